using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// Running on three lanes. A gesture never moves the body: it raises a flag, and four endless routines (lane change, jump, slide and
/// drop) take the flags up and write the frame's displacement.
/// </summary>
public partial class BasicRunnerController : MovementController
{
    [NotCopied] public BasicRunnerSettings Settings = null!;
    public CapsuleCollider SlideCollider = null!;
    public Transform GroundCheck = null!;
    public bool UseSlideSlowDown;
    public float LaneWidth;
    public byte StartStatusCounter;

    [NotCopied] public RoutineHandle ChangeLaneHandle;
    [NotCopied] public RoutineHandle JumpHandle;
    [NotCopied] public RoutineHandle SlideHandle;
    [NotCopied] public RoutineHandle DropHandle;
    [NotCopied] public RoutineHandle SlowDownHandle;
    [NotCopied] public RoutineHandle DropToDeathHandle;
    [NotCopied] public RoutineHandle MovementStateTrackingHandle;
    [NotCopied] public RoutineHandle StuntCoroutineHandle;
    [NotCopied] public RoutineHandle StuntFlyHandle;
    [NotCopied] public RoutineHandle NearMissTrackingHandle;

    public bool InAir => JumpInProgress || DropInProgress;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        Settings = (BasicRunnerSettings)settings;
    }

    public override CurveController.CurveSettings GetCurveSettings() => Settings.CurveSettings;

    public override void Init(float initDistance)
    {
        base.Init(initDistance);
        ThrowTakes(GloveThrow.Ending.PutElsewhere);
        LaneWidth = Config.LaneWidth;
        CheckSettings();
        var target = EnterClosestLane(initDistance);
        if (JumpInProgress || JumpRequestPending || !MyAnimator.GetBool(OnGroundId) || MovementState == Enums.MOVEMENTSTATE.Jumping)
        {
            ForceStopAllMovement();
            CancelJump(0, true);
            JumpInProgress = false;
        }

        AdjustCameraToLane(CurrentLane);
        ExitRamp();

        // Coming from another state makes sure that the running animation starts, or his drop's where he comes in above the road.
        MovementState = Enums.MOVEMENTSTATE.Dead;
        ChangeMovementState(Position.Y > target.Y ? Enums.MOVEMENTSTATE.Dropping : Enums.MOVEMENTSTATE.Running);

        if (CheckEnableProcessHolds())
            Progress.CheckGlideTutorial();
        Kill(ref MovementStateTrackingHandle);
        if (Progress.NeedToTrackDailyMissions())
            MovementStateTrackingHandle = Run(PerformMovementStateTracking());
        if (StuntInProgress)
            EndStunt();
        else
            StuntCameraCleanup();
        MainController.EnableShadow(target);
    }

    public override JobQueue.JobBase.UPDATE_STATUS CheckStartStatus()
    {
        switch (StartStatusCounter)
        {
            case 0:
                ChangeLaneHandle = Run(PerformLaneChange());
                break;
            case 1:
                JumpHandle = Run(PerformJump());
                break;
            case 2:
                SlideHandle = Run(PerformSlide());
                break;
            case 3:
                DropHandle = Run(PerformDrop());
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
        ThrowTakes(GloveThrow.Ending.PutElsewhere);
        ForceStopAllMovement();
    }

    public override void Pause()
    {
        foreach (var handle in Handles())
            handle.Pause();
    }

    public override void Resume()
    {
        foreach (var handle in Handles())
            handle.Resume();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitSettings(Config.BasicRunnerSettings);
        PreviousLane = Enums.LANE.Middle;
        GroundCheckDif = Position - GroundCheck.Position;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SlideAnimLength = Characters.GetAnimationClip(MainController.currentCharacter, Enums.AnimationClipType.Slide).Length;
    }

    protected override void OnEnable()
    {
        if (Level.Exists)
            PreviousLane = ClosestLane(Position.X);
        Resume();
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Pause();

    protected override void OnFrame()
    {
        if (HasInputControl && !LaneChangeInProgress && !wayBackToLane)
            CheckLanePosition();
        base.OnFrame();
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        MoveWhileTheWorldTurns();
        WatchThrowOut();
        if (HasMovementControl && MovementState != Enums.MOVEMENTSTATE.FreeFalling)
            KeepAboveFloor();
        WatchStuntArea();
        ComeDownBeforeTunnel();
    }

    RoutineHandle[] Handles() =>
    [
        ChangeLaneHandle, JumpHandle, SlideHandle, DropHandle, SlowDownHandle, DropToDeathHandle, MovementStateTrackingHandle,
        StuntCoroutineHandle, StuntFlyHandle, NearMissTrackingHandle,
    ];

    /// <summary>
    /// Takes him into the lane nearest to where another mode left him. Put there at once, he stands in it. Coming in over a distance,
    /// as off a tunnel's wall, his own moves bring him there under his own control: a lane change onto the lane's line and his drop to
    /// the road. So a key does what it does anywhere: a jump or a slide waits for that lane change and the landing, as they wait for
    /// any, and a swipe aside follows it.
    /// </summary>
    Vector3 EnterClosestLane(float initDistance)
    {
        var x = Position.X;
        CurrentLane = MathF.Abs(x) <= LaneWidth / 2 ? Enums.LANE.Middle : x < 0 ? Enums.LANE.Left : Enums.LANE.Right;
        var target = new Vector3(LaneX(CurrentLane), GroundHeight, Position.Z + initDistance);
        if (initDistance > MinTransitionMetres)
        {
            // A lane change that the other mode cut short is over: the way back begins afresh from where he is.
            ControlState = Enums.CONTROLSTATE.FullControl;
            (LaneChangeInProgress, crossingBegun, LaneChangeInterruptionPending, wayBackToLane) = (false, false, true, true);
        }
        else
        {
            Position = target;
            wayBackToLane = false;
        }

        return target;
    }

    /// <summary>The runner's tuning, in metres and seconds. Curves run over a progress of 0 to 1.</summary>
    public class BasicRunnerSettings : MovementSettings
    {
        public float LaneChangeDuration = 1;
        public float LaneChangeJumpHeight = 1;
        public Curve LaneChangeMovementCurve = new();
        public Curve LaneChangeJumpCurve = new();
        public float SlideDistance = 5;
        public float SlideChangeDistance = 1;
        public float JumpDistance = 5;
        public Curve JumpCurve = new();
        public float JumpHeight = 1.5f;
        public float DropSpeed = 10;
        public float QuickLandingSpeed = 30;
        public float QuickLandingRollDistance = 5;

        /// <summary>Coming down this close to a hole's far edge still saves the runner.</summary>
        public float SafeEdgeThreshold = 1;
        public float PogostickJumpDistance = 5;
        public Curve PogostickJumpCurve = new();
        public float PogostickJumpHeight = 1.5f;
        public float GlideSpeed = 2;
    }
}
