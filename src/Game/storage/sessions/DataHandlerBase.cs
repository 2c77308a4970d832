/*
 * Holds the player's values while the game runs and divides foreground time into sessions. A pause
 * closes the open session and a resume opens the next, except during an excursion that is to be
 * ignored, which only saves. Closing stamps the times, folds the running statistics into the
 * values and writes the save before it returns, so that the data is stored before the game is
 * suspended or quits. Quitting closes a session still open and only then lets the database shut
 * down.
 */
using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

/// <summary>
/// Owns the saved values and the play sessions. A session is open while the game is in the foreground, and closing it saves.
/// </summary>
public partial class DataHandlerBase : Component
{
    const int SecondsPerHour = 3600;
    const int SecondsPerDay = 86400;
    const int SendWaitMillis = 60;

    public static DataHandlerBase _instance = null!;

    [NotCopied]
    public UserDataBase userDataBase = null!;
    public bool _sessionOpen;

    /// <summary>Until start-up has opened the first session, a resume opens none.</summary>
    public bool _sessionOpenOnce;

    /// <summary>
    /// The existence check comes first, so this is false while there are no settings to ask.
    /// </summary>
    static bool IsNetworking => SettingsBase._instance.Exists && SettingsBase._instance.featuresAssetBase.networking;

    static RuntimeStatisticsBase RunStatistics => MainBase._instance.RuntimeStatisticsBaseValues;

    public virtual int GetSecondsSinceEpoch() => Tools.getSecondsSinceEpoch();

    public virtual DateTime GetUserLocalDateTime() => Time.LocalNow;

    public int getSecondsSinceFirstLaunch() => GetSecondsSinceEpoch() - userDataBase.getInt(IntValues.InstallDate);

    /// <summary>
    /// Whole hours, rounded down: 7199 seconds give 1.
    /// </summary>
    public int getHoursSinceFirstLaunch() => getSecondsSinceFirstLaunch() / SecondsPerHour;

    /// <summary>
    /// Counts full periods of 24 hours since the install, not calendar days: 86399 seconds give 0,
    /// 86400 give 1.
    /// </summary>
    public int getDaysSinceFirstLaunch() => getSecondsSinceFirstLaunch() / SecondsPerDay;

    public bool IsNotificationPersmissionGiven() => true;

    public void OpenSession()
    {
        if (_sessionOpen)
            Log.WriteError("Session already open");

        var userDateTime = GetUserLocalDateTime();
        // The stored number is local wall-clock time counted from the epoch, so the epoch is
        // marked as local and no zone shift is applied: 122400 reads back as 10:00 on 2 January
        // 1970, whatever the zone. It has to be read before the new login time replaces it below.
        var previousLogin =
            DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local).AddSeconds(userDataBase.getInt(IntValues.Time_LastLogin));
        userDataBase.modifyInt(IntValues.SessionCount, 1);

        // The pause added the running counters to the save; they must count only once, at the next fold.
        RunStatistics.SaveAndClearRuntimeStatistics(clear: false, negateFromSave: true);

