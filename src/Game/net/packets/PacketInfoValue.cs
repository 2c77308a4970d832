/*
 * Carries a 16-bit type and a 64-bit number in a frame of 16 bytes: 6 of header, then 2 and 8.
 */
namespace Network;

/// <summary>One number, whose meaning is an <see cref="InfoType"/>.</summary>
public class PacketInfoValue : Packet
{
    public short infoType;
    public long values;

    public PacketInfoValue(short id) : base(id)
    {
    }

    public PacketInfoValue(short id, int len, ByteData data) : base(id, data)
    {
        infoType = data.readInt16();
        values = data.readInt64();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt16(infoType);
        bd.writeInt64(values);
    }
}
