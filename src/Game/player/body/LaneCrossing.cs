namespace GubboRun.Game;

/// <summary>The way from one lane to the next over time, which can be turned back from wherever it has got to.</summary>
internal sealed class LaneCrossing
{
    const float ShortestWay = 0.01f;

    // A turn back skips this much of the way, so that the swipe shows at once.
    const float TurnBackHeadStart = 0.1f;

    float startProgress;
    float endProgress = 1;
    float startTime;

    public float StartX { get; private set; }

    public float EndX { get; private set; }

    public float Duration { get; set; }

    public bool IsOver => Time.Now - startTime >= Duration;

    public float Progress => Maths.Lerp(startProgress, endProgress, Duration > 0 ? (Time.Now - startTime) / Duration : 1);

    public float FinalX => endProgress == 0 ? StartX : EndX;

    public void Begin(float fromX, float toX, float seconds)
    {
        (StartX, EndX) = (fromX, toX);
        Restart(0, 1, seconds);
    }

    /// <summary>Whether the way began on this line, so that a turn back ends there.</summary>
    public bool StartsOn(float x) => MathF.Abs(StartX - x) < ShortestWay;

    public void TurnBack(float x, float fullSeconds)
    {
        var way = MathF.Abs(EndX - StartX);
        var covered = way < ShortestWay ? 0 : MathF.Abs(x - StartX) / way;
        if (covered > TurnBackHeadStart)
            covered -= TurnBackHeadStart;
        Restart(covered, 0, fullSeconds * covered);
    }

    public float CurrentX(Curve curve) => Maths.Lerp(StartX, EndX, curve.Evaluate(Progress));

    void Restart(float from, float to, float seconds) => (startProgress, endProgress, Duration, startTime) = (from, to, seconds, Time.Now);
}
