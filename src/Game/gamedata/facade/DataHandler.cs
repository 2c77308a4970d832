/*
 * Ties the saved progress to the opening and closing of a play session. OnCreate publishes the
 * instance, and CreateUserData makes the save object that the other methods read and write.
 * Opening a session notes the run count, resets the daily state if the date has moved on, and then
 * starts the analytics session. Closing reports the runs made since and schedules notifications,
 * which the next opening cancels. The two share runCountSessionStart, so a close needs an open
 * before it.
 */
namespace GubboRun.Game;

/// <summary>
/// The data facade: the rules of the progression game over the saved values. Screens and runs change progress only through it.
/// This file holds its part in the play sessions.
/// </summary>
public partial class DataHandler : DataHandlerBase
{
    const int SecondsPerHour = 3600;
    const int SecondsPerDay = 86400;

    [NotCopied]
    public UserData userData = null!;
    public int runCountSessionStart;

    public static DataHandler instance { get; private set; } = null!;

    /// <summary>
    /// The save stores the opposite, a muted flag, so a cleared flag means that music plays.
    /// </summary>
    public bool isMusicEnabled
    {
        get => !userData.getIntFlag(IntValueFlag.MusicMuted);
        set => userData.setIntFlag(IntValueFlag.MusicMuted, !value);
    }

    public bool isEffectSoundsEnabled
    {
        get => !userData.getIntFlag(IntValueFlag.SoundsMuted);
        set => userData.setIntFlag(IntValueFlag.SoundsMuted, !value);
    }

    static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;

    static MersenneTwister Dice => Main.instance.RandomGenerator;

    static Analytics Report => Analytics.Instance;

    /// <summary>Null while there is no resource bar.</summary>
    static UIController? ResourceBar => UIController.instance.Exists ? UIController.instance : null;

    public UserData getUserData() => userData;

    /// <summary>Starts whatever a freshly loaded save needs: the tutorial, the energy timer and the shop's free item.</summary>
    public void checkUserData()
    {
        if (Settings.instance.features.showTutorial)
            CheckTutorial();
        else
            userData.setIntFlag(IntValueFlag.TutorialDone, true);

        CheckMissionTimer();
        if (userData.getInt(IntValues.Shop_FreeItemTimer) == 0)
            checkFreeItemAvailability();
    }

    /// <summary>
    /// The base class and userData get the same object, so both work on one save.
    /// </summary>
    protected override UserDataBase CreateUserData() => userData = new UserData();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance.Exists)
            Log.WriteError("multiple instances of DataHandler");
        instance = this;
    }

    /// <summary>A run that was interrupted waits under the pause menu for the player's return.</summary>
    protected override void OnApplicationPause_Pause()
    {
        var panels = GUIPanels.instance;
        if (!panels.Exists || !panels.isPanelActive(GUIPANEL.UiCanvas_GamePlay) || panels.isPanelActive(GUIPANEL.UiCanvas_ContinueRun))
            return;

        if (panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu))
        {
            // A menu that is up or still loading is reset instead of opened again; if there is no
            // instance yet, nothing happens.
            OpenPanel<UiCanvas_PauseMenu>()?.ResetPanel();
            return;
        }

        UiCanvas_PauseMenu.Open();
    }

    protected override void OpenSessionImpl(DateTime userDateTime, DateTime previousLogin)
    {
        var main = Main.instance;
        // Set before StartSession below, so that the id is already in place when the session
        // starts.
        Report.NotificationId = main.LocalNotificationController.CheckLastNotificationIntentForApplicationStart();
        if (Report.NotificationId == (int)Enums.NotificationType.DailyMissionsUnDone)
            UiCanvas_Home.PanelOpenedFromDailyMissionLocalNotification = true;

        runCountSessionStart = (int)userData.getStat(RUNTIMESTAT.CountRuns);
        main.onLowMemoryCount = 0;
        main.onLowMemoryTime = 0;
        // Compares calendar dates, not elapsed hours: a login at 23:50 and another at 00:10 begin
        // a new day, while a clock set back does not.
        if (previousLogin.Date < userDateTime.Date)
            BeginNewDay();

        Report.StartSession();
        if (Settings.instance.SocialInitDone)
            Settings.ActivateSocialApp();
        main.CreateOrClearSessionStatistics();
        main.LocalNotificationController.CancelAndDismissAllNotifications();
    }

    protected override void CloseSessionImpl(int sessionDuration)
    {
        // Adds the runtime count to the growth of the saved total. With 40 saved at the opening,
        // 43 now and 1 in the runtime statistics, the session had 4 runs.
        int runs = RuntimeStatisticsBase.Get(RUNTIMESTAT.CountRuns) + (int)userData.getStat(RUNTIMESTAT.CountRuns) - runCountSessionStart;
        Report.CloseSession(sessionDuration, runs);

        var notifications = Main.instance.LocalNotificationController;
        // Clearing first keeps repeated closes from piling up duplicates.
        notifications.CancelAndDismissAllNotifications();
        notifications.CreateApplicationQuitAndPauseNotifications();
    }

    protected override void savePlayerData_sendToServer(int version, byte[] saveData, int timestamp)
    {
        // Without a packet handler this save is not sent, and nothing here queues it for later.
        if (PacketHandler.instance.Exists)
            PacketHandler.instance.sendPacket_SaveData(PacketHandlerEvents.PackSave(userData, version, saveData, timestamp), flush: true);
    }

    void BeginNewDay()
    {
        // Goes up by one per call, however long the player was away, so days without a session are
        // not counted.
        int days = userData.modifyInt(IntValues.DaysAfterInstall, 1);
        userData.setInt(IntValues.CurrentFreeRunCheckpointsReached, 0);
        userData.setIntFlag(IntValueFlag.LoginRewardCollected, false);
        RandomizeNewDailyMissions(AllDailySlots);
        Report.SetUserPropertyInt(Analytics.USER_PROPERTY.days_after_install, days);
    }

    static bool HasFlag(GeneralConfigsAsset.BOOLEANFLAGS flag) => Config.CheckFlag(flag);

    static T? OpenPanel<T>() where T : GUIPanelBase => GUIPanels.instance.GetInstance<T>();
}
