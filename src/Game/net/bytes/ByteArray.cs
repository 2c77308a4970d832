namespace Network;

/// <summary>A growable byte buffer whose array is open, so that sockets can send from it and receive into it without a copy.</summary>
public class ByteArray
{
    public byte[] arrOrig;
    public byte[] arr;
    public int count;

    public ByteArray(int size) => arr = arrOrig = new byte[size];

    public void Add(byte b)
    {
        if (count + 1 > arr.Length)
            expand(count * 4 + 4);
        arr[count++] = b;
    }

    public void AddRange(byte[] array) => AddRange(array.AsSpan());

    public void AddRange(byte[] array, int offset, int length) => AddRange(array.AsSpan(offset, length));

    public void AddRange(ReadOnlySpan<byte> bytes)
    {
        if (count + bytes.Length > arr.Length)
            expand((count + bytes.Length) * 2);
        bytes.CopyTo(arr.AsSpan(count));
        count += bytes.Length;
    }

    public void expand(int size)
    {
        var grown = new byte[size];
        arr.AsSpan(0, count).CopyTo(grown);
        arr = grown;
    }

    public void reserve(int size)
    {
        arr = arrOrig = new byte[size];
        count = 0;
    }

    /// <summary>Empties the buffer and lets go of any growth.</summary>
    public void Clear()
    {
        count = 0;
        arr = arrOrig;
    }

    /// <summary>The bytes in use. A buffer that is exactly full is returned itself, not copied.</summary>
    public byte[] ToArray() => count == arr.Length ? arr : arr[..count];

    /// <summary>Counts bytes that the caller wrote into <see cref="arr"/> directly.</summary>
    public void DataAdded(int count) => this.count += count;
}
