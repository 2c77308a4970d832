/*
 * Keeps an estimate of the server's time and matches ping replies to their callbacks by the ticks
 * that each ping carried. sendPing stores the callback and sends; handlePacket_Pong, called when a
 * pong is dispatched, sets the clock again and runs the callback. _update adds each frame's time
 * to the accumulator, and _reset clears the waits and totals but leaves the clock running.
 */
namespace Network;

// Pings, and the server's clock, which their answers keep set.
public abstract partial class NetworkPacketHandler
{
    const long serverTime_epochTicks = Tools.TicksEpoch;

    /// <summary>
    /// Both grow in _handleMessages, which drops the fraction of each round trip: 25,000 ticks add
    /// 2 ms.
    /// </summary>
    public int pingTotalMillis;
    public int pingTotalCount;

    readonly List<PingWait> listPingWaits = new(3);
    long serverTime_ticksServer;
    float serverTime_accumulator;

    public delegate void DPingFinished(long ticks);

    public static int GetServerTimeInIntFormatMinusEpoch() =>
        (int)((_instance.getTicksServer() - serverTime_epochTicks) / TimeSpan.TicksPerSecond);

    /// <summary>The server's UTC ticks, counted from year 1 like ours.</summary>
    public long getTicksServer()
    {
        // Zero means that no server time has come yet. An accumulator of 1.5 s adds 15,000,000
        // ticks to the last server time.
        if (serverTime_ticksServer != 0)
            return serverTime_ticksServer + (long)((double)serverTime_accumulator * TimeSpan.TicksPerSecond);

        if (isNetworkingEnabled())
            Log.WriteError("getTicksServer() called too early");
        return Tools.getTicks();
    }

    /// <summary>In seconds.</summary>
    public float elapsedSinceServerTicks(long ticks) =>
        (getTicksServer() - ticks) / TimeSpan.TicksPerMillisecond / (float)TimeSpan.MillisecondsPerSecond;

    /// <summary>Pings with these ticks, or with the time if they are 0. False while the session cannot send.</summary>
    public bool sendPing(long ticks, DPingFinished? del, bool checkTicks)
    {
        if (!canSendPackets())
            return false;

        if (ticks == 0)
            ticks = Tools.getTicks();
        if (checkTicks && ticks < NetworkClient.PacketPingValidTicksMin)
        {
            Log.WriteError($"reserved ticks value used {ticks}");
            ticks = NetworkClient.PacketPingValidTicksMin;
        }

        if (del is not null)
            listPingWaits.Add(new PingWait(ticks, del));
        Send(new PacketPing(NetworkClient.PacketID_ping) { ticks = ticks });
        return true;
    }

    /// <summary>
    /// The accumulator restarts with the new base, or the time before it would be counted twice.
    /// </summary>
    internal void SetServerClock(long ticksSinceEpoch) =>
        (serverTime_ticksServer, serverTime_accumulator) = (serverTime_epochTicks + ticksSinceEpoch, 0f);

    void handlePacket_Pong(PacketPong packet)
    {
        SetServerClock(packet.ticksServer);
        // A pong that nobody waits for still sets the clock. If two waits share the same ticks,
        // the newest is answered first.
        int index = listPingWaits.FindLastIndex(wait => wait.ticks == packet.ticks);
        if (index < 0)
            return;

        // The callback may reset the session.
        listPingWaits[index].finished(packet.ticks);
        // Had the callback emptied the list, RemoveAt would throw.
        if (index < listPingWaits.Count)
            listPingWaits.RemoveAt(index);
    }

    public readonly record struct PingWait(long ticks, DPingFinished finished);
}
