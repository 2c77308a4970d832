/*
 * Takes a record from connect to received packets, where the end of each task starts the next
 * step: connect, a TLS handshake if encrypted is set, Adopt, then one read at a time. The connect,
 * handshake and read tasks are kept in fields of the record. Their callbacks return at once if the
 * record is closing or the field holds another task, so a late end changes nothing. HandOn makes
 * packets of frames, and SendOnRecord queues writes on the current record.
 */
using System.Net.Security;
using System.Net.Sockets;
using MessageType = Network.NetworkPacketHandler.MessageType;

namespace Network;

// The callback mode's completions, which run on the platform's worker threads.
public partial class NetworkClient
{
    const int TlsTimeoutMillis = 5000;
    const int LeastCipherBits = 128;

    // Never inline, so that a burst of data cannot pile reads up on the stack. An error ends the record, not the process.
    static void WhenDone<T>(T operation, Action<T, ServerConnection> callback, ServerConnection sc) where T : Task => operation.ContinueWith(
        _ =>
        {
            // The continuation also runs when the operation failed or was cancelled, so a callback
            // that cares must ask the task; the catches see only what the callback itself throws.
            try
            {
                callback(operation, sc);
            }
            catch (Exception e) when (e is SocketException or IOException or InvalidOperationException)
            {
                sc.close(HangUp.Failed("the socket failed", e));
            }
            catch (Exception e)
            {
                RepeatedLines.WriteError("an error", e);
                sc.close(HangUp.Failed("an error", e));
            }
        },
        TaskScheduler.Default);

    static bool IsSecure(SslStream? tls) => tls is { IsEncrypted: true, IsSigned: true };

#pragma warning disable SYSLIB0058 // The suggested replacement names the cipher suite but does not tell its strength.
    /// <summary>
    /// Asked after the handshake, while IsSecure is asked again around reads and sends. A strength
    /// of 128 passes, 112 does not.
    /// </summary>
    static bool IsStrong(SslStream? tls) => tls is { IsAuthenticated: true, CipherStrength: >= LeastCipherBits };
#pragma warning restore SYSLIB0058

    static void OnSendCallback(Task write, ServerConnection sc) => sc.decrementWritesOngoing();

    void OnConnectCallback(Task connect, ServerConnection sc)
    {
        if (sc.closing || sc.resultConnect != connect || sc.socket is not { } link)
            return;

        sc.resultConnect = null;
        // A reset here comes from a server that took the connection and ended it at once.
        if (!connect.IsCompletedSuccessfully || !link.Connected || con is not null)
        {
            // con is read without conLock here, which only spares a handshake: Adopt asks again
            // under the lock. The task wraps the real cause in an AggregateException, hence
            // InnerException.
            Drop(sc, con is null ? HangUp.OfStep("could not connect", connect.Exception?.InnerException, null) : HangUp.Of($"another connection was up first"));
            return;
        }

        MarkAlive(sc);
        if (encrypted)
            BeginHandshake(sc, link);
        else
            Adopt(sc);
    }

    void BeginHandshake(ServerConnection sc, Socket link)
    {
        sc.setState(State.Handshake);
        var tls = sc.sslStream = new SslStream(new NetworkStream(link, ownsSocket: false), leaveInnerStreamOpen: true)
        {
            ReadTimeout = TlsTimeoutMillis,
            WriteTimeout = TlsTimeoutMillis,
        };
        // Stored before WhenDone, because the callback compares its task with this field and would
        // take a handshake that ended sooner for a stale one.
        var authenticate = sc.resultAuthenticate = tls.AuthenticateAsClientAsync(TlsOptions(sc.ip, sc.Note));
        WhenDone(authenticate, OnAuthenticateCallback, sc);
    }

    void OnAuthenticateCallback(Task authenticate, ServerConnection sc)
    {
        if (sc.closing || sc.resultAuthenticate != authenticate)
            return;

        sc.resultAuthenticate = null;
        // A server that closes before the handshake ends the connection as it would after it, as in the threaded mode.
        if (authenticate.IsCompletedSuccessfully && sc.socket is { Connected: true } && IsStrong(sc.sslStream))
            Adopt(sc);
        else
            Drop(sc, HangUp.OfStep("the handshake failed", authenticate.Exception?.InnerException, sc.socket));
    }

    void Adopt(ServerConnection sc)
    {
        // Test and change are one step: of two records that are ready at once, the second finds
        // con set and is dropped.
        lock (conLock)
        {
            if (con is not null || sc.closing)
            {
                Drop(sc, HangUp.Of($"another connection was up first"));
                return;
            }

            sc.encrypted();
            (con, connected) = (sc, true);
            if (encrypted)
                connectionAttemptRemove(sc);
            // Queued under conLock, as Disconnected is in OnRecordClosed, so the two messages come
            // in the order in which con changed.
            packetHandler.addMessage(MessageType.Connected, sc.ticksStart);
        }

        MarkAlive(sc);
        setupReceiveCallback(sc);
    }

