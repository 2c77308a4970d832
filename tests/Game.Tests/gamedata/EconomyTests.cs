/*
 * Checks what the player earns, waits for and pays: energy, chests, purchases, mission rewards,
 * spins, the leaderboard, bonus offers and A/B test settings. Each test starts a new player in a
 * process of its own, acts through Data or Main and compares the balances afterwards. Timers don't
 * run by themselves here: a test moves the clock and then makes the call that looks at it. Many
 * expected amounts come from the game's own configuration, so a change of prices or durations
 * shows up in these tests.
 */
using GubboRun.Playtest;
using Structs;
using static GubboRun.Game.Analytics;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

public class EconomyTests
{
    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [Fact]
    public void EnergyRefillsByWholeIntervalsAndRewardedEnergyIsKept() => Isolated.Run(static () =>
    {
        using var game = Start();
        for (int run = 0; run < 5; run++)
            Assert.True(Data.TryUseEvergy());
        Assert.False(Data.TryUseEvergy());
        // Starts the refill timer now that the energy is used up; the jumps below are measured
        // from here.
        Data.CheckMissionTimer();

        // Nothing comes after 599 seconds, and two units are there after 599 + 651 = 1250. Another
        // 599 add none, a clock set back takes none away, and a very long wait stops at the full
        // 5.
        foreach (var (seconds, energy) in new[] { (599, 0), (651, 2), (599, 2), (-9000, 2), (99_000, 5) })
        {
            game.Clock.Jump(seconds * Second);
            Data.CheckMissionTimer();
            Assert.Equal(energy, Data.GetEnergyAmount());
        }

        Data.GiveCurrency(GLOBALTYPE.Currency_Energy, 2, CURRENCY_SOURCE.wheel_of_fortune, true);
        Data.EnergyGiven(1, ENERGY_GAIN_REASON.freerun_checkpoint, true);
        // The wheel's 2 go on top of the full 5, while the checkpoint's 1 is not added, hence 7
        // and not 8. With nothing to refill, the timer is 0.
        Assert.Equal((7, 0), (Data.GetEnergyAmount(), Saved.getLong(LongValues.Mission_Timer)));
    });

    [Fact]
    public void ChestsWaitTheirTurnBestFirst() => Isolated.Run(static () =>
    {
        using var game = Start();
        // The first chest takes the slot at once and keeps it, though a better one arrives later.
        // The others wait in order of quality and not of arrival, so Best comes second.
        GLOBALTYPE[] gained = [GLOBALTYPE.Chest_Better, GLOBALTYPE.Chest_Good, GLOBALTYPE.Chest_Best, GLOBALTYPE.Chest_Good];
        Array.ForEach(gained, chest => Data.AddNewChest(chest, CHEST_GAIN_REASON.mission_reward));

        foreach (var expected in new[] { GLOBALTYPE.Chest_Better, GLOBALTYPE.Chest_Best, GLOBALTYPE.Chest_Good, GLOBALTYPE.Chest_Good })
        {
            // Two seconds short of three hours the chest is still shut, and at three hours it
            // opens. The next one begins its own three hours only then, so each round starts from
            // zero.
            game.Clock.Jump(TimeSpan.FromHours(3) - 2 * Second);
            Assert.Equal(GLOBALTYPE.None, Data.TryOpenSlotOneChest());
            game.Clock.Jump(2 * Second);
            Assert.Equal(expected, Data.TryOpenSlotOneChest());
        }

        Assert.Equal(GLOBALTYPE.None, Data.GetSlotChestType(0));
        var contents = Data.OpenChest(GLOBALTYPE.Chest_Best, CHEST_GAIN_REASON.shop_free);
        Assert.Distinct(contents.Select(reward => reward.Type));
        Assert.True(Data.CurrentCoinAmount >= 600);
        // Taking the four chests out of the slot paid nothing, so the new player's balances hold
        // just this chest's contents. Energy is left out because a new player already has some.
        Assert.All(
            contents.Where(reward => reward.Type != GLOBALTYPE.Currency_Energy),
            reward => Assert.Equal(reward.Amount, Data.GetResourceAmount(reward.Type)));
    });

