/*
 * Builds the day's leaderboard, either from live scores or from the final standings of a challenge
 * that has ended. init picks the source and PopulateLeaderboards makes the rows, puts the player
 * where they last stood and starts the climb. For final standings the climb ends in
 * ShowRewardGiven, which clears finalScores, and ClaimRewardClosed then rebuilds the list with
 * live values. leaderboardTemplates and the children of LeaderboardLayout are kept in the same
 * order, apart from the time a row is climbing.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The day's challenge against the simulated rivals. It only shows what the data facade has decided and paid.</summary>
public partial class UiCanvas_Leaderboards : GUIPanel
{
    public ScrollView ScrollRect = null!;
    public RectTransform LeaderboardLayout = null!;
    public LeaderboardRowTemplate LeaderboardTemplate = null!;
    public Label TimeLeftText = null!;
    public Color EvenRowColor;
    public Color OddRowColor;
    public Color PlayerColor;

    /// <summary>The rows from the top down.</summary>
    public readonly List<LeaderboardRowTemplate> leaderboardTemplates = [];

    Structs.OpponentFinalScore[] usedOpponents = [];
    /// <summary>
    /// Zero-based. During a climb it runs ahead of the row's place in leaderboardTemplates.
    /// </summary>
    int playerPositionIndex;
    bool finalScores;
    /// <summary>
    /// Kept for the reward, since the live score may already belong to the next day.
    /// </summary>
    int playerFinalScore;
    int leaderboardSecondsLeft;
    RoutineHandle MovePlayerHandle;

    static int[] Rewards => Config.leaderboardSettings.rewards;

    /// <summary>
    /// init matches these by count, order and type, so a change here needs the same change there.
    /// </summary>
    public static object?[] GetArgs(int scoreAdded, Structs.OpponentFinalScore[] finalScores, bool closeAutomatically) =>
        [scoreAdded, finalScores, closeAutomatically];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // An empty array of standings fails this pattern and leads to the live values.
        if (args is [int score, Structs.OpponentFinalScore[] { Length: > 0 } standings, _])
        {
            EnterFinalStandings(score, standings);
        }
        else
        {
            SetValuesFromLeaderboards();
            // Opened without arguments after time has run out, the panel settles the challenge
            // itself. The second call has arguments, so it can't come back here even if the check
            // returns no standings.
            if (args is null && leaderboardSecondsLeft <= 0)
            {
                // Read first: the check resets the score as it starts the next day.
                int finalScore = Data.Leaderboard_UserScore;
                init(GetArgs(finalScore, Data.LeaderboardStartUpCheck(false), false), linkedLoads);
                // The inner call has already built the rows; going on would build them twice and
                // start a second climb.
                return;
            }
        }

        PopulateLeaderboards();
    }

    public override void show()
    {
        Panels.GetInstance<UiCanvas_Home>()?.LeaderboardShown();
        Saved.setInt(IntValues.Hint_Leaderboard_Seen_Count, 1);
    }

    public void SetValuesFromLeaderboards()
    {
        usedOpponents = Data.ReturnInFinalScoreFormat(Data.opponents);
        int now = Tools.getSecondsSinceEpochNow();
        int start = Saved.getInt(IntValues.Time_LeaderboardStart);
        // A start 100 seconds ago leaves SecondsPerDay less 100. Without a saved start the full
        // day is shown, and a start more than a day old gives 0.
        leaderboardSecondsLeft = Math.Max(0, (start > 0 ? start : now) - now + SecondsPerDay);
        TimeLeftText.Text = leaderboardSecondsLeft > 0 ? $"Time left : {Countdown(leaderboardSecondsLeft)}" : "Finished";
    }

    public void PopulateLeaderboards()
    {
        Tools.destroyChildren(LeaderboardLayout);
        leaderboardTemplates.Clear();
        // Each rival is inserted at its place, so the rows are sorted as they are added.
        foreach (var opponent in usedOpponents)
            AddRow(opponent, CheckLeaderboardPosition(opponent.score));

        // The player starts where they last saw themselves, and climbs from there.
        playerPositionIndex = Math.Clamp(Saved.getInt(IntValues.Leaderboard_Previous_Seen_Rank) - 1, 0, leaderboardTemplates.Count);
        // The row begins with the score from before the run, which CheckPlayerScore then counts
        // up.
        var you = new Structs.OpponentFinalScore("You!", ResLoad.Images.Leaderboard_Avatar_Gubbo, RunStats.PlayerLeaderboardScoreBeforeRun);
        // Placed by the saved rank, not by score: rank 3 is index 2, and a rank of 0 is clamped to
        // the top.
        AddRow(you, playerPositionIndex).player = true;

        // Numbers, rewards and colours depend on the place, so they wait until the player's row
        // has pushed the others down.
        CheckLeaderboardRows();
        SnapScrollviewToElement(playerPositionIndex);
        // The handle is kept so that closing can stop the climb.
        MovePlayerHandle = Scheduler.Shared.Run(CheckPlayerScore());
    }

    /// <summary>
    /// Called when the reward popup is answered, or directly if there was no reward. finalScores
    /// must be false by now, or the new climb would end in the reward again.
    /// </summary>
    public void ClaimRewardClosed()
    {
        SetValuesFromLeaderboards();
        PopulateLeaderboards();
    }

    public override void closeButton_Clicked()
    {
        bool overResults = Panels.isPanelActive(GUIPANEL.UiCanvas_GameOver);
        // The background stays when the results screen lies below, as it still needs it.
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Leaderboards, destroyBackground: !overResults);
        var below = overResults ? GUIPANEL.UiCanvas_GameOver : GUIPANEL.UiCanvas_Home;
        TopBar.UpdateUI(UIController.UIUpdateType.GUIPanelActivation, below, "");
    }

    protected override void closing()
    {
        // The routine works on rows that go away with the panel, so it must not outlive it.
        MovePlayerHandle.Kill();
        MovePlayerHandle = default;
        // The next opening starts the player from this rank.
        Saved.setInt(IntValues.Leaderboard_Previous_Seen_Rank, Data.GetLeaderboardRank());
    }

    protected override void destroyed()
    {
        if (Panels.GetInstance<UiCanvas_Home>() is not { Exists: true } home)
            return;
        home.CheckHints();
        // This is where the calendar follows a leaderboard that was opened at start-up.
        if (!UiCanvas_Home.LoginCalendarShowed)
            home.ShowLoginCalendarAutomatically();
    }

    void EnterFinalStandings(int score, Structs.OpponentFinalScore[] standings)
    {
        usedOpponents = standings;
        finalScores = true;
        TimeLeftText.Text = "Finished";

        // The row must stand for the score that the reward was paid for, which includes the last run.
        RunStats.PlayerLeaderboardScoreBeforeRun = playerFinalScore = score;
    }

    /// <summary>
    /// The index must lie between 0 and the present count, and goes to both the list and the
    /// sibling order.
    /// </summary>
    LeaderboardRowTemplate AddRow(Structs.OpponentFinalScore entry, int index)
    {
        var row = LeaderboardTemplate.CopyUnder(LeaderboardLayout);
        LoadImage(entry.icon, row.UserAvatarImage);
        row.UserNameText.Text = entry.name;
        row.UserScoreText.Text = Number(entry.score);
        row.UserScore = entry.score;
        leaderboardTemplates.Insert(index, row);
        row.Transform.SiblingIndex = index;
        row.Show();
        return row;
    }

    /// <summary>
    /// Looks for the first strictly lower score, so equals keep their order of arrival. Among 50,
    /// 30 and 20, a new 30 goes to index 2 and a 10 to the end.
    /// </summary>
    int CheckLeaderboardPosition(int score) =>
        leaderboardTemplates.FindIndex(row => row.UserScore < score) is >= 0 and int index ? index : leaderboardTemplates.Count;

    void CheckLeaderboardRows()
    {
        // There must be one reward for each row, the player's included; otherwise the rows stay
        // unnumbered.
        if (leaderboardTemplates.Count != Rewards.Length)
        {
            Log.WriteError("Mimpatch between leaderboard rivals count and rewards count");
            return;
        }

        foreach (var (position, row) in leaderboardTemplates.Index())
            SetRowValues(row, position);
    }

    void SetRowValues(LeaderboardRowTemplate row, int position)
    {
        row.RowNumberText.Text = Number(position + 1);
        row.RewardAmountText.Text = Number(Rewards.ElementAtOrDefault(position));
        // Position 1 is shown as row 2, hence the even colour for an odd position.
        var color = row.player ? PlayerColor : position % 2 == 1 ? EvenRowColor : OddRowColor;
        row.RewardBG.Color = row.UserScoreBG.Color = row.UserNameBGImage.Color = row.RowNumberBGImage.Color = color;
    }

    void SnapScrollviewToElement(int index)
    {
        var row = (RectTransform)LeaderboardLayout.GetChild(index);
        // Positions of new rows are right only after the layout has been rebuilt.
        UiLayout.RebuildAll();
        var view = ScrollRect.Transform;
        var twoRowsUp = row.Position + Vector3.Up * (2f * row.Size.Y);
        // With the list at height 0, the row at -500 and rows 100 high, the point two rows up is
        // -300, so the list moves up by 300.
        var offset = view.InverseTransformPoint(LeaderboardLayout.Position) - view.InverseTransformPoint(twoRowsUp);
        LeaderboardLayout.AnchoredPosition = offset.AsVector2();
    }

    /// <summary>
    /// Only higher scores count, so the player wins a tie, as in the climb. Against 50, 30 and 20,
    /// a score of 30 gives index 1.
    /// </summary>
    int PlaceOf(int score) => usedOpponents.Count(opponent => opponent.score > score);

    /// <summary>Ends the final standings, and says whether a popup now shows what they paid.</summary>
    bool ShowRewardGiven()
    {
        // A place beyond the reward table gives 0, and no popup. usedOpponents must still hold the
        // final standings here.
        int reward = Rewards.ElementAtOrDefault(PlaceOf(finalScores ? playerFinalScore : Data.Leaderboard_UserScore));
        if (reward > 0)
            ShowCoinsPopup(reward);

        // Rank and score now come from the live challenge, so the rebuilt list doesn't start from
        // yesterday's place.
        Saved.setInt(IntValues.Leaderboard_Previous_Seen_Rank, Data.GetLeaderboardRank());
        finalScores = false;
        RunStats.PlayerLeaderboardScoreBeforeRun = Data.Leaderboard_UserScore;
        return reward > 0;
    }
}
