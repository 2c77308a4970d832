/*
 * Draws the stalls, crates, racks and carts that the look registers as props. Each method returns
 * a new shape about an origin on the ground, so the look can place it at pavement height. Crates,
 * labels and whole fruits come from the shared Fruit helpers, and the stall's roof is made by
 * drawing one half twice.
 */
namespace GubboRun.Content;

/// <summary>Where the fruit is sold. Everything faces the road at -X, and is open at both ends, which is how the runner sees it.</summary>
static class MarketStalls
{
    const string Post = "#b8733d";

    /// <summary>
    /// The crates are tipped by 20 degrees to show their fruit to the road, with the second kind
    /// between two of the first. The posts and the awning are drawn for one end and turned for the
    /// other, so two mirrored posts become four. The labels sit at 2.25, just outside the gables at
    /// 2.2, and name one fruit at each end.
    /// </summary>
    public static Shape Stall(Color cloth, Color first, Color second) => new Shape()
        .Block(Paint.Shaded(cloth.Lighter(0.45f)), 0, (1.8f, 0.9f, 3.8f))
        .Repeat(3, (0, 0, 1.3f), (s, i) =>
            s.At((-0.1f, 1.05f, -1.3f), (0, 0, 20), crate => crate.Crate(i == 1 ? second : first, (1.9f, 0.3f, 1.1f), 2, 1)))
        .Around(2, end => end
            .Mirrored(s => s.Cylinder(Post, (0.95f, 0, -1.95f), (0.95f, 3.4f, -1.95f), 0.1f, sides: 3, capped: false))
            .At((0, 3.3f, 0), s => DrawAwningHalf(s, cloth)))
        .Around(2, (end, i) => end.Label(i == 0 ? first : second, (0, 3.75f, -2.25f), 0.38f));

    public static Shape Crates() => new Shape()
        .At((-0.4f, 0, -0.9f), s => s.Crate(Fruit.Apple, (1.7f, 0.7f, 0.9f), 2, 1))
        .At((-0.3f, 0, 0.9f), (0, 15, 0), s => s.Crate(Fruit.Lime, (1.7f, 0.7f, 0.9f), 2, 1))
        .Block(Paint.Shaded(Post), (1.1f, 0, 0), (1.3f, 1.1f, 1.5f))
        .At((1.1f, 1.1f, 0), s => s.Crate(Fruit.Orange, (1.7f, 0.7f, 0.9f), 2, 1));

    public static Shape BananaRack()
    {
        // One banana is built and added four times. It hangs from its origin, which lies within
        // the rail, and the angles of -10, -3, 4 and 11 degrees fan the bunches out.
        var banana = Fruit.Banana();
        return new Shape()
            .Mirrored(s => s.Block(Post, (1.15f, 0, 0), (0.16f, 3.3f, 0.16f)))
            .Box(Post, (0, 3.2f, 0), (2.7f, 0.18f, 0.18f))
            .Repeat(4, (0.42f, 0, 0), (s, i) => s.Add(banana, (-0.8f, 3.15f, 0), (0, 0, 7 * i - 10), 0.8f))
            .Crate(Fruit.Lemon, (1.8f, 0.6f, 0.9f), 2, 1);
    }

    /// <summary>
    /// The step moves sideways as well as along, which sets the two fruits on a diagonal about the
    /// middle. They start 0.05 below the top of the block, so no gap shows.
    /// </summary>
    public static Shape Pineapples() => new Shape()
        .Block(Paint.Shaded("#6fcfc9"), 0, (1.7f, 0.7f, 2.8f))
        .Repeat(2, (0.5f, 0, 1.3f), row => row.At((-0.25f, 0.65f, -0.65f), 0, 0.62f, s => s.Pineapple(sides: 6, leaves: 4)));

    /// <summary>
    /// The wheels have their axle at 0.65 and a radius of 0.65, so they just touch the ground. The
    /// melon's ends are along its own Y, so the scale of 1.3 lengthens it, and the turn by 90
    /// degrees lays that length along the cart.
    /// </summary>
    public static Shape MelonCart() => new Shape()
        .Block(Paint.Shaded("#ff8f96"), (0, 0.7f, 0), (1.6f, 0.7f, 2.8f))
        .Block(Post, (0, 0, 1.2f), (1.2f, 0.7f, 0.14f))
        .Mirrored(s => s.Cylinder(Palette.Paper, (0.8f, 0.65f, -0.4f), (0.95f, 0.65f, -0.4f), 0.65f, sides: 8))
        .At((0, 1.9f, 0), (90, 0, 0), (0.8f, 1.3f, 0.8f), s => s.Melon(stripes: 10, steps: 4));

    public static Shape Parasol() => new Shape()
        .Block(Palette.Paper, (0.2f, 0, 0), (0.12f, 3.8f, 0.12f))
        .Canopy(Color.Hex("#b58cff"), Palette.Paper, (0.2f, 3.6f, 0), 1.8f, 1)
        .At((-0.3f, 0, -0.9f), s => s.Crate(Fruit.Plum, (1.7f, 0.8f, 0.9f), 2, 1))
        .At((-0.3f, 0, 0.9f), s => s.Crate(Fruit.Orange, (1.7f, 0.8f, 0.9f), 2, 1));

    /// <summary>One slope of a striped tent roof, and one gable with its scalloped hem.</summary>
    static void DrawAwningHalf(Shape shape, Color cloth)
    {
        const int Stripes = 5;
        // Five stripes share the length of 4.4, at 0.88 each, and five scallops the width of 2.7,
        // at 0.54 each. Keep the count odd: the pattern then reads the same from both ends, and
        // the stripes of the two halves meet in the same colour at the ridge.
        const float Eave = 1.35f, Rise = 1.1f, End = 2.2f, Stripe = 2 * End / Stripes, Scallop = 2 * Eave / Stripes;
        // The gable and the lining cover this half's end only, while the stripes below run the
        // full length on one slope. The half turn in Stall supplies the rest.
        shape.Polygon(Palette.Paper, [(-Eave, 0), (0, Rise), (Eave, 0)], (0, 0, -End))
            .Panel(cloth.Darker(0.2f), (0, 0, -End / 2), (2 * Eave, End), Side.Bottom);
        for (var i = 0; i < Stripes; i++)
        {
            // The stripes start at -2.2, and the last runs from 1.32 to 2.2. The same colour goes
            // on the slope, on the flap below the eave and on a scallop of the gable's hem.
            var (near, colour) = (i * Stripe - End, i % 2 == 0 ? cloth : Palette.White);
            shape.Strip(colour, (-Eave, 0), (0, Rise), near, near + Stripe)
                .Strip(colour, (-Eave, -0.35f), (-Eave, 0), near, near + Stripe)
                .Polygon(colour, [(0, 0), (Scallop, 0), (Scallop, -0.28f), (Scallop / 2, -0.45f), (0, -0.28f)],
                    (i * Scallop - Eave, 0, -End));
        }
    }
}
