using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float LowCameraCeiling = 3f;
    const float LowCameraOffset = -2f;

    /// <summary>From the first step of a ride on the ramp between two heights to its end. The camera follows the ride.</summary>
    public bool LaneHeightChangeInProgress;

    /// <summary>
    /// The camera of the ramp between levels that the runner rides. Until the ramp's top hands over, the rig shows it whatever else
    /// asks for a camera.
    /// </summary>
    public VirtualCamera? RampCamera
    {
        get => LaneHeightChangeInProgress ? rampCamera : null;
        set => rampCamera = value;
    }

    [NotCopied] VirtualCamera? rampCamera;

    public override void OnEnter(Hit hit)
    {
        if (hit.Collider is BoxCollider { Exists: true } box && (Gval.LayerMask_TriggerStunt & (1 << box.SceneObject.Layer)) != 0
            && box.Get<LevelTrigger>() is { } trigger)
            EnterTrigger(trigger, box);
        if (Enabled && hit.Collider.Exists)
            base.OnEnter(hit);
    }

    public void EnteredLayerChanger(Enums.LANE targetLane, Enums.Site targetSite, int lanePieceCountForTransition, float edgeZPosition,
        LaneObject laneObject)
    {
        if (LaneHeightChangeInProgress)
            return;

        CollidedOnThisFrame = true;
        var height = laneObject.MyBlock!.MyBlockTemplate.GetHeightChange();
        EndRunningStunt();
        var length = lanePieceCountForTransition * Gval.LanePieceLength;
        Run(PerformLaneHeightChange(targetSite, Enums.LANE.Middle, targetLane, height, length, edgeZPosition, laneObject));
    }

    public Routine PerformLaneHeightChange(
        Enums.Site targetSite, Enums.LANE currentLane, Enums.LANE targetLane, float height, float length, float edgeZPosition,
        LaneObject laneObject) =>
        new LaneHeightChange(this, laneObject.MyBlock!, targetSite, targetLane, height, length, edgeZPosition).Perform();

    public Transform? FindVisiblityBlocker(Block block)
    {
        foreach (var piece in block.LaneHolder.Children)
        {
            if (BlockerOf(piece) is { } blocker)
                return blocker;

            foreach (var part in piece.Children)
            {
                if (BlockerOf(part) is { } inner)
                    return inner;
            }
        }

        return null;

        static Transform? BlockerOf(Transform piece) =>
            piece.Get<LaneAsset>() is { VisibilityBlocker.Exists: true } lane ? lane.VisibilityBlocker : null;
    }

    void EnterTrigger(LevelTrigger trigger, BoxCollider box)
    {
        if (IsDown && CarriesHimOff(trigger.GlobalType))
            return;

        switch (trigger.GlobalType)
        {
            case GLOBALTYPE.MainCharacter or GLOBALTYPE.GameModeLoader or GLOBALTYPE.EndTrigger:
                break;
            case GLOBALTYPE.Junction_Right or GLOBALTYPE.Junction_Left:
                EnterJunction(trigger);
                break;
            case GLOBALTYPE.Lane_Down or GLOBALTYPE.Lane_Up:
                var place = box.Transform.Position;
                var lane = ClosestLane(box.Center.X + place.X);
                EnteredLayerChanger(lane, trigger.TargetSite, trigger.CustomValue, place.Z, trigger.GetInParent<LaneObject>()!);
                break;
            case GLOBALTYPE.Hole:
                EnterHole(trigger, DistanceToFarFace(box));
                break;
            case GLOBALTYPE.GameModeChanger:
                EnterGameModeChanger(trigger, DistanceToFarFace(box));
                break;
            case GLOBALTYPE.GameModeEnd:
                MainController.GameModeActivator = trigger;
                Level.EndGameMode(DistanceToFarFace(box));
                break;
            case GLOBALTYPE.StartingBlockTrigger:
                EnterStartingBlock(trigger);
                break;
            case GLOBALTYPE.CameraLookUpTrigger:
                Rig.ActivateLookAtDistanceCamera();
                ControlState = Enums.CONTROLSTATE.MovementControl;
                PlaySound(AudioEffectClips.Spider_Lair_On_Sight, force: true);
                break;
            case GLOBALTYPE.CameraReturnTrigger:
                ControlState = Enums.CONTROLSTATE.FullControl;
                AdjustCameraToCurrentLane();
                StuntCameraCleanup();
                break;
            case GLOBALTYPE.CameraDownTrigger:
                LowerCamera();
                break;
            case GLOBALTYPE.WaitForSwipeUpTrigger or GLOBALTYPE.WaitForSwipeDownTrigger
                or GLOBALTYPE.WaitForSwipeLeftTrigger or GLOBALTYPE.WaitForSwipeRightTrigger:
                if (TutorialSystem.instance.Exists)
                    TutorialSystem.instance.StartWaitingForInput(trigger.GlobalType, true);
                break;
            case GLOBALTYPE.TutorialDoneTriggerStage0 or GLOBALTYPE.TutorialStartTriggerStage0:
                if (TutorialSystem.instance.Exists)
                    TutorialSystem.instance.TriggerTutorialDone(trigger.GlobalType);
                break;
            case GLOBALTYPE.StuntTrigger:
                EnterStuntArea(trigger, box.Bounds);
                break;
            case GLOBALTYPE.StuntEndTrigger:
                EndRunningStunt();
                break;
            default:
                LogUnhandledTrigger(trigger);
                break;
        }
    }

    /// <summary>
    /// A ride between heights, another mode or a stunt carries him off by moves of its own, which a body that lies dead can't make and
    /// no one steers: a dead body put down or carried into such a trigger passes it by, as it passes by every pick-up. A junction's
    /// turn is the world's, and the road goes on only through it, so it takes him dead or alive; a hole takes his body down.
    /// </summary>
    static bool CarriesHimOff(GLOBALTYPE type) =>
        type is GLOBALTYPE.Lane_Down or GLOBALTYPE.Lane_Up or GLOBALTYPE.GameModeChanger or GLOBALTYPE.StuntTrigger;

    void EnterJunction(LevelTrigger trigger)
    {
        // Between two lanes the body touches both triggers of a two-way junction; the first decides.
        if (Level.RotatingWithJunction)
            return;

        EndRunningStunt();
        ControlState = Enums.CONTROLSTATE.NoControl;
        var block = trigger.GetInParent<Block>()!;
        Level.JunctionEntered(trigger.GlobalType, block.MyBlockPromise, SiteBehind(trigger, block.MyBlockTemplate));
    }

    void EnterHole(LevelTrigger trigger, float distanceToFarEdge)
    {
        // A body that lies dead over a hole has nothing under it: it falls in, and no edge saves it. He dies no second death there,
        // and the continue climbs him out as after any fall.
        if (IsDown)
        {
            if (MovementState != Enums.MOVEMENTSTATE.FreeFalling)
                FallIntoHole();
            return;
        }

        if (distanceToFarEdge < Settings.SafeEdgeThreshold && MovementState != Enums.MOVEMENTSTATE.FreeFalling)
        {
            RequestQuickLandRoll();
            MainController.SideCollision();
            return;
        }

        if (trigger.effectType != ResLoad.EffectPrefabs.None)
            Level.PlayEffectUnpooled(trigger.effectType, Position + 2 * Movement, null, null, 0);
        MainController.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);
        MainCharacterController.RecordDeath("Hole", trigger.Transform);
    }

    void EnterGameModeChanger(LevelTrigger trigger, float changeDistance)
    {
        if (Level.RunEnding || (trigger.TargetGameMode == Enums.GameMode.SuperHero && !TakesFlight()))
            return;

        EndRunningStunt();
        MainController.GameModeActivator = trigger;
        Level.ChangeGameMode(trigger.TargetGameMode, changeDistance);
    }

    /// <summary>
    /// The flight's trigger is how its pick-up is taken, so he takes it only as he takes any: alive, in a run that goes on. A dead
    /// body put down onto it would be flown by a flight that can never steer him, and no road would be planned for its landing.
    /// </summary>
    bool TakesFlight() => Level.RunnerTakesPickUps && InStuntArea == Enums.InStuntAreaState.No;

    void LowerCamera()
    {
        if (Position.Y >= LowCameraCeiling && !DropInProgress)
            return;

        SetCameraOffset(Vector3.Up * LowCameraOffset);
        Dolly.TriggerY(GroundHeight, false);
    }
}
