/*
 * Plans the road around a transition in one go, so that it is there whichever way the player
 * takes. ShowTransition picks showJunction or showSiteEntrance; both lay the transition and then
 * the stretches behind it through BlockPlanner.FillRoad, with PlanNext supplying the blocks. The
 * length laid is then taken into the level's distance counters, and generation is held where the
 * player has a choice to make. The order of laying is the order on the road, since each forward
 * block moves the point where the next begins.
 */
using Enums;

namespace JobQueueJobs;

public static partial class LevelController_CheckChangeSite
{
    const int MostBranchTries = 12;
    const int MostMainRoadTries = 21;
    const int MostEntranceTries = 22;
    /// <summary>
    /// Picks the starting block before a junction and on its branches; entrances and the road
    /// straight on use 0.
    /// </summary>
    const int JunctionStartingBlock = 1;

    /// <summary>Lays out a junction with a full stretch of road on each of its ways, and holds generation until one is taken.</summary>
    public static void showJunction(JobQueue jobQueue, byte RandomIndex, BlockInfo.BlockTemplate template, bool spawnStartingBlock)
    {
        var site = LevelData.TemplateOf(template.Site);
        var leadIn = LoadAndActivateStartingBlock.Update(
            jobQueue, RandomIndex, false, site, JunctionStartingBlock, MovementDirection.Forward, null, 1);
        var directions = LevelController_ShowJunction.DirectionsOf(template, "Invalid blockType when creating junction!");
        var junction = LayJunction(jobQueue, RandomIndex, template, directions);
        // The first direction leads to TargetSite and any other to TargetSite2.
        for (var i = 0; i < directions.Length; i++)
            LayBranch(jobQueue, RandomIndex, junction, directions[i], i == 0 ? template.TargetSite : template.TargetSite2,
                spawnStartingBlock);

        var distance = junction.Distance();
        // A junction to one side leaves the main road open, so that has to be laid too. For other
        // junctions only the junction's own length is counted.
        if (template.BlockType is BlockType.Junction_Left or BlockType.Junction_Right)
        {
            distance = LayRoadStraightOn(jobQueue, RandomIndex, site, distance, spawnStartingBlock);
            // Sites that alternate between optional and forced changes keep their running timer
            // and only have the new road taken off; the cast drops the fraction, so 149.7 takes
            // off 149.
            if (Level.AlwaysTryOptionalSiteChangeFirst(Level.CurrentSite))
                Level.siteDistanceTimer -= (int)distance;
            else
                Level.SetSiteDistanceTimer(site.site, distance - (leadIn?.Distance() ?? 0));
        }

        Level.checkPlayerPosDistanceCounter -= (int)distance;
        // Holds without end until the activation of a transition block sets a hold point or a
        // change of site lifts it. A hold already in force is reported and left as it is.
        if (Level.GenerationOnHold)
            Log.WriteError($"unexpected BlockGenerationOnHoldUntil {Level.BlockGenerationOnHoldUntil}");
        else
            Level.BlockGenerationOnHoldUntil = float.PositiveInfinity;
    }

    /// <summary>Lays out an entrance and the road behind it: the new site's at the end of a road, otherwise the old site's.</summary>
    public static void showSiteEntrance(JobQueue jobQueue, byte RandomIndex, BlockInfo.BlockTemplate template, bool showStartingBlock)
    {
        template.DontPool = true;
        var distance = BlockPlanner.Lay(jobQueue, RandomIndex, new BlockPromise(template), MovementDirection.Forward).Distance();
        // Kept because the template may change below, and the timer rule goes by the site before
        // the entrance.
        var siteBefore = Level.CurrentSite;
        var next = LevelData.TemplateOf(template.EndOfRoad ? template.TargetSite : template.Site);
        if (template.EndOfRoad)
        {
            // Raised only after the entrance has been laid: with the ground at 0 and a climb of 4,
            // the entrance stands at 0 and the road behind it at 4.
            Level.BlockGenYPosition += template.GetHeightChange();
            Level.ChangeCurrentSiteTemplate(next);
        }
        else
        {
            // The entrance sets the real hold point when it is activated.
            Level.BlockGenerationOnHoldUntil = float.MaxValue;
        }

        if (showStartingBlock)
            distance += LoadAndActivateStartingBlock.Update(
                jobQueue, RandomIndex, false, next, 0, MovementDirection.Forward, null, 0)?.Distance() ?? 0;
        distance = BlockPlanner.FillRoad(distance, MostEntranceTries, () =>
            PlanNext(jobQueue, RandomIndex, next, MovementDirection.Forward, null));

        if (template.EndOfRoad || !Level.AlwaysTryOptionalSiteChangeFirst(siteBefore))
            Level.SetSiteDistanceTimer(next.site, distance);
        else
            Level.siteDistanceTimer -= (int)distance;
        Level.checkPlayerPosDistanceCounter -= (int)distance;
    }

