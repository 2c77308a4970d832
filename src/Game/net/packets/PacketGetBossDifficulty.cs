/*
 * Sends a stage number and fifteen doubles as a frame of fixed size, with no counts or lengths
 * inside it. The reading constructor and WritePayload mirror each other field by field, and the
 * base class handles the header and the final length.
 */
namespace Network;

/// <summary>Asks how hard a boss is for a player of this strength.</summary>
public class PacketGetBossDifficulty : Packet
{
    public int stageNumber;
    /// <summary>
    /// The same fifteen values as in PacketBossPassed and in the same order, but without the
    /// weights.
    /// </summary>
    public double blockValue;
    public double comboValue;
    public double blockerValue;
    public double extraValue;
    public double specialValue;
    public double stripedValue;
    public double bombValue;
    public double beeValue;
    public double starValue;
    public double specialCombinationValue;
    public double matchValue;
    public double damage1Value;
    public double damage2Value;
    public double damage3Value;
    public double damage4Value;

    public PacketGetBossDifficulty(short id) : base(id)
    {
    }

    /// <summary>
    /// A whole frame is 130 bytes: 6 of header, 4 for the stage and 15 * 8 = 120 for the values.
    /// </summary>
    public PacketGetBossDifficulty(short id, int len, ByteData data) : base(id, data)
    {
        stageNumber = data.readInt32();
        blockValue = data.readDouble();
        comboValue = data.readDouble();
        blockerValue = data.readDouble();
        extraValue = data.readDouble();
        specialValue = data.readDouble();
        stripedValue = data.readDouble();
        bombValue = data.readDouble();
        beeValue = data.readDouble();
        starValue = data.readDouble();
        specialCombinationValue = data.readDouble();
        matchValue = data.readDouble();
        damage1Value = data.readDouble();
        damage2Value = data.readDouble();
        damage3Value = data.readDouble();
        damage4Value = data.readDouble();
        // A frame that ended early is marked invalid here, through the reader's own flag, and not
        // at the read that ran short.
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        bd.writeDouble(blockValue);
        bd.writeDouble(comboValue);
        bd.writeDouble(blockerValue);
        bd.writeDouble(extraValue);
        bd.writeDouble(specialValue);
        bd.writeDouble(stripedValue);
        bd.writeDouble(bombValue);
        bd.writeDouble(beeValue);
        bd.writeDouble(starValue);
        bd.writeDouble(specialCombinationValue);
        bd.writeDouble(matchValue);
        bd.writeDouble(damage1Value);
        bd.writeDouble(damage2Value);
        bd.writeDouble(damage3Value);
        bd.writeDouble(damage4Value);
    }
}
