using System.Net.Security;
using System.Net.Sockets;
using MessageType = Network.NetworkPacketHandler.MessageType;
using State = Network.NetworkClient.State;

namespace Network;

// From the socket to the session: TLS records are decrypted into the receive buffer, which is cut into frames.
public partial class ThreadedConnection : IFrameReceiver
{
    const int PollMillis = 250;
    const int MostRecordsPerPass = 1001;
    const int LargestRecordBytes = 16384;

    readonly byte[] record = new byte[LargestRecordBytes];
    byte[] buffer = [];
    int bufferCapacity;
    int bufferCount;
    bool hasFramesLeft;

    /// <summary>Hands the whole frames in a buffer to the session and removes them. True if it stopped at its cap with more left.</summary>
    public static bool readPackets(ThreadedConnection me, ref int bufferCount, ref byte[] buffer, ref int bufferCapacity)
    {
        bool isCapped = Frame.ReadAll(me, ref buffer, ref bufferCount);
        bufferCapacity = buffer.Length;
        return isCapped;
    }

    void Receive()
    {
        // Frames that the last pass had no time for come before any new bytes, which may be long in coming.
        if (hasFramesLeft)
            hasFramesLeft = readPackets(this, ref bufferCount, ref buffer, ref bufferCapacity);
        else if (socket is not { } link)
            LogError("runReceiveThread_encrypted socket null");
        else if (doubleStream is { } stream)
            ReceiveRecords(stream);
        else if (link.Poll(pollTimeoutValueMillis(PollMillis), SelectMode.SelectRead))
            ReadRecord();
    }

    void ReceiveRecords(DoubleMemoryStream stream)
    {
        // Records that the last pass left behind must not wait for bytes that may never come. They are taken first in the next
        // pass, so a burst of records is no fault, and is not logged.
        if (!stream.IsFullRecordAvailable() && stream.ReadFromSocket(PollMillis) <= 0)
            return;

        for (int records = 0; records < MostRecordsPerPass && state == State.Encrypted && stream.IsFullRecordAvailable(); records++)
            ReadRecord();
    }

    void ReadRecord()
    {
        var (link, tls) = (socket, ssl);
        if (link is null || encrypted && tls is null)
        {
            LogError(encrypted ? $"ssl or socket null {tls is null} {link is null}" : "socket null ");
            Drop(HangUp.Of($"its socket was gone"));
            return;
        }

        int count = ReadPlainBytes(link, tls);
        if (count > 0)
            Append(record.AsSpan(0, count));
        else
            Drop(HangUp.ByServer);
    }

    // Always a whole record: a part left inside the TLS layer would be stranded until the next record came.
    int ReadPlainBytes(Socket link, SslStream? tls)
    {
        try
        {
            lock (tls is null ? _writeLock : _sslLock)
                return tls?.Read(record, 0, record.Length) ?? link.Receive(record);
        }
        catch (Exception e) when (e is SocketException or IOException or InvalidOperationException)
        {
            Note(HangUp.OfRead(e, link));
            return 0;
        }
    }

    void Append(ReadOnlySpan<byte> bytes)
    {
        if (bufferCapacity == 0)
            buffer = new byte[bufferCapacity = Frame.FirstBufferBytes];

        while (!bytes.IsEmpty && state == State.Encrypted)
        {
            int taken = Math.Min(bytes.Length, bufferCapacity - bufferCount);
            bytes[..taken].CopyTo(buffer.AsSpan(bufferCount));
            bytes = bytes[taken..];
            bufferCount += taken;
            if (bufferCount < Packet.minLen)
                continue;

            Pause(simulateDelayMillis);
            hasFramesLeft = readPackets(this, ref bufferCount, ref buffer, ref bufferCapacity);
        }
    }

    NetworkPacketHandler IFrameReceiver.Session => Session;

    void IFrameReceiver.End(HangUp reason) => Drop(reason);

    void IFrameReceiver.AwaitMore(int missing) => Session.addMessage(MessageType.WaitingForMoreData, missing);

    // Whatever is wrong with one frame, the frames behind it still count.
    void IFrameReceiver.HandOn(byte[] frames, int count, int length)
    {
        try
        {
            short packetId = Frame.Id(frames);
            if (Session.buildPacket(frames, length, packetId) is not { } packet)
            {
                client.hangUps.PacketErrors.WriteUnknownId(packetId, $" len {length} buffer hex {Frame.Hex(frames, count)} id {id}");
            }
            else if (!packet.Fills(length))
            {
                LogPacketError($"invalid packet received {packetId}", $" valid {packet.m_valid} needLen {length} gotLen {packet.m_len}"
                    + $" buffer hex {Frame.Hex(frames, count)}");
            }
            else
            {
                Accept(packet);
            }
        }
        catch (Exception e)
        {
            client.hangUps.PacketErrors.WriteException("reading a frame", e, $" id {id}");
        }
    }

    // A server may send any number of them; the log keeps the first of each kind.
    void LogPacketError(string kind, string details) => client.hangUps.PacketErrors.WriteError(kind, $"{kind}{details} id {id}");

    void Accept(Packet packet)
    {
        timeSinceLastAlive = 0f;
        if (packet is PacketPong { ticks: >= NetworkClient.PacketPingValidTicksMin } pong)
        {
            long roundTrip = Tools.getTicks() - pong.ticks;
            lastPing = roundTrip / TimeSpan.TicksPerMillisecond;
            Session.addMessage(MessageType.Ping, roundTrip);
        }

        Session.addPacket(this, packet);
    }
}
