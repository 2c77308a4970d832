using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Carries the runner up or down the long ramp between two heights of the world while the level changes its site.</summary>
internal sealed class LaneHeightChange(
    BasicRunnerController runner, Block block, Enums.Site targetSite, Enums.LANE targetLane, float height, float length, float edgeZ)
{
    const int LayersPerChange = 8;
    const int RoadNeededAhead = 50;
    const float FallbackSeconds = 2f;

    readonly Transform body = runner.MyTransform;
    readonly BlockInfo.BlockTemplate design = block.MyBlockTemplate;
    float heightChange;
    float rampStartY;
    float rampLength;
    float duration;
    Vector3 currentPosition;
    Material? visibilityMat;
    JobQueueJobs.LevelController_ChangeSite changeSiteJob = null!;
    bool startedLoading;

    float RampEndY => rampStartY + heightChange;

    // Neither state lets the body move by itself: on the ramp it is placed by hand.
    Enums.CONTROLSTATE RideControl => heightChange < 0 ? Enums.CONTROLSTATE.DeclineControl : Enums.CONTROLSTATE.RiseControl;

    public Routine Perform()
    {
        StopRunner();
        yield return Wait.Frame;
        SetUp();
        foreach (var wait in Approach())
            yield return wait;
        foreach (var wait in Ride())
            yield return wait;
        foreach (var wait in WaitForNewSite())
            yield return wait;
        Finish();
    }

    void StopRunner()
    {
        runner.LaneHeightChangeInProgress = true;
        if (!design.EndOfRoad)
            Level.BlockGenerationOnHoldUntil = float.PositiveInfinity;
        runner.ControlState = Enums.CONTROLSTATE.MovementControl;
        runner.ForceStopAllMovement();
        runner.Movement = Vector3.Zero;
    }

    void SetUp()
    {
        var from = body.Position;
        runner.WarpToLane(targetLane, 0);
        runner.CancelJump(0, false);
        heightChange = LayersPerChange * Config.LayerHeight * design.BlockType switch
        {
            Enums.BlockType.HighLaneEntrance => 1,
            Enums.BlockType.LowLaneEntrance => -1,
            _ => 0,
        };
        rampStartY = BottomHeight;
        body.SetY(rampStartY);

        // He is put where the ramp begins at once, from wherever he met it: as high as a stunt's flight over its edge, from a slope of
        // the approach or from another lane. The dolly goes with him at once, as it does at the ramp's end, and where he was moved
        // further than his own moves go in a frame the picture cuts with him, rather than blend from where he was into the ramp's
        // camera.
        Dolly.TriggerY(rampStartY, true);
        runner.WasPut(from);
        rampLength = MathF.Sqrt(length * length + height * height);
        duration = rampLength / runner.CurrentMovementSpeed;
        currentPosition = body.Position;
        body.Rotation = Quaternion.Euler(MathF.Atan2(-RampEndY, length) * Maths.RadToDeg, 0, 0);
        runner.RampCamera = heightChange < 0 ? Rig.LookDown : Rig.LookUp;
        if (runner.FindVisiblityBlocker(block)?.Get<MeshRenderer>() is { Material: { } shared } blocker)
            blocker.Material = visibilityMat = ResLoadBase.InstantiateMaterial(shared);
        Level.PlayerMovedForward(Maths.CeilToInt(MathF.Max(0, edgeZ - body.Position.Z) + length));
    }

    IEnumerable<Wait> Approach()
    {
        while (body.Position.Z < edgeZ)
        {
            body.Position = currentPosition with { Z = body.Position.Z + runner.Movement.Z };
            yield return Wait.Frame;
        }

        runner.ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        if (design.EndOfRoad)
            yield break;

        foreach (var wait in WaitBehindScreen(Level.AllBlocksActivated, LoadingScreenReason.HeightChangePreChangeSite))
            yield return wait;
    }

    IEnumerable<Wait> Ride()
    {
        var progress = StartRide();
        var elapsed = 0f;
        while (progress < 1 && !Level.RunEndingFlashActive)
        {
            if ((runner.ControlState & Enums.CONTROLSTATE.AnimationControl) != 0)
            {
                elapsed += Time.Delta;
                progress = MathF.Min(1, elapsed / duration);
                currentPosition.Y = Maths.Lerp(rampStartY, RampEndY, progress);
                currentPosition.Z = Maths.Lerp(edgeZ, edgeZ + length, progress);
                if (progress > 0.5f && !startedLoading)
                {
                    foreach (var wait in WaitForNewSite())
                        yield return wait;
                }

                body.Position = currentPosition;
                if (progress > 0.5f)
                    SetBlockerAlpha(2 - 2 * progress);
            }

            if (progress < 1)
                yield return Wait.Frame;
        }
    }

    float StartRide()
    {
        // Not before the edge: the approach is an ordinary run, and the floor would lift the runner to the top of the ramp.
        LevelController.ChangeGroundYPos(heightChange);
        changeSiteJob = Level.ChangeSite(targetSite, true, design.EndOfRoad, heightChange, block);
        runner.MainController.DisableShadow();

        // A death stops the ride, but what the continue, a trigger or a hit hands back is the ride's control: the ramp must still carry
        // the runner to its end, or he runs on along the new ground with the change never ended, and a won mission waits for it for ever.
        runner.BeginRide(RideControl);
        currentPosition.Z = body.Position.Z + runner.Movement.Z;
        var progress = (currentPosition.Z - edgeZ) / (runner.CurrentMovementSpeed * duration);
        if (duration is <= 0.1f or > 10)
        {
            Log.WriteError($"Bad duration {duration} rampLength {rampLength} CurrentMovementSpeed {runner.CurrentMovementSpeed}");
            duration = FallbackSeconds;
        }

        if (runner.MyAnimator.CurrentState.Name != "Run")
        {
            runner.MyAnimator.ResetAllTriggers();
            runner.SetTriggerWithCape(MovementController.RunId);
        }

        return progress;
    }

    IEnumerable<Wait> WaitForNewSite()
    {
        if (startedLoading)
            yield break;

        var waits = design.EndOfRoad
            ? WaitBehindScreen(
                () => Level.LastActiveBlockPosZ() - currentPosition.Z >= RoadNeededAhead, LoadingScreenReason.HeightChangeNotEnoughDistance)
            : WaitBehindScreen(() => !changeSiteJob.ChangeSiteOngoing, LoadingScreenReason.HeightChangeChangeSiteOngoing);
        foreach (var wait in waits)
            yield return wait;

        startedLoading = true;
        Level.MinimumDistanceAvailable = RoadNeededAhead;
    }

    void Finish()
    {
        SetBlockerAlpha(0);
        currentPosition.Y = BottomHeight;
        body.Position = currentPosition;
        body.Rotation = Quaternion.Identity;
        runner.Movement.Y = 0;
        runner.AdjustCameraToLane(targetLane);
        runner.RampCamera = null;
        Dolly.TriggerY(RampEndY, true);
        runner.CurrentLayer = Enums.LAYER.Bottom;
        runner.CurrentLane = targetLane;
        runner.ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        runner.EndRide(Level.RunEnding ? Enums.CONTROLSTATE.MovementControl : Enums.CONTROLSTATE.FullControl);
        runner.MainController.EnableShadow(currentPosition);
        runner.LaneHeightChangeInProgress = false;
    }

    void SetBlockerAlpha(float alpha)
    {
        if (visibilityMat.Exists)
            visibilityMat.Color = visibilityMat.Color with { A = alpha };
    }

    static IEnumerable<Wait> WaitBehindScreen(Func<bool> isReady, LoadingScreenReason reason)
    {
        if (isReady())
            yield break;

        ShowWaitScreen(true, reason);
        while (!isReady())
            yield return Wait.Frame;
        ShowWaitScreen(false, reason);
    }
}
