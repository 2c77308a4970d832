/*
 * Keeps an array of integers that setInt fills and getInt and getIntFlag read by index.
 * ensureCapacity has to make room first, because the setter never grows the array: a word outside
 * it is logged and dropped, and a read outside it is logged and gives 0.
 */
namespace GubboRun.Game;

/// <summary>Integer words that the server can set through a client configuration.</summary>
public class ClientConfigIntValues
{
    /// <summary>
    /// Starts empty, so a read before ensureCapacity logs an error and gives 0.
    /// </summary>
    public int[] values = [];

    public enum IntValues
    {
        None = 0,
        BitValues1 = 1,
        Unused2 = 2,
        MAX = 3,
    }

    [Flags]
    public enum BitValues1
    {
        None = 0,
        isMarbloReelplexTicketEnabled = 2,
        promoCodesDisabled = 4,
        facebookLoginDisabled = 8,
        googleLoginDisabled = 16,
        adsDisabled = 32,
        analyticsDisabled = 128,
        attributionDisabled = 256,
        isGearwerkEnabled = 512,
        isHolidayOnGoing = 1024,
    }

    /// <summary>Makes room for a payload. Growing forgets the earlier words, which the payload is about to replace.</summary>
    public void ensureCapacity(int wordCount)
    {
        if (values.Length < wordCount)
            values = new int[wordCount];
    }

    public void setInt(int index, int value)
    {
        if (index >= 0 && index < values.Length)
            values[index] = value;
        else
            Log.WriteError(FormattableString.Invariant($"cc setInt oob {index} value {value}"));
    }

    public int getInt(IntValues index)
    {
        if (index > IntValues.None && (int)index < values.Length)
            return values[(int)index];

        Log.WriteError($"cc int value oob {index:D}");
        return 0;
    }

    /// <summary>
    /// True only when all bits of the mask are set. With a word of 36 (4 + 32), a mask of 4 | 8
    /// leaves 36 &amp; 12 = 4, which is not 12, so the answer is false.
    /// </summary>
    public bool getIntFlag(BitValues1 mask) => (getInt(IntValues.BitValues1) & (int)mask) == (int)mask;

    /// <summary>
    /// Zeroes the words but keeps the array's length, so indexes that were in range stay in range.
    /// </summary>
    public void reset() => Array.Clear(values);
}
