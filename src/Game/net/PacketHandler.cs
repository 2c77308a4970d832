using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

/// <summary>This game's session: it keeps the account, and applies the server's save and configurations.</summary>
public partial class PacketHandler : NetworkPacketHandler
{
    public const short NETWORK_VERSION = 25;

    const string nameTranslations = nameof(ClientConfigs.Translations);
    const string nameIntValues = nameof(ClientConfigs.IntValues);
    const string nameGeneralConfigs = nameof(ClientConfigs.GeneralConfigs);
    const int OfficeUdpPort = 123;

    /// <summary>Absent when networking is off: test it with Exists.</summary>
    public static PacketHandler instance = null!;

    public bool startupDebug_handshakeStarted;
    public bool startupDebug_loginStarted;
    public bool startupDebug_firstPacketReceived;
    public bool waitingForPingCloseConnection;

    bool owesUpdatePopup;

    static FeatureOnOff Features => Settings.instance.features;

    // Tuning must not change under a running level.
    static bool MayApplyConfigs => Main.instance.RuntimeStatisticsValues.GameState != GAMESTATE.Game || Features.officeServerTest;

    // The screen that ends a load closes every other, and would take a popup with it unseen.
    static bool IsBetweenScenes => Loading.instance.Exists || Main.instance.menuIsLoading
        || Main.instance.RuntimeStatisticsValues.GameState == GAMESTATE.LoadingScreen;

    public override bool isNetworkingEnabled() => Features.networking;

    public override short networkVersion() => NETWORK_VERSION;

    public override long getProjectUniqueId() => NetworkSettings.Current.ProjectUniqueId;

    public override string clientConfigTypeToString(short ct) => ((ClientConfigs)ct).ToString();

    public override void handleMessages(List<Message> messages)
    {
        foreach (var message in messages)
        {
            if (message.myType == MessageType.UpdateRequired)
                owesUpdatePopup = true;
            else if (message.myType == MessageType.ConnectOkStartHandshake)
                startupDebug_handshakeStarted = true;
        }
    }

    public override void reset()
    {
        _reset();
        waitingForPingCloseConnection = false;
    }

    public override void serverInMaintenanceMode(PacketLoginClient packet) => Rediscover();

    public override void ApplyAllClientConfigs()
    {
        DatabaseBase._instance.listClientconfig.ForEach(applyClientConfig);
        ResLoad.instance.ApplyAbTests();
    }

    public override void _applyClientConfig(ClientConfig cc)
    {
        switch (cc.name)
        {
            case nameGeneralConfigs:
                ResLoad.instance.OverrideAsset(nameof(ResLoad.GeneralConfigs), cc.version, Convert.FromBase64String(cc.data));
                break;
            case nameTranslations:
                PacketHandlerEvents.applyClientConfig_Translations(cc);
                break;
            case nameIntValues:
                PacketHandlerEvents.applyClientConfig_IntValues(cc);
                break;
            default:
                NetworkClient.RepeatedLines.PacketErrors.WriteError($"unhandled ClientConfig {cc.name} ver {cc.version} id {cc.id}");
                break;
        }
    }

    public bool sendPacket_SaveData(PacketSaveDataHarvo packet, bool flush) => SendIfLoggedIn(packet, flush);

    public bool sendPacket_SaveChanges(PacketSaveChange packet, bool flush) => SendIfLoggedIn(packet, flush);

    public bool sendPacket_GetBossDifficulty(PacketGetBossDifficulty packet, bool flush) => SendIfLoggedIn(packet, flush);

    public bool sendPacket_BossPassed(PacketBossPassed packet, bool flush) => SendIfLoggedIn(packet, flush);

    public bool sendPacket_SaveDataItems(PacketSaveDataItems packet, bool flush) => SendIfLoggedIn(packet, flush);

    /// <summary>The friend who has this account id.</summary>
    public SomeFriend? getFriend(long someId, SoMeNetworks network) =>
        network == SoMeNetworks.Facebook && dictDatabaseIdToFacebookId.TryGetValue(someId, out string? friendId)
            ? dictSomeIdToFacebookFriend?.GetValueOrDefault(friendId)
            : null;

