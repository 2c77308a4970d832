using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Network;

/// <summary>
/// The binary codec of the protocol and the saved progress, big-endian unless a name says otherwise.
/// An instance either writes to <see cref="m_data"/> or reads from <see cref="m_readData"/>, on one thread at a time.
/// </summary>
public partial class ByteData
{
    const int VarIntMaxBytes = 10;
    const int VarIntGroupBits = 7;
    const byte VarIntMore = 0x80;

    public ByteArray m_data = null!;
    public byte[] m_readData = null!;
    public int m_pos;
    public int m_length;

    /// <summary>Cleared by any failed read; only the owner sets it again.</summary>
    public bool m_valid = true;

    readonly byte[] array_work = new byte[VarIntMaxBytes];

    public void writeInt8(sbyte val) => m_data.Add((byte)val);

    public void writeInt16(short val) => WriteBigEndian(val);

    public void writeInt32(int val) => WriteBigEndian(val);

    public void writeInt64(long val) => WriteBigEndian(val);

    public void writeFloat(float val) => WriteBigEndian(BitConverter.SingleToInt32Bits(val));

    public void writeDouble(double val) => WriteBigEndian(BitConverter.DoubleToInt64Bits(val));

    public void LE_writeInt32(int val) => WriteLittleEndian(val);

    public void LE_writeInt64(long val) => WriteLittleEndian(val);

    public void LE_writeFloat(float val) => WriteLittleEndian(BitConverter.SingleToInt32Bits(val));

    public void LE_writeDouble(double val) => WriteLittleEndian(BitConverter.DoubleToInt64Bits(val));

    /// <summary>Writes UTF-16LE code units, with no length and no terminator.</summary>
    public void writeString(string s)
    {
        foreach (ushort unit in MemoryMarshal.Cast<char, ushort>(s.AsSpan()))
            WriteLittleEndian(unit);
    }

    public void writeByteArray(byte[] arr) => m_data.AddRange(arr);

    public void writeVarInt16(short val) => writeVarInt64(val);

    public void writeVarInt32(int val) => writeVarInt64(val);

    /// <summary>Zigzag, then seven bits to a byte, lowest first, so that small numbers of either sign take one byte.</summary>
    public void writeVarInt64(long val)
    {
        ulong rest = (ulong)((val << 1) ^ (val >> 63));
        int length = 0;
        for (; rest >= VarIntMore; rest >>= VarIntGroupBits)
            array_work[length++] = (byte)(rest | VarIntMore);
        array_work[length++] = (byte)rest;
        m_data.AddRange(array_work, 0, length);
    }

    /// <summary>Overwrites four bytes written earlier, such as a length that was not known then.</summary>
    public void writeInt32Override(int val, int offset) => BinaryPrimitives.WriteInt32BigEndian(m_data.arr.AsSpan(offset), val);

    void WriteBigEndian<T>(T val) where T : IBinaryInteger<T> => m_data.AddRange(array_work, 0, val.WriteBigEndian(array_work));

    void WriteLittleEndian<T>(T val) where T : IBinaryInteger<T> => m_data.AddRange(array_work, 0, val.WriteLittleEndian(array_work));
}
