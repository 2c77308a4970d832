namespace Network;

/// <summary>One chunk of a content that is too big for a frame. Put together, the chunks are a sequence of frames.</summary>
public class PacketLarge : Packet
{
    public int dataRemaining;
    public int dataLen;
    public byte[] _data = [];

    public PacketLarge(short id) : base(id)
    {
    }

    public PacketLarge(short id, int len, ByteData data) : base(id, data)
    {
        if (TakeLength(data.readInt32(), out dataRemaining) && ReadRun(data.readInt32(), out dataLen, out _data))
            EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(dataRemaining);
        WriteRun(_data, out dataLen);
    }
}
