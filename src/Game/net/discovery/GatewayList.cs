using Network;

namespace GubboRun.Game;

/// <summary>
/// Finds the gateways and ranks them: it resolves the host, asks the load balancer there for the list, pings each gateway
/// that serves our version, and hands them out fastest first.
/// </summary>
public partial class GatewayList(short networkVersion, string dns, ushort port)
{
    /// <summary>The TCP port of gateways that could only be reached through a fallback UDP port.</summary>
    public const int alternatePortTcp = 443;

    const float HighestUsage = 0.9f;
    const short AnyVersion = 0;

    /// <summary>Ports that even strict firewalls tend to leave open.</summary>
    static readonly int[] listAlternateUdpPorts = [53, 123, 80, 443];

    public static volatile int alternatePortUdp = listAlternateUdpPorts[0];

    public readonly string originalDns = dns;

    /// <summary>An address that replaces the DNS answer.</summary>
    public string? overrideDns;

    /// <summary>Guards the gateways. The DNS lock may be taken inside it, never the other way round.</summary>
    public readonly Lock lock_listGateways = new();

    /// <summary>In order of preference.</summary>
    public readonly List<Gateway> listGateways = new(4);
    public readonly List<Gateway> listGatewaysTried = new(4);
    public readonly List<Gateway> listGatewaysTriedLoadBalancer = new(4);
    public readonly List<Gateway> listGatewaysTriedLoadBalancerFallback = new(4);

    /// <summary>For the session, which empties it every frame.</summary>
    public readonly List<Events> listEvents = new(4);

    /// <summary>Present while a query pass or the ping sweep runs.</summary>
    public LoadBalancerConnection? loadBalancer;

    /// <summary>A reply has been accepted, and the main thread has yet to act on it.</summary>
    public volatile bool loadBalancerDone;
    public volatile Gateway? testGateway;
    public volatile TestGatewayProgress testGatewayProgress;

    volatile bool loadBalancerHandled;
    int alternateUdpPortIndex;

    public enum Events
    {
        None = 0,
        LoadBalancerDone = 1,
        UpdateRequired = 2,
        FirstPingReceived = 3,
        AllPingsReceived = 4,
        MAX = 5,
    }

    /// <summary>A reply can send the newest clients on to a test gateway, for which discovery is then done again.</summary>
    public enum TestGatewayProgress
    {
        None = 0,
        WantToStart = 1,
        WaitingForDnsReply = 2,
        WaitingForLoadBalancer = 3,
        Done = 4,
    }

    public static bool isPortAlternateUdp(int port) => listAlternateUdpPorts.Contains(port);

    public string getHostDns() => testGateway?.ip4 ?? originalDns;

    public int getHostPort() => testGateway?.port4 ?? port;

    public void Update(float elapsedSeconds)
    {
        if (testGatewayProgress == TestGatewayProgress.WantToStart && testGateway is { } gateway)
        {
            LoadBalancerConnection.currentId++;
            testGatewayProgress = TestGatewayProgress.WaitingForDnsReply;
            startDnsLookup(gateway.ip4, isTestGateway: true);
        }

        if (dnsLookup is not null)
            CheckDnsLookup(dnsLookup);
        if (loadBalancer is not null && ticksLastDnsLookupOk != 0 && (dnsLookupAttempts > 0 || dnsLookup is null))
            checkLoadbalancer(loadBalancer);
    }

    /// <summary>Starts discovery over.</summary>
    public void startCheckingLoadBalancer()
    {
        loadBalancer?.Dispose();
        loadBalancer = new LoadBalancerConnection();
        resetPingStatus(loadBalancer);
        loadBalancerHandled = false;
        if (testGatewayProgress != TestGatewayProgress.None)
        {
            testGatewayProgress = TestGatewayProgress.None;
            startDnsLookup(getHostDns(), isTestGateway: false);
        }

        testGateway = null;
        RestartSending(loadBalancer);
        loadBalancerDone = LoadBalancerConnection.done = false;
    }

    public void stopCheckingLoadBalancer()
    {
        if (loadBalancer is { pingSweep: true })
            listEvents.Add(Events.AllPingsReceived);
        loadBalancer?.Dispose();
        loadBalancer = LoadBalancerConnection.instance = null;
    }

    public void applicationResumed() => (dnsLookupLastAttempt, LoadBalancerConnection.numLoops) = (0, 0);

    /// <summary>The best gateway that has room and has not been tried. Null when all have, and the next call then starts afresh.</summary>
    public Gateway? getNextGateway(short version, List<Gateway>? triedList = null)
    {
        triedList ??= listGatewaysTried;
        lock (lock_listGateways)
        {
            foreach (var gateway in listGateways)
            {
                if (triedList.Contains(gateway) || gateway.usage > HighestUsage || version != AnyVersion && !gateway.Serves(version))
                    continue;

                triedList.Add(gateway);
                return gateway;
            }

            triedList.Clear();
            return null;
        }
    }

    public bool gotGatewayWithRightVersion()
    {
        lock (lock_listGateways)
            return listGateways.Exists(gateway => gateway.Serves(networkVersion));
    }

    public void ForgetTriedGateways()
    {
        listGatewaysTried.Clear();
        listGatewaysTriedLoadBalancer.Clear();
        listGatewaysTriedLoadBalancerFallback.Clear();
    }

    public void rotateAlternateUdpPort()
    {
        alternateUdpPortIndex = (alternateUdpPortIndex + 1) % listAlternateUdpPorts.Length;
        alternatePortUdp = listAlternateUdpPorts[alternateUdpPortIndex];
    }
}
