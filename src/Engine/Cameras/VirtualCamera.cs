namespace GubboRun.Engine;

/// <summary>A point of view that the brain can show. Without a follow target it keeps whatever pose code gives it.</summary>
public sealed class VirtualCamera : Component
{
    internal static readonly List<VirtualCamera> Active = [];

    public int Priority { get; set; }
    public Transform? Follow { get; set; }

    /// <summary>From the follow target, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Vertical framing: 0.5 is as the offset has it, and more moves the follow target down the picture.</summary>
    public float ScreenY { get; set; } = 0.5f;

    public CameraNoise? Noise => Get<CameraNoise>();

    /// <summary>Whether it is shown or takes part in a blend.</summary>
    public bool IsLive => CameraBrain.IsLive(this);

    internal CameraPose WorkOutPose()
    {
        var pose = new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
        if (Follow.Exists)
            pose.Position = Follow.Position + FollowOffset + Transform.Up * FramingShift();
        RunExtensions(CameraStage.Body, ref pose);
        RunExtensions(CameraStage.Aim, ref pose);
        if (Follow.Exists)
            Transform.Position = pose.Position;
        if (Noise is { Enabled: true, Gain: not 0f } noise)
            pose.Rotation *= noise.Turn();
        RunExtensions(CameraStage.Noise, ref pose);
        RunExtensions(CameraStage.Final, ref pose);
        return pose;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    float FramingShift() => (ScreenY - 0.5f) * 2f * FollowOffset.Length() * MathF.Tan(FieldOfView * Maths.DegToRad / 2f);

    void RunExtensions(CameraStage stage, ref CameraPose pose)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraExtension { Enabled: true } extension)
                extension.AfterStage(this, stage, ref pose);
        }
    }
}
