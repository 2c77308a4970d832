/*
 * Plays runs to their end in a live game and compares the stored save row with the values in
 * memory. The tests end a run or collect a reward, step a few frames, then read the row through
 * the helpers at the bottom, which query the data folder afresh on each call. All of this happens
 * before the game is disposed, so a save made on quitting can't satisfy an assertion.
 */
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>What a run won or lost is on disk as soon as the run ends, not at the next save.</summary>
public class RunEndSaveTests
{
    public enum RunEnd
    {
        Died,
        Won,
        GaveUp,
    }

    const int CoinsOfTheRun = 12;

    [Theory]
    [InlineData(RunEnd.Died)]
    [InlineData(RunEnd.Won)]
    [InlineData(RunEnd.GaveUp)]
    public void EveryWayARunEndsPutsItsOutcomeOnDisk(RunEnd end) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun(end == RunEnd.Won ? Loc.ID.Button_Menu_Mission : Loc.ID.Button_Menu_FreeRun);
        int startGeneration = StoredGeneration(game);
        // Disk and memory must start level, or a late save of the run's start could raise the
        // stored generation and pass for the save at its end.
        Assert.Equal(Saved.generationCount, startGeneration);
        Data.CoinsGiven(CoinsOfTheRun, default, false);
        // Read before the run ends, so the comparison below stays on the mission that was played
        // even if the index moves on.
        int mission = RunStats.CurrentMissionIndex;

        if (end == RunEnd.Won)
        {
            while (!Player!.IsWinConditionReached(MainCharacterController.EndGameSituation.MissionTargetReached))
                game.Step();
        }
        else if (end == RunEnd.Died)
        {
            game.Lose();
        }
        else
        {
            game.GiveUp();
        }

        game.StepFrames(2);
        var stored = StoredProgress(game);
        Assert.True(StoredGeneration(game) > startGeneration, $"the disk still holds generation {startGeneration}, the run's start");
        Assert.Equal(Data.CurrentCoinAmount, stored.getInt(IntValues.Coins));
        // Only the won run was started as a mission; the other two are free runs, so their best
        // score is compared instead.
        if (end == RunEnd.Won)
            Assert.Equal(Saved.getInt(IntValues.Mission_Progress_1 + mission), stored.getInt(IntValues.Mission_Progress_1 + mission));
        else
            Assert.Equal(Saved.getInt(IntValues.BestScore_FreeRun), stored.getInt(IntValues.BestScore_FreeRun));
        Assert.Equal(Saved.getInt(IntValues.MissionWinLoseInRow), stored.getInt(IntValues.MissionWinLoseInRow));
    });

    [Fact]
    public void WhatTheResultsAddIsOnDiskAsSoonAsItIsGiven() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        game.Die();
        // Adding the difference makes the total exactly 100, whatever the run itself collected.
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CoinsCollected, 100 - RuntimeStatisticsBase.Get(RUNTIMESTAT.CoinsCollected));
        RuntimeStatisticsBase.Add(RUNTIMESTAT.StuntScoreGained, 40);
        RunStats.CurrentRunBonus = new() { RunBounusType = Enums.RunBonusType.Coins, RunBonusValue = 1.5f };
        game.Tap(Loc.ID.Button_ContinueRun_Close);
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        game.Tap(Loc.ID.Button_ClosePopupClicked);
        game.WaitForText("TRY AGAIN");
        game.Settle();
        Assert.Equal((Data.CurrentCoinAmount, Saved.getInt(IntValues.UserLeaderboard_Score)), StoredCoinsAndScore(game));

        game.WatchVideo(Loc.ID.Button_DoubleCoinsWithAd);
        game.StepFrames(2);
        Assert.Equal(Data.CurrentCoinAmount, StoredCoinsAndScore(game).Coins);
    });

    static (int Coins, int Score) StoredCoinsAndScore(GameSession game)
    {
        var stored = StoredProgress(game);
        return (stored.getInt(IntValues.Coins), stored.getInt(IntValues.UserLeaderboard_Score));
    }

    static int StoredGeneration(GameSession game) => int.Parse(StorageRig.Query(game.DataFolder, "SELECT generationCount FROM SaveData;")[0]);

    static UserData StoredProgress(GameSession game)
    {
        var stored = new UserData();
        // A new UserData is at generation 0 and refuses a blob that isn't newer, so 1 is enough
        // here; the row's real generation is read by StoredGeneration.
        Assert.True(stored.LoadSave(1, 0, 1, (byte[])StorageRig.Rows(game.DataFolder, "SELECT rawData FROM SaveData;")[0][0]!));
        return stored;
    }
}
