namespace GubboRun.Engine;

/// <summary>A convex solid in world space: a box, or a line segment (perhaps of no length) grown by a radius.</summary>
readonly struct Shape
{
    // A quarter turn leaves rounding in the axes, but a side face must give a normal whose z is exactly 0.
    const float AxisSnap = 2e-5f;

    public bool IsBox { get; private init; }
    public Vector3 Center { get; init; }

    /// <summary>A box's half size along its own axes, or the way from a segment's middle to one end.</summary>
    public Vector3 Half { get; private init; }

    public float Radius { get; private init; }
    public Vector3 AxisX { get; private init; }
    public Vector3 AxisY { get; private init; }
    public Vector3 AxisZ { get; private init; }

    public Vector3 Extents => IsBox
        ? Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z
        : Vector3.Abs(Half) + new Vector3(Radius);

    public Bounds Bounds => new(Center, Extents * 2f);

    public static Shape Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius);

    public static Shape Capsule(Vector3 center, Vector3 halfLine, float radius) => new() { Center = center, Half = halfLine, Radius = radius };

    public static Shape Box(Vector3 center, Vector3 half, Quaternion rotation) => new()
    {
        IsBox = true,
        Center = center,
        Half = half,
        AxisX = Snapped(rotation * Vector3.UnitX),
        AxisY = Snapped(rotation * Vector3.UnitY),
        AxisZ = Snapped(rotation * Vector3.UnitZ),
    };

    public Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;

    public Vector3 ToBoxSpace(Vector3 vector) => new(Vector3.Dot(vector, AxisX), Vector3.Dot(vector, AxisY), Vector3.Dot(vector, AxisZ));

    /// <summary>How far a box reaches from its centre along a direction.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToBoxSpace(direction)), Half);

    /// <summary>The nearest point of the box or segment, without the radius. Both points are relative to the centre.</summary>
    public Vector3 NearestOnCore(Vector3 offset)
    {
        if (!IsBox)
            return Half == Vector3.Zero ? Half : Half * Maths.Clamp(Vector3.Dot(offset, Half) / Half.LengthSquared(), -1f, 1f);
        var inside = Vector3.Clamp(ToBoxSpace(offset), -Half, Half);
        return AxisX * inside.X + AxisY * inside.Y + AxisZ * inside.Z;
    }

    static Vector3 Snapped(Vector3 axis)
    {
        for (var i = 0; i < 3; i++)
            axis[i] = MathF.Abs(axis[i]) < AxisSnap ? 0f : axis[i];
        return axis.Normalized;
    }
}
