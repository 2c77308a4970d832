namespace GubboRun.Game;

/// <summary>
/// Keeps the runner whole in a camera's picture, below the top bar, within its sides and above its foot. The dolly that the camera rides on rises
/// only at its own pace and stays in the middle of the road, so a runner thrown up high, as onto a scaffold that his gloves hit,
/// carried into a side lane, as a junction takes him, or brought down from a top faster than the dolly sinks, as a swipe down in a
/// jump brings him, would leave the picture until it caught up. The camera rises, sinks or moves aside
/// by as much as it must to keep his drawn body, ears and all, in view, but while it does so it never moves faster than a player
/// can follow; what he does within the picture is framed as before. Since he can rise faster than that, as a rocket's launch
/// carries him, the camera frames him where his rise would take him a moment ahead: it begins to rise while he still has room.
/// So it does as he comes down, though never below the top or road that he lands on.
/// Every camera between which a blend runs while he is in view frames him so, so the blend, which moves between two pictures
/// that both hold him, holds him too. On the rendering camera it keeps him inside the edges of the picture as it is drawn, at once,
/// for what a blend or a shake would still leave out.
/// </summary>
public sealed class RunnerFraming : CameraExtension
{
    /// <summary>
    /// Units a second: the fastest that the camera moves while it frames him. Less than half a unit in a frame at 60 a second
    /// reads as a move and not as a cut.
    /// </summary>
    public const float FastestRise = 28f;

    /// <summary>Seconds: how far ahead of his rise the camera frames him.</summary>
    public const float Lead = 0.2f;

    /// <summary>Where his top is taken to be while no model of his is drawn: twice the height of his middle above his feet.</summary>
    const float HeadHeight = 2f * Sightline.RunnerMiddle;

    /// <summary>The share of the picture's height, from its top, that the top bar covers.</summary>
    public float TopBarShare;

    /// <summary>The share of the picture's width kept free at each side.</summary>
    public float SideShare;

    /// <summary>The share of the picture's height kept free at its foot.</summary>
    public float FootShare;

