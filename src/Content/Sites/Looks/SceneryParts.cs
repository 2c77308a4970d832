namespace GubboRun.Content;

/// <summary>Cheap parts that roadsides are full of.</summary>
public static class SceneryParts
{
    /// <summary>One segment of a roadside's cross-section, drawn along Z. Walked outwards and upwards, it faces the road.</summary>
    public static Shape Strip(this Shape shape, Paint paint, Xy from, Xy to, float near = 0, float far = RoadGrid.Unit) =>
        shape.Face(paint, (from.X, from.Y, far), (to.X, to.Y, far), (to.X, to.Y, near), (from.X, from.Y, near));

    /// <summary>A flat outline across the road's direction that shows from both sides, as it must on a prop that is turned round.</summary>
    public static Shape Sheet(this Shape shape, Paint paint, Xy[] outline, Xyz at) =>
        shape.Polygon(paint, outline, at).At(at, 0, (1, 1, -1), s => s.Polygon(paint, outline));

    /// <summary>The cloth of a parasol, in gores of two colours.</summary>
    public static Shape Canopy(this Shape shape, Color first, Color second, Xyz centre, float radius, float rise)
    {
        const int Gores = 8;
        return shape.At(centre, canopy => canopy.Faceted()
            .Disc(first.Darker(0.3f), 0, radius, Side.Bottom, Gores)
            .Around(Gores, (s, i) => s.Lathe(
                i % 2 == 0 ? first : second, 0, [(radius, -0.18f * rise), (0.97f * radius, 0.2f * rise), (0, rise)],
                1, degrees: 360f / Gores)));
    }
}
