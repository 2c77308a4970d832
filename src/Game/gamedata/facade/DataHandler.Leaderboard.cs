/*
 * Simulates a day-long contest using only saved scores and timestamps. LeaderboardStartUpCheck
 * drives it: the first call opens a challenge, and later calls grow the opponents by the time
 * since the previous check and, after a full day, pay the player and start again. The player's
 * score comes in through Leaderboard_AddUserScore until Leaderboard_HaveChallengeEnded sets the
 * ended flag, which the next rollover clears. Rank is worked out from the saved scores whenever it
 * is asked for.
 */
using Structs;

namespace GubboRun.Game;

// A daily challenge on stunt score against simulated opponents, whose scores grow with time. Its times are local seconds.
public partial class DataHandler
{
    const int LowestOpeningScore = 100;
    const int HighestOpeningScore = 1000;
    const int GrowthFactorSteps = 100_000;
    const int LeaderMargin = 10;

    /// <summary>
    /// Order matters: the index selects the opponent's entry in character24hBaseValues, and the
    /// first one is kept in the lead. Adding or removing an opponent requires a matching change to
    /// that array.
    /// </summary>
    public Opponent[] opponents =
    [
        new("Spider", ResLoad.Images.Leaderboard_Avatar_Spider, IntValues.Leaderboards_OpponentScore_1),
        new("Curdle", ResLoad.Images.Leaderboard_Avatar_Curdle, IntValues.Leaderboards_OpponentScore_2),
        new("Tindra", ResLoad.Images.Leaderboard_Avatar_Tindra, IntValues.Leaderboards_OpponentScore_3),
        new("BladeKid", ResLoad.Images.Leaderboard_Avatar_BladeKid, IntValues.Leaderboards_OpponentScore_4),
        new("StarRanger", ResLoad.Images.Leaderboard_Avatar_StarRanger, IntValues.Leaderboards_OpponentScore_5),
        new("WireKid", ResLoad.Images.Leaderboard_Avatar_WireKid, IntValues.Leaderboards_OpponentScore_6),
        new("Cogkid", ResLoad.Images.Leaderboard_Avatar_Cogkid, IntValues.Leaderboards_OpponentScore_7),
        new("HoundAuntie", ResLoad.Images.Leaderboard_Avatar_HoundAuntie, IntValues.Leaderboards_OpponentScore_8),
        new("Sheep", ResLoad.Images.Leaderboard_Avatar_Sheep, IntValues.Leaderboards_OpponentScore_9),
        new("Ferret", ResLoad.Images.Leaderboard_Avatar_Ferret, IntValues.Leaderboards_OpponentScore_10),
        new("Snowman", ResLoad.Images.Leaderboard_Avatar_Snowman, IntValues.Leaderboards_OpponentScore_11),
    ];

    public int Leaderboard_UserScore => userData.getInt(IntValues.UserLeaderboard_Score);

    /// <summary>
    /// Starts, advances or ends the challenge. Returns the final standings when one ended, the opening scores of the very first,
    /// and otherwise nothing.
    /// </summary>
    public OpponentFinalScore[] LeaderboardStartUpCheck(bool showRewards)
    {
        int now = Tools.getSecondsSinceEpochNow();
        int start = userData.getInt(IntValues.Time_LeaderboardStart);
        var standings = start <= 0 ? StartFirstChallenge(now, showRewards) : AdvanceChallenge(start, now, showRewards);
        // Written last, because CalcOpponentScores needs the previous check time to know how much
        // growth is due.
        userData.setInt(IntValues.Time_LeaderboardCheck, now);
        return standings;
    }

    /// <summary>Once this has answered true, the player's score is frozen until the next challenge starts.</summary>
    public bool Leaderboard_HaveChallengeEnded()
    {
        if (userData.getIntFlag(IntValueFlag.Leaderboard_ChallengeEnded))
            return true;

        int start = userData.getInt(IntValues.Time_LeaderboardStart);
        if (start <= 0 || Tools.getSecondsSinceEpochNow() - start < SecondsPerDay)
            return false;

        // The freeze begins when this is first asked after a full day, not at the moment the day
        // runs out; points added in between still count.
        userData.setIntFlag(IntValueFlag.Leaderboard_ChallengeEnded, true);
        return true;
    }

    public void Leaderboard_AddUserScore(int score)
    {
        if (!userData.getIntFlag(IntValueFlag.Leaderboard_ChallengeEnded))
            userData.modifyInt(IntValues.UserLeaderboard_Score, score);
    }

    /// <summary>Counted from 1. The player wins ties.</summary>
    public int GetLeaderboardRank() => 1 + opponents.Count(opponent => userData.getInt(opponent.scoreSaveValue) > Leaderboard_UserScore);