    // Where this camera stood across and up in the last frame in which it was worked out, where the dolly would have put it, whether
    // it was moved then, and where his feet were.
    [NotCopied] Vector2 lastAt;
    [NotCopied] float lastUnraised;
    [NotCopied] bool wasMoved;
    [NotCopied] float lastFeet;
    [NotCopied] int lastFrame = -1;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose)
    {
        if (stage == CameraStage.Picture)
            HoldInPicture(camera, ref pose);
        if (stage != CameraStage.Body || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
            return;

        var feet = player.Transform.Position.Y;
        var step = FastestRise * Time.Delta;
        var unraised = pose.Position;

        // The dolly's own moves are its own, and one faster than this pace is a cut, in which the camera comes in anew, as it does
        // in a cut of the picture or a blend from another camera: it frames him at once there.
        var cuts = CameraController.instance is { Exists: true } rig && rig.camrigBrain.CutFrame == Time.FrameCount;
        var following = lastFrame == Time.FrameCount - 1 && !cuts && MathF.Abs(unraised.Y - lastUnraised) <= step;
        var rise = following && Time.Delta > 0f ? (feet - lastFeet) / Time.Delta : 0f;
        var (shift, lift) = MoveToShow(player, pose, MathF.Max(0f, rise) * Lead, Landing(player, feet, MathF.Max(0f, -rise) * Lead));
        var at = new Vector2(unraised.X + shift, unraised.Y + lift);

        // Once moved it keeps to its pace until it is back where the dolly puts it.
        if ((wasMoved || shift != 0f || lift != 0f) && following)
            at = Paced(at, unraised, step);
        at = KeptOut(at, unraised, pose);

        (pose.Position.X, pose.Position.Y) = (at.X, at.Y);
        (lastAt, lastUnraised, wasMoved, lastFeet, lastFrame) = (at, unraised.Y, at != new Vector2(unraised.X, unraised.Y), feet, Time.FrameCount);
    }

    /// <summary>
    /// Keeps him inside the picture as it is drawn, at once. A blend between two cameras that each frame him with room to spare can
    /// still leave him out where one of them is still on its way to him at its pace, as when his model changes from the wall run's
    /// to the road's, which reaches further out; and a shake moves the picture by its own reach in units, which is more than the
    /// room kept for it where he is near the eye, as a landing's boom does. Only where a running camera is shown or blended into,
    /// while he lives and the camera follows him: not in a fall that it does not follow, nor through his own eyes.
    /// </summary>
    void HoldInPicture(VirtualCamera shown, ref CameraPose pose)
    {
        if (LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player }
            || player.State != MainCharacterController.CharacterState.Alive
            || player.BasicRunner.MovementState == Enums.MOVEMENTSTATE.FreeFalling
            || !shown.Exists || shown.Get<RunnerFraming>() is not { Enabled: true }
            || CameraController.instance is not { Exists: true, PictureTakesTheEyes: false }
            || !RunnerOutline.TryGetBox(out _))
            return;

        var (shift, lift) = MoveToShow(player, pose, 0f, 0f);
        if (shift == 0f && lift == 0f)
            return;
        var at = KeptOut(new Vector2(pose.Position.X + shift, pose.Position.Y + lift), pose.Position, pose);
        (pose.Position.X, pose.Position.Y) = (at.X, at.Y);
    }

    /// <summary>
    /// Moves from the last place towards a new one by no more than a step. What keeps him in the picture goes first, a move away from
    /// where the dolly puts the camera, so that a way back to it on one axis never holds up the move that he needs on the other.
    /// </summary>
    Vector2 Paced(Vector2 at, Vector3 unraised, float step)
    {
        var home = new Vector2(unraised.X, unraised.Y);
        var move = at - lastAt;
        var outwards = new Vector2(
            MathF.Abs(at.X - home.X) > MathF.Abs(lastAt.X - home.X) ? move.X : 0f, MathF.Abs(at.Y - home.Y) > MathF.Abs(lastAt.Y - home.Y) ? move.Y : 0f);
        var first = Shortened(outwards, step);
        var rest = Shortened(move - outwards, MathF.Sqrt(MathF.Max(0f, step * step - first.LengthSquared())));
        var paced = lastAt + first + rest;

        // Never on the far side of where the dolly puts it from the side to which it was moved, so that the dolly's own moves carry
        // it back: a camera sunk to keep his feet in view sinks on with the dolly as that comes down after him.
        var below = lastAt.Y < lastUnraised || (lastAt.Y == lastUnraised && at.Y < home.Y);
        return paced with { Y = below ? MathF.Min(home.Y, paced.Y) : MathF.Max(home.Y, paced.Y) };
    }

    /// <summary>
    /// How much lower than now his feet are framed as he comes down: where his fall takes them a moment ahead, but never below the
    /// top or the road under him, on which he lands.
    /// </summary>
    static float Landing(MainCharacterController player, float feet, float fall)
    {
        if (fall <= 0f || player.BasicRunner is not { Exists: true } runner || player.ActiveController != runner)
            return 0f;
        return MathF.Max(0f, MathF.Min(fall, feet - runner.LayerUnderHim()));
    }

    /// <summary>
    /// The furthest that the camera may go from where the dolly puts it towards the place that frames him, keeping its near plane
    /// out of what stays in the picture near the eye, such as the road and a tunnel's lining: rising to frame him as he climbs out
    /// of a tunnel must not carry the eye through its roof, which would open a hole in the world. Framing gives way there.
    /// </summary>
    static Vector2 KeptOut(Vector2 at, Vector3 unraised, in CameraPose pose)
    {
        var home = new Vector2(unraised.X, unraised.Y);
        if (at == home || CameraController.instance is not { Exists: true, mainCamera: { } main })
            return at;

        var way = NearEyeWay.Along(unraised, new Vector3(at, unraised.Z), main.NearReachWith(pose.FieldOfView), WorldBend.FromGlobals());
        bool Clear(float share) => way.KeepsOut(new Vector3(Vector2.Lerp(home, at, share), unraised.Z));
        if (Clear(1f))
            return at;

        // The way out from the dolly's place, halved until the clear part of it is known to a sixteenth.
        var (clear, blocked) = (0f, 1f);
        for (var i = 0; i < 4; i++)
        {
            var half = (clear + blocked) / 2f;
            if (Clear(half))
                clear = half;
            else
                blocked = half;
        }

        return Vector2.Lerp(home, at, clear);
    }

    static Vector2 Shortened(Vector2 move, float most) => move.Length() > most ? move * (most / move.Length()) : move;

    /// <summary>
    /// How far aside and how far up the camera has to move to show him whole, below the top bar and above the picture's foot: a
    /// lift below nought is a sink. Were he taller than that, his top goes first.
    /// </summary>
    /// <param name="ahead">How much higher than now his top is framed.</param>
    /// <param name="below">How much lower than now his feet are framed.</param>
    (float Shift, float Lift) MoveToShow(MainCharacterController player, in CameraPose pose, float ahead, float below)
    {
        var view = new View(pose, this);
        if (!RunnerOutline.TryGetBox(out var runner))
            return (0f, view.LiftToShow(player.Transform.Position + Vector3.Up * (HeadHeight + ahead)));

        // Where the bend draws each corner of his box; his top is framed where his rise takes it, his feet where his fall does.
        var bend = WorldBend.FromGlobals();
        var (lift, sink, low, high) = (0f, 0f, float.NegativeInfinity, float.PositiveInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? runner.Min.X : runner.Max.X,
                (corner & 2) == 0 ? runner.Min.Y - below : runner.Max.Y + ahead, (corner & 4) == 0 ? runner.Min.Z : runner.Max.Z);
            point += new Vector3(bend.OffsetAt(point.Z), 0f);
            if ((corner & 2) != 0)
                lift = MathF.Max(lift, view.LiftToShow(point));
            else
                sink = MathF.Max(sink, view.SinkToShow(point));
            if (view.ShiftsToShow(point) is { } range)
                (low, high) = (MathF.Max(low, range.Least), MathF.Min(high, range.Most));
        }

        // The least move that shows him across, or, were he wider than the picture, the one that shows his middle.
        var shift = low > high ? (low + high) / 2f : float.IsFinite(low) ? Math.Clamp(0f, low, high) : 0f;
        return (shift, lift > 0f ? lift : -sink);
    }

    /// <summary>The camera's pose and the edges of the picture within which he is kept, worked out once for all the corners of his box.</summary>
    readonly struct View(in CameraPose pose, RunnerFraming framing)
    {
        readonly Vector3 at = pose.Position, right = pose.Rotation * Vector3.Right, up = pose.Rotation * Vector3.Up,
            forward = pose.Rotation * Vector3.Forward;
        readonly float tan = MathF.Tan(pose.FieldOfView * Maths.DegToRad / 2f);
        readonly float topBar = framing.TopBarShare, side = framing.SideShare, foot = framing.FootShare;

        /// <summary>How far the camera has to sink for a point to be seen no lower than the picture's foot, less the share kept free.</summary>
        public float SinkToShow(Vector3 feet)
        {
            var toFeet = feet - at;
            var ahead = Vector3.Dot(toFeet, forward);
            var slope = (1f - 2f * foot) * tan;

            // Sinking by one raises the feet in the picture by this much, for a camera that looks ahead rather than up.
            var perUnit = up.Y + slope * forward.Y;
            if (ahead <= 0f || perUnit <= 0f)
                return 0f;
            return MathF.Max(0f, (-slope * ahead - Vector3.Dot(toFeet, up)) / perUnit);
        }

        /// <summary>How far the camera has to rise for a point to be seen no higher than the top bar's lower edge.</summary>
        public float LiftToShow(Vector3 head)
        {
            var toHead = head - at;
            var ahead = Vector3.Dot(toHead, forward);
            var slope = (1f - 2f * topBar) * tan;

            // Rising by one lowers the head in the picture by this much, for a camera that looks ahead rather than down.
            var perUnit = up.Y - slope * forward.Y;
            if (ahead <= 0f || perUnit <= 0f)
                return 0f;
            return MathF.Max(0f, (Vector3.Dot(toHead, up) - slope * ahead) / perUnit);
        }

        /// <summary>The moves along the world's X between which a point is seen within the picture's sides; none behind the camera.</summary>
        public (float Least, float Most)? ShiftsToShow(Vector3 point)
        {
            var toPoint = point - at;
            var ahead = Vector3.Dot(toPoint, forward);
            var slope = (1f - 2f * side) * tan * Screen.Width / Screen.Height;

            // Moving along X by one moves the point across the picture by this much, for a camera that looks along the road.
            var perUnit = right.X;
            if (ahead <= 0f || perUnit <= 0f)
                return null;
            var across = Vector3.Dot(toPoint, right);
            return ((across - slope * ahead) / perUnit, (across + slope * ahead) / perUnit);
        }
    }
}
