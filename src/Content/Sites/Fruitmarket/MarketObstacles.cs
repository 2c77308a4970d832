/*
 * Draws the market's obstacles that are not long. Draw sends those with a gap to DrawBanner, and
 * for the rest picks a drawing by layers and variant, which InEachLane then runs for the lanes.
 * These drawings put their front near z = 0 and build backwards from there, so small negative
 * depths keep labels and panels in front of the bodies.
 */
namespace GubboRun.Content;

/// <summary>What is in the way at the market: prize fruit, stacked crates, giant cartons and banners.</summary>
static class MarketObstacles
{
    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // This has to come first: an obstacle with a gap has a layer count too, and would
        // otherwise be matched below and drawn solid.
        if (kind.HasGap)
            return DrawBanner(shape, kind, variant == 0 ? Palette.ActionShade : Palette.TitleShade);

        // The arms are tried in order, so variant 0 is the special fruit and other variants are
        // crates. The last arm takes all remaining layer counts and alternates the juice from lane
        // to lane.
        Action<Shape, int> draw = (kind.Layers, variant) switch
        {
            (1, 0) => DrawMelon,
            (1, _) => (s, lane) => DrawCrateStack(s, lane, crates: 2, depth: 1, Palette.Action),
            (2, 0) => DrawPineapple,
            (2, _) => (s, lane) => DrawCrateStack(s, lane + 1, crates: 4, depth: 2, Color.Hex("#17b8a6")),
            _ => (s, lane) => DrawCarton(s, (lane + variant) % 2 == 0 ? Fruit.Orange : Fruit.Lime),
        };
        // The drawings know nothing of the obstacle's position, which Foot supplies here. Grounded
        // comes last, so it applies to the finished shape.
        return shape.At(kind.Foot, s => s.InEachLane(kind, draw)).Grounded(1.2f, 0.18f);
    }

    /// <summary>A prize melon on a low cart, whose front board carries the chevrons that say: jump.</summary>
    static void DrawMelon(Shape shape, int lane) => shape
        .Mirrored(s => s.Cylinder(Palette.Ink, (0.75f, 0.22f, 0), (0.75f, 0.22f, 1), 0.22f, sides: 6))
        .Block(Palette.Danger, (0, 0.3f, 0.5f), (2.25f, 0.3f, 1.2f), 0.06f)
        .At((0, 1.5f, 0.5f), 0, (1.12f, 1, 0.75f), s => s.Melon(stripes: 16, steps: 6))
        .Block(Paint.Shaded(Palette.Paper), (0, 0.3f, -0.27f), (2.25f, 0.85f, 0.16f), 0.05f)
        .Mirrored(s => s.Chevron(Palette.Danger, (0.5f, 0.72f, -0.36f), 0.62f))
        .Polygon(Palette.Coin, Outline.Star(0.42f, 0.3f, 8), (0.35f, 1.75f, -0.3f))
        .Disc(Palette.Danger, (0.35f, 1.75f, -0.33f), 0.2f, sides: 8);

    static void DrawCrateStack(Shape shape, int first, int crates, float depth, Color paint)
    {
        // Two crates make up one layer, less 0.42 that is left for the fruit on top. The fruit is
        // centred 0.1 above the stack with a radius of 0.38, so it ends 0.06 above the full
        // layers, whether there are two crates or four.
        var height = (crates * RoadGrid.Layer / 2 - 0.42f) / crates;
        // The depth also sets the rows of fruit on top: one for a depth of 1, two for 2. The label
        // lies in front of the paper, which lies in front of the crate.
        shape.Repeat(crates, (0, height, 0), (s, i) => s
                .Block(Paint.Shaded(i % 2 == 0 ? paint : paint.Lighter(0.3f)), (0, 0, depth / 2), (2.2f, height, depth), 0.07f)
                .Panel(Palette.Paper, (0, height / 2, -0.02f), (1.7f, height - 0.3f))
                .Mirrored(half => half.Label(Fruit.Assorted(first + i), (0.42f, height / 2 - 0.05f, -0.05f), 0.27f)))
            .Repeat(3, (0.7f, 0, 0), row => row.Repeat((int)depth, (0, 0, 1), s =>
                s.Sphere(Paint.Shaded(Fruit.Assorted(first)), (-0.7f, crates * height + 0.1f, 0.5f), 0.38f, 7)));
    }

    /// <summary>
    /// The fruit starts at 0.55, below the rim's top at 0.95, so that it sits in its pot and not on
    /// it.
    /// </summary>
    static void DrawPineapple(Shape shape, int lane) => shape
        .Lathe(Paint.Shaded(Palette.ActionShade.Lighter(0.15f)), (0, 0, 1), [(0.9f, 0), (1.1f, 0.75f)], 10)
        .Cylinder(Palette.Paper, (0, 0.7f, 1), (0, 0.95f, 1), 1.15f)
        .At((0, 0.55f, 1), 0, 1.12f, s => s.Pineapple(sides: 10, leaves: 8));

    /// <summary>
    /// The body ends at 6.2 and the roof at 7.2. The white seam spans 7.1 to 7.5, so it overlaps
    /// the ridge and leaves no gap.
    /// </summary>
    static void DrawCarton(Shape shape, Color juice) => shape
        .Block(Paint.Shaded(juice), (0, 0, 1), (2.2f, 6.2f, 2), 0.08f)
        .Roof(Palette.Paper, (0, 6.2f, 1), (2, 1, 2.15f), (0, 90, 0))
        .Box(Palette.White, (0, 7.3f, 1), (2.15f, 0.4f, 0.14f))
        .Cylinder(Palette.Danger, (0.45f, 6.6f, 0.6f), (0.45f, 6.95f, 0.25f), 0.3f, sides: 8)
        .Panel(Palette.ActionShade, (0, 3.4f, -0.02f), (2.04f, 3))
        .At((0, 3.4f, -0.05f), s => s.Slice(juice, 0.9f))
        .Repeat(2, (0, 0.5f, 0), s => s.Panel(Palette.Paper, (0, 0.7f, -0.02f), (1.5f, 0.22f)));

    /// <summary>The striped bar between two canes and, over it, a cloth under a little awning.</summary>
    static Shape DrawBanner(Shape shape, ObstacleKind kind, Color cloth)
    {
        // The canes stand just inside the obstacle's width, and the cloth is stretched between the
        // same two positions.
        var caneX = kind.Width / 2 - 0.1f;
        shape.SlideBar(kind).Mirrored(s => s
            .Cylinder(Paint.Shaded(Fruit.Leaf), (caneX, 0, 0.45f), (caneX, kind.Height, 0.45f), 0.11f, sides: 6, capped: false)
            .Taper(Palette.Paper, (caneX, 0, 0.45f), (0.28f, 0.4f, 0.4f), (0.36f, 0.5f))
            .Sphere(Paint.Shaded(Fruit.Apple), (caneX, kind.Height + 0.15f, 0.45f), 0.28f, 7));
        // With a single layer there is no room for a cloth above the bar, so the bar and canes are
        // all there is.
        if (kind.Layers == 1)
            return shape;

        // The cloth fills the space from the top of the first layer to the full height. At a
        // height of two layers it is one layer tall and centred at one and a half.
        var (middle, height) = ((RoadGrid.Layer + kind.Height) / 2, kind.Height - RoadGrid.Layer);
        return shape.Box(Paint.Shaded(cloth.Lighter(0.1f)), (0, middle, 0.3f), (2 * caneX, height, 0.08f))
            .StripedBar((0, kind.Height - 0.25f, 0.2f), (kind.Width, 0.45f, 0.5f), Palette.Danger, Palette.White)
            .SlideArrows(kind, Palette.White);
    }
}
