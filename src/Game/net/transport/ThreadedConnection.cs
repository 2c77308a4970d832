using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using State = Network.NetworkClient.State;

namespace Network;

/// <summary>
/// One attempt to reach one gateway address. Its receive thread connects, shakes hands and reads; its send thread writes.
/// Once stopped it never connects again.
/// </summary>
public partial class ThreadedConnection
{
    public const int connectTimeout = 30000;

    const int SocketTimeoutMillis = 5000;
    const int SocketReceiveBytes = 102400;
    const int MillisPerHandshakeFailure = 1000;
    const int MostHandshakeFailures = 5;
    const int LingerSeconds = 5;
    const int StoppedSleepMillis = 100;
    const int OtherStateSleepMillis = 500;
    const int NoSocketSleepMillis = 2500;

    /// <summary>Every failure in a row gives the next handshake more time, whichever attempt makes it.</summary>
    public static volatile int handshakeFailures;

    public readonly string ipString;
    public readonly int id;
    public volatile State state;
    public long lastPing;
    public long ticksStart;
    public float timeSinceLastPingAttempt;
    public volatile float timeSinceLastAlive;

    /// <summary>Paces a client whose downloads have timed out before.</summary>
    public volatile int sleepAfterSend;

    readonly NetworkClient client = NetworkClient.instance;
    readonly IPAddress ip;
    readonly int port;
    readonly bool encrypted;
    readonly int simulateDelayMillis;
    readonly Stopwatch timer = Stopwatch.StartNew();
    readonly Lock _writeLock = new();
    readonly Lock _socketLock = new();
    readonly Lock _sslLock = new();

    volatile Socket? socket;
    volatile SslStream? ssl;
    volatile DoubleMemoryStream? doubleStream;
    volatile bool keepalive = true;
    volatile bool _alive = true;
    volatile bool wasEstablished;

    // Whoever notices first gives the reason; the line is written when the socket is closed, or when the game ends the connection.
    volatile HangUp? hangUp;

    // 1 from the opening of a socket until the line about its end is written.
    int isUntold;

    public ThreadedConnection(IPAddress ip, int port, bool encrypted, int simulateDelayMillis)
    {
        (this.ip, this.port, this.encrypted, this.simulateDelayMillis) = (ip, port, encrypted, simulateDelayMillis);
        sendBuffer = sendBuffer1;
        ipString = ip.ToString();
        id = NetworkClient.NextConnectionId();
        Worker.Start("Network receive", RunReceiveThread);
    }

    NetworkPacketHandler Session => client.packetHandler;

    public static int pollTimeoutValueMillis(int millis) => millis * 1000;

    public bool alive() => _alive;

    public IPAddress getIp() => ip;

    public int getPort() => port;

    public State getState() => state;

    public bool PrintError() => state is not (State.NotConnected or State.Stopped or State.Disconnected);

    /// <summary>Asks the receive thread to close the socket.</summary>
    public void close() => Drop(HangUp.ByGame);

    /// <summary>Like <see cref="close"/>, with the reason that the log gives unless the connection is ending for another already.</summary>
    public void Drop(HangUp reason)
    {
        Note(reason);
        state = State.Disconnected;
    }

    /// <summary>Ends both threads.</summary>
    public void stop()
    {
        keepalive = false;
        sendThreadReset.Set();
    }

    static void WarnIfMainThread()
    {
        if (MainBase.IsMainThread())
            Log.WriteError("should not be main thread");
    }

    static void Pause(int millis)
    {
        if (millis > 0)
            Thread.Sleep(millis);
    }

    static void WidenReceiveBuffer(Socket link)
    {
        if (link.ReceiveBufferSize < SocketReceiveBytes)
            link.ReceiveBufferSize = SocketReceiveBytes;
    }

    // A close from another thread must not be undone by a step that was already under way.
    bool Advance(State from, State to) => Interlocked.CompareExchange(ref state, to, from) == from;

    void LogError(string message) => Log.WriteErrorThreaded($"{message} id {id}");

    void Note(HangUp reason) => Interlocked.CompareExchange(ref hangUp, reason, null);

