/*
 * Gives the market its colours, props, ground, roadside and sky. Props maps prop types to the
 * functions that draw them, while Dress only decides which types stand where along a side, and the
 * types it places are all entries of that map. The ground methods draw straight into the shape
 * they are handed and share Step as the height of the pavement. Houses, stalls, decorations and
 * obstacles are drawn by the market's other classes.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>A warm noon on a tiled lane between fruit stalls, palms and bunting.</summary>
public sealed class FruitmarketLook : SiteLook
{
    /// <summary>
    /// Step is the rise of the kerb in Verge and also lifts the stalls and the corner pavilion, so
    /// that they stand on the pavement and not in it.
    /// </summary>
    const float StallsX = Edge + 2.1f, FrontsX = 8.6f, Step = 0.12f;

    // Close to the fronts, and none too tall, so that the fronds keep out of where first-person eyes ride on top of the wagons.
    const float PalmsX = FrontsX - 0.5f;

    static readonly Color Sand = Color.Hex("#f7dfae"), Mosaic = Color.Hex("#4fbfc4");

    public override Site Site => Site.Gubville_Fruitmarket;

    public override float FogDensity => 0.095f;

    public override SiteColours Colours { get; } =
        new(fog: "#fff0c9", zenith: "#35b8f0", floor: "#a06f6e", wall: "#ffd9a0", trim: "#fff6e3", accent: "#ff5f6d");

    /// <summary>
    /// The houses go in first, through a constructor that throws if two of them share a prop, and
    /// the entries below are then set by key. The last step wraps each function in Sunlit without
    /// calling it, so a prop is drawn and bleached only when it is asked for.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } =
        new Dictionary<LaneObjectType, Func<Shape>>(
            MarketHouse.All.Select(house => KeyValuePair.Create(house.Prop, (Func<Shape>)house.Draw)))
        {
            [Prop_Fruitstand_01] = () => MarketStalls.Stall(Palette.Danger, Fruit.Orange, Fruit.Lime),
            [Prop_Fruitstand_02] = () => MarketStalls.Stall(Color.Hex("#3fbf5f"), Fruit.Apple, Fruit.Lemon),
            [Prop_Fruitstand_01_Left] = () => MarketStalls.Stall(Color.Hex("#ffa82e"), Fruit.Plum, Fruit.Apple),
            [Prop_Fruitstand_02_Left] = () => MarketStalls.Stall(Palette.Action, Fruit.Lemon, Fruit.Orange),
            [Prop_Fruitbox_Apple] = MarketStalls.Crates,
            [Prop_Fruitbox_Banana] = MarketStalls.BananaRack,
            [Prop_Fruitbox_Pineapple] = MarketStalls.Pineapples,
            [Prop_Van] = MarketStalls.MelonCart,
            [Prop_Parasol] = MarketStalls.Parasol,
            [Prop_Bush_01_Left] = MarketDecor.Palm,
            [Prop_Ropefence_03] = MarketDecor.SideBunting,
            [Prop_Banner] = MarketDecor.HighBunting,
        }.ToDictionary(prop => prop.Key, prop => (Func<Shape>)(() => Sunlit(prop.Value())));

    public override void Floor(Shape shape, int lane)
    {
        const int Rows = 4;
        const float Tile = Unit / Rows;
        shape.Repeat(Rows, (0, 0, Tile), (row, i) => row.Repeat(2, (Lane / 2, 0, 0), (s, column) =>
        {
            // A checkerboard gives the strong contrast, and a small tint by column and lane breaks
            // it up. Row 0, column 1 of lane 0 gets 0.09 + 0.04 = 0.13, so 0.156 of sand is mixed
            // in. The + 1 keeps the remainder from going negative in column 0 of lane -1.
            var shade = (i + column) % 2 * 0.09f + (3 * i + column + lane + 1) % 3 * 0.02f;
            s.Panel(Colours.Floor.Mix(Sand, 1.2f * shade), (-Lane / 4, 0, Tile / 2), (Lane / 2, Tile), Side.Top);
        }));
        // Only the side lanes draw a dividing line, on their edge towards the middle, so each line
        // is drawn once. It is 0.14 wide and centred 0.07 inside the edge, so it ends exactly
        // there, and it is raised to stay clear of the tiles.
        if (lane != 0)
            shape.Panel(Sand, (-lane * (Lane / 2 - 0.07f), 0.025f, Unit / 2), (0.14f, Unit), Side.Top);
    }

    public override void Verge(Shape shape, int variant)
    {
        // The strips share their end points, so the kerb, the mosaic border and the sand join
        // without a gap from Edge to Reach.
        const float Border = Edge + 0.45f;
        shape.Strip(Colours.Trim.Darker(0.15f), (Edge, 0), (Edge, Step))
            .Repeat(4, (0, 0, Unit / 4), (s, i) => s.Strip(i % 2 == 0 ? Mosaic : Colours.Trim, (Edge, Step), (Border, Step), 0, Unit / 4))
            .Strip(Sand, (Border, Step), (Reach, Step));
    }

    public override void Dress(Roadside side)
    {
        MarketHouse? previous = null;
        // The step uses the width of the house just placed, so the fronts stand wall to wall.
        for (var z = 0f; z < side.Length; z += previous.Width)
        {
            var left = side.Length - z;
            // A house must fit the rest of the side and differ from its neighbour. Two houses are
            // 6 wide, so one is still left to pick when the last 6 follow the other. The length
            // has to be a multiple of 6, as a shorter remainder would leave nothing to pick from.
            previous = side.Pick([.. MarketHouse.All.Where(house => house.Width <= left && house != previous)]);
            // A house has its origin in the middle of its front, hence the half width.
            side.Place(previous.Prop, FrontsX + side.Between(0, 0.5f), z + previous.Width / 2);
        }

        LaneObjectType[] stalls = [Prop_Fruitstand_01, Prop_Fruitstand_02, Prop_Fruitstand_01_Left, Prop_Fruitstand_02_Left];
        // Only the first stall is picked at random and the rest follow in turn, so neighbouring
        // stalls differ: starting at 3, slots 0, 2 and 4 get stalls 3, 0 and 1.
        var firstStall = side.Pick(0, 1, 2, 3);
        foreach (var (slot, z) in side.Every(Unit).Index())
        {
            var prop = slot % 2 == 0
                ? stalls[(firstStall + slot / 2) % stalls.Length]
                : side.Pick(Prop_Fruitbox_Apple, Prop_Fruitbox_Banana, Prop_Fruitbox_Pineapple, Prop_Van, Prop_Parasol, Prop_Parasol);
            // Even slots always get their stall. The chance is rolled for the odd ones only, which
            // leaves gaps between the stalls.
            if (slot % 2 == 0 || side.Chance(0.6f))
                side.Place(prop, StallsX, z, y: Step);
            // Palms and bunting poles take turns at the odd slots, palms at 1, 5 and 9, poles at
            // 3, 7 and 11, whether or not a prop was placed there.
            if (slot % 4 == 1)
                side.Place(Prop_Bush_01_Left, PalmsX, z + 2, side.Between(-40, 40), side.Between(0.9f, 1.1f));
            else if (slot % 4 == 3)
                side.Place(Prop_Ropefence_03, Edge + 0.7f, z + 2.6f);
            // This bunting spans the whole road from x = 0, so only one side hangs it. Otherwise
            // it would be there twice.
            if (!side.IsLeft && slot % 3 == 1)
                side.Place(Prop_Banner, 0, z - 2.6f);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) =>
        kind.IsLong ? MarketWagons.Draw(kind, variant) : MarketObstacles.Draw(kind, variant);

    public override void Corner(Shape shape) => shape.At((0, Step, 0), MarketDecor.DrawPavilion);

    /// <summary>A slice of orange is laid into the middle.</summary>
    public override void Crossing(Shape shape)
    {
        const int Tiles = 8;
        const float Tile = 2 * Reach / Tiles;
        // The tiles run from -Reach to Reach across and from 0 to 2 * Reach along, which puts the
        // middle at z = Reach. The slice is turned to lie flat there, just above the tiles.
        shape.Repeat(Tiles, (0, 0, Tile), (row, i) => row.Repeat(Tiles, (Tile, 0, 0), (s, column) =>
                s.Panel(Colours.Floor.Mix(Sand, (i + column) % 2 * 0.15f), (Tile / 2 - Reach, 0, Tile / 2), Tile, Side.Top)))
            .At((0, 0.03f, Reach), (90, 0, 0), s => s.Slice(Fruit.Orange, 3));
    }

    public override void Gateway(Shape shape) => MarketDecor.DrawGate(shape, Colours);

    public override void Skyline(Shape shape)
    {
        shape.Polygon("#fff3b0", Outline.Star(7, 5, 14), (9, 33, 0)).Disc(Paint.Rising("#ffe680", "#fffbe0"), (9, 33, 0), 4.4f, sides: 24);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-12, 17), (22, 13), (-34, 27)])
        {
            shape.Polygon(Palette.White, Outline.RoundedRect((12, 2.6f), 1.29f), (x, y, 0))
                .Disc(Palette.White, (x - 1, y + 1.4f, 0), 2.5f, sides: 16);
        }

        // Hills with orchards on them.
        foreach (var (x, top, tone) in (ReadOnlySpan<(float, float, string)>)[(-18, 7, "#cfe8b8"), (24, 5, "#cfe8b8"), (2, 1, "#b5dd9a")])
        {
            var green = Color.Hex(tone);
            // A hill is the upper half of an ellipse 30 wide to each side and 14 high. Its centre
            // lies 14 below the crest, so a top of 7 puts the centre at -7. The trees use the same
            // curve and therefore follow the outline.
            Xy OnHill(float degrees) => Outline.Spoke(degrees) * new Vector2(30, 14) + new Vector2(x, top - 14);
            shape.Polygon(Paint.Rising(green.Alpha(0), green), [.. Enumerable.Range(-8, 17).Select(step => OnHill(step * 11.25f))]);
            foreach (var tree in Enumerable.Range(-4, 9).Select(step => OnHill(step * 7)))
                shape.Disc(green.Darker(0.06f), (tree.X, tree.Y + 0.4f, 0), 1.1f, sides: 8);
        }
    }

    /// <summary>Bleached and with light shade, so that the fruit on the stalls stays behind the fruit in the road.</summary>
    static Shape Sunlit(Shape prop) => prop.Recolor((_, colour) => colour.Mix(Palette.Paper, 0.12f).Alpha(0.6f * colour.A));
}