    [Fact]
    public void NothingIsPaidForTwiceOrInPart() => Isolated.Run(static () =>
    {
        using var game = Start();
        // The last accessory is given a price of 100 coins, so the test doesn't depend on how it
        // is normally unlocked.
        var crown = ResLoad.instance.accessoriesAsset.Accessories[^1];
        (crown.UnlockType, crown.UnlockPrice) = (Enums.UnlockType.Coins, 100);
        Data.CoinsGiven(5700, CURRENCY_SOURCE.chest, true);

        Assert.Equal((true, false), (Data.TryUnlockAccessory(crown.AccessoryType), Data.TryUnlockAccessory(crown.AccessoryType)));
        Assert.True(Data.TryToUnlockCharacter(Enums.Character.Cogkid, CHARACTER_UNLOCK_REASON.coins));
        Assert.False(Data.TryToUnlockCharacter(Enums.Character.Cogkid, CHARACTER_UNLOCK_REASON.coins));
        Assert.False(Data.TryToUnlockCharacter(Enums.Character.Tindra, CHARACTER_UNLOCK_REASON.coins));
        // There are coins enough but no wood. The purchase must fail as a whole, and the balance
        // checked below shows that the 10 coins weren't taken.
        Assert.False(Data.TrySpendCurrencies([new(GLOBALTYPE.Currency_Coins, 10), new(GLOBALTYPE.Resource_Wood, 1)]));

        // A costume trains the hero's stunts.
        Assert.True(Data.TryUpgradeStunt(Enums.Character.Gubbo_Crown, Enums.StuntType.Gubbo_1));
        Assert.False(Data.TryUpgradeStunt(Enums.Character.Gubbo, Enums.StuntType.Gubbo_1));
        // The 5700 coins paid once for the crown (100), the character and the stunt, and 100 are
        // left, so the refused calls cost nothing. The level is read from Gubbo although
        // Gubbo_Crown was trained.
        Assert.Equal((100, 2), (Data.CurrentCoinAmount, Data.GetCharacterStuntLevel(Enums.Character.Gubbo, Enums.StuntType.Gubbo_1)));

        Data.GiveCurrency(GLOBALTYPE.Currency_TokenMagnet, 100, CURRENCY_SOURCE.chest, false);
        // Upgrades until one is refused. The steps taken cost 75 of the 100 tokens, and the
        // refused one must leave the other 25 alone.
        while (Data.TryUpgradePowerUp(Enums.Character.Gubbo, GLOBALTYPE.Skill_Magnet))
            Assert.InRange(Data.GetCharacterPowerUpLevel(Enums.Character.Gubbo, GLOBALTYPE.Skill_Magnet), 1, 4);
        Assert.Equal(25, Data.GetResourceAmount(GLOBALTYPE.Currency_TokenMagnet));
        // Asking for the Gubbo_Cape costume gives the duration of the upgrades bought for Gubbo.
        Assert.Equal(18, Data.GetCharacterPowerUpCurrentDuration(Enums.Character.Gubbo_Cape, GLOBALTYPE.Skill_Magnet));
    });

    [Fact]
    public void CompletionRewardsMergeExceptForUnlocks() => Isolated.Run(static () =>
    {
        using var game = Start();
        Value[] rewards = [new(GLOBALTYPE.Currency_Coins, 50), new(GLOBALTYPE.Reward_UnlockSite, 2),
            new(GLOBALTYPE.Reward_UnlockSite, 3), new(GLOBALTYPE.Currency_Coins, 30)];
        Story[0].MissionRewards[0].TargetRewards =
            [.. rewards.Select(reward => new Mission.Reward { RewardType = reward.Type, RewardValue = reward.Amount })];

        // The coins become one reward of 50 + 30 = 80 in the place of the first. The site rewards
        // carry a site number and not an amount: adding 2 and 3 would unlock site 5 instead of the
        // two meant.
        Assert.Equal([new(GLOBALTYPE.Currency_Coins, 80), rewards[1], rewards[2]], Data.TryCompleteMission(0));
        Assert.Equal([1, 2, 3], Enumerable.Range(1, 13).Where(site => Data.IsSiteUnlocked((Enums.Site)site)));
    });

    [Fact]
    public void SpinsAndTheLeaderboardRollOverOnTheLocalClock() => Isolated.Run(static () =>
    {
        using var game = Start();
        Data.AddSpins(-2);
        // Starts the timer for the free spins, which is why it is called right after they are
        // used.
        Data.CheckFreeSpinTimer();
        Assert.All(Data.LeaderboardStartUpCheck(false), opponent => Assert.InRange(opponent.score, 100, 1000));
        int start = Saved.getInt(IntValues.Time_LeaderboardStart);
        Assert.Equal(10, DateTime.UnixEpoch.AddSeconds(start).Hour);

        // Two seconds before three hours the one spin left is unchanged; at three hours the spins
        // are back at 3.
        game.Clock.Jump(TimeSpan.FromHours(3) - 2 * Second);
        Data.CheckFreeSpinTimer();
        Assert.Equal(1, Data.GetWheelOfFortuneSpinsLeft());
        game.Clock.Jump(2 * Second);
        Data.CheckFreeSpinTimer();
        Assert.Equal(3, Data.GetWheelOfFortuneSpinsLeft());

        Data.Leaderboard_AddUserScore(50_000);
        Assert.False(Data.Leaderboard_HaveChallengeEnded());
        game.Clock.Jump(TimeSpan.FromDays(3));
        Assert.True(Data.Leaderboard_HaveChallengeEnded());
        // A score that comes in after the challenge has ended must not be added.
        Data.Leaderboard_AddUserScore(1);
        Assert.Equal(50_000, Data.Leaderboard_UserScore);

        // Three days away count as one day's growth.
        var standings = Data.LeaderboardStartUpCheck(true);
        // The limits work out at 7200 and 11,812. The opponent with the highest score stands
        // first, as the next check confirms.
        Assert.InRange(standings[0].score, 9000 * 0.8, 1000 + 9000 * 1.2 + 12);
        Assert.Equal(standings[0].score, standings.Max(opponent => opponent.score));
        // Starting the new challenge pays 2000 coins and clears the player's score. The start
        // moves on by three whole days, 259,200 seconds, although three hours more have passed, so
        // it keeps its time of day.
        Assert.Equal(
            (2000, 0, start + 3 * 86400),
            (Data.CurrentCoinAmount, Data.Leaderboard_UserScore, Saved.getInt(IntValues.Time_LeaderboardStart)));
    });

