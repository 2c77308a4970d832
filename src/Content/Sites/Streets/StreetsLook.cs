/*
 * Draws the pastel town as repeating units of road and roadside, with the shapes that stand on
 * them. Dress only chooses and places props by their LaneObjectType; Props maps each type to the
 * function that draws it, so a type placed without an entry there has no drawing from this look.
 * Houses come from TownHouse.All, which feeds both the table and the choice in Dress. Whatever
 * stands on the pavement is raised by KerbHeight, the level of the paving that Verge lays.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>A sunny pastel town: shop fronts with awnings, trees, buses and road works.</summary>
public sealed class StreetsLook : SiteLook
{
    public const float KerbHeight = 0.22f;

    const float FrontsX = 7.2f;

    static readonly Color Marking = Color.Hex("#f4f0ff"), Kerb = Color.Hex("#fff3d9"), Paving = Color.Hex("#efd9b4");

    public override Site Site => Site.Gubville_Streets;

    public override SiteColours Colours { get; } =
        new(fog: "#d3efff", zenith: "#45b0ff", floor: "#7f7a9c", wall: "#f0b48f", trim: "#fff3d9", accent: "#3fb4ff");

    /// <summary>
    /// The houses go in through the dictionary's constructor, which throws if two share a Prop,
    /// while an indexer entry below would silently replace a house with the same key. The values
    /// are functions, so building the table draws nothing.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } =
        new Dictionary<LaneObjectType, Func<Shape>>(TownHouse.All.Select(house => KeyValuePair.Create(house.Prop, (Func<Shape>)house.Draw)))
        {
            [Prop_Tree] = StreetFurniture.Tree,
            [Prop_Roadsign] = StreetFurniture.Lamp,
            [Prop_ParkBench] = StreetFurniture.Bench,
            [Prop_Flowerbox_01] = StreetFurniture.FlowerBox,
            [Prop_Table_cafe] = StreetFurniture.CafeTable,
            [Prop_Phonebooth] = StreetFurniture.PostBox,
            [Prop_Bush_01] = StreetFurniture.Hydrant,
        };

    public override void Floor(Shape shape, int lane)
    {
        shape.Panel(Colours.Floor, (0, 0, Unit / 4), (Lane, Unit / 2), Side.Top)
            .Panel(Colours.Floor.Darker(0.025f), (0, 0, 3 * Unit / 4), (Lane, Unit / 2), Side.Top);

        // Each outer lane has the dashes on its inner edge and the gutter on its outer one.
        if (lane != 0)
        {
            // Both strips lie just inside the lane's own edge: the dash is 0.16 wide and centred
            // 0.08 in. It fills half the unit, so the other half makes the gap. The height of
            // 0.025 clears the road but stays under the pads of StreetsStage at 0.032.
            shape.Panel(Marking, (-lane * (Lane / 2 - 0.08f), 0.025f, Unit / 4), (0.16f, Unit / 2), Side.Top)
                .Panel(Colours.Floor.Darker(0.14f), (lane * (Lane / 2 - 0.12f), 0.025f, Unit / 2), (0.24f, Unit), Side.Top);
        }
    }

    public override void Verge(Shape shape, int variant)
    {
        const float KerbWidth = 0.45f, Inner = Edge + KerbWidth;
        // The kerb's right side is left out because the paving meets it there at the same height.
        shape.Slab(Kerb, (Edge, 0, 0), (Inner, KerbHeight, Unit), omit: Side.Bottom | Side.Front | Side.Back | Side.Right)
            .Repeat(2, (0, 0, Unit / 2), (s, i) =>
                s.Panel(Paving.Darker(0.05f * i), ((Inner + Reach) / 2, KerbHeight, Unit / 4), (Reach - Inner, Unit / 2), Side.Top));
        if (variant == 1)
            shape.Panel(Palette.Ink.Lighter(0.2f), (Edge - 0.02f, KerbHeight / 2, Unit / 4), (1.2f, 0.14f), Side.Left);
    }

    public override void Dress(Roadside side)
    {
        TownHouse? previous = null;
        // The loop ends exactly at the side's length only if that is a multiple of 3, as the house
        // widths are. Any other length leaves a gap that no house fits.
        for (var z = 0f; z < side.Length; z += previous.Width)
        {
            var left = side.Length - z;
            // Neighbours never share a wall colour. With 3 left, only the two narrowest houses
            // fit, and their different walls ensure that one can follow any neighbour.
            previous = side.Pick([.. TownHouse.All.Where(house => house.Width <= left && house.Wall != previous?.Wall)]);
            side.Place(previous.Prop, FrontsX + side.Between(0, 0.35f), z + previous.Width / 2, y: KerbHeight);
        }

        foreach (var (slot, z) in side.Every(Unit).Index())
        {
            // Trees take slots 1, 4, 7 and so on, and lamps take 2, 8, 14. The others, such as 0,
            // 3 and 5, get a small prop six times in ten.
            if (slot % 3 == 1)
                side.Place(Prop_Tree, Edge + 1.35f, z, side.Between(0, 360), side.Between(0.9f, 1.15f), KerbHeight);
            else if (slot % 6 == 2)
                side.Place(Prop_Roadsign, Edge + 0.8f, z + 2, y: KerbHeight);
            else if (side.Chance(0.6f))
                side.Place(side.Pick(Prop_ParkBench, Prop_Flowerbox_01, Prop_Table_cafe, Prop_Phonebooth, Prop_Bush_01), Edge + 1.4f, z,
                    y: KerbHeight);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) => kind.Form switch
    {
        ObstacleForm.LongLow or ObstacleForm.LongTall or ObstacleForm.Ramp => StreetVehicles.Draw(kind, variant),
        _ => StreetObstacles.Draw(kind, variant),
    };

    public override AnimationClip? AddReaction(SceneObject graphics, ObstacleKind kind, int variant) =>
        StreetReactions.Add(graphics, kind, variant);

    /// <summary>
    /// The bent verge shrinks to a point at this origin, and the turret stands over it.
    /// </summary>
    public override void Corner(Shape shape) => shape.At((0, KerbHeight, 0), TownHouse.DrawTurret);

    public override void Crossing(Shape shape)
    {
        base.Crossing(shape);
        shape.Repeat(7, (1, 0, 0), s => s.Panel(Marking, (-3, 0.025f, 1.8f), (0.55f, 2.6f), Side.Top))
            .Ring(Marking, Marking, (0, 0.025f, Reach), 1.5f, 1.75f, Side.Top);
    }

    public override void Skyline(Shape shape)
    {
        (float, float, float)[] clouds = [(-9, 27, 1), (13, 17, 0.85f), (-30, 15, 0.9f), (34, 30, 1.1f), (-1, 8, 0.45f)];
        foreach (var (x, y, size) in clouds)
            shape.At((x, y, 0), 0, size, DrawCloud);

        // The fixed seed gives the same roofline at each drawing.
        var random = new Random(4);
        foreach (var (tone, top) in (ReadOnlySpan<(string, float)>)[("#bfe2fb", 5), ("#aed3f5", -1)])
        {
            var paint = Paint.Rising(Color.Hex(tone).Alpha(0), tone);
            for (var x = -70f; x < 70; x += 2.8f)
            {
                // Each house is 3 wide but the step is 2.8, so neighbours overlap and no sky shows
                // between them. The middle point rises by 0, 0.6 or 1.2, where 0 makes a flat
                // roof.
                var height = top - 6 * random.NextSingle();
                shape.Polygon(paint, [(x, -13), (x, height), (x + 1.5f, height + random.Next(3) * 0.6f), (x + 3, height), (x + 3, -13)]);
            }
        }
    }

    static void DrawCloud(Shape shape)
    {
        var paint = Paint.Rising("#e9f5ff", Palette.White);
        shape.Disc(paint, 0, (7.5f, 2.1f), sides: 20).Disc(Palette.White, (-2, 2, 0), 2.8f, sides: 16)
            .Disc(Palette.White, (2.2f, 1.6f, 0), 2.1f, sides: 16);
    }
}
