/*
 * Builds floor, verge and obstacles from plain panels and boxes in the site's colours, and places
 * no props, so a subclass need only supply what SiteLook still leaves abstract.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>A bare road in a site's colours: what a site looks like until it has art of its own.</summary>
public abstract class PlainLook : SiteLook
{
    public override IReadOnlyDictionary<LaneObjectType, Func<Shape>> Props => new Dictionary<LaneObjectType, Func<Shape>>();

    public override void Floor(Shape shape, int lane) =>
        shape.Panel(Colours.Floor.Lighter(lane == 0 ? 0.08f : 0), (0, 0, RoadGrid.Unit / 2), (RoadGrid.Lane, RoadGrid.Unit), Side.Top);

    public override void Verge(Shape shape, int variant) => shape
        .Slab(Colours.Trim, (RoadGrid.Edge, 0, 0), (7, 0.3f, RoadGrid.Unit), omit: Side.Bottom)
        .Slab(Paint.Shaded(Colours.Wall), (7, 0, 0), (RoadGrid.Reach, 8 + variant, RoadGrid.Unit), omit: Side.Bottom);

    public override void Dress(Roadside side)
    {
    }

    public override Shape Obstacle(ObstacleKind kind, int variant)
    {
        var shape = new Shape().Box(Paint.Shaded(Colours.Accent), kind.Box.Centre, kind.Box.Size, 0.1f);
        // A ramp's collider box covers only z = 6 to 12, so the slope is added over the first
        // unit. The box is one unit long, so its size fits the slope too.
        return kind.Form == ObstacleForm.Ramp ? shape.Ramp(Colours.Trim, (0, 0, RoadGrid.Unit / 2), kind.Box.Size) : shape;
    }
}
