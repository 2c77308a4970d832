/*
 * Fills and shows one of three result layouts: free run, mission won, or mission lost. FillLayout
 * first writes what is special to the layout, then uses ShownRows to write the rows that the three
 * have in common. Both choose by playmode and MissionWon, so the two must keep the same order of
 * cases. The ad rewards call ShownRows again later and so change the labels that the player is
 * looking at. Run statistics and coinBonusToAdd must be settled before FillLayout is called.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_GameOver
{
    /// <summary>
    /// The number of stars shown for a win when missions have a single star, whatever the mission's
    /// completion value.
    /// </summary>
    const int AllStars = 3;

    /// <summary>
    /// The layout for a won mission. The code here only reads these references, so they must be
    /// assigned before init runs.
    /// </summary>
    public RectTransform MissionCompletedRect = null!;
    public Label MissionCompletedHeaderText = null!;
    public RectTransform MissionCompleted_StarsRect = null!;
    public RectTransform MissionCompleted_StuntScoreRect = null!;
    public RectTransform MissionCompleted_YourRewardRect = null!;
    public RectTransform MissionCompleted_RunBonusStuntRect = null!;
    public RectTransform MissionCompleted_RunBonusCoinsRect = null!;
    public Label MissionCompleted_StuntScoreGainedText = null!;
    public Label MissionCompleted_StuntRankText = null!;
    public Label MissionCompleted_CoinsGainedText = null!;
    public Label MissionCompleted_RestartissionButtonText = null!;
    public Label MissionCompleted_NextMissionButtonText = null!;
    public Label MissionCompleted_RunBonusStuntText = null!;
    public Label MissionCompleted_RunBonusCoinsText = null!;
    public InputListener MissionCompleted_DoubleCoinsButton = null!;
    public Label MissionCompleted_DoubleCoinsButtonMultiplyText = null!;
    /// <summary>
    /// Runs parallel to MissionCompleted_Stars: one index stands for one star place, and either its
    /// empty or its full star is shown.
    /// </summary>
    public RectTransform[] MissionCompleted_EmptyStars = [];
    public RectTransform[] MissionCompleted_Stars = [];

    /// <summary>
    /// The layout for a free run, the only one with an energy row and a button to double it.
    /// </summary>
    public RectTransform FreeRunRect = null!;
    public Label FreeRunHeaderText = null!;
    public RectTransform FreeRunRect_RunBonusStuntRect = null!;
    public RectTransform FreeRunRect_RunBonusCoinsRect = null!;
    public Label FreeRunRect_EnergyGainedText = null!;
    public Label FreeRunRect_StuntScoreGainedText = null!;
    public Label FreeRunRect_StuntRankText = null!;
    public Label FreeRunRect_CoinsGainedText = null!;
    public Label FreeRunRect_NextMissionButtonText = null!;
    public Label FreeRunRect_RunBonusStuntText = null!;
    public Label FreeRunRect_RunBonusCoinsText = null!;
    public InputListener FreeRunRect_DoubleCoinsButton = null!;
    public Label FreeRunRect_DoubleCoinsButtonMultiplyText = null!;
    public InputListener FreeRunRect_DoubleEnergyButton = null!;

    /// <summary>
    /// The layout for a run that is neither a free run nor a won mission.
    /// </summary>
    public RectTransform TryAgainRect = null!;
    public Label TryAgainHeaderText = null!;
    public RectTransform TryAgainRect_RunBonusStuntRect = null!;
    public RectTransform TryAgainRect_RunBonusCoinsRect = null!;
    public Label TryAgainRect_StuntScoreGainedText = null!;
    public Label TryAgainRect_StuntRankText = null!;
    public Label TryAgainRect_CoinsGainedText = null!;
    public Label TryAgainRect_MissionButtonText = null!;
    public Label TryAgainRect_RunBonusStuntText = null!;
    public Label TryAgainRect_RunBonusCoinsText = null!;
    public InputListener TryAgainRect_DoubleCoinsButton = null!;
    public Label TryAgainRect_DoubleCoinsButtonMultiplyText = null!;

    /// <summary>The parts that all three layouts have.</summary>
    readonly record struct ResultRows(
        RectTransform Layout, Label StuntScore, Label Rank, Label Coins, InputListener DoubleCoins,
        RectTransform StuntBonus, Label StuntBonusText, RectTransform CoinBonus, Label CoinBonusText);

    /// <summary>
    /// False when ads are off, so the doubling buttons stay available then: OfferAd pays without a
    /// video in that case.
    /// </summary>
    static bool NoAdToWatch => AdsEnabled && !Main.instance.IsAdAvailable;

    static string RunBonusLine(int amount) => "Run bonus: +" + amount;

    /// <summary>
    /// Names the mission after the completed ones: with 4 of 10 completed it gives "Mission 5", and
    /// with 10 of 10 it gives the caller's text.
    /// </summary>
    static string NextMissionOr(string whenAllAreDone)
    {
        var completed = Data.GetCompletedMissionsCount();
        return completed < StoryMissions.Length ? "Mission " + (completed + 1) : whenAllAreDone;
    }

    /// <summary>
    /// Picks the rows anew from playmode and the run's stars on each call, so both must stay the
    /// same while the results are open.
    /// </summary>
    ResultRows ShownRows()
    {
        if (playmode == Enums.PLAYMODE.free_run)
        {
            return new(
                FreeRunRect, FreeRunRect_StuntScoreGainedText, FreeRunRect_StuntRankText, FreeRunRect_CoinsGainedText,
                FreeRunRect_DoubleCoinsButton, FreeRunRect_RunBonusStuntRect, FreeRunRect_RunBonusStuntText,
                FreeRunRect_RunBonusCoinsRect, FreeRunRect_RunBonusCoinsText);
        }

        if (MissionWon)
        {
            return new(
                MissionCompletedRect, MissionCompleted_StuntScoreGainedText, MissionCompleted_StuntRankText,
                MissionCompleted_CoinsGainedText, MissionCompleted_DoubleCoinsButton, MissionCompleted_RunBonusStuntRect,
                MissionCompleted_RunBonusStuntText, MissionCompleted_RunBonusCoinsRect, MissionCompleted_RunBonusCoinsText);
        }

        return new(
            TryAgainRect, TryAgainRect_StuntScoreGainedText, TryAgainRect_StuntRankText, TryAgainRect_CoinsGainedText,
            TryAgainRect_DoubleCoinsButton, TryAgainRect_RunBonusStuntRect, TryAgainRect_RunBonusStuntText,
            TryAgainRect_RunBonusCoinsRect, TryAgainRect_RunBonusCoinsText);
    }

    /// <summary>
    /// Takes the stunt points that BookRun returned. The coin bonus comes from coinBonusToAdd,
    /// which BookRun sets, so booking has to come first.
    /// </summary>
    void FillLayout(int stuntBonus)
    {
        if (playmode == Enums.PLAYMODE.free_run)
            FillFreeRun();
        else if (MissionWon)
            FillMissionComplete();
        else
            FillTryAgain();

        var rows = ShownRows();
        rows.StuntScore.Text = "+" + StuntScore;
        rows.Rank.Text = "Your rank: " + Data.GetLeaderboardRank();
        rows.Coins.Text = "+" + Coins;
        // A run has one bonus type, so at most one of the two amounts differs from zero. A bonus
        // of zero or less shows no row.
        if (stuntBonus > 0)
        {
            rows.StuntBonusText.Text = RunBonusLine(stuntBonus);
            rows.StuntBonus.Show();
        }
        else if (coinBonusToAdd > 0)
        {
            rows.CoinBonusText.Text = RunBonusLine(coinBonusToAdd);
            rows.CoinBonus.Show();
        }

        rows.DoubleCoins.SetAvailable(!NoAdToWatch, Grayscale);
        // Only the chosen layout is shown, and the others are not touched. PanelActivatedRect is
        // shown later, by FadeOut, behind the full flash.
        rows.Layout.Show();
    }

    void FillFreeRun()
    {
        FreeRunHeaderText.Text = "GREAT JOB";
        FreeRunRect_EnergyGainedText.Text = "+" + Energy;
        FreeRunRect_DoubleCoinsButtonMultiplyText.Text = "x" + Config.gameEndAdMultiplier;
        // With all of 20 missions completed, this reads "Mission: 20".
        FreeRunRect_NextMissionButtonText.Text = NextMissionOr("Mission: " + Data.GetCompletedMissionsCount());
        FreeRunRect_DoubleEnergyButton.SetAvailable(!NoAdToWatch, Grayscale);
    }

    void FillMissionComplete()
    {
        // Mission indexes count from zero, so index 4 reads "MISSION 5 COMPLETE".
        MissionCompletedHeaderText.Text = $"MISSION {RunStats.CurrentMissionIndex + 1} COMPLETE";
        MissionCompleted_DoubleCoinsButtonMultiplyText.Text = Number(Config.gameEndAdMultiplier);
        MissionCompleted_RestartissionButtonText.Text = "Mission " + (Data.SelectedMissionIndex + 1);
        // Once the story missions are all completed, the label is left empty.
        MissionCompleted_NextMissionButtonText.Text = NextMissionOr("");
        // After a win the way on is the next mission; CloseClicked too hands over to RunClicked
        // then.
        CloseButton.Hide();

        var stars = Flag(GeneralConfigsAsset.BOOLEANFLAGS.UseOneStarMissions) ? AllStars : RunMission.completion;
        // With 2 stars of 3, places 0 and 1 show their full star and place 2 its empty one. The
        // loop is bounded by the empty stars, so a higher star count can't run past them, but the
        // full stars need as many entries as are earned.
        for (var i = 0; i < MissionCompleted_EmptyStars.Length; i++)
            (i < stars ? MissionCompleted_Stars : MissionCompleted_EmptyStars)[i].Show();
    }

    void FillTryAgain()
    {
        TryAgainHeaderText.Text = "TRY AGAIN";
        TryAgainRect_DoubleCoinsButtonMultiplyText.Text = "x" + Config.gameEndAdMultiplier;
        // With missions left this names the first one after the completed count; otherwise it
        // names the last completed one.
        TryAgainRect_MissionButtonText.Text = NextMissionOr("Mission " + Data.GetCompletedMissionsCount());
    }
}
