using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float StuntLaneHalfWidth = 2f;
    const int LastOnTimePercent = 100;
    const int LatestPercent = 200;

    public Enums.InStuntAreaState InStuntArea;
    public float StuntAreaStart;
    public float StuntAreaEnd;
    public float StuntAreaEndLate;
    public float StuntAreaX;
    public LaneAsset? currentStuntTrigger;
    public Block? stuntAreaBlock;

    public float GetCurrentStuntTiming() => Maths.Clamp01((Position.Z - StuntAreaStart) / (StuntAreaEnd - StuntAreaStart));

    public int GetStuntAreaIndex()
    {
        var timing = GetCurrentStuntTiming();
        var thresholds = Hud.stuntThresholds;
        var reached = 0;
        while (reached < thresholds.Length && thresholds[reached].value <= timing)
            reached++;
        return Math.Max(0, reached - 1);
    }

    public bool IsInFinalStuntThreshold() => GetStuntAreaIndex() >= Hud.stuntThresholds.Length - 1;

    /// <summary>Closes a stunt area in which no stunt was made.</summary>
    public void StuntAreaExpired(bool earlyFail, bool sendAnalytics, bool jumped)
    {
        if (!MenuIsLoading && (InStuntArea == Enums.InStuntAreaState.No || StuntCoroutineHandle.IsValid || StuntFlyHandle.IsValid))
            return;

        if (InStuntArea == Enums.InStuntAreaState.Yes && StuntInProgress)
            StuntCameraCleanup();
        if (MenuIsLoading)
        {
            Kill(ref StuntCoroutineHandle);
        }
        else
        {
            Hud.UpdateStuntViewFinal(earlyFail ? -1 : 2, default);
            Hud.StuntStarted(-1, Enums.StuntType.None, default);
            if (sendAnalytics)
                ReportMissedStunt(jumped);
        }

        InStuntArea = Enums.InStuntAreaState.No;
        StuntState = Enums.StuntState.None;
        MainController.DestroyVehicle();
    }

    void EnterStuntArea(LevelTrigger trigger, Bounds bounds)
    {
        if (Position.Z > bounds.Max.Z || InStuntArea != Enums.InStuntAreaState.No)
            return;

        StuntAreaStart = bounds.Min.Z;
        currentStuntTrigger = trigger.Get<LaneAsset>();
        foreach (var box in trigger.GetAllInChildren<BoxCollider>())
            box.Enabled = false;
        if (FindParkedVehicle(trigger.Transform) is not { } vehicle)
            return;

        InStuntArea = Enums.InStuntAreaState.Yes;
        JumpRequestPending = false;
        stuntAreaBlock = trigger.GetInParent<Block>();
        StuntAreaEnd = bounds.Max.Z;
        StuntAreaEndLate = StuntAreaEnd + (StuntAreaEnd - StuntAreaStart);
        StuntAreaX = bounds.Center.X;
        MainController.EquipVehicle(vehicle, Enums.VehicleType.Scooter);

        // The shine hangs on the holder, which stays behind, and the camera would fly through it.
        trigger.GetInChildren<EffectPlayer>()?.SceneObject.Destroy();
        if (!Progress.IsStuntTutorialDone())
            EventHandler.instance.eventReceivedTarget(Loc.ID.Event_Mission_StuntTutorial, "", null);
        ControlState = Enums.CONTROLSTATE.MovementControl;

        // The ride sets the height from here on. A hop begun on the ground beside the ramp would still end at the height where it
        // began, and drop the trick to the floor; the lane change itself goes on.
        LaneChangeJumpOn = false;
        TakeStuntLane();
        StuntFlyHandle = Run(PerformStuntFly());
    }

    /// <summary>
    /// The ride goes up the ramp in its own lane. Met on his way across, out of that lane or into it from the next, he is taken into
    /// it as a lane change takes him, at its pace: back from the way out, or on across into it.
    /// </summary>
    void TakeStuntLane()
    {
        var lane = ClosestLane(StuntAreaX);
        if (lane != CurrentLane)
            ChangeLane(lane, false);
    }

    Transform? FindParkedVehicle(Transform trigger)
    {
        // The holder is missing while the scooter is still loading, or when it failed to load.
        if (trigger.ChildCount < 2)
            return null;

        var holder = trigger.GetChild(1);
        if (holder.ChildCount == 0 || holder.GetChild(0).ChildCount == 0)
            return null;

        var vehicle = MainController.GetVehicleFromHolder(holder);
        return vehicle.SceneObject.Layer == Gval.layer_MainCharacter ? vehicle : null;
    }

    void WatchStuntArea()
    {
        if (InStuntArea == Enums.InStuntAreaState.No)
            return;

        var idle = !StuntCoroutineHandle.IsValid && !JumpInProgress;
        if (InStuntArea == Enums.InStuntAreaState.WaitingForLateAnalytics)
        {
            if (idle && Position.Z >= StuntAreaEndLate)
                StuntAreaExpired(false, true, false);
        }
        else if (idle && MathF.Abs(Position.X - StuntAreaX) > StuntLaneHalfWidth)
        {
            StuntAreaExpired(false, true, false);
        }
        else if (idle && Position.Z >= StuntAreaEnd)
        {
            StuntAreaExpired(false, false, false);
            InStuntArea = Enums.InStuntAreaState.WaitingForLateAnalytics;
        }
        else
        {
            Hud.UpdateStuntView(GetCurrentStuntTiming());
        }
    }

    void ReportMissedStunt(bool jumped)
    {
        var timing = InStuntArea == Enums.InStuntAreaState.WaitingForLateAnalytics && jumped ? LateJumpPercent() : 0;
        MarkStuntTriggerUsed();
        Analytics.Instance.Stunt(stuntAreaBlock, timing,
            new Vector3(StuntAreaX, Level.CurrentGroundY, (StuntAreaStart + StuntAreaEnd) / 2));
    }

    int LateJumpPercent()
    {
        var percent = Maths.RoundToInt((Position.Z - StuntAreaStart) / (StuntAreaEndLate - StuntAreaStart) * LatestPercent);
        if (percent < LastOnTimePercent)
        {
            Log.WriteError(
                $"unexpected stunt timing for expired {percent} StuntAreaStart {StuntAreaStart} endLate {StuntAreaEndLate} myPos {Position.Z}");
        }

        return Math.Clamp(percent, LastOnTimePercent + 1, LatestPercent);
    }

    void MarkStuntTriggerUsed()
    {
        if (currentStuntTrigger.Exists)
            currentStuntTrigger.used = 1;
        else
            Log.WriteError("currentStuntTrigger was null");
    }
}
