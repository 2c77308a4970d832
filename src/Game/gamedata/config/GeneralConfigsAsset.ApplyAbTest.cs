/*
 * Applies one A/B-test group to the configuration in use. ApplyAbTestGroup sends each simple
 * override to the Apply overload for its type, then replaces or reorders the loader's missions,
 * and finally swaps blocks in the site templates. Only a run-time copy accepts a group, and
 * AbTestApplied records that one has been applied. Bad entries in the mission order or the block
 * list are logged and skipped, so the rest of the group still takes effect.
 */
using static GubboRun.Game.GeneralConfigsAsset.AB_TEST_VALUES_FLOAT;

namespace GubboRun.Game;

public partial class GeneralConfigsAsset
{
    /// <summary>Writes a group's values into this run-time copy, and its missions and blocks into the loader.</summary>
    public void ApplyAbTestGroup(AbTestGroup group, ResLoad loader)
    {
        // Returns before anything is touched, so the main asset, the loader and the templates all
        // stay as they were.
        if (!RuntimeVersion)
        {
            Log.WriteError("Cannot apply ab test group to main asset");
            return;
        }

        // A second group is reported but still applied, on top of the values left by the first.
        if (AbTestApplied)
            Log.WriteError("Ab test already applied to instance. This may cause corruption");
        AbTestApplied = true;

        // The array's element type selects the overload of Apply. Entries run in list order, so
        // the last one wins when two set the same value.
        Array.ForEach(group.floats, Apply);
        Array.ForEach(group.ints, Apply);
        Array.ForEach(group.colors, Apply);
        Array.ForEach(group.flags, Apply);
        if (group.missionsAsset.Exists)
            loader.missionsAsset = group.missionsAsset;
        // Comes after the replacement above, as its result must be what remains in the loader.
        // Without missions from the group it starts from the original asset rather than the
        // loader's current one, so an order applied earlier does not compound with this one.
        if (group.missionIndexes.missionIndexes.Length > 0)
            loader.missionsAsset = Reorder(group.missionsAsset ?? loader.missionsAssetOriginal!, group.missionIndexes.missionIndexes);
        ApplyBlockOverrides(group.blockOverrides, loader);
    }

    void Apply(FloatOverride change)
    {
        float value = change.value;
        switch (change.type)
        {
            case AB_TEST_VALUES_FLOAT.CharacterScale:
                CharacterScale = value;
                break;
            case AB_TEST_VALUES_FLOAT.JunctionRotationTime:
                JunctionRotationTime = value;
                break;
            case AB_TEST_VALUES_FLOAT.StuntBlockSpacing:
                StuntBlockSpacing = value;
                break;
            case AB_TEST_VALUES_FLOAT.MissionWinFlashOnDuration:
                uiSettings.MissionWinFlashOnDuration = value;
                break;
            case AB_TEST_VALUES_FLOAT.MissionWinFlashOffDuration:
                uiSettings.MissionWinFlashOffDuration = value;
                break;
            default:
                // Each mode is offered the change and takes it only if the type is its own or one
                // of the two "Everything" types. None matches no mode and so has no effect.
                ApplySpeed(change, BasicRunnerSettings, MovementSpeedMult_Basic, MovementSpeedAbs_Basic);
                ApplySpeed(change, WallRunSettings, MovementSpeedMult_WallRun, MovementSpeedAbs_WallRun);
                ApplySpeed(change, SuperHeroSettings, MovementSpeedMult_SuperHero, MovementSpeedAbs_SuperHero);
                break;
        }
    }

    // In the enumeration each mode's maximum follows its speed.
    static void ApplySpeed(
        FloatOverride change, MovingObject.BaseMovementSettings mode, AB_TEST_VALUES_FLOAT multiplier, AB_TEST_VALUES_FLOAT absolute)
    {
        // Worked example: for wall running, multiplier is 3 and absolute is 10. A change of type 4
        // equals multiplier + 1 and sets only that mode's maximum multiplier; type 10 sets only
        // its absolute speed. Type 7, MovementSpeedMultEverything, passes the same value to both
        // the speed and the maximum of all three modes.
        bool multipliesAll = change.type == MovementSpeedMultEverything;
        bool setsAll = change.type == MovementSpeedAbsEverything;
        if (multipliesAll || change.type == multiplier + 1)
            mode.OverrideMaxMovementSpeed(change.value);
        if (multipliesAll || change.type == multiplier)
            mode.OverrideMovementSpeed(change.value);
        if (setsAll || change.type == absolute + 1)
            mode.OverrideMaxMovementSpeedAbs(change.value);
        if (setsAll || change.type == absolute)
            mode.OverrideMovementSpeedAbs(change.value);
    }

