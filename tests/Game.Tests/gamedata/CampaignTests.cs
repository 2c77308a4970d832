/*
 * Plays the game's economy without its screens, by calling Data directly and moving the session's
 * clock. The first test follows a sensible player day by day: calendar, challenge, up to four
 * missions, and a repair after each when one is due. The second starts again and again from one
 * saved new player and makes random calls from the table that Moves builds. Both rely on the
 * session to fail on a logged error, so many calls need no assertion of their own.
 */
using GubboRun.Playtest;
using Structs;
using static GubboRun.Game.Analytics;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

/// <summary>Long stretches of play through the data facade alone. Any logged error fails them.</summary>
public class CampaignTests
{
    /// <summary>
    /// Stands in for the coins picked up during a mission, as no run is really played here.
    /// </summary>
    const int CoinsPerRun = 300;

    [Fact]
    public void ANewPlayerFinishesTheStoryAndTheTownInEightDays() => Isolated.Run(static () =>
    {
        // A decimal comma shows up code that writes or reads numbers in the current culture where
        // a point is needed.
        System.Globalization.CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        using var game = Start();
        Data.StartNewLoginCalendarCycle();
        for (int day = 0; day < 8; day++)
        {
            ClaimTheCalendar(day);
            Assert.True(Data.LeaderboardStartUpCheck(true).Length > 0, "A new challenge begins each day");
            Data.CheckMissionTimer();
            // The loop also ends when no mission is left, which a negative index signals. Eight
            // days of four runs allow 32 missions, enough for the 30 claimed at the end.
            for (int run = 0; run < 4 && Data.GetNextMissionIndex() is >= 0 and var mission; run++)
            {
                Assert.True(Data.TryUseEvergy());
                Data.CoinsGiven(CoinsPerRun, CURRENCY_SOURCE.mission_collected, false);
                WinAndClaim(mission);
                RepairWhatCanBePaid();
            }

            Data.CheckMissionTimer();
            game.Away(TimeSpan.FromDays(1));
        }

        Assert.Equal(
            (30, 14, 8), (Data.GetClaimedMissionsCount(), Data.GetMissionFixedDoneCount(), Saved.getInt(IntValues.DaysAfterInstall)));
        // With 14 repairs done there is no further level, so buying must be refused and not throw.
        Assert.False(Data.TryToBuyNextRepairablesLevel());
        // The filter lists the unlocked sites among 1 to 13, so this checks both that 1 to 7 are
        // open and that 8 to 13 are still shut.
        Assert.Equal(Enumerable.Range(1, 7), Enumerable.Range(1, 13).Where(site => Data.IsSiteUnlocked((Enums.Site)site)));
        Assert.All([GLOBALTYPE.Skill_Magnet, GLOBALTYPE.Skill_DoubleCoins, GLOBALTYPE.Skill_Pogostick, GLOBALTYPE.Skill_FirstPerson],
            powerUp => Assert.True(Data.IsPowerUpUnlocked(powerUp)));
        Assert.True(Data.IsCharacterUnlocked(Enums.Character.Tindra) && Data.IsCharacterUnlocked(Enums.Character.StarRanger));
        Assert.True(
            Data.IsSuperHeroUnlocked && Data.IsAccessoryUnlocked(Enums.AccessoryType.Cape) && Saved.getIntFlag(IntValueFlag.ShowRateMe));
    });

    [Fact]
    public void NoSequenceOfCallsAndClockJumpsThrowsOrOverdraws() => Isolated.Run(static () =>
    {
        using var game = Start();
        // Taken before any move, so that each sequence can go back to an untouched player without
        // the cost of a new session.
        byte[] newPlayer = Saved.GenerateSaveData(out _);
        // The fixed seed makes a failure repeatable. Adding, removing or reordering moves changes
        // the sequences that follow from it.
        var random = new MersenneTwister(11);
        var moves = Moves(game, random);
        for (int sequence = 0; sequence < 2000; sequence++)
        {
            // Missions are loaded again after the save, as they depend on it, and the panel queue
            // is emptied because no screen is there to work it off over 2000 x 40 = 80,000 calls.
            Saved.LoadSave(1, 0, Saved.generationCount + 1, newPlayer);
            Data.loadMissions();
            GUIPanels.instance.panelsToLoadQueue.Clear();
            for (int i = 0; i < 40; i++)
                moves[random.Range(0, moves.Length - 1)]();

            // The limits clamp most balances and log an error when they do, which fails the session.
            Assert.True(Data.GetWheelOfFortuneSpinsLeft() >= 0);
            // Coins are tracked three times over: as a balance and as totals gained and spent. A
            // call that changed one without the others would break this sum.
            Assert.Equal(Saved.getInt(IntValues.TotalCoinsGained) - Saved.getInt(IntValues.TotalCoinsSpent), Data.CurrentCoinAmount);
        }
    });

