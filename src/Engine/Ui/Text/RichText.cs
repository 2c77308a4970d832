using System.Globalization;

namespace GubboRun.Engine;

/// <summary>Reads the colour tags of a text. Anything that is not exactly such a tag stays as it is written.</summary>
static class RichText
{
    const string Open = "<color=#";
    const string Close = "</color>";
    const int MaxNesting = 8;

    public static void Parse(ReadOnlySpan<char> text, List<Letter> letters)
    {
        letters.Clear();
        Span<Color> colors = stackalloc Color[MaxNesting];
        int depth = 0;
        while (!text.IsEmpty)
        {
            int used = 1;
            if (depth < MaxNesting && TryReadColor(text, out colors[depth], out int length))
            {
                depth++;
                used = length;
            }
            else if (text.StartsWith(Close))
            {
                depth = Math.Max(0, depth - 1);
                used = Close.Length;
            }
            else if (text[0] != '\r')
            {
                letters.Add(new Letter(text[0], depth > 0 ? colors[depth - 1] : null));
            }

            text = text[used..];
        }
    }

    static bool TryReadColor(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = text.StartsWith(Open) ? text.IndexOf('>') + 1 : 0;
        int digits = length - Open.Length - 1;
        if (digits is not (6 or 8) || !uint.TryParse(text.Slice(Open.Length, digits), NumberStyles.AllowHexSpecifier, null, out uint rgba))
            return false;

        if (digits == 6)
            rgba = (rgba << 8) | 0xFF;
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public readonly record struct Letter(char Character, Color? Color);
}
