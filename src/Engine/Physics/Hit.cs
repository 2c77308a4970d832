namespace GubboRun.Engine;

/// <summary>
/// Where a query met a collider: the point on it and its outward normal there.
/// A sweep that starts in an overlap has distance 0, point (0, 0, 0) and the normal against its motion.
/// </summary>
public record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public readonly Transform Transform => Collider.Transform;
}
