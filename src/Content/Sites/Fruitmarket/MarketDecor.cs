/*
 * Draws the market's decorations, some as props that return a new shape, and the pavilion and gate
 * into a shape handed in by the look. Both kinds of bunting use the Bunting helper, which hangs
 * flags from a sagging string and colours them from Flags in turn. Heights over the road are
 * derived from Headroom, so that the bunting and the gate's beam stay above it.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>What makes the market a feast: palms, bunting, the pavilion and the gate.</summary>
static class MarketDecor
{
    static readonly Color[] Flags = [Palette.Danger, Palette.Coin, Palette.Go, Palette.Action, Palette.Title, Fruit.Orange];

    public static Shape Palm()
    {
        // The trunk ends where the fronds begin, so both take this one point.
        Xyz crown = (-0.9f, 8.5f, 0);
        // Every second frond is tilted by 22 degrees, which gives the crown two tiers.
        return new Shape()
            .Tube(Paint.Rising("#b8733d", "#e8ad66"), [0, (-0.15f, 4.5f, 0), crown], 0.36f, 0.22f, 5)
            .At(crown, top => top.Around(7, (s, i) => s.At(0, (i % 2 * -22, 0, 0), DrawFrond)));
    }

    /// <summary>From a pole at the kerb up to the house fronts.</summary>
    public static Shape SideBunting() => new Shape()
        .Taper(Palette.Paper, 0, (0.2f, 7, 0.2f), 0.12f)
        .Sphere(Palette.Coin, (0, 7.1f, 0), 0.24f, 4)
        .Bunting((0, 6.9f), (4.6f, 7.4f), sag: 0.6f, count: 5, drop: 0.95f);

    /// <summary>It spans the road, about its middle.</summary>
    public static Shape HighBunting()
    {
        // The middle flag hangs lowest, by the sag of 1.8 and the drop of 1.55. Its tip is thus at
        // Headroom + 0.05, and a larger sag or drop needs a higher Top.
        const float PoleX = 8, Top = Headroom + 3.4f;
        return new Shape()
            .Mirrored(s => s.Taper(Palette.Paper, (PoleX, 0, 0), (0.3f, Top + 0.6f, 0.3f), 0.15f))
            .Bunting((-PoleX, Top), (PoleX, Top), sag: 1.8f, count: 11, drop: 1.55f);
    }

    /// <summary>
    /// The labels sit at 3.3 from the middle because the wall has a radius of 3.2 and would hide
    /// them if they were closer.
    /// </summary>
    public static void DrawPavilion(Shape shape) => shape
        .Cylinder(Paint.Glowing(Paint.Shaded("#ffdca0", 0.12f)), 0, (0, 6, 0), 3.2f, sides: 8, capped: false)
        .Canopy(Palette.Danger, Palette.Paper, (0, 6, 0), 5.5f, 3.4f)
        .At((0, 8.6f, 0), 0, 1.5f, s => s.Pineapple(sides: 8, leaves: 6))
        .Around(6, (side, i) => side
            .Label(Fruit.Assorted(i), (0, 3.6f, -3.3f), 0.8f)
            .At((0, 0.5f, -4.2f), (-20, 0, 0), s => s.Crate(Fruit.Assorted(i), (2.8f, 0.9f, 1.4f), 2, 1, sides: 6)));

    /// <summary>Two towers, each with a pineapple on top, and a slice of melon between them.</summary>
    public static void DrawGate(Shape shape, SiteColours colours)
    {
        // The beam is 1.2 high and placed by its centre, so its underside is exactly at Headroom
        // and its top at Lintel + 0.6, where the melon stands.
        const float TowerX = Edge + 2.2f, Lintel = Headroom + 0.6f;
        // Eleven points, 18 degrees apart, run from -90 over the top to 90. The rind, the pith and
        // the flesh shrink in radius but grow in depth from 0.8 to 1, so each inner layer shows in
        // front of the one around it. The seeds lie at 0.54, just outside the flesh's half depth
        // of 0.5.
        Xy[] HalfDisc(float radius) => [.. Enumerable.Range(0, 11).Select(step => (Xy)(Outline.Spoke(18 * step - 90) * radius))];
        // Around turns the second sign by half a circle, which would carry it to the other tower.
        // Its x is negated to cancel that, so each tower has a sign on its front and one on its
        // back.
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(colours.Wall), (TowerX, 0, -0.8f), (Reach, 9, 0.8f), omit: Side.Bottom)
                .Slab("#ee8a62", (TowerX, 9, -1.1f), (Reach, 9.6f, 1.1f))
                .Repeat(7, (0, 2, 0), (band, i) => band.Block(i % 2 == 0 ? colours.Trim : colours.Accent, (TowerX, 0, 0), (2.2f, 2, 2.4f)))
                .At((TowerX, Lintel + 0.5f, 0), 0, 1.1f, top => top.Pineapple(sides: 8, leaves: 6))
                .Around(2, (face, i) => face.At((i == 0 ? 9.4f : -9.4f, 5.5f, -0.85f), sign => sign.Slice(Fruit.Orange, 1.7f))))
            .Box(Fruit.Wood, (0, Lintel, 0), (2 * TowerX + 2.8f, 1.2f, 2.8f), 0.2f)
            .At((0, Lintel + 0.6f, 0), melon => melon
                .Extrude(Fruit.Leaf, HalfDisc(4.2f), 0, 0.8f)
                .Extrude(Palette.Paper, HalfDisc(3.75f), 0, 0.9f)
                .Extrude(Palette.Danger, HalfDisc(3.45f), 0, 1)
                .Around(2, face => face.Repeat(5, 0, (s, i) =>
                    s.At(0, (0, 0, 30 * i - 60), seed => seed.Disc(Palette.Ink, (0, 2.3f, -0.54f), (0.16f, 0.3f), sides: 6)))));
    }

    static void DrawFrond(Shape shape)
    {
        var green = Paint.Rising(Fruit.Leaf, Fruit.Lime);
        // Four faces fold over the raised spine and two close the underside from edge to edge. The
        // lower ones are listed in the opposite turning order because they face down.
        Xyz root = 0, left = (-0.65f, 0.35f, 1.7f), spine = (0, 0.75f, 1.7f), right = (0.65f, 0.35f, 1.7f), tip = (0, -0.8f, 3.4f);
        shape.Face(green, root, left, spine).Face(green, root, spine, right).Face(green, left, tip, spine).Face(green, spine, tip, right)
            .Face(Fruit.Leaf, root, right, left).Face(Fruit.Leaf, left, right, tip);
    }

    /// <summary>Each flag's top edge is its share of the string.</summary>
    static Shape Bunting(this Shape shape, Xy from, Xy to, float sag, int count, float drop)
    {
        // The sag is a parabola that is zero at both ends and equals sag in the middle: at half
        // the count, 4 * sag * 0.5 * 0.5 = sag. Fractions of a flag are allowed, and the tips use
        // them.
        Vector2 At(float flags) => Vector2.Lerp(from.Vector, to.Vector, flags / count)
            - new Vector2(0, 4 * sag * flags / count * (1 - flags / count));
        // Neighbouring flags share the point At(i + 1), so the string has no gaps, and each tip
        // hangs below the middle of its own top edge.
        for (var i = 0; i < count; i++)
            shape.Sheet(Paint.Glowing(Flags[i % Flags.Length]), [At(i), At(i + 1), At(i + 0.5f) - new Vector2(0, drop)], 0);
        return shape;
    }
}
