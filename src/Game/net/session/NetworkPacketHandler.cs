using System.Diagnostics.CodeAnalysis;
using Lumora.Jobs;

namespace Network;

/// <summary>
/// The session with the game server, from discovery to a logged-in player whose save and configurations have been exchanged.
/// It runs on the main thread; the transport's threads only fill its queues.
/// </summary>
public abstract partial class NetworkPacketHandler : Component
{
    /// <summary>A lower account id means that the player is not registered.</summary>
    public const long VALID_USERID = 10;

    /// <summary>Absent when networking is off: test it with Exists.</summary>
    [AllowNull]
    public static NetworkPacketHandler _instance = null;

    /// <summary>The password of a registration that is under way.</summary>
    public string userPassword = "";
    public string userNick = "";
    public long facebookId;
    public long googleId;
    public short server_version;

    /// <summary>0, or a version above ours once discovery has found that an update is required.</summary>
    public short server_versionLast;
    public long sessionToken;
    public long userId;
    public volatile bool saveReceived;
    public long ticksStartedConnecting;
    public long ticksSaveDataReceived;
    public bool registeredNow;

    /// <summary>The connection has been reported to analytics, as it is once.</summary>
    public bool connectionReported;

    /// <summary>The one reply that the login waits for; any other is not taken.</summary>
    public CustomTimeout.Reason awaitedReply;
    public string? lastConnectedServerIp;

    [NotCopied]
    public readonly CustomTimeoutList customTimeoutList = new();

    [NotCopied]
    public GatewayList gatewayList = null!;

    [NotCopied]
    public GeneralPacketHandlerEvents generalEvents = null!;

    [NotCopied]
    public DataUtils.AsyncPuzzleSolver? puzzleSolver;

    protected static NetworkClient Client => NetworkClient.instance;

    public abstract void handleMessages(List<Message> messages);

    public abstract bool isNetworkingEnabled();

    public abstract short networkVersion();

    /// <summary>Must call <see cref="_reset"/>.</summary>
    public abstract void reset();

    public abstract long getMainAccountId();

    public abstract string getMainAccountPass();

    public abstract long getProjectUniqueId();

    public abstract void _applyClientConfig(ClientConfig cc);

    public abstract string clientConfigTypeToString(short ct);

    public abstract void registerOk(PacketLoginClient packet);

    public abstract void loginFailed_wrongPass(PacketLoginClient packet);

    public abstract void loginOk(PacketLoginClient packet);

    public abstract void serverInMaintenanceMode(PacketLoginClient packet);

    public abstract void ApplyAllClientConfigs();

    /// <summary>The loss comes back as a message, and the client reconnects in its own time.</summary>
    /// <param name="reason">What the log gives for the connection that this ends; by default the game's own close.</param>
    public virtual void disconnect(HangUp? reason = null) => Client.shutdownSocket(NetworkClient.State.Disconnected, reason);

    /// <summary>Gives the client the next gateway to try.</summary>
    public virtual bool setNewServer()
    {
        if ((gatewayList.getNextGateway(networkVersion()) ?? StartOverWithGateways()) is not { } gateway)
        {
            Log.WriteError("no gateway found");
            return false;
        }

        Client.setNewServer(gateway.ip4, unchecked((ushort)gateway.port4), gateway.ip6, unchecked((ushort)gateway.port6));
        return true;
    }

    public bool canSendPackets() => userId != 0 && saveReceived && Client.connected;

    public bool isLoggedIn() => canSendPackets() && clientConfigsReceived;

    public bool needToUpdate() => server_versionLast != 0 && server_versionLast != networkVersion();

    /// <summary>Returns at once; everything else happens in later frames.</summary>
    public void startConnecting()
    {
        // An empty name would resolve to this machine's own addresses.
        if (string.IsNullOrWhiteSpace(gatewayList.getHostDns()))
            Log.WriteError("Networking is on, but no gateway host is set");
        else
            gatewayList.startDnsLookup(gatewayList.getHostDns(), isTestGateway: false);
    }

    public void startCheckingLoadBalancer()
    {
        gatewayList.startCheckingLoadBalancer();
        server_versionLast = 0;
    }

