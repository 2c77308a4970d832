/*
 * Draws the factory's obstacles. Draw is the way in: it picks a builder by the form of the kind,
 * lets the variant choose the figure or its colour, and passes the result through Grounded.
 * Figures one lane wide go through InEachLane, while belts, containers and scanners read their
 * size from the kind, so they follow its width, height or depth. Fronts are built close to Z 0,
 * with details layered towards -Z.
 */
using static GubboRun.Content.FactoryProps;
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The factory's robots, stock and haulers.</summary>
static class FactoryObstacles
{
    static readonly Color Red = Color.Hex("#f2455c"), Green = Color.Hex("#2fc46b"), Violet = Color.Hex("#8d5cf5"),
        Amber = Color.Hex("#ff8a1f");
    static readonly Color Cyan = Palette.Energy.Glowing(), Dark = Navy.Darker(0.4f);
    /// <summary>
    /// An outline about the origin, so it sits centred on a disc or cog. The points run round the
    /// edge in order; swapping two would make the outline cross itself.
    /// </summary>
    static readonly Xy[] Bolt = [(0.2f, 0.6f), (0.06f, 0.12f), (0.38f, 0.12f), (-0.2f, -0.6f), (-0.06f, -0.1f), (-0.38f, -0.1f)];

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // Variant 0 is one design and any other value the second; the choices below follow the
        // same split.
        var colour = variant == 0 ? Amber : Violet;
        // The last arm takes each form not named above it and draws a scanner. For a ramp, the
        // slope is added first and the belt then starts one Unit in, behind it.
        return (kind.Form switch
        {
            ObstacleForm.Low => shape.InEachLane(kind, variant == 0 ? DrawSweeper : DrawPowerPack),
            ObstacleForm.Tall => shape.InEachLane(kind, variant == 0 ? DrawGuard : DrawBattery),
            ObstacleForm.Tower => shape.InEachLane(kind, (s, _) => DrawPress(s, variant == 0 ? Red : Violet)),
            ObstacleForm.LongLow => DrawBelt(shape, kind, colour, 0).HaulerFace(1.55f),
            ObstacleForm.LongTall => DrawContainer(shape, kind, variant == 0 ? Red : Green),
            ObstacleForm.Ramp => DrawBelt(shape.RampSlope(Paint.Shaded(colour), Steel, Palette.White), kind, colour, RoadGrid.Unit),
            ObstacleForm.TunnelBlock => shape.Box(Paint.Shaded(colour), kind.Box.Centre, kind.Box.Size, 0.2f),
            _ => DrawScanner(shape, kind, variant == 0 ? Red : Violet),
        }).Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// Squeezing the head to 0.65 in depth keeps its front near Z 0: 0.5 - 0.45 * 1.8 * 0.65 is
    /// about -0.03, where the full depth would reach -0.31.
    /// </summary>
    static void DrawSweeper(Shape shape, int lane) => shape
        .Mirrored(s => s.Block(Dark, (0.8f, 0, 0.5f), (0.62f, 0.7f, 1.3f), 0.18f))
        .Block(Steel, (0, 0.3f, 0.5f), (1.2f, 0.5f, 0.9f))
        .At((0, 0.72f, 0.5f), 0, (1, 1, 0.65f), s => s.RobotHead(Amber, 0, 1.8f, 0.1f));

    /// <summary>
    /// The terminals end at 2.5, the height of one Layer. The body's front is at -0.025, so the
    /// disc at -0.05 and the bolt at -0.08 lie before it in turn.
    /// </summary>
    static void DrawPowerPack(Shape shape, int lane) => shape
        .Block(Paint.Shaded(Green), (0, 0, 0.5f), (Width - 0.06f, 1.85f, 1.05f), 0.1f)
        .Block(Dark, (0, 1.8f, 0.5f), (Width, 0.35f, 1.15f))
        .Repeat(2, (1.2f, 0, 0), (s, i) => s.Cylinder(i == 0 ? Red : Steel, (-0.6f, 2.1f, 0.5f), (-0.6f, 2.5f, 0.5f), 0.3f, sides: 8))
        .Disc(Palette.White, (0, 0.95f, -0.05f), 0.72f)
        .Polygon(Amber, Bolt, (0, 0.95f, -0.08f));

