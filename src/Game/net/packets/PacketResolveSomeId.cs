/*
 * Carries a network, a status, a list of fixed-size account records and one run of bytes that
 * holds the ids. The records are read first and the run second, and a bad count or length in
 * either keeps EndRead from being reached.
 */
namespace Network;

/// <summary>Asks which accounts some social-network ids belong to, or answers that.</summary>
public class PacketResolveSomeId : Packet
{
    public sbyte someNetwork;
    public sbyte status;
    /// <summary>
    /// Set by the caller to match accounts, whereas someIdsLen is filled in by WriteRun.
    /// </summary>
    public sbyte countAccounts;
    public Account[] accounts = [];
    public short someIdsLen;

    /// <summary>The ids in UTF-8, back to back; each record says where its own is.</summary>
    public byte[] someIds = [];

    public PacketResolveSomeId(short id) : base(id)
    {
    }

    /// <summary>
    /// Two accounts with 20 bytes of ids make a frame of 53: 6 of header, 1 + 1 + 1, 2 * 11, 2 for
    /// the length and 20.
    /// </summary>
    public PacketResolveSomeId(short id, int len, ByteData data) : base(id, data)
    {
        someNetwork = data.readInt8();
        status = data.readInt8();
        if (ReadRecords(data.readInt8(), Account.WireBytes, Account.Read, out countAccounts, out accounts)
            && ReadRun(data.readInt16(), out someIdsLen, out someIds))
        {
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt8(someNetwork);
        bd.writeInt8(status);
        bd.writeInt8(countAccounts);
        for (int i = 0; i < countAccounts; i++)
            accounts[i].Write(bd);
        WriteRun(someIds, out someIdsLen);
    }

    public struct Account
    {
        /// <summary>
        /// 8 + 2 + 1, the exact size of a record, since the id's bytes are kept outside it.
        /// </summary>
        public const int WireBytes = 11;

        public long userId;
        public short offsetSomeId;
        public sbyte someIdLen;

        public static Account Read(ByteData data) => new()
        {
            userId = data.readInt64(),
            offsetSomeId = data.readInt16(),
            someIdLen = data.readInt8(),
        };

        public readonly void Write(ByteData bd)
        {
            bd.writeInt64(userId);
            bd.writeInt16(offsetSomeId);
            bd.writeInt8(someIdLen);
        }
    }
}
