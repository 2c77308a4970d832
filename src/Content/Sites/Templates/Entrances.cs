using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>
/// Draws the way between the hub and another site. A slope always runs through the hub's scenery, in a trench or on an embankment,
/// with the other site's gate at its end; the way back is the same thing turned round.
/// </summary>
static class Entrances
{
    const int Units = SlopeUnits + 1;
    const float Length = Units * Unit;
    const float Parapet = 1.1f, WallThickness = 0.5f;
    const float GateDepth = 1.5f;

    public static void Draw(Shape shape, SiteLook from, SiteLook to)
    {
        var outer = from == SiteLook.Hub ? to : from;
        var rise = outer.Altitude * Layer;
        if (rise == 0)
            shape.BothSides(from, Units, (int)to.Site).At((0, 0, Length - GateDepth), (0, to == outer ? 0 : 180, 0), outer.Gateway);
        else if (to == outer)
            DrawSlope(shape, outer, slopeStartZ: Unit);
        else
            shape.At((0, -rise, Length), (0, 180, 0), s => DrawWayBack(s, outer));
    }

    public static void AddHaze(SceneObject entrance, SiteLook below)
    {
        const float Height = Headroom + 1;
        var paint = Paint.Rising(below.Colours.Floor.Darker(0.25f), below.Colours.Fog.Mix(Palette.Ink, 0.85f));
        var veil = new Shape().Panel(paint, (0, Height / 2, 0), (2 * (Edge + 1), Height));
        var haze = entrance.AddModel("Haze", veil, Materials.Veil, (0, below.Altitude * Layer, Length - GateDepth));
        haze.Unmerged();
        entrance.Add<LaneAsset>(asset => asset.CannotOptimizeInstantiate = true);
        haze.Add<GateHaze>(gate => gate.Model = haze.Get<MeshRenderer>()!);
    }

    /// <summary>Coming down from the roofs, the runner sees over the hub's houses as far as the fog.</summary>
    static void DrawWayBack(Shape shape, SiteLook outer)
    {
        DrawSlope(shape, outer, slopeStartZ: 0);
        if (outer.Altitude > 0)
            BackStreets.Draw(shape, fromZ: -Length, toZ: Length - 2 * Unit);
    }

    /// <summary>From the hub at z = 0 to the other site at the block's end.</summary>
    static void DrawSlope(Shape shape, SiteLook outer, float slopeStartZ)
    {
        var hub = SiteLook.Hub;
        var rise = outer.Altitude * Layer;
        float HeightAt(float z) => rise * Math.Clamp((z - slopeStartZ) / (SlopeUnits * Unit), 0, 1);

        shape.BothSides(hub, Units, (int)outer.Site);
        for (var z = 0f; z < Length; z += Unit)
        {
            var (near, far) = (new Vector3(Edge, HeightAt(z), z), new Vector3(Edge, HeightAt(z + Unit), z + Unit));
            shape.Mirrored(s => DrawRetainingWall(s, near, far, hub.Colours, outer.Colours));
        }

        shape.At((0, rise, Length - GateDepth), outer.Gateway);
        if (rise > 0)
            DrawCliff(shape, outer.Colours, rise);
        else
            DrawHeadwall(shape, hub.Colours, outer.Colours, rise + Headroom);
    }

    /// <summary>One unit of wall between the slope's edge and the hub's ground, whichever is the higher.</summary>
    static void DrawRetainingWall(Shape shape, Vector3 near, Vector3 far, SiteColours hub, SiteColours outer)
    {
        float Top(Vector3 point) => MathF.Max(0, point.Y) + Parapet;
        float Foot(Vector3 point) => MathF.Min(0, point.Y);
        Xy[] outline = [(near.Z, Foot(near)), (near.Z, Top(near)), (far.Z, Top(far)), (far.Z, Foot(far))];

        // A hair into the road, clear of the kerb's own face.
        var x = Edge + WallThickness / 2 - 0.04f;
        var paint = Paint.Rising(outer.Wall, outer.Wall.Mix(hub.Trim, 0.6f));
        shape.Extrude(paint, outline, (x, 0, 0), WallThickness, turn: (0, -90, 0))
            .Beam(hub.Trim, (x, Top(near), near.Z), (x, Top(far), far.Z), (WallThickness + 0.2f, 0.25f))
            .Slab(hub.Trim, (Edge - 0.12f, Foot(near) - 0.5f, near.Z - 0.05f), (Edge + WallThickness + 0.12f, Top(near) + 0.6f, near.Z + 0.7f))
            .Box(outer.Accent.Glowing(), (Edge - 0.12f, MathF.Min(near.Y + 3.5f, Top(near) + 0.8f), near.Z + 0.35f), 0.45f);
    }

    /// <summary>The side of the building whose roof the slope leads onto.</summary>
    static void DrawCliff(Shape shape, SiteColours colours, float height) => shape.Mirrored(s => s
        .Slab(Paint.Shaded(colours.Wall), (Edge, 0, Length - 2 * GateDepth), (Reach, height, Length), omit: Side.Bottom)
        .Box(colours.Trim, ((Edge + Reach) / 2 + 0.3f, height - 0.4f, Length - GateDepth), (Reach - Edge, 0.7f, 2 * GateDepth + 0.5f)));

    /// <summary>The building that closes the street above the gate to a site underground.</summary>
    static void DrawHeadwall(Shape shape, SiteColours hub, SiteColours outer, float footY)
    {
        const float Top = 15, Front = Length - GateDepth;
        shape.Slab(Paint.Rising(outer.Wall, hub.Wall), (-Reach, footY + 1, Front), (Reach, 1.5f, Length))
            .Slab(Paint.Shaded(hub.Wall), (-Reach, 1.5f, Front), (Reach, Top, Length))
            .Box(hub.Trim, (0, Top, Front), (2 * Reach, 0.9f, 1.2f))
            .Box(hub.Trim, (0, 1.5f, Front), (2 * Reach, 0.6f, 0.8f))
            .Disc(hub.Trim, (0, 7.5f, Front - 0.1f), 3.2f, sides: 20)
            .Disc(outer.Fog, (0, 7.5f, Front - 0.2f), 2.75f, sides: 20)
            .Arrow(outer.Accent.Glowing(), (0, 7.4f, Front - 0.3f), 3.8f, 180)
            .Mirrored(s => s.Repeat(3, (0, 3.8f, 0), row => row.Window(hub, (5.3f, 4.2f, Front))));
    }
}
