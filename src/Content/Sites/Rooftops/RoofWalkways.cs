/*
 * Draws the obstacles whose tops serve as a path. Draw picks a builder by form and, for the
 * remaining long form, by variant, then grounds the result. The duct, glasshouse and attic share a
 * layout: a body slightly narrower than Flank on both sides, with pale trim that reaches the full
 * width and height, and a length that runs away along z.
 */
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The long things to run on: air ducts, glasshouses, attics, and the solar panels that lead up to them.</summary>
static class RoofWalkways
{
    static readonly Paint Glass = Paint.Rising("#35b5c9", "#c2f5f0");

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        if (kind.Form == ObstacleForm.Ramp)
            DrawSolarRamp(shape, kind, variant == 0 ? Palette.Action : Color.Hex("#14bfae"));
        else if (kind.Form == ObstacleForm.LongTall)
            DrawAttic(shape, kind, variant == 0 ? Color.Hex("#f0604f") : Color.Hex("#ffb52e"));
        else if (variant == 0)
            DrawDuct(shape, 0, kind.Depth, Palette.Action);
        else
            DrawGlasshouse(shape, kind);
        return shape.Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// near and far are z positions: the ramp passes RoadGrid.Unit as near, the plain duct 0. The
    /// height is one Layer and does not follow kind.Height.
    /// </summary>
    static void DrawDuct(Shape shape, float near, float far, Color colour)
    {
        const float Height = RoadGrid.Layer, Section = 3;
        // Part sections are dropped: a duct 10 long gets three of 3, and its last unit stays
        // plain. The louvres sit at 1.65, midway between one band's end at 0.3 and the next band
        // at 3.
        shape.Slab(Paint.Shaded(colour), (0.06f - Flank, 0, near + 0.05f), (Flank - 0.06f, Height - 0.03f, far), 0.16f)
            .Repeat((int)((far - near) / Section), (0, 0, Section), s => s
                .Block(Palette.Paper, (0, 0, near + 0.15f), (Width, Height, 0.3f))
                .Mirrored(side => side.Repeat(3, (0, 0.4f, 0), slat =>
                    slat.Panel(colour.Darker(0.4f), (Flank - 0.03f, 0.9f, near + 1.65f), (1.6f, 0.18f), Side.Right))))
            .Panel(colour.Darker(0.55f), (0, Height / 2, near - 0.02f), (1.85f, 2.1f))
            .Repeat(4, (0, 0.5f, 0), s => s.Panel(Paint.Shaded(colour), (0, 0.5f, near - 0.04f), (1.85f, 0.32f)));
    }

    static void DrawGlasshouse(Shape shape, ObstacleKind kind)
    {
        const float Pane = 2;
        var frame = Color.Hex("#2fb85a");
        // Made for a face that looks along negative z. The side bays turn it by -90 degrees so
        // that it looks towards positive x, and Mirrored supplies the opposite side.
        void DrawPane(Shape face) => face
            .Panel(Glass, (0, 1.45f, -0.03f), (1.75f, 1.5f))
            .Polygon(Palette.GoShade, [(-0.6f, 0), (-0.5f, 0.7f), (-0.15f, 0.35f), (0, 0.95f), (0.15f, 0.35f), (0.5f, 0.7f), (0.6f, 0)],
                (0, 0.7f, -0.05f))
            .Disc(Palette.Danger, (0, 1.7f, -0.07f), 0.22f, sides: 6);
        // The walls have no top face; the deck covers the opening and starts 0.02 below their
        // upper edge, so no gap shows.
        shape.Slab(Paint.Shaded(frame), (0.05f - Flank, 0, 0), (Flank - 0.05f, kind.Height - 0.2f, kind.Depth),
                omit: Side.Top | Side.Bottom)
            .Slab(Palette.Paper, (-Flank, kind.Height - 0.22f, -0.08f), (Flank, kind.Height, kind.Depth), 0.06f)
            .At(0, DrawPane)
            .Repeat((int)(kind.Depth / Pane), (0, 0, Pane), bay => bay
                .Panel("#8fe0dc", (0, kind.Height + 0.02f, Pane / 2), (1.75f, 1.7f), Side.Top)
                .Mirrored(s => s.At((Flank - 0.05f, 0, Pane / 2), (0, -90, 0), DrawPane)));
    }

    static void DrawAttic(Shape shape, ObstacleKind kind, Color wall)
    {
        const float Bay = 3;
        // The upper window reaches y = 4.4 and the deck starts at Height - 0.35, so a kind must be
        // at least 4.75 high for the windows to stay clear of it.
        void DrawWindows(Shape face) => face.Repeat(2, (0, 2.1f, 0), s => s
            .Polygon(Palette.Paper, Outline.Arch(1.4f, 1.7f, 4), (0, 0.6f, -0.03f))
            .Polygon(RooftopsLook.LitWindow, Outline.Arch(1.1f, 1.4f, 4), (0, 0.75f, -0.05f))
            .Panel(wall.Darker(0.3f), (0, 1.42f, -0.07f), (0.1f, 1.35f)));
        shape.Slab(Paint.Shaded(wall), (0.06f - Flank, 0, 0), (Flank - 0.06f, kind.Height - 0.3f, kind.Depth), omit: Side.Top | Side.Bottom)
            .Slab(Palette.Paper, (-Flank, kind.Height - 0.35f, -0.12f), (Flank, kind.Height, kind.Depth), 0.08f)
            .Panel("#58b5b8", (0, kind.Height + 0.02f, kind.Depth / 2), (Width - 0.5f, kind.Depth - 0.5f), Side.Top)
            .At(0, DrawWindows)
            .Mirrored(side => side.Repeat((int)(kind.Depth / Bay), (0, 0, Bay), s =>
                s.At((Flank - 0.06f, 0, Bay / 2), (0, -90, 0), DrawWindows)));
    }

    static void DrawSolarRamp(Shape shape, ObstacleKind kind, Color duct)
    {
        // The duct begins one Unit in, which leaves the stretch before it to the slope.
        shape.RampSlope(Paint.Rising("#2b3fa8", "#3f74e6"), Palette.Paper, Palette.White.Glowing());
        DrawDuct(shape, RoadGrid.Unit, kind.Depth, duct);
    }
}
