namespace GubboRun.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>An immutable cubic curve through its keys, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys) : IShared
{
    readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The throw 4p(1 - p): exactly 0 at both ends and 1 half-way.</summary>
    public static Curve Arc { get; } = new(new(0f, 0f, 4f, 4f), new(0.5f, 1f), new(1f, 0f, -4f, -4f));

    public static Curve Constant(float value) => new(new(0f, value), new(1f, value));

    public static Curve Linear() => Linear((0f, 0f), (1f, 1f));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>A flowing line through the points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1)))]);

    public static Curve EaseInOut(float from = 0f, float to = 1f) => new(new(0f, from), new(1f, to));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (!(time > keys[0].Time))
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        // An infinite slope makes a step.
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    static float Slope((float Time, float Value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
