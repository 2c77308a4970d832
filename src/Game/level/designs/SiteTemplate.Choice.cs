/*
 * Keeps a site's list of block designs still to be served and hands them out one at a time.
 * BeginRun sets the mode and decides whether leftovers survive; GetNextBlock then takes entries,
 * and calls LoadBlocksToBeUsed when the list is empty or holds nothing for the current speed. A
 * refill replaces the list with the mission's sequence in its own order, or with ordinary designs,
 * shuffled and capped. The mode in predefinedBlocksUsed steers both sides: which kind of refill is
 * made, and whether entries are taken strictly from the front or searched by speed.
 */
using Enums;

namespace GubboRun.Game;

public partial class SiteTemplate
{
    /// <summary>
    /// Counts designs, not list entries: a design costs one unit although it is listed twice.
    /// </summary>
    const byte QuotaPerDifficulty = 200;
    /// <summary>
    /// Bounds the search in GetNextBlock, which could otherwise refill forever when no design suits
    /// the speed.
    /// </summary>
    const int MostRefills = 5;

    public static void shuffleAvailableBlocks(List<short> list, byte randomIndex)
    {
        // The partner comes from position k or later, so settled places are not disturbed.
        // RandomInt includes its upper bound: with 4 entries and k = 1 the offset is 0 to 2,
        // giving places 1 to 3.
        for (var k = 0; k < list.Count; k++)
        {
            var other = k + LevelController.RandomInt(0, list.Count - k - 1, randomIndex);
            (list[k], list[other]) = (list[other], list[k]);
        }
    }

    /// <summary>The index of a random design that is in use; -1 when the list has none.</summary>
    public static int GetRandomUsedBlockIndex(BlockInfo blockInfo, byte randomIndex)
    {
        var used = Enumerable.Range(0, blockInfo.Blocks.Length).Where(i => blockInfo.Blocks[i].UsedInGame).ToList();
        return used.Count == 0 ? -1 : used[LevelController.RandomInt(0, used.Count - 1, randomIndex)];
    }

    public int BlocksAvailableCount() => BlocksAvailable.Count;

    public void ResetBlocksAvailable() => BlocksAvailable.Clear();

    public void ResetBlocksAvailablePerDifficulty()
    {
        Array.Fill(BlocksAllowedPerDifficulty, QuotaPerDifficulty);
        // Designs without a difficulty get the largest value a byte can hold, 255 instead of 200.
        BlocksAllowedPerDifficulty[(int)BlockDifficulty.None] = byte.MaxValue;
    }

    /// <summary>Refills the available list: with the mission's fixed sequence, or with every ordinary design twice, shuffled.</summary>
    public void LoadBlocksToBeUsed(byte randomIndex, bool allowMovingObstacles, bool allowToLoadNone)
    {
        // The quotas apply to one refill, so they start afresh here instead of running down over
        // the run.
        ResetBlocksAvailablePerDifficulty();
        BlocksAvailable.Clear();
        if (SequenceToServe() is { } sequence)
            AddSequence(sequence, randomIndex);
        else
            AddOrdinaryBlocks(randomIndex, allowMovingObstacles);

        if (BlocksAvailable.Count > 0)
        {
            CheckEffectPools(randomIndex);
        }
        else if (!allowToLoadNone && AllLevelBlockIndexes.Count > 0)
        {
            // The forced pick ignores both the quotas and the ban on moving obstacles, because an
            // empty list would leave the caller without a block.
            var forced = LevelController.RandomInt(0, AllLevelBlockIndexes.Count - 1, randomIndex);
            Log.WriteError($"No blocks loaded. Forcing block from random index {forced} site {site}");
            BlocksAvailable.Add(AllLevelBlockIndexes[forced]);
        }
    }

