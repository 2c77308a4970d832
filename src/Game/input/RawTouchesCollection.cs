/*
 * Turns device stamps in milliseconds into seconds since Start, which also drops samples still
 * queued from before; Stop must come before Dispose.
 */
namespace GubboRun.Game;

/// <summary>The game's connection to the device's touch samples, and the clock that turns their stamps into seconds.</summary>
public sealed class RawTouchesCollection : IDisposable
{
    public static RawTouchesCollection? Instance;

    public double ReferenceTimestampSeconds;

    public RawTouchesCollection() => Instance = this;

    public float CurrentTime => GetTimeFromTimestamp(Device.Touches.NowMilliseconds);

    public void Start()
    {
        ResetTimestmap();
        Device.Touches.Clear();
    }

    public void Stop()
    {
        Device.Touches.Clear();
        Instance = null;
    }

    public void ResetTimestmap() => ReferenceTimestampSeconds = Device.Touches.NowMilliseconds / 1000.0;

    /// <summary>
    /// Subtracts in double and only then narrows to float, so that small steps survive large
    /// stamps: 5250 ms with a reference of 5 s gives 0.25.
    /// </summary>
    public float GetTimeFromTimestamp(double timestampMs) => (float)(timestampMs / 1000.0 - ReferenceTimestampSeconds);

    public void Dispose()
    {
        if (Instance != this)
            return;
        Log.WriteError("RawTouchesCollection Stop() not called");
        Stop();
    }
}
