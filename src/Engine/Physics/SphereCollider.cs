namespace GubboRun.Engine;

/// <summary>Stays a sphere under any scale, growing with the largest of the three.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Shape WorldShape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Shape.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