    public void startCheckingNetwork() => Client.startCheckingNetwork();

    public void applicationResumed()
    {
        gatewayList.applicationResumed();
        startCheckingLoadBalancer();
    }

    protected void init()
    {
        generalEvents = new GeneralPacketHandlerEvents(this);
        packetInfos[(int)PacketID.ResolveSomeId].handlerAfter = generalEvents.handlePacketAfter_ResolveSomeIds;
        _instance = this;
    }

    protected void _start() => gatewayList = new GatewayList(networkVersion(), Client.hostDNS, Client.hostGamePort);

    protected void _update()
    {
        float elapsed = Time.UnscaledDelta;
        serverTime_accumulator += elapsed;
        gatewayList.Update(elapsed);
        HandleGatewayEvents();
        checkArrivals();
        TakeContentsLikeTheListAtTheWaitsEnd(elapsed);
        if (customTimeoutList.checkForTimeouts(elapsed) && customTimeoutList.lastExpired is { } expired)
            disconnect(WhyTheWaitEnded(expired));
        if (puzzleSolver is not null && puzzleSolver.Update())
        {
            registeredNow = true;
            generalEvents.LoginClient_SolverFinished();
        }

        StepResolveCooldown();
    }

    // The login's wait ends with the save, which may be all that did not come; the contents' wait, with chunks that may have come.
    HangUp WhyTheWaitEnded(CustomTimeout expired)
    {
        if (expired.reason == CustomTimeout.Reason.RequestClientConfigs && RefuseUnfinishedContents(expired.originalTime) is { } unfinished)
            return unfinished;

        return expired.reason == CustomTimeout.Reason.TryLogin && userId != 0
            ? HangUp.Of($"the login was answered, but no save came within {expired.originalTime} s")
            : HangUp.Of($"no answer to {expired.reason} within {expired.originalTime} s");
    }

    /// <summary>Forgets all that belongs to one connection.</summary>
    protected void _reset()
    {
        (server_version, sessionToken, userId, facebookId, googleId) = (0, 0, 0, 0, 0);
        (registeredNow, saveReceived, awaitedReply, connectionReported) = (false, false, CustomTimeout.Reason.None, false);
        (configLoadedNow, clientConfigsRequested, clientConfigsReceived, likeTheList, realContentsMayFollow) = (false, false, false, null, false);
        (pingTotalMillis, pingTotalCount) = (0, 0);
        (m_largePacketData, chunksBringNothing, chunkPlaces) = (null, false, new());
        m_dataWrite.count = 0;
        customTimeoutList.Clear();
        listPingWaits.Clear();
        ForgetRequests();
        ForgetTriedFamilies();
        gatewayList.ForgetTriedGateways();
        StopPuzzleSolver();
    }

    protected override void OnDestroy()
    {
        StopPuzzleSolver();
        gatewayList?.loadBalancer?.Dispose();
    }

    internal void StopPuzzleSolver()
    {
        puzzleSolver?.keepalive = 0;
        puzzleSolver = null;
    }

    static void ForgetTriedFamilies() => (Client.tried_ipv4, Client.tried_ipv6) = (0, 0);

    GatewayList.Gateway? StartOverWithGateways()
    {
        ForgetTriedFamilies();
        if (gatewayList.loadBalancer is null)
            startCheckingLoadBalancer();
        return gatewayList.getNextGateway(networkVersion());
    }

    void HandleGatewayEvents()
    {
        var events = gatewayList.listEvents;
        bool keepFirstPing = false;
        for (int i = 0; i < events.Count; i++)
        {
            switch (events[i])
            {
                case GatewayList.Events.FirstPingReceived when Client.onHold:
                    keepFirstPing = true;
                    break;
                case GatewayList.Events.FirstPingReceived:
                    startCheckingNetwork();
                    break;
                case GatewayList.Events.UpdateRequired:
                    server_versionLast = (short)(networkVersion() + 1);
                    addMessage(MessageType.UpdateRequired, server_versionLast);
                    break;
            }
        }

        events.Clear();
        if (keepFirstPing)
            events.Add(GatewayList.Events.FirstPingReceived);
    }
}
