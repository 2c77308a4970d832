/*
 * Joins bytes into integers and splits them again with shifts and casts, holding no state; each
 * split undoes the matching join as long as an int24 is within its range.
 */
namespace GubboRun.Game;

/// <summary>Packs small fields into one integer, least significant byte first.</summary>
public static class IntPacker
{
    public const int Int24Min = -8_388_608;
    public const int Int24Max = 8_388_607;

    public static short BytesToShort(byte b1, byte b2) => (short)(b1 | b2 << 8);

    public static uint BytesToInt(byte b1, byte b2, byte b3) => (uint)(b1 | b2 << 8 | b3 << 16);

    public static uint BytesToInt(byte b1, byte b2, byte b3, byte b4) => (uint)(b1 | b2 << 8 | b3 << 16 | b4 << 24);

    /// <summary>
    /// The shift drops the top eight bits of int24, so the value must lie between Int24Min and
    /// Int24Max to survive. 5 and -2 give -512 | 5 = -507.
    /// </summary>
    public static int Int8AndInt24ToInt(byte int8, int int24) => int8 | int24 << 8;

    public static byte ShortToBytes(short key, out byte b2)
    {
        b2 = (byte)(key >> 8);
        return (byte)key;
    }

    public static void IntToBytes(uint key, out byte b1, out byte b2, out byte b3) => IntToBytes(key, out b1, out b2, out b3, out _);

    public static void IntToBytes(uint key, out byte b1, out byte b2, out byte b3, out byte b4)
    {
        b1 = (byte)key;
        b2 = (byte)(key >> 8);
        b3 = (byte)(key >> 16);
        b4 = (byte)(key >> 24);
    }

    public static void IntToInt8AndInt24(int val, out byte int8, out int int24)
    {
        int8 = (byte)val;
        // The signed shift brings the sign back down: -507 >> 8 is -2.
        int24 = val >> 8;
    }
}