    public void CheckEffectPools(byte randomIndex)
    {
        var level = LevelController.instance;
        foreach (var used in UsedEffects)
            level.CreateEffectPool(used.Effect, used.NeededPoolSize, level.goEffects.Transform, (short)used.NeededPoolSize)
                .SetRandomIndex(randomIndex);
    }

    /// <summary>Takes the next design that suits the speed step out of the available list.</summary>
    public BlockInfo.BlockTemplate? GetNextBlock(byte randomIndex, byte speed)
    {
        if (BlocksAvailable.Count == 0)
        {
            // The sequence has run out. It ends here if it plays only once or the mission's
            // completion has reached 1; otherwise the mode stays and the refill below starts the
            // sequence again. The mode must change before that refill, since SequenceToServe reads
            // it.
            if (predefinedBlocksUsed == UsingPredefinedBlocks.Yes && GameUtil.GetCurrentMission is { } mission
                && (PlaysSequenceOnce(mission) || mission.completion >= 1))
            {
                predefinedBlocksUsed = UsingPredefinedBlocks.StoppedUsing;
            }

            LoadBlocksToBeUsed(randomIndex, true, false);
        }

        // Sequence entries are served from the front with no speed test, which keeps the mission's
        // order.
        if (predefinedBlocksUsed == UsingPredefinedBlocks.Yes && LevelData.PredefinedMission != null)
            return TakeFirst();

        for (var pass = 0; pass < MostRefills; pass++)
        {
            // Entries that do not fit are left in place for a later call at another speed. Only
            // when the whole list fails does the refill below replace it, leftovers included.
            for (var i = BlocksAvailable.Count - 1; i >= 0; i--)
            {
                if (DesignOf(BlocksAvailable[i]).FitsSpeed(speed))
                    return Take(i);
            }

            LoadBlocksToBeUsed(randomIndex, true, false);
        }

        Log.WriteError($"no block found {site} speed {speed}");
        // Reached after five failed searches, each followed by a refill. The front entry is served
        // whatever its speed, so the result is null only if the list is empty.
        return TakeFirst();
    }

    public BlockInfo.BlockTemplate? GetSiteStartingBlock(int index)
    {
        if (StartingBlockIndexes.Count == 0)
            return null;

        // An index past the end falls back to the first entry: with 3 starting blocks, index 5
        // gives entry 0. A negative index is not caught.
        var design = LevelBlockInfo.Blocks[StartingBlockIndexes[index < StartingBlockIndexes.Count ? index : 0]];
        design.DontPool = true;
        return design;
    }

    /// <summary>A design from a list of transition indexes whose every way leads into the allowed sites.</summary>
    public BlockInfo.BlockTemplate? GetSiteChangeTemplate(byte randomIndex, List<byte> list, SiteFlags siteRestrictions)
    {
        if (list.Count == 0)
            return null;

        // Starts at a random entry and walks round the list once, so a design is found if one
        // qualifies. With 4 entries and start 3 the order is 3, 0, 1, 2.
        var start = LevelController.RandomInt(0, list.Count - 1, randomIndex);
        for (var step = 0; step < list.Count; step++)
        {
            var design = TransitionBlocks.Blocks[list[(start + step) % list.Count]];
            // A second target of None means that the design leads to one site only, so just the
            // first target is tested.
            if (Gval.isSiteAvailable(design.TargetSite, siteRestrictions)
                && (design.TargetSite2 == Site.None || Gval.isSiteAvailable(design.TargetSite2, siteRestrictions)))
            {
                return design;
            }
        }

        return null;
    }

