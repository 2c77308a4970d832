namespace GubboRun.Engine;

/// <summary>A set of routines that outlive the objects that started them. All sets are resumed together, in order of starting.</summary>
public sealed class Scheduler : IShared
{
    static readonly List<RoutineRun>[] runsByPhase = [[], []];

    public static Scheduler Shared { get; } = new();

    /// <summary>How many of this scheduler's routines have not ended.</summary>
    public int Count { get; internal set; }

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public RoutineHandle Run(Routine routine, Phase phase = Phase.Frame, string? tag = null)
    {
        var run = new RoutineRun(routine, this, tag);
        runsByPhase[(int)phase].Add(run);
        Count++;
        run.Advance();
        return new RoutineHandle(run);
    }

    public RoutineHandle Run(Routine routine, string tag) => Run(routine, Phase.Frame, tag);

    public void Kill(string tag) => Apply(tag, static run => run.End());

    public void Pause(string tag) => Apply(tag, static run => run.IsPaused = true);

    public void Resume(string tag) => Apply(tag, static run => run.IsPaused = false);

    /// <summary>Ends every routine of this scheduler, the calling one at its next wait. Other schedulers are spared.</summary>
    public void KillAll() => Apply(tag: null, static run => run.End());

    internal static void Step(Phase phase)
    {
        var runs = runsByPhase[(int)phase];
        for (var i = 0; i < runs.Count; i++)
            runs[i].Step();
        runs.RemoveAll(static run => run.IsEnded);
    }

    internal static void KillEverything()
    {
        foreach (var run in runsByPhase.SelectMany(runs => runs).ToList())
            run.End();
    }

    void Apply(string? tag, Action<RoutineRun> change)
    {
        if (Count == 0)
            return;
        foreach (var runs in runsByPhase)
        {
            for (int i = 0, count = runs.Count; i < count; i++)
            {
                if (runs[i].Scheduler == this && (tag is null || runs[i].Tag == tag))
                    change(runs[i]);
            }
        }
    }
}
