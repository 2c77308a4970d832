using SkiaSharp;

namespace GubboRun.Desktop;

public static class PngFile
{
    /// <summary>Writes a picture as the window shows it, that is, without its alpha.</summary>
    public static void Write(string path, Texture picture)
    {
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, encoded.AsSpan());
    }
}
