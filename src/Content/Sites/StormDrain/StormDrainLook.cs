/*
 * Gives the storm drain its colours, props and geometry by overriding SiteLook. Floor, Verge, Pit,
 * Crossing, Corner and Gateway add to a shape they are handed, and Obstacle returns a new one from
 * DrainWagons or DrainObstacles. Dress works differently: it places props by their LaneObjectType,
 * and Props maps those same types to the methods that build them, so the two must be kept in step.
 * Measures shared with the vault come from DrainVault.
 */
using Enums;
using static Enums.LaneObjectType;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>A walkway between two water channels, under a teal vault full of pipes and lamps.</summary>
public sealed class StormDrainLook : SiteLook
{
    public override Site Site => Site.Gubville_StormDrain;

    public override int Altitude => -8;

    public override bool HasSky => false;

    public override float FogDensity => 0.08f;

    public override SiteColours Colours { get; } =
        new(fog: "#54cfc4", zenith: "#54cfc4", floor: "#5b7f99", wall: "#379ea1", trim: "#b4ecdc", accent: "#ffc93c");

    /// <summary>
    /// Go by the value and not the key: Prop_Dumpster stands for drums here and Prop_Bushes_01 for
    /// lily pads. The values are methods, so no shape is built until one is called.
    /// </summary>
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props { get; } = new Dictionary<LaneObjectType, Func<Shape>>
    {
        [Prop_Fat_Pipe] = DrainFittings.Outfall,
        [Prop_Drain_Hole] = DrainFittings.Grate,
        [Prop_Ladder] = DrainFittings.Ladder,
        [Prop_Pipe_Valve] = DrainFittings.Valve,
        [Prop_Pipe_Attachement] = DrainFittings.Boiler,
        [Prop_Small_Arch] = DrainFittings.Doorway,
        [Prop_Pipe_Turn] = DrainFittings.Siphon,
        [Prop_Dumpster] = DrainFittings.Drums,
        [Prop_Bushes_01] = DrainFittings.LilyPads,
        [Prop_Balloon_Frontlight] = DrainFittings.Duck,
        [Prop_Mid_Arch] = DrainFittings.OverheadMain,
    };

    public override void Floor(Shape shape, int lane)
    {
        // In the outer lanes the runnel hugs the edge towards the middle lane: for lane 1 its
        // centre is -(Lane / 2 - 0.07), and at 0.14 wide it ends flush with the lane. The middle
        // lane has four drain slots instead, at x from -0.45 to 0.45.
        shape.Paving(Colours.Floor, (Lane, Unit), slabs: 2, joint: 0.12f, jointShade: 0.22f, lighter: 0.06f, course: lane);

        // A runnel of water parts the lanes.
        if (lane != 0)
            shape.Panel(DrainVault.Water, (-lane * (Lane / 2 - 0.07f), 0.025f, Unit / 2), (0.14f, Unit), Side.Top);
        else
            shape.Repeat(4, (0.3f, 0, 0), s => s.Panel(Colours.Floor.Darker(0.3f), (-0.45f, 0.025f, 1.5f), (0.14f, 0.9f), Side.Top));
    }

    public override void Verge(Shape shape, int variant) => DrainVault.Draw(shape, Colours, variant);

    public override void Dress(Roadside side)
    {
        // Starting from Prop_Ladder keeps a ladder out of the first slot.
        var previous = Prop_Ladder;
        foreach (var (slot, z) in side.Every(Unit).Index())
        {
            // Repeats in the list are weights: three entries for the fat pipe, two for the valve
            // and one for each other fitting.
            LaneObjectType[] fittings = [Prop_Fat_Pipe, Prop_Fat_Pipe, Prop_Fat_Pipe, Prop_Pipe_Valve, Prop_Pipe_Valve, Prop_Drain_Hole,
                Prop_Ladder, Prop_Pipe_Attachement, Prop_Small_Arch, Prop_Pipe_Turn, Prop_Dumpster];
            // Taking out all entries of the previous type prevents the same fitting twice in a
            // row. There are eight types, so the list can't run empty.
            previous = side.Pick([.. fittings.Where(fitting => fitting != previous)]);
            side.Place(previous, DrainVault.WallX, z);
            // Nothing floats in front of a fat pipe. Elsewhere lily pads are listed twice against
            // one duck.
            if (previous != Prop_Fat_Pipe && side.Chance(0.4f))
            {
                var afloat = side.Pick(Prop_Bushes_01, Prop_Bushes_01, Prop_Balloon_Frontlight);
                side.Place(afloat, DrainVault.ChannelX, z, side.Between(0, 360), y: DrainVault.WaterY);
            }

            // The overhead main sits at x = 0 and belongs to both sides, so only the right side
            // places it, at slots 1, 5, 9 and so on. Without the IsLeft test it would be there
            // twice.
            if (!side.IsLeft && slot % 4 == 1)
                side.Place(Prop_Mid_Arch, 0, z);
        }
    }

