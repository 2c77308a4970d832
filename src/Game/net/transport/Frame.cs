using System.Buffers.Binary;

namespace Network;

/// <summary>What both transport modes need to know of the frame at the start of a receive buffer.</summary>
static class Frame
{
    public const int MostPerCall = 1000;
    const int MostBytesLogged = 50;

    public static int Length(byte[] buffer) => BinaryPrimitives.ReadInt32BigEndian(buffer);

    public static short Id(byte[] buffer) => BinaryPrimitives.ReadInt16BigEndian(buffer.AsSpan(sizeof(int)));

    public static string Hex(byte[] buffer, int count) => BitConverter.ToString(buffer, 0, Math.Min(count, MostBytesLogged));

    public static void Remove(byte[] buffer, ref int count, int length)
    {
        count -= length;
        DataUtils.cutDataFromArrayStart(ref buffer, length, count);
    }
}
