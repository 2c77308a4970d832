namespace Network;

/// <summary>Every step of registration and login, told apart by a <see cref="LoginClient"/> action.</summary>
public class PacketLoginClient : Packet
{
    public sbyte action;

    /// <summary>By action: a puzzle's id, its solution, the session token or an error code.</summary>
    public long puzzleId;
    public long userId;
    public long googleId;
    public long facebookId;
    public short passLen;

    /// <summary>By action: a password, a nickname or a puzzle's digest as Base64.</summary>
    public string pass = "";

    public PacketLoginClient(short id) : base(id)
    {
    }

    public PacketLoginClient(short id, int len, ByteData data) : base(id, data)
    {
        action = data.readInt8();
        puzzleId = data.readInt64();
        userId = data.readInt64();
        googleId = data.readInt64();
        facebookId = data.readInt64();
        if (ReadText(data.readInt16(), out passLen, out pass))
            EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt8(action);
        bd.writeInt64(puzzleId);
        bd.writeInt64(userId);
        bd.writeInt64(googleId);
        bd.writeInt64(facebookId);
        WriteText(pass, out passLen);
    }
}
