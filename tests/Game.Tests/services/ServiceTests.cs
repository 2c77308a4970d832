/*
 * Drives whole game sessions against the test services for video ads, analytics and notifications,
 * and compares what those services received with what the game saved. Launch.Start or
 * GameSession.Start gives each test its session, and Isolated.Run surrounds it because the game
 * keeps its state in statics such as Main.instance, Data and Saved. Time moves by stepping frames
 * or by jumping the session's clock. Notices are scheduled when the game is paused, so those tests
 * set up state first, pause, and then read the schedule through MinutesAhead.
 */
using System.Text.Json.Nodes;
using GubboRun.Desktop;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Launch;
using Notice = Enums.NotificationType;

namespace GubboRun.Game.Tests;

public class ServiceTests
{
    /// <summary>
    /// Skipped and unavailable videos leave the spins at 3, while watched and failed ones bring
    /// them to 6: a failed video still pays the reward, but it is not counted as watched.
    /// </summary>
    [Theory]
    [InlineData("watched", 6, 1, "ADS_AD_WATCHED")]
    [InlineData("skipped", 3, 0, null)]
    [InlineData("failed", 6, 0, "ADS_AD_FAILED")]
    [InlineData("unavailable", 3, 0, null)]
    public void EveryVideoEndsWithTheGameRunningAndTheRightReward(string outcome, int spins, int counted, string? report) =>
        Isolated.Run(() =>
    {
        using var game = Start(null, "Failed to start ad.", "Tried to watch ad when ad was not available");
        (game.Video.HasStock, game.Video.Fails) = (outcome != "unavailable", outcome == "failed");
        game.StepFrames(10);

        Main.instance.WatchAd(AdPlacement.wheel_of_fortune, AdType.video, "");
        game.StepFrames(2);
        // The game stands still while a video is on screen; with none in stock nothing is shown
        // and time runs on.
        Assert.Equal(game.Video.IsShowing ? 0 : 1, Time.Scale);
        if (outcome == "skipped")
            game.Video.Skip();
        game.StepSeconds(6);

        Assert.Equal((spins, counted, 1f), (Data.GetWheelOfFortuneSpinsLeft(), Saved.getInt(IntValues.AdsWatchedCount), Time.Scale));
        // SingleOrDefault gives null when no ad event was sent and throws if there were two, so
        // this also checks that an outcome is reported once.
        Assert.Equal(
            report,
            game.Analytics.Events.Select(sent => sent.Name).SingleOrDefault(name => name.StartsWith("ADS_", StringComparison.Ordinal)));
        // The pending ad and the flag to ignore a pause must both be cleared, whichever way the
        // video ended.
        Assert.Equal((null, false), (Main.instance.currentAdToWatch, Main.instance._ignoreApplicationPause));
    });

    [Fact]
    public void ALaunchAndARunAreReportedUnderTheirNamesAndKeys() => Isolated.Run(static () =>
    {
        using var game = Start();
        game.StepFrames(5);
        var report = Analytics.Instance;
        var run = Main.instance.RuntimeStatisticsValues;
        run.PlayMode = Enums.PLAYMODE.mission;
        run.SetupCurrentMission(0);
        report.RunStartClicked(run.PlayMode);
        report.SiteTaken(Enums.Site.Gubville_Streets);
        // Taking the same site again must not list it twice: "sites_encountered" is expected to
        // hold the name once.
        report.SiteTaken(Enums.Site.Gubville_Streets);
        for (int i = 0; i < 100; i++)
            report.SiteMissed(Enums.Site.Gubville_Rooftops);
        // 600 is more than the mission's goal of 550, and the report is expected to give the
        // progress as 550.
        RuntimeStatisticsBase.Add(RUNTIMESTAT.MissionDistanceRan, 600);
        Data.TryCompleteMission(0);
        report.RunEnded(run.PlayMode, Analytics.GAME_RESULT.mission_complete, null, 0);

        var events = game.Analytics.Events.ToArray();
        Assert.Equal(
            ["LAUNCH_FIRST_TIME", "LAUNCH_SESSION_STARTED", "GAME_LEVEL_STARTED", "MISSIONS_MISSION_COMPLETED", "CURRENCY_SOFT_GAINED",
                "GAME_LEVEL_COMPLETED", "CURRENCY_SOFT_GAINED"],
            events.Select(sent => sent.Name).Where(name => name != "MMENU_SCREEN_SHOWN"));
        Assert.Equal(new Dictionary<string, object?> { ["push"] = "", ["launch_count"] = 1, ["hour"] = 10 }, events[1].Properties);

        // The last event is the currency gained after the level, so the level's own end is the one
        // before it.
        var end = events[^2].Properties;
        Assert.Equal(25, end.Count);
        Assert.Equal<object?>(
            ["mission_complete", "Gubville_Streets", "", 1, "Run", 550, 550],
            [end["result"], end["sites_encountered"], end["single_run_bonus"], end["mission_id"], end["mission_type"],
                end["mission_goal"], end["mission_progress"]]);
        // The hundred misses are cut to 53 whole names: with its comma a name takes 18 characters,
        // so the text is 53 * 18 - 1 = 953 long, without a trailing comma.
        Assert.Equal(53 * "Gubville_Rooftops,".Length - 1, ((string)end["sites_missed"]!).Length);
        Assert.Equal("28/12/2026", game.Analytics.UserProperties["cohort_day"]);
    });

