using Gateway = GubboRun.Game.GatewayList.Gateway;

namespace Network;

/// <summary>The UDP side of discovery: queries that bring a list of gateways, and pings that time them.</summary>
public partial class LoadBalancerConnection : IDisposable
{
    public const long timeoutMillis = 2000;
    public const int bytesNeededForPing = 8;

    const int OverdueMillis = 2200;
    const int BinaryVersion = 3;

    public static byte loadBalancerVersion = BinaryVersion;
    public static volatile LoadBalancerConnection? instance;

    /// <summary>A list has been accepted in this pass; later ones are dropped.</summary>
    public static volatile bool done;

    /// <summary>Raised whenever discovery moves on, which makes the replies to earlier exchanges stale.</summary>
    public static volatile int currentId;

    /// <summary>Query passes that have ended without an answer.</summary>
    public static int numLoops;
    public static long ticksLastTry;
    public static long ticksLastReceive;

    /// <summary>The exchanges under way; also their lock.</summary>
    public readonly List<Connection> listWaiting = new(4);
    public readonly Lock lock_ping = new();
    public volatile DHandleGatewayList? callbackHandleList;

    /// <summary>Every gateway has been sent to on its own port.</summary>
    public bool waitingForData;

    /// <summary>Every gateway has been sent to on the fallback port as well.</summary>
    public bool waitingForDataAlternatePorts;
    public int numSent;

    /// <summary>Replies of the pass under way that held no list that could be read.</summary>
    public int badReplies;
    public bool pingSweep;
    public volatile int pingsReceived;

    public LoadBalancerConnection() => (instance, done, ticksLastReceive, ticksLastTry) = (this, false, 0, 0);

    /// <summary>Called on the exchange's thread.</summary>
    public delegate void DHandleGatewayList(List<Gateway> list, Connection con);

    public static bool receivedSomething => ticksLastReceive != 0;

    /// <summary>Starts a ping if a gateway is given, and otherwise a query.</summary>
    public void beginSend(string ip, ushort port, DHandleGatewayList callback, bool isTestGateway, int id, Gateway? pingGw)
    {
        callbackHandleList = callback;
        ticksLastTry = Tools.getTicks();
        var exchange = new Connection(ip, port)
        {
            id = id,
            isTestGateway = isTestGateway,
            pingGateway = pingGw,
            myRandom = MakeRequest(isPing: pingGw is not null),
        };
        exchange.start();
        lock (listWaiting)
            listWaiting.Add(exchange);
    }

    /// <summary>Forgets the exchanges that have ended and stops those that are overdue.</summary>
    public void Update()
    {
        lock (listWaiting)
        {
            for (int i = listWaiting.Count - 1; i >= 0; i--)
            {
                var exchange = listWaiting[i];
                if (exchange.threadAlive && (exchange.ticksStart == 0 || NetClock.MillisSince(exchange.ticksStart) < OverdueMillis))
                    continue;

                exchange.stop();
                listWaiting.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        lock (listWaiting)
        {
            listWaiting.ForEach(static exchange => exchange.stop());
            listWaiting.Clear();
        }
    }

    // The server tells a ping and the versions of a query apart by their lengths.
    static byte[] MakeRequest(bool isPing)
    {
        var request = new byte[isPing ? bytesNeededForPing : loadBalancerVersion switch { < 2 => 16, 2 => 17, _ => 18 }];
        for (int i = 0; i < request.Length; i++)
            request[i] = (byte)Rng.Range(1, byte.MaxValue);
        if (loadBalancerVersion >= BinaryVersion)
            request[0] = 1;
        return request;
    }
}
