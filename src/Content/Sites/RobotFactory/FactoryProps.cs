/*
 * Builds the machines of the factory, each as a new Shape that RobotFactoryLook registers as a
 * prop or adds to a larger piece. RobotHead is the shared part: it scales a head of size 1 about
 * the point it stands on, and the arm, conveyor, charging bay and crane reuse it, as do the
 * factory's obstacles. Most machines stand on Y 0, but Monitor and Cogs are built about their
 * centre and Crane hangs at its final height over the road.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>The factory's machines. They face -Z, but for the arm, which reaches towards the road at -X.</summary>
static class FactoryProps
{
    /// <summary>
    /// Public because the obstacles and RobotFactoryLook paint with them too; a change here
    /// recolours those as well.
    /// </summary>
    public static readonly Color Navy = Color.Hex("#33477d"), Orange = Color.Hex("#ff9a3d"), Steel = Color.Hex("#dbe6f7");

    static readonly Color Yellow = Color.Hex("#ffd257"), Mint = Color.Hex("#8fe6d2"), Cyan = Palette.Energy.Glowing();

    /// <summary>A robot's head of size 1, standing on a point.</summary>
    public static Shape RobotHead(this Shape shape, Color colour, Xyz foot, float size, float bevel = 0) => shape.At(foot, 0, size, s => s
        .Block(Paint.Shaded(colour), 0, (1.2f, 0.9f, 0.9f), bevel)
        .Panel(Navy.Darker(0.3f), (0, 0.54f, -0.47f), (0.96f, 0.44f))
        .Panel(Palette.White, (0, 0.19f, -0.47f), (0.5f, 0.1f))
        .Mirrored(half => half.Disc(Cyan, (0.24f, 0.54f, -0.49f), 0.15f, sides: 6))
        .Taper(Palette.Danger.Glowing(), (0, 0.9f, 0), (0.06f, 0.3f, 0.06f), 0.22f));

    public static Shape Arm()
    {
        // Beams, joints and hand all take their places from these three points, so the arm can be
        // reposed here alone. The wrist's negative X is what makes it reach towards the road.
        Xyz shoulder = (0, 1.3f, 0), elbow = (0.5f, 6, 0), wrist = (-1.8f, 7.4f, 0);
        var shape = new Shape()
            .Lathe(Paint.Shaded(Navy.Lighter(0.15f)), 0, [(1.2f, 0), (0.8f, 1.1f), (0, 1.1f)], 6)
            .Beam(Paint.Shaded(Yellow), shoulder, elbow, 0.8f)
            .Beam(Yellow, elbow, wrist, 0.6f)
            .At(wrist, hand => hand
                .Box(Orange, 0, 0.8f)
                .Mirrored(s => s.Extrude(Navy, [(0.1f, -0.3f), (0.8f, -0.7f), (0.55f, -1.6f)], 0, 0.4f))
                .RobotHead(Mint, (0, -2, 0), 0.9f));
        // The wrist is left out because the hand brings its own box. Moving to the joint first
        // lets Around put a hub at each end of the pin, 0.03 beyond it.
        foreach (var joint in (ReadOnlySpan<Xyz>)[shoulder, elbow])
        {
            shape.Cylinder(Orange, joint with { Z = -0.5f }, joint with { Z = 0.5f }, 0.68f, sides: 7)
                .At(joint, s => s.Around(2, hub => hub.Disc(Steel, (0, 0, -0.53f), 0.3f, sides: 5)));
        }

        return shape;
    }

    /// <summary>
    /// The belt at 1.28 lies 0.03 above the frame's top, and the heads stand at that same height.
    /// Faces left out are the undersides and the leg tops buried in the frame.
    /// </summary>
    public static Shape Conveyor() => new Shape()
        .Box(Yellow, (0, 1, 0), (1.9f, 0.5f, 5.8f), omit: Side.Bottom)
        .Panel(Navy, (0, 1.28f, 0), (1.55f, 5.8f), Side.Top)
        .Repeat(2, (0, 0, 4.4f), s => s.Block(Navy, (0, 0, -2.2f), (1.5f, 0.8f, 0.4f), omit: Side.Bottom | Side.Top))
        .Repeat(2, (0, 0, 3), (s, i) => s.RobotHead(i == 0 ? Mint : Color.Hex("#f7b1d0"), (0, 1.28f, -1.7f), 1.15f));

    /// <summary>
    /// The cells sit at X -0.93, -0.31, 0.31 and 0.93; three are lit and the last is dark, like a
    /// charge not yet full. They share Z 0.52 with the screen, which works because it ends at 4.6
    /// and they begin at 4.9.
    /// </summary>
    public static Shape ChargingBay() => new Shape()
        .Block(Paint.Shaded(Navy.Lighter(0.12f)), (0, 0, 0.9f), (3.2f, 5.8f, 0.7f))
        .Panel(Paint.Glowing(Paint.Rising("#2fb5e6", "#b3f5ff")), (0, 2.4f, 0.52f), (2.7f, 4.4f))
        .Repeat(4, (0.62f, 0, 0), (s, i) => s.Panel(i < 3 ? Palette.Go.Glowing() : Navy, (-0.93f, 5.2f, 0.52f), (0.48f, 0.6f)))
        .Taper(Paint.Shaded(Steel), (0, 1.2f, 0), (1.2f, 1.6f, 0.8f), (1.6f, 0.9f))
        .Disc(Palette.Danger.Glowing(), (0, 2.15f, -0.47f), 0.28f, sides: 6)
        .Mirrored(s => s.Block(Navy, (0.38f, 0, 0), (0.45f, 1.2f, 0.6f)).Block(Orange, (1.02f, 1.3f, 0), (0.38f, 1.45f, 0.45f)))
        .RobotHead(Steel, (0, 2.9f, 0), 1.15f);

    public static Shape WarningLight() => new Shape()
        .Taper(Steel, 0, (0.4f, 2.4f, 0.4f), 0.16f)
        .Block(Navy, (0, 2.4f, 0), (0.6f, 0.2f, 0.6f))
        .Dome(Paint.Glowing(Paint.Rising(Palette.Danger, "#ffc2a8")), (0, 2.6f, 0), (0.32f, 0.6f, 0.32f), 6);

    /// <summary>
    /// Centred on the origin, so the Y given when placing it is the middle of the screen, not its
    /// foot. The mirrored stroke rises outwards from the centre and makes the smile.
    /// </summary>
    public static Shape Monitor() => new Shape()
        .Box(Navy, 0, (3.6f, 2.7f, 0.4f))
        .Panel(Paint.Glowing(Paint.Rising("#1f8fd6", "#4be0ff")), (0, 0, -0.23f), (3.2f, 2.3f))
        .Mirrored(s => s
            .Disc(Palette.White.Glowing(), (0.7f, 0.35f, -0.26f), (0.28f, 0.42f), sides: 8)
            .Stroke(Palette.White.Glowing(), (0, -0.7f), (0.8f, -0.42f), 0.2f, -0.26f));

    /// <summary>
    /// The bands have radius 1.57 against the body's 1.5 so that they show. They leave 0.95 to 3.5
    /// free, and the gauge, from 1.58 to 3.02, fits between them.
    /// </summary>
    public static Shape Boiler() => new Shape()
        .Lathe(Paint.Shaded(Mint), 0, [(1.5f, 0), (1.5f, 4), (1, 4.9f), (0.35f, 5.2f), (0.35f, 6.6f)], 8)
        .Repeat(2, (0, 2.9f, 0), s => s.Cylinder(Steel, (0, 0.6f, 0), (0, 0.95f, 0), 1.57f, sides: 8, capped: false))
        .Disc(Navy, (0, 2.3f, -1.52f), 0.72f, sides: 8)
        .Disc(Palette.White, (0, 2.3f, -1.55f), 0.56f, sides: 8)
        .Stroke(Palette.Danger, (0, 2.25f), (0.35f, 2.62f), 0.12f, -1.58f);

    /// <summary>
    /// Only the large cog is inside Around and shows on both faces; the small one faces -Z. Their
    /// centres are about 2.83 apart and the outer radii add up to 3.15, so the teeth overlap, and
    /// the 0.05 step in Z keeps the large cog in front.
    /// </summary>
    public static Shape Cogs() => new Shape().Around(2, s => s
        .Polygon(Yellow, Outline.Cog(1.9f, 1.5f), (0, 0, -0.05f))
        .Disc(Navy, (0, 0, -0.1f), 0.6f, sides: 6))
        .Polygon(Orange, Outline.Cog(1.25f, 0.92f, 6), (0.4f, 2.8f, 0))
        .Disc(Navy, (0.4f, 2.8f, -0.05f), 0.4f, sides: 6);

    /// <summary>
    /// Frame, fire and bars step forward from the front at -1 to -1.03, -1.06 and -1.09. The bars
    /// run from 0.6 to 2.9, just the height of the fire.
    /// </summary>
    public static Shape Furnace() => new Shape()
        .Block(Paint.Shaded("#a79bea"), 0, (3.2f, 3.6f, 2))
        .Taper(Steel, (0, 3.6f, 0), (3.4f, 1.3f, 2.2f), 1)
        .Block(Navy, (0, 4.9f, 0), (0.9f, 2, 0.9f))
        .Polygon(Navy, Outline.Arch(2.5f, 2.7f), (0, 0.4f, -1.03f))
        .Polygon(Paint.Glowing(Paint.Rising("#fff09a", "#ff6a2b")), Outline.Arch(2.1f, 2.3f), (0, 0.6f, -1.06f))
        .Repeat(3, (0.55f, 0, 0), s => s.Panel(Navy, (-0.55f, 1.75f, -1.09f), (0.14f, 2.3f)));

    /// <summary>A girder from wall to wall that carries new heads over the road.</summary>
    public static Shape Crane()
    {
        // Measured from Headroom, since the crane spans the road. The girder is 6 * 3 + 1 = 19
        // long, so each end goes 0.5 into the walls that RobotFactoryLook draws at X 9.
        const float Low = Headroom + 2.6f, High = Low + 1.8f, Bay = 3;
        // The heads stand exactly at Headroom and reach 1.44 above it, while the cables end 1.2
        // above it, so each cable runs into its head.
        return new Shape()
            .Repeat(2, (0, High - Low, 0), s => s.Box(Yellow, (0, Low, 0), (6 * Bay + 1, 0.45f, 1)))
            .Repeat(6, (Bay, 0, 0), bay =>
                bay.At((-2.5f * Bay, 0, 0), s => s.Mirrored(half => half.Stroke(Orange, (0, High), (Bay / 2, Low), 0.3f))))
            .Repeat(3, (4.4f, 0, 0), (s, i) => s
                .Stroke(Navy, (-4.4f, Low), (-4.4f, Low - 1.4f), 0.2f)
                .RobotHead(i == 1 ? Palette.Danger.Lighter(0.2f) : Steel, (-4.4f, Headroom, 0), 1.6f));
    }
}
