/*
 * Gives the factory site its look by overriding the members of SiteLook. Props maps object types
 * to the builders in FactoryProps, and Dress places objects by those types, so a type used there
 * needs an entry. Verge draws kerb and floor up to the wall and then calls DrawWall for the rest;
 * the constants for kerb, wall and gallery keep these pieces and the placed props in line.
 * Obstacle hands over to FactoryObstacles, and the remaining overrides draw straight into the
 * shape they receive.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>An assembly hall in steel blue and hazard yellow: conveyors, robot arms, charging bays and warning lights.</summary>
public sealed class RobotFactoryLook : SiteLook
{
    /// <summary>
    /// Shared measures: the side floor ends and the wall begins at WallX, props stand on
    /// KerbHeight, and monitors and cogs hang by GalleryY.
    /// </summary>
    const float KerbHeight = 0.3f, WallX = 9, WallHeight = 16, GalleryY = 7.2f;
    /// <summary>
    /// The faces where one repeated piece meets the next along Z; they are left out because the
    /// neighbour covers them.
    /// </summary>
    const Side Ends = Side.Front | Side.Back;

    public override Site Site => Site.Highway_RobotFactory;

    public override float FogDistance => 46;

    public override SiteColours Colours { get; } =
        new(fog: "#b5dcf5", zenith: "#3f7fd1", floor: "#5c759f", wall: "#78a5dc", trim: "#dbe9f9", accent: "#ffc93c");

    /// <summary>
    /// The keys do not describe the shapes: Prop_Security_Door is a furnace and
    /// Prop_Robot_Worker_Wheel a pair of cogs.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } = new Dictionary<LaneObjectType, Func<Shape>>
    {
        [Prop_Robot_Worker_Arm] = FactoryProps.Arm,
        [Prop_Conveyor_Belt] = FactoryProps.Conveyor,
        [Prop_Charging_Station] = FactoryProps.ChargingBay,
        [Prop_Warning_Light] = FactoryProps.WarningLight,
        [Prop_Big_Monitor] = FactoryProps.Monitor,
        [Prop_Large_Pillar] = FactoryProps.Boiler,
        [Prop_Robot_Worker_Wheel] = FactoryProps.Cogs,
        [Prop_Security_Door] = FactoryProps.Furnace,
        [Prop_Machine_Base_Ceiling] = FactoryProps.Crane,
    };

    public override void Floor(Shape shape, int lane)
    {
        // Plates alternate in tone along the road and across lanes; the test for 0 also holds for
        // a negative lane. Seams and rivets lie 0.02 up so that they do not coincide with the
        // plate.
        shape.Repeat(2, (0, 0, Unit / 2), (plate, i) => plate
            .Panel(Colours.Floor.Lighter((i + lane) % 2 == 0 ? 0.06f : 0), (0, 0, Unit / 4), (Lane, Unit / 2), Side.Top)
            .Panel(Colours.Floor.Darker(0.2f), (0, 0.02f, 0.05f), (Lane, 0.1f), Side.Top)
            .Mirrored(s => s.Disc(Colours.Floor.Lighter(0.3f), (0.9f, 0.02f, 0.45f), 0.11f, Side.Top, 4)));
        // Only the outer lanes draw a light strip, on their border with the middle lane, so each
        // border has one. For lane 1 it is centred at -1.2 and 0.1 wide, and ends exactly at the
        // border, -1.25.
        if (lane != 0)
            shape.Panel(Color.Hex("#9fe8ff").Glowing(), (-lane * (Lane / 2 - 0.05f), 0.03f, Unit / 2), (0.1f, Unit), Side.Top);
    }

    public override void Verge(Shape shape, int variant)
    {
        const float Inner = Edge + 0.55f;
        const int Stripes = 4;
        // An even number of stripes lets the two colours keep alternating from one unit to the
        // next. The slab omits faces hidden by its neighbours, the ground and the floor panel.
        shape.Repeat(Stripes, (0, 0, Unit / Stripes), (s, i) => s.Slab(i % 2 == 0 ? Colours.Accent : Colours.Trim,
                (Edge, 0, 0), (Inner, KerbHeight, Unit / Stripes), omit: Ends | Side.Bottom | Side.Right))
            .Panel("#9db8dc", ((Inner + WallX) / 2, KerbHeight, Unit / 2), (WallX - Inner, Unit), Side.Top);
        DrawWall(shape, variant);
    }

    public override void Dress(Roadside side)
    {
        LaneObjectType[] stations = [Prop_Charging_Station, Prop_Large_Pillar, Prop_Charging_Station, Prop_Security_Door];
        // A random start for the station cycle, in which charging bays take every second place.
        var next = side.Pick(0, 1, 2, 3);
        foreach (var (index, z) in side.Every(Unit).Index())
        {
            // The left side is shifted by one, so at the same index the two sides show different
            // machines.
            var slot = index + (side.IsLeft ? 1 : 0);
            // Slots repeat as station, arm, conveyor. next moves on only at a station, so the list
            // is walked in order however many slots lie between.
            if (slot % 3 == 0)
                side.PlaceFacing(stations[next++ % stations.Length], 7, z, 35, y: KerbHeight);
            else if (slot % 3 == 1)
                side.Place(Prop_Robot_Worker_Arm, 6.4f, z, side.Between(-15, 15), y: KerbHeight);
            else
                side.PlaceFacing(Prop_Conveyor_Belt, 6.2f, z, 0, y: KerbHeight);

            if (slot % 3 == 0)
                side.Place(Prop_Warning_Light, Edge + 0.8f, z + 2.5f, scale: 0.7f, y: KerbHeight);
            // Both props are built about their centre, so the height is that of their middle, 3.6
            // above the gallery.
            if (slot % 4 == 3)
                side.PlaceFacing(side.Pick(Prop_Big_Monitor, Prop_Robot_Worker_Wheel), 7.2f, z, 20, y: GalleryY + 3.6f);
            // The crane spans the road from X 0, so one side places it for both, at slots 3, 9, 15
            // and so on.
            if (!side.IsLeft && slot % 6 == 3)
                side.Place(Prop_Machine_Base_Ceiling, 0, z);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) => FactoryObstacles.Draw(kind, variant);

    /// <summary>A giant robot's head, with the road running through its mouth.</summary>
    public override void Gateway(Shape shape)
    {
        const float Jamb = Edge + 0.8f, Brow = Headroom + 6;
        // Nine stripes of 1.5 make 13.5, which is Headroom, so the striped posts end where the jaw
        // begins; if Headroom changes, the count must follow. The posts start at X 4.35, outside
        // Edge at 3.75. The face is drawn through Around so that it looks both ways along the
        // road.
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(Colours.Wall), (Jamb, 0, -1), (Reach, WallHeight, 1), omit: Side.Bottom)
                .Repeat(9, (0, 1.5f, 0), (stripe, i) =>
                    stripe.Block(i % 2 == 0 ? Colours.Accent : FactoryProps.Navy, (Jamb + 0.4f, 0, 0), (1.2f, 1.5f, 2.6f)))
                .Cylinder(FactoryProps.Orange, (6, Headroom + 3, 0), (7.6f, Headroom + 3, 0), 1.4f))
            .Slab(Paint.Shaded(Colours.Trim), (-6.4f, Headroom, -1.4f), (6.4f, Brow, 1.4f), 0.5f)
            .Block(FactoryProps.Navy, (0, Brow, 0), (0.4f, 2, 0.4f))
            .Sphere(Palette.Danger.Glowing(), (0, Brow + 2.4f, 0), 0.9f, 8)
            .Around(2, face => face
                .Polygon(FactoryProps.Navy, Outline.RoundedRect((10, 3.4f), 1.2f), (0, Headroom + 3.6f, -1.44f))
                .Eyes(Palette.Energy.Glowing(), (2.5f, Headroom + 3.6f, -1.48f), 1.3f)
                .Repeat(5, (1.8f, 0, 0), s => s.Panel(Colours.Wall, (-3.6f, Headroom + 1, -1.44f), (1.3f, 0.9f))));
    }

    /// <summary>
    /// Turned by 225 degrees, the gauge on the -Z side looks outwards along the diagonal on which
    /// the boiler stands.
    /// </summary>
    public override void Corner(Shape shape) => shape.Around(4, s => s.Add(FactoryProps.Boiler(), (3.2f, KerbHeight, 3.2f), (0, 225, 0)));

    public override void Crossing(Shape shape)
    {
        base.Crossing(shape);
        // Reach along Z is the middle of the crossing. The ring is 0.02 above the cog so that the
        // two flat shapes do not coincide.
        shape.Polygon(Colours.Floor.Lighter(0.15f), Outline.Cog(4.2f, 3.4f, 10), (0, 0.02f, Reach), Side.Top)
            .Ring(Colours.Accent, Colours.Accent, (0, 0.04f, Reach), 1.4f, 1.9f, Side.Top);
    }

    public override void Pit(Shape shape, Side walls) => shape.Pool(walls, Colours, Color.Hex("#ff6a2b"));

    /// <summary>Smoking chimneys, a great cog and saw-toothed roofs.</summary>
    public override void Skyline(Shape shape)
    {
        var far = Paint.Rising(Colours.Fog.Alpha(0), "#7fb0e6");
        // The inner disc has the colour of the fog, so it reads as a hole through the cog.
        shape.Polygon("#9cc6ee", Outline.Cog(11, 9, 12), (2, 6, 0)).Disc(Colours.Fog, (2, 6, 0), 4, sides: 16);
        foreach (var (x, top) in (ReadOnlySpan<(float, float)>)[(-38, 16), (-22, 12), (-9, 19), (11, 14), (27, 20), (41, 13)])
        {
            // The puffs are drawn before the chimney and at the same Z, so the order of calls has
            // to stay. Each is 2 further right, 3 higher and 0.8 larger than the last: radii 1.7,
            // 2.5 and 3.3.
            shape.Repeat(3, (2, 3, 0), (s, i) =>
                s.Disc(Paint.Rising("#d6e9fb", Palette.White), (x + 0.5f, top + 2, 0), 1.7f + 0.8f * i, sides: 14))
                .Polygon(far, [(x - 2.2f, -12), (x - 1.3f, top), (x + 1.3f, top), (x + 2.2f, -12)])
                .Repeat(2, (0, -2.6f, 0), s => s.Panel("#f2a3ae", (x, top - 1.4f, 0), (2.85f, 1.2f)));
        }

        // Each roof rises upright to 2.5 and slopes to -0.5 at the next one's start. Step and
        // width are both 5.5 and must stay equal to avoid gaps or overlaps.
        for (var x = -66f; x < 66; x += 5.5f)
            shape.Polygon(Paint.Rising(Colours.Fog.Alpha(0), "#8fbbe9"), [(x, -12), (x, 2.5f), (x + 5.5f, -0.5f), (x + 5.5f, -12)]);
    }

    /// <summary>A rib, a gallery with a pipe under it, and a row of bright windows.</summary>
    void DrawWall(Shape shape, int variant)
    {
        // Only variant 2 has warm windows; the others get blue ones.
        var glass = Paint.Glowing(variant == 2 ? Paint.Rising("#ffc56b", "#fff2c2") : Paint.Rising("#6fd6ff", "#d9f7ff"));
        // Parts stand out from the wall face at WallX towards the road: the rib by 0.8, the pipe
        // by 1.1 and the gallery by 1.5. Omitted faces are those turned away from the road, hidden
        // by a neighbour or out of view from it. Flat panels on the wall sit 0.03 or 0.04 before
        // it so that they stay visible.
        shape.Slab(Paint.Rising(Colours.Wall.Darker(0.25f), Colours.Wall), (WallX, 0, 0), (Reach, WallHeight, Unit),
            omit: Side.Bottom | Side.Right)
            .Slab(Paint.Rising("#3f66ad", "#5f8fd6"), (WallX - 0.8f, 0, 0), (WallX, WallHeight + 0.8f, 0.8f),
                omit: Side.Bottom | Side.Right)
            .Slab(Colours.Trim, (WallX - 1.5f, GalleryY - 0.4f, 0), (WallX, GalleryY, Unit), omit: Ends | Side.Right)
            .Panel(Colours.Accent, (WallX - 1.5f, GalleryY + 1.1f, Unit / 2), (Unit, 0.2f), Side.Left)
            .Repeat(2, (0, 0, Unit / 2), s => s
                .Block(Colours.Accent, (WallX - 1.4f, GalleryY, 1.5f), (0.16f, 1.1f, 0.16f), omit: Side.Bottom | Side.Top | Side.Right))
            .Slab(FactoryProps.Orange.Lighter(0.15f), (WallX - 1.1f, 5.6f, 0), (WallX - 0.5f, 6.2f, Unit),
                omit: Ends | Side.Right | Side.Top)
            .Panel(Colours.Accent, (WallX - 0.03f, WallHeight - 0.5f, Unit / 2), (Unit, 1), Side.Left)
            .Panel(glass, (WallX - 0.04f, 12.2f, 4.4f), (2.8f, 4.2f), Side.Left)
            .Panel(Palette.Energy.Glowing(), (WallX - 0.4f, 12, -0.03f), (0.3f, 3));
    }
}
