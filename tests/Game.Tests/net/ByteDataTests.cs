/*
 * Pins the byte formats and failure rules of ByteData, and how its ByteArray buffer grows and
 * shrinks. Written collects a writer's output as hex and Reader turns hex back into a reader, so
 * one literal can check both directions.
 */
using GubboRun.Playtest;
using Network;

namespace GubboRun.Game.Tests;

public class ByteDataTests
{
    /// <summary>
    /// The sign is folded into the lowest bit, n to 2n and negative n to -2n - 1, then seven bits
    /// go out per byte, lowest first, with the top bit set while more follow. So 300 becomes 600,
    /// which is D8 04.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(-1, "01")]
    [InlineData(63, "7E")]
    [InlineData(64, "8001")]
    [InlineData(-65, "8101")]
    [InlineData(300, "D804")]
    [InlineData(int.MinValue, "FFFFFFFF0F")]
    [InlineData(long.MaxValue, "FEFFFFFFFFFFFFFFFF01")]
    [InlineData(long.MinValue, "FFFFFFFFFFFFFFFFFF01")]
    public void VariableLengthIntegersHaveTheWireFormat(long value, string hex)
    {
        Assert.Equal(hex, Written(writer => writer.writeVarInt64(value)));
        Assert.Equal(value, Reader(hex).readVarInt64());
    }

    [Fact]
    public void FixedWidthValuesAreBigEndianAndTextIsLittleEndian()
    {
        string hex = Written(writer =>
        {
            writer.writeInt32(0);
            writer.writeInt16(-2);
            writer.writeFloat(1);
            writer.writeDouble(1);
            writer.LE_writeInt32(258);
            writer.writeString("abc");
            // Overwrites the zero written first, at position 0, without adding bytes.
            writer.writeInt32Override(258, 0);
        });
        Assert.Equal("00000102" + "FFFE" + "3F800000" + "3FF0000000000000" + "02010000" + "610062006300", hex);

        // Text carries no length of its own, so the reader must be told its size in bytes: 6 for
        // three characters.
        var reader = Reader(hex);
        Assert.Equal(
            (258, (short)-2, 1f, 1d, 258, "abc", true),
            (reader.readInt32(), reader.readInt16(), reader.readFloat(), reader.readDouble(), reader.LE_readInt32(),
                reader.readString(6), reader.m_valid));
    }

    [Fact]
    public void ReadsStopAtTheLimitAndStayFailed() => Isolated.Run(static () =>
    {
        var reader = Reader("010203FFFF");
        reader.m_length = 3;
        Assert.Equal((0, false, 0), (reader.readInt32(), reader.m_valid, reader.m_pos));
        // Two bytes still fit under the limit and are read, but the earlier failure keeps m_valid
        // false.
        Assert.Equal((0x0102, false), (reader.readInt16(), reader.m_valid));
        // Position 2 plus int.MaxValue overflows an int, so this count must fail without wrapping
        // past the limit check.
        Assert.Empty(reader.readByteArray(int.MaxValue));
        Assert.Equal("", reader.readString(-2));

        var unfinished = Reader("8080");
        Assert.Equal((0L, false, 1), (unfinished.readVarInt64(), unfinished.m_valid, unfinished.m_pos));
    });

    [Fact]
    public void ABufferGrowsAndFallsBackWhenCleared()
    {
        var buffer = new ByteArray(8);
        buffer.AddRange(new byte[10]);
        // Twice the ten bytes needed; doubling the old 8 would give 16.
        Assert.Equal((20, 10), (buffer.arr.Length, buffer.ToArray().Length));

        buffer.Clear();
        Assert.Equal((8, 0), (buffer.arr.Length, buffer.count));
    }

    static string Written(Action<ByteData> write)
    {
        var writer = new ByteData { m_data = new ByteArray(0) };
        write(writer);
        return Convert.ToHexString(writer.m_data.ToArray());
    }

    static ByteData Reader(string hex) => new() { m_readData = Convert.FromHexString(hex), m_length = hex.Length / 2 };
}
