using System.Buffers.Binary;

namespace Network;

/// <summary>What a receive buffer's frames are handed to, in either transport mode.</summary>
interface IFrameReceiver
{
    /// <summary>A whole frame lies at the start of the buffer; it is removed afterwards.</summary>
    void HandOn(byte[] frames, int count, int length);

    /// <summary>The session of the connection that the frames come over.</summary>
    NetworkPacketHandler Session { get; }

    /// <summary>What came can't be taken, and the connection must end: a frame whose length can't be right, or contents too long.</summary>
    void End(HangUp reason);

    void AwaitMore(int missing);
}

/// <summary>
/// Cutting a receive buffer into frames, the same in both transport modes: which lengths are taken, how the buffer grows to hold
/// them, and how much one pass hands on.
/// </summary>
static class Frame
{
    public const int MostPerCall = 1000;

    /// <summary>It doubles, up to the longest frame that is taken.</summary>
    public const int FirstBufferBytes = 307200;

    /// <summary>
    /// The longest contents that are taken, and so the longest frame but a chunk of them: as far as the first buffer doubles below
    /// 10 MiB. Contents that come in chunks may add up to no more, since they are read as frames too.
    /// </summary>
    public const int LongestBytes = FirstBufferBytes * 32;

    /// <summary>A chunk's frame header, the bytes still to come and its own length, which come on top of the contents that it carries.</summary>
    public const int ChunkHeaderBytes = 14;

    const int MostBytesLogged = 50;

    public static int Length(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadInt32BigEndian(frame);

    public static short Id(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadInt16BigEndian(frame[sizeof(int)..]);

    /// <summary>The cap is the contents', in whatever shape they come: a chunk may carry all of them behind its own header.</summary>
    public static int LongestOf(ReadOnlySpan<byte> frame) => Id(frame) == (short)PacketID.Large ? LongestBytes + ChunkHeaderBytes : LongestBytes;

    public static string Hex(byte[] buffer, int count) => BitConverter.ToString(buffer, 0, Math.Min(count, MostBytesLogged));

    public static void Remove(byte[] buffer, ref int count, int length)
    {
        count -= length;
        DataUtils.cutDataFromArrayStart(ref buffer, length, count);
    }

    /// <summary>
    /// Hands the whole frames in a buffer on and removes them. True if it stopped at its cap with more left, which the next pass
    /// takes: a burst of small frames is no fault, and is not logged.
    /// </summary>
    public static bool ReadAll(IFrameReceiver receiver, ref byte[] buffer, ref int count)
    {
        for (int frames = 0; count >= Packet.minLen; frames++)
        {
            if (frames == MostPerCall)
                return true;

            int length = Length(buffer);
            if (length < Packet.minLen)
            {
                count = 0;
                receiver.End(HangUp.BadFrame(length));
                return false;
            }

            int longest = LongestOf(buffer);
            if (length > longest)
            {
                // Whatever it holds would come as long again, so the session must not ask for it with every retry.
                receiver.Session.NoteFrameTooLong(buffer.AsSpan(0, count));
                bool isChunk = Id(buffer) == (short)PacketID.Large;
                count = 0;
                receiver.End(isChunk ? HangUp.ChunkTooLong(length - ChunkHeaderBytes) : HangUp.BadFrame(length));
                return false;
            }

            if (count < length)
            {
                // The buffer grows with the bytes that arrive, not with what a header promises.
                if (count == buffer.Length)
                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, longest));
                receiver.AwaitMore(length - count);
                return false;
            }

            receiver.HandOn(buffer, count, length);
            Remove(buffer, ref count, length);
        }

        return false;
    }
}
