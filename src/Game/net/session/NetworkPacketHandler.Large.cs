namespace Network;

// Contents that come in chunks. The receiving thread gathers them and asks for more, so a download never waits for a frame.
public abstract partial class NetworkPacketHandler
{
    const int ChunkBytesWanted = 10240;
    const int ThreadedSendBufferBytes = 10240;
    const int PauseMillisPerTimeout = 100;
    const int LongestPauseMillis = 1000;

    readonly ByteData m_bdThreadedWrite = new() { m_data = new ByteArray(ThreadedSendBufferBytes) };
    volatile ByteArray? m_largePacketData;
    bool isReadingLargeContent;

    /// <summary>For the receiving thread, which has a writer of its own.</summary>
    public bool sendPingThreaded(long ticks, long ticksServer)
    {
        if (!canSendPackets())
            return false;

        new PacketPing(NetworkClient.PacketID_ping) { ticks = ticks, ticksServer = ticksServer }.write(m_bdThreadedWrite);
        bool sent = Client.sendData(m_bdThreadedWrite.m_data.arr, m_bdThreadedWrite.m_data.count);
        m_bdThreadedWrite.m_data.Clear();
        return sent;
    }

    bool handlePacket_threaded(ThreadedConnection? con, Packet packet)
    {
        if (packet is not PacketLarge chunk)
            return false;

        // Contents inside contents could be nested deep enough to overflow the stack.
        if (isReadingLargeContent)
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"large packet inside a large packet");
        else
            handlePacket_Large(con, chunk.dataLen, chunk.dataRemaining, chunk._data);
        return true;
    }

    void handlePacket_Large(ThreadedConnection? con, int dataLen, int dataRemaining, byte[] data)
    {
        // The main thread may reset the field at any moment.
        if (m_largePacketData is not { } content)
        {
            m_largePacketData = content = new ByteArray(dataLen);
            con?.sleepAfterSend = Math.Min(PauseMillisPerTimeout * customTimeoutList.requestClientConfigsDisconnections, LongestPauseMillis);
        }

        content.AddRange(data);
        if (dataRemaining > 0)
        {
            sendPingThreaded(NetworkClient.PingTicks_sendMoreLargePacketData, ChunkBytesWanted);
            NoteDownloadProgress(dataRemaining);
            return;
        }

        m_largePacketData = null;
        con?.sleepAfterSend = 0;
        customTimeoutList.requestClientConfigsDisconnections = 0;
        ReadLargeContent(con, content);
    }

    void ReadLargeContent(ThreadedConnection? con, ByteArray content)
    {
        isReadingLargeContent = true;
        try
        {
            // Unlike the socket's buffer this one gets no second look, so a reader's cap must not leave anything behind.
            int capacity = content.arr.Length;
            bool more = true;
            while (more)
            {
                more = con is null
                    ? Client.ReadGatheredFrames(ref content.arr, ref content.count)
                    : ThreadedConnection.readPackets(con, ref content.count, ref content.arr, ref capacity)
                        && con.state == NetworkClient.State.Encrypted;
            }
        }
        finally
        {
            isReadingLargeContent = false;
        }
    }
}
