/*
 * Answers questions about the blocks on the road and passes work on to them. Most methods walk
 * ActiveBlocks, whose promises may not have a block yet, so each checks for one before using it.
 * The searches for the road's end run from the back of the list, which relies on later blocks
 * being added behind earlier ones. The rest keeps the difficulty in the runtime statistics, marks
 * the block that the player is in, bends the road for a tunnel and empties the bonus level.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    public BlockDifficulty CurrentMaxBlockDifficulty
    {
        get
        {
            var difficulty = RuntimeStatisticsBase.Get(RUNTIMESTAT.CurrentBlockDifficulty);
            if (difficulty < (int)BlockDifficulty.COUNT)
                return (BlockDifficulty)difficulty;

            Log.WriteError("RuntimeStatistics value out of bound for block difficulty");
            return BlockDifficulty.None;
        }
    }

    public void TryIncreaseCurrentMaxBlockDifficultyByOneStep()
    {
        if (RuntimeStatisticsBase.Get(RUNTIMESTAT.CurrentBlockDifficulty) <= (int)BlockDifficulty.VeryHard)
            RuntimeStatisticsBase.Add(RUNTIMESTAT.CurrentBlockDifficulty, 1);
    }

    /// <summary>
    /// A value outside VeryEasy to VeryHard is ignored without a log, and the old difficulty stays.
    /// </summary>
    public void SetCurrentMaxBlockDifficulty(BlockDifficulty difficulty)
    {
        if (difficulty is >= BlockDifficulty.VeryEasy and <= BlockDifficulty.VeryHard)
            RuntimeStatisticsBase.Set(RUNTIMESTAT.CurrentBlockDifficulty, (int)difficulty);
    }

    /// <summary>The visible block that contains a Z. A junction counts as lying on both routes.</summary>
    public Block? GetBlockFromPositionZ(float posZ, bool alternativeRoute)
    {
        foreach (var promise in ActiveBlocks)
        {
            var block = promise.Block;
            if (!block.Exists || !block.SceneObject.ActiveInHierarchy)
                continue;

            var onRoute = alternativeRoute ? block.AlternativeRoute : !block.AlternativeRoute || promise.MyJunction != null;
            var startZ = block.Transform.Position.Z;
            // The start belongs to the block and the end does not, so a seam has one owner: with
            // blocks of length 40 at Z 0 and 40, a Z of 40 finds the second.
            if (onRoute && posZ >= startZ && posZ < startZ + promise.Template.WorldLength)
                return block;
        }

        return null;
    }

    /// <summary>Where the road that can be run on ends.</summary>
    public float LastActiveBlockPosZ()
    {
        for (var i = ActiveBlocks.Count - 1; i >= 0; i--)
        {
            var promise = ActiveBlocks[i];
            // Activated alone is not enough, as it accepts any status above Loaded, while this
            // asks for Active itself.
            if (promise.Activated() && !promise.Block.AlternativeRoute && promise.Block.MyStatus == ObjectStatus.Active)
                return promise.EndZ;
        }

        return 0;
    }

    /// <summary>Where the planned main road ends.</summary>
    public float LastBlockPosZ()
    {
        for (var i = ActiveBlocks.Count - 1; i >= 0; i--)
        {
            // ReserveJunction makes a junction its own root, so the junction is skipped along with
            // its branches. The block itself need not exist, because EndZ comes from the plan.
            if (ActiveBlocks[i].MyJunctionRoot == null)
                return ActiveBlocks[i].EndZ;
        }

        return 0;
    }

    /// <summary>
    /// A block whose meshes are still being merged counts as unfinished. An empty list gives true.
    /// </summary>
    public bool AllBlocksActivated()
    {
        foreach (var promise in ActiveBlocks)
        {
            if (!promise.Activated() || (promise.Block.Combined && promise.Block.CombineOngoing))
                return false;
        }

        return true;
    }

    public bool WaitingToEnterJunction() => GenerationOnHold && AllBlocksActivated();

    public bool WaitingToEnterJunctionNoActiveCheck() => GenerationOnHold;

    public void SetCurrentBlock(Block block)
    {
        currentBlock = block;
        // Entered is what allows the block to report misses. Calling this again for a block marked
        // MissesReported would let it report once more.
        block.PlayerVisitedBlock = Block.Entered;
    }

    public void RotateAllCollectables()
    {
        var playerZ = MainCharacterController.Transform.Position.Z;
        foreach (var promise in ActiveBlocks)
        {
            // This compares the block's start, so the block that the player is inside is left out:
            // at Z 50, one that starts at 40 is skipped and one at 80 is turned.
            if (promise.Block.Exists && promise.Block.Transform.Position.Z >= playerZ)
                promise.Block.RotateCollectables();
        }
    }

    public void CheckHidableCollectablesVisibility(SceneObject? ignored)
    {
        foreach (var promise in ActiveBlocks)
        {
            if (promise.Block.Exists)
                promise.Block.ChangeHidableCollectablesVisibility(ignored);
        }
    }

    /// <summary>Swaps letters on the road that the player no longer needs for ones that are still missing.</summary>
    public void CheckLettersFromBlocks(LaneObject? ignoreLaneObject)
    {
        // With no letters left to find there is nothing to swap in, so the road stays as it is.
        if (energyController.lettersLeft is not { Count: > 0 } letters)
            return;

        foreach (var promise in ActiveBlocks)
        {
            if (promise.Block.Exists)
                promise.Block.CheckAlreadyCollectedLetters(letters, ignoreLaneObject);
        }
    }

    /// <summary>Describes the block under the player, for error reports.</summary>
    public static string? GetCurrentBlockString()
    {
        if (!instance.Exists || !Gval.PlayerTransform.Exists)
            return null;

        // While the player turns with a junction, the block under them is looked up on the branch
        // and not on the main road.
        var block = instance.GetBlockFromPositionZ(PlayerZ, instance.RotatingWithJunction);
        if (!block.Exists)
            return null;

        var design = block.MyBlockTemplate;
        var startZ = block.Transform.Position.Z;
        return $"{design.Site} {block.Name} z{startZ}->{startZ + design.WorldLength}"
            + (design.TransitionBlock ? " transition" : "")
            + (block.AlternativeRoute ? " altRoute" : "");
    }

    public void SetTunnelCurve(Block block)
    {
        const float TunnelDip = -10;
        // The dip runs from the block's start to where the next block would go at the time of the
        // call. The casts cut off fractions, so 120.7 becomes 120.
        curveController.VCurve1Range = new RangedInt { MinValue = (int)block.Transform.Position.Z, MaxValue = (int)zPosForNextBlock };
        curveController.VCurve1Strength = TunnelDip;
    }

    public void ClearBonusLevel()
    {
        BonusLevel.SceneObject.SetActive(false);
        // The collectables must leave before the children are destroyed, or pooled items would be
        // destroyed with their blocks.
        foreach (var block in BonusLevel.GetAllInChildren<Block>(true))
            block.ReturnCollectablesToPool(checkMissedOnly: false);
        Tools.destroyChildren(BonusLevel);
        BonusLevel.LocalPosition = Vector3.Zero;
        BonusLevel.LocalRotation = Quaternion.Identity;
    }
}
