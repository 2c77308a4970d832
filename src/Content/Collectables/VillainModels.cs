/*
 * Builds the villain's devices and emblems from primitives, with the front towards negative Z.
 * Lens and Spider are shared parts, so a change to either shows on two models: the lens on the
 * drone and the spy balloon, the spider on the leaflet and the token. Balloon is larger than the
 * rest, 2.34 from the tip of its cone to its crown, and SpyBalloon scales it down by half.
 */
namespace GubboRun.Content;

/// <summary>The spider's gadgets, all in her violet and green. Each is about 1.4 tall around its centre.</summary>
static class VillainModels
{
    static readonly Color Venom = Color.Hex("#8dff6b");

    /// <summary>
    /// The mirrored part is written for the positive X side, and gives two arms, two rotors and two
    /// feet. The rotors are spheres flattened to 0.04.
    /// </summary>
    public static Shape Drone() => new Shape()
        .Sphere(Paint.Shaded(Palette.Title), (0, -0.08f, 0), 0.44f)
        .Add(Lens(), (0, -0.08f, -0.36f))
        .Mirrored(s => s
            .Tube(Palette.LockedShade, [(0.3f, 0.15f, 0), (0.55f, 0.28f, 0), (0.58f, 0.48f, 0)], 0.055f, sides: 5)
            .Sphere(Palette.White, (0.58f, 0.5f, 0), (0.36f, 0.04f, 0.36f), sides: 10)
            .Sphere(Palette.Ink, (0.58f, 0.53f, 0), 0.08f, sides: 6)
            .Capsule(Palette.LockedShade, (0.22f, -0.42f, 0), (0.36f, -0.66f, 0), 0.05f, sides: 5));

    /// <summary>
    /// The box's front is at -0.25, the screen at -0.26 and the trace at -0.27, so each shows on
    /// top of the last.
    /// </summary>
    public static Shape Device() => new Shape()
        .RoundBox(Paint.Shaded(Palette.Title), (0, -0.2f, 0), (1.25f, 0.88f, 0.5f), 0.14f)
        .Polygon(Palette.Ink, Outline.RoundedRect((0.66f, 0.52f), 0.08f), (-0.18f, -0.2f, -0.26f))
        .Tube(Venom.Glowing(), [(-0.46f, -0.2f, -0.27f), (-0.32f, -0.2f, -0.27f), (-0.22f, -0.04f, -0.27f), (-0.12f, -0.36f, -0.27f),
            (-0.03f, -0.2f, -0.27f), (0.1f, -0.2f, -0.27f)], 0.03f, sides: 4)
        .Sphere(Palette.Danger, (0.36f, -0.08f, -0.24f), 0.12f, sides: 8)
        .Box(Palette.Coin, (0.36f, -0.37f, -0.25f), (0.22f, 0.1f, 0.06f))
        .Cylinder(Palette.Locked, (0.3f, 0.2f, 0), (0.46f, 0.64f, 0), 0.04f, sides: 5)
        .Sphere(Venom.Glowing(), (0.47f, 0.67f, 0), 0.11f, sides: 8);

    /// <summary>
    /// At half scale and raised by 0.3, the balloon ends at -0.36. The line from -0.25 to -0.5 runs
    /// into both it and the camera, whose top is at -0.43.
    /// </summary>
    public static Shape SpyBalloon() => new Shape()
        .Add(Balloon(), (0, 0.3f, 0), scale: 0.5f)
        .Cylinder(Palette.Paper, (0, -0.5f, 0), (0, -0.25f, 0), 0.02f, sides: 4)
        .RoundBox(Palette.Ink.Lighter(0.15f), (0, -0.6f, 0), (0.44f, 0.34f, 0.34f), 0.07f)
        .Add(Lens(), (0, -0.6f, -0.17f), scale: 0.5f);

    /// <summary>
    /// The second line of text is 0.16 shorter and shifted left by half of that, so both start at
    /// -0.36. The header's top edge meets the top of the sheet at 0.675.
    /// </summary>
    public static Shape Leaflet() => new Shape().At(0, (0, 0, 8), s => s
        .Box(Palette.Paper, 0, (1f, 1.35f, 0.04f))
        .Panel(Palette.TitleShade, (0, 0.57f, -0.03f), (1f, 0.21f))
        .Add(Spider(), (0, 0.12f, -0.04f), scale: 0.72f)
        .Repeat(2, (0, -0.16f, 0), (line, i) => line.Panel(Palette.LockedShade, (-0.08f * i, -0.34f, -0.03f), (0.72f - 0.16f * i, 0.07f))));

    /// <summary>
    /// The coin's face is at -0.1, so the dark disc at -0.11 and the spider at -0.13 lie in front
    /// of it.
    /// </summary>
    public static Shape Token() => new Shape()
        .Extrude(Paint.Rising(Palette.CoinShade, Palette.Coin), Outline.Star(0.75f, 0.64f, 12), 0, 0.2f)
        .Disc(Palette.Ink, (0, 0, -0.11f), 0.54f, sides: 18)
        .Add(Spider(), (0, 0, -0.13f), scale: 0.85f);

    /// <summary>An envelope of radius 1 with a web across its back.</summary>
    public static Shape Balloon() => new Shape()
        .Lathe(Paint.Rising(Palette.TitleShade, Palette.Title), 0,
            [(0.14f, -1.2f), (0.55f, -0.8f), (0.92f, -0.3f), (1f, 0.1f), (0.87f, 0.55f), (0.5f, 0.9f), (0, 1.02f)], 14)
        .Cone(Palette.TitleShade, (0, -1.32f, 0), (0, -1.05f, 0), 0.2f, sides: 8)
        .At((0, 0.08f, 0), (-90, 0, 0), web => web
            .Torus(Palette.White, (0, 0.95f, 0), 0.3f, 0.025f, sides: 8, tubeSides: 3)
            .Torus(Palette.White, (0, 0.81f, 0), 0.6f, 0.025f, sides: 8, tubeSides: 3)
            .Around(8, s => s.Tube(Palette.White, [(0, 1f, 0), (0, 0.95f, 0.3f), (0, 0.81f, 0.6f), (0, 0.68f, 0.74f)], 0.025f, sides: 3)));

    /// <summary>
    /// Looks towards negative Z from near its origin, so the caller places it on the surface it
    /// should stick out of. The red glass reaches 0.07 beyond the rim.
    /// </summary>
    static Shape Lens() => new Shape()
        .Cylinder(Palette.Ink, (0, 0, -0.1f), (0, 0, 0.05f), 0.25f)
        .Sphere(Palette.Danger.Glowing(), (0, 0, -0.1f), (0.15f, 0.15f, 0.07f), sides: 8);

    /// <summary>
    /// Three legs a side, stepped down by 0.15 and mirrored, make six. The body is only 0.08 deep
    /// to either side, and the eyes at -0.09 lie just in front of it.
    /// </summary>
    static Shape Spider() => new Shape()
        .Sphere(Palette.TitleShade, 0, (0.3f, 0.28f, 0.08f), sides: 10)
        .Mirrored(s => s
            .Disc(Venom.Glowing(), (0.11f, 0.05f, -0.09f), 0.06f, sides: 8)
            .Repeat(3, (0, -0.15f, 0), leg =>
                leg.Tube(Palette.TitleShade, [(0.2f, 0.12f, 0), (0.42f, 0.24f, 0), (0.54f, 0.08f, 0)], 0.035f, sides: 4)));
}
