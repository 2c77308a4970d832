/*
 * Connects the super-hero flight to the movement system. OnCreate takes the settings from Config,
 * Init starts the SuperHeroFlight routine that scripts the journey, and CheckStartStatus starts
 * the lane routine that steers sideways. Both routines share Movement with OnFrame, which fills it
 * with a default step.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// The super-hero flight: launched into space, the character steers along a trail of coins while a new road is built below.
/// </summary>
public partial class SuperHeroController : MovementController
{
    [NotCopied] public SuperHeroSettings Settings = null!;
    public Vector3 FlyStartPosition;
    [NotCopied] public RoutineHandle FlyHandle;
    [NotCopied] public RoutineHandle LaneChangeHandle;
    public byte StartStatusCounter;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        // SuperHeroFlight takes this reference when it is constructed, so the settings must be in
        // place before Init. Settings of another type throw here.
        Settings = (SuperHeroSettings)settings;
    }

    public override void Init(float initDistance)
    {
        base.Init(initDistance);
        SetBoolWithCape(SuperHeroId, true);
        SetBoolWithCape(OnGroundId, false);

        // A run that starts with a landing borrows this mode without flying.
        if (Level.InitializeDone)
            FlyHandle = Run(new SuperHeroFlight(this).Fly());
    }

    public float GetFlashDurationHalf() => Settings.FlashDuration * 0.5f;

    public override CurveController.CurveSettings GetCurveSettings() => Settings.CurveSettings;

    public override void RunEnded()
    {
        base.RunEnded();
        // A flight still under way stops at its current wait, without reaching HandOver.
        Kill(ref FlyHandle);
    }

    protected override void EnterMovementState(Enums.MOVEMENTSTATE nextState) => MovementState = nextState;

    public override JobQueue.JobBase.UPDATE_STATUS CheckStartStatus()
    {
        // The counter lets repeated calls pass without starting a second lane routine, which would
        // compete for Movement.X and the same flags.
        if (StartStatusCounter == 0)
        {
            StartStatusCounter = 1;
            LaneChangeHandle = Run(PerformLaneChange());
        }

        return JobQueue.JobBase.UPDATE_STATUS.Done;
    }

    public override bool Hold() => true;

    /// <summary>
    /// The empty overrides from here on keep the base class's reactions out of the flight: jumps,
    /// slides, collisions and stop requests change nothing, and sideways swipes still steer.
    /// </summary>
    public override void Jump(float swipeDistance) { }

    public override void Slide(float swipeDistance) { }

    public override void Release() { }

    public override void ForceStopAllMovement() { }

    public override void InterruptAllMovement() { }

    public override void HeadOnCollision(LaneObject obstacle) { }

    public override void SideCollision(LaneObject obstacle) { }

    public override void Pause() { }

    public override void Resume() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitSettings(Config.SuperHeroSettings);
    }

    protected override void OnFrame()
    {
        if (!HasMovementControl)
            return;

        // The flight writes over this, except while it waits for the level.
        base.OnFrame();
        // Replaces the whole vector, so whatever was written to Movement earlier in the frame is
        // lost.
        Movement = Vector3.Back * Time.Delta * CurrentMovementSpeed;
    }

    protected override void OnAfterFrame()
    {
        if (HasMovementControl)
            base.OnAfterFrame();
    }

    /// <summary>The flight's tuning, in metres and seconds.</summary>
    public class SuperHeroSettings : MovementSettings
    {
        public float LaneChangeDuration = 1;
        public Curve LaneChangeMovementCurve = Curve.Linear();
        public float CoinsDistanceFromStart = 100;
        public float CoinsGap = 5;
        /// <summary>
        /// Closes the cruise distance: the defaults give 100 + 5 * 300 + 20 = 1620 metres.
        /// </summary>
        public float CoinsDistanceFromEnd = 20;
        public int CoinsPerLaneChange = 4;
        public int NumberOfCoins = 300;
        public RangedInt CoinLaneChangeRange = new(0, 40);
        public float CannonShootSpeed = 1;
        public float FlashDuration = 0.5f;
        public float Acceleration = 0.1f;
        public float InitialFlyLoopSpeed = 1;
        public float FlyLoopSpeedMultiplier = 1;
        public float CameraShakeMultiplier = 1;
        /// <summary>
        /// Compared with the stored flight count: at 1, a count of 0 plays the full launch and a
        /// higher one the short launch.
        /// </summary>
        public int SkipStartAnimationsAfterLaunches = 1;
        public int x10CoinInterval = 10;
    }
}
