namespace GubboRun.Engine;

/// <summary>The virtual screen. It keeps its size whatever the window does.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Exactly 100 pixels to the centimetre.</summary>
    public const float Dpi = 254f;

    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0f, 0f, Width, Height);
}
