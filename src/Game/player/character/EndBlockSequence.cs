/*
 * Plays the closing stretch of a run as one routine, from holding block generation to the moment
 * the end trigger is hit. Play whitens the screen, clears the world and puts the runner back at z
 * 0, then queues the end block, with a transition block before it when the site changes. Once the
 * first of these is active the flash fades, control returns, and RunToEnd watches for the trigger.
 * The steps share the static Level state, so their order matters: the entrance is chosen by the
 * old fog site, and the end block is queued after the entrance has moved the generation height.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// Ends a run at a chosen block: behind a white flash the road is replaced by that block, and the runner runs into its end.
/// </summary>
internal sealed class EndBlockSequence(MainCharacterController character, Enums.BlockIdentifier blockIdentifier)
{
    const float FirstBlockZ = -5f;
    const int RoadNeededAhead = 20;
    const float ActivationTimeoutSeconds = 6f;
    /// <summary>
    /// The share of the end block's length after which the wait for its trigger is given up.
    /// </summary>
    const float SafetyShareOfBlock = 0.8f;

    /// <summary>
    /// Read afresh at each use, because FlashOut may change the active controller halfway through
    /// the sequence.
    /// </summary>
    MovementController Mode => character.ActiveController;

    bool WorldIsMoving => character.BasicRunner.LaneHeightChangeInProgress || Level.RotatingWithJunction;

    public Routine Play()
    {
        Level.BlockGenerationOnHoldUntil = float.PositiveInfinity;
        // A lane height change or a junction turn is left to finish before anything else happens.
        while (WorldIsMoving)
            yield return Wait.Frame;

        var design = ResLoad.instance.FindBlockTemplate(blockIdentifier);
        if (design is null)
        {
            // Without a template there is nothing to run to, so the flash is cleared and the
            // sequence ends before the world is touched.
            Flash(0);
            yield break;
        }

        foreach (var wait in FlashIn())
            yield return wait;
        // The run goes on during the flash, which lasts about a second, so a new height change or
        // turn may have begun since the first wait.
        while (WorldIsMoving)
            yield return Wait.Frame;

        ClearWorld();
        // Compares with the site still set for the fog, so this has to come before
        // ChangeFogSiteTemplate below.
        var entrance = Level.SiteTemplateForFog!.site == design.Site ? null : QueueEntrance(design.Site);
        var end = Queue(design);
        yield return Wait.Frame;

        Level.ChangeFogSiteTemplate(ResLoad.instance.SiteTemplates[(int)design.Site], design.Site);
        // The entrance lies first on the road, so it is the block the runner needs under him.
        // Without one, that is the end block.
        foreach (var wait in WaitUntilActive(entrance ?? end))
            yield return wait;
        if (entrance is not null && !entrance.Activated())
            Log.WriteError("site entrance block did not activate?");

        foreach (var wait in FlashOut())
            yield return wait;
        foreach (var wait in RunToEnd(end))
            yield return wait;
    }

    static void Flash(float alpha) => Hud.SetFlashColor(new Color(1, 1, 1, alpha));

    static IEnumerable<Wait> FlashIn()
    {
        for (var alpha = 0f; alpha < 1;)
        {
            alpha = MathF.Min(1, alpha + Time.Delta);
            Flash(alpha);
            yield return Wait.Frame;
        }

        Level.RunEndingFlashActive = true;
    }

    void ClearWorld()
    {
        Level.BlockGenYPosition = GroundHeight;
        // The new road starts 5 units behind the runner, who is put at z 0, so that he stands on
        // it and not at its edge.
        Level.zPosForNextBlock = FirstBlockZ;
        character.MyTransform.Position = Vector3.Up * GroundHeight;
        Mode.WarpToLane(Enums.LANE.Middle, 0);
        Mode.AdjustCameraToLane(Enums.LANE.Middle);
        Level.MyJobQueue.AddToQueue(new JobQueueJobs.LevelController_CheckActivesForPooling(true, true));
        // Held until FlashOut gives control back, so that no input moves the runner while the road
        // is being replaced.
        Mode.ControlState = Enums.CONTROLSTATE.NoControl;
        for (var i = 0; i < Level.PowerupSpawnLimits.Length; i++)
            Level.PowerupSpawnLimits[i].LimitWorldPosZ = float.PositiveInfinity;
    }

    static BlockPromise? QueueEntrance(Enums.Site site)
    {
        var from = Level.SiteTemplateForFog!;
        // Takes the first match in the template's order. When there is none the end block follows
        // directly, without a transition.
        var design = from.TransitionBlocks.Blocks.FirstOrDefault(block => block.TargetSite == site && !block.IsJunction());
        if (design is null)
        {
            Log.WriteError("No non junction forced transition found from " + from.site + " to " + site);
            return null;
        }

        var entrance = Queue(design);
        var heightChange = design.GetHeightChange();
        // Changed after the entrance has been queued, so that it counts for the block that comes
        // next: after an entrance that climbs 3, generation goes on 3 higher.
        Level.BlockGenYPosition += heightChange;
        Level.MinimumDistanceAvailable = MathF.Abs(heightChange) > float.Epsilon ? 0 : RoadNeededAhead;
        return entrance;
    }

    static BlockPromise Queue(BlockInfo.BlockTemplate design)
    {
        var promise = new BlockPromise(design);
        // The promise gets its position before its jobs are queued, and instantiation is queued
        // ahead of activation.
        JobQueueJobs.LevelController_ActivateBlock.PositionBlock(promise, Enums.MovementDirection.Forward);
        Level.MyJobQueue.AddToQueue(new JobQueueJobs.LevelController_InstantiateBlock(promise, false));
        Level.MyJobQueue.AddToQueue(new JobQueueJobs.LevelController_ActivateBlock(promise, Enums.MovementDirection.Forward));
        Level.NewBlockQueued(promise, Enums.MovementDirection.Forward);
        return promise;
    }

    static IEnumerable<Wait> WaitUntilActive(BlockPromise block)
    {
        // A frame takes at most 0.1 seconds off the time left, so a two-second stall while loading
        // does not eat up the wait, and about 60 frames pass before it gives up. Unscaled time
        // keeps it counting when play is slowed. It returns in either case, so the caller has to
        // check Activated itself.
        for (var left = ActivationTimeoutSeconds; left > 0 && !block.Activated(); left -= MathF.Min(0.1f, Time.UnscaledDelta))
            yield return Wait.Frame;
    }

    IEnumerable<Wait> FlashOut()
    {
        // Comes before the control state is set, so that control goes to the basic runner and not
        // to the controller being left.
        if (Mode != character.BasicRunner)
            character.ChangeActiveController(character.BasicRunner, 0, true);
        Mode.ControlState = Enums.CONTROLSTATE.MovementControl;
        Level.RunEndingFlashActive = false;
        // The fade keeps pace with the runner: at a multiplier of 2 it lasts half a second.
        var duration = 1 / Mode.SpeedModifiedMult;
        for (var alpha = 1f; alpha > 0 && !Mode.EndTriggerHit;)
        {
            alpha = MathF.Max(0, alpha - Time.Delta / duration);
            Flash(alpha);
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> RunToEnd(BlockPromise end)
    {
        character.MyAnimator.SetTrigger(MovementController.RunId);
        // An end block that starts at z -5 and is 50 long gives 35, where the run is stopped if no
        // trigger has been hit.
        var safetyZ = end.Position.Z + end.Template.BlockLength * Gval.LanePieceLength * SafetyShareOfBlock;
        while (!Mode.EndTriggerHit)
        {
            if (character.MyTransform.Position.Z >= safetyZ)
            {
                Log.WriteError("No end trigger found? blockIdentifier " + blockIdentifier);
                Mode.ControlState = Enums.CONTROLSTATE.NoControl;
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
