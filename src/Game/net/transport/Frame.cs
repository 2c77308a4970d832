using System.Buffers.Binary;

namespace Network;

/// <summary>What a receive buffer's frames are handed to, in either transport mode.</summary>
interface IFrameReceiver
{
    /// <summary>A whole frame lies at the start of the buffer; it is removed afterwards.</summary>
    void HandOn(byte[] frames, int count, int length);

    /// <summary>The session of the connection that the frames come over.</summary>
    NetworkPacketHandler Session { get; }

    /// <summary>A frame whose length can't be right; the buffer has been emptied, and the connection must end.</summary>
    void Corrupt(int length);

    void AwaitMore(int missing);

    /// <summary>One call has handed on as many frames as it may; the rest wait for the next pass.</summary>
    void Capped();
}

/// <summary>
/// Cutting a receive buffer into frames, the same in both transport modes: which lengths are taken, how the buffer grows to hold
/// them, and how much one pass hands on.
/// </summary>
static class Frame
{
    public const int MostPerCall = 1000;

    /// <summary>
    /// It only ever doubles, and stays below <see cref="MostBufferBytes"/>, so the largest frame that can arrive is 32 times as much.
    /// </summary>
    public const int FirstBufferBytes = 307200;

    const int MostBufferBytes = 10485760;

    const int MostBytesLogged = 50;

    public static int Length(byte[] buffer) => BinaryPrimitives.ReadInt32BigEndian(buffer);

    public static short Id(byte[] buffer) => BinaryPrimitives.ReadInt16BigEndian(buffer.AsSpan(sizeof(int)));

    public static string Hex(byte[] buffer, int count) => BitConverter.ToString(buffer, 0, Math.Min(count, MostBytesLogged));

    public static void Remove(byte[] buffer, ref int count, int length)
    {
        count -= length;
        DataUtils.cutDataFromArrayStart(ref buffer, length, count);
    }

    /// <summary>Hands the whole frames in a buffer on and removes them. True if it stopped at its cap with more left.</summary>
    public static bool ReadAll(IFrameReceiver receiver, ref byte[] buffer, ref int count)
    {
        for (int frames = 0; count >= Packet.minLen; frames++)
        {
            if (frames == MostPerCall)
            {
                receiver.Capped();
                return true;
            }

            int length = Length(buffer);
            if (length < Packet.minLen || !CanGrowToHold(buffer.Length, length))
            {
                // Whatever it was would come as long again, so the session must not ask for it with every retry.
                if (length >= Packet.minLen)
                    receiver.Session.addMessage(NetworkPacketHandler.MessageType.FrameTooLong, Id(buffer));
                count = 0;
                receiver.Corrupt(length);
                return false;
            }

            if (count < length)
            {
                // The buffer grows with the bytes that arrive, not with what a header promises.
                if (count == buffer.Length)
                    Array.Resize(ref buffer, buffer.Length * 2);
                receiver.AwaitMore(length - count);
                return false;
            }

            receiver.HandOn(buffer, count, length);
            Remove(buffer, ref count, length);
        }

        return false;
    }

    static bool CanGrowToHold(int capacity, int length)
    {
        long grown = Math.Max(capacity, 1);
        while (grown < length)
            grown *= 2;
        return grown == capacity || grown < MostBufferBytes;
    }
}
