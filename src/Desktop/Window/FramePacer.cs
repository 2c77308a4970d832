using System.Diagnostics;

namespace GubboRun.Desktop;

/// <summary>Holds the target frame rate, also on faster monitors: some of the game's decays are per frame.</summary>
sealed class FramePacer
{
    const double NanosecondsPerSecond = 1e9;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrame, due;

    /// <summary>Waits for the next frame's turn, and returns the seconds since the last one.</summary>
    public float WaitForFrame()
    {
        double period = 1.0 / Math.Max(1, Time.TargetFrameRate), now = clock.Elapsed.TotalSeconds;

        // A late frame is not made up for with a rush of early ones.
        due = Math.Max(due + period, now);
        if (due > now)
            SDL.SDL3.SDL_DelayPrecise((ulong)((due - now) * NanosecondsPerSecond));

        double seconds = due - lastFrame;
        lastFrame = due;
        return (float)seconds;
    }

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Restart() => lastFrame = due = clock.Elapsed.TotalSeconds;
}