    internal static void ShowTransition(JobQueue jobQueue, byte randomIndex, BlockInfo.BlockTemplate design, bool withStartingBlock)
    {
        if (design.IsJunction())
            showJunction(jobQueue, randomIndex, design, withStartingBlock);
        else
            showSiteEntrance(jobQueue, randomIndex, design, withStartingBlock);
    }

    static BlockPromise? PlanNext(
        JobQueue jobQueue, byte randomIndex, SiteTemplate site, MovementDirection direction, BlockPromise? junction) =>
        LevelController_ActivateNextBlock.Update(jobQueue, randomIndex, false, site, direction, junction, false);

    static BlockPromise LayJunction(JobQueue jobQueue, byte randomIndex, BlockInfo.BlockTemplate design, MovementDirection[] directions)
    {
        design.DontPool = true;
        var junction = new BlockPromise(design);
        // The branches depend on this junction: PositionBlock refuses a block whose junction has
        // no active route in its direction, so the steps here must be complete before LayBranch
        // runs.
        junction.ReserveJunction(directions);
        LevelController_ActivateBlock.PositionBlock(junction, MovementDirection.Forward);
        BlockPlanner.QueueBuilding(jobQueue, randomIndex, junction, alternativeRoute: true, MovementDirection.Forward);
        LevelController_ShowJunction.Update(jobQueue, junction);
        Level.NewBlockQueued(junction, MovementDirection.Forward);
        return junction;
    }

    static void LayBranch(
        JobQueue jobQueue, byte randomIndex, BlockPromise junction, MovementDirection direction, Site target, bool withStartingBlock)
    {
        var ownSite = junction.Template.Site;
        if (target == Site.None)
        {
            Log.WriteError($"No target site set. Site {ownSite} forcing to use {ownSite}");
            target = ownSite;
        }

        var site = LevelData.TemplateOf(target);
        var heightChange = target != ownSite ? LayBranchEntrance(jobQueue, randomIndex, junction, direction, target) : 0;
        var groundY = 0f;
        var start = withStartingBlock
            ? Raise(LoadAndActivateStartingBlock.Update(jobQueue, randomIndex, false, site, JunctionStartingBlock, direction, junction, 0))
            : null;
        BlockPlanner.FillRoad(start?.Distance() ?? 0, MostBranchTries, () =>
            Raise(PlanNext(jobQueue, randomIndex, site, direction, junction)));
        junction.MyJunction!.SetBlockGenY(direction, groundY);

        // Blocks are laid at the main road's height, so each is raised on its own by the full
        // climb. With the road at 2 and a climb of 4, the entrance stays at 2 and the blocks
        // behind it stand at 6, which is also passed on as the height of the branch. Changing
        // Position after queuing works because LevelController_InstantiateBlock reads it only when
        // it runs.
        BlockPromise? Raise(BlockPromise? promise)
        {
            if (promise != null)
                groundY = promise.Position.Y += heightChange;
            return promise;
        }
    }

    /// <summary>A branch into another site begins with one of the forced entrances to it. Returns the height that this climbs.</summary>
    static float LayBranchEntrance(JobQueue jobQueue, byte randomIndex, BlockPromise junction, MovementDirection direction, Site target)
    {
        var site = LevelData.TemplateOf(junction.Template.Site);
        var entrances = site.ForcedSiteChangeIndexes
            .Select(index => site.TransitionBlocks.Blocks[index])
            .Where(design => !design.IsJunction() && design.TargetSite == target)
            .ToList();
        // With no fitting entrance the branch starts directly with the target site's blocks and
        // does not climb.
        if (entrances.Count == 0)
            return 0;

        var entrance =
            new BlockPromise(entrances[LevelController.RandomInt(0, entrances.Count - 1, randomIndex)]) { MyJunctionRoot = junction };
        return BlockPlanner.Lay(jobQueue, randomIndex, entrance, direction).Template.GetHeightChange();
    }

    /// <summary>
    /// The distance passed in is carried on through the starting block and the filling, so
    /// showJunction gets one total that includes the junction.
    /// </summary>
    static float LayRoadStraightOn(JobQueue jobQueue, byte randomIndex, SiteTemplate site, float distance, bool withStartingBlock)
    {
        if (withStartingBlock && site.GetSiteStartingBlock(0) is { } start)
            distance += BlockPlanner.Lay(jobQueue, randomIndex, new BlockPromise(start), MovementDirection.Forward).Distance();
        else if (withStartingBlock)
            Log.WriteError($"No starting block on site {site.site}");

        return BlockPlanner.FillRoad(distance, MostMainRoadTries, () =>
            PlanNext(jobQueue, randomIndex, site, MovementDirection.Forward, null));
    }
}
