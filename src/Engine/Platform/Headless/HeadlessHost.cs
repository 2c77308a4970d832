using System.Collections.Concurrent;
using System.Diagnostics;

namespace GubboRun.Engine;

/// <summary>Runs the engine with no window, on a stepped clock and as fast as the machine can. One may exist at a time.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly Stopwatch sinceFrame = Stopwatch.StartNew();

    public HeadlessHost(PlatformServices? services = null)
    {
        Services = services ?? Defaults();
        EngineLog.Written += Record;
        Runtime.Start(Services);
    }

    public PlatformServices Services { get; }

    /// <summary>The errors and exceptions logged so far.</summary>
    public ConcurrentQueue<LogEntry> Errors { get; } = [];

    /// <summary>Services under which a run repeats exactly.</summary>
    public static PlatformServices Defaults(int seed = 1) => new() { Clock = new SteppedClock(), Seed = seed, Lockstep = true };

    /// <summary>
    /// Runs one frame. On a real clock, as network tests use, the frame takes its time as the window's own loop does: it waits until
    /// these seconds have passed since the last one began, and steps by all the time that has passed, with what was done in between.
    /// </summary>
    public void Step(float seconds = FrameSeconds)
    {
        if (Services.Clock is SteppedClock clock)
            clock.AdvanceFrame(seconds);
        else
        {
            var early = TimeSpan.FromSeconds(seconds) - sinceFrame.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
            seconds = (float)sinceFrame.Elapsed.TotalSeconds;
            sinceFrame.Restart();
        }
        Runtime.Step(seconds);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void StepSeconds(float seconds) => StepFrames(Maths.RoundToInt(seconds / FrameSeconds));

    public void Dispose()
    {
        Runtime.Shutdown();
        EngineLog.Written -= Record;
    }

    void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Errors.Enqueue(entry);
    }
}
