/*
 * Drives the screens around a mission and compares what they show with the saved data behind them.
 * Each test starts from Journeys.Veteran and reaches its screen by a button or, where the state
 * has to be set up by hand, by JumpTo. Asset data, balances and run statistics are prepared before
 * the screen opens, and the amounts expected later are worked out from values read at that point.
 */
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>The chest screen, the town's panel, the dailies, the one-run offer and the celebration.</summary>
public class MissionScreenTests
{
    [Fact]
    public void AChestWithoutAModelCanBeLeftAndStaysInItsSlot() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        Data.AddNewChest(GLOBALTYPE.Chest_Best, Analytics.CHEST_GAIN_REASON.free_run_reward);
        // Two days pass so that no opening time can hold back the slot chest when the last line
        // opens it.
        game.Clock.Jump(TimeSpan.FromDays(2));
        game.ExpectError("Currency_Coins");
        game.ExpectError("currency_coins");
        // A currency is passed where a chest type belongs, so no chest model can be found; the two
        // spellings above cover the errors this logs.
        game.JumpTo(GUIPANEL.UiCanvas_MissionRewards,
            UiCanvas_MissionRewards.GetArgs(UiCanvas_MissionRewards.ChestClaimType.SlotChest, GLOBALTYPE.Currency_Coins, null));
        game.Tap(Loc.ID.Button_Chests);
        Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
        // Getting the best chest back proves that leaving the screen did not use it up.
        Assert.Equal(GLOBALTYPE.Chest_Best, Data.TryOpenSlotOneChest());
    });

    [Fact]
    public void TheTownSellsExactlyWhatARepairLacks() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var (wood, bricks) = (Data.GetResourceAmount(GLOBALTYPE.Resource_Wood), Data.GetResourceAmount(GLOBALTYPE.Resource_Bricks));
        // Wood is 3 short and bricks match exactly, so a correct purchase buys 3 units of wood and
        // no bricks.
        Loader.MissionFixesAsset.RepairableLevels[0].Costs = [new(GLOBALTYPE.Resource_Wood, wood + 3), new(GLOBALTYPE.Resource_Bricks, bricks)];
        Loader.MissionFixesAsset.RepairableLevels[0].missionsRequired = 1;
        // Covers the price of the missing wood whatever the balance was; coins is read afterwards,
        // so it includes this gift.
        Data.CoinsGiven(3 * Config.ResourceBaseCost, Analytics.CURRENCY_SOURCE.chest, false);
        var coins = Data.CurrentCoinAmount;
        game.Tap(Loc.ID.Event_OpenPanel, "8");
        game.WaitFor(GUIPANEL.UiCanvas_MissionArea);
        // The owned amount is red while it is too low: with 5 wood, a red 5 stands before /8.
        Assert.Contains($"<color=#FF0000>{wood}</color>/{wood + 3}", game.VisibleTexts());
        Assert.Contains("COLLECT RESOURCES", game.VisibleTexts());

        game.Tap(Loc.ID.Button_BuyResources);
        Assert.Equal((wood + 3, coins - 3 * Config.ResourceBaseCost), (Data.GetResourceAmount(GLOBALTYPE.Resource_Wood), Data.CurrentCoinAmount));
        Assert.Null(game.FindButton(Loc.ID.Button_BuyResources));
        Assert.NotNull(game.FindButton(Loc.ID.Button_TryToDoRepairs));

        game.Tap(Loc.ID.Event_OpenPanel, "1");
        game.ReachHome();
        Assert.Equal(Enums.GUIBACKGROUND.None, Panels.GetCurrentBackground());
    });

    [Fact]
    public void ASkippedDailyMissionShowsItsCooldownAndLosesItsButton() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        game.Tap(Loc.ID.Event_OpenPanel, "19");
        game.WaitFor(GUIPANEL.UiCanvas_DailyMissions);
        game.Tap(Loc.ID.Button_CancelDailyMission, "1");
        game.Settle();
        // Assert.Single also proves that the second challenge did not go into cooldown with the
        // first.
        Assert.Single(game.VisibleTexts(), "New challenge in");
        Assert.Null(game.FindButton(Loc.ID.Button_CancelDailyMission, "1"));
        Assert.NotNull(game.FindButton(Loc.ID.Button_CancelDailyMission, "2"));
        Assert.Null(game.FindButton(Loc.ID.Event_OpenPanel, "13"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoLendsALockedCharacterForARun(bool withRunBonuses) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran();
        if (withRunBonuses)
            Main.instance.CurrentFreeRunBonusCharacters = new() { BonusCharacters = [] };
        // Takes a character button for someone other than the selected character, and keeps its
        // screen point for the tap below.
        var (button, point) = game.ReachableButtons()
            .First(found => found.Button.arg2 == Loc.ID.Button_Character && found.Button.arg1 != $"{(int)Data.SelectedCharacter}");
        var character = Enum.Parse<Enums.Character>(button.arg1!);
        // The menu has to accept input first, or the tap on the character would be lost.
        game.WaitUntil(() => MainMenuCamera.instance!.MenuCharacterController.AllowInput);
        game.Tap(point);
        game.WaitFor(GUIPANEL.UiCanvas_SingleRunUnlock);
        Assert.Null(game.FindButton(Loc.ID.Button_RunClicked));

        game.WatchVideo(Loc.ID.Button_GetForOneRun);
        if (withRunBonuses)
            game.Tap(Loc.ID.Button_RunClicked);
        else if (game.TryWaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_Popup), 0.5f))
            game.Tap(Loc.ID.Button_Popup_OK);
        game.WaitForNewRun();
        Assert.Equal(character, Player!.currentCharacter);
        game.AssertRunning();
    });

    [Fact]
    public void TheCelebrationSkipsItsFadeAtTheFirstPressAndLeavesAtTheSecond() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        // Keeps the rewards of the completed mission for the screen, which must later show one
        // template for each.
        RunStats.MissionRewards = Data.TryCompleteMission(4);
        // A score of 250 must appear as 2 coins, which fits one coin for each full hundred.
        RuntimeStatisticsBase.Add(RUNTIMESTAT.StuntScoreGained, 250);
        Player!.ActiveController.Pause();
        LevelController.instance.RunEnded(Analytics.GAME_RESULT.mission_complete);
        game.JumpTo(GUIPANEL.UiCanvas_MissionCompleted);
        // This press completes the display but stays on the screen, so the coins and rewards can
        // be checked before the second press leaves.
        game.Tap(Loc.ID.Button_MissionCompleted);
        game.Settle();
        var screen = Panels.GetInstance<UiCanvas_MissionCompleted>()!;
        Assert.Equal("2", screen.StuntCoinsText.Text);
        Assert.Equal(RunStats.MissionRewards.Length, screen.GetAllInChildren<RewardTemplate>().Count());

        game.Tap(Loc.ID.Button_MissionCompleted);
        game.WaitFor(GUIPANEL.UiCanvas_MissionJournal);
        Assert.True(CameraController.instance.mainCamera.Enabled);
    });
}
