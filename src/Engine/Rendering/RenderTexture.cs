namespace GubboRun.Engine;

/// <summary>A texture that a camera draws into. Its pixels live on the graphics device.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    /// <summary>Reads the picture back. Without a graphics device it is blank.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height);
        Gpu.Device?.Read(this, 0, 0, copy);
        return copy;
    }

    public override Color32 GetPixel(int x, int y)
    {
        var pixel = new Texture(1, 1);
        Gpu.Device?.Read(this, x, y, pixel);
        return pixel.GetPixel(0, 0);
    }

    /// <summary>Frees the device's memory now. Drawing into the texture again takes it anew.</summary>
    public void Release() => Gpu.Device?.Release(this);
}
