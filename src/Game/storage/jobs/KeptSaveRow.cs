using System.Buffers.Binary;
using System.Text;

namespace Lumora.Jobs;

/// <summary>
/// A refused save row, whole, as its copy beside the database holds it. A save made by a newer version of the game is refused
/// here, and that version needs the row's version, time, generation and hash as well as its blob to take it back.
/// </summary>
/// <remarks>
/// The file is a line that names it, then the columns in their order in the table, big-endian as the blob: the account, the version,
/// the time and the generation in 8 bytes each, as the table keeps them whatever the version that wrote them, then the blob and the
/// hash, each after its length in 4 bytes. The copies of the first form, whose line has no number, kept the version, the time and the
/// generation in 4 bytes each; they are read too.
/// </remarks>
public sealed record KeptSaveRow(long AccountId, long Version, long Timestamp, long GenerationCount, byte[] RawData, byte[] Hash)
{
    static readonly byte[] Header = Encoding.ASCII.GetBytes("Gubbo Run save row 2\n");
    static readonly byte[] FirstHeader = Encoding.ASCII.GetBytes("Gubbo Run save row\n");

    const int FixedBytes = 4 * sizeof(long);

    /// <summary>The longest that a row of the save's table can be, all its values together: the database library's own limit.</summary>
    const int LongestRow = 1_000_000_000;

    /// <summary>The most bytes that a copy of a row can hold; a larger file is no copy.</summary>
    public static long MostBytes => Header.Length + FixedBytes + 2 * sizeof(int) + LongestRow;

    public byte[] ToBytes()
    {
        var bytes = new byte[Header.Length + FixedBytes + sizeof(int) + RawData.Length + sizeof(int) + Hash.Length];
        var rest = bytes.AsSpan();
        Put(ref rest, Header);
        foreach (long column in (ReadOnlySpan<long>)[AccountId, Version, Timestamp, GenerationCount])
        {
            BinaryPrimitives.WriteInt64BigEndian(rest, column);
            rest = rest[sizeof(long)..];
        }

        PutRun(ref rest, RawData);
        PutRun(ref rest, Hash);
        return bytes;
    }

    /// <summary>The row that a copy holds; null for a file that is no whole copy of a row.</summary>
    public static KeptSaveRow? FromBytes(ReadOnlySpan<byte> file)
    {
        bool first = file.StartsWith(FirstHeader);
        if (!first && !file.StartsWith(Header))
            return null;

        var rest = file[(first ? FirstHeader : Header).Length..];
        int size = first ? sizeof(int) : sizeof(long);
        if (!TakeNumber(ref rest, sizeof(long), out long accountId) || !TakeNumber(ref rest, size, out long version)
            || !TakeNumber(ref rest, size, out long timestamp) || !TakeNumber(ref rest, size, out long generation))
        {
            return null;
        }

        return TakeRun(ref rest) is { } rawData && TakeRun(ref rest) is { } hash && rest.IsEmpty
            ? new KeptSaveRow(accountId, version, timestamp, generation, rawData, hash)
            : null;
    }

    static bool TakeNumber(ref ReadOnlySpan<byte> rest, int size, out long number)
    {
        number = 0;
        if (rest.Length < size)
            return false;

        number = size == sizeof(long) ? BinaryPrimitives.ReadInt64BigEndian(rest) : BinaryPrimitives.ReadInt32BigEndian(rest);
        rest = rest[size..];
        return true;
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
