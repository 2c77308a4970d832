namespace Network;

/// <summary>Logs in with a social network's identity token.</summary>
public class PacketSomeLogin : Packet
{
    public sbyte someNetwork;
    public sbyte statusCode;
    public short tokenLen;
    public byte[] token = [];
    public short newPassLen;
    public string newPass = "";
    public long newAccRowid;

    public PacketSomeLogin(short id) : base(id)
    {
    }

    public PacketSomeLogin(short id, int len, ByteData data) : base(id, data)
    {
        someNetwork = data.readInt8();
        statusCode = data.readInt8();
        if (!ReadRun(data.readInt16(), out tokenLen, out token)
            || !ReadText(data.readInt16(), out newPassLen, out newPass))
        {
            return;
        }

        newAccRowid = data.readInt64();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt8(someNetwork);
        bd.writeInt8(statusCode);
        WriteRun(token, out tokenLen);
        WriteText(newPass, out newPassLen);
        bd.writeInt64(newAccRowid);
    }
}
