/*
 * Moves a boss report between its fields and a flat frame of fixed size. For a received frame, the
 * base constructor puts the reader behind the header, the reading constructor takes the fields in
 * turn, and EndRead notes how far it got. For sending, Packet.write puts down the header, calls
 * WritePayload and then fills in the length. The payload has no field names or tags, so reading
 * and writing must keep the same order and widths.
 */
namespace Network;

/// <summary>Reports a boss fight. The server shares its protocol with a game that has them.</summary>
public class PacketBossPassed : Packet
{
    public int stageNumber;
    public short passed;
    /// <summary>
    /// The fifteen weights are four-byte floats, 60 bytes on the wire. Each has a partner among the
    /// values below, in the same order.
    /// </summary>
    public float blockWeight;
    public float comboWeight;
    public float blockerWeight;
    public float extraWeight;
    public float specialWeight;
    public float stripedWeight;
    public float bombWeight;
    public float beeWeight;
    public float starWeight;
    public float specialCombinationWeight;
    public float matchWeight;
    public float damage1Weight;
    public float damage2Weight;
    public float damage3Weight;
    public float damage4Weight;
    /// <summary>
    /// The fifteen values are eight-byte doubles, 120 bytes on the wire. PacketGetBossDifficulty
    /// carries the same fifteen in the same order.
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

    /// <summary>
    /// Fields that the caller leaves alone go out as zero.
    /// </summary>
    public PacketBossPassed(short id) : base(id)
    {
    }

    /// <summary>
    /// A whole frame is 192 bytes: 6 of header, 4 + 2 for the first two fields, 60 of floats and
    /// 120 of doubles.
    /// </summary>
    public PacketBossPassed(short id, int len, ByteData data) : base(id, data)
    {
        stageNumber = data.readInt32();
        passed = data.readInt16();
        // Swapping two of these reads would still give a valid packet of the right length, only
        // with two numbers exchanged, so no check here would notice.
        blockWeight = data.readFloat();
        comboWeight = data.readFloat();
        blockerWeight = data.readFloat();
        extraWeight = data.readFloat();
        specialWeight = data.readFloat();
        stripedWeight = data.readFloat();
        bombWeight = data.readFloat();
        beeWeight = data.readFloat();
        starWeight = data.readFloat();
        specialCombinationWeight = data.readFloat();
        matchWeight = data.readFloat();
        damage1Weight = data.readFloat();
        damage2Weight = data.readFloat();
        damage3Weight = data.readFloat();
        damage4Weight = data.readFloat();
        // The doubles begin at byte 72 of the frame: 6 + 4 + 2 + 60.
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
        // Has to come last, because it takes the reader's position as m_len, which Fills compares
        // with the frame's length.
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(stageNumber);
        bd.writeInt16(passed);
        bd.writeFloat(blockWeight);
        bd.writeFloat(comboWeight);
        bd.writeFloat(blockerWeight);
        bd.writeFloat(extraWeight);
        bd.writeFloat(specialWeight);
        bd.writeFloat(stripedWeight);
        bd.writeFloat(bombWeight);
        bd.writeFloat(beeWeight);
        bd.writeFloat(starWeight);
        bd.writeFloat(specialCombinationWeight);
        bd.writeFloat(matchWeight);
        bd.writeFloat(damage1Weight);
        bd.writeFloat(damage2Weight);
        bd.writeFloat(damage3Weight);
        bd.writeFloat(damage4Weight);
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
