using Enums;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Draws stretches of a site straight into a shape, for set pieces that are not put together block by block.</summary>
static class Scenery
{
    /// <summary>One unit of both roadsides.</summary>
    public static Shape Verges(this Shape shape, SiteLook look, int variant) => shape
        .At(0, s => look.Verge(s, variant))
        .At(0, 0, (-1, 1, 1), s => look.Verge(s, (variant + SiteLook.VergeVariants / 2) % SiteLook.VergeVariants));

    public static Shape Road(this Shape shape, SiteLook look, int units) =>
        shape.Repeat(units, (0, 0, Unit), unit =>
            unit.At((-Lane, 0, 0), row => row.Repeat(Lanes, (Lane, 0, 0), (s, i) => look.Floor(s, i - 1))));

    /// <summary>The right roadside with its props, from z = 0 on.</summary>
    public static Shape RightSide(this Shape shape, SiteLook look, int units, int seed)
    {
        shape.Repeat(units, (0, 0, Unit), (s, unit) => look.Verge(s, (seed + unit) % SiteLook.VergeVariants));

        // Dressed as a left side and turned back, which leaves out whatever spans the road.
        var props = Roadside.Dress(look, 0, units * Unit, isLeft: true, seed);
        return shape.At((0, 0, units * Unit), (0, 180, 0), s => s.Props(look, props));
    }

    public static Shape LeftSide(this Shape shape, SiteLook look, int units, int seed) =>
        shape.At((0, 0, units * Unit), (0, 180, 0), s => s.RightSide(look, units, seed));

    public static Shape BothSides(this Shape shape, SiteLook look, int units, int seed) =>
        shape.RightSide(look, units, 2 * seed).LeftSide(look, units, 2 * seed + 1);

    /// <summary>A window in a wall that faces the runner.</summary>
    public static Shape Window(this Shape shape, SiteColours colours, Xyz centre) => shape
        .Panel(colours.Trim, centre with { Z = centre.Z - 0.05f }, (1.7f, 2.1f))
        .Panel(Paint.Rising("#3f74c9", "#6fb1f2"), centre with { Z = centre.Z - 0.1f }, (1.3f, 1.7f));

    static void Props(this Shape shape, SiteLook look, IEnumerable<BlockInfo.Prop> props)
    {
        var recipes = look.Props;
        Dictionary<LaneObjectType, Shape> drawn = [];
        foreach (var prop in props)
        {
            if (!drawn.TryGetValue(prop.PropType, out var model))
                drawn[prop.PropType] = model = recipes[prop.PropType]();
            shape.Add(model, prop.LocalPosition, prop.LocalRotation, prop.LocalScale);
        }
    }
}
