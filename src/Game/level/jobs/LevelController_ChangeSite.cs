/*
 * Carries out a change of site over several Update calls. Starting finds the transition that the
 * player has reached; behind an optional entrance the job then goes through ActiveBlocks from the
 * back, looking at one block in each call and removing the old ones, switches the site template
 * and starts the new road. At the end of a road it goes from Starting straight to Finish. The
 * constructor raises the shared ChangeSiteOngoingCount and Finish lowers it, so a job counts as
 * ongoing while it still waits in the queue and must run to its end.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>
/// Follows the player through an entrance. Behind an optional one, the old site's road is removed and the new site's begun;
/// at the end of a road the new site was laid out in advance.
/// </summary>
public class LevelController_ChangeSite : LevelJob
{
    const byte Starting = 0, RemovingOldRoad = 1, SwitchingSite = 2;
    const int LanePiecesKeptAfterDescent = 2;
    static readonly Vector3 OutOfSight = new(100, 100, 0);

    public static int ChangeSiteOngoingCount;

    public bool ChangeSiteOngoing = true;
    public Site newSite;
    public bool resetBlockGenerationLimit;
    public BlockPromise? lastTransitionBlock;
    public bool endOfRoad;
    public UsingPredefinedBlocks usingPredefinedBlocks;
    public float heightChange;
    public float distanceDestroyed;

    public LevelController_ChangeSite(Site newSite, bool resetBlockGenerationLimit, bool endOfRoad, float heightChange)
    {
        ChangeSiteOngoingCount++;
        this.newSite = newSite;
        this.resetBlockGenerationLimit = resetBlockGenerationLimit;
        this.endOfRoad = endOfRoad;
        this.heightChange = heightChange;
        usingPredefinedBlocks = Level.UsingPredefinedBlocks(newSite);
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        switch (State)
        {
            case Starting:
                lastTransitionBlock = Level.ActiveBlocks.FindLast(IsTransitionReached);
                if (endOfRoad)
                    return Finish(jobQueue);
                // Going from the back keeps the lower indexes valid when RemoveAt shortens the
                // list. An empty list gives -1, which RemoveNext passes through to the next state.
                Index = (short)(Level.ActiveBlocks.Count - 1);
                State = RemovingOldRoad;
                return UPDATE_STATUS.CallAgain;
            case RemovingOldRoad:
                RemoveNext();
                return UPDATE_STATUS.CallAgain;
            default:
                // The template must be switched before Finish, because BeginNewRoad takes the
                // starting block from CurrentSiteTemplate.
                Level.ChangeCurrentSiteTemplate(LevelData.TemplateOf(newSite));
                return Finish(jobQueue);
        }
    }

    /// <summary>
    /// An end of road counts even before its block is built, another transition only once it has a
    /// block.
    /// </summary>
    static bool IsTransitionReached(BlockPromise promise) =>
        promise.Position.Z <= Gval.PlayerTransform!.Position.Z
        && (promise.Template.EndOfRoad || (promise.Block.Exists && promise.Template.TransitionBlock));

    void RemoveNext()
    {
        if (Index >= 0 && Index < Level.ActiveBlocks.Count)
            RemoveIfOld(Level.ActiveBlocks[Index]);
        if (--Index >= 0)
            return;

        // Planned road that will not be run no longer counts towards the next speed step.
        Level.speedUpDistanceCounter -= (int)distanceDestroyed;
        State = SwitchingSite;
    }

    void RemoveIfOld(BlockPromise promise)
    {
        if (!promise.Block.Exists)
        {
            Log.WriteError($"Block not activated yet? {promise.Position}");
            // The promise stays in the list, and LevelController_InstantiateBlock will build its
            // block at this position, away from the road.
            promise.Position = OutOfSight;
        }
        else if (promise.Template.Site != newSite && promise != lastTransitionBlock)
        {
            // Only main road beyond the transition counts. With the transition at 500 and old
            // blocks of length 60 at 440, 560 and 620, the distance is 120.
            if (!promise.Block.AlternativeRoute && (lastTransitionBlock == null || promise.Position.Z > lastTransitionBlock.Position.Z))
                distanceDestroyed += promise.Template.WorldLength;
            promise.Block.Remove();
            Level.ActiveBlocks.RemoveAt(Index);
        }
    }

    UPDATE_STATUS Finish(JobQueue jobQueue)
    {
        if (!endOfRoad && !Level.RunEnding)
        {
            BeginNewRoad(jobQueue);
            Level.ResetPowerUpLimits();
        }

        PathSliceBuilder.Instance.ResetToNewYHeight(Level.CurrentGroundY);
        if (!endOfRoad)
            Level.CheckEnergyCheckpointMissed();

        ChangeSiteOngoing = false;
        ChangeSiteOngoingCount--;
        return UPDATE_STATUS.Done;
    }

    void BeginNewRoad(JobQueue jobQueue)
    {
        // A promise without a block has been moved out of sight and says nothing about where the road ends.
        if (Level.ActiveBlocks.FindLast(promise => promise.Block.Exists) is { } last)
            Level.zPosForNextBlock = last.EndZ;
        // Set before the starting block is asked for, since PositionBlock takes the height from
        // here.
        Level.BlockGenYPosition = Level.CurrentGroundY;

        var start = usingPredefinedBlocks == UsingPredefinedBlocks.Yes
            ? null
            : LoadAndActivateStartingBlock.Update(
                jobQueue, RandomIndex, false, Level.CurrentSiteTemplate, 0, MovementDirection.Forward, null, 0);
        var distance = start?.Distance() ?? 0;
        Level.ResetCheckPosDistanceCounter(distance);
        Level.SetSiteDistanceTimer(newSite, distance);
        Level.BlockGenerationOnHoldUntil = float.NegativeInfinity;
        if (heightChange < -0.1f)
            Level.forceInstantiateLanePieces = LanePiecesKeptAfterDescent;
    }
}