    [Fact]
    public void TheBonusOfferLastsUntilTheNextRunAndOutlivesTheFold() => Isolated.Run(static () =>
    {
        using var game = Start();
        var main = Main.instance;
        for (int run = 0; run < 50; run++)
        {
            main.CheckBonusCharacters(Enums.MissionType.Run);
            var offer = main.CurrentMissionBonusCharacters!;
            // Asking again before a run is counted must return the same object, even for another
            // mission type.
            main.CheckBonusCharacters(Enums.MissionType.Collect);
            Assert.Same(offer, main.CurrentMissionBonusCharacters);
            Assert.Equal(run, offer.BonusesRunCount);

            var characters = offer.BonusCharacters.Select(entry => entry.BonusCharacter).ToArray();
            var kinds = offer.BonusCharacters.Select(entry => Config.runBonuses[entry.RunBonusIndex].RunBonusType).ToArray();
            Assert.Equal([Enums.Character.Gubbo, Enums.Character.Cogkid, Enums.Character.WireKid], characters.Order());
            Assert.Equal(Enums.Character.Gubbo, characters[1]);
            // As Except drops duplicates, 3 means three different bonuses, with neither of the two
            // excluded kinds among them.
            Assert.Equal(3, kinds.Except([Enums.RunBonusType.EnergyGain, Enums.RunBonusType.StuntScore]).Count());
            Assert.Matches(@"^(x3 |2 Extra\n)", main.GetBonusText(Enums.MissionType.Run, characters[0]));

            main.RuntimeStatisticsValues.CurrentRunBonus.RunBounusType = kinds[0];
            // The counted run is what makes the next round's offer a new one. Saving then clears
            // the run's statistics, and the chosen bonus has to survive that.
            RuntimeStatisticsBase.Add(RUNTIMESTAT.CountRuns, 1);
            main.RuntimeStatisticsValues.SaveAndClearRuntimeStatistics(true, false);
            Assert.Equal(kinds[0], main.RuntimeStatisticsValues.CurrentRunBonus.RunBounusType);
        }
    });

    [Fact]
    public void AnAbTestGroupChangesOnlyTheRunTimeCopy() => Isolated.Run(static () =>
    {
        // The message is the error expected from the entry [99, 0] below, which names a mission
        // that doesn't exist. It stands second in the list, at position 1.
        using var game = Start(null, "goalIndex oob 99 at position 1");
        var original = Config;
        var secondGoal = Story[1].MissionGoal;
        // With 100 percent of users the group is sure to apply to this player.
        DataJson.Overwrite(original, """
            { "AbTestGroups": [{
              "percentageOfUsers": 100,
              "floats": [["MovementSpeedMultEverything", 1.5], ["MovementSpeedAbsMax_WallRun", 33]],
              "ints": [["MissionEnergyInitialAmount", 3]],
              "flags": [["ForcedAds", true]],
              "missionIndexes": { "missionIndexes": [[1, 2], [99, 0]] } }] }
            """);
        ResLoad.instance.ApplyAbTests();

        // Config now returns a changed copy, while the object fetched before keeps its 20. The
        // multiplier gives 20 x 1.5 = 30.
        Assert.Equal(
            (20, 30, 60),
            (original.BasicRunnerSettings.MovementSpeed, Config.BasicRunnerSettings.MovementSpeed,
                Config.BasicRunnerSettings.MaxMovementSpeed));
        // The wall run's limit is exactly the 33 that was set, so the multiplier of 1.5 isn't
        // applied on top of it.
        Assert.Equal((33, 3), (Config.WallRunSettings.MaxMovementSpeed, Data.GetEnergyAmount()));
        Assert.True(Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ForcedAds));
        // The entry [1, 2] puts the goal of the story's second mission, index 1, into first place.
        // The bad entry after it is reported and doesn't undo this.
        Assert.Equal(
            (secondGoal, 550, 140), (Story[0].MissionGoal, Story[0].targetMax[0], Story[0].MissionRewards[0].TargetRewards[0].RewardValue));
    });
}
