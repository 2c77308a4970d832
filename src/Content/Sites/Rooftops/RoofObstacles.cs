/*
 * Draws the obstacles that are not run along. Draw sends kinds with a gap to DrawBar, which sets
 * signs or washing above a slide bar; for the rest it chooses one solid by layers and variant and
 * has it drawn in each lane of the kind. Solids begin near z = 0 and extend away from the runner,
 * and the details on their fronts step towards negative z.
 */
namespace GubboRun.Content;

/// <summary>What is in the way on a roof: coolers, chimneys, tanks, huts and the washing.</summary>
static class RoofObstacles
{
    const string Steel = "#e3e0f5", Brick = "#f0503f", Teal = "#14bfae";

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        if (kind.HasGap)
        {
            DrawBar(shape, kind, variant);
            return shape;
        }

        // The solids share one delegate type, so they take a lane even where they do not use it.
        // For tall chimneys it alternates the colour: with variant 0, lane 0 is brick and lanes -1
        // and 1 are not. Comparing the remainder with 0 also holds for negative lanes, where % 2
        // gives -1.
        Action<Shape, int> draw = (kind.Layers, variant) switch
        {
            (1, 0) => DrawCooler,
            (1, _) => DrawChimneyBreast,
            (2, 0) => DrawHut,
            (2, _) => DrawTank,
            _ => (s, lane) => DrawTallChimney(s, (lane + variant) % 2 == 0 ? Color.Hex(Brick) : Palette.ActionShade),
        };
        return shape.At(kind.Foot, s => s.InEachLane(kind, draw)).Grounded(1.2f, 0.18f);
    }

    /// <summary>
    /// The casing's front is at z = 0 and the fan is built up from it in steps of 0.02; discs at
    /// one depth would flicker against each other.
    /// </summary>
    static void DrawCooler(Shape shape, int lane) => shape
        .Mirrored(s => s.Cylinder(Palette.Ink, (0.75f, 0.2f, 0.05f), (0.75f, 0.2f, 0.95f), 0.2f, sides: 6))
        .Block(Paint.Shaded(Palette.Action), (0, 0.28f, 0.5f), (2.2f, 1.95f, 1), 0.12f)
        .Block(Palette.White, (0, 2.15f, 0.5f), (2.25f, 0.3f, 1.1f), 0.08f)
        .Disc(Palette.White, (0, 1.22f, -0.02f), 0.84f, sides: 14)
        .Disc(Palette.Ink.Lighter(0.1f), (0, 1.22f, -0.04f), 0.72f, sides: 14)
        .Polygon(Palette.Energy, Outline.Cog(0.66f, 0.16f, 4), (0, 1.22f, -0.06f))
        .Disc(Palette.Coin, (0, 1.22f, -0.08f), 0.17f, sides: 8);

    /// <summary>
    /// The pots are open tubes that end at y = 2.5, and the dark disc at 2.47 closes them just
    /// below the lip.
    /// </summary>
    static void DrawChimneyBreast(Shape shape, int lane)
    {
        shape.Block(Paint.Shaded(Brick), (0, 0, 0.5f), (2.1f, 1.6f, 0.95f))
            .Block(Palette.Paper, (0, 1.55f, 0.5f), (2.25f, 0.35f, 1.2f), 0.07f)
            .Repeat(3, (0.7f, 0, 0), s => s
                .Lathe(Paint.Shaded(Palette.Coin), (-0.7f, 1.9f, 0.5f), [(0.28f, 0), (0.2f, 0.45f), (0.29f, 0.6f)], 7)
                .Disc(Palette.Ink, (-0.7f, 2.47f, 0.5f), 0.26f, Side.Top, 7));
        DrawBricks(shape, Color.Hex(Brick), rows: 3, z: 0);
    }

    /// <summary>
    /// Even rows hold three bricks, at -0.68, 0 and 0.68, and odd rows two, at -0.34 and 0.34, so
    /// the joints are staggered.
    /// </summary>
    static void DrawBricks(Shape shape, Color wall, int rows, float z) => shape.Repeat(rows, (0, 0.45f, 0), (row, i) =>
        row.Repeat(3 - i % 2, (0.68f, 0, 0), s => s.Panel(wall.Lighter(0.25f), (i % 2 * 0.34f - 0.68f, 0.35f, z), (0.55f, 0.3f))));

    static void DrawHut(Shape shape, int lane) => shape
        .Block(Paint.Shaded(Teal), (0, 0, 1), (2.15f, 4.1f, 1.9f), 0.08f)
        .Roof(Paint.Shaded(Teal, 0.05f), (0, 4, 1), (2.15f, 0.9f, 1.9f))
        .Mirrored(s => s.Beam(Palette.Danger, (1.2f, 3.95f, 1), (-0.05f, 4.95f, 1), (0.24f, 2.2f)))
        .Polygon(Palette.Paper, Outline.Arch(1.7f, 3.3f), (0, 0, 0.02f))
        .Polygon(Paint.Shaded(Palette.TitleShade), Outline.Arch(1.4f, 3.15f), (0, 0, 0))
        .Disc(RooftopsLook.LitWindow, (0, 2.35f, -0.02f), 0.4f)
        .Box(Palette.Coin, (0.45f, 1.4f, -0.05f), 0.18f)
        .Box(RooftopsLook.LitWindow, (0, 3.75f, -0.05f), (0.45f, 0.3f, 0.25f));

    /// <summary>
    /// The steel hoops lie at y = 0.85 to 1.1 and 3.45 to 3.7, and the white emblem fits between
    /// them, from 1.65 to 3.1. Its z of -0.08 clears the tank's curve, which reaches -0.05.
    /// </summary>
    static void DrawTank(Shape shape, int lane) => shape
        .Block(Palette.Ink.Lighter(0.2f), (0, 0, 1), (2.25f, 0.5f, 2), 0.08f)
        .Cylinder(Paint.Shaded("#2f8ff0"), (0, 0.5f, 1), (0, 4.1f, 1), 1.05f, sides: 12, capped: false)
        .Repeat(2, (0, 2.6f, 0), s => s.Cylinder(Steel, (0, 0.85f, 1), (0, 1.1f, 1), 1.1f, sides: 12, capped: false))
        .Cone(Paint.Shaded(Palette.Coin), (0, 4.1f, 1), (0, 5.05f, 1), 1.2f, 12)
        .Polygon(Palette.White, [(0, 0.8f), (0.48f, -0.1f), (0.4f, -0.45f), (0, -0.65f), (-0.4f, -0.45f), (-0.48f, -0.1f)],
            (0, 2.3f, -0.08f));

    static void DrawTallChimney(Shape shape, Color colour)
    {
        // A band's top radius is the bottom radius of the next, so the stack narrows without
        // steps. The fifth ends at 0.85, where the crown starts; a change to the count or the 0.04
        // means refitting the crown.
        const float Plinth = 2, Band = 1;
        shape.Block(Paint.Shaded(colour), (0, 0, 1), (2.25f, Plinth, 2))
            .Block(Palette.Paper, (0, Plinth - 0.2f, 1), (2.3f, 0.3f, 2.15f), 0.06f)
            .Repeat(5, (0, Band, 0), (s, i) => s.Cylinder(
                i % 2 == 0 ? colour : Palette.White, (0, Plinth, 1), (0, Plinth + Band, 1),
                1.05f - 0.04f * i, 1.01f - 0.04f * i, capped: false))
            .Lathe(Palette.Ink.Lighter(0.2f), (0, 6.9f, 1), [(0.85f, 0), (1.1f, 0.25f), (1.1f, 0.6f), (0, 0.6f)], 10);
        DrawBricks(shape, colour, rows: 3, z: -0.03f);
    }

    /// <summary>A girder between two poles and, over it, a neon sign or the washing.</summary>
    static void DrawBar(Shape shape, ObstacleKind kind, int variant)
    {
        var poleX = kind.Width / 2 - 0.08f;
        shape.SlideBar(kind).Mirrored(s => s
            .Cylinder(Steel, (poleX, 0, 0.42f), (poleX, kind.Height, 0.42f), 0.1f, sides: 6, capped: false)
            .Taper(Palette.Ink.Lighter(0.15f), (poleX, 0, 0.42f), (0.36f, 0.3f, 0.7f), 0.2f)
            .Sphere(Palette.Danger.Glowing(), (poleX, kind.Height + 0.1f, 0.42f), 0.2f, 6));
        // The slide bar takes the first layer, so Layers - 1 panels follow. At lifts them by one
        // Layer and Repeat spaces them: three layers put panels at one and two times Layer.
        shape.Repeat(kind.Layers - 1, (0, RoadGrid.Layer, 0), (level, i) => level.At((0, RoadGrid.Layer, 0), s =>
        {
            s.Box(Steel, (0, 2.35f, 0.42f), (kind.Width, 0.1f, 0.1f));
            // Adding i to the lane makes the sheets change colour upwards as well as across.
            s.InEachLane(kind, variant == 0 ? DrawNeonSign : (sheet, lane) => DrawSheet(sheet, lane + i));
        }));
    }

    static void DrawNeonSign(Shape shape, int lane) => shape
        .Box(Palette.Ink, (0, 1.2f, 0.3f), (2.2f, 2.35f, 0.2f))
        .Polygon(Paint.Glowing("#ff5fc4"), Outline.RoundedRect(2.05f, 0.3f, 2), (0, 1.2f, 0.17f))
        .Polygon(Palette.Ink, Outline.RoundedRect(1.8f, 0.2f, 2), (0, 1.2f, 0.14f))
        .Arrow(Palette.Energy.Glowing(), (0, 1.2f, 0.11f), 1.5f, 180);

    /// <summary>
    /// The top edge at 2.35 meets the rail that DrawBar sets at that height; move both together.
    /// </summary>
    static void DrawSheet(Shape shape, int index) => shape
        .Sheet(Paint.Shaded(index % 2 == 0 ? Palette.Action : Color.Hex(Teal)),
            [(-1, 2.35f), (1, 2.35f), (1.04f, 0.1f), (0.5f, 0.25f), (0, 0.05f), (-0.5f, 0.25f), (-1.04f, 0.1f)], (0, 0, 0.3f))
        .Arrow(Palette.White, (0, 1.25f, 0.26f), 1.5f, 180)
        .Mirrored(s => s.Box(Palette.Coin, (0.7f, 2.35f, 0.3f), (0.14f, 0.4f, 0.14f)));
}
