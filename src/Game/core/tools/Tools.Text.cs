using System.Globalization;
using System.Text;

namespace GubboRun.Game;

public static partial class Tools
{
    const int VersionPartBase = 1000;

    static readonly string[] ByteUnits = ["B", "KB", "MB", "GB", "TB", "PB"];

    /// <summary>Puts a blank between groups of three characters, counted from the right.</summary>
    public static string addNumberSpacing(string number)
    {
        if (number.Length <= 3 || number.Contains(' '))
            return number;

        var spaced = new StringBuilder(number);
        for (var i = number.Length - 3; i > 0; i -= 3)
            spaced.Insert(i, ' ');

        return spaced.ToString();
    }

    public static string bytesToHumanReadable(long bytes, int decimals)
    {
        float value = bytes;
        var unit = 0;
        for (; value >= 1024f; unit++)
            value /= 1024f;

        return DataUtils.floatToString(value, (byte)decimals) + (unit < ByteUnits.Length ? ByteUnits[unit] : "");
    }

    /// <summary>Reads a dotted version as base-1000 digits: 1.2.3 is 1002003. False when a part had to be corrected.</summary>
    public static bool generateApplicationVersionInt(string appVer, out int ovi)
    {
        var parts = appVer.Split('.');
        var valid = true;
        var multiplier = 1;
        ovi = 0;
        for (var i = parts.Length - 1; i >= 0; i--, multiplier *= VersionPartBase)
        {
            var parsed = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part);
            var problem = !parsed ? "int parse failed at pos "
                : part >= VersionPartBase ? $"version octet is too big {part} pos "
                : part < 0 ? $"version octet is negative {part} pos "
                : null;
            if (problem is not null)
            {
                Log.WriteError($"{problem}{i} string {appVer}");
                valid = false;
            }

            ovi += Math.Clamp(part, 0, VersionPartBase - 1) * multiplier;
        }

        return valid;
    }

    public static string returnColorHexValue(Color textColor) =>
        stringFormat("#{0:X2}{1:X2}{2:X2}", (int)(textColor.R * 255f), (int)(textColor.G * 255f), (int)(textColor.B * 255f));

    public static string changeStringColor(string s, Color textColor) =>
        stringFormat("<color={0}>{1}</color>", returnColorHexValue(textColor), s);

    public static string changeStringColor(string s, Color32 textColor) => changeStringColor(s, (Color)textColor);

    public static string stringFormat(string text, params object?[] args) => string.Format(CultureInfo.InvariantCulture, text, args);

    /// <summary>The index of the first character that stands alone between braces, or -1.</summary>
    public static int getArgumentIndexFromString(string s)
    {
        for (var i = 1; i < s.Length - 1; i++)
        {
            if (s[i - 1] == '{' && s[i + 1] == '}')
                return i;
        }

        return -1;
    }

    /// <summary>Keeps letters, numbers, punctuation and currency signs, so that typed text cannot carry tags.</summary>
    public static string sanitizeRichTextInputText(string text) =>
        text.All(IsSafeInRichText) ? text : string.Concat(text.Where(IsSafeInRichText));

    public static string parsePrice(string stringToParse) => string.Concat(stringToParse.Where("0123456789,.".Contains)).Replace(',', '.');

    /// <summary>The 1-based number of the first line that contains the text, or -1. The search is always ordinal.</summary>
    public static int GetLineNumberContainingString(string text, string stringToFind, StringComparison comparison = StringComparison.Ordinal)
    {
        using var reader = new StringReader(text);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.Contains(stringToFind, StringComparison.Ordinal))
                return number;
        }

        return -1;
    }

    public static string ParseFolderFromFilePath(string path) => path[..(path.ScanFromEnd('/', '\\') + 1)];

    public static string ParseFileName(string path) => path[(path.ScanFromEnd('/', '\\') + 1)..];

    public static string ParseFileExtension(string filename) => filename.ScanFromEnd('.') is >= 0 and var point ? filename[point..] : "";

    static bool IsSafeInRichText(char c) =>
        char.IsLetter(c) || char.IsNumber(c) || char.IsPunctuation(c) || char.GetUnicodeCategory(c) == UnicodeCategory.CurrencySymbol;
}
