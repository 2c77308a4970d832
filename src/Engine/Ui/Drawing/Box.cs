namespace GubboRun.Engine;

/// <summary>Two opposite corners. Unlike a <see cref="Rect"/> it may run backwards, as texture coordinates do.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    /// <summary>A whole texture from its bottom left to its top right; its first row is the top one.</summary>
    public static readonly Box WholeUv = new(new Vector2(0f, 1f), new Vector2(1f, 0f));

    public static readonly Box MirroredUv = new(new Vector2(1f, 1f), new Vector2(0f, 0f));

    public Box(Rect rect)
        : this(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height))
    {
    }

    public static Box WholeScreen => new(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2f;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point at the given shares of the width and the height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Shift(Vector2 by) => new(Min + by, Max + by);

    public Rect ToRect() => new(Min.X, Min.Y, Size.X, Size.Y);

    internal Box Share(FillMode fill, float share) =>
        this with { Max = At(fill == FillMode.Vertical ? new Vector2(1f, share) : new Vector2(share, 1f)) };

    /// <summary>The largest centred box of the given shape inside this one.</summary>
    internal Box Fit(Vector2 shape)
    {
        var half = shape * MathF.Min(Size.X / shape.X, Size.Y / shape.Y) / 2f;
        return new Box(Center - half, Center + half);
    }
}
