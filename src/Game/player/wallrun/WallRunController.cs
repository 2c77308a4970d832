/*
 * Drives a character along the inside of a tunnel, placing him by a lane, a side and a circle
 * around TunnelPivot. Init measures the circle, picks the wall by the sign of his X and either
 * jumps or places him there. CheckStartStatus starts three long-lived routines, for lane changes,
 * roof runs and bounces, which are paused and resumed with the controller. SetWallRunAnimTrigger
 * sets the pose for the present lane and the roll that OnFrame then eases towards.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Running on the inside of a tunnel, where a sideways swipe jumps across to the other wall.</summary>
public partial class WallRunController : MovementController
{
    const float RollDegrees = 54f;
    const float RollSpeed = 5f;
    /// <summary>
    /// Used while no middle wall collider is known, as when only a trigger has announced the wall.
    /// </summary>
    const float DefaultMidWallHalfWidth = 0.8f;
    const float RunningPitch = 15f;
    static readonly Vector3 VisualsOffsetOnLeftWall = new(0.018f, 0.2f, 0.1f);

    [NotCopied] public WallRunSettings Settings = null!;
    public Enums.LANE targetLane;
    /// <summary>
    /// In the middle lane this tells which face of the middle wall he runs on: RightSide is its
    /// right face, so the wall lies to his left.
    /// </summary>
    public Side CurrentSide;
    public Quaternion targetRotation = Quaternion.Identity;
    public float TunnelRadius = 5.757f;
    public float TunnelPivotY = 1.3046f;
    public float WaterLevel = -1.5f;
    public float RunAngle;
    /// <summary>
    /// The distance kept from the tunnel's circle. RunOverRoof changes it on the way and
    /// SettleOnWall puts WallOffset back.
    /// </summary>
    public float Offset;
    public float RunYPosition;
    public float RunXPosition;
    public float GroundY;
    public Vector3 TunnelPivot;
    [NotCopied] public RoutineHandle ChangeLaneHandle;
    [NotCopied] public RoutineHandle RoofRotationHandle;
    [NotCopied] public RoutineHandle BottomBounceHandle;
    public byte StartStatusCounter;

    public enum Side
    {
        LeftSide,
        RightSide,
    }

    bool InMotion => LaneChangeInProgress || RoofRotationInProgress || BottomBounceInProgress;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        // Settings of another type make this cast throw, so the controller accepts only its own
        // kind.
        Settings = (WallRunSettings)settings;
    }

    public override CurveController.CurveSettings GetCurveSettings() => Settings.CurveSettings;

    public override void Init(float initDistance)
    {
        base.Init(initDistance);
        // Comes before the rest because the start position needs RunXPosition and RunYPosition,
        // and the dolly needs GroundY.
        MeasureTunnel();
        SetCurrentLane(Position.X >= 0 ? Enums.LANE.Right : Enums.LANE.Left, true);
        PreviousLane = CurrentLane;
        Dolly.TriggerY(GroundY, true);
        AdjustCameraToLane(CurrentLane);
        SetWallRunAnimTrigger();
        // Clears the run trigger that the call above has just set, so that the jump plays first.
        // The roll and the model's offset from that call stay.
        MyAnimator.ResetAllTriggers();
        MyAnimator.SetTrigger(JumpId);

        var start = new Vector3(GetXPosition(CurrentLane), RunYPosition, Position.Z + initDistance);
        if (initDistance > MinTransitionMetres)
            Run(TransitionToWallRun(start));
        else
            Position = start;
    }

    public Routine TransitionToWallRun(Vector3 startPosition)
    {
        yield return Wait.For(Run(PerformTransitionJump(startPosition)));
        if (Enabled)
            SetWallRunAnimTrigger();
    }

    public override JobQueue.JobBase.UPDATE_STATUS CheckStartStatus()
    {
        // Each call starts one routine, so from a counter of 0 three calls answer CallAgain and
        // the fourth answers Done. The counter is kept, so calls after that start nothing more.
        switch (StartStatusCounter)
        {
            case 0:
                ChangeLaneHandle = Run(PerformLaneChange());
                break;
            case 1:
                RoofRotationHandle = Run(PerformRoofRotation());
                break;
            case 2:
                BottomBounceHandle = Run(PerformBottomBounce());
                break;
            default:
                return JobQueue.JobBase.UPDATE_STATUS.Done;
        }

        StartStatusCounter++;
        return JobQueue.JobBase.UPDATE_STATUS.CallAgain;
    }

    public override void DisableController()
    {
        base.DisableController();
        ForceStopAllMovement();

        // The routines are paused now and cannot see the stop, so their motions are abandoned here.
        LaneChangeInProgress = RoofRotationInProgress = BottomBounceInProgress = false;
        LaneChangeRequestPending = RoofRotationRequestPending = BottomBounceRequestPending = false;
        // ResetRotation waits for as long as InMotion is true, so the flags have to be cleared
        // before it starts.
        Run(ResetRotation());
    }

    public Routine ResetRotation()
    {
        while (InMotion)
            yield return Wait.Frame;

        var offset = MainController.Visuals.LocalPosition;
        MainController.Visuals.LocalPosition = Vector3.Zero;
        MainController.Visuals.LocalRotation = Quaternion.Euler(RunningPitch, 0, 0);
        MyAnimator.ResetAllTriggers();
        SetDefaultMovementState();
        MyAnimator.SetTrigger(RunId);

        // Stood up on the wall's line, his head would be outside the lining. He stands up as he comes down off the wall instead, by
        // his height over the tunnel's floor, while the next mode brings him down to the road; once he is on his feet, he is upright.
        // The model's place on the wall goes with the roll.
        var (roll, from) = (MyTransform.LocalRotation, Position.Y - GroundY);
        if (from > 0f && !Enabled)
            MainController.Visuals.LocalPosition = offset;
        while (from > 0f)
        {
            yield return Wait.Frame;
            // The blend lasts only while another controller is bringing him down. It ends if the
            // wall run is switched on again, if no other controller is active, or if that one
            // enters any other state.
            if (Enabled || MainController.ActiveController is not { } next || next == this
                || next.MovementState is not (Enums.MOVEMENTSTATE.Dropping or Enums.MOVEMENTSTATE.QuickLanding))
                break;
            // If he left the wall 2.7 above the floor and is now at 1.35, the share is 0.5 and he
            // keeps half the roll and half the offset.
            var share = Maths.Clamp01((Position.Y - GroundY) / from);
            if (share <= 0f)
                break;
            MyTransform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, roll, share);
            MainController.Visuals.LocalPosition = offset * share;
        }
        // Skipped when the wall run is on again, because the roll and offset then belong to its
        // own pose.
        if (!Enabled)
            (MyTransform.LocalRotation, MainController.Visuals.LocalPosition) = (Quaternion.Identity, Vector3.Zero);
    }

    public override void Pause()
    {
        ChangeLaneHandle.Pause();
        RoofRotationHandle.Pause();
        BottomBounceHandle.Pause();
    }

    public override void Resume()
    {
        ChangeLaneHandle.Resume();
        RoofRotationHandle.Resume();
        BottomBounceHandle.Resume();
    }

    public float GetXPosition(Enums.LANE lane)
    {
        // Only the sign of LaneX counts here: both outer running lines lie RunXPosition from the
        // centre.
        if (lane != Enums.LANE.Middle)
            return Maths.Sign(LaneX(lane)) * RunXPosition;

        var halfWidth = midWallCollider.Exists ? GameUtil.GetBoxColliderWidth(midWallCollider) / 2 : DefaultMidWallHalfWidth;
        return LaneX(lane) + (CurrentSide == Side.RightSide ? halfWidth : -halfWidth);
    }

    public void SetCurrentSide(Side side) => CurrentSide = side;

    public void SetCurrentLane(Enums.LANE newLane, bool setPrevious)
    {
        if (setPrevious)
            PreviousLane = CurrentLane;
        CurrentLane = newLane;
        // The middle lane leaves the side unchanged, because the side is what tells its two faces
        // apart.
        if (newLane != Enums.LANE.Middle)
            SetCurrentSide(newLane == Enums.LANE.Right ? Side.RightSide : Side.LeftSide);
        else if (midWallCollider.Exists)
            midWallCollider.Enabled = false;
    }

    public void SetWallRunAnimTrigger()
    {
        // A punch schedules this, and the tunnel can end before it comes.
        if (!Enabled)
            return;

        var wallIsOnLeft = CurrentLane == Enums.LANE.Left || (CurrentLane == Enums.LANE.Middle && CurrentSide == Side.RightSide);
        var mirror = wallIsOnLeft ? 1 : -1;
        // In death only the run trigger is withheld. The model's offset and roll are still fitted
        // to the wall, which DropOntoNearerWall depends on.
        if (!IsDead)
            MyAnimator.SetTrigger(wallIsOnLeft ? RunOnLeftWallId : RunOnRightWallId);
        MainController.Visuals.LocalPosition = VisualsOffsetOnLeftWall * new Vector3(mirror, 1, 1);
        targetRotation = Quaternion.Euler(0, 0, -RollDegrees * mirror);
        MainController.SetCapeTrigger(RunId);
    }

    /// <summary>
    /// On a two-sided stretch the middle lane switches no camera, so the last one stays active.
    /// </summary>
    public override void AdjustCameraToLane(Enums.LANE lane)
    {
        if (lane == Enums.LANE.Right)
            Rig.ActivateWallRunRightCamera();
        else if (lane == Enums.LANE.Left)
            Rig.ActivateWallRunLeftCamera();
        else if (lane == Enums.LANE.Middle && !midWallCollider.Exists && !allowTwoSides)
            Rig.ActivateWallRunMiddleCamera();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitSettings(Config.WallRunSettings);
    }

    protected override void OnEnable()
    {
        CurrentLayer = Enums.LAYER.Middle;
        PreviousLane = Enums.LANE.Left;
        Resume();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Pause();

    protected override void OnFrame()
    {
        base.OnFrame();
        // AdStarted sets the scale to 0, so the roll and the trigger search rest while a video
        // plays.
        if (Time.Scale <= 0)
            return;

        // A frame of 0.02 s covers a tenth of the remaining turn. The clamp makes a frame of 0.2 s
        // or longer land on the target instead of overshooting it.
        MyTransform.Rotation = Quaternion.Lerp(MyTransform.Rotation, targetRotation, Maths.Clamp01(RollSpeed * Time.Delta));
        CheckIncomingTrigger();
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        MyAnimator.SetFloat(XPositionId, Position.X);
    }

    void MeasureTunnel()
    {
        GroundY = GroundHeight;
        TunnelPivot = Vector3.Up * (GroundY + TunnelPivotY);
        // Has to be set before PointOnTunnel reads it. With the default values the remaining
        // radius is 5.457, so 15 degrees gives an X of 5.27 and a Y of GroundY + 2.72.
        Offset = Settings.WallOffset;
        RunAngle = Settings.RunAngle;
        var runningLine = PointOnTunnel(RunAngle);
        (RunXPosition, RunYPosition) = (runningLine.X, runningLine.Y);
    }

    /// <summary>
    /// Zero degrees points to the right wall, 90 to the roof and 180 to the left wall. The result
    /// follows the present Offset, so it shifts during a roof run.
    /// </summary>
    Vector3 PointOnTunnel(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return TunnelPivot + new Vector3(cos, sin, 0) * (TunnelRadius - Offset);
    }

    /// <summary>The wall run's tuning, in metres, seconds and degrees.</summary>
    public class WallRunSettings : MovementSettings
    {
        public float LaneChangeDuration = 1;
        public float MidWallLaneChangeDuration = 0.5f;
        public Curve LaneChangeMovementCurve = new();
        public Curve LaneChangeJumpCurve = new();
        public float LaneChangeJumpHeight = 2;
        public float RoofRotationDuration = 1;
        public float BottomBounceDuration = 1;
        public Curve BottomBounceCurve = new();
        public float BottomBounceCurveHeight = 5;
        public float WallOffset = 0.3f;

        /// <summary>Where on the tunnel's circle the running line lies, measured from the horizontal.</summary>
        public float RunAngle = 15;
    }
}
