namespace Network;

/// <summary>The answer to a ping: its ticks unchanged, and the server's time.</summary>
public class PacketPong : Packet
{
    public long ticks;

    /// <summary>Counted from 1970.</summary>
    public long ticksServer;

    public PacketPong(short id) : base(id)
    {
    }

    public PacketPong(short id, int len, ByteData data) : base(id, data)
    {
        ticks = data.readInt64();
        ticksServer = data.readInt64();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt64(ticks);
        bd.writeInt64(ticksServer);
    }
}