    void RunReceiveThread()
    {
        WarnIfMainThread();
        Worker.Start("Network send", RunSendThread);
        try
        {
            while (keepalive && client.Exists)
                ReceiveTurn();
        }
        finally
        {
            stop();
            _closeSocket();
            _alive = false;
        }
    }

    void ReceiveTurn()
    {
        switch (state)
        {
            case State.NotConnected:
                Connect();
                break;
            case State.Handshake:
                ShakeHands();
                break;
            case State.Encrypted:
                Receive();
                break;
            case State.Disconnected:
                _closeSocket();
                break;
            default:
                Thread.Sleep(state == State.Stopped ? StoppedSleepMillis : OtherStateSleepMillis);
                break;
        }
    }

    void Connect()
    {
        try
        {
            var link = socket ?? OpenSocket();
            ticksStart = Tools.getTicks();
            WidenReceiveBuffer(link);
            if (keepalive)
                link.Connect(ip, port);

            if (link.Connected)
                OnConnected(link);
            else
                TakeSocket()?.Close(0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Note(HangUp.OfStep("could not connect", e, null));
            Advance(State.NotConnected, State.Disconnected);
        }
    }

    Socket OpenSocket()
    {
        var link = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            SendTimeout = SocketTimeoutMillis,
            ReceiveTimeout = SocketTimeoutMillis,
            NoDelay = true,
            LingerState = new LingerOption(true, LingerSeconds),
        };
        Volatile.Write(ref isUntold, 1);
        lock (_writeLock)
            return socket = link;
    }

    void OnConnected(Socket link)
    {
        Pause(simulateDelayMillis);
        wasEstablished = !encrypted;
        if (Advance(State.NotConnected, encrypted ? State.Handshake : State.Encrypted) && encrypted)
            Session.addMessage(NetworkPacketHandler.MessageType.ConnectOkStartHandshake, 0);
        WidenReceiveBuffer(link);
    }

    void ShakeHands()
    {
        if (socket is not { } link)
        {
            LogError("socket null");
            Thread.Sleep(NoSocketSleepMillis);
            return;
        }

        lock (_socketLock)
        {
            if (TryAuthenticate(link))
            {
                Pause(simulateDelayMillis);
                (wasEstablished, handshakeFailures) = (true, 0);
                Advance(State.Handshake, State.Encrypted);
            }
            else
            {
                handshakeFailures = Math.Min(handshakeFailures + 1, MostHandshakeFailures);
                Drop(HangUp.Of($"the handshake ended without encryption"));
            }
        }
    }

    bool TryAuthenticate(Socket link)
    {
        int timeout = SocketTimeoutMillis + MillisPerHandshakeFailure * handshakeFailures;
        var stream = doubleStream = new DoubleMemoryStream(link, this) { handshake = true, timeout = timeout };
        var tls = ssl = new SslStream(stream, leaveInnerStreamOpen: true);
        try
        {
            link.ReceiveTimeout = link.SendTimeout = timeout;
            Pause(simulateDelayMillis);
            tls.AuthenticateAsClient(NetworkClient.TlsOptions(client.CertificateName, Note));
            return link.Connected && tls.IsEncrypted;
        }
        catch (Exception e)
        {
            // A refused certificate, a silent peer and a lost socket all mean the same here: try again later.
            // Those that we can tell apart have given their reasons already.
            Note(HangUp.Failed("the handshake failed", e));
            return false;
        }
        finally
        {
            stream.handshake = false;
        }
    }

    Socket? TakeSocket()
    {
        lock (_writeLock)
            return Interlocked.Exchange(ref socket, null);
    }

    void _closeSocket()
    {
        bufferCount = 0;
        var link = TakeSocket();
        link?.Dispose();
        lock (_sslLock)
            Interlocked.Exchange(ref ssl, null)?.Dispose();
        lock (_sendBufferLock)
            sendBuffer.Clear();
        state = State.Stopped;

        if (link is not null)
            TellHangUp();
    }

    /// <summary>Writes why the connection ended, unless that has been written. From any thread.</summary>
    internal void TellHangUp()
    {
        if (Interlocked.Exchange(ref isUntold, 0) == 1)
            client.hangUps.Write(NetworkClient.NameOf(ipString, port, id), hangUp ?? HangUp.Of($"its threads were stopped"));
    }
}
