namespace GubboRun.Engine;

/// <summary>What a track drives. Rotations are keyed as Euler degrees, so a key can ask for several whole turns.</summary>
public enum Channel
{
    Position,
    Rotation,
    Scale,
    Color,
    Active,
}

public enum Interpolation
{
    /// <summary>Flows through the keys, easing at the ends and wherever a value turns round, and never overshoots.</summary>
    Smooth,
    Linear,
    Step,
}

public readonly record struct TrackKey(float Time, Vector4 Value);

/// <summary>The keys of one channel of the descendant at <paramref name="path"/>; the empty path is the animated object itself.</summary>
/// <param name="isRelative">Whether the keys add to (or, for scale and colour, multiply) the value that the object was built with.</param>
public sealed class Track(string path, Channel channel, TrackKey[] keys, Interpolation interpolation = Interpolation.Smooth, bool isRelative = false)
{
    public string Path { get; } = path;
    public Channel Channel { get; } = channel;
    public bool IsRelative { get; } = isRelative;
    public ReadOnlySpan<TrackKey> Keys => keys;

    /// <param name="loops">Whether the motion carries on from the last key into the first.</param>
    public Vector4 Evaluate(float time, bool loops = false)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        if (interpolation == Interpolation.Step || Channel == Channel.Active)
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (interpolation == Interpolation.Linear)
            return Vector4.Lerp(from.Value, to.Value, t);
        var bend = (SlopeAt(next - 1, loops) * (1f - t) - SlopeAt(next, loops) * t) * (span * t * (1f - t));
        return Vector4.Lerp(from.Value, to.Value, t * t * (3f - 2f * t)) + bend;
    }

    // The harmonic mean of the two neighbouring slopes, or level where they disagree.
    Vector4 SlopeAt(int key, bool loops)
    {
        var last = keys.Length - 1;
        if (!loops && (key == 0 || key == last))
            return Vector4.Zero;
        var (before, after) = (SlopeAfter(key == 0 ? last - 1 : key - 1), SlopeAfter(key == last ? 0 : key));
        var product = before * after;
        return Vector4.ConditionalSelect(Vector4.GreaterThan(product, Vector4.Zero), 2f * product / (before + after), Vector4.Zero);
    }

    Vector4 SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / MathF.Max(keys[key + 1].Time - keys[key].Time, 1e-5f);
}
