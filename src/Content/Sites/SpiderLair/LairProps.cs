/*
 * Each method builds a new Shape from fixed numbers, with no arguments and no random choice, so a
 * prop looks the same each time and variety must come from where and how it is placed.
 * SpiderLairLook lists these methods as the factories for its props and turns and scales the
 * results. Most props stand on Y 0; DanglingSpider hangs about its origin, and Arch is built about
 * the middle of the road.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>What lines the cave, facing -Z.</summary>
static class LairProps
{
    /// <summary>
    /// Plain colours, shared with the look and the obstacles. Users add glow, alpha or tint
    /// themselves, so a change here reaches all of them.
    /// </summary>
    public static readonly Color Slime = Color.Hex("#7dff6b"), Pink = Color.Hex("#ff6fd0");

    static readonly Color Steel = Color.Hex("#b4b0dc"), Casing = Color.Hex("#4b4187"), Screen = Color.Hex("#14524a").Glowing();
    static readonly Color Brass = Color.Hex("#f0b866");
    static readonly Paint Dripstone = Paint.Rising("#7a4fc2", "#c7a3f7");

    /// <summary>
    /// The foot starts at Y -0.2, below the ground, so that no gap shows under it when the prop is
    /// scaled, and the small cone can go without a cap.
    /// </summary>
    public static Shape Stalagmites() => new Shape().Faceted()
        .Lathe(Dripstone, 0, [(1.4f, -0.2f), (0.7f, 2.6f), (0, 6.5f)], 5)
        .Cylinder(Dripstone, (-1.1f, -0.2f, -0.8f), (-1.2f, 3, -0.8f), 0.75f, 0, 5, capped: false);

    /// <summary>
    /// The three bars on the left screen stand on one line: centre and height grow together, so the
    /// lower edge stays at 1.625 (1.8 - 0.35 / 2, and 2.06 - 0.87 / 2 for the last).
    /// </summary>
    public static Shape Monitors() => new Shape()
        .Taper(Paint.Shaded(Steel), (0, 0, -0.2f), (3.4f, 1.3f, 1.5f), (3.4f, 0.6f), (0, 0.45f))
        .Block(Casing, (0, 1.3f, 0.4f), (3.6f, 4.1f, 0.7f))
        .Repeat(4, (0.7f, 0, 0), (s, i) => s.Panel((i % 2 == 0 ? Pink : Palette.Energy).Glowing(), (-1.05f, 0.75f, -0.62f), (0.42f, 0.3f)))
        .Panel(Paint.Glowing(Paint.Rising("#2fc977", "#a8ff8a")), (0, 4.05f, 0.02f), (3.2f, 2.3f))
        .Emblem(Screen, (0, 4.15f, -0.02f), 1)
        .Mirrored(s => s.Panel(Screen, (0.83f, 2.1f, 0.02f), (1.5f, 1.2f)))
        .Repeat(3, (0.42f, 0, 0), (s, i) => s.Panel(Slime.Glowing(), (-1.25f, 1.8f + 0.13f * i, -0.02f), (0.28f, 0.35f + 0.26f * i)))
        .Ring(Pink.Glowing(), Pink.Glowing(), (0.83f, 2.1f, -0.02f), 0.3f, 0.46f, sides: 6);

    /// <summary>
    /// Seven bars match the seven sides of base and roof. They run from 0.7 to 3.6 and meet both,
    /// which is why their end faces are left out. Smooth ends the faceted shading before the round
    /// prisoner is added.
    /// </summary>
    public static Shape Cage() => new Shape().Faceted()
        .Lathe(Casing, 0, [(1.45f, 0), (1.3f, 0.7f), (0, 0.7f)], 7)
        .Lathe(Paint.Shaded(Brass), 0, [(1.3f, 3.6f), (1.3f, 3.9f), (0.7f, 4.7f), (0, 4.95f)], 7)
        .Around(7, s => s.Block(Brass, (0, 0.7f, 1.15f), (0.13f, 2.9f, 0.13f), omit: Side.Bottom | Side.Top))
        .Smooth()
        .Sphere(Paint.Shaded("#6fe0d0"), (0, 1.55f, 0), (0.8f, 0.9f, 0.7f), 6)
        .Eyes(Palette.White.Glowing(), (0.3f, 1.8f, -0.68f), 0.25f);

    /// <summary>
    /// The wheel is built lying flat, because Around turns copies about the Y axis, and then tipped
    /// by 90 degrees to face -Z. Its spokes are 1 long and pass the 0.72 ring to form handles.
    /// </summary>
    public static Shape VaultDoor() => new Shape()
        .Extrude(Paint.Shaded(Casing.Lighter(0.15f)), Outline.Arch(4, 5.2f, 4), (0, 0, 0.6f), 1.2f)
        .Disc(Slime.Glowing(), (0, 2.6f, -0.03f), 1.85f)
        .Disc(Paint.Shaded(Steel), (0, 2.6f, -0.1f), 1.68f)
        .Polygon(Steel.Darker(0.3f), Outline.Cog(1.4f, 1.15f, 6), (0, 2.6f, -0.14f))
        .At((0, 2.6f, -0.3f), (90, 0, 0), wheel => wheel
            .Torus(Brass, 0, 0.72f, 0.12f, sides: 10, tubeSides: 3)
            .Around(5, s => s.Box(Brass, (0, 0, 0.5f), (0.16f, 0.16f, 1))))
        .Repeat(2, (0, 1.6f, 0), s => s.Panel(Steel.Lighter(), (1.65f, 1.8f, -0.16f), (0.6f, 0.4f)));

    /// <summary>
    /// The glowing tube needs no caps, since the base closes it at 1.1 and the lid at 4. The
    /// bubbles zigzag between X -0.25 and 0.25 and grow from 0.13 to 0.21.
    /// </summary>
    public static Shape Vat() => new Shape()
        .Lathe(Paint.Shaded(Casing.Lighter(0.2f)), 0, [(1.45f, 0), (1.2f, 1.1f), (0, 1.1f)], 8)
        .Cylinder(Paint.Glowing(Paint.Rising("#22b56b", "#c2ff8f")), (0, 1.1f, 0), (0, 4, 0), 1.05f, sides: 8, capped: false)
        .Lathe(Paint.Shaded(Steel), 0, [(1.25f, 4), (1.25f, 4.4f), (0.3f, 5), (0.3f, 9)], 8)
        .Repeat(3, (0, 0.85f, 0), (s, i) =>
            s.Disc(Palette.White.Glowing(), (i % 2 * 0.5f - 0.25f, 1.7f, -1.08f), 0.13f + 0.04f * i, sides: 6));

    /// <summary>
    /// The eggs get taller towards the back, from 0.7 to 1 in half-height, about a centre at 0.6,
    /// so their lower ends are sunk in the ground.
    /// </summary>
    public static Shape Eggs() => new Shape().Repeat(3, (0, 0, 0.7f), (s, i) =>
        s.Sphere(Paint.Rising(Slime.Alpha(0.3f), Palette.Paper), (i % 2 * 0.7f, 0.6f, -0.7f), (0.52f, 0.7f + 0.15f * i, 0.52f), 6));

    /// <summary>
    /// The origin is the spider, not the top of the thread, so the Y it is placed at is the
    /// spider's own height and the thread rises 12 above it.
    /// </summary>
    public static Shape DanglingSpider() =>
        new Shape().Stroke(Palette.Paper.Glowing(), (0, 0), (0, 12), 0.07f).Spider(Color.Hex("#ff8f4d"));

    public static Shape Banner() => new Shape()
        .Box(Steel, (0, 3.6f, 0), (3.4f, 0.2f, 0.2f))
        .Around(2, s => s.Polygon(Paint.Shaded("#d9408f"), [(-1, 3.5f), (1, 3.5f), (1, 0), (0, 0.7f), (-1, 0)], (0, 0, -0.02f)))
        .Emblem(Slime.Glowing(), (0, 2.2f, -0.06f), 0.7f);

    /// <summary>A bridge of rock from wall to wall, with dripstones and a web in each corner.</summary>
    public static Shape Arch()
    {
        const float Crown = Headroom + 3.5f;
        // The outline is the right half only and ends at X 0, where its mirror image meets it;
        // moving those two points off 0 would open or overlap the crown. The inner dripstone stops
        // 0.6 above Headroom.
        return new Shape().Faceted().Mirrored(s => s
            .Extrude(Paint.Rising("#8a59d1", "#4f2f96"), [(9.5f, 10), (6.5f, 14.5f), (3, Crown - 0.5f), (0, Crown), (0, Crown + 2),
                (9.5f, Crown + 4)],
                0, 2.4f)
            .Cylinder(Dripstone, (1.6f, Crown, -0.6f), (1.6f, Headroom + 0.6f, -0.6f), 0.7f, 0, 5, capped: false)
            .Cylinder(Dripstone, (4.6f, Crown - 1, -0.6f), (4.6f, Headroom - 1.2f, -0.6f), 0.9f, 0, 5, capped: false)
            .Disc(Slime.Glowing(), (3, Crown + 0.9f, -1.25f), (0.35f, 0.6f), sides: 4)
            .Web((6.6f, 12.8f, 0), 2.8f));
    }
}