    /// <summary>
    /// The chest badge is layered 0.03 apart in front of the body's face at Z 0.1: white disc,
    /// smaller dark disc, white bar. Closer to the body, a layer would be swallowed.
    /// </summary>
    static void DrawGuard(Shape shape, int lane) => shape
        .Mirrored(s => s
            .Block(Red, (0.52f, 0, 0.85f), (0.9f, 0.45f, 1.7f))
            .Block(Dark, (0.5f, 0.45f, 1), (0.6f, 0.9f, 0.8f))
            .Block(Steel, (0.98f, 1.5f, 0.8f), (0.34f, 1.7f, 0.7f))
            .Block(Amber, (0.98f, 1.1f, 0.8f), (0.42f, 0.5f, 0.85f)))
        .Block(Paint.Shaded(Red), (0, 1.25f, 1), (1.7f, 2.15f, 1.8f), 0.16f)
        .Disc(Palette.White, (0, 2.4f, 0.07f), 0.6f)
        .Disc(Dark, (0, 2.4f, 0.04f), 0.48f)
        .Panel(Palette.White, (0, 2.4f, 0.01f), (0.64f, 0.2f))
        .RobotHead(Red, (0, 3.45f, 0.9f), 1.6f, 0.1f);

    /// <summary>
    /// The two lathes meet at radius 1.1 and height 3.5, so they read as one can. The four cells
    /// sit at 0.89, 1.53, 2.17 and 2.81, which leaves 0.2 of the dark plate free above and below.
    /// </summary>
    static void DrawBattery(Shape shape, int lane) => shape
        .Lathe(Paint.Shaded(Violet), (0, 0, 1), [(1.1f, 0), (1.1f, 3.5f)], 10)
        .Lathe(Paint.Shaded(Amber), (0, 0, 1), [(1.1f, 3.5f), (1.1f, 4.5f), (0, 4.6f)], 10)
        .Cylinder(Steel, (0, 4.5f, 1), (0, 5, 1), 0.45f, sides: 8)
        .Box(Dark, (0, 1.85f, 0.05f), (1.2f, 2.8f, 0.3f))
        .Repeat(4, (0, 0.64f, 0), s => s.Panel(Palette.Go.Lighter().Glowing(), (0, 0.89f, -0.13f), (0.92f, 0.48f)));

    /// <summary>
    /// Takes a colour in place of the lane, so Draw wraps it in a lambda. Base, column and head
    /// stack at 0, 2.2 and 5 and end at 7.5, three layers up; a changed height must be carried on
    /// to the part above.
    /// </summary>
    static void DrawPress(Shape shape, Color colour) => shape
        .Block(Paint.Shaded(colour), (0, 0, 1), (Width, 2.2f, 2), 0.12f)
        .Block(Dark, (0, 2.2f, 1.2f), (1.9f, 2.8f, 1.4f))
        .Mirrored(s => s.Cylinder(Steel, (0.85f, 2.2f, 0.3f), (0.85f, 5, 0.3f), 0.22f, sides: 6, capped: false))
        .Taper(Amber, (0, 2.9f, 0.55f), (1.3f, 2.1f, 0.9f), 0.5f)
        .Panel(Color.Hex("#ffe08a").Glowing(), (0, 2.5f, 0.45f), (1.3f, 0.5f))
        .Block(Paint.Shaded(colour), (0, 5, 1), (Width, 2.5f, 2), 0.12f)
        .Polygon(Palette.White, Outline.Cog(0.85f, 0.64f), (0, 6.25f, -0.03f))
        .Disc(Dark, (0, 6.25f, -0.06f), 0.3f, sides: 8)
        .StripedBar((0, 1.1f, 0), (Width - 0.3f, 0.9f, 0.1f), Palette.White, Palette.Danger);

