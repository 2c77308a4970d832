namespace Network;

// Packets in and out: built on the receiving thread, dispatched and written on the main thread.
public abstract partial class NetworkPacketHandler
{
    const int SendBufferBytes = 102400;

    [NotCopied]
    public readonly PacketInfo[] packetInfos = new PacketInfo[(int)PacketID.MAX];

    readonly ByteData m_bdRead = new();
    readonly ByteData m_bdWrite = new() { m_data = new ByteArray(SendBufferBytes) };

    public delegate void DHandlePacket(Packet packet);

    ByteArray m_dataWrite => m_bdWrite.m_data;

    public static string packetIdToName(short id) => ((PacketID)id).ToString();

    public ByteData getByteDataRead() => m_bdRead;

    public ByteData getByteDataWrite() => m_bdWrite;

    /// <summary>Reads the frame at the start of the buffer, on the receiving thread. Null for a kind that no server sends us.</summary>
    public Packet? buildPacket(byte[] buff, int len, short packetID)
    {
        (m_bdRead.m_readData, m_bdRead.m_length) = (buff, len);
        return (PacketID)packetID switch
        {
            PacketID.Ping => new PacketPing(packetID, len, m_bdRead),
            PacketID.Pong => new PacketPong(packetID, len, m_bdRead),
            PacketID.Version => new PacketVersion(packetID, len, m_bdRead),
            PacketID.LoginClient => new PacketLoginClient(packetID, len, m_bdRead),
            PacketID.InfoValue => new PacketInfoValue(packetID, len, m_bdRead),
            PacketID.SomeLogin => new PacketSomeLogin(packetID, len, m_bdRead),
            PacketID.SaveData => new PacketSaveData(packetID, len, m_bdRead),
            PacketID.GetBossDifficultyReply => new PacketGetBossDifficultyReply(packetID, len, m_bdRead),
            PacketID.ClientConfigs => new PacketClientConfigs(packetID, len, m_bdRead),
            PacketID.Large => new PacketLarge(packetID, len, m_bdRead),
            PacketID.ClaimPromoCode => new PacketClaimPromoCode(packetID, len, m_bdRead),
            PacketID.SaveDataQuillo => new PacketSaveDataQuillo(packetID, len, m_bdRead),
            PacketID.GetHighscores => new PacketGetHighscores(packetID, len, m_bdRead),
            PacketID.ResolveSomeId => new PacketResolveSomeId(packetID, len, m_bdRead),
            PacketID.GDPRRequest => new PacketGDPR(packetID, len, m_bdRead),
            PacketID.SaveDataHarvo => new PacketSaveDataHarvo(packetID, len, m_bdRead),
            _ => null,
        };
    }

    /// <summary>On the receiving thread. Callback mode has no connection to give.</summary>
    public void addPacket(ThreadedConnection? con, Packet p)
    {
        if (!handlePacket_threaded(con, p))
            arrivals.Add(new Arrival(default, p));
    }

    /// <summary>Sends what has been written. Without a connection it is lost.</summary>
    public bool flushData()
    {
        bool sent = Client.sendData(m_dataWrite.arr, m_dataWrite.count);
        m_dataWrite.count = 0;
        return sent;
    }

    /// <summary>Writes a packet and flushes, whatever the state of the login.</summary>
    internal bool Send(Packet packet)
    {
        packet.write(m_bdWrite);
        return flushData();
    }

    void Dispatch(Packet packet)
    {
        short id = packet.m_id;
        if (id < 1 || id >= packetInfos.Length)
        {
            LogPacketError($"unknown packet {id} {packetIdToName(id)}");
            return;
        }

        ref var info = ref packetInfos[id];
        if (info.disableReceive)
            return;

        info.countReceived++;
        info.bytesReceived += packet.m_len;
        info.handlerBefore?.Invoke(packet);
        bool handled = info.handlerBefore is not null || handlePacket(packet);
        if (info.handlerAfter is not null)
            info.handlerAfter(packet);
        else if (!handled)
            LogPacketError($"packet not handled {id} {packetIdToName(id)}");
    }

    // A server may send any number of them, as a flood of pings; the log keeps the first of each id.
    static void LogPacketError(string error) => Client.hangUps.PacketErrors.WriteError(error, error);

    /// <summary>False leaves the packet to the game's own hook, even where the session has done its part.</summary>
    bool handlePacket(Packet packet)
    {
        switch (packet)
        {
            case PacketPong pong:
                handlePacket_Pong(pong);
                return true;
            case PacketVersion version:
                generalEvents.handlePacket_Version(version);
                return true;
            case PacketLoginClient login:
                generalEvents.handlePacket_LoginClient(login);
                return true;
            case PacketInfoValue info:
                generalEvents.handlePacket_InfoValue(info);
                return true;
            case PacketSomeLogin login:
                currentSomeLoginHandler?.Invoke(login);
                return true;
            case PacketClientConfigs when userId < VALID_USERID || !saveReceived:
                LogPacketError("not logged in. Cannot receive " + packetIdToName(packet.m_id));
                return true;
            case PacketClientConfigs configs:
                handlePacket_ClientConfigs(configs);
                return true;
            case PacketClaimPromoCode when !_waitingForClaimPromoCode:
                NetworkClient.RepeatedLines.PacketErrors.WriteError($"a promo code reply that was not asked for");
                return true;
            case PacketClaimPromoCode:
                EndPromoCodeWait();
                return false;
            case PacketResolveSomeId resolved:
                generalEvents.handlePacket_ResolveSomeId(resolved);
                return false;
            case PacketGDPR reply:
                generalEvents.handlePacket_GDPR(reply);
                return false;
            case PacketPing or PacketSaveData or PacketGetBossDifficultyReply or PacketSaveDataQuillo or PacketGetHighscores:
                return false;
            default:
                LogPacketError($"unhandled packet {packet.m_id}");
                return false;
        }
    }

    /// <summary>The counts and hooks of one packet id.</summary>
    public struct PacketInfo
    {
        public bool disableReceive;
        public int countReceived;
        public int bytesReceived;

        /// <summary>Takes the place of the session's own handler.</summary>
        public DHandlePacket? handlerBefore;
        public DHandlePacket? handlerAfter;
    }
}
