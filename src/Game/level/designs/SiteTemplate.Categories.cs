/*
 * Sorts a site's designs into index lists, so that a block of a given kind can be picked without
 * searching. CategorizeBlocks empties the old results, then walks the transition list and the
 * level list. A design gets its MyIndex in any case, but enters the lists only if it is used in
 * the game. Transition blocks that lead elsewhere also pass through AddSiteChange, which records
 * the sites that can be reached.
 */
using Enums;

namespace GubboRun.Game;

public partial class SiteTemplate
{
    /// <summary>Sorts the designs of both block lists into the index lists. Runs again whenever a list is swapped.</summary>
    public void CategorizeBlocks()
    {
        // Without a transition list nothing is touched, so earlier results stay in place.
        if (!TransitionBlocks.Exists)
            return;

        ClearCategories();
        for (var j = 0; j < TransitionBlocks.Blocks.Length; j++)
            CategorizeTransition(TransitionBlocks.Blocks[j], j);
        for (var i = 0; i < LevelBlockInfo.Blocks.Length; i++)
            CategorizeLevelBlock(LevelBlockInfo.Blocks[i], i);
    }

    /// <summary>
    /// Fresh lists replace the old ones instead of being emptied, so a list that someone still
    /// holds keeps its contents.
    /// </summary>
    void ClearCategories()
    {
        StartingBlockIndexes = [];
        EndingBlockIndexes = [];
        ForcedSiteChangeIndexes = [];
        OptionalSiteChangeIndexes = [];
        StuntBlockIndexes = [];
        AllTransitionBlockIndexes = [];
        AllLevelBlockIndexes = [];
        TransitionsToSites = [];
        TransitionsToSitesForced = [];
        TransitionsToSitesOptional = [];
        BlocksAvailable = [];
        BlocksAllowedPerDifficulty = new byte[(int)BlockDifficulty.COUNT];
        // Zero is a valid index, so -1 stands for a site without such a block.
        CheckpointBlockIndex = -1;
        StuntLanesOnly = -1;
    }

    void CategorizeTransition(BlockInfo.BlockTemplate design, int index)
    {
        // The complement keeps the two lists apart even at index 0: 0 becomes -1 and 3 becomes -4.
        // Applying it again gives the index back.
        design.MyIndex = ~index;
        design.TransitionBlock = design.BlockType is not (BlockType.FreeRunCheckpoint or BlockType.Stunt);
        if (!design.UsedInGame)
            return;

        switch (design.BlockType)
        {
            case BlockType.Junction_Right or BlockType.Junction_Left:
                AddSiteChange(design, index, forced: false);
                break;
            // A height entrance is forced only where the road ends; otherwise the player can pass
            // it by.
            case BlockType.LowLaneEntrance or BlockType.HighLaneEntrance:
                AddSiteChange(design, index, forced: design.EndOfRoad);
                break;
            case BlockType.Junction_LeftAndRight or BlockType.SiteEntrance:
                AddSiteChange(design, index, forced: true);
                break;
            case BlockType.EndingBlock:
                // Ending blocks of both lists share this one, and the sign tells them apart. The
                // signed byte holds indexes up to 127.
                EndingBlockIndexes.Add((sbyte)~index);
                break;
            case BlockType.FreeRunCheckpoint:
                // A single slot: if several used checkpoints exist, the last one wins.
                CheckpointBlockIndex = (sbyte)index;
                break;
            // Must stand before the plain stunt case, which would otherwise take these designs
            // into the random choice.
            case BlockType.Stunt when design.GetFlag(BlockFlags.StuntLanesOnly):
                StuntLanesOnly = (sbyte)index;
                break;
            case BlockType.Stunt:
                StuntBlockIndexes.Add((byte)index);
                break;
            default:
                Log.WriteError($"Unhandled BlockType {design.BlockType} site {site}transition blocks index {index} {design.BlockIdentifier}");
                break;
        }
    }

    void AddSiteChange(BlockInfo.BlockTemplate design, int index, bool forced)
    {
        (forced ? ForcedSiteChangeIndexes : OptionalSiteChangeIndexes).Add((byte)index);
        AllTransitionBlockIndexes.Add((byte)index);
        // A design without a target still counts as a site change above, but adds no reachable
        // site.
        if (design.TargetSite == Site.None)
            return;

        var targets = forced ? TransitionsToSitesForced : TransitionsToSitesOptional;
        // Several entrances to the same site are listed as one target.
        if (!targets.Contains(design.TargetSite))
            targets.Add(design.TargetSite);
        if (!TransitionsToSites.Contains(design.TargetSite))
            TransitionsToSites.Add(design.TargetSite);
    }

    void CategorizeLevelBlock(BlockInfo.BlockTemplate design, int index)
    {
        design.MyIndex = index;
        if (!design.UsedInGame)
            return;

        // Junctions, entrances and special blocks belong in the transition list; here they end in
        // the error branch and enter no list.
        if (design.IsOrdinary)
            AllLevelBlockIndexes.Add((byte)index);
        else if (design.BlockType == BlockType.StartingBlock)
            StartingBlockIndexes.Add((byte)index);
        else if (design.BlockType == BlockType.EndingBlock)
            EndingBlockIndexes.Add((sbyte)index);
        else
            Log.WriteError($"unhandled blockType {design.BlockType} index {index} identifier {design.BlockIdentifier}");
    }
}
