/*
 * Turns a text into a flat list of letters, each with the colour of its innermost open tag, or
 * null outside them, for TextLayout to measure and place.
 */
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
                // A closing tag with no open one is dropped from the text, and the depth stays at
                // 0.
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
        // A missing bracket makes IndexOf give -1 and so length 0, no tag. For <color=#ff0000> the
        // length is 15 and the digits are 8..14.
        length = text.StartsWith(Open) ? text.IndexOf('>') + 1 : 0;
        return length > 0 && Color.TryParseHex(text[Open.Length..(length - 1)], out color);
    }

    public readonly record struct Letter(char Character, Color? Color);
}
