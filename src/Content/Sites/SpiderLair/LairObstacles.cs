/*
 * Draw turns an obstacle kind and a variant into a new Shape: the form picks a helper, the variant
 * picks the look or the colour, and Grounded finishes the result of each arm. Helpers for a single
 * lane go through InEachLane and draw about that lane's centre, while carts, crawler and web gate
 * take the whole kind and read its size. Fronts lie near Z 0, and details step out to small
 * negative Z so that they do not share a plane with what is behind them.
 */
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The villain's guards, stores and mine trains, in warm colours that stand out from the cave.</summary>
static class LairObstacles
{
    static readonly Color Orange = Color.Hex("#ff8a2b"), Teal = Color.Hex("#19c2b8"), Steel = Color.Hex("#dcd9f2"),
        Iron = Color.Hex("#3a3066");
    /// <summary>
    /// The glowing form of the LairProps colour, under the same name. DrawWebGate goes back to
    /// LairProps.Slime because it needs the plain colour to thin its alpha.
    /// </summary>
    static readonly Color Slime = LairProps.Slime.Glowing();

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        var colour = variant == 0 ? Orange : Teal;
        // A form without an arm of its own becomes a web gate. A ramp's carts start one
        // RoadGrid.Unit back, behind the slope. The tower adds variant to lane, so the other
        // variant swaps the two colours of its safes.
        return (kind.Form switch
        {
            ObstacleForm.Low => shape.InEachLane(kind, variant == 0 ? DrawDrum : DrawGuard),
            ObstacleForm.Tall => shape.InEachLane(kind, variant == 0 ? DrawCocoon : DrawComputer),
            ObstacleForm.Tower => shape.InEachLane(kind, (s, lane) => DrawSafes(s, lane + variant)),
            ObstacleForm.LongLow => DrawCart(shape, kind, colour, 0),
            ObstacleForm.LongTall => DrawCrawler(shape, kind, variant == 0 ? Palette.Danger : Teal),
            ObstacleForm.Ramp => DrawCart(shape.RampSlope(Paint.Shaded(colour), Steel, Palette.White), kind, colour, RoadGrid.Unit),
            ObstacleForm.TunnelBlock => shape.Box(Paint.Shaded(colour), kind.Box.Centre, kind.Box.Size, 0.2f),
            _ => DrawWebGate(shape, kind, colour),
        }).Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// The scale squashes the drum along Z: its radius of 1.1 becomes about 0.68, which puts the
    /// front near -0.13. The disc at -0.15 and the emblem at -0.18 are added outside the scaled
    /// part, so they stay clear of the drum and keep their own size.
    /// </summary>
    static void DrawDrum(Shape shape, int lane) => shape.At((0, 0, 0.55f), 0, (1, 1, 0.62f), s => s
            .Lathe(Paint.Shaded(Orange), 0, [(0.95f, 0), (1.1f, 1.15f), (0.95f, 2.25f)], 10)
            .Repeat(2, (0, 1.8f, 0), hoop => hoop.Cylinder(Steel, (0, 0.2f, 0), (0, 0.42f, 0), 1.08f, capped: false))
            .Dome(Slime, (0, 2.2f, 0), (1, 0.3f, 1), 10))
        .Disc(Iron, (0, 1.2f, -0.15f), 0.62f, sides: 10)
        .Emblem(Slime, (0, 1.25f, -0.18f), 0.45f);

    static void DrawGuard(Shape shape, int lane)
    {
        // The body reaches Z -0.17 (0.55 - 0.72), which is where the eyes are set; brows and fangs
        // must keep near that depth or they sink into the sphere. Mirrored supplies the other
        // half, so three repeated legs make six.
        shape.Sphere(Paint.Shaded(Palette.Danger), (0, 1.45f, 0.55f), (0.98f, 1, 0.72f), 10)
            .Eyes(Palette.White.Glowing(), (0.35f, 1.6f, -0.17f), 0.32f)
            .Mirrored(s => s
                .Stroke(Iron, (0.06f, 1.8f), (0.68f, 2.05f), 0.15f, -0.23f)
                .Polygon(Palette.White, [(0.12f, 1.1f), (0.4f, 1.14f), (0.24f, 0.68f)], (0, 0, -0.16f))
                .Repeat(3, (-0.1f, 0, 0.45f), leg =>
                    leg.Tube(Iron, [(0.6f, 1, 0.1f), (1.12f, 1.15f, 0), (1.05f, 0, -0.1f)], 0.17f, 0.1f, 4)));
    }

