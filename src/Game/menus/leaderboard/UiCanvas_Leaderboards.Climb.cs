/*
 * Animates the player's row after the list is built. CheckPlayerScore waits, counts the score up,
 * then lets MoveToPlace slide the row past one rival after another until the scores are in order.
 * While it moves, the row hangs under PlayerMoverLayout and the list's own layout is off; the list
 * of rows is put in order only at the end. After final standings the routine goes on to the
 * reward.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Leaderboards
{
    const float PauseSeconds = 1f;
    const float CountUpSeconds = 1f;
    const float MaxSecondsPerRow = 0.25f;
    const float MaxClimbSeconds = 1f;

    /// <summary>Lies over the list and carries the player's row while that moves.</summary>
    public RectTransform PlayerMoverLayout = null!;

    static IEnumerable<Wait> CountUp(Label text, int from, int to)
    {
        // A score that hasn't risen skips the loop. From 100 to 200, a quarter of the time shows
        // 125.
        for (float elapsed = 0f; to > from && elapsed < CountUpSeconds; elapsed += Time.Delta)
        {
            int shown = Maths.CeilToInt(elapsed / CountUpSeconds * (to - from) + from);
            text.Text = Number(shown == 0 ? 1 : shown);
            yield return Wait.Frame;
        }

        // The loop stops short of the full time, so the exact score is written here.
        text.Text = Number(to);
    }

    Routine CheckPlayerScore()
    {
        yield return Wait.Seconds(PauseSeconds);

        var row = leaderboardTemplates[playerPositionIndex];
        int oldScore = RunStats.PlayerLeaderboardScoreBeforeRun;
        // Final standings already include the last run, so there is nothing to count up.
        int newScore = finalScores ? oldScore : Data.Leaderboard_UserScore;
        RunStats.PlayerLeaderboardScoreBeforeRun = newScore;
        // MoveToPlace is an iterator: its body starts only when the count has ended.
        foreach (var wait in CountUp(row.UserScoreText, oldScore, newScore).Concat(MoveToPlace(row, newScore)))
            yield return wait;

        // With a reward the rebuild waits for the popup's answer; without one it happens at once.
        if (finalScores && !ShowRewardGiven())
            ClaimRewardClosed();
    }

    IEnumerable<Wait> MoveToPlace(LeaderboardRowTemplate row, int score)
    {
        int start = playerPositionIndex;
        // The target sets only the direction and the speed; the scores in the loop decide where
        // the row stops.
        int target = finalScores ? PlaceOf(row.UserScore) : Data.GetLeaderboardRank() - 1;
        int direction = start > target ? -1 : 1;
        // Eight places take 0.125 seconds each, one second in all; two places would take 0.5 each
        // and are held to 0.25.
        float secondsPerRow = MathF.Min(MaxSecondsPerRow, MaxClimbSeconds / Math.Max(1, Math.Abs(start - target)));

        SetListLayoutEnabled(false);
        // Going up, the row passes an equal score; going down, it stays ahead of one. Past either
        // end the lookup gives null and the climb stops.
        while (leaderboardTemplates.ElementAtOrDefault(playerPositionIndex + direction) is { } rival
            && (direction < 0 ? score >= rival.UserScore : score < rival.UserScore))
        {
            foreach (var wait in Slide(row.Transform, rival.Transform.LocalPosition.Y, secondsPerRow))
                yield return wait;
            // The rival takes over the number, reward and colour of the place the player is
            // leaving.
            SetRowValues(rival, playerPositionIndex);
            playerPositionIndex += direction;
            SetRowValues(row, playerPositionIndex);
        }

        // Until now only the index has moved. From 5 to 3, this pushes the old rows 3 and 4 down
        // to 4 and 5.
        leaderboardTemplates.RemoveAt(start);
        leaderboardTemplates.Insert(playerPositionIndex, row);
        row.Transform.SetParent(LeaderboardLayout);
        row.Transform.SiblingIndex = playerPositionIndex;
        SetListLayoutEnabled(true);
    }

    IEnumerable<Wait> Slide(Transform row, float targetY, float seconds)
    {
        // The mover matches the list's size and position, so a rival's local height can serve as
        // the row's target.
        PlayerMoverLayout.Size = LeaderboardLayout.Size;
        PlayerMoverLayout.LocalPosition = LeaderboardLayout.LocalPosition;
        row.SetParent(PlayerMoverLayout);

        float startY = row.LocalPosition.Y;
        for (float time = 0f; time < seconds; time += Time.Delta)
        {
            row.LocalPosition = row.LocalPosition with { Y = Maths.Lerp(startY, targetY, time / seconds) };
            yield return Wait.Frame;

            // The lower the row is on the screen, the further down the list scrolls after it.
            ScrollRect.VerticalPosition = row.Position.Normalized.Y;
            // Scrolling has moved the list, so the mover must follow or the two would no longer
            // share coordinates.
            PlayerMoverLayout.LocalPosition = LeaderboardLayout.LocalPosition;
        }
    }

    /// <summary>
    /// The layout would otherwise close the gap the row leaves and shift the rivals it is measured
    /// against. The list must have both components.
    /// </summary>
    void SetListLayoutEnabled(bool enabled)
    {
        LeaderboardLayout.Get<SizeFitter>()!.Enabled = enabled;
        LeaderboardLayout.Get<VerticalLayout>()!.Enabled = enabled;
    }
}