    /// <summary>
    /// Reads the scores as they are now, so final standings must be taken before a reset.
    /// </summary>
    public OpponentFinalScore[] ReturnInFinalScoreFormat(Opponent[] opponentScores) =>
        Array.ConvertAll(
            opponentScores, opponent => new OpponentFinalScore(opponent.name, opponent.icon, userData.getInt(opponent.scoreSaveValue)));

    /// <summary>
    /// Rank 1 takes reward 0. A rank beyond the end of the list gets the default, which is zero
    /// coins.
    /// </summary>
    public void GiveLeaderboardReward(bool showReward) =>
        CoinsGiven(
            Config.leaderboardSettings.rewards.ElementAtOrDefault(GetLeaderboardRank() - 1), Analytics.CURRENCY_SOURCE.leaderboard, true);

    OpponentFinalScore[] StartFirstChallenge(int now, bool showRewards)
    {
        userData.setInt(IntValues.Time_LeaderboardStart, now);
        ResetLeaderboards(firstRound: true, showRewards);
        // One more than the number of opponents is the worst possible rank: 12 with eleven of
        // them.
        userData.setInt(IntValues.Leaderboard_Previous_Seen_Rank, opponents.Length + 1);
        return ReturnInFinalScoreFormat(opponents);
    }

    OpponentFinalScore[] AdvanceChallenge(int start, int now, bool showRewards)
    {
        // Growth comes first so that the final standings and the reward rank include it.
        CalcOpponentScores(now);
        int wholeDays = (now - start) / SecondsPerDay;
        if (wholeDays < 1)
            return [];

        // Every challenge starts at the same time of day.
        var standings = ReturnInFinalScoreFormat(opponents);
        // Moves the start by whole days only. After two and a half days it moves by two, and the
        // new challenge is already half a day old. However many days were missed, one reward is
        // paid.
        userData.modifyInt(IntValues.Time_LeaderboardStart, wholeDays * SecondsPerDay);
        ResetLeaderboards(firstRound: false, showRewards);
        userData.setIntFlag(IntValueFlag.Leaderboard_ChallengeEnded, false);
        return standings;
    }

    void ResetLeaderboards(bool firstRound, bool showRewards)
    {
        // The reward depends on the saved scores, so it has to be paid before they are redrawn.
        if (!firstRound)
            GiveLeaderboardReward(showRewards);
        foreach (var opponent in opponents)
            userData.setInt(opponent.scoreSaveValue, Dice.Range(LowestOpeningScore, HighestOpeningScore));
        userData.setInt(IntValues.UserLeaderboard_Score, 0);
    }

    void CalcOpponentScores(int secondSinceEpoch)
    {
        var settings = Config.leaderboardSettings;
        // If the lengths differ, all opponents share base24HScore, which also avoids indexing past
        // the end.
        bool hasOwnBases = settings.character24hBaseValues.Length == opponents.Length;
        if (!hasOwnBases)
            Log.WriteError("Opponent count do not match");

        float hours = (secondSinceEpoch - userData.getInt(IntValues.Time_LeaderboardCheck)) / 60f / 60f;
        // Growth is capped at one day per check. After 6 hours the part is 0.25, so a day score of
        // 2000 with a factor of 1.5 gains 750. A clock set back gives a negative part, which the
        // gain below raises to 0.
        float partOfDay = Math.Min(hours, TimeSpan.HoursPerDay) / TimeSpan.HoursPerDay;
        int top = 0;
        for (int i = 0; i < opponents.Length; i++)
        {
            int dayScore = hasOwnBases ? settings.character24hBaseValues[i] : settings.base24HScore;
            int gain = Math.Max(0, (int)(partOfDay * (DrawGrowthFactor(settings) * dayScore)));
            // The returned new total feeds top, which includes the first opponent's own score, so
            // its lead is built on the highest of them all.
            top = Math.Max(top, userData.modifyInt(opponents[i].scoreSaveValue, gain));
        }

        // The villain always leads the other opponents.
        userData.setInt(opponents[0].scoreSaveValue, top + (int)(DrawGrowthFactor(settings) * LeaderMargin));
    }

    /// <summary>
    /// The bounds are scaled to integers for the draw and the result is scaled back: 0.5 to 1.5
    /// becomes 50,000 to 150,000, and a draw of 75,000 gives 0.75.
    /// </summary>
    static float DrawGrowthFactor(GeneralConfigsAsset.LeaderboardSettings settings) =>
        Dice.Range((int)(settings.varMin * GrowthFactorSteps), (int)(settings.varMax * GrowthFactorSteps)) / (float)GrowthFactorSteps;
}
