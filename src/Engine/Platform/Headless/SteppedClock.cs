namespace GubboRun.Engine;

/// <summary>A clock that moves only with the frames, and by a hair at each reading on the main thread so that time budgets run out.</summary>
public sealed class SteppedClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    const long TicksPerReading = 20 * TimeSpan.TicksPerMicrosecond;

    long ticks;
    long frameStart;
    TimeSpan wallShift;

    public SteppedClock() : this(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long GetTimestamp() => Runtime.IsMainThread ? Interlocked.Add(ref ticks, TicksPerReading) : Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start + wallShift + TimeSpan.FromTicks(GetTimestamp());

    public void AdvanceFrame(float seconds)
    {
        frameStart = Math.Max(ticks, frameStart + (long)Math.Round(seconds * (double)TimeSpan.TicksPerSecond));
        Volatile.Write(ref ticks, frameStart);
    }

    /// <summary>Sets the date and time forwards or backwards, as a player can. The monotonic time is not affected.</summary>
    public void Jump(TimeSpan by) => wallShift += by;
}
