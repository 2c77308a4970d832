namespace GubboRun.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One reading of a finger, in pixels of the virtual screen with y from the top.</summary>
public readonly record struct TouchSample(int Id, TouchPhase Phase, float X, float Y, double Milliseconds);

/// <summary>The samples that the host has seen and the game has not read yet. When it is full, the oldest goes.</summary>
public sealed class TouchRing
{
    public const int Capacity = 150;

    readonly Queue<TouchSample> samples = new(Capacity);

    public int Count => samples.Count;

    /// <summary>The clock with which samples are stamped.</summary>
    public double NowMilliseconds => Time.RealTicks / (double)TimeSpan.TicksPerMillisecond;

    public void Push(TouchSample sample)
    {
        if (samples.Count == Capacity)
            samples.Dequeue();
        samples.Enqueue(sample);
    }

    public void Push(int id, TouchPhase phase, Vector2 position) => Push(new TouchSample(id, phase, position.X, position.Y, NowMilliseconds));

    public bool TryRead(out TouchSample sample) => samples.TryDequeue(out sample);

    public void Clear() => samples.Clear();
}
