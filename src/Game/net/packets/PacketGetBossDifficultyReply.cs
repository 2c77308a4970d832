/*
 * Carries two sets of figures, low and high, each made of two counts and an average, and then the
 * current power. The frame has a fixed size, and reading and writing follow one order.
 */
namespace Network;

/// <summary>How weaker and stronger players fared against a boss.</summary>
public class PacketGetBossDifficultyReply : Packet
{
    public int stageNumber;
    public sbyte handleStatus;
    public short lowCountPassed;
    public short lowCountTotal;
    public double lowAvgPower;
    public short highCountPassed;
    public short highCountTotal;
    public double highAvgPower;
    public double currentPower;

    public PacketGetBossDifficultyReply(short id) : base(id)
    {
    }

    /// <summary>
    /// A whole frame is 43 bytes: 6 of header, then 4 + 1, two groups of 2 + 2 + 8, and 8.
    /// </summary>
    public PacketGetBossDifficultyReply(short id, int len, ByteData data) : base(id, data)
    {
        stageNumber = data.readInt32();
        handleStatus = data.readInt8();
        // Fields are packed without padding: the single status byte puts this one at byte 11 of
        // the frame, so widening the status would shift what follows.
        lowCountPassed = data.readInt16();
        lowCountTotal = data.readInt16();
        lowAvgPower = data.readDouble();
        highCountPassed = data.readInt16();
        highCountTotal = data.readInt16();
        highAvgPower = data.readDouble();
        currentPower = data.readDouble();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        bd.writeInt8(handleStatus);
        bd.writeInt16(lowCountPassed);
        bd.writeInt16(lowCountTotal);
        bd.writeDouble(lowAvgPower);
        bd.writeInt16(highCountPassed);
        bd.writeInt16(highCountTotal);
        bd.writeDouble(highAvgPower);
        bd.writeDouble(currentPower);
    }
}
