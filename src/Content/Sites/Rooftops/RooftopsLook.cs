/*
 * Supplies the rooftop site: its colours, props, ground pieces, obstacles and roadside. Dress and
 * Furnish place props by key, and the Props table must hold a builder for each key they use. Dress
 * lines the road with neighbours, furnishes the flat roofs among them, then adds towers further
 * out and sometimes a balloon. The ground methods draw into the Shape they are given, and
 * CityBlock.Drop ties the parapet's outer wall to the depth of the buildings.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>A run over the roofs into an orange sunset, between chimneys and washing lines, with the city far below.</summary>
public sealed class RooftopsLook : SiteLook
{
    public static readonly Color Haze = Color.Hex("#ffb583"), Coping = Color.Hex("#ffe6c7"), LitWindow = Color.Hex("#ffe488").Glowing();

    const float ParapetX = Edge + 0.5f, ParapetHeight = 0.55f;
    const float NeighboursX = ParapetX + 0.35f, Alley = 3;

    public override Site Site => Site.Gubville_Rooftops;

    public override int Altitude => 8;

    public override SiteColours Colours { get; } =
        new(Haze, Zenith: Color.Hex("#8a5ad6"), Floor: Color.Hex("#8f5f8c"), Wall: Color.Hex("#e58a72"), Coping, Palette.Action);

    /// <summary>
    /// The constructor throws if two blocks share a Prop, while the indexers below would silently
    /// replace an entry. Each delegate is bound to its own block.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } =
        new Dictionary<LaneObjectType, Func<Shape>>(
            CityBlock.Neighbours.Concat(CityBlock.Towers).Select(block => KeyValuePair.Create(block.Prop, (Func<Shape>)block.Draw)))
        {
            [Prop_Chimney] = RoofFurniture.ChimneyStack,
            [Prop_Chimney_2] = RoofFurniture.StovePipe,
            [Prop_Antenna] = RoofFurniture.Aerial,
            [Prop_Satellitedish] = RoofFurniture.Dish,
            [Prop_Clothesline] = RoofFurniture.WashingLine,
            [Prop_Vent] = RoofFurniture.Vent,
            [Prop_Scaffolding] = RoofFurniture.WaterTower,
            [Prop_Roof_Entrance] = RoofFurniture.StairHut,
            [Prop_Loungechair] = RoofFurniture.SunDeck,
            [Prop_Bushes_Rooftop] = RoofFurniture.Garden,
            [Prop_Sign_X] = RoofFurniture.Billboard,
            [Prop_Balloon] = RoofFurniture.Balloon,
        };

    public override void Floor(Shape shape, int lane)
    {
        // Sheets of roofing felt, lapped.
        shape.Paving(Colours.Floor, (Lane, Unit), slabs: 2, joint: 0.14f, jointShade: 0.16f, lighter: 0.07f, course: lane);
        // The side lanes draw the seam on their edge next to the middle lane, which draws none, so
        // a seam is not laid twice.
        if (lane != 0)
            shape.Panel(Colours.Floor.Mix(Haze, 0.65f), (-lane * (Lane / 2 - 0.06f), 0.025f, Unit / 2), (0.12f, Unit), Side.Top);
    }

    public override void Verge(Shape shape, int variant)
    {
        const float PostX = (Edge + ParapetX) / 2;
        // From the road outwards: the inner face, the coping, then the outer face down to the
        // depth where the neighbours' walls end, fading into the same glowing haze.
        shape.Strip(Paint.Shaded(Colours.Wall), (Edge, 0), (Edge, ParapetHeight))
            .Strip(Coping, (Edge, ParapetHeight), (ParapetX, ParapetHeight))
            .Strip(Paint.Rising(Haze.Glowing(), Colours.Wall), (ParapetX, ParapetHeight), (ParapetX, -CityBlock.Drop));
        if (variant % 2 == 1)
        {
            // The post reaches 0.15 past the parapet and its cap 0.225, within the 0.35 left
            // before the neighbours' walls.
            shape.Block(Paint.Shaded(Colours.Wall), (PostX + 0.05f, 0, 0.4f), (0.7f, 0.9f, 0.7f), omit: Side.Top | Side.Bottom)
                .Taper(Coping, (PostX + 0.05f, 0.9f, 0.4f), (0.85f, 0.3f, 0.85f), 0);
        }
    }

    public override void Dress(Roadside side)
    {
        CityBlock? previous = null;
        // The step reads previous after the body has set it. With a Length of 20, a block of 9 and
        // an alley of 1.5 move z to 10.5; a block of 6 and an alley of 3 then give 19.5, and the
        // 0.5 left ends the loop.
        for (var z = 0f; side.Length - z >= CityBlock.Shortest; z += previous.Length + Alley * side.Pick(0.5f, 1))
        {
            var left = side.Length - z;
            previous = side.Pick([.. CityBlock.Neighbours.Where(block => block.Length <= left && block != previous)]);
            side.Place(previous.Prop, NeighboursX, z + previous.Length / 2);
            Furnish(side, previous, z);
        }

        // Sinking the towers by up to 7 gives varied heights from a short list.
        foreach (var z in side.Every(3 * Unit))
            side.Place(side.Pick([.. CityBlock.Towers]).Prop, side.Between(15, 21), z + side.Between(-3, 3), y: side.Between(-7, 0));
        if (side.Chance(0.3f))
            side.Place(Prop_Balloon, side.Between(10, 15), side.Between(0, side.Length), y: side.Between(11, 16));
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) =>
        kind.IsLong ? RoofWalkways.Draw(kind, variant) : RoofObstacles.Draw(kind, variant);

    /// <summary>The town's pigeons also sit on the chimneys.</summary>
    public override AnimationClip? AddReaction(SceneObject graphics, ObstacleKind kind, int variant) =>
        kind.Form == ObstacleForm.Low ? Hub.AddReaction(graphics, kind, variant) : null;

    public override void Pit(Shape shape, Side walls)
    {
        base.Pit(shape, walls);
        // The windows belong to the far wall, so they are drawn where the flag says it exists,
        // 0.05 in front of it, in rows at y = -1.3, -3.3 and -5.3.
        if (walls.HasFlag(Side.Back))
            shape.Repeat(3, (0, -2, 0), s => s.Mirrored(half => half.Panel(LitWindow, (0.6f, -1.3f, Unit - 0.05f), (0.55f, 0.9f))));
    }

    /// <summary>
    /// The vents stand on top of the disc, 5 from its middle, so Reach - ParapetX has to exceed 5
    /// plus half their width, 5.75.
    /// </summary>
    public override void Corner(Shape shape) => shape.Faceted()
        .Cylinder(Colours.Floor.Lighter(0.3f), (0, -0.2f, 0), (0, 0.2f, 0), Reach - ParapetX, sides: 16)
        .Add(RoofFurniture.WaterTower(), scale: 1.7f)
        .Around(4, s => s.Add(RoofFurniture.Vent(), (5, 0.2f, 0)));

    public override void Crossing(Shape shape)
    {
        base.Crossing(shape);
        shape.Ring(Palette.Coin, Palette.Coin, (0, 0.025f, Reach), 2.7f, 3.1f, Side.Top, 20)
            .Polygon(Coping, Outline.Star(2.3f, 0.7f, 4), (0, 0.025f, Reach), Side.Top);
    }

    /// <summary>Two great chimneys with a sign of the setting sun between them.</summary>
    public override void Gateway(Shape shape)
    {
        // The beam's underside is at SignY - 1.1, just 0.1 above Headroom, so lowering SignY or
        // thickening the beam soon cuts into the runner's space.
        const float StackX = Edge + 2, SignY = Headroom + 1.2f;
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(Colours.Wall), (StackX, 0, -0.6f), (Reach, 2.2f, 0.6f), omit: Side.Bottom)
                .Slab(Coping, (StackX, 2.2f, -0.8f), (Reach, 2.6f, 0.8f))
                .Taper(Paint.Shaded(Colours.Wall), (StackX, 0, 0), (2.8f, SignY + 1, 2.8f), 2)
                .Repeat(3, (0, 5, 0), (band, i) => band.Box(Coping, (StackX, 5.4f, 0), (2.9f - 0.22f * i, 0.7f, 2.9f - 0.22f * i)))
                .Cylinder(Palette.CoinShade, (StackX, SignY + 1, 0), (StackX, SignY + 2.6f, 0), 0.6f, 0.45f, 8))
            .Box(Paint.Shaded(Palette.TitleShade), (0, SignY - 0.5f, 0), (2 * StackX, 1.2f, 1), 0.15f)
            .Extrude(Paint.Glowing(Palette.CoinShade), Outline.Star(3, 2, 12), (0, SignY + 2, 0), 0.3f)
            .Extrude(Paint.Glowing(Palette.Coin), Outline.Circle(1.7f), (0, SignY + 2, 0), 0.5f);
    }

    public override void Skyline(Shape shape) => Sunset.Draw(shape);

    /// <summary>Low things stand near the road and tall ones behind them.</summary>
    static void Furnish(Roadside side, CityBlock block, float startZ)
    {
        const float Spacing = 4.5f;
        // Top is the eave of a pitched roof, so anything placed at that height would sink into the
        // slope.
        if (block.IsPitched)
            return;

        // Lengths of 12 and 9 give two slots and 6 gives one. The slots share the length evenly:
        // their middles are at 3 and 9 on a block of 12.
        var slots = (int)(block.Length / Spacing);
        for (var slot = 0; slot < slots; slot++)
        {
            // A prop listed twice is more likely to come up.
            var prop = side.Pick(Prop_Chimney, Prop_Chimney, Prop_Chimney_2, Prop_Antenna, Prop_Satellitedish, Prop_Clothesline,
                Prop_Clothesline, Prop_Vent, Prop_Loungechair, Prop_Bushes_Rooftop);
            side.Place(prop, NeighboursX + 1.6f, startZ + (slot + 0.5f) * block.Length / slots, y: block.Top);
        }

        var landmark = side.Pick(Prop_Scaffolding, Prop_Scaffolding, Prop_Roof_Entrance, Prop_Roof_Entrance, Prop_Sign_X, Prop_Antenna,
            Prop_Antenna);
        // At 5 in from the wall, the billboard, which is 5 wide, spans 2.5 to 7.5 and so ends at
        // the roof's far edge.
        side.Place(landmark, NeighboursX + 5, startZ + block.Length / 2, y: block.Top);
    }
}