    /// <summary>Readies the available list for a new run.</summary>
    internal void BeginRun(bool isPredefined, bool keepList)
    {
        // What is left of a fixed sequence must never carry over into a random run.
        if (isPredefined || !keepList || predefinedBlocksUsed == UsingPredefinedBlocks.Yes)
            ResetBlocksAvailable();

        // Must be set before the load below, because a sequence that plays once is served only
        // while the mode is Yes.
        predefinedBlocksUsed = isPredefined ? UsingPredefinedBlocks.Yes : UsingPredefinedBlocks.No;
        if (!isPredefined)
            return;

        // Loading none is allowed here, so a sequence without a single known design leaves the
        // list empty instead of forcing a random block. The mode then goes to StoppedUsing and
        // GetNextBlock makes an ordinary search.
        LoadBlocksToBeUsed((byte)LevelController.RANDOMGENS.Default, true, true);
        if (BlocksAvailable.Count == 0)
            predefinedBlocksUsed = UsingPredefinedBlocks.StoppedUsing;
    }

    /// <summary>The mission's fixed sequence, for as long as it holds in this site.</summary>
    internal BlockIdentifier[]? SequenceToServe() =>
        LevelData.PredefinedMission is { } mission && (!PlaysSequenceOnce(mission) || predefinedBlocksUsed == UsingPredefinedBlocks.Yes)
            ? mission.PredefinedBlocks
            : null;

    static bool PlaysSequenceOnce(Mission mission) => mission.Flags.HasFlag(MissionFlags.DontLoopPredefinedBlocks);

    static void DrawMirroring(BlockInfo.BlockTemplate design, byte randomIndex) =>
        design.Mirrored = LevelController.RandomInt(0, 1, randomIndex) == 0;

    void AddSequence(BlockIdentifier[] sequence, byte randomIndex)
    {
        foreach (var identifier in sequence)
        {
            var levelIndex = Array.FindIndex(LevelBlockInfo.Blocks, design => design.BlockIdentifier == identifier);
            var transitionIndex = Array.FindIndex(TransitionBlocks.Blocks, design => design.BlockIdentifier == identifier);
            // Identifiers that this site does not know are skipped, so the list can come out
            // shorter than the sequence.
            if (levelIndex < 0 && transitionIndex < 0)
                continue;

            // The level design wins when both sets hold the identifier. The complement keeps
            // transition index 0 apart from level index 0: 0 is stored as -1 and 2 as -3, and
            // DesignOf turns them back.
            var entry = (short)(levelIndex >= 0 ? levelIndex : ~transitionIndex);
            BlocksAvailable.Add(entry);
            DrawMirroring(DesignOf(entry), randomIndex);
        }
    }

    void AddOrdinaryBlocks(byte randomIndex, bool allowMovingObstacles)
    {
        foreach (var index in AllLevelBlockIndexes)
        {
            var design = LevelBlockInfo.Blocks[index];
            // Taken by reference so that the decrement below reaches the array and not a copy.
            ref var quota = ref BlocksAllowedPerDifficulty[(int)design.BlockDifficulty];
            if (quota == 0 || (!allowMovingObstacles && design.GetFlag(BlockFlags.ContainsMoving)))
                continue;

            // Twice, because each use flips the mirroring: the player gets to see both sides.
            quota--;
            BlocksAvailable.Add(index);
            BlocksAvailable.Add(index);
            DrawMirroring(design, randomIndex);
        }

        shuffleAvailableBlocks(BlocksAvailable, randomIndex);
        // The cut comes after the shuffle, so chance decides what is dropped. With 60 entries and
        // a limit of 40 the last 20 go; a limit below 1 means no cut.
        var most = LevelData.Configs.siteValues.maxBlocksInAvailableList;
        if (most >= 1 && BlocksAvailable.Count > most)
            BlocksAvailable.RemoveRange(most, BlocksAvailable.Count - most);
    }

    BlockInfo.BlockTemplate DesignOf(short entry) => entry >= 0 ? LevelBlockInfo.Blocks[entry] : TransitionBlocks.Blocks[~entry];

    BlockInfo.BlockTemplate? TakeFirst() => BlocksAvailable.Count > 0 ? Take(0) : null;

    BlockInfo.BlockTemplate Take(int position)
    {
        var design = DesignOf(BlocksAvailable[position]);
        BlocksAvailable.RemoveAt(position);
        return design;
    }
}
