using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>Pausing, dying and the results, played through touches.</summary>
public class RunFlowTests
{
    [Fact]
    public void PausingHoldsTheRunUntilTheCountdownEndsOrIsSkipped() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        var pausedAt = Player!.Transform.Position;
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.StepSeconds(2.5f);
        Assert.True(Panels.GetInstance<UiCanvas_PauseMenu>()!.ContinueRunTimerText is { Text: "1", Color.A: 1f });
        Assert.Equal(pausedAt, Player.Transform.Position);
        game.AssertRunning();

        game.PressBack();
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.PressBack();
        game.StepSeconds(0.3f);
        game.Tap(new Vector2(540f, 300f));
        game.StepFrames(2);
        Assert.Equal(1f, Time.Scale);

        game.GiveUp();
        Assert.Equal(1f, Time.Scale);
        Assert.Null(game.FindButton(Loc.ID.Button_ShowPauseMenu));
    });

    [Fact]
    public void AWatchedVideoRevivesAndASkippedOneLetsTheOfferRunOut() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        game.Die();
        game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun), 3.5f);
        game.AssertRunning();
        Assert.Equal(1, RuntimeStatisticsBase.Get(RUNTIMESTAT.KeepRunningUsed));

        game.Die();
        game.Tap(Loc.ID.Button_ContinueRun_AdButton);
        game.StepSeconds(1f);
        game.Video.Skip();
        game.WaitForText("GREAT JOB", 15f);
        game.Settle();
        game.PressBack();
        game.ReachHome();
        Assert.Equal(Enums.GUIBACKGROUND.None, Panels.GetCurrentBackground());
    });

    [Fact]
    public void ALostMissionDoublesItsCoinsOnceAndIsRetriedForOneEnergy() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        Config.gameEndAdMultiplier = 3;
        game.StartRun();
        game.Die();
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CoinsCollected, 100 - RuntimeStatisticsBase.Get(RUNTIMESTAT.CoinsCollected));
        RunStats.CurrentRunBonus = new() { RunBounusType = Enums.RunBonusType.Coins, RunBonusValue = 1.5f };
        var coins = Data.CurrentCoinAmount;

        // With a bonus at stake, the game asks once more.
        game.Tap(Loc.ID.Button_ContinueRun_Close);
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        game.Tap(Loc.ID.Button_ClosePopupClicked);
        game.WaitForText("TRY AGAIN");
        game.Settle();
        Assert.Equal(coins + 50, Data.CurrentCoinAmount);

        game.WatchVideo(Loc.ID.Button_DoubleCoinsWithAd);
        Assert.Equal(coins + 50 + 200 + 50, Data.CurrentCoinAmount);
        Assert.Contains("+300", game.VisibleTexts());
        Assert.Contains("Run bonus: +100", game.VisibleTexts());
        Assert.Null(game.FindButton(Loc.ID.Button_DoubleCoinsWithAd));

        var energy = Data.GetEnergyAmount();
        game.StartRun(Loc.ID.Button_RunClicked);
        Assert.Equal((4, energy - 1), (RunStats.CurrentMissionIndex, Data.GetEnergyAmount()));
        game.AssertRunning();
    });

    [Fact]
    public void TheResultsAppearAfterASkippedForcedAd() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        Config.BooleanFlags |= (int)GeneralConfigsAsset.BOOLEANFLAGS.ForcedAds;
        Config.RunCountForForcedAd = 1;
        Main.instance.sessionStatisticsValues.forcedAdWatchedOnRunCount = -1;
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        game.Lose();
        Assert.True(game.Video.IsShowing);
        Assert.DoesNotContain("GREAT JOB", game.VisibleTexts());

        game.Video.Skip();
        game.WaitForText("GREAT JOB");
        Assert.Equal(0, Saved.getInt(IntValues.AdsWatchedCount));
    });

    [Fact]
    public void AFreeRunEarnsEnergyAtItsCheckpoint() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        Config.FreeRunDistanceTargets[0] = 350;
        while (Data.GetEnergyAmount() > 1)
            Data.TryUseEvergy();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        game.PlayUntil(() => Journeys.Hud.FreeRunTargetsReachedText.Text == "x1");
        Assert.Equal(2, Data.GetEnergyAmount());
        Assert.Equal(Config.FreeRunDistanceTargets[1], Journeys.Hud.FreeRunTarget);

        game.Settle();
        game.Lose();
        game.WatchVideo(Loc.ID.Button_DoubleEnergyWithAd);
        Assert.Equal(3, Data.GetEnergyAmount());
        game.StartRun(Loc.ID.Button_RestartRunClicked);
        Assert.Equal(Enums.PLAYMODE.free_run, RunStats.PlayMode);
    });

    public enum PauseWay
    {
        BackKey,
        PauseButton,
        FocusLoss,
    }

    /// <summary>
    /// From the run's end, a won mission's victory or the fall after the offer is turned down, until the results' buttons come, a way to
    /// pause is tried in every frame. None may stop the clock: the results opened over a pause menu wait on it for good.
    /// </summary>
    [Theory]
    [InlineData(true, PauseWay.BackKey)]
    [InlineData(true, PauseWay.PauseButton)]
    [InlineData(true, PauseWay.FocusLoss)]
    [InlineData(false, PauseWay.BackKey)]
    [InlineData(false, PauseWay.PauseButton)]
    [InlineData(false, PauseWay.FocusLoss)]
    public void NoWayToPauseOpensThePauseMenuFromTheRunsEndUntilTheResultsCanBeLeft(bool won, PauseWay way) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        EndTheRun(game, won);
        if (!won)
            game.Tap(Loc.ID.Button_ContinueRun_Close);

        var frames = 0;
        while (game.FindButton(Loc.ID.Button_RunClicked) is null)
        {
            // The key does nothing while a screen loads, and a press in every frame of a load would hold it up. Once the results are
            // open, it is their own way out. The button's command comes as its release would bring it, whether the button shows or not.
            if (way == PauseWay.BackKey && Panels.ongoingPanelLoad == GUIPANEL.None && !game.IsOpen(GUIPANEL.UiCanvas_GameOver))
                Device.PressBackKey();
            else if (way == PauseWay.PauseButton)
                EventHandler.instance.eventReceived(Loc.ID.Button_ShowPauseMenu, "");
            else if (way == PauseWay.FocusLoss)
                GoAwayAndBack();

            game.Step();
            Assert.False(Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu), $"a pause menu in frame {frames} of the run's end");
            Assert.True(++frames < 60 * 30, game.Describe());
        }

        Assert.Equal(1f, Time.Scale);
    });

    /// <summary>
    /// The player presses the back key in every frame from the offer on: the first press turns it down, the rest fall through the last
    /// fall, the victory or the results' flash. The results stay until they are in full view, and then their buttons work.
    /// </summary>
    [Theory]
    [InlineData(false, Loc.ID.Button_RunClicked)]
    [InlineData(true, Loc.ID.Button_RestartRunClicked)]
    public void TheBackKeyHeldThroughTheRunsEndLeavesTheResultsShownUntilTheyCanBeSeen(bool won, Loc.ID button) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        EndTheRun(game, won);

        var frames = 0;
        var resultsFrames = 0;
        while (game.FindButton(button) is null)
        {
            // A screen's load ignores the key, and a press in each of its frames would hold it up.
            if (Panels.ongoingPanelLoad == GUIPANEL.None)
                Device.PressBackKey();
            game.Step();
            resultsFrames += game.IsOpen(GUIPANEL.UiCanvas_GameOver) ? 1 : 0;
            Assert.False(Main.instance.menuIsLoading, $"the results were left in frame {frames}, the {resultsFrames}th of the results");
            Assert.False(Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu), $"a pause menu in frame {frames}");
            Assert.True(++frames < 60 * 30, game.Describe());
        }

        Assert.True(resultsFrames > 10, $"the results took the key in their frame {resultsFrames}");
        var energy = Data.GetEnergyAmount();
        game.Tap(button);
        game.WaitForNewRun();
        Assert.Equal(energy - 1, Data.GetEnergyAmount());
    });

    /// <summary>
    /// From a fatal crash until the offer has been up for a second, a way to pause is tried in every frame: none opens a pause over the
    /// dead runner, nor over the offer. The back key stops at the offer, which it would turn down. After the continue he may pause again.
    /// </summary>
    [Theory]
    [InlineData(PauseWay.BackKey)]
    [InlineData(PauseWay.PauseButton)]
    [InlineData(PauseWay.FocusLoss)]
    public void NoWayToPauseOpensThePauseMenuWhileTheRunnerIsDeadUntilTheContinue(PauseWay way) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran();
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        Player!.ZeroEnergy(MainCharacterController.EndGameSituation.Collision);

        var frames = 0;
        for (var offerFrames = 0; offerFrames < 60; offerFrames += game.IsOpen(GUIPANEL.UiCanvas_ContinueRun) ? 1 : 0)
        {
            TryToPause(game, way);
            game.Step();
            Assert.False(Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu), $"a pause menu in frame {frames} of the death");
            Assert.True(++frames < 60 * 10, game.Describe());
        }

        Assert.Equal(1f, Time.Scale);
        game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun), 3.5f);
        TryToPause(game, way);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        Assert.Equal(0f, Time.Scale);
    });

    static void TryToPause(GameSession game, PauseWay way)
    {
        if (way == PauseWay.BackKey && Panels.ongoingPanelLoad == GUIPANEL.None && !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun))
            Device.PressBackKey();
        else if (way == PauseWay.PauseButton)
            EventHandler.instance.eventReceived(Loc.ID.Button_ShowPauseMenu, "");
        else if (way == PauseWay.FocusLoss)
            GoAwayAndBack();
    }

    static void GoAwayAndBack()
    {
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
    }

    /// <summary>Both ways out of the results in one frame, as a second tap lands while the first one's fade begins: the first one wins.</summary>
    [Fact]
    public void ASecondWayOutOfTheResultsDuringTheMenusLoadIsIgnored() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        game.Lose();
        var energy = Data.GetEnergyAmount();
        Panels.GetInstance<UiCanvas_GameOver>()!.CloseClicked();
        EventHandler.instance.eventReceived(Loc.ID.Button_RestartRunClicked, "");
        game.ReachHome();
        game.StepSeconds(3f);

        Assert.Equal((GAMESTATE.MainMenu, false, energy), (RunStats.GameState, LevelController.instance.Exists, Data.GetEnergyAmount()));
        Assert.False(Analytics.Instance.runOngoing);
    });

    /// <summary>Plays the mission to its target, or lets the runner die, up to the offer to keep running.</summary>
    static void EndTheRun(GameSession game, bool won)
    {
        if (!won)
        {
            game.Die();
            return;
        }
        while (!Player!.IsWinConditionReached(MainCharacterController.EndGameSituation.MissionTargetReached))
            game.Step();
    }
}
