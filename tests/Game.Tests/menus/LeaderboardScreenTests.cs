/*
 * Checks what the leaderboard shows and pays by changing the score, the rewards or the clock
 * first, then opening the screen and reading its rows. Every test starts a late-game session
 * inside Isolated.Run, since scores, settings and coins are reached through static instances. Rows
 * reads the open screen's own list, so it can be used only after the screen has been opened.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class LeaderboardScreenTests
{
    const int WinningScore = 500_000;

    static List<LeaderboardRowTemplate> Rows => Screen<UiCanvas_Leaderboards>().leaderboardTemplates;

    [Fact]
    public void ThePlayerClimbsPastATieAndTheRowsEndInOrder() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        // ElementAt counts from zero, so 3 picks the fourth highest rival score. With an equal
        // score the player must end at index 3, ahead of that rival.
        int fourthBest = Data.ReturnInFinalScoreFormat(Data.opponents).Select(rival => rival.score).OrderDescending().ElementAt(3);
        Data.Leaderboard_AddUserScore(fourthBest);

        game.Open(GUIPANEL.UiCanvas_Leaderboards);
        Assert.True(Rows[^1].player);
        game.StepSeconds(3f);

        // Sorted by height on screen, because the order that counts is where the rows stand after
        // moving.
        var fromTheTop = Rows.OrderByDescending(row => row.Transform.Position.Y).ToList();
        Assert.Equal(Enumerable.Range(1, Rows.Count).Select(place => $"{place}"), fromTheTop.Select(row => row.RowNumberText.Text));
        Assert.Equal(("You!", $"{fourthBest}"), (fromTheTop[3].UserNameText.Text, fromTheTop[3].UserScoreText.Text));
    });

    [Fact]
    public void AnEndedDayShowsTheScoreThatItPaidForAndThenTheNextDay() => Isolated.Run(static () =>
    {
        using var game = StartLate();

        // Home has not seen this score, as after a run.
        Data.Leaderboard_AddUserScore(WinningScore);
        game.Clock.Jump(TimeSpan.FromHours(25));
        game.Open(GUIPANEL.UiCanvas_Leaderboards);
        Assert.Contains("Finished", game.VisibleTexts());
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        Assert.Equal((true, $"{WinningScore}"), (Rows[0].player, Rows[0].UserScoreText.Text));
        game.ConfirmPopup($"x{Config.leaderboardSettings.rewards[0]}");
        game.StepSeconds(3f);

        Assert.Equal((true, "0"), (Rows[^1].player, Rows[^1].UserScoreText.Text));
        Assert.Equal(Config.leaderboardSettings.rewards[0], Coins);
    });

    [Fact]
    public void APlaceBeyondTheRewardsPaysNothingAndTheNextDayStillShows() => Isolated.Run(static () =>
    {
        using var game = StartLate();
        game.ExpectError("Mimpatch");
        // With one reward left, a player without a score ends beyond the list, and Coins must stay
        // at StartLate's zero.
        Config.leaderboardSettings.rewards = [100];
        game.Clock.Jump(TimeSpan.FromHours(25));

        game.Open(GUIPANEL.UiCanvas_Leaderboards);
        game.StepSeconds(3f);

        Assert.Equal((GUIPANEL.UiCanvas_Leaderboards, 0), (game.TopScreen, Coins));
        Assert.StartsWith("Time left : ", Screen<UiCanvas_Leaderboards>().TimeLeftText.Text);
    });
}
