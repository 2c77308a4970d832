/*
 * The overrides give the cave its colours, its road pieces, its props and its far view. Props maps
 * object types to factories, and Dress then chooses types and places for one roadside, calling
 * DressWall for what hangs higher up. Obstacles are passed on to LairObstacles. Verge builds the
 * ledge that Dress stands its props on, so both use LedgeHeight. The choices in Dress come from
 * the Roadside, while Skyline has a seeded Random of its own.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>The villain's purple cave: webs, monitors, cages and vault doors, in the green glow of a stream of slime.</summary>
public sealed class SpiderLairLook : SiteLook
{
    const float LedgeHeight = 0.4f;

    /// <summary>
    /// The wall's profile as X and Y, from the ledge upwards. Verge also ends the ledge at the
    /// first point, so that point must stay at LedgeHeight or a crack opens between ledge and wall.
    /// </summary>
    static readonly Xy[] Cliff =
        [(8, LedgeHeight), (8.6f, 3.5f), (8.2f, 7), (8.9f, 10.5f), (7.8f, 14.5f), (6.4f, 18), (8, 24), (Reach, 27)];

    public override Site Site => Site.Gubville_SpiderLair;

    public override int Altitude => -8;

    public override float FogDistance => 44;

    public override SiteColours Colours { get; } =
        new(fog: "#7f57c9", zenith: "#261450", floor: "#6a58a6", wall: "#7d52c4", trim: "#b79df0", accent: "#7dff6b");

    /// <summary>
    /// The key says which object type is placed, not what is seen: the closed cash sack is a clutch
    /// of eggs here, and the prison is the rock arch. Each type that Dress and DressWall place has
    /// its entry. A key listed twice would not fail; the later entry would silently win.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } = new Dictionary<LaneObjectType, Func<Shape>>
    {
        [Prop_Pillar_Intact] = LairProps.Stalagmites,
        [Prop_Pillar_Damaged] = () => new Shape().Crystals(LairProps.Slime),
        [Prop_Fire_VFX] = () => new Shape().Crystals(LairProps.Pink),
        [Prop_Monitorwall] = LairProps.Monitors,
        [Prop_Cage] = LairProps.Cage,
        [Prop_Vault_Door] = LairProps.VaultDoor,
        [Prop_Machine] = LairProps.Vat,
        [Prop_Cash_Sack_Closed] = LairProps.Eggs,
        [Prop_Sprayed_Evil_Logo] = () => new Shape().Web(0, 3),
        [Prop_Evil_Eyes] = LairProps.DanglingSpider,
        [Prop_Lure_Sign] = LairProps.Banner,
        [Prop_Prison] = LairProps.Arch,
    };

    public override void Floor(Shape shape, int lane)
    {
        const float Joint = 0.14f;
        // The dark panel shows through as joints, because each tile is 0.14 smaller than its half
        // of the unit and lies 0.02 higher. The parity of i + lane makes a chequer across lanes
        // and along the road.
        shape.Panel(Colours.Floor.Darker(0.25f), (0, 0, Unit / 2), (Lane, Unit), Side.Top).Repeat(2, (0, 0, Unit / 2), (s, i) => s.Polygon(
            Colours.Floor.Lighter((i + lane) % 2 == 0 ? 0.07f : 0), Outline.RoundedRect((Lane - Joint, Unit / 2 - Joint), 0.35f, 1),
            (0, 0.02f, Unit / 4), Side.Top));
        // A drop of slime on the border towards the middle lane: for lane 1 it lies at -Lane / 2.
        // The middle lane adds none, or each border would get two.
        if (lane != 0)
            shape.Disc(LairProps.Slime.Glowing(), (-lane * Lane / 2, 0.035f, Unit / 2), (0.13f, 0.3f), Side.Top, 4);
    }

    public override void Verge(Shape shape, int variant)
    {
        // From the road outwards come the kerb, 0.4 wide, the stream, 0.75 wide, and the face of
        // the ledge. Each edge builds on the one before, so a wider stream pushes the ledge out
        // with it.
        const float Stream = Edge + 0.4f, Ledge = Stream + 0.75f;
        const Side Unseen = Side.Bottom | Side.Front | Side.Back;
        // The low face beside the stream takes 0.4 of the slime's colour, as if lit by it.
        var lit = Colours.Wall.Mix(LairProps.Slime, 0.4f);
        shape.Slab(Colours.Trim.Darker(0.12f), (Edge, 0, 0), (Stream, 0.2f, Unit), omit: Unseen | Side.Right)
            .Panel(LairProps.Slime.Darker(0.1f).Glowing(), ((Stream + Ledge) / 2, 0.12f, Unit / 2), (Ledge - Stream, Unit), Side.Top)
            .Disc(LairProps.Slime.Lighter(0.6f).Glowing(), (Stream + 0.4f, 0.15f, 0.8f + 1.4f * variant), (0.2f, 0.4f), Side.Top, 6)
            .Panel(lit, (Ledge, LedgeHeight / 2, Unit / 2), (Unit, LedgeHeight), Side.Left)
            .Bank(Paint.Rising("#8f6fd1", "#6f4bb5"), [(Ledge, LedgeHeight), (6.5f, LedgeHeight), Cliff[0]], variant, 0.15f)
            .Bank(Paint.Rising("#9a66e0", "#47288a"), Cliff, variant, 1);
    }

    public override void Dress(Roadside side)
    {
        LaneObjectType[] showpieces = [Prop_Monitorwall, Prop_Cage, Prop_Vault_Door, Prop_Machine];
        // Only the starting showpiece is random; after that they go round in order, so none
        // returns until the other three have been seen. Starting at 2 gives vault door, machine,
        // monitors, cage.
        var next = side.Pick(0, 1, 2, 3);
        foreach (var (slot, z) in side.Every(Unit).Index())
        {
            // Even slots hold one large showpiece, odd slots a stalagmite and something small in
            // front of it. The offsets of +1 and -1 in Z keep those two apart.
            if (slot % 2 == 0)
            {
                side.PlaceFacing(showpieces[next++ % showpieces.Length], 6.9f, z, 40, y: LedgeHeight);
            }
            else
            {
                side.Place(Prop_Pillar_Intact, 7.7f, z + 1, side.Between(0, 360), side.Between(0.8f, 1.3f), LedgeHeight);
                side.Place(side.Pick(Prop_Pillar_Damaged, Prop_Fire_VFX, Prop_Cash_Sack_Closed), 5.8f, z - 1, side.Between(-30, 30),
                    side.Between(0.7f, 1), LedgeHeight);
            }

            // The left side is shifted by two, so the walls differ across the road: at slot 0 the
            // right gets a web and the left gets crystals.
            DressWall(side, slot + (side.IsLeft ? 2 : 0), z);
            // The arch spans the whole road from X 0, so one side alone places it, at slots 3, 9,
            // 15 and so on; both sides would put two arches in one spot.
            if (!side.IsLeft && slot % 6 == 3)
                side.Place(Prop_Prison, 0, z);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) => LairObstacles.Draw(kind, variant);

    public override void Gateway(Shape shape)
    {
        const float Top = Headroom + 4;
        var rock = Paint.Rising("#9a66e0", "#5c38a3");
        // The rock is 2.4 thick about Z 0, so its faces lie at -1.2 and 1.2. Web, spider and
        // crystals sit just beyond that, and Around repeats them on the back for the view from the
        // other side.
        shape.Mirrored(s => s
                .Extrude(rock, [(Edge + 0.5f, 0), (Edge + 1.2f, 8), (Edge, Headroom), (0, Headroom + 0.8f), (0, Top), (Reach, Top),
                    (Reach, 0)],
                    0, 2.4f)
                .Cone(Palette.Paper, (Edge + 0.3f, Headroom + 0.5f, 0), (Edge + 0.2f, Headroom - 4, 0), 0.9f, 6))
            .Around(2, face => face
                .Web((0, Top - 1, -1.3f), 3.4f)
                .At((0, Top - 1.2f, -1.4f), 0, (1.5f, 1.5f, 0.5f), s => s.Spider(LairProps.Pink))
                .Mirrored(s => s.At((Edge + 1.8f, 0, -1.4f), 0, 1.3f, foot => foot.Crystals(LairProps.Slime))));
    }

    public override void Corner(Shape shape) =>
        shape.Around(4, s => s.At((3.6f, LedgeHeight, 3.6f), 0, 1.4f, foot => foot.Crystals(LairProps.Slime)));

    public override void Crossing(Shape shape)
    {
        base.Crossing(shape);
        // Webs are drawn upright, so this one is tipped by 90 degrees to lie on the ground, raised
        // by 0.03 to stay clear of the floor.
        shape.At((0, 0.03f, Reach), (90, 0, 0), s => s.Web(0, 6, Colours.Trim));
    }

    public override void Pit(Shape shape, Side walls) => shape.Pool(walls, Colours, LairProps.Slime);

    /// <summary>The far end of the cavern: a great web before a green light, between dripstones.</summary>
    public override void Skyline(Shape shape)
    {
        var glow = Color.Hex("#63d99a");
        // The two rings meet at radius 5 in the same colour, so the light fades from centre to
        // cavern without a visible edge.
        shape.Ring(glow, Colours.Fog.Mix(Colours.Zenith, 0.4f), (0, 15, 0), 5, 13, sides: 24)
            .Ring(glow.Lighter(0.5f), glow, (0, 15, 0), 0, 5, sides: 24)
            .Web((0, 15, 0), 17, Color.Hex("#b79df0"));
        var random = new Random(3);
        for (var x = -63f; x < 63; x += 4.2f)
        {
            // Drips end between 27 and 38, spikes between -2 and 7. Both are 8 wide on a step of
            // 4.2, so they overlap into unbroken rock. The drip takes the first random number;
            // swapping the two changes the whole view.
            var (drip, spike) = (27 + 11 * random.NextSingle(), 9 * random.NextSingle() - 2);
            shape.Polygon(Paint.Rising("#4a2b8f", Colours.Zenith), [(x - 4, 56), (x + 4, 56), (x, drip)])
                .Polygon(Paint.Rising(Colours.Fog.Alpha(0), "#4f2f96"), [(x - 4, -12), (x, spike), (x + 4, -12)]);
        }
    }

    static void DressWall(Roadside side, int slot, float z)
    {
        // Slot is never negative here, so the remainder is 0 to 3. When the chance in the last
        // case fails, no other case matches and that piece of wall stays bare.
        switch (slot % 4)
        {
            case 0:
                side.PlaceFacing(Prop_Sprayed_Evil_Logo, 7, z + 2.5f, 12, side.Between(0.85f, 1.1f), side.Between(8, 11));
                break;
            case 1:
                side.PlaceFacing(Prop_Lure_Sign, 7.1f, z, 10, y: side.Between(6, 8));
                break;
            case 2:
                side.Place(side.Pick(Prop_Pillar_Damaged, Prop_Fire_VFX), 8, z, scale: 1.2f, y: side.Between(6, 11));
                break;
            case 3 when side.Chance(0.7f):
                side.PlaceFacing(Prop_Evil_Eyes, 6.2f, z, 15, y: side.Between(6.5f, 10));
                break;
        }
    }
}
