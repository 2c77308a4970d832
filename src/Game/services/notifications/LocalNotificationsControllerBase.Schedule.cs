/*
 * Works out, for each kind of reminder, in how many seconds it is due and schedules it for when
 * the player is away. CreateApplicationQuitAndPauseNotifications runs through the kinds;
 * ScheduledTimeSeconds turns a delay into a local time outside the night, and
 * SendLocalNotification hands it over. Nothing scheduled earlier is cancelled here, so that is
 * left to the caller.
 */
using Kind = Enums.NotificationType;

namespace GubboRun.Game;

// The reminders that are left behind when a session closes. The saved shop, wheel and leaderboard times are local seconds.
public partial class LocalNotificationsControllerBase
{
    const string Title = "Gubbo Run";
    const int Hour = 3600;
    const int Day = 24 * Hour;
    const int SeriesDays = 7;

    /// <summary>
    /// Counted from 0, so of the seven days 0 to 6 the series leaves out day 5 and sends six
    /// reminders.
    /// </summary>
    static readonly int[] SeriesRestDays = [5];
    static readonly int[] RewardReminderDelays = [0, 3 * Hour, 12 * Hour, Day];

    static DataHandler Data => DataHandler.instance;

    static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;

    public void CreateApplicationQuitAndPauseNotifications()
    {
        ScheduleEnergyFull();
        ScheduleSeries(Kind.DailyGeneric, Day, "Free bonus available! Collect it Now!", "small_coin", "large_coin");
        if (Data.IsStuntsAvailable())
            ScheduleTournament(GetLeaderboardSecondsLeft());
        ScheduleSeries(
            Kind.FreeShopItem, SecondsUntil(IntValues.Shop_FreeItemTimer), "Free chest is opened!. Claim it!", "small_chest",
            "large_chest");
        ScheduleSeries(Kind.WheelOfFortune, SecondsUntilSpins(), "FREE spins available!", "small_wof", "large_wof");
    }

    /// <summary>
    /// A tournament lasts one day from its saved start: started 20 hours ago, it has -72000 + 86400
    /// = 14400 seconds left. Without a saved start a full day is assumed.
    /// </summary>
    public int GetLeaderboardSecondsLeft() =>
        Data.userData.getInt(IntValues.Time_LeaderboardStart) <= 0 ? Day : SecondsUntil(IntValues.Time_LeaderboardStart) + Day;

    void ScheduleEnergyFull()
    {
        if (Data.GetEnergyAmount() >= Config.MissionEnergyMax)
            return;

        // The check may grant energy and start the timer afresh, so everything is measured after it.
        Data.CheckMissionTimer();
        // Read again after the check, which may have filled the energy up.
        int missing = Config.MissionEnergyMax - Data.GetEnergyAmount();
        if (missing <= 0)
            return;

        int interval = (int)Config.MissionEnergyRecoveryInterval;
        // The rest of the running interval plus a whole one for each further unit: with an
        // interval of 600, 200 on the timer and 3 missing, 400 + 1200 = 1600 seconds.
        int delay = (int)(interval - Data.SecondsOnEnergyTimer()) + (missing - 1) * interval;
        SendLocalNotification(Title, "Energy replenished! Play next mission now!", ScheduledTimeSeconds(delay, false), Kind.EnergyFull);
    }

    void ScheduleTournament(int secondsLeft)
    {
        // Holds only with more than two hours left, so the warning is over an hour away. If it
        // falls in the night it is dropped, as its text would be untrue by morning.
        if (secondsLeft - Hour > Hour)
        {
            SendTrophy(Kind.HourLeftForLeaderboard, "Tournament over in 59 minutes! You have time to score more",
                ScheduledTimeSeconds(secondsLeft - Hour, dontShowAfterRestricted: true));
        }

        foreach (int delay in RewardReminderDelays)
            SendTrophy(Kind.LeaderboardReward, "Get your tournament reward", ScheduledTimeSeconds(secondsLeft + delay, false));
    }

    void SendTrophy(Kind kind, string body, DateTime time) =>
        SendLocalNotification(Title, body, time, kind, smallIcon: "small_trophy", largeIcon: "large_trophy");

    /// <summary>A week of daily reminders, unless what they announce is already there.</summary>
    void ScheduleSeries(Kind kind, int delay, string body, string smallIcon, string largeIcon)
    {
        // Zero or less means that the time has already come.
        if (delay <= 0)
            return;

        SendLocalNotificationRepeatedly(
            SeriesDays, SeriesRestDays, Title, body, ScheduledTimeSeconds(delay, false), kind, smallIcon: smallIcon, largeIcon: largeIcon);
    }

    // One whole period for each missing spin, so that the spins are certainly there.
    static int SecondsUntilSpins()
    {
        var wheel = Config.WheelOfFortune;
        int missing = wheel.freeSpinsAmount - Data.GetWheelOfFortuneSpinsLeft();
        // The first term is negative once the timer has started: 10 minutes ago with 2 spins
        // missing at 30 minutes each gives -600 + 3600 = 3000 seconds.
        return SecondsUntil(IntValues.WheelOfFortune_Timer_Start) + wheel.freeSpinsDurationMinutes * missing * 60;
    }

    /// <summary>
    /// Negative for a time that has passed, which ScheduleSeries takes as nothing to announce.
    /// </summary>
    static int SecondsUntil(IntValues savedTime) => Data.userData.getInt(savedTime) - Tools.getSecondsSinceEpochNow();
}
