namespace GubboRun.Game;

/// <summary>A progress from 0 to 1 on the game clock that can be turned back once, to take as long back as it took to get there.</summary>
internal sealed class ReversibleProgress
{
    float startTime;
    float previousTime;
    float duration;
    float fraction;
    float from;

    public bool IsReversed { get; private set; }

    public bool IsOver => fraction >= 1;

    public void Start(float seconds)
    {
        startTime = previousTime = Time.Now;
        (duration, fraction, from, IsReversed) = (seconds, 0, 0, false);
    }

    public bool TryReverse()
    {
        if (IsReversed)
            return false;

        (startTime, duration, from, IsReversed) = (previousTime, duration * fraction, fraction, true);
        return true;
    }

    public float Advance()
    {
        previousTime = Time.Now;
        fraction = duration > 0 ? (Time.Now - startTime) / duration : 1;
        return Maths.Lerp(from, IsReversed ? 0 : 1, fraction);
    }
}