    void MarkAlive(ServerConnection sc) => ticksLastAlive = sc.ticksLastAlive = Tools.getTicks();

    bool setupReceiveCallback(ServerConnection sc)
    {
        var tls = sc.sslStream;
        if (sc.socket is not { } link || sc.getState() != State.Encrypted)
            return false;

        if (encrypted && !IsSecure(tls))
        {
            sc.close(HangUp.Of($"the stream is no longer secure"));
            return false;
        }

        // The frame reader has grown a full buffer that holds part of a frame, so there is always room.
        var room = sc.buffer.AsMemory(sc.dataInBuffer);
        // With 300 bytes held in a buffer of 4096, the read may fill the last 3796. With no room
        // at all it would give 0, which OnReceiveCallback takes for the server's end.
        var read = (tls?.ReadAsync(room) ?? link.ReceiveAsync(room)).AsTask();
        sc.resultRead = read;
        WhenDone(read, OnReceiveCallback, sc);
        return true;
    }

    void OnReceiveCallback(Task<int> read, ServerConnection sc)
    {
        if (sc.closing || sc.resultRead != read)
            return;

        if (!read.IsCompletedSuccessfully || read.Result <= 0 || !(encrypted ? IsSecure(sc.sslStream) : sc.socket is { Connected: true }))
        {
            sc.close(read.IsCompletedSuccessfully ? HangUp.ByServer : HangUp.OfRead(read.Exception?.InnerException, sc.socket));
            return;
        }

        sc.dataInBuffer += read.Result;
        MarkAlive(sc);
        ReadFramesThenListen(sc, read);
    }

    // Frames that one pass had no time for are read in the next, before the record waits for bytes that may be long in coming.
    void ReadFramesThenListen(ServerConnection sc, Task read)
    {
        // No read is pending while frames are taken out, so Frame.ReadAll may replace the buffer.
        // The finished read is handed from pass to pass only as the mark to compare with
        // resultRead.
        if (sc.closing || sc.resultRead != read)
            return;

        if (Frame.ReadAll(sc, ref sc.buffer, ref sc.dataInBuffer))
            WhenDone(Task.CompletedTask, (_, record) => ReadFramesThenListen(record, read), sc);
        else
            setupReceiveCallback(sc);
    }

    /// <summary>
    /// A frame with an unknown id or a wrong length is skipped and the connection goes on, but
    /// ticksEnterState stays, so a server that sends nothing better runs into TimeoutEncrypted.
    /// </summary>
    internal void HandOn(ServerConnection sc, byte[] buffer, int count, int length)
    {
        short id = Frame.Id(buffer);
        if (packetHandler.buildPacket(buffer, length, id) is not { } packet)
        {
            hangUps.PacketErrors.WriteUnknownId(id, $" len {length} buffer hex {Frame.Hex(buffer, count)} id {sc.id}");
            return;
        }

        if (!packet.Fills(length))
        {
            hangUps.PacketErrors.WriteError(
                $"invalid packet received {id}", $"invalid packet received {id} needLen {length} gotLen {packet.m_len} buffer hex {Frame.Hex(buffer, count)} id {sc.id}");
            return;
        }

        // As in the threaded mode, only a whole frame shows that the server is there: bytes dripping in don't.
        sc.ticksEnterState = Tools.getTicks();
        if (packet is PacketPong pong)
        {
            // A difference of 450,000 ticks makes lastPing 45 ms, while the Ping message carries
            // the ticks themselves.
            long roundTrip = Tools.getTicks() - pong.ticks;
            sc.lastPing = (int)(roundTrip / TimeSpan.TicksPerMillisecond);
            packetHandler.addMessage(MessageType.Ping, roundTrip);
        }

        packetHandler.addPacket(null, packet);
    }

    bool SendOnRecord(byte[] data, int len)
    {
        if (con is not { socket: { } link } sc || sc.getState() != State.Encrypted)
            return false;

        var tls = sc.sslStream;
        try
        {
            if (encrypted && !(IsSecure(tls) && tls!.CanWrite))
                return false;

            // A copy, since the write may start after the caller has filled data anew. The lambda
            // leaves the start to QueueWrite, as an SslStream refuses overlapping writes.
            byte[] bytes = data[..len];
            WhenDone(sc.QueueWrite(() => tls?.WriteAsync(bytes).AsTask() ?? link.SendAsync(bytes)), OnSendCallback, sc);
            return true;
        }
        catch (InvalidOperationException e)
        {
            hangUps.WriteError("sendPacket", e);
            return false;
        }
    }
}
