/*
 * Gives queries a world-space box, with half sizes kept positive under negative sizes or mirrored
 * scales.
 */
namespace GubboRun.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Shape WorldShape() =>
        Shape.Box(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.WorldScale) / 2f, Transform.Rotation);
}
