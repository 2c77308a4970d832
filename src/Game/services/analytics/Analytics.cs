/*
 * Holds the user's identity and passes user properties and events on to the client of the device.
 * Init must come first with an id other than 0; until then Set and BeginEvent do nothing. An event
 * runs from Send through BeginEvent, which refreshes the shared properties, to Write, which
 * converts the values and logs it. Methods that have properties to set or checks to make in
 * between call BeginEvent and Write themselves. SetOnce and Write do not test for silence, so
 * their callers must have done so.
 */
using System.Globalization;

namespace GubboRun.Game;

/// <summary>The game's only door to the analytics service. It is silent until <see cref="Init"/> has given it a user.</summary>
public partial class Analytics : Component
{
    /// <summary>
    /// The slash stands for the culture's own date separator, so it is formatted with the invariant
    /// culture to remain a slash on every device.
    /// </summary>
    const string DateFormat = "dd/MM/yyyy";
    const float TabletDiagonalInches = 7.5f;

    /// <summary>
    /// Assigned in OnCreate, so it is null until the component has been created.
    /// </summary>
    public static Analytics Instance = null!;

    /// <summary>
    /// 0 means that there is no user, which is what IsSilent tests.
    /// </summary>
    public long userIdInitialized;
    public string ConfigNumberString = "";

    /// <summary>The <see cref="Enums.NotificationType"/> that launched this session; 0 for none.</summary>
    public int NotificationId;

    bool IsSilent => userIdInitialized == 0;

    static IAnalytics Client => Device.Analytics;

    static UserData Saved => MainBase.UserDataInstance;

    public void Init(long userId, string pluginUserId)
    {
        // A repeated call for the same user does nothing. A different id goes through the whole
        // start again and loses the notes of the run so far.
        if (userId == 0 || userId == userIdInitialized)
            return;

        // Must precede the calls to Set below, which would be dropped while this is still 0.
        userIdInitialized = userId;
        ClearRunValues();
        Client.Start(Settings.instance.generalAssetsSettings.analyticsApiKey);
        Client.SetUserId(pluginUserId);
        SetOnce(USER_PROPERTY.uuid, pluginUserId);
        // Read only here, so ConfigNumberString has to be filled in before Init; otherwise an
        // empty text is sent.
        Set(USER_PROPERTY.config_number, ConfigNumberString);
        Set(USER_PROPERTY.app_version, Device.Version);
        SetSaved(USER_PROPERTY.days_after_install, IntValues.DaysAfterInstall);

        // The diagonal in pixels divided by the pixels per inch. A screen of 1200 by 1600 has a
        // diagonal of 2000: at 200 per inch that is 10 inches, a "tab", and at 400 it is 5 inches,
        // a "phone". Exactly 7.5 counts as "tab".
        float diagonalInches = new Vector2(Screen.Width, Screen.Height).Length() / Screen.Dpi;
        Set(USER_PROPERTY.device_type, diagonalInches >= TabletDiagonalInches ? "tab" : "phone");
    }

