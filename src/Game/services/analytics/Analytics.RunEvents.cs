/*
 * Reports a run from the click that starts it to its end, taking the figures from the run's
 * statistics and from the texts noted along the way. RunStartClicked raises runOngoing, the keep
 * running events may follow, and RunEnded sends the summary, then the coins, and lowers the flag.
 * Mission details are joined in only when the mode is mission. Nothing here empties the noted
 * texts, so ClearRunValues has to be called between runs, or the next summary carries the old
 * entries as well.
 */
using Property = (string Key, object? Value);

namespace GubboRun.Game;

// The events of a run: its start, the offer to keep running, and its end.
public partial class Analytics
{
    public const string keeprunning_times_used = "keeprunning_times_used";

    /// <summary>
    /// Not touched by RunStartClicked and RunEnded while there is no user, since both return before
    /// they reach SetRunOngoing.
    /// </summary>
    public bool runOngoing;

    /// <summary>Set by whatever starts a run: "main_menu", "character_screen" or "free_run".</summary>
    public string gameStartedFrom = "main_menu";

    static RuntimeStatistics Run => Main.instance.RuntimeStatisticsValues;

    public void RunStartClicked(Enums.PLAYMODE playMode)
    {
        if (!BeginEvent())
            return;

        // A free run sends only mode and from; a mission adds mission_id and mission_type.
        Write("GAME_LEVEL_STARTED", [("mode", playMode), ("from", gameStartedFrom), .. MissionFields(playMode)]);
        SetRunOngoing(true);
    }

    public void RunEnded(Enums.PLAYMODE playMode, GAME_RESULT gameResult, string? reasonOfDeath, int deathBlockId)
    {
        if (!BeginEvent())
            return;

        // The balance and the play time are set before the event, so that the event follows the
        // figures as they stand at the end of the run.
        SetSaved(USER_PROPERTY.current_soft_currency, IntValues.Coins);
        SetSaved(USER_PROPERTY.total_soft_got, IntValues.TotalCoinsGained);
        SetLifetime(USER_PROPERTY.time_spent_in_gameplay, RUNTIMESTAT.SecondsRunned);
        Write("GAME_LEVEL_COMPLETED",
            [.. RunSummary(playMode, gameResult, reasonOfDeath, deathBlockId), .. MissionSummary(playMode, gameResult)]);
        // Sends a second event, which goes through BeginEvent again by way of CurrencyGained.
        ReportRunCoins(playMode);
        SetRunOngoing(false);
    }

    public void KeepRunningPopupShow(Enums.PLAYMODE playMode, int mission_goal, int mission_progress) =>
        SendKeepRunning("KEEPRUNNING_POPUP_SHOWN",
        [
            ("mode", playMode),
            (keeprunning_times_used, Count(RUNTIMESTAT.KeepRunningUsed)),
            ("ad_available", GetAdAvailable()),
            .. MissionFields(playMode, ("mission_goal", mission_goal), ("mission_progress", mission_progress)),
        ]);

    public void KeepRunningPopupPress(
        Enums.PLAYMODE playMode, KEEPRUNNING_POPOUP_RESULT popupResult, int mission_goal, int mission_progress) =>
        SendKeepRunning("KEEPRUNNING_POPUP_PRESSED",
        [
            ("mode", playMode),
            ("reason", popupResult),
            (keeprunning_times_used, Count(RUNTIMESTAT.KeepRunningUsed)),
            .. MissionFields(playMode, ("mission_goal", mission_goal), ("mission_progress", mission_progress)),
        ]);

    /// <summary>
    /// The callers build their properties before this method tests for a user, so the statistics
    /// are read even when nothing is sent. The gameplay time is refreshed here because a run can
    /// pause at this popup long before RunEnded sets it.
    /// </summary>
    void SendKeepRunning(string eventName, Property[] properties)
    {
        if (!BeginEvent())
            return;

        SetLifetime(USER_PROPERTY.time_spent_in_gameplay, RUNTIMESTAT.SecondsRunned);
        Write(eventName, properties);
    }