        _sessionOpen = true;
        userDataBase.setInt(IntValues.Time_SessionStart, GetSecondsSinceEpoch());
        userDataBase.setInt(IntValues.Time_LastLogin, ToLocalSeconds(userDateTime));
        OpenSessionImpl(userDateTime, previousLogin);
        if (NetworkPacketHandler._instance.Exists)
            NetworkPacketHandler._instance.customTimeoutList.requestClientConfigsDisconnections = 0;
    }

    public void CloseSession(bool applicationQuit)
    {
        // Stamped before the save, so that the end time and the new total are part of what is
        // written.
        int duration = StampSessionEnd();
        // The running counters are cleared only at a quit. After a pause they run on, and
        // OpenSession takes the folded amount out of the save again. Each step is guarded on its
        // own, so a failed save neither skips the closing hook nor leaves the session open.
        Attempt(() => savePlayerData(applicationQuit, clearRuntimeStats: applicationQuit, saveStats: true), "saveData exception ");
        Attempt(() => CloseSessionImpl(duration), "closeSession exception ");
        _sessionOpen = false;
    }

    /// <summary>Writes the progress, if it changed, before returning, and offers it to the server.</summary>
    public void savePlayerData(bool applicationQuit, bool clearRuntimeStats, bool saveStats)
    {
        if (userDataBase is null)
        {
            Log.WriteError("NO USERDATA!!!!");
            return;
        }

        // No job means that nothing changed; the network part below runs all the same.
        if (PrepareSave(saveStats, clearRuntimeStats) is { } save)
            DatabaseBase._instance.executeNonSelect(save, setDone: true);
        if (!IsNetworking)
            return;

        // The wait comes before the disconnect, to give packets queued by the save time to leave.
        WaitForOutgoingPackets();
        if (applicationQuit && NetworkPacketHandler._instance.Exists)
            NetworkPacketHandler._instance.disconnect(HangUp.Planned($"the game quits"));
    }

    protected virtual UserDataBase CreateUserData() => new();

    protected virtual void OnApplicationPause_Pause()
    {
    }

    protected virtual void OpenSessionImpl(DateTime userDateTime, DateTime previousLogin)
    {
    }

    /// <summary>
    /// Runs after the save, so values changed here reach the disk only with a later one. The
    /// duration is in seconds.
    /// </summary>
    protected virtual void CloseSessionImpl(int sessionDuration)
    {
    }

    protected virtual void savePlayerData_sendToServer(int version, byte[] saveData, int timestamp)
    {
    }

    protected override void OnCreate()
    {
        _instance = this;
        userDataBase = CreateUserData();

        // The database has to outlive the final save.
        if (DatabaseBase._instance.Exists)
            DatabaseBase._instance.applicationQuitExternalControl = true;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            MainBase.mainThread = Thread.CurrentThread;
        Device.Video.SetPaused(paused);

        // A short excursion, such as an ad, does not end the session.
        if (MainBase._instance._ignoreApplicationPause)
        {
            // The session stays open and the matching resume does not call OpenSession, which is
            // what takes folded counters out again. Folding them here would therefore count them
            // twice.
            if (paused)
                savePlayerData(applicationQuit: false, clearRuntimeStats: false, saveStats: false);
        }
        else if (paused)
        {
            if (_sessionOpen)
                CloseSession(applicationQuit: false);
            OnApplicationPause_Pause();
        }
        else if (_sessionOpenOnce && !_sessionOpen)
        {
            OpenSession();
        }
    }

    protected override void OnQuit()
    {
        MainBase.quitting = true;
        if (MainBase._instance.Exists)
            MainBase._instance.menuIsLoading = true;
        // A quit that follows a pause finds the session already closed and does not close it a
        // second time.
        if (_sessionOpen)
            CloseSession(applicationQuit: true);
        if (IsNetworking && NetworkClient.instance is { } client)
            client.onHold = true;
        // Last, because the save above still needs the database.
        DatabaseBase._instance?.OnApplicationQuitExternal();
    }

    /// <summary>The local wall clock, counted as if it were UTC.</summary>
    static int ToLocalSeconds(DateTime localTime) => (int)((localTime.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond);

    int StampSessionEnd()
    {
        int start = userDataBase.getInt(IntValues.Time_SessionStart);
        int now = GetSecondsSinceEpoch();
        if (start == 0)
            Log.WriteError("Time_SessionStart is 0");
        // Without a known start the duration is 0; otherwise the whole time since the epoch would
        // be added to the total.
        int duration = start == 0 ? 0 : now - start;

        userDataBase.setInt(IntValues.Time_SessionEnd, now);
        userDataBase.modifyInt(IntValues.Time_TotalInGame, duration);
        // The start moves up to now, so no second is counted twice: with a start of 1000 and a
        // close at 1600, 600 is added, and another close at 1600 would add 0.
        userDataBase.setInt(IntValues.Time_SessionStart, now);
        return duration;
    }

    /// <summary>The job that writes the progress, or null when nothing changed since it was last written.</summary>
    /// <remarks>The database tells how the job went; whatever stops the save before that is a failed save too.</remarks>
    UpdateSaveData? PrepareSave(bool saveStats, bool clearRuntimeStats)
    {
        try
        {
            if (saveStats)
                RunStatistics.SaveAndClearRuntimeStatistics(clearRuntimeStats, negateFromSave: false);
            // Compared only after the statistics are folded in, so that a generation added by the
            // fold is noticed.
            if (userDataBase.generationCount == userDataBase.generationCountLoaded)
                return null;

            byte[] data = userDataBase.GenerateSaveData(out int version);
            int timestamp = Tools.getSecondsSinceEpoch();
            // The server is offered the same bytes and timestamp as the database, and before the
            // local write, so it gets them even if that write fails.
            if (IsNetworking)
                savePlayerData_sendToServer(version, data, timestamp);
            return userDataBase.SaveToDatabase(version, timestamp, data, executeAsync: false);
        }
        catch (Exception exception)
        {
            // Recorded as a failed save, then passed on: CloseSession logs it, while a direct
            // caller of savePlayerData receives it.
            SaveOutcome.Threw(exception);
            throw;
        }
    }

    static void WaitForOutgoingPackets()
    {
        // At most 60 rounds, ended early once nothing is unsent or there is no client. A sleep of
        // 1 ms can last longer, so the whole wait can exceed 60 ms.
        for (int waited = 0; waited < SendWaitMillis && NetworkClient.instance is { HasUnsentBytes: true }; waited++)
            Thread.Sleep(1);
    }

    /// <summary>
    /// Logs whatever the step throws and returns normally, so the caller's next step still runs.
    /// </summary>
    static void Attempt(Action step, string error)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.WriteError($"{error}{e.Message}\n{e.StackTrace}");
        }
    }
}