    [Fact]
    public void TheAnalyticsFileTellsOfAPlayedSessionFromLaunchToQuit() => Isolated.Run(static () =>
    {
        using var temp = new TempFolder();
        // The session is disposed at the end of this block and the file after it, so the events of
        // quitting are written before the file is read.
        using (var file = new AnalyticsFile(temp.Path))
        {
            using var game = GameSession.Start(new SessionOptions { Services = services => services with { Analytics = file } });
            game.SkipAhead(missionsDone: 1);
            game.StartRun(Loc.ID.Button_Menu_FreeRun);
            game.PlayUntil(() => RuntimeStatisticsBase.Get(RUNTIMESTAT.SecondsRunned) == 2);
            game.Lose();
        }

        // Each line is one JSON record, and records without an event are passed over. The lookup
        // keeps its keys in order of first appearance, so a repeated event shows once in the
        // sequence below.
        var events = File.ReadLines(Path.Combine(temp.Path, AnalyticsFile.FileName)).Select(line => JsonNode.Parse(line)!)
            .Where(record => record["event"] != null).ToLookup(record => (string)record["event"]!, record => record["properties"]);
        Assert.Equal(
            ["LAUNCH_FIRST_TIME", "LAUNCH_SESSION_STARTED", "GAME_LEVEL_STARTED", "KEEPRUNNING_POPUP_SHOWN", "KEEPRUNNING_POPUP_PRESSED",
                "GAME_LEVEL_COMPLETED", "LAUNCH_SESSION_COMPLETED"],
            events.Select(sent => sent.Key).Where(name => name.Split('_')[0] is "LAUNCH" or "GAME" or "KEEPRUNNING"));
        Assert.Equal("""{"mode":"free_run","from":"main_menu"}""", events["GAME_LEVEL_STARTED"].Single()!.ToJsonString());
        Assert.Equal(1, (int)events["LAUNCH_SESSION_COMPLETED"].Single()!["games_played"]!);

        var end = events["GAME_LEVEL_COMPLETED"].Single()!.AsObject();
        Assert.Equal((19, "death", 2), (end.Count, (string)end["result"]!, (int)end["run_duration"]!));
    });

    /// <summary>
    /// The figures fit two steps of 20 minutes to full energy. After 5 minutes 35 are left; after
    /// 25 one step is done and a whole 20 remain, not 15; after 45 energy is full and no notice is
    /// due.
    /// </summary>
    [Theory]
    [InlineData(null, 40)]
    [InlineData(5, 35)]
    [InlineData(25, 20)]
    [InlineData(45, null)]
    public void TheEnergyNoticeComesWhenEnergyIsFull(int? minutesOnTimer, int? minutesAhead) => Isolated.Run(() =>
    {
        using var game = Start();
        Saved.setInt(IntValues.Mission_Energy, 1);
        if (minutesOnTimer is { } minutes)
        {
            // Starts the timer before the clock jumps, so that the jump counts towards it.
            Data.CheckMissionTimer();
            game.Clock.Jump(TimeSpan.FromMinutes(minutes));
        }

        Runtime.SetPaused(true);
        // The cast to int? makes a missing notice come out as null rather than as 0.
        Assert.Equal(minutesAhead, MinutesAhead(game, Notice.EnergyFull).Cast<int?>().SingleOrDefault());
    });

    [Fact]
    public void NoticesFollowTheLocalClockAndAvoidTheNight() => Isolated.Run(static () =>
    {
        const int Hour = 60;
        const int Day = 24 * Hour;
        using var game = Start();
        Data.SelectedMissionIndex = 2;
        // The session starts at 10:00, so this jump leads to 21:30, when the tournament starts,
        // and the next one to 19:00 on the following day.
        game.Clock.Jump(TimeSpan.FromHours(11.5));
        Data.LeaderboardStartUpCheck(false);
        game.Clock.Jump(TimeSpan.FromHours(21.5));

        // It is 19:00, and the tournament ends at 21:30.
        Saved.setInt(IntValues.Shop_FreeItemTimer, Tools.getSecondsSinceEpochNow() + 3600);
        Runtime.SetPaused(true);
        // An hour before 21:30 is 20:30, 90 minutes from now. The reward notices wait out the
        // night: 870 minutes from 19:00 is 9:30 in the morning.
        Assert.Equal([90], MinutesAhead(game, Notice.HourLeftForLeaderboard));
        Assert.Equal([870, 870, 870, 870 + Day], MinutesAhead(game, Notice.LeaderboardReward));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 6 }.Select(day => Hour + day * Day), MinutesAhead(game, Notice.FreeShopItem));
        Assert.Empty(MinutesAhead(game, Notice.WheelOfFortune));

        Runtime.SetPaused(false);
        Assert.Empty(game.Notifications.Scheduled);
    });

    /// <summary>
    /// Notices carry the number of their kind as text, hence the "D" format. Rounding absorbs the
    /// moments that pass between scheduling and reading.
    /// </summary>
    static IEnumerable<int> MinutesAhead(GameSession game, Notice kind) => game.Notifications.Scheduled.Values
        .Where(notice => notice.Data == kind.ToString("D"))
        .Select(notice => (int)Math.Round((notice.LocalFireTime - Time.LocalNow).TotalMinutes));
}
