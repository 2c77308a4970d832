using System.Net.Security;
using System.Net.Sockets;
using State = Network.NetworkClient.State;

namespace Network;

// Writers fill one buffer while the send thread sends the other, so nobody ever waits for the socket.
public partial class ThreadedConnection
{
    const int SendBufferBytes = 10240;
    const int SendWaitMillis = 1000;

    readonly ManualResetEventSlim sendThreadReset = new(false);
    readonly Lock _sendBufferLock = new();
    readonly ByteArray sendBuffer1 = new(SendBufferBytes);
    readonly ByteArray sendBuffer2 = new(SendBufferBytes);
    ByteArray sendBuffer;
    volatile bool isSending;

    /// <summary>Whether closing now would drop bytes that have not reached the socket.</summary>
    public bool HasUnsentBytes
    {
        get
        {
            lock (_sendBufferLock)
                return sendBuffer.count > 0 || isSending;
        }
    }

    /// <summary>Queues bytes for the send thread, from any thread.</summary>
    public bool sendData(byte[] source, int offset, int len)
    {
        if (socket is null || encrypted && ssl is null || state != State.Encrypted && doubleStream is not { handshake: true })
            return false;

        lock (_sendBufferLock)
            sendBuffer.AddRange(source, offset, len);
        sendThreadReset.Set();
        return true;
    }

    void RunSendThread()
    {
        WarnIfMainThread();
        while (keepalive)
        {
            SendTurn();
            if (sendThreadReset.Wait(SendWaitMillis))
                sendThreadReset.Reset();
        }

        // The receive thread may be stuck in a connect or a handshake, and only losing its socket wakes it.
        if (!wasEstablished)
            socket?.Dispose();
    }

    void SendTurn()
    {
        if (state is State.Handshake or State.Encrypted)
            SendQueuedBytes();
        else if (state == State.NotConnected && timer.ElapsedMilliseconds > connectTimeout)
            TimeOut();
    }

    void SendQueuedBytes()
    {
        if (TakeSendBuffer() is not { } taken)
            return;

        try
        {
            Pause(simulateDelayMillis);
            if (doubleStream is not { handshake: false } stream)
                SendOnSocket(taken, 0);
            else if (ssl is { } tls)
                SendEncrypted(taken, tls, stream);
        }
        catch (Exception e) when (e is SocketException or IOException or InvalidOperationException)
        {
            // The server's reset met by a send is its end as much as when a read meets it.
            Drop(HangUp.OfStep("could not send", e, socket));
        }
        finally
        {
            taken.Clear();
            isSending = false;
        }
    }

    void TimeOut()
    {
        Note(HangUp.Of($"no connection within {connectTimeout / TimeSpan.MillisecondsPerSecond} s"));
        _closeSocket();
    }

    ByteArray? TakeSendBuffer()
    {
        lock (_sendBufferLock)
        {
            if (sendBuffer.count == 0)
                return null;

            var taken = sendBuffer;
            sendBuffer = taken == sendBuffer1 ? sendBuffer2 : sendBuffer1;
            isSending = true;
            return taken;
        }
    }

    void SendEncrypted(ByteArray plain, SslStream tls, DoubleMemoryStream stream)
    {
        // What a failed handshake left in the queue has no session to be encrypted in.
        if (state != State.Encrypted)
            return;

        lock (_sslLock)
            tls.Write(plain.arr, 0, plain.count);
        SendOnSocket(stream.writeBytes, sleepAfterSend);
    }

    void SendOnSocket(ByteArray bytes, int pauseMillis)
    {
        lock (_writeLock)
        {
            socket?.Send(bytes.arr, 0, bytes.count, SocketFlags.None);
            bytes.Clear();

            // Under the lock on purpose: it holds back the reads as well.
            Pause(pauseMillis);
        }
    }
}
