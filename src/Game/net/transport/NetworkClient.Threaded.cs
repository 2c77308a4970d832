using System.Net;
using MessageType = Network.NetworkPacketHandler.MessageType;

namespace Network;

// The default transport mode, in which every attempt has threads of its own. Main thread only.
public partial class NetworkClient
{
    const int MostAttempts = 12;
    const int MostAttemptsPerAddress = 3;

    // An ended connection has given its own reason.
    static readonly HangUp Ended = HangUp.Of($"its threads ended");

    [NotCopied]
    public readonly List<ThreadedConnection> listThreadedConnectionAttempts = [];

    [NotCopied]
    public volatile ThreadedConnection? conThreaded;

    public ThreadedConnection? getThreadedCon() => conThreaded;

    public string? getConnectedServerIp() => conThreaded?.ipString;

    public int countMatchingThreadedConnectionAttempts(string ip, int port) =>
        listThreadedConnectionAttempts.Count(attempt => attempt.ipString == ip && attempt.getPort() == port);

    static bool HasEnded(ThreadedConnection connection) => !connection.alive() || connection.state is State.Stopped or State.Disconnected;

    /// <summary>
    /// The reason counts only if the connection has not ended for another already. A connection that the game ends is told here and
    /// now, not by its receive thread, which notices later: after a quit, the log would no longer be listening.
    /// </summary>
    void GiveUp(ThreadedConnection connection, HangUp reason)
    {
        connection.Drop(reason);
        connection.stop();
        if (reason != Ended)
            connection.TellHangUp();
    }

    bool StartAttempt(IPAddress address, ushort port)
    {
        if (countMatchingThreadedConnectionAttempts(address.ToString(), port) < MostAttemptsPerAddress)
            listThreadedConnectionAttempts.Add(new ThreadedConnection(address, port, encrypted, simulateDelayMillis));
        return true;
    }

    void RetryAttemptsIfDue()
    {
        if (conThreaded is not null || !TakeTurnToRetry())
            return;

        if (listThreadedConnectionAttempts.Count <= MostAttempts)
            tryConnecting();
    }

    void CheckCurrentConnection()
    {
        if (conThreaded is not { } current)
            return;

        bool hasEnded = HasEnded(current);
        if (!hasEnded && KeepAlive(current))
            return;

        GiveUp(current, hasEnded ? Ended : HangUp.Silent(TimeoutEncrypted));
        (conThreaded, connected) = (null, false);
        packetHandler.addMessage(MessageType.Disconnected, 0);
    }

    /// <summary>Pings when it is time. False when the server has been silent for too long.</summary>
    bool KeepAlive(ThreadedConnection current)
    {
        current.timeSinceLastPingAttempt += Time.UnscaledDelta;
        current.timeSinceLastAlive += Time.UnscaledDelta;
        if (current.timeSinceLastPingAttempt * TimeSpan.MillisecondsPerSecond < timeUntilPing)
            return current.timeSinceLastAlive * TimeSpan.MillisecondsPerSecond < TimeoutEncrypted;

        current.timeSinceLastPingAttempt = 0f;
        SendKeepAlive();
        return true;
    }

    void CheckAttempts()
    {
        for (int i = listThreadedConnectionAttempts.Count - 1; i >= 0; i--)
        {
            var attempt = listThreadedConnectionAttempts[i];
            bool isReady = attempt.state == State.Encrypted;
            if (!isReady && !HasEnded(attempt))
                continue;

            listThreadedConnectionAttempts.RemoveAt(i);
            if (isReady && conThreaded is null)
                Adopt(attempt);
            else
                GiveUp(attempt, isReady ? HangUp.Of($"another connection was up first") : Ended);
        }
    }

    void Adopt(ThreadedConnection attempt)
    {
        (conThreaded, connected) = (attempt, true);
        packetHandler.addMessage(MessageType.Connected, attempt.ticksStart);
    }
}
