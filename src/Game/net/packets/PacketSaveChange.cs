/*
 * Sends a fixed set of value changes, each naming a setting by type and index. There is no count
 * in the frame, so both ends must agree on maxChanges.
 */
namespace Network;

/// <summary>A fixed number of changes to saved values; the unused ones are zero.</summary>
public class PacketSaveChange : Packet
{
    public const int maxChanges = 5;

    /// <summary>
    /// Writing indexes the first five entries, so a replacement array needs at least that many.
    /// </summary>
    public ValueChange[] changes = new ValueChange[maxChanges];

    public PacketSaveChange(short id) : base(id)
    {
    }

    /// <summary>
    /// A whole frame is 61 bytes: 6 of header and 5 * 11 of changes, however many are in use.
    /// </summary>
    public PacketSaveChange(short id, int len, ByteData data) : base(id, data)
    {
        for (int i = 0; i < maxChanges; i++)
            changes[i] = ValueChange.Read(data);
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        for (int i = 0; i < maxChanges; i++)
            changes[i].Write(bd);
    }

    public struct ValueChange
    {
        public long value;
        public short settingIndex;
        public sbyte settingType;

        public static ValueChange Read(ByteData data) => new()
        {
            value = data.readInt64(),
            settingIndex = data.readInt16(),
            settingType = data.readInt8(),
        };

        public readonly void Write(ByteData bd)
        {
            bd.writeInt64(value);
            bd.writeInt16(settingIndex);
            bd.writeInt8(settingType);
        }
    }
}