    /// <summary>Once for each install.</summary>
    public void FirstInit()
    {
        // Needed because SetOnce and the client are called directly below, without a test of their
        // own.
        if (IsSilent)
            return;

        SetOnce(USER_PROPERTY.app, "GubboRun");
        SetProgressProperties();

        // The cohort is dated in UTC, whereas StartSession reports the login date and hour in
        // local time.
        var today = Time.UtcNow;
        SetOnce(USER_PROPERTY.cohort_day, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        SetOnce(USER_PROPERTY.cohort_day_number, today.DayOfYear);
        SetOnce(USER_PROPERTY.cohort_year_number, today.Year);
        Set(USER_PROPERTY.start_version, Device.Version);

        // One signed number holds both streaks: 3 gives 3 wins and 0 losses, -2 gives 0 wins and 2
        // losses, and 0 gives 0 for both.
        int streak = Saved.getInt(IntValues.MissionWinLoseInRow);
        Set(USER_PROPERTY.mission_wins_in_a_row, Math.Max(streak, 0));
        Set(USER_PROPERTY.mission_losses_in_a_row, Math.Max(-streak, 0));
        Set(USER_PROPERTY.characters_unlocked, DataHandler.instance.GetUnlockedCharacterCount());
        Client.LogEvent("LAUNCH_FIRST_TIME");
    }

    public void StartSession()
    {
        if (!BeginEvent())
            return;

        var now = Time.LocalNow;
        SetSaved(USER_PROPERTY.session, IntValues.SessionCount);
        Set(USER_PROPERTY.push_enabled, false);
        Set(USER_PROPERTY.last_time_login, now.ToString(DateFormat, CultureInfo.InvariantCulture));
        // NotificationId must be set before this call for the launch to be credited to a
        // notification; 0 sends an empty text, another number the name of its type.
        Write("LAUNCH_SESSION_STARTED",
            ("push", NotificationId == 0 ? "" : (Enums.NotificationType)NotificationId),
            ("launch_count", Saved.getInt(IntValues.LaunchCount)),
            ("hour", now.Hour));
    }

    public void CloseSession(int durationSeconds, int gamesPlayed) => Send("LAUNCH_SESSION_COMPLETED",
        ("session_time", durationSeconds),
        ("games_played", gamesPlayed),
        ("daily_rewards", Saved.getInt(IntValues.DailyRewardsClaimed)),
        ("login_rewards", Saved.getInt(IntValues.LoginRewardsClaimed)),
        ("daily_completed", Saved.getInt(IntValues.DailyEventsCompleted)));

    /// <summary>Refreshes the two properties that every event should see fresh.</summary>
    public void OnEveryEvent()
    {
        if (IsSilent)
            return;

        int start = Saved.getInt(IntValues.Time_SessionStart);
        if (start == 0)
            Log.WriteError("Time_SessionStart is 0");
        // Without the case for 0, all the seconds since the epoch would count as this session.
        int sessionSeconds = start == 0 ? 0 : Tools.getSecondsSinceEpoch() - start;
        // The tests run from left to right, so canSendPackets is asked only when networking is on
        // and the handler exists.
        bool connected = Settings.instance.features.networking && PacketHandler.instance.Exists && PacketHandler.instance.canSendPackets();

        // The saved total must not yet contain the running session, or its seconds would be
        // counted twice.
        Set(USER_PROPERTY.time_spent_in_game, sessionSeconds + Saved.getInt(IntValues.Time_TotalInGame));
        Set(USER_PROPERTY.server_connected, connected ? 1 : 0);
    }

    public void SetUserPropertyInt(USER_PROPERTY property, int value) => Set(property, value);

    public void SetUserPropertyFloat(USER_PROPERTY property, float value) => Set(property, value);

    public void SetUserPropertyString(USER_PROPERTY property, string value) => Set(property, value);

    /// <summary>
    /// Names and values go out as given, without the conversion to text that Write makes for
    /// events.
    /// </summary>
    public void SetUserPropertiesDict(IReadOnlyDictionary<string, object?> properties)
    {
        if (IsSilent)
            return;

        foreach (var (name, value) in properties)
            Client.SetUserProperty(name, value);
    }

    public int GetAdAvailable() => MainBase._instance._isAdAvailable ? 1 : 0;

    /// <summary>
    /// The two metadata lists are paired by position and the longer one is cut to the length of the
    /// shorter. If a name occurs twice, Write keeps the later value.
    /// </summary>
    public void ErrorMessage(int problem_id, string message, string stacktrace, List<string> metadataNames, List<string> metadataStrings) =>
        Send("DIAGNOSTICS_ERROR_MESSAGE",
        [
            ("problem_id", problem_id),
            ("message", message),
            ("stacktrace", stacktrace),
            .. metadataNames.Zip(metadataStrings, (name, value) => ("metadata_" + name, (object?)value)),
        ]);

    protected override void OnCreate() => Instance = this;

    void SetProgressProperties()
    {
        SetSaved(USER_PROPERTY.current_energy, IntValues.Mission_Energy);
        SetSaved(USER_PROPERTY.current_soft_currency, IntValues.Coins);
        SetSaved(USER_PROPERTY.total_soft_got, IntValues.TotalCoinsGained);
        SetSaved(USER_PROPERTY.total_soft_spent, IntValues.TotalCoinsSpent);
        SetSaved(USER_PROPERTY.missions_completed, IntValues.MissionsCompletedCount);
        SetSaved(USER_PROPERTY.total_ads_watched, IntValues.AdsWatchedCount);
        SetLifetime(USER_PROPERTY.time_spent_in_gameplay, RUNTIMESTAT.SecondsRunned);
        SetLifetime(USER_PROPERTY.total_games_played, RUNTIMESTAT.CountRuns);
        Set(USER_PROPERTY.current_character, DataHandler.instance.GetCharacterString(DataHandler.instance.SelectedCharacter));
        SetSaved(USER_PROPERTY.best_freerun_score, IntValues.BestScore_FreeRun);
        SetSaved(USER_PROPERTY.days_after_install, IntValues.DaysAfterInstall);
    }

    void Set(USER_PROPERTY property, object value)
    {
        if (!IsSilent)
            Client.SetUserProperty(property.ToString(), value);
    }

    void SetSaved(USER_PROPERTY property, IntValues index) => Set(property, Saved.getInt(index));

    /// <summary>
    /// Adds the current count to the saved one: 600 saved seconds and 45 now give 645. It must be
    /// called before the current count is added to the saved one, or the run counts twice.
    /// </summary>
    void SetLifetime(USER_PROPERTY property, RUNTIMESTAT statistic) => Set(property, (int)Saved.getStat(statistic) + Count(statistic));

    static void SetOnce(USER_PROPERTY property, object value) => Client.SetUserPropertyOnce(property.ToString(), value);

    static int Count(RUNTIMESTAT statistic) => RuntimeStatisticsBase.Get(statistic);

    /// <summary>False while silent; otherwise readies the user properties for an event.</summary>
    bool BeginEvent()
    {
        // Does nothing while silent, so it can be called before the test.
        OnEveryEvent();
        return !IsSilent;
    }

    /// <summary>
    /// The caller's values are worked out before this test, so they are read even when the event is
    /// dropped.
    /// </summary>
    void Send(string eventName, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        if (BeginEvent())
            Write(eventName, properties);
    }

    // Enumerations and text builders are sent as their texts.
    static void Write(string eventName, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        var map = new Dictionary<string, object?>(properties.Length);
        // Ints and bools keep their type, other values become text and null becomes an empty text.
        // A key given twice keeps its last value and raises no error.
        foreach (var (key, value) in properties)
            map[key] = value is int or bool ? value : value?.ToString() ?? "";
        // An event without properties passes null and not an empty map.
        Client.LogEvent(eventName, map.Count == 0 ? null : map);
    }
}
