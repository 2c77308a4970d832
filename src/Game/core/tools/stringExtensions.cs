using System.Text;

namespace GubboRun.Game;

/// <summary>Quoting, clipping and splitting of text. All searches are ordinal.</summary>
public static class stringExtensions
{
    // Scans from the end stop short of a drive letter or a leading "./".
    const int FirstScanned = 2;

    public delegate void DSplitCallback(StringRef piece);

    public static string ToStringQuoted(this string? me) => me is null ? "null" : "'" + me + "'";

    public static StringBuilder ToStringQuoted(this string? me, StringBuilder stringBuilder) => stringBuilder.AppendQuoted(me);

    public static StringBuilder AppendQuoted(this StringBuilder me, string? s) =>
        s is null ? me.Append("null") : me.Append('\'').Append(s).Append('\'');

    /// <summary>A prefix that is the whole text stays.</summary>
    public static string RemovePrefix(this string me, string prefix) =>
        prefix.Length < me.Length && me.StartsWith(prefix, StringComparison.Ordinal) ? me[prefix.Length..] : me;

    public static int CountMatch(this string me, char c) => me.AsSpan().Count(c);

    public static bool ContainsChar(this string me, char c) => me.Contains(c);

    /// <summary>The text before the last such character; empty without one.</summary>
    public static string ClipFromEnd(this string me, char clipChar) => me[..Math.Max(me.ScanFromEnd(clipChar), 0)];

    /// <summary>The text after the last such character; all of it without one.</summary>
    public static string ReadFromEndUntil(this string me, char clipChar) => me[(me.ScanFromEnd(clipChar) + 1)..];

    /// <summary>The text after the first such character; empty without one.</summary>
    public static string ClipFromStart(this string me, char clipChar) => me.IndexOf(clipChar) is >= 0 and var index ? me[(index + 1)..] : "";

    /// <summary>Passes each piece without copying it. An empty last piece is left out.</summary>
    public static int ForEachSplit(this string me, char splitChar, DSplitCallback callback)
    {
        var start = 0;
        for (int end; (end = me.IndexOf(splitChar, start)) >= 0; start = end + 1)
            callback(new StringRef(me, start, end - start));

        if (start < me.Length)
            callback(new StringRef(me, start, me.Length - start));

        return 0;
    }

    internal static int ScanFromEnd(this string me, params ReadOnlySpan<char> wanted) =>
        me.AsSpan().LastIndexOfAny(wanted) is >= FirstScanned and var index ? index : -1;
}
