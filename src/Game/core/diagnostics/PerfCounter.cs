using System.Diagnostics;

namespace GubboRun.Game;

/// <summary>A stopwatch that is always running, for timing code.</summary>
public class PerfCounter : Stopwatch
{
    public PerfCounter() => Start();

    public void reset() => Restart();

    public new void Reset() => Restart();

    public long millis() => ElapsedMilliseconds;

    public float millisf() => ElapsedMilliseconds;

    public float seconds() => ElapsedMilliseconds / 1000f;

    // Not ElapsedTicks, whose unit depends on the machine.
    public long micros() => Elapsed.Ticks / TimeSpan.TicksPerMicrosecond;
}
