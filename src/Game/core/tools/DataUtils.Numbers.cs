using System.Globalization;

namespace GubboRun.Game;

// Numbers as text, the same in every culture. They are built on the stack, so any thread may call these.
public static partial class DataUtils
{
    const int MaxNumberLength = 64;
    const double LargestPlainDouble = 1e16;

    public static string intToString(int num) => num.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the number and returns its length, at most 11.</summary>
    public static int intToStringCharArr(int num, char[] arr, int offset)
    {
        num.TryFormat(arr.AsSpan(offset), out var written, provider: CultureInfo.InvariantCulture);
        return written;
    }

    public static int intToStringByteArr(int num, byte[] arr, int offset)
    {
        num.TryFormat(arr.AsSpan(offset), out var written, provider: CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>The last digit is cut, not rounded.</summary>
    public static string floatToString(float num, byte decimals) => FixedPoint(num, decimals);

    public static string doubleToString(double num, byte decimals) =>
        num > LargestPlainDouble ? num.ToString(CultureInfo.InvariantCulture) : FixedPoint(num, decimals);

    static string FixedPoint<T>(T num, int decimals)
        where T : IFloatingPoint<T>
    {
        var whole = T.Truncate(T.Abs(num));
        var fraction = T.Abs(num) - whole;
        for (var i = 0; i < decimals; i++)
            fraction *= T.CreateTruncating(10);

        Span<char> text = stackalloc char[MaxNumberLength + decimals];
        var length = 0;
        if (num < T.Zero)
            text[length++] = '-';

        length += WriteDigits(long.CreateSaturating(whole), 1, text[length..]);
        if (decimals > 0)
        {
            text[length++] = '.';
            length += WriteDigits(long.CreateSaturating(fraction), decimals, text[length..]);
        }

        return new string(text[..length]);
    }

    static int WriteDigits(long value, int minimumDigits, Span<char> target)
    {
        var count = 0;
        for (; value > 0 || count < minimumDigits; value /= 10)
            target[count++] = (char)('0' + value % 10);

        target[..count].Reverse();
        return count;
    }
}
