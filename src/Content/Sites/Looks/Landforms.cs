namespace GubboRun.Content;

/// <summary>Rock, earth and crystal, for the sites that nobody built.</summary>
public static class Landforms
{
    const int FacetsPerUnit = 2;

    /// <summary>
    /// One unit of rough ground or cliff along a profile of (x, y) points that runs away from the road. Only the middle of the unit
    /// is roughened, and never the first point, so that any two units and the road meet without a crack.
    /// </summary>
    public static Shape Bank(this Shape shape, Paint paint, Xy[] profile, int seed, float roughness)
    {
        var random = new Random(seed);
        float Jitter() => (2 * random.NextSingle() - 1) * roughness;
        var grid = new Xyz[profile.Length, FacetsPerUnit + 1];
        foreach (var (row, point) in profile.Index())
        {
            for (var step = 0; step <= FacetsPerUnit; step++)
            {
                var isFixed = row == 0 || row == profile.Length - 1 || step % FacetsPerUnit == 0;
                var z = step * RoadGrid.Unit / FacetsPerUnit;
                grid[row, step] = isFixed ? (point.X, point.Y, z) : (point.X + Jitter(), point.Y + Jitter() / 2, z);
            }
        }

        for (var row = 0; row < profile.Length - 1; row++)
        {
            Color Tone() => paint.Bottom.Mix(paint.Top, Maths.Clamp01((row + 1.2f * random.NextSingle()) / (profile.Length - 1)));
            for (var step = 0; step < FacetsPerUnit; step++)
            {
                shape.Face(Tone(), grid[row, step], grid[row, step + 1], grid[row + 1, step + 1])
                    .Face(Tone(), grid[row, step], grid[row + 1, step + 1], grid[row + 1, step]);
            }
        }

        return shape;
    }

    /// <summary>One unit of a hole that is full nearly to the brim of something that glows.</summary>
    public static void Pool(this Shape shape, Side walls, SiteColours colours, Color liquid)
    {
        const float Surface = -0.6f;
        RoadWorks.Pit(shape, walls, colours);
        shape.Panel(liquid.Glowing(), (0, Surface, RoadGrid.Unit / 2), (RoadGrid.Lane, RoadGrid.Unit), Side.Top)
            .Repeat(2, (0.9f, 0, 2.6f), s => s.Disc(liquid.Lighter(0.5f).Glowing(), (-0.45f, Surface + 0.03f, 2), 0.45f, Side.Top, 8));
    }

    /// <summary>A pointed prism, light at the tip. It leaves the shape faceted.</summary>
    public static Shape Crystal(this Shape shape, Color colour, Xyz foot, float radius, float height, Xyz lean = default) => shape.Faceted()
        .Lathe(Paint.Rising(colour.Darker(0.2f), colour.Lighter(0.55f)), foot,
            [(0.65f * radius, 0), (radius, 0.7f * height), (0, height)], 5, lean);

    /// <summary>Three crystals that glow by half, so that their facets still show.</summary>
    public static Shape Crystals(this Shape shape, Color colour) => shape
        .Crystal(colour.Alpha(0.45f), (0, -0.1f, 0), 0.5f, 2.7f, (0, 0, 6))
        .Crystal(colour.Alpha(0.45f), (0.3f, -0.1f, -0.2f), 0.36f, 1.8f, (-10, 0, -30))
        .Crystal(colour.Alpha(0.45f), (-0.3f, -0.1f, 0.1f), 0.32f, 1.5f, (8, 0, 36));

    /// <summary>A flat line that faces the runner.</summary>
    public static Shape Stroke(this Shape shape, Paint paint, Xy from, Xy to, float width, float z = 0)
    {
        var along = (to.Vector - from.Vector) / Vector2.Distance(from.Vector, to.Vector) * width / 2;
        var (x, y) = (-along.Y, along.X);
        return shape.Face(paint, (from.X + x, from.Y + y, z), (to.X + x, to.Y + y, z), (to.X - x, to.Y - y, z),
            (from.X - x, from.Y - y, z));
    }

    /// <summary>
    /// Places a prop that is drawn facing -Z. At 0 degrees it faces the runner on either side, and at 90 it faces the road.
    /// </summary>
    public static void PlaceFacing(
        this Roadside side, Enums.LaneObjectType prop, float x, float z, float degrees, float scale = 1, float y = 0) =>
        side.Place(prop, x, z, side.IsLeft ? 180 - degrees : degrees, scale, y);
}
