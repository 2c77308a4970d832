namespace GubboRun.Content;

/// <summary>The signs that mean the same in every site.</summary>
public static class Markings
{
    /// <summary>A bar across X in alternating colours. Yellow and ink always mean: slide under this.</summary>
    public static Shape StripedBar(
        this Shape shape, Xyz centre, Xyz size, Color? first = null, Color? second = null, float stripeWidth = 0.45f)
    {
        var stripes = 2 * (int)(size.X / stripeWidth / 2) + 1;
        var width = size.X / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var hidden = (i > 0 ? Side.Left : 0) | (i < stripes - 1 ? Side.Right : 0) | Side.Back | Side.Bottom;
            var colour = i % 2 == 0 ? first ?? Palette.Coin : second ?? Palette.Ink;
            shape.Box(colour, centre with { X = centre.X + (i + 0.5f) * width - size.X / 2 }, size with { X = width }, omit: hidden);
        }

        return shape;
    }

    /// <summary>A flat chevron. It points up, or along +Z when it lies on the ground, until it is turned clockwise.</summary>
    public static Shape Chevron(this Shape shape, Paint paint, Xyz centre, float size, float degrees = 0, Side facing = Side.Front) =>
        shape.Polygon(paint, Turned(
            [(0, 0.42f), (0.5f, -0.06f), (0.5f, -0.42f), (0, 0.06f), (-0.5f, -0.42f), (-0.5f, -0.06f)], size, degrees), centre, facing);

    /// <summary>A flat arrow, pointing as a <see cref="Chevron"/> does.</summary>
    public static Shape Arrow(this Shape shape, Paint paint, Xyz centre, float size, float degrees = 0, Side facing = Side.Front)
    {
        Xy[] outline = [(0, 0.5f), (0.42f, 0), (0.16f, 0), (0.16f, -0.5f), (-0.16f, -0.5f), (-0.16f, 0), (-0.42f, 0)];
        return shape.Polygon(paint, Turned(outline, size, degrees), centre, facing);
    }

    /// <summary>Chevrons up a slope that starts at the origin and rises along Z.</summary>
    public static Shape SlopeChevrons(this Shape shape, Paint paint, float run, float rise, int count, float size = 1.6f)
    {
        var length = MathF.Sqrt(run * run + rise * rise);
        return shape.At(0, (-float.RadiansToDegrees(MathF.Atan2(rise, run)), 0, 0), slope =>
            slope.Repeat(count, (0, 0, length / count), s => s.Chevron(paint, (0, 0.04f, length / count / 2), size, facing: Side.Top)));
    }

    static Xy[] Turned(Xy[] outline, float size, float degrees)
    {
        var (up, right) = (Outline.Spoke(degrees), Outline.Spoke(degrees + 90));
        return Array.ConvertAll(outline, point => (Xy)((right * point.X + up * point.Y) * size));
    }
}
