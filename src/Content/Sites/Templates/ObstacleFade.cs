namespace GubboRun.Content;

/// <summary>
/// Fades an obstacle as the camera comes near it, so that the camera never shows its inside (see <see cref="CameraClearance"/>). A tall
/// one that the runner has slid under also fades before it comes between the camera and the road. While it covers him, the picture
/// makes it see-through, as it does whatever covers him.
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

        var share = CameraClearance.ShareNearEye(Model.Bounds);
        if (FadesWhenPassed)
            share = MathF.Min(share, 1 - Maths.Clamp01((Gval.PlayerTransform.Position.Z - Transform.Position.Z) / FadeDistance));
        Model.Tint = Color.White.Alpha(share);
    }
}