    /// <summary>A grub that the spiders have wrapped up to its chin.</summary>
    static void DrawCocoon(Shape shape, int lane) => shape
        .Block(Teal, (0, 0, 1), (Width, 0.6f, 2), 0.12f)
        .Lathe(Paint.Rising("#ff7ac2", "#ffc7e8"), (0, 0.6f, 1), [(0.7f, 0), (1.1f, 0.8f), (1.1f, 2.3f), (0.6f, 2.9f)], 10)
        .Repeat(3, (0, 0.6f, 0), (s, i) =>
            s.Lathe(Palette.White, (0, 1.5f, 1), [(1.14f, 0), (1.14f, 0.16f)], 10, (0, 0, i % 2 == 0 ? 12 : -12)))
        .Sphere(Paint.Shaded(Orange), (0, 3.9f, 0.9f), (1, 0.85f, 0.9f), 10)
        .Eyes(Palette.White.Glowing(), (0.36f, 4.05f, -0.01f), 0.3f)
        .Disc(Iron, (0, 3.55f, 0), 0.14f, sides: 6)
        .Mirrored(s => s.Stroke(Orange, (0.3f, 4.5f), (0.6f, 5), 0.12f, 0.8f).Disc(Slime, (0.6f, 5, 0.77f), 0.18f, sides: 6));

    /// <summary>
    /// The cabinet's front is at Z 0, with screens at -0.03 and what they show at -0.06. The lights
    /// are two rows of four, coloured by the parity of x + y, so no two neighbours match.
    /// </summary>
    static void DrawComputer(Shape shape, int lane) => shape
        .Block(Paint.Shaded(Teal), (0, 0, 1), (Width, 5, 2), 0.16f)
        .Polygon(Iron, Outline.RoundedRect((1.85f, 1.8f), 0.25f, 2), (0, 3.8f, -0.03f))
        .Emblem(LairProps.Pink.Glowing(), (0, 3.9f, -0.06f), 0.66f)
        .Mirrored(s => s.Disc(Steel, (0.48f, 2.2f, -0.03f), 0.42f, sides: 10).Disc(Iron, (0.48f, 2.2f, -0.06f), 0.15f, sides: 6))
        .Panel(Iron, (0, 1, -0.03f), (1.85f, 1.1f))
        .Repeat(2, (0, 0.48f, 0), (row, y) => row.Repeat(4, (0.42f, 0, 0), (s, x) =>
            s.Panel((x + y) % 2 == 0 ? Slime : Palette.Danger.Glowing(), (-0.63f, 0.76f, -0.06f), 0.28f)));

    static void DrawSafes(Shape shape, int first) => shape.Repeat(3, (0, RoadGrid.Layer, 0), (s, layer) =>
    {
        // Parity makes the colours alternate up the stack and between neighbouring lanes: with
        // first = 1 the layers run Teal, red, Teal. Comparing with 0 also works for a negative
        // lane, where a remainder of 1 would come out as -1.
        var colour = (first + layer) % 2 == 0 ? Palette.DangerShade.Lighter(0.15f) : Teal;
        s.Block(Paint.Shaded(colour), (0, 0, 1), (Width, RoadGrid.Layer, 2), 0.14f)
            .Panel(Steel, (0, 1.25f, -0.03f), (1.75f, 2))
            .Panel(colour.Darker(0.2f), (0, 1.25f, -0.06f), (1.5f, 1.75f))
            .Disc(Palette.Paper, (0, 1.25f, -0.09f), 0.58f, sides: 10)
            .Disc(Iron, (0, 1.38f, -0.12f), 0.19f, sides: 8)
            .Polygon(Iron, [(0, 1.45f), (0.17f, 0.9f), (-0.17f, 0.9f)], (0, 0, -0.12f));
    });

