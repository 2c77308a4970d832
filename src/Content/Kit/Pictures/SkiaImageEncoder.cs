/*
 * Copies a texture's pixels into a Skia image and compresses that as JPEG or PNG, registering
 * itself as a built-in under its base class's name.
 */
using SkiaSharp;

namespace GubboRun.Content;

/// <summary>Encodes the game's screen captures.</summary>
public sealed class SkiaImageEncoder : ImageEncoder, IContentModule
{
    const int JpegQuality = 95;

    public void Register(ContentRegistry registry) => registry.BuiltIn.Add(nameof(ImageEncoder), () => this);

    public override byte[] Encode(Texture picture, bool asJpeg)
    {
        // Opaque makes Skia disregard the alpha bytes, so the capture has no see-through pixels.
        using var image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), picture.Pixels);
        using var file = image.Encode(asJpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        return file.ToArray();
    }
}
