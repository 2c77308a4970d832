namespace GubboRun.Content;

/// <summary>Fades out a tall obstacle that the runner has slid under, before it comes between the camera and the road.</summary>
public sealed class FadeWhenPassed : Component
{
    const float FadeDistance = 2;

    public MeshRenderer Model = null!;

    protected override void OnAfterFrame()
    {
        if (Gval.PlayerTransform.Exists)
            Model.Tint = Color.White.Alpha(1 - Maths.Clamp01((Gval.PlayerTransform.Position.Z - Transform.Position.Z) / FadeDistance));
    }
}
