namespace GubboRun.Game;

/// <summary>
/// Keeps the runner below the top bar in a running camera's picture. The dolly that the camera rides on rises only at its own pace,
/// so a runner thrown up high, as onto a scaffold that his gloves hit, would leave the picture at the top until it caught up.
/// The camera rises by as much as it must to keep his top, ears and all, in view, but while it does so it never moves faster than a
/// player can follow; what he does within the picture is framed as before. Since he can rise faster than that, as a rocket's launch
/// carries him, the camera frames him where his rise would take him a moment ahead: it begins to rise while he still has room.
/// </summary>
public sealed class RunnerFraming : CameraExtension
{
    /// <summary>
    /// Units a second: the fastest that the camera rises or sinks while it raises itself. Less than half a unit in a frame at 60 a
    /// second reads as a move and not as a cut.
    /// </summary>
    public const float FastestRise = 28f;

    /// <summary>Seconds: how far ahead of his rise the camera frames him.</summary>
    public const float Lead = 0.2f;

    /// <summary>Where his top is taken to be while his model is not his own to frame: twice the height of his middle above his feet.</summary>
    const float HeadHeight = 2f * Sightline.RunnerMiddle;

    /// <summary>The share of the picture's height, from its top, that the top bar covers.</summary>
    public float TopBarShare;

    // Where this camera stood in the last frame in which it was worked out, whether it was raised then, and where his feet were.
    [NotCopied] float lastHeight;
    [NotCopied] bool wasRaised;
    [NotCopied] float lastFeet;
    [NotCopied] int lastFrame = -1;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose)
    {
        if (stage != CameraStage.Body || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
            return;

        var feet = player.Transform.Position.Y;
        var following = lastFrame == Time.FrameCount - 1;
        var rise = following && Time.Delta > 0f ? MathF.Max(0f, (feet - lastFeet) / Time.Delta) : 0f;
        var (unraised, lift) = (pose.Position.Y, LiftFor(player, pose, rise * Lead));
        var height = unraised + lift;

        // Once raised it keeps to its pace until it is down on the dolly again. A camera that comes into the picture anew comes in a
        // cut or a blend, and the dolly's own moves, cuts among them, are its own.
        if ((wasRaised || lift > 0f) && following)
        {
            var step = FastestRise * Time.Delta;
            height = MathF.Max(unraised, Math.Clamp(height, lastHeight - step, lastHeight + step));
        }

        (pose.Position.Y, lastHeight, wasRaised, lastFeet, lastFrame) = (height, height, height > unraised, feet, Time.FrameCount);
    }

    /// <param name="ahead">How much higher than now his top is framed.</param>
    float LiftFor(MainCharacterController player, in CameraPose pose, float ahead)
    {
        // Some clips, such as a flight's landing, carry his model far from his body, into the picture from above; there the point
        // where his top would be is framed.
        var feet = player.Transform.Position;
        if (!RunnerOutline.TryGetBox(out var runner) || runner.Min.Y > feet.Y + HeadHeight)
            return LiftToShow(feet + Vector3.Up * (HeadHeight + ahead), pose);

        // The near and the far edge of his top: either may stand higher in the picture.
        var top = new Vector3(runner.Center.X, runner.Max.Y + ahead, runner.Min.Z);
        return MathF.Max(LiftToShow(top, pose), LiftToShow(top with { Z = runner.Max.Z }, pose));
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
