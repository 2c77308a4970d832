/*
 * Runs the end of a won mission as one routine: wait until the runner can be stopped, stop him,
 * play the cut-scene if there is one, bring him to his final spot, celebrate, then open the
 * results. Play drives the stages in that order and passes each of their waits on to whatever runs
 * the routine. The stages share two fields: endLane, the lane to finish in, and delay, the length
 * of the move to the final spot. PlayCutScene may change both, and MoveToFinalSpot reads them, so
 * their order matters.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Takes the character out of play after a won mission, stages the celebration and opens the results.</summary>
internal sealed class VictorySequence(MainCharacterController character)
{
    const float ClearedMetresAhead = 5f;
    const float SpotProbeHalfHeight = 5f;
    const float ApplauseSeconds = 2f;
    const ResLoad.EffectPrefabs Confetti = ResLoad.EffectPrefabs.Effect_Win_Confetti_in_Game;

    readonly BasicRunnerController runner = character.BasicRunner;
    readonly Transform body = character.MyTransform;
    /// <summary>
    /// Stays in the middle unless PlayCutScene takes the mission object's lane.
    /// </summary>
    Enums.LANE endLane = Enums.LANE.Middle;
    /// <summary>
    /// Seconds: first the camera's blend time, then the cut-scene's duration once one has started.
    /// </summary>
    float delay;

    /// <summary>
    /// The stages that return waits are iterators: calling one without looping over it would run
    /// none of its code.
    /// </summary>
    public Routine Play()
    {
        foreach (var wait in WaitForSafeMoment())
            yield return wait;

        var stopLane = StopRunner();
        // Requested early, so that the confetti can load behind the cut-scene. The loop before
        // Celebrate waits for whatever is left.
        var confettiPool = Level.CreateEffectPool(Confetti, 1, Level.Transform, 1);
        yield return Wait.Frame;

        delay = Rig.GetDefaultBlendDuration();
        foreach (var wait in PlayCutScene(stopLane))
            yield return wait;
        foreach (var wait in MoveToFinalSpot())
            yield return wait;
        while (!confettiPool.IsDone)
            yield return Wait.Frame;
        foreach (var wait in Celebrate())
            yield return wait;

        ShowPanel(GUIPANEL.UiCanvas_GameOver);
        // Waits only while the panel is loading. It also ends if the panel is neither loading nor
        // active, so a load that is given up does not hang the routine.
        while (GUIPanels.instance.isPanelActiveOrLoading(GUIPANEL.UiCanvas_GameOver)
            && !GUIPanels.instance.isPanelActive(GUIPANEL.UiCanvas_GameOver))
            yield return Wait.Frame;
        UIController.instance.EnableDisableResources(false);
    }

    /// <summary>
    /// Holds the victory back while the lane height changes or the level turns with a junction, and
    /// then until the runner has left the stunt area.
    /// </summary>
    IEnumerable<Wait> WaitForSafeMoment()
    {
        while (runner.LaneHeightChangeInProgress || Level.RotatingWithJunction)
            yield return Wait.Frame;

        while (runner.InStuntArea == Enums.InStuntAreaState.Yes)
        {
            if (runner.StuntInProgress && Stats.IsCurrentMissionFixedLength())
            {
                Meters.paused = true;

                // The ramp ends only by distance; the trick and the flight after it end by time.
                if (runner.StuntState != Enums.StuntState.OnStuntRamp)
                    runner.MovementMultiplier.Z = 0;
            }

            yield return Wait.Frame;
        }
    }

    Enums.LANE StopRunner()
    {
        // The later steps all work on the basic runner. The switch also copies the current lane to
        // it, so the lane returned below is the one the character was really in.
        if (character.ActiveController != runner)
            character.ChangeActiveController(runner, 0, true);
        runner.ControlState = Enums.CONTROLSTATE.MovementControl;
        Level.RunEnding = true;
        runner.TargetReached();
        // Must follow the switch above, which may have enabled the runner again.
        character.DisableAllControllers();
        // The flight can still be running when the trick no longer counts as in progress, so
        // either one is enough to end the stunt.
        if (runner.StuntInProgress || runner.StuntFlyHandle.IsValid)
            runner.EndStunt();
        Level.DisableLaneObjectsInCurrentBlock(body.Position.Z + ClearedMetresAhead, false, true);
        Run(character.HideCoins());
        return runner.CurrentLane;
    }

    IEnumerable<Wait> PlayCutScene(Enums.LANE stopLane)
    {
        var missionObject = Level.missionObject;
        if (!missionObject.Exists)
            yield break;

        var timeline = missionObject.missionEndTimeline;
        if (timeline == Enums.TimelineType.None)
        {
            missionObject.SceneObject.SetActive(false);
            yield break;
        }

        endLane = missionObject.currentLane;
        // The body jumps to the mission's lane at once; the wait gives the camera its blend time,
        // which delay still holds here.
        if (stopLane != endLane)
        {
            body.Position = new Vector3(LaneX(endLane), GroundHeight, body.Position.Z);
            runner.AdjustCameraToLane(endLane);
            yield return Wait.Seconds(delay);
        }

        var load = LoadTemplateAsync("Timeline/" + timeline);
        while (!load.isDone)
            yield return Wait.Frame;

        // PlayTimeline returns as soon as the scene starts, so the scene plays on during
        // MoveToFinalSpot: with a duration of 8, the move and its wait take 8 seconds. Without a
        // template, delay keeps the blend time and the victory goes on.
        if (TemplateOf(load) is { } template)
            delay = TimelineController.PlayTimeline(timeline, template.Transform).Duration;
        else
            Log.WriteError("No playable director found for " + timeline);
    }

    IEnumerable<Wait> MoveToFinalSpot()
    {
        var spot = new Vector3(LaneX(endLane), GroundHeight, body.Position.Z);
        var reach = Vector3.Up * SpotProbeHalfHeight;
        // Probes from 5 above the spot to 5 below it, and hides the lane object whose ground
        // collider it meets, so that he ends at ground height and not inside it.
        if (Physics.Linecast(spot + reach, spot - reach, out var hit, Gval.LayerMask_Ground))
            GameUtil.GetLaneObjectFromCollider(hit.Collider)?.SceneObject.SetActive(false);
        yield return Wait.Frame;

        Dolly.TriggerY(GroundHeight, false);
        runner.CurrentLane = endLane;
        runner.AdjustCameraToLane(endLane);
        GameUtil.TransitionToPosition(body, spot, delay);
        yield return Wait.Seconds(delay);

        if (FirstPersonSkill.FirstPersonActive)
        {
            Main.instance.skillExecuter.KillAllSkills();
            yield return Wait.Seconds(Rig.GetDefaultBlendDuration());
        }

        SetOnGround();

        // The dolly comes down at its own pace, which a move of his to the spot may outlast; put down at once, the picture would jump.
        Dolly.TriggerAll(false);
        while (Dolly.IsMovingY)
            yield return Wait.Frame;
        if (Rig.ActiveCamera.Exists)
            Rig.mainCamera.Transform.Position = Rig.ActiveCamera.Transform.Position;
    }

    IEnumerable<Wait> Celebrate()
    {
        PlayEffect(Confetti, body.Position, body);
        MainCharacterController.PlayWinMusic();

        // A cut-scene has taken the model over when its visuals are off.
        var animator = character.MyAnimator;
        if (character.Visuals.SceneObject.ActiveInHierarchy)
        {
            body.Rotation = Quaternion.Identity;
            body.SetX(LaneX(Enums.LANE.Middle));
            Rig.ActivateMiddleCamera();
            // Leftover triggers are cleared and the goal type is set before the goal trigger
            // fires, so that the animator finds both ready when it reacts.
            animator.ResetAllTriggers();
            animator.SetInt(MovementController.GoalType, 0);
            animator.SetTrigger(MovementController.CompleteGoalID);
            yield return Wait.Seconds(animator.GetAnimationClipLength("Super_Gub_Comp_Mission_General_Phase_1"));
        }

        yield return Wait.Frame;
        if (!animator.GetBool(MovementController.OnGroundId))
            SetOnGround();
        yield return Wait.Seconds(ApplauseSeconds);
    }

    void SetOnGround()
    {
        runner.SetBoolWithCape(MovementController.OnGroundId, true);
        character.SetCapeTrigger(MovementController.RunId);
    }
}