    static Shape DrawWebGate(Shape shape, ObstacleKind kind, Color colour)
    {
        // The posts stand just inside the full width of the obstacle, which may span several
        // lanes.
        var postX = kind.Width / 2 - 0.08f;
        shape.SlideBar(kind).Mirrored(s => s
            .Block(Steel, (postX, 0, 0.42f), (0.2f, kind.Height, 0.2f))
            .Taper(colour, (postX, 0, 0.42f), (0.5f, 0.5f, 0.7f), 0.2f)
            .Crystal(LairProps.Slime.Alpha(0.4f), (postX, kind.Height - 0.05f, 0.35f), 0.2f, 0.6f));
        // With a single layer there is nothing to fill above the slide bar, and the height worked
        // out below would leave no room for a panel.
        if (kind.Layers == 1)
            return shape;

        // The filled part runs from the top of the first layer to the top of the obstacle. For a
        // kind three layers high, that is a panel two layers tall, centred two layers up.
        var (middle, height) = ((RoadGrid.Layer + kind.Height) / 2, kind.Height - RoadGrid.Layer);
        // There is one web in each lane for each layer above the first: three layers give webs at
        // Y 3.75 and 6.05.
        return shape.Box(Steel, (0, middle, 0.27f), (kind.Width, height, 0.2f))
            .Panel(Paint.Shaded(colour.Darker(0.15f)), (0, middle, 0.14f), (kind.Width - 0.3f, height - 0.3f))
            .InEachLane(kind, (s, _) => s.Repeat(kind.Layers - 1, (0, 2.3f, 0), layer => layer.Web((0, 3.75f, 0.1f), 1.1f, colour)))
            .SlideArrows(kind, Palette.White.Glowing());
    }

    /// <summary>Mine carts of six units each, boarded over.</summary>
    static Shape DrawCart(Shape shape, ObstacleKind kind, Color colour, float startZ)
    {
        // The carts fill the depth from startZ on. A depth of three units gives three carts from 0
        // and two from one unit; a depth no greater than startZ gives none.
        for (var z = startZ; z < kind.Depth; z += RoadGrid.Unit)
        {
            // Each cart is drawn in its own frame, from Z 0 to one unit. The planks lie at
            // kind.Height, 0.03 above the steel slab, so the two tops do not coincide; they are
            // 1.3 long on a step of 1.42, which leaves thin gaps.
            shape.At((0, 0, z), cart => cart
                .Taper(Paint.Shaded(colour), (0, 0.45f, 3), (1.8f, 1.75f, 5.6f), (Width - 0.1f, 5.9f))
                .Slab(Steel, (-Flank, 2.2f, 0), (Flank, kind.Height - 0.03f, RoadGrid.Unit))
                .Repeat(4, (0, 0, 1.42f), (s, i) =>
                    s.Panel(colour.Darker(0.1f + i % 2 * 0.1f), (0, kind.Height, 0.87f), (1.85f, 1.3f), Side.Top))
                .Axle(Iron, Slime, 1.2f)
                .Axle(Iron, Slime, 4.8f));
        }

        // The badge goes on the first cart's front, and only when the carts start at 0; behind a
        // ramp that front is left plain.
        return startZ > 0 ? shape : shape.Disc(Iron, (0, 1.35f, 0.04f), 0.68f, sides: 10).Emblem(Slime, (0, 1.4f, 0), 0.5f);
    }

    /// <summary>An armoured centipede of four segments, with a flat back.</summary>
    static Shape DrawCrawler(Shape shape, ObstacleKind kind, Color colour) => shape
        .Repeat(4, (0, 0, 3), (segment, i) => segment
            .Slab(Paint.Shaded(colour.Lighter(i % 2 * 0.18f)), (-Flank, 0.6f, 0), (Flank, kind.Height, 3), 0.28f, Side.Bottom)
            .Mirrored(s => s
                .Disc(Slime, (Flank + 0.03f, 3.4f, 1.5f), 0.65f, Side.Right, 8)
                .Taper(Iron, (Flank - 0.2f, 0, 1.5f), (0.2f, 1.6f, 0.3f), (0.6f, 0.9f))))
        .Eyes(Palette.White.Glowing(), (0.48f, 3.4f, -0.04f), 0.44f)
        .Polygon(Iron, Outline.RoundedRect((1.6f, 1.1f), 0.35f, 2), (0, 1.75f, -0.04f))
        .Mirrored(s => s
            .Stroke(Iron, (0.08f, 3.75f), (0.9f, 4.15f), 0.2f, -0.1f)
            .Disc(Slime, (0.3f, 4.45f, -0.04f), 0.14f, sides: 6)
            .Polygon(Palette.White, [(0.15f, 2.3f), (0.65f, 2.3f), (0.38f, 1.45f)], (0, 0, -0.08f)));
}
