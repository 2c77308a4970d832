namespace GubboRun.Game;

public abstract partial class MovingObject
{
    public Collider? ActiveCollider;
    public Vector3 CapsuleDirection;

    // A capsule's measures look swapped because ours lies along the road; the hit thresholds are tuned to them.
    public float CharacterWidth => ActiveCollider switch
    {
        SphereCollider sphere => sphere.Radius,
        CapsuleCollider capsule => capsule.Height,
        BoxCollider box => box.Size.X * 0.5f,
        _ => 0,
    };

    public float CharacterHeight => ActiveCollider switch
    {
        SphereCollider sphere => sphere.Radius,
        CapsuleCollider capsule => capsule.Radius,
        BoxCollider box => box.Size.Y,
        _ => 0,
    };

    protected Vector3 LocalCenter => ActiveCollider switch
    {
        SphereCollider sphere => sphere.Center,
        CapsuleCollider capsule => capsule.Center,
        BoxCollider box => box.Center,
        _ => Vector3.Zero,
    };

    public void SetActiveCollider(Collider? collider)
    {
        ActiveCollider = collider;
        if (collider is not CapsuleCollider capsule)
            return;

        if (capsule.Direction is < 0 or > 2)
            Log.WriteError("Capsule collider had a direction outside of range [0:2] -> " + capsule.Direction);
        else
            CapsuleDirection = capsule.Direction == 0 ? Vector3.Right : capsule.Direction == 1 ? Vector3.Up : Vector3.Forward;
    }

    public Vector3 GetCenterInWorld() => MyTransform.TransformPoint(LocalCenter);

    /// <summary>Where the body is after it has gone this far along the frame's displacement.</summary>
    public Vector3 PlaceAt(float distance) => MyTransform.Position + Movement.Normalized * distance;

    /// <summary>Where the collider's centre is after the body has gone this far along the frame's displacement.</summary>
    public Vector3 GetCenterInWorld(float distance) => MyTransform.TransformPoint(LocalCenter + Movement.Normalized * distance);

    (Vector3 A, Vector3 B) CapsuleEnds(CapsuleCollider capsule)
    {
        var half = CapsuleDirection * (capsule.Height - 2 * capsule.Radius) * 0.5f;
        return (MyTransform.TransformPoint(capsule.Center + half), MyTransform.TransformPoint(capsule.Center - half));
    }
}
