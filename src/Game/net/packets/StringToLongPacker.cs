using System.Buffers.Binary;
using System.Text;

namespace Network;

/// <summary>Packs up to eight ASCII characters into a number, the first in its lowest byte.</summary>
public class StringToLongPacker
{
    readonly byte[] arr = new byte[sizeof(long)];

    public long pack(string? s)
    {
        Array.Clear(arr);
        if (s is not null)
            Encoding.ASCII.GetBytes(s.AsSpan(0, Math.Min(s.Length, arr.Length)), arr);
        return BinaryPrimitives.ReadInt64LittleEndian(arr);
    }

    public string unpack(long l)
    {
        BinaryPrimitives.WriteInt64LittleEndian(arr, l);
        int end = Array.IndexOf(arr, (byte)0);
        return Encoding.ASCII.GetString(arr, 0, end < 0 ? arr.Length : end);
    }
}