    /// <summary>
    /// What is lacking is sent as an empty text: the frame rate when there is no LevelController,
    /// the bonus when it is None, and a null reasonOfDeath through Write. The text builders are
    /// passed as they are and read only in Write, so the event must be written before
    /// ClearRunValues empties them.
    /// </summary>
    Property[] RunSummary(Enums.PLAYMODE playMode, GAME_RESULT gameResult, string? reasonOfDeath, int deathBlockId) =>
    [
        ("mode", playMode),
        ("result", gameResult),
        ("run_duration", Count(RUNTIMESTAT.SecondsRunned)),
        ("death_block_id", deathBlockId),
        ("sites_encountered", SitesEncounteredString),
        ("average_fps", LevelController.instance.Exists ? LevelController.instance.averageFpsString : ""),
        (keeprunning_times_used, Count(RUNTIMESTAT.KeepRunningUsed)),
        ("energy_collected", Count(RUNTIMESTAT.CountEnergyCollected)),
        ("glove_times_used", Count(RUNTIMESTAT.GlovesUsed)),
        ("death_obstacle_id", reasonOfDeath),
        ("current_speed", SpeedStep),
        ("powerups_missed", PowerupsMissedString),
        ("powerups_collected", PowerupsCollectedString),
        ("sites_missed", SitesMissedString),
        ("stunts", StuntsString),
        ("stars_collected", Count(RUNTIMESTAT.StarsGained)),
        ("nearly_miss_times", Count(RUNTIMESTAT.NearMiss)),
        ("single_run_bonus", Run.CurrentRunBonus.RunBounusType is not Enums.RunBonusType.None and var bonus ? bonus : ""),
        ("ad_available", GetAdAvailable()),
    ];

    /// <summary>
    /// The goal and progress are worked out before MissionFields looks at the mode, so both queries
    /// also run at the end of a free run, where their results are dropped.
    /// </summary>
    Property[] MissionSummary(Enums.PLAYMODE playMode, GAME_RESULT gameResult)
    {
        bool justWon = gameResult == GAME_RESULT.mission_complete;
        return MissionFields(playMode,
            ("mission_goal", Run.CurrentMissionTarget(-1, justWon)),
            ("mission_progress", Run.CurrentMissionProgress(-1, justWon)),
            ("mission_goal_missed", MissionGoalMissedString),
            ("mission_goal_collected", MissionGoalCollectedString));
    }

    /// <summary>The mission's number and type followed by the details; nothing at all in a free run.</summary>
    static Property[] MissionFields(Enums.PLAYMODE playMode, params ReadOnlySpan<Property> details) => playMode == Enums.PLAYMODE.mission
        ? [("mission_id", Run.CurrentMissionIndex + 1), ("mission_type", Run.MissionType), .. details]
        : [];

    // Coins are not reported one by one as they are picked up.
    void ReportRunCoins(Enums.PLAYMODE playMode)
    {
        // The two modes differ only in the source they name. Any other mode logs an error and
        // sends no coins event, so a new mode needs a branch here.
        if (playMode == Enums.PLAYMODE.free_run)
            CurrencyGained(Count(RUNTIMESTAT.CoinsCollected), CURRENCY_SOURCE.free_run_collected);
        else if (playMode == Enums.PLAYMODE.mission)
            CurrencyGained(Count(RUNTIMESTAT.CoinsCollected), CURRENCY_SOURCE.mission_collected);
        else
            Log.WriteError($"Unhandled play mode {playMode:D} {playMode}");
    }

    void SetRunOngoing(bool ongoing)
    {
        // Each start must be followed by an end. A second start in a row finds the flag already
        // true and is logged, but the flag is still assigned and the game goes on.
        if (runOngoing == ongoing)
            Log.WriteError("runOngoing not handled correctly");
        runOngoing = ongoing;
    }
}
