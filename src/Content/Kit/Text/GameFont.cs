/*
 * Lays out glyph outlines in one atlas and describes them to the engine as shares of an em. Load
 * runs Pack first, since the atlas height it finds is needed to turn cell places into texture
 * coordinates. The cells then live on in the callback given to the font, and Bake draws their
 * paths into the same places when it is called. Layout and drawing must therefore use the same
 * cells and height.
 */
using SkiaSharp;

namespace GubboRun.Content;

/// <summary>Turns the embedded typeface into the engine's font: glyph metrics now, the distance-field atlas when it is first drawn.</summary>
public static class GameFont
{
    const string Resource = "Fonts/OpenSans-ExtraBold.ttf";
    /// <summary>
    /// Added to the Latin-1 range in Characters. A character already in that range would be a
    /// duplicate key in Load's dictionary and throw.
    /// </summary>
    const string Punctuation = "‘’“”–—…•€";
    const int EmPixels = 64;
    /// <summary>
    /// Both the clear border around each glyph and the reach of its distance field. At 7 stored
    /// pixels outside the edge, Shrink writes 128 - 63.75, cut to 64.
    /// </summary>
    const int SpreadPixels = 14;
    const int AtlasWidth = 1024;

    /// <summary>Glyphs are drawn this much larger than they are stored, which keeps curves smooth in the biggest titles.</summary>
    const int Oversampling = 2;

    public static Font Load()
    {
        using var stream = EmbeddedFiles.Open(Resource);
        using var data = SKData.Create(stream);
        using var typeface = SKTypeface.FromData(data);
        using var font = new SKFont(typeface, EmPixels) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

        var cells = Pack(font, out int height);
        var glyphs = cells.ToDictionary(cell => cell.Character, cell => Describe(cell, new Vector2(AtlasWidth, height)));
        // The spread is passed in ems too, 14 / 64 = 0.21875, so it scales with the text like the
        // other metrics.
        return new Font(glyphs, font.Metrics.CapHeight / EmPixels, (float)SpreadPixels / EmPixels, () => Bake(cells, height));
    }

    static IEnumerable<char> Characters() =>
        Enumerable.Range(' ', 'ÿ' - ' ' + 1).Select(code => (char)code).Where(character => !char.IsControl(character)).Concat(Punctuation);

    static List<Cell> Pack(SKFont font, out int height)
    {
        var cells = new List<Cell>();
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (char character in Characters())
        {
            var path = font.GetGlyphPath(font.GetGlyph(character)) ?? new SKPath();
            // Bounds round outwards before the border is added: 3.2 to 20.7 becomes 3 to 21, then
            // -11 to 35. A blank such as the space takes no room but still gets a cell for its
            // advance.
            var area = path.IsEmpty ? SKRectI.Empty : SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, true), SpreadPixels, SpreadPixels);
            // Glyphs fill rows from the left; a full row is closed at the height of its tallest
            // glyph.
            if (x + area.Width > AtlasWidth)
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            cells.Add(new Cell(character, path, font.MeasureText(character.ToString()), area, x, y));
            x += area.Width;
            rowHeight = Math.Max(rowHeight, area.Height);
        }

        height = y + rowHeight;
        return cells;
    }

    static Glyph Describe(Cell cell, Vector2 atlasSize)
    {
        var area = cell.Area;
        // Glyph areas have y down and the engine has y up, so Bottom is negated to give the lower
        // corner. In the atlas the glyph's bottom lies at the larger y, which is why the first
        // corner there adds the height.
        return new Glyph(
            cell.Advance / EmPixels,
            new Box(new Vector2(area.Left, -area.Bottom) / EmPixels, new Vector2(area.Right, -area.Top) / EmPixels),
            new Box(new Vector2(cell.X, cell.Y + area.Height) / atlasSize, new Vector2(cell.X + area.Width, cell.Y) / atlasSize));
    }

    static Texture Bake(List<Cell> cells, int height)
    {
        var pixels = new byte[AtlasWidth * height];
        // Cells never overlap in the atlas, so the threads write to separate pixels of the shared
        // array without a lock. Blank cells are left out, as they have no pixels to draw.
        Parallel.ForEach(cells.Where(cell => !cell.Area.IsEmpty), cell =>
        {
            using var bitmap = new SKBitmap(cell.Area.Width * Oversampling, cell.Area.Height * Oversampling, SKColorType.Alpha8, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.Clear();
            canvas.Scale(Oversampling);
            // Coming after Scale, this shift is in unscaled units; it brings the area's corner to
            // the bitmap's origin.
            canvas.Translate(-cell.Area.Left, -cell.Area.Top);
            canvas.DrawPath(cell.Path, paint);

            var field = new DistanceField(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);
            field.Shrink(Oversampling, SpreadPixels, pixels.AsSpan(cell.Y * AtlasWidth + cell.X), AtlasWidth);
        });
        return new Texture(AtlasWidth, height, pixels) { Name = "Font" };
    }

    /// <summary>A glyph's outline, the area around it (y down from the baseline) and that area's place in the atlas.</summary>
    sealed record Cell(char Character, SKPath Path, float Advance, SKRectI Area, int X, int Y);
}
