namespace Network;

/// <summary>Keeps the connection alive, or with a reserved tick value asks the server for something.</summary>
public class PacketPing : Packet
{
    /// <summary>The client's UTC ticks, counted from year 1.</summary>
    public long ticks;
    public long ticksServer;

    public PacketPing(short id) : base(id)
    {
    }

    public PacketPing(short id, int len, ByteData data) : base(id, data)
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
