namespace GubboRun.Engine;

/// <summary>A picture as premultiplied RGBA bytes, or as one byte a pixel. The first row is the top one, where v is 0.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    public Texture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool Repeats { get; init; }

    /// <summary>One byte a pixel, as in a font's distance field.</summary>
    public bool IsSingleChannel => Pixels.Length == Width * Height;

    /// <summary>Rises with every change, which tells the host to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Paints each pixel with the (not premultiplied) colour at its centre's (u, v).</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> colorAt, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var color = colorAt((x + 0.5f) / width, (y + 0.5f) / height);
                float alpha = Math.Clamp(color.A, 0f, 1f);
                texture.SetPixel(x, y, new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha));
            }
        }

        return texture;
    }

    public virtual Color32 GetPixel(int x, int y)
    {
        int at = (y * Width + x) * BytesPerPixel;
        return new Color32(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        int at = (y * Width + x) * BytesPerPixel;
        (Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) = color;
        MarkChanged();
    }

    public void MarkChanged() => Version++;
}
