using Network;

namespace GubboRun.Game;

/// <summary>The game's settings object: it checks a loaded save and starts the outside services.</summary>
public class Settings : SettingsBase
{
    const long LongestConnectMillis = 60_000;
    const int ConnectTimeTooLong = -2;

    /// <summary>The same asset as <see cref="SettingsBase.featuresAssetBase"/>, with the game's own switches in view.</summary>
    [NotCopied] public FeatureOnOff featuresAsset = null!;

    public static Settings instance { get; private set; } = null!;

    public FeatureOnOff features => featuresAsset;

    bool CanReachServer => featuresAsset.networking && PacketHandler.instance.Exists && PacketHandler.instance.canSendPackets();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance.Exists)
            Log.WriteError("multiple instances!");
        featuresAsset = (FeatureOnOff)featuresAssetBase;
        instance = this;
    }

    protected override void saveDataLoaded_checkUserData(bool justLaunched, bool saveChanged) => DataHandler.instance.checkUserData();

    protected override void saveDataLoaded_saveSaveData(bool justLaunched, bool saveChanged)
    {
        if (CanReachServer)
            PacketHandler.instance.sendPacket_SaveData(PacketHandlerEvents.generateFullSaveDataDump(MainBase.UserDataInstance), true);
    }

    // The missions were first filled when the assets loaded, before there was a save to read.
    protected override void saveDataLoaded_loadProgress()
    {
        DataHandler.instance.loadMissions();
        DataHandler.instance.SafetyCheckMissionUnlocks();
        DataHandler.instance.SafetyCheckStuntUnlocks();
    }

    /// <summary>One service a frame, so that none of them holds up the loading screen.</summary>
    protected override Routine InitPlugins(string pluginUserId, bool justLaunched)
    {
        MainBase._instance.initAds(pluginUserId);
        yield return Wait.Frame;

        if (justLaunched)
        {
            InitAnalytics(pluginUserId);
            yield return Wait.Frame;
            Analytics.Instance.StartSession();
            yield return Wait.For(StartRoutine(InitAttribution(pluginUserId)));
        }
        else if (CanReachServer && !PacketHandler.instance.connectionReported)
        {
            ReportConnection(PacketHandler.instance);
            yield return Wait.Frame;
        }

        InitSocial();
    }

    static void InitAnalytics(string pluginUserId)
    {
        var saved = MainBase.UserDataInstance;
        saved.modifyInt(IntValues.LaunchCount, 1);
        Analytics.Instance.Init(saved.getLong(LongValues.PluginUserId1), pluginUserId);
        if (saved.getIntFlag(IntValueFlag.AnalyticsInit))
            return;

        saved.setIntFlag(IntValueFlag.AnalyticsInit, true);
        Analytics.Instance.FirstInit();
    }

    // Once for each connection, by the save that completed its login: one that the server sends later in it is no new connection.
    static void ReportConnection(PacketHandler session)
    {
        session.connectionReported = true;
        // A time that can't be measured comes again at every reconnection; a long one is measured, and reported as too long.
        long millis = (session.ticksSaveDataReceived - session.ticksStartedConnecting) / TimeSpan.TicksPerMillisecond;
        if (millis < 0)
        {
            NetworkClient.RepeatedLines.WriteError(
                $"could not calculate connect time {millis} ticksSaveDataReceived {session.ticksSaveDataReceived} ticksStartedConnecting {session.ticksStartedConnecting}");
        }
        else if (millis > LongestConnectMillis)
        {
            millis = ConnectTimeTooLong;
        }

        Analytics.Instance.ConnectedToServer(
            int.CreateSaturating(millis), session.registeredNow, session.configLoadedNow, session.facebookId > 0, session.googleId > 0);
    }

    Routine InitAttribution(string pluginUserId)
    {
        Device.Attribution.SetUserId(pluginUserId);
        Device.Attribution.Start(generalAssetsSettings.attributionKey, generalAssetsSettings.attributionAppId);
        yield return Wait.Frame;
    }

    void InitSocial()
    {
        if (SocialInitAttempted)
            return;

        SocialInitAttempted = true;
        if (!Device.Social.IsInitialized)
            Device.Social.Start(SocialInitComplete);
    }

    void SocialInitComplete()
    {
        SocialInitDone = true;
        ActivateSocialApp();
    }

    internal static void ActivateSocialApp()
    {
        if (Device.Social.IsInitialized)
            Device.Social.ActivateApp();
        else
            Log.WriteError("The social network failed to initialise");
    }
}
