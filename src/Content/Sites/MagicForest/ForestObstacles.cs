/*
 * Draws each kind of obstacle as something from a forest. Draw chooses by form and variant, and
 * the chosen method adds its parts to the one shape, which is grounded at the end. Low, tall and
 * tower kinds are drawn for a single lane and repeated by InEachLane; bars, trunks and caravans
 * take their size from the kind instead.
 */
using static GubboRun.Content.ObstacleParts;

namespace GubboRun.Content;

/// <summary>The forest's timber, pumpkins and totems, warmer and brighter than anything that grows beside the path.</summary>
static class ForestObstacles
{
    static readonly Color Wood = Color.Hex("#d9803b"), DarkWood = Color.Hex("#8a4526"), Cut = Color.Hex("#ffdf9e");
    static readonly Color Red = Color.Hex("#f5404f"), Violet = Color.Hex("#a85cff"), Leaf = Color.Hex("#8ae05c");

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // Order matters: the plain Low arm must follow the one for variant 0. The last arm takes
        // the three bar forms, and would take any form added later without an arm of its own.
        return (kind.Form switch
        {
            ObstacleForm.Low when variant == 0 => shape.InEachLane(kind, DrawPumpkin),
            ObstacleForm.Low => shape.InEachLane(kind, DrawWoodpile),
            ObstacleForm.Tall => shape.InEachLane(kind, variant == 0 ? DrawOwl : DrawCrystal),
            ObstacleForm.Tower => shape.InEachLane(kind, (s, _) => DrawOldTree(s,
                variant == 0 ? Color.Hex("#ffb02e") : Color.Hex("#ff6fae"))),
            ObstacleForm.LongLow => DrawTrunk(shape, kind, 0).Axle(DarkWood, Cut, 2).Axle(DarkWood, Cut, kind.Depth - 2),
            ObstacleForm.LongTall => DrawCaravan(shape, kind, variant == 0 ? Red : Violet),
            ObstacleForm.Ramp => DrawTrunk(shape.RampSlope(Paint.Shaded(Wood), Cut, Palette.White), kind, RoadGrid.Unit),
            ObstacleForm.TunnelBlock => shape.Box(Paint.Shaded(Wood), kind.Box.Centre, kind.Box.Size, 0.2f),
            _ => DrawTollBar(shape, kind, variant == 0 ? Wood : Violet),
        }).Grounded(1.2f, 0.15f);
    }

    /// <summary>
    /// The signature has to fit the action that InEachLane takes, though the lanes look alike. Six
    /// spheres set 0.5 from the centre make the ribs, and the scale of 0.7 flattens them along Z.
    /// </summary>
    static void DrawPumpkin(Shape shape, int lane) => shape
        .At((0, 1.05f, 0.55f), 0, (1, 1, 0.7f), fruit => fruit.Around(6, s =>
            s.Sphere(Paint.Rising("#e8541f", "#ffa033"), (0, 0, -0.5f), (0.66f, 1.08f, 0.66f), 7)))
        .Cylinder(Palette.GoShade, (0, 1.8f, 0.55f), (0.18f, 2.55f, 0.55f), 0.26f, 0.15f, 5)
        .Rock(Leaf, (-0.45f, 2.15f, 0.45f), (0.48f, 0.16f, 0.34f), sides: 5);

    static void DrawWoodpile(Shape shape, int lane)
    {
        const float Radius = 0.58f;
        // With a radius of 0.58 and centres 1.1 apart, the lower logs overlap slightly, and they
        // sink 0.02 into the ground.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.55f, 0.56f), (0.55f, 0.56f), (-0.5f, 1.72f), (0.55f, 1.68f)])
        {
            shape.Cylinder(Wood, (x, y, 0), (x, y, 1.1f), Radius, sides: 8)
                .Disc(Cut, (x, y, -0.03f), 0.8f * Radius, sides: 8)
                .Ring(Wood, Wood, (x, y, -0.06f), 0.18f, 0.26f, sides: 6);
        }

        // The block fills the hole between the four logs, 0.1 behind their front ends.
        shape.Block(DarkWood, (0, 0.4f, 0.55f), (1, 1.4f, 0.9f)).Dome(Leaf, (0, 2.1f, 0.55f), (0.95f, 0.4f, 0.55f), 7);
    }

    /// <summary>
    /// The body's front is at z = 0.05 (1 less half of 1.9). Belly, chevrons and beak follow at
    /// 0.02, -0.01 and -0.06, so each shows before the one behind.
    /// </summary>
    static void DrawOwl(Shape shape, int lane) => shape
        .Block(Paint.Shaded(DarkWood), (0, 0, 1), (Width, 0.7f, 2), 0.12f)
        .Block(Paint.Shaded(Wood), (0, 0.7f, 1), (2.1f, 3.9f, 1.9f), 0.3f)
        .Disc(Cut, (0, 1.9f, 0.02f), (0.7f, 1))
        .Repeat(2, (0, 0.55f, 0), s => s.Chevron(Wood, (0, 1.6f, -0.01f), 0.6f, 180))
        .Eyes(Color.Hex("#fff08a").Glowing(), (0.47f, 3.7f, 0), 0.46f)
        .Polygon(Red, [(-0.24f, 3.4f), (0.24f, 3.4f), (0, 2.85f)], (0, 0, -0.06f))
        .Mirrored(s => s
            .Taper(DarkWood, (0.65f, 4.5f, 0.7f), (0.7f, 0.65f, 0.8f), 0, (0.4f, 0))
            .Extrude(Red, [(0.8f, 3), (1.16f, 2.7f), (1.16f, 1.4f), (0.8f, 0.9f)], (0, 0, 0.6f), 1.3f));

    static void DrawCrystal(Shape shape, int lane) => shape
        .Rock(Paint.Shaded("#cfc7e6"), (0, 0.3f, 1), (1.2f, 0.7f, 1.1f), seed: 3)
        .Crystal(Color.Hex("#e64dff").Alpha(0.6f), (0, 0.2f, 1), 1.15f, 5.1f)
        .Mirrored(s => s.Crystal(Color.Hex("#ff7ad1").Alpha(0.6f), (0.5f, 0.2f, 0.35f), 0.42f, 2.3f, (-6, 0, -12)));

    /// <summary>
    /// Repeat lifts each tier by 1.05 while the cones shrink: the first spans y = 3.1 to 5.4 and
    /// the last 6.25 to 7.95, each overlapping the one below.
    /// </summary>
    static void DrawOldTree(Shape shape, Color needles) => shape.Faceted()
        .Lathe(Paint.Shaded(Wood), (0, 0, 1), [(1.25f, 0), (0.98f, 0.7f), (0.92f, 3.4f)], 8)
        .Repeat(4, (0, 1.05f, 0), (s, tier) =>
            s.Cone(Paint.Shaded(needles), (0, 3.1f, 1), (0, 5.4f - 0.2f * tier, 1), 1.6f - 0.14f * tier, 8))
        .Eyes(Palette.White.Glowing(), (0.38f, 2.25f, 0), 0.33f)
        .Mirrored(s => s.Stroke(DarkWood, (0.08f, 2.55f), (0.72f, 2.85f), 0.18f, -0.06f))
        .Cone(DarkWood, (0, 1.75f, 0.2f), (0, 1.65f, -0.4f), 0.24f, 5)
        .Mirrored(s => s.Stroke(Palette.Ink, (0, 1.2f), (0.45f, 0.98f), 0.16f, -0.04f));

    static Shape DrawTollBar(Shape shape, ObstacleKind kind, Color board)
    {
        var postX = kind.Width / 2 - 0.08f;
        shape.SlideBar(kind).Mirrored(s => s
            .Cylinder(Paint.Shaded(Cut), (postX, 0, 0.42f), (postX, kind.Height, 0.42f), 0.17f, 0.13f, 5, capped: false)
            .Rock(Leaf, (postX, kind.Height + 0.1f, 0.35f), 0.34f, sides: 5));
        // A single layer has nothing above the bar, and going on would divide zero by zero planks.
        if (kind.Layers == 1)
            return shape;

        // Three planks for each layer above the first, so 3 for TallBar and 6 for TowerBar, each a
        // third of a layer high. They start at one layer because the bar fills the space below.
        var planks = 3 * (kind.Layers - 1);
        var height = (kind.Height - RoadGrid.Layer) / planks;
        return shape.Repeat(planks, (0, height, 0), (s, i) =>
                s.Box(board.Darker(i % 2 * 0.15f), (0, RoadGrid.Layer + height / 2, 0.2f), (kind.Width, height - 0.04f, 0.24f)))
            .SlideArrows(kind, Palette.White.Glowing());
    }

    /// <summary>A great trunk, planed flat on top.</summary>
    static Shape DrawTrunk(Shape shape, ObstacleKind kind, float startZ)
    {
        // The extrusion is centred, so it needs the middle: a whole trunk has length 12 about z =
        // 6, and one behind a ramp's slope has 6 about z = 9. That gives 4 or 2 patches on each
        // flank.
        var (length, middle) = (kind.Depth - startZ, (kind.Depth + startZ) / 2);
        const float AxisY = 1.32f;
        return shape.Extrude(Paint.Shaded(Wood), Outline.RoundedRect((Width, 2.3f), 0.6f, 2), (0, AxisY, middle), length)
            .Panel(Cut, (0, kind.Height, middle), (1.3f, length), Side.Top)
            .Disc(Cut, (0, AxisY, startZ - 0.03f), 0.98f)
            .Ring(Wood, Wood, (0, AxisY, startZ - 0.06f), 0.58f, 0.68f, sides: 10)
            .Disc(Wood, (0, AxisY, startZ - 0.06f), 0.24f, sides: 8)
            .Repeat((int)(length / 3), (0, 0, 3), (patch, i) => patch.Mirrored(s => s
                .Disc(i % 2 == 0 ? Leaf : DarkWood, (Flank + 0.03f, 1.5f - i % 2 * 0.3f, startZ + 1.5f), (0.9f, 0.32f), Side.Right, 6)));
    }

    /// <summary>
    /// Relies on a depth of 12: the windows are fixed at z = 2.4, 6 and 9.6, even about the middle.
    /// The roof's top is at the kind's height, level with the collider that the runner lands on.
    /// </summary>
    static Shape DrawCaravan(Shape shape, ObstacleKind kind, Color colour)
    {
        var lamp = Color.Hex("#fff08a").Glowing();
        return shape.Slab(Paint.Shaded(colour), (-Flank + 0.08f, 0.7f, 0.08f), (Flank - 0.08f, kind.Height - 0.3f, kind.Depth))
            .Slab(Cut, (-Flank - 0.05f, kind.Height - 0.4f, -0.1f), (Flank + 0.05f, kind.Height, kind.Depth), 0.12f)
            .Slab(Wood, (-Flank, 0.55f, 0), (Flank, 1.2f, kind.Depth))
            .Polygon(Cut, Outline.Arch(1.6f, 3), (0, 1.2f, 0.05f))
            .Polygon(DarkWood, Outline.Arch(1.3f, 2.85f), (0, 1.2f, 0.02f))
            .Polygon(lamp, Outline.Star(0.48f, 0.22f), (0, 3.2f, -0.01f))
            .Repeat(3, (0, 0, 3.6f), window => window.Mirrored(s => s
                .Disc(Cut, (Flank - 0.05f, 3.2f, 2.4f), 0.85f, Side.Right, 8)
                .Disc(lamp, (Flank - 0.02f, 3.2f, 2.4f), 0.65f, Side.Right, 8)))
            .Axle(DarkWood, Cut, 2, 0.85f)
            .Axle(DarkWood, Cut, kind.Depth - 2, 0.85f);
    }
}
