namespace Network;

/// <summary>Another game's save format, which this game reads and ignores.</summary>
public class PacketSaveDataQuillo : Packet
{
    public short version;
    public short intsLen;
    public byte[] ints = [];
    public short longsLen;
    public byte[] longs = [];
    public short charactersLen;
    public byte[] characters = [];
    public short vehiclesLen;
    public byte[] vehicles = [];
    public short mysteryBoxesLen;
    public byte[] mysteryBoxes = [];
    public int extraLen;
    public byte[] extra = [];

    public PacketSaveDataQuillo(short id) : base(id)
    {
    }

    public PacketSaveDataQuillo(short id, int len, ByteData data) : base(id, data)
    {
        version = data.readInt16();
        if (ReadRun(data.readInt16(), out intsLen, out ints)
            && ReadRun(data.readInt16(), out longsLen, out longs)
            && ReadRun(data.readInt16(), out charactersLen, out characters)
            && ReadRun(data.readInt16(), out vehiclesLen, out vehicles)
            && ReadRun(data.readInt16(), out mysteryBoxesLen, out mysteryBoxes)
            && ReadRun(data.readInt32(), out extraLen, out extra))
        {
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt16(version);
        WriteRun(ints, out intsLen);
        WriteRun(longs, out longsLen);
        WriteRun(characters, out charactersLen);
        WriteRun(vehicles, out vehiclesLen);
        WriteRun(mysteryBoxes, out mysteryBoxesLen);
        WriteRun(extra, out extraLen);
    }
}
