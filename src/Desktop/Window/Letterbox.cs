namespace GubboRun.Desktop;

/// <summary>The largest 9:16 picture that fits a window, in the window's pixels with y from the top.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    public static readonly Color BarColor = Color.Hex("#1b1230");

    public int Width => Math.Max(1, Maths.RoundToInt(Screen.Width * Scale));
    public int Height => Math.Max(1, Maths.RoundToInt(Screen.Height * Scale));
    public int X => (WindowWidth - Width) / 2;
    public int Y => (WindowHeight - Height) / 2;
    public bool HasBars => Width < WindowWidth || Height < WindowHeight;

    float Scale => MathF.Min((float)WindowWidth / Screen.Width, (float)WindowHeight / Screen.Height);

    /// <summary>Where a pixel of the window lies on the virtual screen. One on a bar lies off it.</summary>
    public Vector2 ToScreen(Vector2 pixel) => (pixel - new Vector2(X, Y)) / new Vector2(Width, Height) * Screen.Size;
}
