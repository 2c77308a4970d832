/*
 * Runs the steps due the first time the home screen shows in a session, and decides what greets
 * the player. CheckFirstShowingAfterBoot settles the leaderboard, calendar cycle, free spin and
 * mission, then GreetPlayer opens the leaderboard, the login calendar or nothing.
 * LoginCalendarShowed is static and is also read by the leaderboard as it goes, which keeps the
 * calendar from coming up twice.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Home
{
    public static bool PanelActivatedOnce;
    public static bool LoginCalendarShowed;

    static bool OpensLeaderboardAtStart => Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ShowLeaderboardOnApplicationStart);

    public void ShowLoginCalendarAutomatically()
    {
        LoginCalendarShowed = true;
        int cycleStart = Saved.getInt(IntValues.LoginCalendarCycleStart);
        int days = (Tools.getSecondsSinceEpochNow() - cycleStart) / SecondsPerDay;
        // Claims are counted from the cycle's start. One and a half days in, days is 1: two claims
        // mean today's is taken, one means it is still open.
        bool claimedToday = cycleStart != 0 && days < Saved.getInt(IntValues.LoginCalendarClaimCount);
        if (!claimedToday)
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_LoginCalendar);
    }

    static void ShowIntroComicOnce()
    {
        if (Saved.getIntFlag(IntValueFlag.IntroComicSeen))
            return;
        Saved.setIntFlag(IntValueFlag.IntroComicSeen, true);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_IntroComic);
    }

    void CheckFirstShowingAfterBoot()
    {
        Structs.OpponentFinalScore[] finalScores = [];
        int finalPlayerScore = 0;
        if (OpensLeaderboardAtStart || Saved.getInt(IntValues.Time_LeaderboardStart) <= 0)
        {
            // The score must be read before the check, which can reset it.
            finalPlayerScore = Data.Leaderboard_UserScore;
            finalScores = Data.LeaderboardStartUpCheck(false);
        }

        if (Saved.getInt(IntValues.LoginCalendarCycleStart) == 0)
            Data.StartNewLoginCalendarCycle();
        Data.CheckForExtraFreeSpin();
        SelectFirstUncompletedMission();
        if (!LoadingBase.fastStartup)
            GreetPlayer(finalPlayerScore, finalScores);
    }

    void GreetPlayer(int finalPlayerScore, Structs.OpponentFinalScore[] finalScores)
    {
        if (Saved.getStat(RUNTIMESTAT.CountRuns) <= 0)
        {
            // Nothing opens before the first run, yet the flag is set so that closing the
            // leaderboard doesn't bring up the calendar either.
            LoginCalendarShowed = true;
        }
        else if (!OpensLeaderboardAtStart || !Data.IsStuntsAvailable())
        {
            ShowLoginCalendarAutomatically();
        }
        else
        {
            // The leaderboard brings up the calendar when it goes.
            RunStats.PlayerLeaderboardScoreBeforeRun = finalPlayerScore;
            // Without final scores no challenge has ended, and the empty array makes the
            // leaderboard show live values.
            int score = finalScores.Length > 0 ? finalPlayerScore : 0;
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Leaderboards, UiCanvas_Leaderboards.GetArgs(score, finalScores, false));
        }
    }
}
