/*
 * Draw sorts an obstacle by its kind and gives back a new Shape. Tunnel blocks and kinds with a
 * gap are settled first, by helpers that take the whole kind; the rest are chosen by layers and
 * variant and drawn once in each lane. Only that last group gets Grounded. The helpers add to the
 * Shape they are given, with fronts near Z 0 and details at smaller Z, and they borrow the
 * handwheel from DrainFittings.
 */
namespace GubboRun.Content;

/// <summary>What is in the way in the drain: drums, pumps, standpipes, sluices and low pipes.</summary>
static class DrainObstacles
{
    const string Orange = "#ff7f2b", Red = "#f2455c", Steel = "#e3e8f5";

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // This test and the next must come before the table below, which looks only at layers and
        // variant and would take these kinds for solid ones.
        if (kind.Form == ObstacleForm.TunnelBlock)
            return DrawWallFan(shape, kind, Color.Hex(variant == 0 ? Red : Orange));
        if (kind.HasGap)
            return DrawLowPipe(shape, kind, variant);

        // Layer counts other than 1 and 2 share the last two arms. Helpers that need a height or
        // colour are wrapped in a lambda that drops the lane, since InEachLane passes just shape
        // and lane.
        Action<Shape, int> draw = (kind.Layers, variant) switch
        {
            (1, 0) => DrawDrums,
            (1, _) => DrawPump,
            (2, 0) => DrawPressureTank,
            (2, _) => (s, _) => DrawSluice(s, kind.Height, Palette.TitleShade),
            (_, 0) => DrawStandpipe,
            _ => (s, _) => DrawSluice(s, kind.Height, Color.Hex(Red)),
        };
        return shape.InEachLane(kind, draw).Grounded(1.2f, 0.18f);
    }

    /// <summary>
    /// Two drums lie on their sides, turned by 90 degrees about Z. They are 1.2 apart with a radius
    /// of 0.62, so they touch with a slight overlap. Parity swaps the colours from lane to lane:
    /// lane 1 has orange below and red above.
    /// </summary>
    static void DrawDrums(Shape shape, int lane) => shape.Repeat(2, (0, 1.2f, 0), (level, i) =>
        level.At((0, 0.64f, 0.5f), (0, 0, 90), s => s
            .Lathe(Paint.Shaded((i + lane) % 2 == 0 ? Red : Orange), 0, [(0, -1.1f), (0.62f, -1.1f), (0.62f, 1.1f), (0, 1.1f)], 10)
            .Repeat(2, (0, 1.2f, 0), hoop => hoop.Cylinder(Palette.Paper, (0, -0.72f, 0), (0, -0.48f, 0), 0.66f, capped: false))));

    static void DrawPump(Shape shape, int lane) => shape
        .Block(Palette.Ink.Lighter(0.15f), (0, 0, 0.5f), (2.25f, 0.3f, 1.15f))
        .Mirrored(s => s
            .Cylinder(Paint.Shaded(Red), (0.75f, 0.3f, 0.6f), (0.75f, 2.3f, 0.6f), 0.3f, sides: 6, capped: false)
            .Cylinder(Steel, (0.75f, 2.25f, 0.6f), (0.75f, 2.5f, 0.6f), 0.38f, sides: 6))
        .Cylinder(Paint.Shaded(Orange), (0, 1.3f, 0), (0, 1.3f, 1), 1.08f, sides: 12)
        .Disc(Palette.Ink, (0, 1.3f, -0.03f), 0.8f)
        .Wheel(Palette.White, (0, 1.3f, -0.08f), 0.68f);

    /// <summary>
    /// Drawn about the origin for the caller to place with At. Outline and needle scale with
    /// radius, but the steps in Z stay fixed, so the layers keep their distance at each size.
    /// </summary>
    static void DrawGauge(Shape shape, float radius) => shape
        .Disc(Palette.Ink, 0, radius)
        .Disc(Palette.White.Glowing(), (0, 0, -0.03f), 0.82f * radius)
        .Polygon(Palette.Danger, [(-0.2f * radius, -0.05f * radius), (0.5f * radius, 0.55f * radius), (0.05f * radius, -0.2f * radius)],
            (0, 0, -0.06f));

    /// <summary>
    /// The tank's widest part reaches Z -0.08 and its hoops -0.12 (1 - 1.12), so gauge and wheel
    /// start at -0.12 and -0.14. Its height is fixed to suit two layers.
    /// </summary>
    static void DrawPressureTank(Shape shape, int lane) => shape
        .Block(Palette.Ink.Lighter(0.15f), (0, 0, 1), (2.25f, 0.4f, 2), 0.08f)
        .Lathe(Paint.Shaded(Red), (0, 0.4f, 1), [(0.85f, 0), (1.08f, 0.35f), (1.08f, 3.6f), (0.8f, 4.15f), (0, 4.4f)])
        .Repeat(2, (0, 2.9f, 0), s => s.Cylinder(Steel, (0, 0.85f, 1), (0, 1.05f, 1), 1.12f, sides: 12, capped: false))
        .Dome(Palette.Coin.Glowing(), (0, 4.75f, 1), 0.3f, 6)
        .At((0, 3.05f, -0.12f), s => DrawGauge(s, 0.55f))
        .Wheel(Palette.Coin, (0, 1.75f, -0.14f), 0.6f);

    /// <summary>
    /// The collars stand at 0, 2.37, 4.74 and 7.11. The top one ends at 7.49, above the pipe's 7.3,
    /// and so closes its open end.
    /// </summary>
    static void DrawStandpipe(Shape shape, int lane) => shape
        .Cylinder(Paint.Shaded(Orange), (0, 0, 1), (0, 7.3f, 1), 0.95f, sides: 12, capped: false)
        .Repeat(4, (0, 2.37f, 0), s => s.Cylinder(Steel, (0, 0, 1), (0, 0.38f, 1), 1.13f))
        .Wheel(Palette.DangerShade, (0, 3.75f, -0.18f), 0.95f)
        .At((0, 1.4f, 0), s => DrawGauge(s, 0.5f));

    /// <summary>
    /// The gate's face lies back at Z 0.15 between posts whose fronts are at 0. The ribs are
    /// counted from the height, cut to a whole number: 5 gives four, at Y 1.2 to 4.2, and 7.5 gives
    /// six.
    /// </summary>
    static void DrawSluice(Shape shape, float height, Color colour) => shape
        .Block(Paint.Shaded(colour.Lighter(0.1f)), (0, 0, 1), (2, height - 0.3f, 1.7f))
        .Mirrored(s => s.Block(Paint.Shaded(Steel), (0.98f, 0, 1), (0.29f, height - 0.3f, 2)))
        .Block(Steel, (0, height - 0.45f, 1), (2.25f, 0.45f, 2.1f), 0.08f)
        .StripedBar((0, 0.35f, 0.1f), (1.7f, 0.7f, 0.15f), Palette.Danger, Palette.Paper, 0.34f)
        .Repeat((int)height - 1, (0, 1, 0), s => s.Panel(colour.Darker(0.3f), (0, 1.2f, 0.12f), (1.7f, 0.12f)))
        .Wheel(Palette.Coin, (0, height * 0.58f, 0.02f), 0.78f);

    /// <summary>The striped bar between two pipes and, over it, a raised grating or a bank of more pipes.</summary>
    static Shape DrawLowPipe(Shape shape, ObstacleKind kind, int variant)
    {
        var (legX, colour) = (kind.Width / 2 - 0.1f, Color.Hex(variant == 0 ? Orange : Red));
        shape.SlideBar(kind).Mirrored(s => s
            .Cylinder(Paint.Shaded(colour), (legX, 0, 0.45f), (legX, kind.Height, 0.45f), 0.15f, sides: 6, capped: false)
            .Cylinder(Steel, (legX, 0, 0.45f), (legX, 0.2f, 0.45f), 0.25f, sides: 6)
            .Sphere(DrainVault.Lamplight, (legX, kind.Height + 0.08f, 0.45f), 0.23f, 6));
        // A single layer is only the bar and its posts; there is no space above for a grating,
        // pipes or signs.
        if (kind.Layers == 1)
            return shape;

        // The space above the slide gap, from the top of the first layer to the top of the
        // obstacle.
        var (middle, height) = ((RoadGrid.Layer + kind.Height) / 2, kind.Height - RoadGrid.Layer);
        if (variant == 0)
        {
            // Three pipes for each layer above the first, spread evenly by a third of a layer: a
            // kind of three layers gets six.
            shape.Repeat(3 * (kind.Layers - 1), (0, RoadGrid.Layer / 3, 0), s =>
                s.Cylinder(Paint.Shaded(colour, 0.35f), (-legX, 2.9f, 0.45f), (legX, 2.9f, 0.45f), 0.38f, sides: 6));
        }
        else
        {
            // Four bars for each lane at equal steps across the full width, so two lanes get
            // eight. The first is 0.28 in from the left edge.
            shape.Box(Palette.Ink.Lighter(0.1f), (0, middle, 0.4f), (2 * legX, height, 0.1f))
                .Repeat(4 * kind.Lanes, (kind.Width / (4 * kind.Lanes), 0, 0), s =>
                    s.Panel(colour, (0.28f - kind.Width / 2, middle, 0.32f), (0.3f, height)));
        }

        // One sign in each lane. The larger white disc lies behind the coloured one and shows as a
        // rim 0.12 wide.
        return shape.InEachLane(kind, (s, _) => s
            .Disc(Palette.White, (0, 3.7f, 0.03f), 0.92f)
            .Disc(Palette.ActionShade, (0, 3.7f, 0), 0.8f)
            .Arrow(Palette.White.Glowing(), (0, 3.68f, -0.03f), 1.25f, 180));
    }

    /// <summary>
    /// The fan's layers are at fixed depths from Z -0.52, so they show only while the box is less
    /// than 1.04 deep.
    /// </summary>
    static Shape DrawWallFan(Shape shape, ObstacleKind kind, Color colour) => shape
        .Box(Paint.Shaded(colour), 0, kind.Box.Size, 0.25f)
        .Disc(Palette.Paper, (0, 0, -0.52f), 0.9f)
        .Disc(Palette.Ink, (0, 0, -0.54f), 0.76f)
        .Polygon(Palette.Coin.Glowing(), Outline.Cog(0.7f, 0.18f, 3), (0, 0, -0.56f));
}
