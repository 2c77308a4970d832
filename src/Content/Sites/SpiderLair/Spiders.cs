/*
 * These extensions add webs, spiders and the villain's mark to a Shape and return it, so they
 * chain with its other calls; the lair's props, obstacles and scenery are built with them. Spider
 * and Emblem share Legs, which keeps the mark in step with the toy.
 */
namespace GubboRun.Content;

/// <summary>The lair's owners and their handiwork, facing the runner.</summary>
static class Spiders
{
    /// <summary>
    /// Must be even: Web draws each pair of opposite spokes as one stroke.
    /// </summary>
    const int Spokes = 8;

    static readonly Color Silk = Color.Hex("#eee4ff").Glowing();

    public static Shape Web(this Shape shape, Xyz centre, float radius, Color? silk = null) => shape.At(centre, s =>
    {
        var thread = 0.035f + 0.018f * radius;
        for (var i = 0; i < Spokes; i++)
        {
            // Half a step of offset puts the spokes at 22.5, 67.5 degrees and so on. The last next
            // is 382.5, the first spoke again, which closes the rings.
            var (spoke, next) = (Outline.Spoke(360f * (i + 0.5f) / Spokes) * radius, Outline.Spoke(360f * (i + 1.5f) / Spokes) * radius);
            if (i < Spokes / 2)
                s.Stroke(silk ?? Silk, -spoke, spoke, thread);
            foreach (var share in (ReadOnlySpan<float>)[0.28f, 0.54f, 0.8f])
                s.Stroke(silk ?? Silk, spoke * share, next * share, thread);
        }
    });

    /// <summary>A round toy of a spider about the origin, 2.4 across its legs.</summary>
    public static Shape Spider(this Shape shape, Color colour) => shape.Smooth()
        .Sphere(Paint.Shaded(colour), 0, (0.68f, 0.62f, 0.55f), 7)
        .Eyes(Palette.White.Glowing(), (0.24f, 0.1f, -0.56f), 0.22f)
        .Mirrored(s => s.Polygon(Palette.White, [(0.08f, -0.22f), (0.26f, -0.22f), (0.15f, -0.5f)], (0, 0, -0.55f)))
        .Legs(colour.Darker(0.35f));

    /// <summary>The villain's mark: flat, and as wide as a spider.</summary>
    public static Shape Emblem(this Shape shape, Color colour, Xyz centre, float scale) => shape.At(centre, 0, scale, s => s
        .Disc(colour, 0, (0.5f, 0.6f), sides: 8)
        .Disc(colour, (0, -0.7f, 0), 0.28f, sides: 6)
        .Legs(colour));

    static Shape Legs(this Shape shape, Color colour) => shape.Mirrored(s =>
    {
        for (var leg = 0; leg < 3; leg++)
        {
            // Each knee is 0.5 lower than the last, at 0.7, 0.2 and -0.3, and each foot 0.5 below
            // its knee.
            Xy knee = (0.95f, 0.7f - 0.5f * leg);
            s.Stroke(colour, (0.35f, 0.2f - 0.2f * leg), knee, 0.15f).Stroke(colour, knee, (1.2f - 0.1f * leg, knee.Y - 0.5f), 0.13f);
        }
    });
}
