namespace GubboRun.Game;

/// <summary>
/// Keeps the runner below the top bar in a running camera's picture. The dolly that the camera rides on rises only at its own pace,
/// so a runner put up high at once, as onto a scaffold that his gloves hit, would leave the picture at the top until it caught up.
/// The camera rises by as much as it must to keep his head in view; what he does within the picture is framed as before.
/// </summary>
public sealed class RunnerFraming : CameraExtension
{
    /// <summary>His top: twice the height of his middle above his feet.</summary>
    const float HeadHeight = 2f * Sightline.RunnerMiddle;

    /// <summary>The share of the picture's height, from its top, that the top bar covers.</summary>
    public float TopBarShare;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose)
    {
        if (stage == CameraStage.Body && LevelController.instance is { Exists: true } level && level.MainCharacterController.Exists)
            pose.Position.Y += LiftToShow(level.MainCharacterController.Transform.Position + Vector3.Up * HeadHeight, pose);
    }

    /// <summary>How far the camera has to rise for a point to be seen no higher than the top bar's lower edge.</summary>
    float LiftToShow(Vector3 head, in CameraPose pose)
    {
        var (up, forward) = (pose.Rotation * Vector3.Up, pose.Rotation * Vector3.Forward);
        var toHead = head - pose.Position;
        var ahead = Vector3.Dot(toHead, forward);
        var slope = (1f - 2f * TopBarShare) * MathF.Tan(pose.FieldOfView * Maths.DegToRad / 2f);

        // Rising by one lowers the head in the picture by this much, for a camera that looks ahead rather than down.
        var perUnit = up.Y - slope * forward.Y;
        if (ahead <= 0f || perUnit <= 0f)
            return 0f;
        return MathF.Max(0f, (Vector3.Dot(toHead, up) - slope * ahead) / perUnit);
    }
}
