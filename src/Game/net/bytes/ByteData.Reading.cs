/*
 * Decodes fixed-size, text and variable-length values from m_readData, from m_pos up to m_length.
 * Fixed-size reads go through TryTake, which checks the limit and moves the position, while
 * variable-length integers walk the bytes themselves. A failure leaves m_valid cleared through
 * later reads, so a caller can read a group of values and test it once at the end.
 */
using System.Buffers.Binary;
using System.Text;

namespace Network;

// A read that would pass the limit gives zero or nothing and clears m_valid; it never throws.
public partial class ByteData
{
    public sbyte readInt8() => TryTake(sizeof(sbyte), out var bytes) ? (sbyte)bytes[0] : default;

    public short readInt16() => TryTake(sizeof(short), out var bytes) ? BinaryPrimitives.ReadInt16BigEndian(bytes) : default;

    public int readInt32() => TryTake(sizeof(int), out var bytes) ? BinaryPrimitives.ReadInt32BigEndian(bytes) : 0;

    public long readInt64() => TryTake(sizeof(long), out var bytes) ? BinaryPrimitives.ReadInt64BigEndian(bytes) : 0;

    public float readFloat() => BitConverter.Int32BitsToSingle(readInt32());

    public double readDouble() => BitConverter.Int64BitsToDouble(readInt64());

    public int LE_readInt32() => TryTake(sizeof(int), out var bytes) ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;

    public long LE_readInt64() => TryTake(sizeof(long), out var bytes) ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : 0;

    public float LE_readFloat() => BitConverter.Int32BitsToSingle(LE_readInt32());

    public double LE_readDouble() => BitConverter.Int64BitsToDouble(LE_readInt64());

    /// <summary>Reads eight bytes in the machine's own order, whatever the name suggests.</summary>
    public long readInt64BE() => TryTake(sizeof(long), out var bytes) ? BitConverter.ToInt64(bytes) : 0;

    /// <summary>Reads UTF-16LE text; the length is in bytes.</summary>
    public string readString(int len) => TryTake(len, out var bytes) ? Encoding.Unicode.GetString(bytes) : "";

    public byte[] readByteArray(int len)
    {
        // Remembered before the read, so that only the failure that first clears m_valid is
        // logged.
        bool wasValid = m_valid;
        if (TryTake(len, out var bytes))
            return bytes.ToArray();

        if (wasValid)
            Log.WriteDebug(FormattableString.Invariant($"readBytes oob. pos {m_pos} readLen {len} dataLen {m_length}"));
        return [];
    }

    /// <summary>
    /// Keeps the low 16 bits of the decoded number: 65537 comes back as 1, with m_valid untouched.
    /// </summary>
    public short readVarInt16() => (short)readVarInt64();

    public int readVarInt32() => (int)readVarInt64();

    public long readVarInt64()
    {
        ulong zigzag = 0;

        // The shift wraps at 64, so an over-long encoding folds back into the low bits.
        for (int at = m_pos, shift = 0; at < m_length; at++, shift += VarIntGroupBits)
        {
            // Moves with the loop, so input that ends in mid-number leaves the position on its
            // last byte, not at the number's start.
            m_pos = at;
            byte group = m_readData[at];
            zigzag |= (ulong)(group & (VarIntMore - 1)) << shift;
            if (group < VarIntMore)
            {
                m_pos++;
                // Undoes the zigzag: bytes AC 02 gather as 44 + (2 << 7) = 300, which is even and
                // gives 150; a lone 01 gives -1.
                return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
            }
        }

        m_valid = false;
        return 0;
    }

    bool TryTake(int length, out ReadOnlySpan<byte> bytes)
    {
        // Subtracting avoids the overflow that m_pos + length could have. A refused read leaves
        // the position alone.
        if (length < 0 || length > m_length - m_pos)
        {
            m_valid = false;
            bytes = default;
            return false;
        }

        bytes = m_readData.AsSpan(m_pos, length);
        m_pos += length;
        return true;
    }
}
