using System.Buffers.Binary;
using System.Text;

namespace GubboRun.Game.Tests;

/// <summary>The peer's own encoder. It shares no code with the client's, so that one mistake cannot hide on both sides.</summary>
static class Wire
{
    public const short Ping = 1, Pong = 2, Version = 3, Login = 4, Info = 9, SomeLogin = 15, Configs = 24, Large = 25;
    public const short Promo = 26, Highscores = 28, Resolve = 29, Privacy = 30, Save = 31;

    public static byte[] Frame(short id, params object[] fields)
    {
        byte[] payload = Bytes(fields);
        return Bytes(payload.Length + 6, id, payload);
    }

    /// <summary>Each number is as wide as its type. Bytes go as they are, and a text behind its int16 byte count.</summary>
    public static byte[] Bytes(params object[] fields) => [.. fields.SelectMany(Encode)];

    public static byte[] LoginFrame(sbyte action, long code = 0, long user = 0, string text = "") => Frame(Login, action, code, user, 0L, 0L, text);

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static byte[] Encode(object field) => field switch
    {
        sbyte number => BigEndian(number, 1),
        short number => BigEndian(number, 2),
        int number => BigEndian(number, 4),
        long number => BigEndian(number, 8),
        byte[] bytes => bytes,
        string text => [.. BigEndian(text.Length * 2, 2), .. Encoding.Unicode.GetBytes(text)],
        _ => throw new ArgumentException($"No wire form for {field.GetType()}"),
    };

    static byte[] BigEndian(long number, int width) => [.. Enumerable.Range(0, width).Select(i => (byte)(number >> 8 * (width - 1 - i)))];
}

/// <summary>A frame that the peer has received, read field by field.</summary>
sealed class WireFrame(short id, byte[] payload)
{
    int position;

    public short Id => id;
    public byte[] Payload => payload;

    public string Name => id switch
    {
        Wire.Login => payload[0] switch { 1 => "Puzzle", 2 => "Register", 3 => "Login", _ => "Nick" },
        Wire.Ping => BinaryPrimitives.ReadInt64BigEndian(payload) == 1 ? "More" : "Ping",
        Wire.Version => "Version",
        Wire.Configs => "Configs",
        Wire.Save => "Save",
        _ => $"#{id}",
    };

    public byte[] Take(int count) => payload[position..(position += count)];

    public sbyte Int8() => (sbyte)Take(1)[0];

    public short Int16() => BinaryPrimitives.ReadInt16BigEndian(Take(2));

    public int Int32() => BinaryPrimitives.ReadInt32BigEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64BigEndian(Take(8));

    public string Text() => Encoding.Unicode.GetString(Take(Int16()));
}
