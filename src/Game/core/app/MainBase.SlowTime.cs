namespace GubboRun.Game;

public abstract partial class MainBase
{
    public bool slowTime;
    public float slowTimeDuration;
    public float slowTimeValue = 1f;
    public float slowDownSpeed = 50f;

    /// <summary>Eases the time scale down to a value, and snaps it back to 1 once <see cref="slowTimeDuration"/> has run out.</summary>
    public void slowDownTime(float slowTimeValue, float slowDownSpeed)
    {
        slowTime = true;
        this.slowTimeValue = slowTimeValue;
        this.slowDownSpeed = slowDownSpeed;
    }

    void StepSlowTime()
    {
        slowTimeDuration -= Time.UnscaledDelta;
        Time.Scale = Maths.Lerp(Time.Scale, slowTimeValue, Time.Delta * slowDownSpeed * 0.5f);
        if (Math.Abs(Time.Scale - slowTimeValue) < 0.1f && slowTimeDuration < 0f)
        {
            Time.Scale = 1f;
            slowTime = false;
        }
    }
}
