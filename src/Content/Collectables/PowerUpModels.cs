/*
 * Builds the power-up shapes from primitives, mostly for CollectablesModule, which hangs them in
 * the air or, for the launch pad, sets one on the ground. Some shapes are parts of others: Magnet
 * tilts UprightMagnet, SuperGlove wraps Glove, and DoubleCoins uses StarCoin twice. A change to
 * one of these parts therefore shows in more than one place. The front is towards negative Z.
 */
namespace GubboRun.Content;

/// <summary>The power-ups, each about 1.4 tall around its centre and drawn after its icon on the HUD.</summary>
static class PowerUpModels
{
    static readonly Color Steel = Color.Hex("#e6e9f5");
    static readonly Color Teal = Color.Hex("#1cc2b5");

    public static Shape Magnet() => new Shape().Add(UprightMagnet(), turn: (0, 0, -24));

    /// <summary>
    /// Kept apart from the tilted Magnet because the worn magnet needs it without the tilt. The
    /// steel tips start at 0.28, just below the ends of the tube at 0.3, and are slightly thicker,
    /// so no gap shows.
    /// </summary>
    public static Shape UprightMagnet() => new Shape()
        .Tube(Paint.Shaded(Palette.Danger), [(-0.42f, 0.3f, 0), (-0.42f, -0.1f, 0), (-0.3f, -0.4f, 0), (0, -0.52f, 0), (0.3f, -0.4f, 0),
            (0.42f, -0.1f, 0), (0.42f, 0.3f, 0)], 0.21f, sides: 10, steps: 2)
        .Mirrored(s => s.Cylinder(Steel, (0.42f, 0.28f, 0), (0.42f, 0.62f, 0), 0.225f));

    /// <summary>
    /// The bars of the plus are 0.16 and 0.17 deep, so their faces do not coincide where they
    /// cross.
    /// </summary>
    public static Shape DoubleCoins() => new Shape()
        .Add(StarCoin(), (0.27f, 0.22f, 0.12f))
        .Add(StarCoin(), (-0.27f, -0.18f, -0.12f))
        .At((0.52f, -0.45f, -0.2f), s => s.Box(Palette.Go, 0, (0.52f, 0.18f, 0.16f), 0.04f).Box(Palette.Go, 0, (0.18f, 0.52f, 0.17f), 0.04f));

    public static Shape SpringShoe()
    {
        // 29 points, 45 degrees apart, make 28 steps or three and a half turns. The coil climbs
        // from -0.62 to 0.024, so its upper end is hidden in the sole, whose underside is at
        // -0.01.
        Xyz[] coil = [.. Enumerable.Range(0, 29)
            .Select(i => new Xyz(0.3f * MathF.Cos(i * MathF.PI / 4f), -0.62f + i * 0.023f, 0.3f * MathF.Sin(i * MathF.PI / 4f)))];
        return new Shape()
            .Tube(Steel, coil, 0.06f, sides: 5)
            .Cylinder(Palette.Ink, (0, -0.74f, 0), (0, -0.63f, 0), 0.4f)
            .RoundBox(Palette.White, (0.08f, 0.08f, 0), (1.2f, 0.18f, 0.6f), 0.08f)
            .RoundBox(Paint.Shaded(Teal), (-0.2f, 0.44f, 0), (0.58f, 0.62f, 0.52f), 0.16f)
            .Dome(Teal, (0.2f, 0.15f, 0), (0.46f, 0.36f, 0.27f), sides: 10)
            .Torus(Palette.White, (-0.2f, 0.74f, 0), 0.21f, 0.07f, sides: 10, tubeSides: 4)
            .Repeat(2, (0.15f, -0.05f, 0), s => s.Box(Palette.White, (0.2f, 0.5f, 0), (0.06f, 0.05f, 0.34f)));
    }

    /// <summary>
    /// Each layer bulges further forward than the one behind it: the white to -0.26, the iris to
    /// -0.31, the pupil to -0.34, and the glint lies at -0.35. Making one deeper can swallow the
    /// next.
    /// </summary>
    public static Shape Eye() => new Shape()
        .Extrude(Paint.Shaded(Teal), Outline.Circle(0.72f, 18), 0, 0.24f, 0.07f)
        .Sphere(Palette.White, 0, (0.58f, 0.38f, 0.26f), sides: 14)
        .Sphere(Palette.ActionShade, (0, 0, -0.17f), (0.29f, 0.29f, 0.14f))
        .Sphere(Palette.Ink, (0, 0, -0.25f), (0.15f, 0.15f, 0.09f), sides: 8)
        .Disc(Palette.White.Glowing(), (-0.09f, 0.1f, -0.35f), 0.06f, sides: 8);

