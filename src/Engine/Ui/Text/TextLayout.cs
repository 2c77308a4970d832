using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>Breaks a text into lines and places its glyphs. It keeps its buffers, so arranging again allocates nothing.</summary>
public sealed class TextLayout
{
    const float ShrinkStep = 0.96f;

    /// <summary>Rounding must not wrap or shrink a text whose rectangle was made to its measure.</summary>
    const float Slack = 0.01f;

    readonly List<RichText.Letter> letters = [];
    readonly List<Line> lines = [];
    readonly List<PlacedGlyph> glyphs = [];

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public int LineCount => lines.Count;

    /// <summary>The size that the text got, after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The longest line's width, and one em of height plus a line height for each further line.</summary>
    public Vector2 Size { get; private set; }

    public TextLayout Arrange(Font font, ReadOnlySpan<char> text, Box area, TextStyle style)
    {
        RichText.Parse(text, letters);
        FontSize = style.Size;
        Fit(font, area, style, breaksWords: false);

        // A word that no shrinking lets fit, such as a long path, is broken rather than cut off at the rectangle's sides, and the text
        // is then sized again for its height alone, since shrinking it for that word's sake was of no use.
        if (style.Wraps && Size.X > area.Size.X + Slack)
        {
            FontSize = style.Size;
            Fit(font, area, style, breaksWords: true);
        }

        Place(font, area, style);
        return this;
    }

    void Fit(Font font, Box area, TextStyle style, bool breaksWords)
    {
        BreakLines(font, area.Size.X, style, breaksWords);
        while (style.MinSize > 0f && FontSize > style.MinSize && (Size.X > area.Size.X + Slack || Size.Y > area.Size.Y + Slack))
        {
            FontSize = MathF.Max(style.MinSize, FontSize * ShrinkStep);
            BreakLines(font, area.Size.X, style, breaksWords);
        }
    }

    void BreakLines(Font font, float width, TextStyle style, bool breaksWords)
    {
        lines.Clear();
        float limit = style.Wraps ? width + Slack : float.PositiveInfinity;
        float widest = 0f;
        for (int start = 0; start < letters.Count;)
        {
            var line = ReadLine(font, ref start, limit, breaksWords);
            lines.Add(line);
            widest = MathF.Max(widest, line.Width);
        }

        Size = new Vector2(widest, lines.Count == 0 ? 0f : FontSize * (1f + (lines.Count - 1) * style.LineHeight));
    }

    /// <summary>
    /// Takes as many whole words as fit. A word that is too long alone is kept whole, for shrinking to deal with, unless words are
    /// to be broken: then it ends the line after a slash in the line's later half, as a path reads best, or else where the room ends.
    /// </summary>
    Line ReadLine(Font font, ref int next, float limit, bool breaksWords)
    {
        int start = next;
        var line = new Line(start, start, 0f);
        var upToLastWord = line;
        var upToLastSlash = line;
        float width = 0f;
        for (; next < letters.Count; next++)
        {
            char character = letters[next].Character;
            if (character == '\n')
            {
                next++;
                break;
            }

            width += font[character].Advance * FontSize;
            if (character == ' ')
            {
                upToLastWord = line;
                continue;
            }

            if (width > limit && upToLastWord.End > start)
            {
                next = upToLastWord.End;
                while (letters[next].Character == ' ')
                    next++;
                return upToLastWord;
            }

            if (width > limit && breaksWords && line.End > start)
            {
                var cut = upToLastSlash.Width > limit / 2f ? upToLastSlash : line;
                next = cut.End;
                return cut;
            }

            line = new Line(start, next + 1, width);
            if (character is '/' or '\\')
                upToLastSlash = line;
        }

        return line;
    }

    void Place(Font font, Box area, TextStyle style)
    {
        glyphs.Clear();
        var (row, column) = Math.DivRem((int)style.Alignment, 3);
        float capitals = font.CapHeight * FontSize;
        float baseline = area.Max.Y - (area.Size.Y - Size.Y) * row / 2f - (FontSize + capitals) / 2f;
        foreach (var line in lines)
        {
            var pen = new Vector2(area.Min.X + (area.Size.X - line.Width) * column / 2f, baseline);
            for (int i = line.Start; i < line.End; i++)
            {
                var glyph = font[letters[i].Character];
                var quad = new Box(glyph.Area.Min * FontSize, glyph.Area.Max * FontSize).Shift(pen);
                if (!quad.IsEmpty)
                    glyphs.Add(new PlacedGlyph(quad, glyph.Uv, letters[i].Color));
                pen.X += glyph.Advance * FontSize;
            }

            baseline -= style.LineHeight * FontSize;
        }
    }

    readonly record struct Line(int Start, int End, float Width);
}
