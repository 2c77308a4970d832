namespace Network;

// What the transport has to say about the connection itself.
public abstract partial class NetworkPacketHandler
{
    public enum MessageType
    {
        None = 0,
        Connected = 1,
        Disconnected = 2,
        VersionOk = 3,
        Ping = 4,
        ConnectOkStartHandshake = 5,
        WaitingForMoreData = 6,
        UpdateRequired = 7,
        FrameTooLong = 8,
        ContentsCutShort = 9,
        ContentsEmpty = 10,
        ContentsMixed = 11,
    }

    /// <summary>From any thread.</summary>
    public void addMessage(MessageType mt, long val) => arrivals.Add(new Arrival(new Message(mt, val), null));

    void _handleMessages(List<Message> messages)
    {
        foreach (var (type, data) in messages)
        {
            switch (type)
            {
                case MessageType.Connected:
                    gatewayList.stopCheckingLoadBalancer();
                    reset();
                    generalEvents.connected();
                    ticksStartedConnecting = data;
                    break;
                case MessageType.Disconnected:
                    reset();
                    break;
                case MessageType.Ping:
                    pingTotalCount++;
                    pingTotalMillis += (int)(Math.Max(data, 0) / TimeSpan.TicksPerMillisecond);
                    break;
                case MessageType.WaitingForMoreData:
                    NoteDownloadProgress((int)data);
                    break;
                case MessageType.FrameTooLong:
                    BlameContents((PacketID)data, "came too long to take");
                    break;
                case MessageType.ContentsCutShort:
                    BlameContents((PacketID)data, "came cut short");
                    break;
                case MessageType.ContentsEmpty:
                    BlameContents(PacketID.None, "came empty");
                    break;
                case MessageType.ContentsMixed:
                    BlameContents((PacketID)data, "came in chunks that could not be told from another's");
                    break;
            }
        }
    }

    /// <summary>
    /// By type, the data is when connecting began, a round trip in ticks, the bytes missing, the version required, the id of what a
    /// frame too long to take held (its own, or for chunks that of the first frame in their contents, or none where too little of
    /// them came to tell), the id of the frame that contents in chunks ended in (none where too little of it came to tell), or that
    /// of the first frame in contents whose chunks could not be told from another's.
    /// </summary>
    public readonly record struct Message(MessageType myType, long data);
}
