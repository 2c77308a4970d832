/*
 * Drives one routine from wait to wait. Step counts the current wait down and calls Advance when
 * it is over; Advance runs the routine to its next yield and stores the new wait. Scheduler calls
 * Advance directly once at the start. End takes the run off the scheduler's count a single time,
 * whoever calls it.
 */
namespace GubboRun.Engine;

/// <summary>One started routine and what it is waiting for.</summary>
sealed class RoutineRun(Routine routine, Scheduler scheduler, string? tag) : IShared
{
    Wait wait;
    double secondsLeft;
    int lastFrame;
    bool isExecuting;

    public Scheduler Scheduler { get; } = scheduler;
    public string? Tag { get; } = tag;
    public bool IsEnded { get; private set; }
    public bool IsPaused { get; set; }

    public void Step()
    {
        // The frame check keeps a routine that was already advanced in this frame from being
        // resumed again before the next.
        if (IsEnded || IsPaused || lastFrame == Time.FrameCount)
            return;
        secondsLeft -= wait.IsRealTime ? Time.UnscaledDelta : Time.Delta;
        if (!(secondsLeft > Time.Tolerance) && !wait.Other.IsValid)
            Advance();
    }

    public void Advance()
    {
        lastFrame = Time.FrameCount;
        // Stays false when MoveNext throws, so a failed routine is logged and then ended.
        var goesOn = false;
        isExecuting = true;
        try
        {
            goesOn = routine.MoveNext();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        isExecuting = false;

        // A routine that killed itself could not be disposed while it ran.
        if (IsEnded)
            Dispose();
        else if (goesOn)
            (wait, secondsLeft) = (routine.Current, routine.Current.Duration);
        else
            End();
    }

    public void End()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        Scheduler.Count--;
        if (!isExecuting)
            Dispose();
    }

    void Dispose()
    {
        try
        {
            routine.Dispose();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
