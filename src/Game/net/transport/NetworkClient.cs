using System.Net;
using System.Text.Json;

namespace Network;

/// <summary>
/// Owns the transport to the game server: it tries the gateway's addresses, keeps the first connection that comes up alive,
/// and tries again while there is none. Nothing here blocks the main thread.
/// </summary>
public partial class NetworkClient : Component
{
    /// <summary>A ping with fewer ticks than this is a request to the server, not a time.</summary>
    public const long PacketPingValidTicksMin = 10_000_000;
    public const long PingTicks_sendMoreLargePacketData = 1;
    public const long PingTicks_closeConnection = 2;
    public const short PacketID_ping = (short)PacketID.Ping;
    public const short PacketID_pong = (short)PacketID.Pong;
    public const short PacketID_large = (short)PacketID.Large;
    public const int TimeoutConnecting = 4000;
    public const int TimeoutHandshake = 10000;
    public const int TimeoutEncrypted = 60000;

    /// <summary>From the start of one try to the next, in both modes and whatever ended the last.</summary>
    public const float RetrySeconds = 5f;

    public static NetworkClient instance = null!;

    public NetworkPacketHandler packetHandler = null!;

    // Taken from the network settings at creation.
    public bool encrypted = true;
    public bool manualThreading = true;
    public int simulateDelayMillis;
    public bool noDNSCheck = true;
    public bool tryIPv6First;
    public bool tryIPv4andIPv6Simultaneous;
    public ushort hostGamePort;
    public int timeUntilPing;

    /// <summary>The gateway's host name until a gateway has been chosen, and then that gateway's IPv4 address.</summary>
    public string hostDNS = "";
    public string hostDNS6 = "";

    /// <summary>The host name, kept for the check of the certificate.</summary>
    public string hostDNSUnresolved = "";
    public volatile string? hostDNSUnresolvedOverride;

    public bool serverSet;
    public ushort _hostGamePort;
    public int tried_ipv4;
    public int tried_ipv6;
    public bool otherGatewayAddressNotTried;

    /// <summary>No new attempts, for the rest of this object's life.</summary>
    public bool onHold;
    public bool checkingNetworkStatus;
    public long ticksLastAlive;
    public float timeSinceLastConnectTry;
    public volatile bool connected;

    internal readonly HangUpLog hangUps = new();

    // Before the client exists, and after it, lines that come again are still counted.
    static readonly HangUpLog hangUpsWithoutClient = new();

    public enum State
    {
        NotConnected = 0,
        Stopped = 1,
        ResolvingDNS = 2,
        NoPolicy = 3,
        GotPolicy = 4,
        Connecting = 5,
        Handshake = 6,
        Encrypted = 7,
        Disconnected = 8,
    }

    /// <summary>In milliseconds.</summary>
    public int timeSinceLastAlive => Tools.timeSince(ticksLastAlive);

    /// <summary>Whether a disconnect now would drop something that was handed to <see cref="sendData"/>.</summary>
    public bool HasUnsentBytes => conThreaded is { HasUnsentBytes: true } || con?.numWritesOngoing() > 0;

    static int connectionsOpened;

    /// <summary>The number of a new connection, in either transport mode, by which every line about it names it. From any thread.</summary>
    internal static int NextConnectionId() => Interlocked.Increment(ref connectionsOpened);

    /// <summary>How every line about a connection names it, in either transport mode.</summary>
    internal static string NameOf(string ip, int port, int id) => $"connection to {ip} port {port} id {id}";

    /// <summary>Where every network line that can come again with each retry is written. From any thread.</summary>
    internal static HangUpLog RepeatedLines => instance.Exists ? instance.hangUps : hangUpsWithoutClient;

    static FeatureOnOffAssetBase Features => SettingsBase._instance.featuresAssetBase;

    bool HasUntriedAddress => hostDNS6.Length > 0 && tried_ipv6 == 0 && !Features.disable_ipv6
        || hostDNS.Length > 0 && tried_ipv4 == 0 && !Features.disable_ipv4;

    public void startCheckingNetwork()
    {
        if (checkingNetworkStatus)
            return;

        checkingNetworkStatus = true;
        Retry();
    }

    public void stopCheckingNetwork() => (serverSet, checkingNetworkStatus) = (false, false);

    /// <summary>Both families use the IPv4 port; a gateway never has two.</summary>
    public void setNewServer(string ipv4, ushort port_ipv4, string ipv6, ushort port_ipv6)
    {
        (serverSet, hostDNS, _hostGamePort) = (true, ipv4, port_ipv4);
        (tried_ipv4, tried_ipv6, otherGatewayAddressNotTried) = (0, 0, false);
        hostDNS6 = ipv6.Length == 0 && ipv4.Length > 0 ? TranslateToIPv6(ipv4) : ipv6;
    }

    /// <summary>Starts attempts to the current gateway, or to the next one when each of its addresses has had a try.</summary>
    public bool tryConnecting()
    {
        if (PendingRecordCount > 0)
            return true;
        if (!manualThreading)
            shutdownSocket();
        if (!FindGateway())
            return false;
        if (!noDNSCheck)
        {
            Log.WriteError("noDNSCheck == 0 not implemented");
            return false;
        }

        var (useIPv6, useIPv4) = ChooseFamilies();
        bool started = false;
        if (useIPv6)
        {
            tried_ipv6++;
            started |= addConnection(hostDNS6, _hostGamePort, null);
        }

        if (useIPv4)
        {
            tried_ipv4++;
            started |= addConnection(hostDNS, _hostGamePort, null);
        }

        return started;
    }

