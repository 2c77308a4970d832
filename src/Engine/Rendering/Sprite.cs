namespace GubboRun.Engine;

/// <summary>A picture for an image or a sprite renderer, with the border that nine-slicing leaves unstretched.</summary>
public sealed class Sprite(Texture texture, Vector4 border = default) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>Pixels in one world unit, for sprite renderers.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 WorldSize => Size / PixelsPerUnit;
    public Bounds Bounds => new(Vector3.Zero, new Vector3(WorldSize, 0f));
}
