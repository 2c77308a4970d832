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

    // The last chunk of the contents being gathered claimed more to come and brought nothing.
    volatile bool chunksBringNothing;

    // Whose the chunks on this connection are.
    volatile ChunkPlaces chunkPlaces = new();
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
        // The main thread may reset the fields at any moment.
        var content = m_largePacketData;
        var places = chunkPlaces;

        // Chunks are an answer. Any other, such as the rest of a download that an earlier connection refused, begins in the middle
        // of a frame, and gathered it would be read as frames of any length. It does the game no harm as long as it is dropped.
        switch (places.Judge(content is not null, AwaitsContents, data, dataRemaining, out string why))
        {
            case ChunkPlaces.Whose.NoneAwaited:
                NetworkClient.RepeatedLines.PacketErrors.WriteWarning(
                    $"a chunk of contents came while none were awaited, with {data.Length} bytes and {dataRemaining} more claimed to come, and is dropped");
                return;
            case ChunkPlaces.Whose.Others:
                NetworkClient.RepeatedLines.PacketErrors.WriteWarning(
                    $"a chunk of contents came that is not of those awaited, with {data.Length} bytes and {dataRemaining} more claimed to come, {why}, and is dropped");
                return;
            case ChunkPlaces.Whose.Unclear:
                RefuseMixedContents(con, content, data, dataRemaining, why);
                return;
        }

        // Contents are read as frames, so they may add up to no more than the longest frame, whatever a chunk says of the rest.
        long come = (content?.count ?? 0) + (long)data.Length;
        if (come + Math.Max(dataRemaining, 0) > Frame.LongestBytes)
        {
            RefuseContents(con, content, data, come, dataRemaining);
            return;
        }

        if (content is null)
        {
            m_largePacketData = content = new ByteArray(dataLen);
            con?.sleepAfterSend = Math.Min(PauseMillisPerTimeout * customTimeoutList.requestClientConfigsDisconnections, LongestPauseMillis);
        }

        content.AddRange(data);
        if (dataRemaining > 0)
        {
            // A chunk that brings nothing is no progress. Asked for more at once, the server could answer so again without end; the
            // wait for the contents runs on, and contents that never come whole are blamed when it ends.
            chunksBringNothing = data.Length == 0;
            if (!chunksBringNothing)
            {
                sendPingThreaded(NetworkClient.PingTicks_sendMoreLargePacketData, ChunkBytesWanted);
                NoteDownloadProgress(dataRemaining);
            }

            return;
        }

        (m_largePacketData, chunksBringNothing) = (null, false);
        con?.sleepAfterSend = 0;
        customTimeoutList.requestClientConfigsDisconnections = 0;
        ReadLargeContent(con, content);
    }

    /// <summary>
    /// The wait for contents has ended. Where the last of their chunks claimed more to come and brought nothing, or only chunks that
    /// were not theirs followed it, they would never come whole: they are blamed, and this says why the connection ends. None where
    /// the chunks only stopped, as on a slow link.
    /// </summary>
    HangUp? RefuseUnfinishedContents(float waitSeconds)
    {
        if (m_largePacketData is not { } content)
            return null;

        int come = content.count;
        if (!chunksBringNothing)
            return chunkPlaces.StraysSinceTheLast ? RefuseStrandedContents(content, waitSeconds) : null;

        if (come == 0)
        {
            BlameContents(FirstFrameOf(content, []), "came in chunks that brought nothing");
            return HangUp.Of($"the server's chunks of contents claimed more to come and brought nothing for {waitSeconds} s", isFault: true);
        }

        BlameContents(FirstFrameOf(content, []), $"came in chunks that brought {come} bytes, then nothing");
        return HangUp.Of(
            $"the server's chunks of contents claimed more to come and brought nothing for {waitSeconds} s after the first {come} bytes", isFault: true);
    }

    // Only chunks that were not theirs came after the last of them: the contents' own next chunk may have been among those, if the
    // server's claims were wrong, and would come so again.
    HangUp RefuseStrandedContents(ByteArray content, float waitSeconds)
    {
        BlameContents(FirstFrameOf(content, []), $"came in chunks that broke off after {content.count} bytes, where only chunks that were not theirs followed");
        return HangUp.Of(
            $"the server's chunks of contents broke off after the first {content.count} bytes, and for {waitSeconds} s only chunks that were not theirs followed",
            isFault: true);
    }

    // A chunk that may as well be the awaited contents' as another's: nothing gathered of them can be trusted, and nothing is read.
    // Like contents too long to take, they are not asked for again, since the server's chunks would come so again.
    void RefuseMixedContents(ThreadedConnection? con, ByteArray? content, byte[] chunk, int remaining, string claimed) => Refuse(
        con, MessageType.ContentsMixed, FirstFrameOf(content, chunk),
        HangUp.Of(
            $"the server sent a chunk of contents that claims {chunk.Length + (long)remaining} bytes with those after it, {claimed}, and can't be told as theirs or another's",
            isFault: true));

    // Like a frame too long to take.
    void RefuseContents(ThreadedConnection? con, ByteArray? content, byte[] chunk, long come, int claimed) => Refuse(
        con, MessageType.FrameTooLong, FirstFrameOf(content, chunk),
        HangUp.Of(
            $"the server's contents in chunks claimed {claimed} bytes more after the {come} that had come, {come + claimed} in all, more than the {Frame.LongestBytes} that are taken",
            isFault: true));

    // Nothing of the contents is kept, what they held is blamed as the message says, and the connection ends, since the server would
    // only go on sending them.
    void Refuse(ThreadedConnection? con, MessageType blame, PacketID held, HangUp reason)
    {
        m_largePacketData = null;
        con?.sleepAfterSend = 0;
        addMessage(blame, (short)held);
        ((IFrameReceiver?)con ?? Client.con)?.End(reason);
    }

    /// <summary>A frame too long to take, as much of it as has come; the connection ends. From the thread that reads frames.</summary>
    internal void NoteFrameTooLong(ReadOnlySpan<byte> frame) => addMessage(MessageType.FrameTooLong, (short)WhatItHolds(frame));

    PacketID WhatItHolds(ReadOnlySpan<byte> frame) => Frame.Id(frame) == (short)PacketID.Large
        ? FirstFrameOf(m_largePacketData, frame[Math.Min(Frame.ChunkHeaderBytes, frame.Length)..])
        : (PacketID)Frame.Id(frame);

    // A chunk holds a part of contents: of those being gathered, or else of those that it begins. Where too little of them has
    // come to tell, or nothing but zeros, nothing is known of what they were.
    static PacketID FirstFrameOf(ByteArray? gathered, ReadOnlySpan<byte> chunk)
    {
        var start = gathered is null ? chunk : gathered.arr.AsSpan(0, gathered.count);
        return start.Length >= Packet.minLen ? (PacketID)Frame.Id(start) : PacketID.None;
    }

    // All of the contents have come: what they leave of a frame is missing for good, and is not waited for. Contents cut short, or
    // with nothing in them, are refused as those too long to take are.
    void ReadLargeContent(ThreadedConnection? con, ByteArray content)
    {
        if ((con ?? (IFrameReceiver?)Client.con) is not { } connection)
            return;

        int gathered = content.count;
        var frames = new GatheredFrames(connection, () => con is null ? Client.con == connection : con.state == NetworkClient.State.Encrypted);
        isReadingLargeContent = true;
        try
        {
            // Unlike the socket's buffer this one gets no second look, so a reader's cap must not leave anything behind.
            while (Frame.ReadAll(frames, ref content.arr, ref content.count) && frames.IsOpen)
            {
            }
        }
        finally
        {
            isReadingLargeContent = false;
        }

        bool isEmpty = gathered == 0;
        if (!frames.IsOpen || !isEmpty && content.count == 0)
            return;

        var held = content.count >= Packet.minLen ? (PacketID)Frame.Id(content.arr) : PacketID.None;
        addMessage(isEmpty ? MessageType.ContentsEmpty : MessageType.ContentsCutShort, (short)held);
        connection.End(isEmpty
            ? HangUp.Of($"the server sent contents of no bytes in chunks", isFault: true)
            : HangUp.Of($"the server's contents in chunks ended in the middle of a frame, {content.count} bytes into it", isFault: true));
    }

    /// <summary>Hands the frames of gathered contents on as the connection would, but never waits for more of them.</summary>
    sealed class GatheredFrames(IFrameReceiver connection, Func<bool> isConnected) : IFrameReceiver
    {
        bool hasEnded;

        /// <summary>No frame has ended the connection, nor has anything else.</summary>
        public bool IsOpen => !hasEnded && isConnected();

        public NetworkPacketHandler Session => connection.Session;

        public void HandOn(byte[] frames, int count, int length) => connection.HandOn(frames, count, length);

        public void End(HangUp reason)
        {
            hasEnded = true;
            connection.End(reason);
        }

        public void AwaitMore(int missing)
        {
        }
    }
}