    public bool addConnection(string ip, ushort port, ServerConnection? reuse)
    {
        if (IPAddress.TryParse(ip, out var address))
            return manualThreading ? StartAttempt(address, port) : StartRecord(address, ip, port, reuse);

        Log.WriteError("parse failed " + ip);
        return false;
    }

    /// <summary>Also called on the receiving thread. The caller may reuse the array at once.</summary>
    public bool sendData(byte[] data, int len)
    {
        if (!manualThreading)
            return SendOnRecord(data, len);
        // Without one, the connection's end has been told already; what the session still answers to the frames read before it
        // goes nowhere, as in the callback mode.
        return conThreaded is { } current && current.sendData(data, 0, len);
    }

    /// <param name="reason">What the log gives for each connection that this ends; by default the game's own close.</param>
    public void shutdownSocket(State nextState = State.Stopped, HangUp? reason = null)
    {
        reason ??= HangUp.ByGame;
        CloseCurrentRecord(nextState, reason);
        closeAllConnectionAttempts(nextState, reason);
    }

    public void closeAllConnectionAttempts(State nextState, HangUp? reason = null)
    {
        reason ??= HangUp.ByGame;
        ClosePendingRecords(nextState, reason);
        listThreadedConnectionAttempts.ForEach(attempt => GiveUp(attempt, reason));
        listThreadedConnectionAttempts.Clear();

        // It stays the current one until the next frame's check tells the session.
        if (conThreaded is { } current)
            GiveUp(current, reason);
    }

    /// <summary>For testing a server: lets go of the connection without telling anybody. Only callback mode can.</summary>
    public void zombifySocket()
    {
        if (!manualThreading)
            AbandonRecord();
        else if (conThreaded is { state: not State.Encrypted } current)
            Log.WriteError($"socket in bad state to zombify {current.state}");
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
        {
            Log.WriteError("multiple instances");
            Destroy();
            return;
        }

        instance = this;
        ReadSettings();
        _hostGamePort = hostGamePort;
        ticksLastAlive = Tools.getTicks();
    }

    protected override void OnFrame()
    {
        checkConnections();
        if (!checkingNetworkStatus)
            return;

        if (!onHold && manualThreading)
            RetryAttemptsIfDue();
        else if (!onHold)
            RetryRecordsIfDue();
        timeSinceLastConnectTry += Time.UnscaledDelta;
    }

    protected override void OnDestroy() => shutdownSocket(reason: HangUp.Planned($"the game ended"));

    void ReadSettings()
    {
        try
        {
            NetworkSettings.Current = NetworkSettings.Parse(Device.SettingsJson);
        }
        catch (JsonException e)
        {
            Log.WriteError($"The settings file is not valid: {e.Message}");
            MainBase.quit();
        }

        var settings = NetworkSettings.Current;
        (hostDNS, hostDNSUnresolvedOverride, hostGamePort) = (settings.hostDNS, settings.hostDNSUnresolvedOverride, settings.hostGamePort);
        (encrypted, manualThreading, noDNSCheck) = (settings.encrypted, settings.manualThreading, settings.noDNSCheck);
        (tryIPv6First, tryIPv4andIPv6Simultaneous) = (settings.tryIPv6First, settings.tryIPv4andIPv6Simultaneous);
        (simulateDelayMillis, timeUntilPing) = (settings.simulateDelayMillis, settings.timeUntilPing);
    }

    void checkConnections()
    {
        if (manualThreading)
        {
            CheckCurrentConnection();
            CheckAttempts();
        }
        else
        {
            CheckRecords();
        }
    }

    void Retry()
    {
        timeSinceLastConnectTry = 0f;
        tryConnecting();
    }

    /// <summary>Whether it is time for the next try; if so, the wait for the one after it begins. Every try of either mode asks.</summary>
    bool TakeTurnToRetry()
    {
        if (timeSinceLastConnectTry <= RetrySeconds)
            return false;

        timeSinceLastConnectTry = 0f;
        return true;
    }

    bool FindGateway()
    {
        if (serverSet && HasUntriedAddress || packetHandler.setNewServer())
            return serverSet;

        // The last addresses are better than none.
        hangUps.WriteError($"no gateway available?");
        return serverSet && (hostDNS.Length > 0 || hostDNS6.Length > 0);
    }

    (bool IPv6, bool IPv4) ChooseFamilies()
    {
        bool hasIPv6 = isIPv6Available() && hostDNS6.Length > 0;
        bool hasIPv4 = isIPv4Available() && hostDNS.Length > 0;
        if (!hasIPv6 || !hasIPv4)
            return (hasIPv6, hasIPv4);

        bool isTurnOfIPv6 = tryIPv6First ? tried_ipv6 <= tried_ipv4 : tried_ipv6 < tried_ipv4;
        if (tryIPv4andIPv6Simultaneous && !(tryIPv6First && isTurnOfIPv6))
            return (true, true);

        otherGatewayAddressNotTried = true;
        return (isTurnOfIPv6, !isTurnOfIPv6);
    }

    void SendKeepAlive() => packetHandler.sendPing(Tools.getTicks(), null, checkTicks: true);
}
