using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>The base of every movement mode: what the character, the touch layer and the level ask of whichever mode is active.</summary>
public abstract partial class MovementController : MovingObject
{
    protected const string UnsupportedLane = "Trying to change lane to a lane that is not supported by this controller: ";

    [NotCopied] public MovementSettings TransitionSettings = null!;
    public SphereCollider StandCollider = null!;
    [NotCopied] public Animator MyAnimator = null!;
    [NotCopied] public MainCharacterController MainController = null!;
    public Enums.MOVEMENTSTATE MovementState;
    public Enums.LANE CurrentLane;
    public Enums.LANE PreviousLane;
    public Enums.LANE RequestedLane;
    public Enums.LAYER CurrentLayer;
    public bool EndTriggerHit;
    public bool HasStarted;

    public bool IsDead => MovementState is Enums.MOVEMENTSTATE.FreeFalling or Enums.MOVEMENTSTATE.Dead;

    protected override bool IsDown => MainController.Exists && MainController.State == MainCharacterController.CharacterState.Dead;

    public abstract void MoveRight(float swipeDistance);

    public abstract void MoveLeft(float swipeDistance);

    public abstract void Jump(float swipeDistance);

    public abstract void Slide(float swipeDistance);

    /// <summary>True when the hold was taken up; it is then not asked again until <see cref="Release"/>.</summary>
    public abstract bool Hold();

    public abstract void Release();

    public abstract void ForceStopAllMovement();

    public abstract void InterruptAllMovement();

    public abstract CurveController.CurveSettings GetCurveSettings();

    public abstract void HeadOnCollision(LaneObject obstacle);

    public abstract void SideCollision(LaneObject obstacle);

    /// <summary>
    /// Moves the mode into another state. A runner who is down stays down: only the continue stands him up. What the camera shows
    /// follows from the state, such as his eyes sliding or running in first person, or his lane's camera once he is down.
    /// </summary>
    public void ChangeMovementState(Enums.MOVEMENTSTATE nextState)
    {
        if (!IsDown || nextState is Enums.MOVEMENTSTATE.Dead or Enums.MOVEMENTSTATE.FreeFalling)
            EnterMovementState(nextState);
    }

    protected abstract void EnterMovementState(Enums.MOVEMENTSTATE nextState);

    public abstract JobQueue.JobBase.UPDATE_STATUS CheckStartStatus();

    public abstract void Resume();

    public abstract void Pause();

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        TransitionSettings = (MovementSettings)settings;
    }

    public void EnableController(float initDistance)
    {
        Enabled = true;
        Init(initDistance);
    }

    public virtual void DisableController() => Enabled = false;

    public virtual void Init(float initDistance)
    {
        var hitClip = MainController.ModelAsset.customHitAnim;
        if (hitClip.Exists)
            MainController.OverrideAnim(HitClipName, hitClip);
        MyAnimator = MainController.MyAnimator;
        SetForwardRotation();
        MyAnimator.SetBool(OnGroundId, true);
    }

    /// <summary>Spreads the mode's start-up over frames: asks the mode until it has once answered that it is done.</summary>
    public JobQueue.JobBase.UPDATE_STATUS SlowStart()
    {
        if (HasStarted)
            return JobQueue.JobBase.UPDATE_STATUS.Done;

        var status = CheckStartStatus();
        HasStarted = status == JobQueue.JobBase.UPDATE_STATUS.Done;
        return status;
    }

    public void Continue()
    {
        ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        ControlState = Enums.CONTROLSTATE.FullControl;
    }

    public virtual void SetDefaultMovementState() => ChangeMovementState(Enums.MOVEMENTSTATE.Running);

    public virtual void AdjustCameraToLane(Enums.LANE lane)
    {
        if (lane == Enums.LANE.Middle)
            Rig.ActivateMiddleCamera();
        else if (lane == Enums.LANE.Right)
            Rig.ActivateRightCamera();
        else if (lane == Enums.LANE.Left)
            Rig.ActivateLeftCamera();
    }

    public virtual void AdjustCameraToCurrentLane() => AdjustCameraToLane(CurrentLane);

    public void CheckStartingBlockSpeedup()
    {
        if (Level.nextStartBlockIncreasesSpeedPlayer > 0)
        {
            Level.nextStartBlockIncreasesSpeedPlayer--;
            MainController.IncreaseSpeed(true);
        }
        else
        {
            MainController.CheckMinSpeedReached();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActiveCollider(StandCollider);
        CollisionMask = Layers.Mask("Obstacle", "Trigger", "StuntTrigger", "Collectable", "Ramp");
        SurroundMask = Layers.Mask("Obstacle", "Collectable", "Ramp");
        MainController = GetInChildren<MainCharacterController>(true)!;
    }

    protected override void OnStart() => AdjustCameraToCurrentLane();

    protected override void OnAfterFrame()
    {
        if (IsOnRamp && Time.Scale > 0 && rampHeight <= Position.Y)
            ExitRamp();
        base.OnAfterFrame();
    }

    /// <summary>The settings that every movement mode's own record extends.</summary>
    public class MovementSettings : BaseMovementSettings
    {
        public Curve TransitionJumpCurve = new();
        public float TransitionJumpCurveHeight;

        /// <summary>Degrees by which the model leans forward.</summary>
        public float CharacterForwardRotation;
    }
}
