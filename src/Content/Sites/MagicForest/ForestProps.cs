/*
 * Builds the forest's scenery as chains of calls that add parts to a Shape. Spruce and Cap extend
 * the shape they are given, so a caller can scale, tilt or repeat them, while the other methods
 * start a new Shape and return it. GiantMushroom and Cottage both end with a scaled Cap. Flat
 * details sit a few hundredths nearer -Z than the surface they decorate, so that they are not
 * buried in it.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>What grows beside the path, facing -Z.</summary>
static class ForestProps
{
    static readonly Paint Bark = Paint.Rising("#5c3f5e", "#94677a"), Stalk = Paint.Rising("#c9b8d9", "#fff3e0");
    static readonly Color Glow = Color.Hex("#fff08a").Glowing();

    public static Shape Spruce(this Shape shape, string dark, string light)
    {
        // The trunk starts below the origin so that it still reaches into sloping ground. Its open
        // top at 2.4 is hidden in the lowest cone, which begins at 1.8.
        shape.Faceted().Cylinder(Bark, (0, -1, 0), (0, 2.4f, 0), 0.42f, sides: 4, capped: false);
        for (var tier = 0; tier < 3; tier++)
        {
            var paint = Paint.Rising(Color.Hex(dark).Mix(Color.Hex(light), 0.15f * tier), light);
            // Bases lie at 1.8, 4.2 and 6.6 and tips at 6, 8.2 and 10.4, so each cone starts
            // inside the one below and no gap shows.
            shape.Cone(paint, (0, 1.8f + 2.4f * tier, 0), (0, 6 + 2.2f * tier, 0), 2.4f - 0.55f * tier, 6);
        }

        return shape;
    }

    /// <summary>A spotted cap of radius 1 about the origin, with gills that glow.</summary>
    public static Shape Cap(this Shape shape, Color colour, int sides = 9)
    {
        shape.Smooth()
            .Lathe(Paint.Shaded(colour), 0, [(1, 0), (0.9f, 0.3f), (0.52f, 0.62f), (0, 0.72f)], sides)
            .Disc(colour.Lighter(0.65f).Glowing(), 0, 0.97f, Side.Bottom, sides);
        // The spots lie on the cap's middle slope, which falls about 40 degrees; tipping a disc by
        // 49 lays it nearly flush. Change the tilt and position together with the Lathe profile.
        return shape.Around(6, (s, i) => s.At((0, 0.47f, -0.73f), (49, 0, 0), spot =>
            spot.Disc(Palette.White.Alpha(0.3f), 0, i % 2 == 0 ? 0.18f : 0.12f, sides: 6)));
    }

    public static Shape GiantMushroom(Color colour) => new Shape()
        .Lathe(Stalk, 0, [(0.85f, -0.2f), (0.5f, 2.5f), (0.5f, 5)], 6)
        .At((0, 4.8f, 0), (-12, 0, 0), (2.5f, 2.9f, 2.5f), s => s.Cap(colour));

    /// <summary>
    /// The chimney starts at 4.3, inside the roof, whose surface there is at about 5.2, so only its
    /// upper part shows.
    /// </summary>
    public static Shape Cottage() => new Shape()
        .Lathe(Stalk, 0, [(1.4f, -0.2f), (1.55f, 1.4f), (1.15f, 3.4f)], 8)
        .Polygon("#8a5ad1", Outline.Arch(1, 1.6f, 4), (0, 0, -1.57f))
        .Disc(Bark, (0, 2.4f, -1.47f), 0.5f, sides: 8)
        .Disc(Glow, (0, 2.4f, -1.5f), 0.38f, sides: 8)
        .Block(Bark, (1, 4.3f, 0), (0.5f, 1.5f, 0.5f))
        .At((0, 3.2f, 0), 0, (2.2f, 3.2f, 2.2f), s => s.Cap(Color.Hex("#ff8f6b")));

    public static Shape BlossomTree() => new Shape().Faceted()
        .Lathe(Bark, 0, [(1, -0.2f), (0.5f, 1.2f), (0.4f, 6)], 5)
        .Rock(Paint.Rising("#7a55d6", "#d9a3ff"), (0, 7, 0), (2.6f, 2.2f, 2.4f), seed: 4, roughness: 0.1f)
        .Rock(Paint.Rising("#a86be6", "#ffc2ee"), (-0.7f, 8.9f, -0.5f), 1.5f, seed: 6, roughness: 0.1f, sides: 5)
        .Repeat(3, (1.2f, 0, 0), (s, i) => s.Disc(Glow, (-1.2f, 6.4f + i % 2, -2.45f), 0.22f, sides: 6));

    public static Shape Toadstools() => new Shape().Repeat(3, (0.5f, 0, 0), (s, i) =>
    {
        // Gives heights 0.8, 1.75 and 1.1; the tall middle one stands 0.6 further back, so it does
        // not hide the others.
        var (height, z) = (0.8f + i % 2 * 0.8f + 0.15f * i, i % 2 * 0.6f);
        s.Cylinder(Stalk, (-0.5f, 0, z), (-0.5f, height, z), 0.15f, sides: 4, capped: false)
            .Dome(Paint.Glowing(Paint.Rising("#ffd1f0", "#ff6fc4")), (-0.5f, height, z), 0.4f + 0.1f * i, 6);
    });

    /// <summary>
    /// Repeat already moves each copy by 0.6, and the tips add 0.3 * i to that: roots at -0.6, 0,
    /// 0.6 lead to tips at -0.9, 0, 0.9. Stroke and star must use the same tip expression.
    /// </summary>
    public static Shape Bellflowers() => new Shape()
        .Rock(Paint.Rising("#24915c", "#7fdc7a"), (0, 0.35f, 0), (1, 0.7f, 0.9f), seed: 2, sides: 5)
        .Repeat(3, (0.6f, 0, 0), (s, i) => s
            .Stroke("#7fdc7a", (-0.6f, 0.5f), (-0.9f + 0.3f * i, 1.7f + i % 2 * 0.6f), 0.09f)
            .Polygon(Color.Hex("#a8c8ff").Glowing(), Outline.Star(0.46f, 0.26f), (-0.9f + 0.3f * i, 1.7f + i % 2 * 0.6f, -0.03f)));

    public static Shape Log() => new Shape()
        .Cylinder(Bark, (0, 0.6f, -1.4f), (0, 0.6f, 1.4f), 0.7f, sides: 7)
        .Disc("#e6c49a", (0, 0.6f, -1.43f), 0.55f, sides: 7)
        .Disc("#b88a6b", (0, 0.6f, -1.46f), 0.28f, sides: 6)
        .Dome("#6fcf7d", (0, 1.05f, 0), (0.55f, 0.35f, 1.1f), 5);

    public static Shape Lantern() => new Shape()
        .Taper(Bark, 0, (0.4f, 3.4f, 0.4f), 0.16f)
        .Taper(Glow, (0, 3.4f, 0), (0.45f, 0.8f, 0.45f), 0.75f)
        .Taper("#7a55d6", (0, 4.2f, 0), (1.1f, 0.7f, 1.1f), 0);

    public static Shape Fireflies()
    {
        var shape = new Shape();
        // Points are spread around the origin, one of them below it, so the caller has to lift the
        // swarm off the ground.
        foreach (var at in (ReadOnlySpan<Xyz>)[(-0.9f, 0, -2), (0.3f, 1.4f, 0), (-0.5f, 2.9f, 2), (0.8f, -0.6f, 1)])
            shape.Ring(Palette.White.Glowing(), Color.Hex("#d6ff4d").Glowing(), at, 0, 0.13f, sides: 5);
        return shape;
    }

    /// <summary>Two old trees that meet over the path, with a string of lights between them.</summary>
    public static Shape Bower() => new Shape().Faceted().Mirrored(s => s
        .Tube(Bark, [(7.4f, -0.3f, 0), (6.7f, 5, 0), (7, 10.5f, 0), (4.8f, Headroom + 1.4f, 0), (0, Headroom + 3.2f, 0)], 1.25f, 0.4f, 5)
        .Rock(Paint.Rising("#1c7d5f", "#66d687"), (6, Headroom + 2.8f, 0), (3.4f, 2.3f, 1.8f), seed: 5, roughness: 0.1f)
        .Rock(Paint.Rising("#24916b", "#8aeb8f"), (1.9f, Headroom + 4.2f, 0), (2.7f, 1.7f, 1.6f), seed: 9, roughness: 0.1f, sides: 6)
        .Repeat(2, (2.2f, -0.7f, 0), (light, i) => light.At((1.1f, Headroom + 1.1f, 0), hook => hook.Around(2, face => face
            .Stroke(Bark, (0, 0), (0, 1.6f), 0.08f)
            .Disc(i == 0 ? Glow : Color.Hex("#ffa8e0").Glowing(), (0, 0, -0.03f), (0.38f, 0.46f), sides: 8)))));
}
