/*
 * Starts, watches and ends the records of the callback mode. StartRecord opens a socket and puts
 * its record on the pending list, CheckRecords holds pending and current records to their time
 * limits, and RetryRecordsIfDue begins a new try only when the list is empty and con is null.
 * Worker threads change the list and con meanwhile, so the code here works on a local copy of what
 * it found.
 */
using System.Net;
using System.Net.Sockets;
using MessageType = Network.NetworkPacketHandler.MessageType;

namespace Network;

// The callback mode as the main thread sees it: the pending records and the current one, their time limits and reconnection.
// conLock may be held while the list's lock is taken, never the other way round.
public partial class NetworkClient
{
    const int ShortTimeoutConnecting = 2000;

    /// <summary>
    /// Adopt, OnRecordClosed and AbandonRecord change it under conLock; the checks read it without
    /// the lock, hence volatile.
    /// </summary>
    [NotCopied]
    public volatile ServerConnection? con;

    readonly Lock conLock = new();
    readonly Lock listConnectionAttemptsLock = new();
    readonly List<ServerConnection> listConnectionAttempts = [];

    public int PendingRecordCount
    {
        get
        {
            lock (listConnectionAttemptsLock)
                return listConnectionAttempts.Count;
        }
    }

    /// <summary>
    /// The long limit holds only when both host names are set and no other address is waiting for
    /// its turn.
    /// </summary>
    int ConnectLimitMillis =>
        otherGatewayAddressNotTried || hostDNS.Length == 0 || hostDNS6.Length == 0 ? ShortTimeoutConnecting : TimeoutConnecting;

    /// <summary>A current record that has lost its connection is let go; the next try comes at the pace of every other.</summary>
    internal void OnRecordClosed(ServerConnection sc)
    {
        // A pending record that closes is not con, so it changes nothing here and sends no
        // Disconnected.
        lock (conLock)
        {
            if (con != sc)
                return;

            (con, connected) = (null, false);
            packetHandler.addMessage(MessageType.Disconnected, 0);
        }
    }

    void AddPending(ServerConnection sc)
    {
        lock (listConnectionAttemptsLock)
        {
            // A reused record may still be listed, and Remove would take out only one of two
            // entries.
            if (!listConnectionAttempts.Contains(sc))
                listConnectionAttempts.Add(sc);
        }
    }

    void connectionAttemptRemove(ServerConnection sc)
    {
        lock (listConnectionAttemptsLock)
            listConnectionAttempts.Remove(sc);
    }

    ServerConnection? PendingRecordAt(int index)
    {
        lock (listConnectionAttemptsLock)
            return index < listConnectionAttempts.Count ? listConnectionAttempts[index] : null;
    }

    void Drop(ServerConnection sc, HangUp reason)
    {
        sc.close(reason);
        connectionAttemptRemove(sc);
    }

    // The gateway's other address is no retry: it is tried at once.
    void RetryRecordsIfDue()
    {
        if (con is not null || PendingRecordCount > 0)
            return;

        if (otherGatewayAddressNotTried)
            Retry();
        else if (TakeTurnToRetry())
            tryConnecting();
    }

    void CheckRecords()
    {
        // Backwards, because checkConnection may remove the record: if 1 of 0 to 2 goes, only 2
        // moves down, and it has been checked.
        for (int i = PendingRecordCount - 1; i >= 0; i--)
        {
            if (PendingRecordAt(i) is { } pending)
                checkConnection(pending);
        }

        if (con is { } current)
            checkConnection(current);
    }

    void checkConnection(ServerConnection sc)
    {
        var state = sc.getState();
        long elapsed = NetClock.MillisSince(sc.ticksEnterState);
        switch (state)
        {
            case State.Connecting when elapsed >= ConnectLimitMillis:
                Drop(sc, HangUp.Of($"no connection within {ConnectLimitMillis} ms"));
                break;
            // Unlike Drop, this leaves the record listed until a later pass finds it in one of the
            // dead states below.
            case State.Handshake when elapsed >= TimeoutHandshake:
                sc.close(HangUp.Of($"the handshake took longer than {TimeoutHandshake} ms"));
                if (connected)
                    sc.setState(State.Stopped);
                break;
            case State.Encrypted when elapsed >= TimeoutEncrypted:
                sc.close(HangUp.Silent(TimeoutEncrypted));
                break;
            case State.Encrypted when NetClock.MillisSince(sc.ticksLastPing) >= timeUntilPing:
                // Set before the sending, so the next ping is due a whole interval later even if
                // this one fails.
                sc.ticksLastPing = Tools.getTicks();
                SendKeepAlive();
                break;
            // Left on the list, a dead record would hold back every new try.
            case State.NotConnected or State.Stopped or State.Disconnected:
                connectionAttemptRemove(sc);
                break;
        }
    }

    bool StartRecord(IPAddress address, string ip, ushort port, ServerConnection? reuse)
    {
        if (address.AddressFamily is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
        {
            Log.WriteError($"unknown ip address family {address.AddressFamily}");
            return false;
        }

        var sc = reuse ?? new ServerConnection(this);
        try
        {
            // The old tasks are forgotten before closing goes back to false; the other way round,
            // a late end on the old socket could pass both tests in its callback.
            var link = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            (sc.resultRead, sc.resultAuthenticate, sc.resultConnect) = (null, null, null);
            (sc.socket, sc.ip, sc.port, sc.lastPing, sc.closing, sc.hangUp) = (link, ip, port, -1, false, null);
            sc.id = NextConnectionId();
            sc.ticksStart = Tools.getTicks();
            var connect = sc.resultConnect = link.ConnectAsync(address, port);
            sc.setState(State.Connecting);
            AddPending(sc);
            // Comes last, since the callback may run at once on a worker: a later setState would
            // overwrite Handshake, and a later AddPending would list a record already dropped.
            WhenDone(connect, OnConnectCallback, sc);
            return true;
        }
        catch (SocketException e)
        {
            sc.close(HangUp.Failed("could not connect", e));
            return false;
        }
    }

    void CloseCurrentRecord(State nextState, HangUp reason)
    {
        lock (conLock)
        {
            if (con is not { } current)
                return;

            current.close(reason);
            current.setState(nextState);
        }
    }

    void ClosePendingRecords(State nextState, HangUp reason)
    {
        // Drop takes the first record off the list, which is what ends this loop.
        while (PendingRecordAt(0) is { } pending)
        {
            Drop(pending, reason);
            pending.setState(nextState);
        }
    }

    void AbandonRecord()
    {
        lock (conLock)
        {
            if (con is not { } current)
                return;

            current.closing = true;
            // Only receiving is shut down. Queued writes hold the socket and stream in their own
            // lambdas, so clearing the record's fields does not take these from them.
            ServerConnection.Shutdown(current.socket, SocketShutdown.Receive);
            (current.socket, current.sslStream, con, connected) = (null, null, null, false);
            connectionAttemptRemove(current);
        }
    }
}
