namespace GubboRun.Content;

/// <summary>The colouring of one part of a shape: a colour, a text such as "#ff9a4d", or a gradient from its bottom to its top.</summary>
public readonly record struct Paint(Color Bottom, Color Top)
{
    public static implicit operator Paint(Color color) => new(color, color);

    public static implicit operator Paint(string hex) => Color.Hex(hex);

    public static Paint Rising(Paint bottom, Paint top) => new(bottom.Bottom, top.Top);

    /// <summary>Darker below and a little lighter above, which gives a plain part some depth.</summary>
    public static Paint Shaded(Paint paint, float share = 0.22f) => new(paint.Bottom.Darker(share), paint.Top.Lighter(share / 3f));

    public static Paint Glowing(Paint paint) => new(paint.Bottom.Glowing(), paint.Top.Glowing());
}
