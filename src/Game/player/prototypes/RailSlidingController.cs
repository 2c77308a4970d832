/*
 * Decides how swipes, collisions, triggers and the ground affect a body on rails. The swipe
 * methods go through CountIf, and collisions reset the state to running before MainController
 * hears of them. CheckHighGround keeps the body on the ground that IsOnGround finds, and starts or
 * kills PerformDrop by DropTag as that ground goes or comes. InitSettings must run before OnStart,
 * which derives the slide's times from Settings, and OnCreate must have measured GroundCheckDif
 * before the first ground check.
 */
using Enums;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Sliding along rails in the three lanes. Unfinished: swipes are only counted.</summary>
public partial class RailSlidingController : PrototypeMovementController
{
    public class RailSlidingSettings : MovementSettings
    {
        public float LaneChangeDuration = 1f;
        public float JumpDistance = 5f;
        public float JumpHeight = 1.5f;
        public float SlideDistance = 5f;
        public float SlideChangeDistance = 1f;
        public float MinMovementSpeed;
        public float CurveStrengthMultiplier = 0.1f;
    }

    const string DropTag = "Drop";

    public RailSlidingSettings Settings = null!;
    public CapsuleCollider SlideCollider = null!;
    public float LaneWidth;
    public float LayerHeight;
    public float JumpDuration;
    public float SlideDuration;
    public float SlideChangeDuration;

    /// <summary>Negative pulls down.</summary>
    public float Gravity;
    public float JumpSpeed;
    public float CurrentYSpeed;
    public bool OnHighGround;
    public Transform GroundCheck = null!;
    /// <summary>
    /// Leads from the ground check point to the body's origin. Measured once, in OnCreate, so
    /// moving GroundCheck relative to the body later would leave it out of date.
    /// </summary>
    public Vector3 GroundCheckDif;

