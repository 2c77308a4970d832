using System.Buffers.Binary;
using System.Text;

namespace Lumora.Jobs;

/// <summary>
/// A refused save row, whole, as its copy beside the database holds it. A save made by a newer version of the game is refused
/// here, and that version needs the row's version, generation and hash as well as its blob to take it back.
/// </summary>
/// <remarks>
/// The file is a line that names it, then the columns in their order in the table, big-endian as the blob: the account (8 bytes),
/// the version, the time and the generation (4 each), then the blob and the hash, each after its length in 4 bytes.
/// </remarks>
public sealed record KeptSaveRow(long AccountId, int Version, int Timestamp, int GenerationCount, byte[] RawData, byte[] Hash)
{
    static readonly byte[] Header = Encoding.ASCII.GetBytes("Gubbo Run save row\n");

    const int FixedBytes = sizeof(long) + 3 * sizeof(int);

    public byte[] ToBytes()
    {
        var bytes = new byte[Header.Length + FixedBytes + sizeof(int) + RawData.Length + sizeof(int) + Hash.Length];
        var rest = bytes.AsSpan();
        Put(ref rest, Header);
        BinaryPrimitives.WriteInt64BigEndian(rest, AccountId);
        BinaryPrimitives.WriteInt32BigEndian(rest[8..], Version);
        BinaryPrimitives.WriteInt32BigEndian(rest[12..], Timestamp);
        BinaryPrimitives.WriteInt32BigEndian(rest[16..], GenerationCount);
        rest = rest[FixedBytes..];
        PutRun(ref rest, RawData);
        PutRun(ref rest, Hash);
        return bytes;
    }

    /// <summary>The row that a copy holds; null for a file that is no whole copy of a row.</summary>
    public static KeptSaveRow? FromBytes(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Header) || file.Length < Header.Length + FixedBytes)
            return null;

        var rest = file[Header.Length..];
        long accountId = BinaryPrimitives.ReadInt64BigEndian(rest);
        int version = BinaryPrimitives.ReadInt32BigEndian(rest[8..]);
        int timestamp = BinaryPrimitives.ReadInt32BigEndian(rest[12..]);
        int generation = BinaryPrimitives.ReadInt32BigEndian(rest[16..]);
        rest = rest[FixedBytes..];
        return TakeRun(ref rest) is { } rawData && TakeRun(ref rest) is { } hash && rest.IsEmpty
            ? new KeptSaveRow(accountId, version, timestamp, generation, rawData, hash)
            : null;
    }

    static void Put(ref Span<byte> rest, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(rest);
        rest = rest[bytes.Length..];
    }

    static void PutRun(ref Span<byte> rest, byte[] run)
    {
        BinaryPrimitives.WriteInt32BigEndian(rest, run.Length);
        rest = rest[sizeof(int)..];
        Put(ref rest, run);
    }

    static byte[]? TakeRun(ref ReadOnlySpan<byte> rest)
    {
        if (rest.Length < sizeof(int))
            return null;

        int length = BinaryPrimitives.ReadInt32BigEndian(rest);
        rest = rest[sizeof(int)..];
        if (length < 0 || length > rest.Length)
            return null;

        byte[] run = rest[..length].ToArray();
        rest = rest[length..];
        return run;
    }
}
