/*
 * Carries the paging numbers, one extra entry with its name, a list of fixed-size score records
 * and one shared run of nickname bytes. Reading checks the name, the records and the run in turn
 * and gives up at the first that is bad. The records come before the run, so their nicknames can
 * be looked up only once the whole packet has been read.
 */
namespace Network;

/// <summary>Asks for a page of high scores, or brings it.</summary>
public class PacketGetHighscores : Packet
{
    public int offset;
    public int count;
    public long extraUserId;
    public int extraRank;
    public int extraScore;
    /// <summary>
    /// In bytes and held in a signed byte, so a name may have up to 63 characters: 63 * 2 = 126
    /// fits, while 64 * 2 = 128 would not.
    /// </summary>
    public sbyte extraNameLen;
    public string extraName = "";
    /// <summary>
    /// The number of records in highscores, which the caller sets before writing; count above is a
    /// separate field and plays no part in the loop.
    /// </summary>
    public int countHighscores;
    public Highscore[] highscores = [];
    public int nicksLen;

    /// <summary>The page's nicknames back to back; each record says where its own is.</summary>
    public byte[] nicks = [];
    public sbyte status;
    public sbyte friendsOnly;

    public PacketGetHighscores(short id) : base(id)
    {
    }

    public PacketGetHighscores(short id, int len, ByteData data) : base(id, data)
    {
        offset = data.readInt32();
        count = data.readInt32();
        extraUserId = data.readInt64();
        extraRank = data.readInt32();
        extraScore = data.readInt32();
        if (!ReadText(data.readInt8(), out extraNameLen, out extraName)
            || !ReadRecords(data.readInt32(), Highscore.WireBytes, Highscore.Read, out countHighscores, out highscores)
            || !ReadRun(data.readInt32(), out nicksLen, out nicks))
        {
            // Leaves status and friendsOnly at 0 and m_len at 0, so Fills turns the packet down.
            return;
        }

        status = data.readInt8();
        friendsOnly = data.readInt8();
        EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(offset);
        bd.writeInt32(count);
        bd.writeInt64(extraUserId);
        bd.writeInt32(extraRank);
        bd.writeInt32(extraScore);
        WriteText(extraName, out extraNameLen);
        bd.writeInt32(countHighscores);
        for (int i = 0; i < countHighscores; i++)
            highscores[i].Write(bd);
        WriteRun(nicks, out nicksLen);
        bd.writeInt8(status);
        bd.writeInt8(friendsOnly);
    }

    public struct Highscore
    {
        /// <summary>
        /// 8 + 4 + 4 + 4 + 1. ReadRecords multiplies the count by it before allocating, so it must
        /// change along with the fields below.
        /// </summary>
        public const int WireBytes = 21;

        public long userId;
        public int score;
        public int rank;
        public int offsetNick;
        public sbyte nickLen;

        public static Highscore Read(ByteData data) => new()
        {
            userId = data.readInt64(),
            score = data.readInt32(),
            rank = data.readInt32(),
            offsetNick = data.readInt32(),
            nickLen = data.readInt8(),
        };

        public readonly void Write(ByteData bd)
        {
            bd.writeInt64(userId);
            bd.writeInt32(score);
            bd.writeInt32(rank);
            bd.writeInt32(offsetNick);
            bd.writeInt8(nickLen);
        }
    }
}
