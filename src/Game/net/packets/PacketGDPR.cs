/*
 * Carries a request type, a status, a user id, a text and a counted list of typed byte runs. The
 * text and the list are read in a chain that stops at the first bad length, and only a full pass
 * reaches EndRead.
 */
namespace Network;

/// <summary>A data-protection request, or its answer.</summary>
public class PacketGDPR : Packet
{
    /// <summary>
    /// The least a record takes on the wire: 4 bytes of type and 4 of length, with no data. A count
    /// of 3 thus needs 24 bytes left in the frame.
    /// </summary>
    const int unpackedSizeof_DataField = 8;

    public int requestType;
    public int responseStatus;
    public long userId;
    public short textLen;
    public string text = "";
    /// <summary>
    /// Decides how many records are written, so it must not exceed the length of dataFields.
    /// </summary>
    public short countDataFields;
    public DataField[] dataFields = [];

    public PacketGDPR(short id) : base(id)
    {
    }

    public PacketGDPR(short id, int len, ByteData data) : base(id, data)
    {
        requestType = data.readInt32();
        responseStatus = data.readInt32();
        userId = data.readInt64();
        if (ReadText(data.readInt16(), out textLen, out text)
            && ReadRecords(data.readInt16(), unpackedSizeof_DataField, ReadDataField, out countDataFields, out dataFields))
        {
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(requestType);
        bd.writeInt32(responseStatus);
        bd.writeInt64(userId);
        WriteText(text, out textLen);
        bd.writeInt16(countDataFields);
        for (int i = 0; i < countDataFields; i++)
            WriteDataField(dataFields[i]);
    }

    DataField ReadDataField(ByteData data)
    {
        var field = new DataField { fieldType = data.readInt32() };
        // A negative length clears m_valid, which ends the loop in ReadRecords; the later elements
        // of dataFields then stay null.
        ReadRun(data.readInt32(), out field.rawDataLen, out field.rawData);
        return field;
    }

    void WriteDataField(DataField field)
    {
        m_bd.writeInt32(field.fieldType);
        WriteRun(field.rawData, out field.rawDataLen);
    }

    public class DataField
    {
        /// <summary>A <see cref="GDPRAdditionalData"/> value.</summary>
        public int fieldType;
        public int rawDataLen;
        public byte[] rawData = [];
    }
}