    /// <summary>How far the way to the server has come, from 1 to 10.</summary>
    public int connectingToServerProgress() => this switch
    {
        { clientConfigsReceived: true } => 10,
        { clientConfigsRequested: true } => 9,
        { saveReceived: true } => 8,
        { startupDebug_firstPacketReceived: true } => 7,
        { startupDebug_loginStarted: true } => 6,
        { startupDebug_handshakeStarted: true } => 5,
        { gatewayList: { loadBalancerDone: true } or { loadBalancer: null } } when Client.checkingNetworkStatus => 4,
        { gatewayList: { dnsLookup: null, dnsLookupLastAttempt: not 0, loadBalancer: not null } } => 3,
        { gatewayList.ticksLastDnsLookupOk: not 0 } => 2,
        _ => 1,
    };

    /// <summary>A ping's callback that closes the connection, now that all sent before the ping is known to have arrived.</summary>
    public void handlePingFinished_closeConnection(long ticks)
    {
        if (!waitingForPingCloseConnection)
            return;

        if (ticks != NetworkClient.PingTicks_closeConnection)
        {
            Log.WriteError($"wrong ticks received {ticks}");
            return;
        }

        waitingForPingCloseConnection = false;
        Rediscover();
    }

    protected override void OnCreate()
    {
        instance = this;
        init();
        packetInfos[(int)PacketID.Version].handlerAfter = handlePacketAfter_version;
        packetInfos[(int)PacketID.SaveDataHarvo].handlerBefore = handlePacketBefore_saveData;

        // A promo code grants nothing in this game, but its answer is no error either.
        packetInfos[(int)PacketID.ClaimPromoCode].handlerAfter = static _ => { };
    }

    protected override void OnStart()
    {
        _start();
        if (Features.officeServerTest)
        {
            Log.WriteWarning("local office server test");
            gatewayList.overrideDns = NetworkSettings.Current.officeServerAddress;
            GatewayList.alternatePortUdp = OfficeUdpPort;
        }

        if (Features.lanNetworking)
            Log.WriteWarning("lan networking");
        startCheckingLoadBalancer();
    }

    protected override void OnFrame()
    {
        _update();
        if (clientConfigsReceived && !clientConfigsApplied && MayApplyConfigs)
        {
            clientConfigsApplied = true;
            ApplyAllClientConfigs();
        }

        if (owesUpdatePopup && !IsBetweenScenes)
        {
            owesUpdatePopup = false;
            GUIPanels.instance.ShowGUIPopupAsync(Enums.PopupType.UpdateAvailable, "", "", "");
        }
    }

    void ApplyServerSave(PacketSaveDataHarvo save)
    {
        bool saveChanged = PacketHandlerEvents.applyPacketSaveData(MainBase.UserDataInstance, save);
        if (DataHandlerBase._instance._sessionOpenOnce)
            Settings.instance.saveDataLoaded(justLaunched: false, saveChanged);
    }

    void handlePacketAfter_version(Packet packet) => startupDebug_firstPacketReceived = true;

    void handlePacketBefore_saveData(Packet packet)
    {
        if (userId < VALID_USERID)
        {
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"not logged in. Cannot receive saveData");
            return;
        }

        // The first save completes the login, ends its wait and times it; a later one in the same connection has none to end.
        if (!saveReceived)
        {
            customTimeoutList.clearCustomTimeout(CustomTimeout.Reason.TryLogin);
            ticksSaveDataReceived = Tools.getTicks();
        }

        saveReceived = true;

        // Taken as it comes, among the other arrivals in their order: a save left to wait for the frame step could be overtaken by
        // the next, and each is judged against the progress that the game holds once those before it have been taken.
        ApplyServerSave((PacketSaveDataHarvo)packet);
    }

    // Nothing is kept for later: the next save carries everything anyway.
    bool SendIfLoggedIn(Packet packet, bool flush)
    {
        if (!canSendPackets())
            return false;

        packet.write(getByteDataWrite());
        return !flush || flushData();
    }

    void Rediscover()
    {
        Client.stopCheckingNetwork();
        disconnect(HangUp.Of($"the game looks for other gateways"));
        startCheckingLoadBalancer();
    }
}