    /// <summary>
    /// Free falling and quick landing don't count as being in the air here.
    /// </summary>
    bool IsInAir => MovementState is MOVEMENTSTATE.Jumping or MOVEMENTSTATE.Dropping;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        // The cast throws for any other kind of settings, so this mode has to be given its own.
        Settings = (RailSlidingSettings)settings;
    }

    public override CurveController.CurveSettings GetCurveSettings() => Settings.CurveSettings;

    public override void MoveRight(float swipeDistance) => CountIf(CurrentLane != LANE.Right, RUNTIMESTAT.CountSwipeRight);

    public override void MoveLeft(float swipeDistance) => CountIf(CurrentLane != LANE.Left, RUNTIMESTAT.CountSwipeLeft);

    public override void Jump(float swipeDistance) => CountIf(!IsInAir, RUNTIMESTAT.CountJump);

    public override void Slide(float swipeDistance) => CountIf(!IsInAir && MovementState != MOVEMENTSTATE.Sliding, RUNTIMESTAT.CountSlide);

    public override bool Hold() => true;

    public override void Release()
    {
    }

    public void ChangeLane(LANE nextLane)
    {
        if (!LaneChangeInProgress && nextLane is not (LANE.Left or LANE.Middle or LANE.Right))
            Log.WriteError("Trying to change lane to a lane that is not supported by this controller: " + nextLane);
    }

    public override void HeadOnCollision(LaneObject obstacle)
    {
        ForceStopAllMovement();
        ChangeMovementState(MOVEMENTSTATE.Running);
        if (MathF.Abs(Movement.X) > 0.01f)
            ChangeLane((LANE)((int)PreviousLane + 2 * MathF.Sign(Movement.X)));
        MainController.HeadOnCollision(obstacle);
    }

    public override void SideCollision(LaneObject obstacle)
    {
        ForceStopAllMovement();
        ChangeMovementState(MOVEMENTSTATE.Running);
        ChangeLane(PreviousLane);
        MainController.SideCollision();
    }

    public override void OnEnter(Hit hit)
    {
        base.OnEnter(hit);
        if (hit.Collider.SceneObject.Layer != Gval.layer_Trigger)
            return;

        // A collider without a LevelTrigger yields null here, which matches no case.
        switch (hit.Collider.Get<LevelTrigger>()?.GlobalType)
        {
            case GLOBALTYPE.Junction_Right:
                ControlState = CONTROLSTATE.NoControl;
                break;
            case GLOBALTYPE.Hole:
                EndRun();
                break;
            case GLOBALTYPE.Lane_Right:
                // Must come first, because a lane change sets CurrentLane to its target at once.
                // Partway from the middle to the right, MoveRight would otherwise already see the
                // right lane and count nothing.
                SettleInClosestLane();
                MoveRight(0f);
                break;
            case GLOBALTYPE.Lane_Left:
                SettleInClosestLane();
                MoveLeft(0f);
                break;
        }
    }

    public bool IsOnGround() => IsOnGround(out _);

    /// <summary>
    /// Checks the line from the standing collider's centre down to GroundCheck, against the ground
    /// layers only. When it returns false, hit holds no ground to use.
    /// </summary>
    public bool IsOnGround(out Hit hit) =>
        Physics.Linecast(Transform.Position + StandCollider.Center, GroundCheck.Position, out hit, Gval.LayerMask_Ground);

    public override void CheckHighGround()
    {
        if ((ControlState & CONTROLSTATE.MovementControl) != 0 || MovementState == MOVEMENTSTATE.Jumping)
            return;

        // Jumps have returned above, since the ground just left would otherwise pull the body back
        // at take-off.
        OnHighGround = IsOnGround(out var ground);
        if (!OnHighGround)
        {
            // A drop under way isn't started twice, and the margin of 0.01 keeps a body at ground
            // level from starting one.
            if (MovementState != MOVEMENTSTATE.Dropping && Transform.Position.Y > 0.01f)
                Scheduler.Shared.Run(PerformDrop(), DropTag);
            return;
        }

        if (MovementState == MOVEMENTSTATE.Dropping)
        {
            // Left running, the drop would go on pulling the body down towards height 0 and set
            // the bottom layer there.
            Scheduler.Shared.Kill(DropTag);
            CurrentLayer = LevelController.GetLayer(ground.Point.Y);
            Level.RunningCameraDolly.TriggerAll(false);
        }
        // The offset is added after Y is replaced: with ground at 3 and a check point 1 below the
        // origin, the origin goes to 4 and the check point to 3.
        Transform.Position = Transform.Position with { Y = ground.Point.Y } + GroundCheckDif;
        ChangeMovementState(MOVEMENTSTATE.Running);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GroundCheckDif = Transform.Position - GroundCheck.Position;
    }

    protected override void OnEnable()
    {
        PreviousLane = LANE.Middle;
        // Sets the position directly, so that enabling the mode puts the body in the middle lane
        // without a lane change.
        Transform.Position = Transform.Position with { X = LevelController.GetLaneXPos(LANE.Middle, 1) };
    }

    protected override void OnStart()
    {
        base.OnStart();
        LaneWidth = ResLoad.instance.GeneralConfigs.LaneWidth;
        LayerHeight = ResLoad.instance.GeneralConfigs.LayerHeight;
        // Worked out once, from the speed at the start: a distance of 5 at speed 10 lasts 0.5
        // seconds, and a change distance of 1 takes 0.1 of them. Both the speed and SlideDistance
        // must be above zero.
        SlideDuration = Settings.SlideDistance / CurrentMovementSpeed;
        SlideChangeDuration = SlideDuration * Settings.SlideChangeDistance / Settings.SlideDistance;
    }

    /// <summary>
    /// Swipes that the present state rules out, such as one towards the outside from an outer lane,
    /// leave the statistics alone.
    /// </summary>
    static void CountIf(bool possible, RUNTIMESTAT swipes)
    {
        if (possible)
            RuntimeStatisticsBase.Add(swipes, 1);
    }

    /// <summary>
    /// Does nothing unless a lane change is in progress. Afterwards CurrentLane and PreviousLane
    /// agree on the lane nearest to the body.
    /// </summary>
    void SettleInClosestLane()
    {
        if (!LaneChangeInProgress)
            return;
        LaneChangeInProgress = false;
        CurrentLane = PreviousLane = LevelController.GetClosestLane(Transform.Position.X);
    }
}