    /// <summary>
    /// Builds the table of calls to pick from. The arguments are drawn when a move is run, not when
    /// the table is built, so the same entry differs from call to call. Some are meant to be out of
    /// line, such as a negative coin gift or a clock set back by up to 200,000 seconds, a good two
    /// days.
    /// </summary>
    static Action[] Moves(GameSession game, MersenneTwister random)
    {
        Enums.Character Character() => (Enums.Character)random.Range(1, 11);
        Value Resource() => new(GLOBALTYPE.Resource_Wood + (short)random.Range(0, 4), random.Range(1, 3));
        // The condition is tested at the moment of the call. If it doesn't hold, the move is null
        // and nothing happens; this keeps out calls that need something to be there, such as
        // opening a slot without a chest.
        Action When(Func<bool> offered, Action move) => () => (offered() ? move : null)?.Invoke();
        return
        [
            () => game.Clock.Jump(TimeSpan.FromSeconds(random.Range(-200_000, 200_000))),
            () => Data.CoinsGiven(random.Range(-10, 6000), CURRENCY_SOURCE.ad_watched, true),
            () => Data.PurchaseCurrency(new(GLOBALTYPE.Currency_Coins, 1000), Resource()),
            () => Data.TrySpendCurrency(Resource(), CURRENCY_SINK.none),
            () => Data.TryUseEvergy(),
            () => Data.UseOneEnergy(),
            () => Data.CheckMissionTimer(),
            () => Data.EnergyGiven(random.Range(1, 3), ENERGY_GAIN_REASON.freerun_checkpoint, true),
            () => Data.AddNewChest(GLOBALTYPE.Chest_Good + (short)random.Range(0, 2), CHEST_GAIN_REASON.free_run_reward),
            When(
                () => Data.GetSlotChestType(0) != GLOBALTYPE.None,
                () => Data.OpenChest(Data.TryOpenSlotOneChest(), CHEST_GAIN_REASON.shop_free)),
            () => Data.TryToUnlockCharacter(Character(), CHARACTER_UNLOCK_REASON.coins),
            () => Data.TryUpgradeStunt(Character(), (Enums.StuntType)random.Range(1, 18)),
            () => Data.TryUpgradePowerUp(Character(), GLOBALTYPE.Skill_Magnet),
            () => Data.TryCompleteMission(random.Range(0, Data.GetCompletedMissionsCount())),
            When(() => Data.GetClaimedMissionsCount() < Data.GetCompletedMissionsCount(), () => Data.TryClaimUnclaimedMissions(-1, -1)),
            () => Data.TryToBuyNextRepairablesLevel(),
            When(() => Data.GetWheelOfFortuneSpinsLeft() > 0, () => Data.AddSpins(-1)),
            () => Data.CheckFreeSpinTimer(),
            () => Data.LeaderboardStartUpCheck(true),
            () => Data.Leaderboard_AddUserScore(random.Range(0, 5000)),
            () => Data.ClaimLoginCalendarReward(),
            () => Data.RandomizeNewDailyMissions(random.Range(-1, 2)),
            () => Data.SkipDailyMission(random.Range(0, 2)),
            () => Data.TryAddDailyMissionProgress((Enums.DailyMissionType)(1 << random.Range(1, 12)), 0, random.Range(0, 999)),
            () => Main.instance.LocalNotificationController.CreateApplicationQuitAndPauseNotifications(),
            () => Main.instance.LocalNotificationController.CancelAndDismissAllNotifications(),
        ];
    }

    /// <summary>
    /// Claims the reward of a day counted from 0. Days must be passed in order, since the total is
    /// compared with day + 1.
    /// </summary>
    static void ClaimTheCalendar(int day)
    {
        // Once all rewards of the calendar are taken, a new cycle has to be started before the
        // next claim. The total of claimed rewards runs on across it.
        if (day == Config.LoginRewards.Length)
            Data.StartNewLoginCalendarCycle();
        Data.ClaimLoginCalendarReward();
        // A second claim on the same day must give nothing: the total checked below is still 1.
        if (day == 0)
            Data.ClaimLoginCalendarReward();
        Assert.Equal((day + 1, 0), (Saved.getInt(IntValues.LoginRewardsClaimed), Data.GetDaysSinceLastLoginCalendarClaim()));
    }

    /// <summary>
    /// Buys at most one repair level, and nothing if none is left or too few missions are
    /// completed. Once a level is due the player must be able to pay for it, or the assertion at
    /// the end fails.
    /// </summary>
    static void RepairWhatCanBePaid()
    {
        var level = ResLoad.instance.MissionFixesAsset.RepairableLevels.ElementAtOrDefault(Data.GetMissionFixedDoneCount());
        if (level is null || Data.GetCompletedMissionsCount() < level.missionsRequired)
            return;

        foreach (var cost in level.Costs)
        {
            // Only the shortfall is bought. With a cost of 30 and 12 in stock, 18 are missing and
            // are paid for with 18 x ResourceBaseCost coins; with 30 or more in stock the pattern
            // doesn't match.
            if (cost.Amount - Data.GetResourceAmount(cost.Type) is > 0 and var missing)
                Data.PurchaseCurrency(new(GLOBALTYPE.Currency_Coins, missing * Config.ResourceBaseCost), new(cost.Type, missing));
        }

        Assert.True(Data.CanAffordNextRepairable() && Data.TryToBuyNextRepairablesLevel());
    }
}
