using Item = Network.PacketSaveData.Item;

namespace Network;

/// <summary>The item records of the older save format on their own.</summary>
public class PacketSaveDataItems : Packet
{
    public sbyte numItems;
    public Item[] items = [];

    public PacketSaveDataItems(short id) : base(id)
    {
    }

    public PacketSaveDataItems(short id, int len, ByteData data) : base(id, data)
    {
        if (ReadRecords(data.readInt8(), Item.WireBytes, Item.Read, out numItems, out items))
            EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt8(numItems);
        for (int i = 0; i < numItems; i++)
            items[i].Write(bd);
    }
}
