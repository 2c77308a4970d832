/*
 * Runs a callback on a canvas over a temporary bitmap, then turns the bitmap's pixels into a
 * texture and a sprite. SvgSprites passes a callback that replays a parsed drawing. The fill and
 * stroke extensions serve callbacks that draw by hand: each paints at once, so later calls cover
 * earlier ones.
 */
using SkiaSharp;

namespace GubboRun.Content;

/// <summary>Paints sprites from code. Coordinates are pixels with y down, and one pixel is one canvas unit.</summary>
public static class Painting
{
    /// <param name="border">Left, bottom, right and top, for nine-slicing.</param>
    public static Sprite Paint(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The inner block disposes the canvas, and so finishes the drawing, before the pixels are
        // read below.
        using (var canvas = new SKCanvas(bitmap))
        {
            // Starts from full transparency, so that whatever the callback leaves unpainted stays
            // see-through.
            canvas.Clear();
            draw(canvas);
        }

        return new Sprite(new Texture(width, height, bitmap.Bytes) { Name = name }, border) { Name = name };
    }

    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static void FillRounded(this SKCanvas canvas, SKRect area, float radius, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>
    /// A square whose corner radius is half its side is a circle: radius 4 at (10, 10) fills 6 to
    /// 14 both ways.
    /// </summary>
    public static void FillCircle(this SKCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.FillRounded(new SKRect(x - radius, y - radius, x + radius, y + radius), radius, color);

    /// <summary>Fills a shape given as SVG path data.</summary>
    public static void FillPath(this SKCanvas canvas, string pathData, Color color)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so a width of 4 reaches 2 pixels to either side.
    /// </summary>
    public static void StrokePath(this SKCanvas canvas, string pathData, float width, Color color)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), IsStroke = true, StrokeWidth = width };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Negative inflation shrinks every side: 2 off a width of 10 leaves 6.
    /// </summary>
    public static SKRect Inset(this SKRect area, float by) => SKRect.Inflate(area, -by, -by);
}
