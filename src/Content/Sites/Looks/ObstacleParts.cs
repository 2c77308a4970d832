namespace GubboRun.Content;

/// <summary>The parts that tell an obstacle's move, whatever a site builds around them.</summary>
public static class ObstacleParts
{
    /// <summary>The width of a one-lane obstacle, and half of it.</summary>
    public const float Width = 0.9f * RoadGrid.Lane, Flank = Width / 2;

    public static Shape InEachLane(this Shape shape, ObstacleKind kind, Action<Shape, int> draw) =>
        shape.At(((Width - kind.Width) / 2, 0, 0), row => row.Repeat(kind.Lanes, (Width, 0, 0), draw));

    /// <summary>The striped bar over the gap, up to one layer.</summary>
    public static Shape SlideBar(this Shape shape, ObstacleKind kind) => shape.StripedBar(
        (0, (ObstacleKind.Gap + RoadGrid.Layer) / 2 + 0.05f, 0.2f), (kind.Width, RoadGrid.Layer - ObstacleKind.Gap - 0.2f, 0.3f));

    /// <summary>An arrow down for each lane and each layer above the bar.</summary>
    public static Shape SlideArrows(this Shape shape, ObstacleKind kind, Paint paint, float size = 1.6f) => shape.InEachLane(kind, (s, _) =>
        s.Repeat(kind.Layers - 1, (0, 2.3f, 0), layer => layer.Arrow(paint, (0, 1.5f * RoadGrid.Layer, 0), size, 180)));

    /// <summary>A ramp's slope, with its chevrons and a rail along each edge.</summary>
    public static Shape RampSlope(this Shape shape, Paint deck, Paint rails, Paint chevrons) => shape
        .Ramp(deck, (0, 0, RoadGrid.Unit / 2), (Width, RoadGrid.Layer, RoadGrid.Unit))
        .SlopeChevrons(chevrons, RoadGrid.Unit, RoadGrid.Layer, 3, 1.5f)
        .Mirrored(s => s.Beam(rails, (Flank - 0.06f, 0.03f, 0), (Flank - 0.06f, RoadGrid.Layer, RoadGrid.Unit), 0.22f));

    public static Shape Axle(this Shape shape, Paint tyre, Paint hub, float z, float radius = 0.5f) => shape.Mirrored(s => s
        .Cylinder(tyre, (Flank - 0.35f, radius, z), (Flank + 0.06f, radius, z), radius, sides: 8)
        .Disc(hub, (Flank + 0.09f, radius, z), radius / 2, Side.Right, 6));

    /// <summary>A pair of round eyes on a face that looks at the runner. The centre is the right one's.</summary>
    public static Shape Eyes(this Shape shape, Paint white, Xyz centre, float radius) => shape.Mirrored(s => s
        .Disc(white, centre, radius, sides: 10)
        .Disc(Palette.Ink, (centre.X - 0.15f * radius, centre.Y - 0.1f * radius, centre.Z - 0.03f), radius / 2, sides: 6));
}
