namespace Network;

/// <summary>The first packet in each direction: protocol versions are compared and the server gives out a token.</summary>
public class PacketVersion : Packet
{
    public short version;

    /// <summary>From the server its ticks since 1970; from the client the project's id.</summary>
    public long ticksServer;
    public long sessionToken;

    public PacketVersion(short id) : base(id)
    {
    }

    public PacketVersion(short id, int len, ByteData data) : base(id, data)
    {
        version = data.readInt16();
        ticksServer = data.readInt64();
        sessionToken = data.readInt64();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt16(version);
        bd.writeInt64(ticksServer);
        bd.writeInt64(sessionToken);
    }
}
