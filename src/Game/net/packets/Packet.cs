namespace Network;

/// <summary>
/// One frame of the protocol: its total length as an int32, its id as an int16, then the payload. A packet class has a
/// constructor that reads a received frame and one that makes an empty packet to fill and write.
/// </summary>
public abstract class Packet
{
    /// <summary>The length of the header, and so of the smallest frame.</summary>
    public const short minLen = 6;

    public ByteData m_bd = null!;
    public short m_id;

    /// <summary>The bytes read or written, header included. It stays 0 when reading stopped at a bad length.</summary>
    public int m_len;
    public bool m_valid;

    protected Packet(short id) => m_id = id;

    /// <summary>Begins to read the frame at the start of the reader's bytes.</summary>
    protected Packet(short id, ByteData data)
    {
        (m_bd, m_id, m_valid) = (data, id, true);
        (data.m_pos, data.m_valid) = (minLen, true);
    }

    /// <summary>In characters, not bytes.</summary>
    public static short getStringLen(string? s) => (short)(s?.Length ?? 0);

    /// <summary>Whether the packet was read from exactly the bytes of a frame of this length.</summary>
    public bool Fills(int frameLength) => m_valid && m_len == frameLength;

    /// <summary>Appends the frame to the writer's buffer.</summary>
    public void write(ByteData bd)
    {
        m_bd = bd;
        bd.m_pos = bd.m_data.count;
        bd.writeInt32(0);
        bd.writeInt16(m_id);
        WritePayload(bd);
        m_len = bd.m_data.count - bd.m_pos;
        bd.writeInt32Override(m_len, bd.m_pos);
    }

    protected abstract void WritePayload(ByteData bd);

    protected void EndRead()
    {
        m_len = m_bd.m_pos;

        // A frame that ends early between two fields has been read to its end too; only the reader knows that more was wanted.
        m_valid &= m_bd.m_valid;
    }

    /// <summary>Stores a length that was just read. A negative one spoils the packet, and reading must stop.</summary>
    protected bool TakeLength<T>(T length, out T field) where T : IBinaryInteger<T>
    {
        m_valid &= !T.IsNegative(length);
        field = m_valid ? length : T.Zero;
        return m_valid;
    }

    protected bool ReadRun<T>(T length, out T field, out byte[] bytes) where T : IBinaryInteger<T>
    {
        bytes = TakeLength(length, out field) ? m_bd.readByteArray(int.CreateTruncating(length)) : [];
        return m_valid;
    }

    protected bool ReadText<T>(T length, out T field, out string text) where T : IBinaryInteger<T>
    {
        text = TakeLength(length, out field) ? m_bd.readString(int.CreateTruncating(length)) : "";
        return m_valid;
    }

    /// <summary>Reads a list, but only if the rest of the frame can hold it: a count alone must not decide an allocation.</summary>
    protected bool ReadRecords<T, TRecord>(T count, int leastBytes, Func<ByteData, TRecord> read, out T field, out TRecord[] records)
        where T : IBinaryInteger<T>
    {
        long wanted = long.CreateTruncating(count);
        if (wanted < 0 || wanted * leastBytes > m_bd.m_length - m_bd.m_pos)
        {
            NetworkClient.RepeatedLines.PacketErrors.WriteError($"array too big {wanted} currentPos {m_bd.m_pos} maxLen {m_bd.m_length}");
            (m_valid, field, records) = (false, T.Zero, []);
            return false;
        }

        (field, records) = (count, new TRecord[wanted]);
        for (int i = 0; i < records.Length && m_valid; i++)
            records[i] = read(m_bd);
        return m_valid;
    }

    /// <summary>Writes the bytes behind their length, which is as wide as the field that it is stored in.</summary>
    protected void WriteRun<T>(byte[] bytes, out T field) where T : IBinaryInteger<T>
    {
        field = WriteLength<T>(bytes.Length);
        m_bd.writeByteArray(bytes);
    }

    protected void WriteText<T>(string text, out T field) where T : IBinaryInteger<T>
    {
        field = WriteLength<T>(text.Length * sizeof(char));
        m_bd.writeString(text);
    }

    T WriteLength<T>(int length) where T : IBinaryInteger<T>
    {
        var prefix = T.CreateTruncating(length);
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        m_bd.m_data.AddRange(bytes[..prefix.WriteBigEndian(bytes)]);
        return prefix;
    }
}
