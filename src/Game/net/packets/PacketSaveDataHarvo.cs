namespace Network;

/// <summary>Carries this game's whole saved progress, in either direction.</summary>
public class PacketSaveDataHarvo : Packet
{
    public int version;
    public int timestamp;
    public int generationCount;
    public int saveDataLen;
    public byte[] saveData = [];
    public short hashLen;
    public byte[] hash = [];

    public PacketSaveDataHarvo(short id) : base(id)
    {
    }

    public PacketSaveDataHarvo(short id, int len, ByteData data) : base(id, data)
    {
        version = data.readInt32();
        timestamp = data.readInt32();
        generationCount = data.readInt32();
        if (ReadRun(data.readInt32(), out saveDataLen, out saveData)
            && ReadRun(data.readInt16(), out hashLen, out hash))
        {
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(version);
        bd.writeInt32(timestamp);
        bd.writeInt32(generationCount);
        WriteRun(saveData, out saveDataLen);
        WriteRun(hash, out hashLen);
    }
}