    public static Shape Glove() => new Shape().At(0, (0, 0, -18), s => s
        .RoundBox(Paint.Shaded(Palette.Danger), (0.04f, 0.2f, 0), (0.9f, 0.98f, 0.72f), 0.34f, steps: 2)
        .Capsule(Palette.Danger.Lighter(0.12f), (-0.3f, -0.1f, -0.2f), (-0.47f, 0.15f, -0.22f), 0.2f, sides: 8)
        .Cylinder(Palette.Paper, (0.04f, -0.62f, 0), (0.04f, -0.24f, 0), 0.35f, 0.32f)
        .Torus(Palette.Coin, (0.04f, -0.3f, 0), 0.33f, 0.06f, sides: 10, tubeSides: 4));

    /// <summary>
    /// The burst is behind and the glove in front: the front of the large star is at 0.07, the
    /// glowing star at 0.05 and the glove's centre at -0.15.
    /// </summary>
    public static Shape SuperGlove() => new Shape()
        .Extrude(Paint.Rising(Palette.CoinShade, Palette.Coin), Outline.Star(0.95f, 0.66f, 10), (0, 0, 0.15f), 0.16f)
        .Polygon(Palette.Coin.Lighter(0.5f).Glowing(), Outline.Star(0.76f, 0.54f, 10), (0, 0, 0.05f))
        .Add(Glove(), (0, 0, -0.15f), scale: 0.72f);

    /// <summary>
    /// The outline runs once around the zigzag, and the order of its points matters. CheckpointGate
    /// uses this shape too, for its floating bolt and its badge.
    /// </summary>
    public static Shape Bolt() => new Shape().Extrude(
        Paint.Glowing(Paint.Rising(Palette.Action, Palette.Energy.Lighter(0.4f))),
        [(0.28f, 0.75f), (0.1f, 0.16f), (0.46f, 0.16f), (-0.28f, -0.75f), (-0.1f, -0.14f), (-0.46f, -0.14f)],
        0,
        0.24f);

    /// <summary>
    /// The deform ripples only what lies below zero, since the Max is 0 above it, and grows towards
    /// the hem: at -0.52 the wave is about 0.036 high. The collar and the star are added
    /// afterwards, so they keep their shape.
    /// </summary>
    public static Shape Cape() => new Shape()
        .Faceted()
        .Lathe(Paint.Rising(Palette.DangerShade, Palette.Danger), (0, 0.1f, 0),
            [(0, -0.55f), (0.8f, -0.62f), (0.52f, 0.05f), (0.24f, 0.6f)], 10, scale: (1, 1, 0.42f))
        .Deform(p => p with { Y = p.Y + 0.07f * MathF.Cos(p.X * 9f) * MathF.Max(0f, -p.Y) })
        .Smooth()
        .Torus(Palette.Coin, (0, 0.72f, 0), 0.24f, 0.08f, (-20, 0, 0), sides: 10, tubeSides: 5)
        .Extrude(Palette.Coin.Glowing(), Outline.Star(0.3f, 0.14f), (0, 0.05f, -0.27f), 0.08f, turn: (12, 0, 0));

    /// <summary>
    /// Unlike the floating models, this one stands on the origin. Its markings lie at 0.16, just
    /// above the top at 0.14.
    /// </summary>
    public static Shape LaunchPad() => new Shape()
        .Cylinder(Palette.TitleShade, 0, (0, 0.14f, 0), 1.05f, 0.95f, sides: 16)
        .Ring(Palette.Energy.Glowing(), Palette.Energy.Glowing(), (0, 0.16f, 0), 0.62f, 0.82f, Side.Top)
        .Polygon(Palette.Coin.Glowing(), Outline.Star(0.5f, 0.22f), (0, 0.16f, 0), Side.Top);

    static Shape StarCoin() => new Shape()
        .Extrude(Palette.CoinShade, Outline.Circle(0.5f, 16), 0, 0.16f, 0.04f)
        .Disc(Palette.Coin.Glowing(), (0, 0, -0.09f), 0.41f, sides: 16)
        .Polygon(Palette.Paper.Glowing(), Outline.Star(0.28f, 0.13f), (0, 0, -0.11f));
}
