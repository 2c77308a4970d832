/*
 * Builds the drain's long obstacles from z = 0 backwards, with the front facing -Z. Draw chooses
 * between an engine for LongTall and a load of pipes for the rest, then puts the same chassis
 * below and catwalk above. A ramp also gets a slope first, and its wagon starts one Unit later,
 * which is why the helpers take near as well as the far end.
 */
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The maintenance train: wagons of pipes and tankers with a catwalk on top, and the ramp up to them.</summary>
static class DrainWagons
{
    const float Bed = 0.6f;
    const string Orange = "#ff7f2b", Red = "#f2455c", Steel = "#e3e8f5";

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        var colour = Color.Hex(variant == 0 ? Orange : Red);
        // The slope of a ramp fills the first Unit, so load, chassis and catwalk must all start
        // behind it.
        var near = kind.Form == ObstacleForm.Ramp ? RoadGrid.Unit : 0;
        if (kind.Form == ObstacleForm.Ramp)
            shape.RampSlope(Paint.Rising("#e0661f", "#ffa347"), Steel, Palette.White.Glowing());
        if (kind.Form == ObstacleForm.LongTall)
            DrawEngine(shape, kind, variant == 0 ? Color.Hex("#ffb52e") : Palette.TitleShade.Lighter(0.15f));
        else
            DrawPipeLoad(shape, near, kind.Depth, colour);
        DrawChassis(shape, near, kind.Depth);
        DrawCatwalk(shape, near, kind);
        return shape.Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// The second axle is placed by the repeat step: near + 1.2 plus far - near - 2.4 gives far -
    /// 1.2, so both axles sit 1.2 in from their ends at whatever length.
    /// </summary>
    static void DrawChassis(Shape shape, float near, float far) => shape
        .Slab(Palette.Ink.Lighter(0.2f), (-Flank + 0.1f, 0.25f, near), (Flank - 0.1f, Bed, far), omit: Side.Bottom)
        .StripedBar((0, 0.42f, near), (Width, 0.4f, 0.25f), Palette.Danger, Palette.Paper)
        .Repeat(2, (0, 0, far - near - 2.4f), s => s.Axle(Palette.Ink, Palette.Coin, near + 1.2f, 0.42f));

    /// <summary>
    /// The top of the slab is exactly kind.Height. The cast drops a part plate, so none hangs over
    /// the end: a length of 10 gives 6 plates, the last centred 8.25 from near.
    /// </summary>
    static void DrawCatwalk(Shape shape, float near, ObstacleKind kind) => shape
        .Slab(Steel, (-Flank, kind.Height - 0.16f, near), (Flank, kind.Height, kind.Depth))
        .Repeat((int)((kind.Depth - near) / 1.5f), (0, 0, 1.5f), s =>
            s.Panel("#9fb0d6", (0, kind.Height + 0.02f, near + 0.75f), (Width - 0.5f, 1.1f), Side.Top));

    /// <summary>
    /// Mirroring two stacked pipes gives four. Their lowest point is 1.03 - 0.47 = 0.56, just sunk
    /// into the bed at 0.6. The pipes have no caps, so the dark disc closes the front end and
    /// overlaps the ring's inner edge.
    /// </summary>
    static void DrawPipeLoad(Shape shape, float near, float far, Color colour)
    {
        const float Radius = 0.47f;
        shape.Mirrored(side => side.Repeat(2, (0, 0.88f, 0), s => s
                .Cylinder(Paint.Shaded(colour, 0.3f), (0.53f, 1.03f, near + 0.1f), (0.53f, 1.03f, far), Radius, sides: 8, capped: false)
                .Ring(Palette.Paper, colour.Lighter(), (0.53f, 1.03f, near + 0.08f), 0.32f, 0.52f, sides: 8)
                .Disc(Palette.Ink, (0.53f, 1.03f, near + 0.1f), 0.34f, sides: 8)))
            .Repeat((int)((far - near) / 4) + 1, (0, 0, 3.3f), s =>
                s.Block(Palette.Coin, (0, Bed, near + 1), (Width - 0.1f, RoadGrid.Layer - Bed - 0.1f, 0.3f), omit: Side.Top | Side.Bottom));
    }

    /// <summary>
    /// The body is held back 0.03 from the front and the flanks, which lets the details at z = 0
    /// and x = Flank stand clear of it. Its roof ends 0.06 inside the catwalk slab.
    /// </summary>
    static void DrawEngine(Shape shape, ObstacleKind kind, Color colour) => shape
        .Slab(Paint.Shaded(colour), (0.03f - Flank, Bed, 0.03f), (Flank - 0.03f, kind.Height - 0.1f, kind.Depth), 0.2f)
        .Polygon(Palette.Paper, Outline.RoundedRect((1.8f, 1.4f), 0.3f, 2), (0, 3.6f, 0))
        .Polygon(Paint.Rising("#2f6fc9", "#9fe6ff"), Outline.RoundedRect((1.55f, 1.15f), 0.22f, 2), (0, 3.6f, -0.03f))
        .Disc(Palette.Ink, (0, 2.05f, 0), 0.6f)
        .Disc(DrainVault.Lamplight, (0, 2.05f, -0.03f), 0.47f)
        .Repeat(2, (0, 0.28f, 0), s => s.Panel(colour.Darker(0.5f), (0, 0.92f, 0), (1.4f, 0.14f)))
        .Mirrored(side => side
            .Panel(Palette.Paper, (Flank, 1.7f, kind.Depth / 2), (kind.Depth - 0.6f, 0.4f), Side.Right)
            .Repeat(4, (0, 0, 2.8f), s => s
                .Disc(Steel, (Flank, 3.4f, 1.8f), 0.75f, Side.Right, 8)
                .Disc(DrainVault.Water, (Flank + 0.03f, 3.4f, 1.8f), 0.56f, Side.Right, 8)));
}
