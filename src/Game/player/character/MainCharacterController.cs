/*
 * Moves the character between its three movement controllers and runs its per-frame checks.
 * EnableCharacter starts from BasicRunner and calls CheckGameMode, which picks a controller by the
 * level's mode and leaves the handover to ChangeActiveController. Continue and OnFrame work
 * through ActiveController, which still points at a controller after all three are switched off.
 * The three controller fields must be assigned before OnCreate runs, because it switches them off.
 */
using Lumora.Input;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// The player's character. It owns the three movement modes, hands gestures to the active one and knows whether it lives.
/// </summary>
public partial class MainCharacterController : Component
{
    const int ModelChildIndex = 2;

    public BasicRunnerController BasicRunner = null!;
    public WallRunController WallRunner = null!;
    public SuperHeroController SuperHeroRunner = null!;
    [NotCopied] public Animator MyAnimator = null!;
    [NotCopied] public Transform MyTransform = null!;
    [NotCopied] public MovementController ActiveController = null!;
    public MovementController? PreviousController;
    public LevelTrigger? GameModeActivator;
    public CharacterState MyState;
    public Enums.Character currentCharacter;
    [NotCopied] public ImpulseSource cameraImpulseSource = null!;
    public bool trackStuntLaneMisses;
    public bool stuntLaneMissed;
    public int Step;

    public enum CharacterState : sbyte
    {
        Alive,
        Dead,
        Paused,
    }

    public enum EndGameSituation : sbyte
    {
        None,
        Collision,
        Drop,
        MissionTargetReached,
        MissionOutOfEnergy,
    }

    /// <summary>The meters count only while the character is alive. Being paused, they ignore the refill of a revival.</summary>
    public CharacterState State
    {
        get => MyState;
        set
        {
            MyState = value;
            if (!Level.Exists)
                return;

            // The refill goes out before the pause is lifted below. With the two steps swapped,
            // the refill of a revival would reach running meters and count.
            if (value == CharacterState.Alive)
                Meters.SetEnergyValue(Enums.EnergyType.Power, Config.MaxPower);
            Meters.paused = value != CharacterState.Alive;
        }
    }

    public void EnableCharacter()
    {
        Enabled = true;
        // Set directly, without disabling whatever was active, so the other controllers should
        // already be off, as DisableCharacter leaves them. CheckGameMode then hands over from
        // BasicRunner to the mode's controller.
        ActiveController = BasicRunner;
        PreviousController = null;
        IsInvulnerable = FullHitOn = PartialHitOn = IsHolding = false;
        CheckGameMode(0);
    }

    public void DisableCharacter()
    {
        DisableAllControllers();
        Enabled = false;
        // Child index 2 exists only with three or more children, so a character without its model
        // is passed over.
        if (Transform.ChildCount > ModelChildIndex)
            Transform.GetChild(ModelChildIndex).Rotation = Quaternion.Identity;
    }

    public void DisableAllControllers() => BasicRunner.Enabled = WallRunner.Enabled = SuperHeroRunner.Enabled = false;

    /// <summary>Switches to the movement mode that the level's game mode names.</summary>
    public void CheckGameMode(float changeDistance)
    {
        // Cleared before the switch, so that the reset cannot undo what the chosen mode sets up
        // for holds.
        InputActions.instance.ProcessHolds = InputActions.instance.ProcessHoldAfterSwipe = false;
        switch (Level.CurrentGameMode)
        {
            case Enums.GameMode.Default:
                ChangeActiveController(BasicRunner, changeDistance, true);
                SetShadowVisible(true);
                BasicRunner.CheckEnableProcessHolds();
                break;
            case Enums.GameMode.WallRun:
                ChangeActiveController(WallRunner, changeDistance, true);
                SetShadowVisible(false);
                WallRunner.allowTwoSides = false;
                break;
            case Enums.GameMode.SuperHero:
                ChangeActiveController(SuperHeroRunner, changeDistance, false);
                SetShadowVisible(false);
                break;
            // These modes only log: the controller that was active stays active.
            case Enums.GameMode.SideSwing or Enums.GameMode.RoofSwing or Enums.GameMode.RailSlide:
                Log.WriteError("Unused GameMode " + Level.CurrentGameMode);
                break;
        }
    }

    /// <summary>
    /// Disables the old controller, records the new pair, then copies the lane before enabling the
    /// new one, so that it starts where the old one stood. Going from BasicRunner in the middle
    /// lane to WallRunner, PreviousController becomes BasicRunner and WallRunner starts in the
    /// middle. If both are the same controller, it is not disabled, and PreviousController names it
    /// too.
    /// </summary>
    public void ChangeActiveController(MovementController next, float changeDistance, bool changeCurveSettings)
    {
        var previous = ActiveController;
        if (previous.Exists && previous != next)
            previous.DisableController();
        PreviousController = previous;
        ActiveController = next;
        if (previous.Exists)
            next.CurrentLane = previous.CurrentLane;
        // A controller that is already running is not set up a second time, and the curve settings
        // stay as they are.
        if (next.Enabled)
            return;

        next.EnableController(changeDistance);
        if (changeCurveSettings)
            CurveController.Instance.ChangeCurveSettings(next.GetCurveSettings());
    }

    public void Continue() => ActiveController.Continue();

    /// <summary>
    /// All three modes get the new settings, not just the active one, so a later switch does not
    /// bring back old values.
    /// </summary>
    public void GeneralConfigsReload()
    {
        SetScale(Config.CharacterScale);
        BasicRunner.InitSettings(Config.BasicRunnerSettings);
        WallRunner.InitSettings(Config.WallRunSettings);
        SuperHeroRunner.InitSettings(Config.SuperHeroSettings);
    }

    public void StartAutopilot() => SceneObject.Add<AutopilotController>();

    public void StopAutopilot() => Get<AutopilotController>()?.Destroy();

    protected override void OnCreate()
    {
        cameraImpulseSource = Get<ImpulseSource>()!;
        MyTransform = Transform;
        DisableAllControllers();
        ActiveController = BasicRunner;
    }

    protected override void OnStart()
    {
        // Set through the property, so that the meters are filled and started as well.
        State = CharacterState.Alive;
        SetItemHighJumpEnabled(false);
        SetScale(Config.CharacterScale);
    }

    protected override void OnFrame()
    {
        // A character that the level has only just created is enabled before its mode is, and the routines need the mode set up.
        if (ActiveController.Enabled)
            ActiveController.SlowStart();
        CheckFullHitState();
        CheckPartialHitState();
        Step = SpeedStep;
    }

    protected override void OnDestroy()
    {
        if (Shadow.Exists)
            Shadow.Destroy();
        CharacterAppearanceAboutToChange();
    }
}
