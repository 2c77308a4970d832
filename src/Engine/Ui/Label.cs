namespace GubboRun.Engine;

/// <summary>Text in a rectangle, with colour tags, wrapping, shrinking to fit and an outline.</summary>
public sealed class Label : Graphic, ILayoutSize
{
    [NotCopied]
    Arrangement? shown;

    [NotCopied]
    Arrangement? measured;

    public string Text { get; set => field = value ?? ""; } = "";
    public float FontSize { get; set; } = 40f;

    /// <summary>Text that does not fit shrinks as far as this; 0 keeps its size.</summary>
    public float MinFontSize { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wraps { get; set; }
    public float LineHeight { get; set; } = 1.18f;

    /// <summary>In ems, so that it shrinks with the text.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as it stands in the rectangle now; null while there is no font.</summary>
    public TextLayout? Layout => Arrange(ref shown, new Box(RectTransform.Rect), Style);

    TextStyle Style => new(FontSize, Alignment, Wraps, MinFontSize, LineHeight);

    /// <summary>The width that the text takes unwrapped, or the height that it takes at the present width.</summary>
    public float PreferredSize(Axis axis)
    {
        var style = Style with { MinSize = 0f, Wraps = Wraps && axis == Axis.Vertical };
        var area = new Box(Vector2.Zero, new Vector2(style.Wraps ? RectTransform.Size.X : 0f, 0f));
        return Arrange(ref measured, area, style)?.Size[(int)axis] ?? 0f;
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (Text.Length == 0 || Font.Default is not { } font)
            return;

        // Every outline goes down first, or a letter's outline would cut into its neighbour's face.
        var glyphs = Layout!.Glyphs;
        if (glyphs.IsEmpty)
            return;
        var atlas = font.Atlas;
        if (OutlineWidth > 0f)
        {
            var edge = font.EdgeAt(OutlineWidth);
            foreach (var glyph in glyphs)
            {
                var outline = OutlineColor with { A = OutlineColor.A * ColorOf(glyph).A };
                painter.Use(atlas, UiShading.Text, outline, edge);
                painter.Quad(glyph.Area, glyph.Uv);
            }
        }

        foreach (var glyph in glyphs)
        {
            painter.Use(atlas, UiShading.Text, ColorOf(glyph), Font.FaceEdge);
            painter.Quad(glyph.Area, glyph.Uv);
        }
    }

    Color ColorOf(in PlacedGlyph glyph) => glyph.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;

    TextLayout? Arrange(ref Arrangement? cache, Box area, TextStyle style)
    {
        if (Font.Default is not { } font)
            return null;

        cache ??= new Arrangement();
        var wanted = (font, Text, area, style);
        if (cache.MadeFor != wanted)
            cache.Layout.Arrange(font, Text, area, style);
        cache.MadeFor = wanted;
        return cache.Layout;
    }

    sealed class Arrangement
    {
        public TextLayout Layout { get; } = new();
        public (Font, string, Box, TextStyle) MadeFor { get; set; }
    }
}
