namespace GubboRun.Engine;

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>The local axis along which it lies: 0 for X, 1 for Y, 2 for Z.</summary>
    public int Direction { get; set => Change(ref field, value); } = 1;

    private protected override Shape WorldShape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var radius = Radius * MathF.Max(scale[(Direction + 1) % 3], scale[(Direction + 2) % 3]);
        var halfLine = Vector3.Zero;
        halfLine[Direction] = MathF.Max(Height * scale[Direction] / 2f - radius, 0f);
        return Shape.Capsule(Transform.TransformPoint(Center), Transform.Rotation * halfLine, radius);
    }
}
