namespace Network;

/// <summary>Carries the whole saved progress, in either direction.</summary>
// TODO(#9): derive from the packet base and add the wire format.
public class PacketSaveDataHarvo(short id)
{
    public short id = id;
    public int version;
    public int timestamp;
    public int generationCount;
    public byte[]? saveData;
    public byte[]? hash;
}
