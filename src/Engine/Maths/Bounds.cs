namespace GubboRun.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Center = Center, Size = Size;

    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public readonly bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>Whether the stretch from one point to another passes through the box, or touches it.</summary>
    public readonly bool IsMetBy(Vector3 from, Vector3 to) => EnteredAlong(from, to) is not null;

    /// <summary>
    /// How far along the stretch from one point to another, in lengths of it, it comes into the box: 0 where it starts inside; null
    /// where it passes by.
    /// </summary>
    public readonly float? EnteredAlong(Vector3 from, Vector3 to)
    {
        var (enter, leave) = (0f, 1f);
        return Clip(from.X, to.X, Min.X, Max.X, ref enter, ref leave) && Clip(from.Y, to.Y, Min.Y, Max.Y, ref enter, ref leave)
            && Clip(from.Z, to.Z, Min.Z, Max.Z, ref enter, ref leave) ? enter : null;
    }

    /// <summary>Narrows the share of the stretch that lies between two planes across one axis; false once none is left.</summary>
    static bool Clip(float from, float to, float low, float high, ref float enter, ref float leave)
    {
        var way = to - from;
        if (way == 0f)
            return from >= low && from <= high;
        var (first, second) = ((low - from) / way, (high - from) / way);
        if (first > second)
            (first, second) = (second, first);
        (enter, leave) = (MathF.Max(enter, first), MathF.Min(leave, second));
        return enter <= leave;
    }

    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box around this one once it has been transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3()) * Size.X + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z);
}
