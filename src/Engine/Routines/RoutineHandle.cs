namespace GubboRun.Engine;

/// <summary>Refers to a started routine. An empty or stale handle is harmless.</summary>
public readonly record struct RoutineHandle
{
    readonly RoutineRun? run;

    internal RoutineHandle(RoutineRun run) => this.run = run;

    /// <summary>True until the routine ends or is killed, also while it is paused.</summary>
    public bool IsValid => run is { IsEnded: false };

    public bool IsPaused => run is { IsEnded: false, IsPaused: true };

    public void Kill() => run?.End();

    public void Pause() => run?.IsPaused = true;

    public void Resume() => run?.IsPaused = false;
}
