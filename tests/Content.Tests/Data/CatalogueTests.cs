/*
 * Guards what the data tables must keep to for code that indexes them or relies on their values.
 * Load builds a loader with the installed content for each test, and InOrder compares a column of
 * a table with an unbroken run of numbers. A row that is added, moved or left out therefore fails
 * here.
 */
using GubboRun.Playtest;

namespace GubboRun.Content.Tests;

/// <summary>The rules that the game takes for granted when it reads the data files.</summary>
public class CatalogueTests
{
    [Fact]
    public void TablesThatAreReadByPositionAreInOrder() => Isolated.Run(static () =>
    {
        var data = Load();
        var config = data.GeneralConfigs;
        // These tables have no row for value 0, so they hold one row fewer than COUNT and a
        // character's row sits at its value less 1.
        const int Characters = (int)Enums.Character.COUNT - 1;
        InOrder(1, Characters, data.characterInfoAsset.Characters.Select(row => (int)row.Character));
        InOrder(1, Characters, config.characterUnlocks.unlockValues.Select(row => (int)row.characterType));
        InOrder(1, Characters, config.destructionRange.destructionRanges.Select(row => (int)row.character));
        InOrder(1, (int)Enums.AccessoryType.COUNT - 1, data.accessoriesAsset.Accessories.Select(row => (int)row.AccessoryType));
        InOrder(0, (int)Enums.Site.COUNT, data.themeInfoAsset.SiteInfos.Select(row => (int)row.Site));
        InOrder(1, (int)Enums.Site.COUNT - 1, config.siteValues.sites.Select(row => (int)row.site));
        InOrder(1, (int)Enums.POWERUPSPAWNGROUP.COUNT - 1, config.DefaultSpawnGroupSettings.Select(row => (int)row.GroupType));
        InOrder(0, 6, config.gameplayUiSettings.queueSettings.Select(row => (int)row.itemType));
        InOrder((int)IntValues.Mission_Progress_1, 30, data.missionsAsset.Missions.Select(row => (int)row.SaveValueInt));
        // The stunts of all characters form one run of 18 save values, so the order of the
        // characters counts as well as that of the stunts within each.
        InOrder(
            (int)IntValues.Stunt_1_Level, 18,
            data.characterInfoAsset.Characters.SelectMany(row => row.Stunts).Select(row => (int)row.StuntSaveValue));
        Assert.All(
            data.currenciesAsset.Chests,
            chest => InOrder(1, 3, chest.ChestRandomRewards.RandomRewards.Select(row => (int)row.CurrencyTier)));
        // Power-ups need no order, but two that shared a save value would overwrite each other's
        // progress.
        Assert.Distinct(data.characterInfoAsset.Characters.SelectMany(row => row.PowerUps).Select(row => row.PowerUpSaveValue));
    });

    [Fact]
    public void EveryMissionCanBePlayedAndItsRewardsShown() => Isolated.Run(static () =>
    {
        var data = Load();
        Assert.All(data.missionsAsset.Missions, mission =>
        {
            // Exactly three targets, above 0 and strictly rising: 10, 20, 30 passes, while 10, 20,
            // 20 fails because Distinct drops one.
            Assert.True(mission.targetMax is [> 0, _, _] && mission.targetMax.SequenceEqual(mission.targetMax.Distinct().Order()));

            var type = data.missionsInfoAsset.GetMissionType(mission.MissionGoal);
            var item = data.missionsInfoAsset.GetTargetLaneObject(mission.MissionGoal);
            bool needsItem = type is not (Enums.MissionType.Run or Enums.MissionType.Get_StuntPoints);
            // This holds both ways: a running or stunt-point mission must not name a collectable,
            // and any other mission must.
            Assert.Equal(needsItem, data.laneObjectInfoAsset.GetLaneObjectAssetType(item) == Enums.LaneObjectAssetType.Collectable);
            // For letters, each star's target has to equal the length of its word, so a word of
            // five letters needs a target of 5.
            if (type == Enums.MissionType.Collect_Letters)
                Assert.Equal(mission.targetMax, Enumerable.Range(0, 3).Select(star => mission.GetTargetString(star).Length));

            // Only the first entry of each of the three reward lists is checked.
            Mission.Reward[] rewards =
                [.. mission.MissionRewards[0].TargetRewards, .. mission.MissionClaimRewards[0].TargetRewards,
                    .. mission.MissionReachedRewards[0].TargetRewards];
            Assert.All(
                rewards, reward => Assert.NotEqual(ResLoad.Images.None, data.globalTypeInfoAsset.infos[(int)reward.RewardType].image));
        });
        Assert.All(data.MissionFixesAsset.RepairableLevels, level => Assert.Distinct(level.Costs.Select(cost => cost.Type)));
    });

    static ResLoad Load()
    {
        GameContent.Install();
        return Template.Create("Loader").Add<ResLoad>(DataContent.Wire);
    }

    /// <summary>
    /// Equality with the whole range rules out gaps, duplicates and extra rows as well as a wrong
    /// order: first 1 and count 3 accept only 1, 2, 3.
    /// </summary>
    static void InOrder(int first, int count, IEnumerable<int> values) => Assert.Equal(Enumerable.Range(first, count), values);
}
