/*
 * Puts a planned block on the road and opens it to the player, spread over several Update calls.
 * Start draws the lanes and asks for the meshes to be merged, CollectMergedMeshes waits for the
 * result, and Open starts the lane objects and marks the block active. A block that needs no
 * merging goes from Start straight to Open. PositionBlock stands apart from these steps: it is
 * static and gives a promise its place while the road is being planned, before the job runs.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>The last job of a block: draws its random lanes, has its meshes merged and opens it to the player.</summary>
public class LevelController_ActivateBlock(BlockPromise blockPromise, MovementDirection direction) : BlockJob(blockPromise)
{
    const byte Starting = 0, Merging = 1, Merged = 2;

    /// <summary>How far past a trigger the player must be to have missed it.</summary>
    const float MissedTriggerDistance = 15;

    /// <summary>Gives a promise its place at the end of the main road or of a branch, and lengthens that road.</summary>
    public static void PositionBlock(BlockPromise blockPromise, MovementDirection direction)
    {
        // With the next free Z at 200 and a block 60 long, the block stands at 200 and the next
        // one gets 260.
        if (direction == MovementDirection.Forward)
        {
            blockPromise.Position = new Vector3(0, Level.BlockGenYPosition, Level.zPosForNextBlock);
            Level.zPosForNextBlock += blockPromise.Template.WorldLength;
            return;
        }

        var junction = blockPromise.MyJunctionRoot?.MyJunction;
        // A missing junction gives null here, which also differs from Active, so both cases end in
        // the error and the promise keeps the position it had.
        if (junction?.AlternativeRouteStatus(direction) != ObjectStatus.Active)
        {
            Log.WriteError(
                $"No alternative route found. Should be done when junction is created. null {blockPromise.MyJunctionRoot == null}");
            return;
        }

        blockPromise.Position = new Vector3(
            junction.AlternativeRouteEndXPos(direction), Level.BlockGenYPosition, junction.AlternativeRouteStartZPos(direction));
        blockPromise.RotationY = junction.AlternativeRouteDirectionYAngle(direction);
        junction.AlternativeRouteExtended(direction, blockPromise.Template.WorldLength);
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue) => State switch
    {
        Starting => Start(),
        Merging => CollectMergedMeshes(),
        _ => Open(),
    };

    public void randomizeObjects(Block block)
    {
        var records = block.MyBlockTemplate.LaneObjects;
        // Records and lane objects are paired by index, so with unequal counts no lane is changed
        // at all.
        if (records.Length != block.LaneObjectsHolder.ChildCount)
            return;

        for (var i = 0; i < records.Length; i++)
        {
            if (!records[i].RandomizeLane)
                continue;

            // Drawn before the object is looked up, so that a missing object uses up a draw too
            // and the number of draws depends on the design alone.
            var x = LevelController.GetLaneXPos(LevelController.GetRandomLane(RandomIndex), records[i].Width);
            if (block.MyLaneObjects[i] is not { } laneObject || !laneObject.Exists)
                continue;

            // A collectable has noted its place already, and would go back there when the block opens.
            laneObject.InitialLocalPosition = laneObject.Transform.LocalPosition with { X = x };
            laneObject.Transform.LocalPosition = laneObject.InitialLocalPosition;
        }
    }

    UPDATE_STATUS Start()
    {
        if (Block.MyStatus == ObjectStatus.Active)
        {
            Log.WriteError($"block already active {Tools.getFullPath(Block.Transform)}");
            return UPDATE_STATUS.Done;
        }

        if (direction != MovementDirection.Forward && !Block.AlternativeRoute)
        {
            Log.WriteError($"Force mark block as AlternativeRoute {Tools.getFullPath(Block.Transform)} direction {direction}");
            Block.AlternativeRoute = true;
        }

        Block.Transform.SetParent(Level.Level);
        // The parent is set first, so ChildCount includes this block and count minus one is the
        // last place.
        Block.Transform.SiblingIndex = Level.Level.ChildCount - 1;
        randomizeObjects(Block);
        Block.SceneObject.SetActive(true);
        if (Block.Combined || !LevelData.MergesMeshes)
        {
            State = Finished;
            return UPDATE_STATUS.CallAgain;
        }

        // Combined makes a later activation skip the merge, while CombineOngoing lasts only until
        // the meshes are collected.
        Block.Combined = Block.CombineOngoing = true;
        State = Merging;
        var request = Block.EnsureCombineRequest();
        request.flagSet(
            MeshCombiner.CombineFlags.IncludeColor, LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingColors));
        Level.MyMeshCombiner.CombineMeshes(request);
        return UPDATE_STATUS.YieldFrame;
    }

    UPDATE_STATUS CollectMergedMeshes()
    {
        var request = Block.meshCombineGroupList!;
        if (!request.Done)
            return UPDATE_STATUS.YieldFrame;

        Block.CombineOngoing = false;
        Block.ExtraResources ??= new List<Mesh>(5);
        // Outputs without a generated mesh are null and are dropped by OfType.
        Block.ExtraResources.AddRange(
            request.listGroups.SelectMany(group => group.ListOutput).Select(output => output.GeneratedMesh).OfType<Mesh>());
        State = Merged;
        return UPDATE_STATUS.CallAgain;
    }

    /// <summary>
    /// The status is set last, after the lane objects and the hold point; from then on Start
    /// refuses the block.
    /// </summary>
    UPDATE_STATUS Open()
    {
        for (var i = 0; i < Block.MyLaneObjects.Length; i++)
        {
            var laneObject = Block.MyLaneObjects[i];
            if (laneObject.Exists && Design.LaneObjects[i].ChildObjectType != LaneObjectType.Collectable_Coin)
                laneObject.Init(!Block.AlternativeRoute);
        }

        if (Design.TransitionBlock && !IsScriptedEndOfRoad())
            HoldGeneration();
        Block.ChangeHidableCollectablesVisibility(null);
        Block.MyStatus = ObjectStatus.Active;
        return UPDATE_STATUS.Done;
    }

    bool IsScriptedEndOfRoad() =>
        Design.EndOfRoad && Design.BlockType != BlockType.SiteEntrance
            && Level.UsingPredefinedBlocks(Design.Site) == UsingPredefinedBlocks.Yes;

    /// <summary>Nothing more is planned until the player has either taken the transition or run past it.</summary>
    void HoldGeneration()
    {
        // Take a block at Z 500 that is 80 long, with a trigger at 40: the smaller of 80 and 55
        // counts, and the hold ends at 555. A trigger at 70 would give 85, so the block's end at
        // 580 counts instead. With several triggers the nearest one decides.
        float holdDistance = Design.WorldLength;
        foreach (var laneObject in Block.MyLaneObjects)
        {
            if (laneObject.Exists && laneObject.ObjectType == LaneObjectType.Obstacle_Trigger)
                holdDistance = MathF.Min(holdDistance, laneObject.Transform.LocalPosition.Z + MissedTriggerDistance);
        }

        Level.BlockGenerationOnHoldUntil = Block.Transform.Position.Z + holdDistance;

        // The end of a road cannot be missed. On a branch it is the junction's offer that the player may pass by.
        if (!Design.EndOfRoad)
            Level.nextOptionalSiteEntrance = Design.TargetSite;
        else if (!Block.AlternativeRoute)
            Level.nextOptionalSiteEntrance = Site.None;
    }
}
