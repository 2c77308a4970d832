namespace GubboRun.Content;

/// <summary>Fills the gate to a site underground with gloom, until the runner is near and the street's pale fog has gone.</summary>
public sealed class GateHaze : Component
{
    const float ThickFrom = 32, ClearFrom = 16;

    public MeshRenderer Model = null!;

    protected override void OnAfterFrame()
    {
        if (Gval.PlayerTransform.Exists)
            Model.Tint = Color.White.Alpha(Maths.InverseLerp(ClearFrom, ThickFrom, Transform.Position.Z - Gval.PlayerTransform.Position.Z));
    }
}