    void Apply(IntOverride change)
    {
        int value = change.value;
        // The switch only chooses an assignment, which runs below; a type without a case gives
        // null and changes nothing.
        Action? apply = change.type switch
        {
            AB_TEST_VALUES_INT.MissionEnergyMax => () => MissionEnergyMax = value,
            AB_TEST_VALUES_INT.MissionEnergyRecoveryInterval => () => MissionEnergyRecoveryInterval = value,
            AB_TEST_VALUES_INT.ChestTimerHours => () => ChestTimerInHours = value,
            AB_TEST_VALUES_INT.SpeedIncreaseSteps => () => SpeedIncreaseSteps = value,
            AB_TEST_VALUES_INT.RunSpeedIncreaseDistance => () => RunSpeedIncreaseDistance = value,
            AB_TEST_VALUES_INT.MaxBlocksAvailableInList => () => siteValues.maxBlocksInAvailableList = value,
            AB_TEST_VALUES_INT.GameEndAdMultiplier => () => gameEndAdMultiplier = value,
            AB_TEST_VALUES_INT.SingleRunBonusCoins => () => singleRunBonusCoins = value,
            AB_TEST_VALUES_INT.MissionDefaultMinSpeed1 => () => missionSettings.defaultMinSpeed1 = value,
            AB_TEST_VALUES_INT.MissionDefaultMaxSpeed1 => () => missionSettings.defaultMaxSpeed1 = value,
            AB_TEST_VALUES_INT.MissionDefaultMinSpeed2 => () => missionSettings.defaultMinSpeed2 = value,
            AB_TEST_VALUES_INT.MissionDefaultMaxSpeed2 => () => missionSettings.defaultMaxSpeed2 = value,
            AB_TEST_VALUES_INT.MissionDefaultMinSpeed3 => () => missionSettings.defaultMinSpeed3 = value,
            AB_TEST_VALUES_INT.MissionDefaultMaxSpeed3 => () => missionSettings.defaultMaxSpeed3 = value,
            AB_TEST_VALUES_INT.SetAllCharacterPrices => () => characterUnlocks.allCharacterOverridePrice = value,
            AB_TEST_VALUES_INT.MissionEnergyInitialAmount => () => SetInitialEnergy(value),
            _ => null,
        };
        apply?.Invoke();
    }

    void SetInitialEnergy(int energy)
    {
        // The configured start value changes for everybody, but the energy in the save is
        // overwritten only while no runs are counted, so a player who has already run keeps the
        // present amount.
        MissionEnergyStartValue = energy;

        // A new player's save was filled before the group was known.
        if (MainBase.UserDataInstance.getStat(RUNTIMESTAT.CountRuns) == 0)
            MainBase.UserDataInstance.setInt(IntValues.Mission_Energy, energy);
    }

    void Apply(ColorOverride change)
    {
        // The cast to uint covers both ends in one comparison: -1 becomes 4294967295 and fails the
        // length check.
        if (change.type == AB_TEST_VALUES_COLOR.ObjectRandomizeColorPalette && (uint)change.index < ObjectRandomizeColorPalette.Length)
            ObjectRandomizeColorPalette[change.index] = change.value.ToColor();
    }

    /// <summary>
    /// Enabling sets the flag's bits and disabling clears them, leaving the others alone: with
    /// BooleanFlags at 6, disabling flag 2 leaves 4.
    /// </summary>
    void Apply(FlagOverride change) => BooleanFlags = change.enable ? BooleanFlags | (int)change.flag : BooleanFlags & ~(int)change.flag;

    static MissionsAsset Reorder(MissionsAsset source, MissionIndexValues[] order)
    {
        // Reads from source and writes to the copy, so missions can trade places: with goals 1, 0
        // the second position still finds the first mission's goal intact. This needs Copy to give
        // the result its own mission objects.
        var copy = (MissionsAsset)source.Copy();
        var missions = source.Missions;
        // Entries beyond the last mission are ignored, and missions beyond the last entry stay as
        // copied.
        for (int i = 0; i < Math.Min(order.Length, missions.Length); i++)
        {
            int goal = order[i].goalIndex;
            int reward = order[i].rewardIndex;
            if ((uint)goal >= missions.Length)
            {
                Log.WriteError($"goalIndex oob {goal} at position {i}");
                // Skips the reward too, so goal and reward of this position both stay as copied.
                continue;
            }

            // Goal and rewards are copied separately because they may come from different
            // missions.
            copy.Missions[i].CopyAllValuesExceptRewards(missions[goal]);
            if ((uint)reward < missions.Length)
                copy.Missions[i].CopyRewards(missions[reward]);
            else
                Log.WriteError($"rewardIndex oob {reward} at position {i}");
        }

        return copy;
    }

    static void ApplyBlockOverrides(BlockOverride[] overrides, ResLoad loader)
    {
        // Collects the templates touched, so that CategorizeBlocks runs once for each, after all
        // overrides are in place, even if a site is listed twice.
        var changed = new List<SiteTemplate>();
        foreach (var change in overrides)
        {
            // Must come before the site is used as an index into SiteTemplates below.
            if (change.site is Enums.Site.None or >= Enums.Site.COUNT)
            {
                Log.WriteError($"site oob {change.site:D} {change.site}");
                continue;
            }

            // Sites that are not built yet have no template.
            var template = loader.SiteTemplates[(int)change.site];
            // ReplaceBlocks has to stand before the Contains test: the other way round, a second
            // override for the same site would be short-circuited and its blocks not installed.
            if (template.Exists && ReplaceBlocks(template, change) && !changed.Contains(template))
                changed.Add(template);
        }

        changed.ForEach(template => template.CategorizeBlocks());
    }

    /// <summary>
    /// Returns true if at least one kind of block was replaced, which tells the caller that the
    /// template must be categorized again.
    /// </summary>
    static bool ReplaceBlocks(SiteTemplate template, BlockOverride change)
    {
        if (change.levelBlocks.Exists)
        {
            // Assigns only while no original is stored, so a later override does not save already
            // replaced blocks as the original.
            template.LevelBlockInfoOriginal ??= template.LevelBlockInfo;
            template.LevelBlockInfo = change.levelBlocks;
        }

        if (change.transitionBlocks.Exists)
        {
            template.TransitionBlocksOriginal ??= template.TransitionBlocks;
            template.TransitionBlocks = change.transitionBlocks;
        }

        return change.levelBlocks.Exists || change.transitionBlocks.Exists;
    }
}
