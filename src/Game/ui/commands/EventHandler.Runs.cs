using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class EventHandler
{
    void StartGame(string arg)
    {
        if (!Gval.PlayerTransform.Exists || !Gval.PlayerTransform.SceneObject.ActiveSelf)
            return;

        if (RunStats.GameState != GAMESTATE.MainMenu)
        {
            Log.WriteError($"Bad GameState to enter level {(int)RunStats.GameState} {RunStats.GameState}");
            return;
        }

        if (!TryParse(arg, out var number))
            Log.WriteError($"int parse failed {arg}");

        var playMode = (byte)number == 0 ? Enums.PLAYMODE.free_run : (Enums.PLAYMODE)(byte)number;
        PrepareRunStatistics(playMode);
        MainMenuCamera.instance?.ShowMenuCharacter(false);
        CountRun(playMode);

        // The level-start sequence opens the gate again.
        inputPressDelay = float.PositiveInfinity;
        RunStats.PlayerLeaderboardScoreBeforeRun = Data.Leaderboard_UserScore;
        Main.instance.loadLevel();
    }

    static void PrepareRunStatistics(Enums.PLAYMODE playMode)
    {
        RunStats.ClearMissionStatistics();
        if (playMode == Enums.PLAYMODE.mission)
        {
            RunStats.SetupCurrentMission(Data.SelectedMissionIndex);
            Saved.modifyInt(IntValues.CurrentMissionAttempts, 1);
        }

        RunStats.ClearCurrentDailyMissions();
        var slots = Loader.dailyMissionsAsset.CurrentDailyMissions;
        for (var slot = 0; slot < slots.Length; slot++)
            RunStats.AddCurrentDailyMissionType(Saved.getInt(slots[slot].MissionIndexSaveValue), slot);

        Main.instance.StartingGameMode = Enums.GameMode.Default;
        RunStats.PlayMode = playMode;
    }

    static void CountRun(Enums.PLAYMODE playMode)
    {
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountRuns, 1);
        Analytics.Instance.SetUserPropertyInt(Analytics.USER_PROPERTY.total_games_played, (int)Saved.getStat(RUNTIMESTAT.CountRuns) + 1);
        Analytics.Instance.RunStartClicked(playMode);
    }

    static void BackToMenu(string arg)
    {
        if (RunStats.GameState == GAMESTATE.Game && LevelController.instance is { Exists: true } level)
        {
            // Too late to give up: the run's own ending plays on.
            if (level.RunEndHasBegun && Panels.isPanelActive(GUIPANEL.UiCanvas_PauseMenu))
            {
                Panels.CloseGUIPanel(GUIPANEL.UiCanvas_PauseMenu);
                return;
            }

            // A run is reported ended once, whatever way the player then leaves it.
            if (!level.RunResultBooked)
                level.RunEnded(Analytics.GAME_RESULT.give_up);
        }

        if (RunStats.GameState == GAMESTATE.MainMenu)
            Main.instance.DestroyLoadingScreenObjects();
        else
            Main.instance.loadMenu(arg, GAMESTATE.MainMenu);
    }

    static void PressRunButton()
    {
        if (Open<UiCanvas_CharacterSelect>() is { } select)
            select.RunButton_Clicked();
        else if (Open<UiCanvas_SingleRunUnlock>() is { } offer)
            offer.RunButton_Clicked();
        else if (Open<UiCanvas_GameOver>() is { } results)
            results.RunClicked();
        else
            Open<UiCanvas_CharacterUpgrade>()?.RunButton_Clicked();
    }

    static void RestartRun(string arg)
    {
        if (Open<UiCanvas_GameOver>() is not { } results)
            return;

        Analytics.Instance.gameStartedFrom = "free_run";
        results.RestartRunClicked(arg);
    }

    static void ShowCardSoon(UiCanvas_Tutorial.TutorialType card) =>
        TutorialSystem.GetOrCreateInstance().ShowCollectableInfoDelay(CollectableCardDelay, card);

    static void StartStuntTutorial()
    {
        if (!Data.IsStuntTutorialDone())
            TutorialSystem.GetOrCreateInstance().StartStuntTutorial();
    }
}
