using System.Net.Security;
using System.Net.Sockets;
using State = Network.NetworkClient.State;

namespace Network;

/// <summary>One connection of the callback mode, from its first attempt on.</summary>
public class ServerConnection(NetworkClient client) : IFrameReceiver
{
    public volatile Socket? socket;
    public volatile SslStream? sslStream;
    public byte[] buffer = [];
    public int dataInBuffer;
    public string ip = "";
    public ushort port;

    /// <summary>The number of the current socket's connection, which every line about it gives.</summary>
    public int id;
    public long ticksLastAlive;

    /// <summary>When the connect of the current socket began, which the session measures the login from.</summary>
    public long ticksStart;

    /// <summary>In milliseconds; -1 until it has been measured.</summary>
    public int lastPing = -1;
    public long ticksEnterState = Tools.getTicks();
    public long ticksLastPing = Tools.getTicks();

    /// <summary>Tells callbacks that come late to do nothing.</summary>
    public volatile bool closing;

    // The operations under way. A callback for any other belongs to an earlier socket of this record.
    public volatile Task? resultRead;
    public volatile Task? resultConnect;
    public volatile Task? resultAuthenticate;

    // Whoever notices first gives the reason; the line is written when the socket is closed. Cleared for each new socket.
    internal volatile HangUp? hangUp;

    readonly Lock lockWritesOngoing = new();
    volatile State m_state = State.Stopped;
    volatile int _writesOngoing;
    Task lastWrite = Task.CompletedTask;

    public State getState() => m_state;

    public void setState(State state)
    {
        ticksEnterState = Tools.getTicks();
        m_state = state;
    }

    /// <summary>Makes the record ready for frames.</summary>
    public void encrypted()
    {
        if (buffer.Length == 0)
            buffer = new byte[Frame.FirstBufferBytes];
        dataInBuffer = 0;
        setState(State.Encrypted);
    }

    public int numWritesOngoing() => _writesOngoing;

    public void incrementWritesOngoing()
    {
        lock (lockWritesOngoing)
            _writesOngoing = Math.Max(_writesOngoing, 0) + 1;
    }

    public void decrementWritesOngoing()
    {
        lock (lockWritesOngoing)
            _writesOngoing = Math.Max(_writesOngoing - 1, 0);
    }

    /// <summary>Starts a write once the earlier ones have ended, since a TLS stream takes one at a time.</summary>
    public Task QueueWrite(Func<Task> write)
    {
        incrementWritesOngoing();
        lock (lockWritesOngoing)
            return lastWrite = lastWrite.ContinueWith(_ => write(), TaskScheduler.Default).Unwrap();
    }

    /// <param name="reason">What the log gives, unless the connection is ending for another reason already.</param>
    public void close(HangUp? reason = null)
    {
        Note(reason ?? HangUp.ByGame);
        closing = true;
        var link = Interlocked.Exchange(ref socket, null);
        var tls = Interlocked.Exchange(ref sslStream, null);
        if (tls is not null)
            Shutdown(link, SocketShutdown.Both);
        link?.Dispose();
        tls?.Dispose();

        var before = m_state;
        setState(before is State.Handshake or State.Encrypted ? State.Disconnected : State.NotConnected);
        client.OnRecordClosed(this);

        // Only one caller gets the socket, so each connection is logged once.
        if (link is not null)
            client.hangUps.Write(NetworkClient.NameOf(ip, port, id), hangUp!);
    }

    /// <summary>Keeps the first reason that is given for the end of this socket.</summary>
    public void Note(HangUp reason) => Interlocked.CompareExchange(ref hangUp, reason, null);

    void IFrameReceiver.HandOn(byte[] frames, int count, int length) => client.HandOn(this, frames, count, length);

    NetworkPacketHandler IFrameReceiver.Session => client.packetHandler;

    void IFrameReceiver.End(HangUp reason) => close(reason);

    void IFrameReceiver.AwaitMore(int missing) => client.packetHandler.addMessage(NetworkPacketHandler.MessageType.WaitingForMoreData, missing);

    internal static void Shutdown(Socket? link, SocketShutdown how)
    {
        try
        {
            link?.Shutdown(how);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // It was down already.
        }
    }
}
