namespace GubboRun.Content;

/// <summary>
/// Fades an obstacle while it covers the runner from the camera, and as the camera comes near it, so that the camera never shows its
/// inside (see <see cref="CameraClearance"/>). A tall one that the runner has slid under also fades before it comes between the camera
/// and the road.
/// </summary>
[StepOrder(StepOrders.CameraBrain + 60)]
public sealed class ObstacleFade : Component
{
    const float FadeDistance = 2;

    public MeshRenderer Model = null!;

    /// <summary>Whether it fades once the runner is under it and beyond.</summary>
    public bool FadesWhenPassed;

    protected override void OnAfterFrame()
    {
        if (!Gval.PlayerTransform.Exists)
            return;

        var share = CameraClearance.ShareShown(Model.Bounds);
        if (FadesWhenPassed)
            share = MathF.Min(share, 1 - Maths.Clamp01((Gval.PlayerTransform.Position.Z - Transform.Position.Z) / FadeDistance));
        Model.Tint = Color.White.Alpha(share);
    }
}