    static Shape DrawScanner(Shape shape, ObstacleKind kind, Color colour)
    {
        // The post is 0.2 wide, so its outer face ends 0.02 beyond half the width of the kind.
        var postX = kind.Width / 2 - 0.08f;
        shape.SlideBar(kind).Mirrored(s => s
            .Block(Steel, (postX, 0, 0.42f), (0.2f, kind.Height, 0.24f))
            .Taper(colour, (postX, 0, 0.42f), (0.45f, 0.6f, 0.9f), 0.26f)
            .Dome(Palette.Danger.Glowing(), (postX, kind.Height - 0.05f, 0.35f), (0.22f, 0.4f, 0.22f), 6));
        // One layer needs only the bar and posts, and the sign below would have no height left.
        if (kind.Layers == 1)
            return shape;

        // The sign fills the space from the first layer up to the full height. A height of 5 gives
        // middle 3.75 and height 2.5, so it covers 2.5 to 5 and leaves the lowest layer to the
        // slide bar.
        var (middle, height) = ((RoadGrid.Layer + kind.Height) / 2, kind.Height - RoadGrid.Layer);
        return shape.Box(colour, (0, middle, 0.27f), (kind.Width, height, 0.36f), 0.1f)
            .Panel(Dark, (0, middle, 0.06f), (kind.Width - 0.45f, height - 0.45f))
            .SlideArrows(kind, Cyan);
    }

    /// <summary>
    /// Expects the hauler's front at Z 0, since plate and eyes sit at -0.04 and -0.08. The y moves
    /// plate and eyes, but the bumper stays at 0.6.
    /// </summary>
    static Shape HaulerFace(this Shape shape, float y) => shape
        .Polygon(Dark, Outline.RoundedRect((1.8f, 0.9f), 0.3f, 2), (0, y, -0.04f))
        .Mirrored(s => s.Disc(Cyan, (0.42f, y, -0.08f), 0.28f, sides: 8))
        .Box(Steel, (0, 0.6f, 0), (Width + 0.06f, 0.36f, 0.4f));

    /// <summary>A conveyor on wheels.</summary>
    static Shape DrawBelt(Shape shape, ObstacleKind kind, Color colour, float startZ)
    {
        // A ramp passes Unit as startZ, so slats and wheels cover only the part behind the slope.
        var length = kind.Depth - startZ;
        // The slab stops 0.04 below the full height to let the slats form the top. The cast drops
        // a part slat: a length of 10 gives 6 slats, or 9 units, and the slab shows for the last
        // one.
        return shape.Slab(Paint.Shaded(colour), (-Flank, 0.45f, startZ), (Flank, kind.Height - 0.04f, kind.Depth), 0.14f)
            .Repeat((int)(length / 1.5f), (0, 0, 1.5f), (slat, i) => slat
                .Panel(Navy.Lighter(i % 2 * 0.15f), (0, kind.Height, startZ + 0.75f), (1.7f, 1.5f), Side.Top)
                .Mirrored(s => s.Disc(Steel, (Flank + 0.03f, 1.8f, startZ + 0.75f), 0.36f, Side.Right, 6)))
            .Axle(Dark, Steel, startZ + 1.4f)
            .Axle(Dark, Steel, kind.Depth - 1.4f);
    }

    /// <summary>
    /// The eight ribs span 8 * 1.5 = 12 units, a length set here, while the slabs and the rear axle
    /// follow kind.Depth. Ribs stand 0.02 outside the slab so that they are not lost in its faces.
    /// </summary>
    static Shape DrawContainer(Shape shape, ObstacleKind kind, Color colour) => shape
        .Slab(Paint.Shaded(Steel), (-Flank, 0.45f, 0), (Flank, 2.2f, kind.Depth), 0.12f)
        .Slab(Paint.Shaded(colour), (-Flank, 2.2f, 0), (Flank, kind.Height, kind.Depth))
        .Repeat(8, (0, 0, 1.5f), rib => rib
            .Panel(colour.Lighter(0.3f), (0, kind.Height + 0.02f, 0.75f), (1.8f, 0.6f), Side.Top)
            .Mirrored(s => s.Panel(colour.Darker(0.25f), (Flank + 0.02f, 3.6f, 0.75f), (0.5f, 2.3f), Side.Right)))
        .Polygon(Palette.White, Outline.Cog(0.92f, 0.72f), (0, 3.6f, -0.03f))
        .Polygon(colour.Darker(0.2f), Bolt, (0, 3.6f, -0.06f))
        .HaulerFace(1.5f)
        .Axle(Dark, colour, 1.5f)
        .Axle(Dark, colour, kind.Depth - 1.5f);
}