    public override Shape Obstacle(ObstacleKind kind, int variant) =>
        kind.IsLong ? DrainWagons.Draw(kind, variant) : DrainObstacles.Draw(kind, variant);

    public override void Pit(Shape shape, Side walls)
    {
        base.Pit(shape, walls);
        if (walls.HasFlag(Side.Back))
        {
            var spill = Paint.Rising(Palette.Ink.Glowing(), DrainVault.Water);
            // The middle spill is 1 longer and its centre 0.5 lower, so all three tops line up at
            // y = -0.2. They hang 0.06 in front of the back of the pit.
            shape.Repeat(3, (0.8f, 0, 0), (s, i) => s.Panel(spill, (-0.8f, -1.4f - i % 2 * 0.5f, Unit - 0.06f), (0.22f, 2.4f + i % 2)));
        }
    }

    public override void Crossing(Shape shape)
    {
        Xyz manhole = (0, 0.025f, Reach);
        base.Crossing(shape);
        // The ceiling spans the whole square of the crossing, 0.05 above the vault's crown so that
        // the two don't share a plane. An inner radius of 0 makes the skylight a full disc.
        shape.Panel(DrainVault.Ceiling, (0, DrainVault.Apex + 0.05f, Reach), 2 * Reach, Side.Bottom)
            .Ring(Palette.White.Glowing(), Colours.Trim.Glowing(), (0, DrainVault.Apex - 0.1f, Reach), 0, 2.5f, Side.Bottom)
            .Ring(Colours.Trim, Colours.Trim, manhole, 1.9f, 2.3f, Side.Top)
            .Polygon(Colours.Floor.Darker(0.3f), Outline.Cog(1.7f, 1.1f), manhole, Side.Top);
    }

    /// <summary>
    /// The eight fittings stand 45 degrees apart, valves on even i and outfalls on odd.
    /// </summary>
    public override void Corner(Shape shape) => shape.Around(8, (s, i) => s.Add(
        i % 2 == 0 ? DrainFittings.Valve() : DrainFittings.Outfall(), (DrainVault.WallX - Reach, 0, 0)));

    /// <summary>A sluice with its gate wound up.</summary>
    public override void Gateway(Shape shape)
    {
        // The opening lies between the jambs. The lintel starts at Headroom + 1, but the striped
        // bar hangs lower, with its underside exactly at Headroom. Around(2) repeats bar and wheel
        // on the other face, while the lamps, 3 deep in a 2.6 pillar, show on both faces by
        // themselves.
        const float JambX = Edge + 1.3f, Top = DrainVault.Apex + 2;
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(Colours.Wall), (JambX, -1, -0.8f), (Reach, Top, 0.8f), omit: Side.Bottom)
                .Block(Paint.Shaded(Colours.Trim), (JambX, -1, 0), (1.8f, Headroom + 1, 2.6f), 0.2f)
                .Repeat(3, (0, 4, 0), lamp => lamp.Box(DrainVault.Lamplight, (JambX, 3, 0), (0.8f, 1.1f, 3), 0.15f)))
            .Slab(Paint.Shaded(Colours.Wall), (-JambX, Headroom + 1, -0.8f), (JambX, Top, 0.8f))
            .Around(2, s => s
                .StripedBar((0, Headroom + 0.6f, -0.75f), (2 * JambX + 1.8f, 1.2f, 1.5f), stripeWidth: 1)
                .Wheel(Palette.Danger, (0, Headroom + 2.4f, -1.2f), 1.4f));
    }
}
