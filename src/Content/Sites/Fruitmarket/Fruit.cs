namespace GubboRun.Content;

/// <summary>The market's produce, oversized so that it reads at speed.</summary>
static class Fruit
{
    public static readonly Color Orange = Color.Hex("#ff921f"), Apple = Color.Hex("#f5384a"), Lime = Color.Hex("#84d930");
    public static readonly Color Lemon = Color.Hex("#ffe03d"), Plum = Color.Hex("#9a4fe0"), Leaf = Color.Hex("#2fae4f");
    public static readonly Color Wood = Color.Hex("#e8ad66");

    static readonly Color[] Kinds = [Orange, Apple, Lime, Plum, Lemon];

    /// <summary>Each of the round fruits in turn.</summary>
    public static Color Assorted(int index) => Kinds[index % Kinds.Length];

    /// <summary>An open crate that stands on the origin, heaped with round fruit.</summary>
    public static Shape Crate(this Shape shape, Color fruit, Xyz size, int across, int along, int sides = 5)
    {
        var (stepX, stepZ) = (size.X / across, size.Z / along);
        var radius = 0.54f * MathF.Min(stepX, stepZ);
        return shape.Block(Paint.Shaded(Wood), 0, size, omit: Side.Top | Side.Bottom)
            .Panel(fruit.Darker(0.35f), (0, size.Y - 0.03f, 0), (size.X, size.Z), Side.Top)
            .Repeat(across, (stepX, 0, 0), row => row.Repeat(along, (0, 0, stepZ), s => s.Dome(
                Paint.Rising(fruit.Darker(0.08f), fruit.Lighter(0.22f)), ((stepX - size.X) / 2, size.Y - 0.03f, (stepZ - size.Z) / 2),
                (radius, 1.3f * radius, radius), sides)));
    }

    /// <summary>A flat picture of a round fruit with its leaf, for signs and labels.</summary>
    public static Shape Label(this Shape shape, Color fruit, Xyz at, float radius) => shape.At(at, 0, radius, s => s
        .Disc(Paint.Shaded(fruit, 0.12f), 0, 1, sides: 10)
        .Polygon(Leaf, [(0, 0.8f), (0.2f, 1.35f), (0.85f, 1.4f), (0.6f, 0.9f)], (0, 0, -0.03f)));

    /// <summary>A flat citrus slice about the origin.</summary>
    public static Shape Slice(this Shape shape, Color fruit, float radius)
    {
        const int Segments = 8;
        shape.Ring(Palette.Paper, Palette.Paper, 0, 0, 0.88f * radius).Ring(fruit, fruit, 0, 0.88f * radius, radius);
        for (var i = 0; i < Segments; i++)
        {
            Xy At(float degrees, float share) => Outline.Spoke(360f * i / Segments + degrees) * share * radius;
            shape.Polygon(fruit.Lighter(0.15f), [At(0, 0.1f), At(-19, 0.76f), At(0, 0.8f), At(19, 0.76f)], (0, 0, -0.03f));
        }

        return shape;
    }

    /// <summary>A striped melon of radius 1 about the origin, with its ends along Y.</summary>
    public static Shape Melon(this Shape shape, int stripes, int steps)
    {
        Xy[] profile = [.. Enumerable.Range(0, steps + 1).Select(step => (Xy)Outline.Spoke(180 - 180f * step / steps))];
        return shape.Around(stripes, (s, i) => s.Lathe(i % 2 == 0 ? "#1f8f45" : "#86de5c", 0, profile, 1, degrees: 360f / stripes));
    }

    /// <summary>A pineapple of radius 1 and height 4 that stands on the origin.</summary>
    public static Shape Pineapple(this Shape shape, int sides, int leaves) => shape
        .Rock(Paint.Rising("#f08c1a", "#ffd93d"), (0, 1.3f, 0), (1, 1.45f, 1), seed: 1, roughness: 0.05f, sides)
        .Cylinder(Paint.Shaded(Leaf), (0, 2.5f, 0), (0, 4.1f, 0), 0.3f, 0, 3, capped: false)
        .Around(leaves, (s, i) => s.Cylinder(
            Paint.Rising(Leaf, Lime), (0, 2.45f, 0.1f), (0, 3.75f - i % 2 * 0.4f, 0.65f + i % 2 * 0.35f), 0.3f, 0, 3, capped: false));

    /// <summary>A banana of length 2 that hangs from the origin.</summary>
    public static Shape Banana() => new Shape()
        .Lathe(Paint.Rising(Lemon, Lemon.Mix(Lime, 0.3f)), 0, [(0, -2), (0.26f, -1.5f), (0.26f, -0.6f), (0.05f, 0)], 4)
        .Deform(point => point with { X = point.X - 0.45f * point.Y * (point.Y + 2) });
}
