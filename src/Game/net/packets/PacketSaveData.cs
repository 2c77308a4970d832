/*
 * Carries four byte runs, a list of missions and a list of items, each behind its own 16-bit
 * length or count. The runs stay raw bytes here, while the lists are turned into records by the
 * static Read methods. Where a section begins depends on the sizes of those before it, so reading
 * runs as one chain that stops at the first failure.
 */
namespace Network;

/// <summary>An older save format, which this game reads and ignores.</summary>
public class PacketSaveData : Packet
{
    /// <summary>
    /// Counts bytes, not numbers, as do the other three run lengths. WriteRun sets them from the
    /// arrays.
    /// </summary>
    public short intsLen;
    public byte[] ints = [];
    public short longsLen;
    public byte[] longs = [];
    public short floatsLen;
    public byte[] floats = [];
    public short doublesLen;
    public byte[] doubles = [];
    /// <summary>
    /// Unlike the run lengths, this and countItems are not worked out on writing: the caller keeps
    /// them in step with the arrays.
    /// </summary>
    public short countMissions;
    public Mission[] missions = [];
    public short countItems;
    public Item[] items = [];

    public PacketSaveData(short id) : base(id)
    {
    }

    public PacketSaveData(short id, int len, ByteData data) : base(id, data)
    {
        // The && also guards the arguments: a later length is read only after the section before
        // it succeeded. After a failure the untouched sections keep their empty arrays.
        if (ReadRun(data.readInt16(), out intsLen, out ints)
            && ReadRun(data.readInt16(), out longsLen, out longs)
            && ReadRun(data.readInt16(), out floatsLen, out floats)
            && ReadRun(data.readInt16(), out doublesLen, out doubles)
            && ReadRecords(data.readInt16(), Mission.WireBytes, Mission.Read, out countMissions, out missions)
            && ReadRecords(data.readInt16(), Item.WireBytes, Item.Read, out countItems, out items))
        {
            // With nothing in any section m_len comes to 18: 6 of header and six 16-bit prefixes.
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        WriteRun(ints, out intsLen);
        WriteRun(longs, out longsLen);
        WriteRun(floats, out floatsLen);
        WriteRun(doubles, out doublesLen);
        bd.writeInt16(countMissions);
        for (int i = 0; i < countMissions; i++)
            missions[i].Write(bd);
        bd.writeInt16(countItems);
        for (int i = 0; i < countItems; i++)
            items[i].Write(bd);
    }

    public struct Mission
    {
        /// <summary>
        /// 4 + 1 + 1.
        /// </summary>
        public const int WireBytes = 6;

        public int progress;
        public sbyte completed;
        public sbyte claimed;

        public static Mission Read(ByteData data) => new()
        {
            progress = data.readInt32(),
            completed = data.readInt8(),
            claimed = data.readInt8(),
        };

        public readonly void Write(ByteData bd)
        {
            bd.writeInt32(progress);
            bd.writeInt8(completed);
            bd.writeInt8(claimed);
        }
    }

    public struct Item
    {
        /// <summary>
        /// 8 + 8 + 1 + 2 + 1 + 1 + 2 + 4. A count of 100 is accepted only if at least 2700 bytes
        /// are left in the frame.
        /// </summary>
        public const int WireBytes = 27;

        public double amount;
        public long cost;
        public sbyte vendorType;
        public short globalType;
        public sbyte itemFlag;
        public sbyte isAvailable;
        public short menuImage;
        public int goldSeconds;

        /// <summary>
        /// The initializers run from top to bottom and so fix the wire order; Write has to list the
        /// fields in the same one.
        /// </summary>
        public static Item Read(ByteData data) => new()
        {
            amount = data.readDouble(),
            cost = data.readInt64(),
            vendorType = data.readInt8(),
            globalType = data.readInt16(),
            itemFlag = data.readInt8(),
            isAvailable = data.readInt8(),
            menuImage = data.readInt16(),
            goldSeconds = data.readInt32(),
        };

        public readonly void Write(ByteData bd)
        {
            bd.writeDouble(amount);
            bd.writeInt64(cost);
            bd.writeInt8(vendorType);
            bd.writeInt16(globalType);
            bd.writeInt8(itemFlag);
            bd.writeInt8(isAvailable);
            bd.writeInt16(menuImage);
            bd.writeInt32(goldSeconds);
        }
    }
}
