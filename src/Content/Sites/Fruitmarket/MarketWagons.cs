/*
 * Draws a long obstacle as one shape whose front is at z = 0. Draw picks the colour, and DrawWagon
 * builds body, roof, axles and shelves over the depth that no slope takes up. The front then gets
 * a ramp, or else a slice of fruit and, on a tall wagon, a cab.
 */
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The growers' wagons, with shelves of fruit under a roof that can be run on, and the planks that lead up to one.</summary>
static class MarketWagons
{
    const float Bay = 4;

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // A ramp has one layer, so it shares its colour with the low wagon of the same variant.
        var colour = (kind.Layers, variant) switch
        {
            (1, 0) => Color.Hex("#17b8a6"),
            (1, _) => Palette.Action,
            (_, 0) => Color.Hex("#f2455c"),
            _ => Palette.TitleShade.Lighter(0.15f),
        };
        var near = kind.Form == ObstacleForm.Ramp ? RoadGrid.Unit : 0;
        DrawWagon(shape, kind, near, colour);
        if (kind.Form == ObstacleForm.Ramp)
            shape.RampSlope(Paint.Rising(colour.Darker(0.2f), colour), Fruit.Wood, Palette.White.Glowing());
        else
            shape.At((0, kind.Height - 1.2f, -0.02f), s => s.Slice(Fruit.Assorted(2 * variant), 0.8f));
        if (kind.Layers > 1)
            DrawCab(shape);
        return shape.Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// Counts round down: a depth of 12 takes 8 roof strips and 3 bays a layer on each side, while
    /// the 6 left behind a ramp's slope take 4 strips and 1 bay. The roof's top must stay at the
    /// kind's height, where the collider ends.
    /// </summary>
    static void DrawWagon(Shape shape, ObstacleKind kind, float near, Color colour) => shape
        .Slab(Paint.Shaded(colour), (0.08f - Flank, 0.35f, near), (Flank - 0.08f, kind.Height - 0.2f, kind.Depth),
            omit: Side.Top | Side.Bottom)
        .Repeat((int)((kind.Depth - near) / 1.5f), (0, 0, 1.5f), (s, i) => s.Slab(
            i % 2 == 0 ? Palette.Paper : colour.Lighter(0.3f),
            (-Flank, kind.Height - 0.28f, near - 0.06f), (Flank, kind.Height, near + 1.44f),
            omit: Side.Bottom | Side.Back | (i > 0 ? Side.Front : 0)))
        .Repeat(2, (0, 0, kind.Depth - near - 2.4f), s => s.Axle(Palette.Ink, Palette.Coin, near + 1.2f))
        .Mirrored(side => side
            .Repeat(kind.Layers, (0, 2.1f, 0), (shelf, level) => shelf.Repeat((int)((kind.Depth - near) / Bay), (0, 0, Bay), (bay, i) =>
                bay.At((Flank - 0.08f, 1.6f, near + Bay / 2), (0, -90, 0), s => DrawShelf(s, Fruit.Assorted(i + 2 * level))))));

    /// <summary>
    /// Drawn facing -Z, so a lower z is nearer the viewer: fruit before backing, board before
    /// fruit. DrawWagon turns it outwards.
    /// </summary>
    static void DrawShelf(Shape shape, Color fruit) => shape
        .Panel(Palette.Ink.Lighter(0.15f), (0, 0, -0.02f), (3.4f, 1))
        .Repeat(3, (1.1f, 0, 0), s => s.Disc(Paint.Shaded(fruit), (-1.1f, 0, -0.04f), (0.55f, 0.46f), sides: 6))
        .Panel(Fruit.Wood, (0, -0.42f, -0.06f), (3.5f, 0.3f));

    static void DrawCab(Shape shape) => shape
        .Polygon(Palette.Paper, Outline.RoundedRect((1.85f, 1.2f), 0.2f, 2), (0, 2.1f, -0.02f))
        .Polygon(Paint.Rising("#7fc9f5", "#d6f3ff"), Outline.RoundedRect((1.65f, 1), 0.14f, 2), (0, 2.1f, -0.04f))
        .Box(Palette.Paper, (0, 0.5f, 0), (Width, 0.3f, 0.35f), 0.07f)
        .Mirrored(s => s.Disc(Palette.Coin.Glowing(), (0.68f, 1.05f, -0.03f), 0.24f, sides: 8));
}
