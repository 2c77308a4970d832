/*
 * Each public method but Wheel builds one fitting as a new Shape; Wheel adds a handwheel to a
 * Shape it is given, and the drain's obstacles use it too. Parts that are easier to draw facing -Z
 * or standing upright are built that way and then turned, so that they point out from the wall.
 * Heights come from LedgeY and WaterY, so fittings follow the ledge and the water if those move.
 */
using static GubboRun.Content.DrainVault;

namespace GubboRun.Content;

/// <summary>The drain's plumbing. A fitting has its origin on the wall, at the road's height, and sticks out to -X.</summary>
static class DrainFittings
{
    /// <summary>
    /// Colours are kept as text and go straight into calls that accept it. Wheel takes a Color, so
    /// Valve converts with Color.Hex first.
    /// </summary>
    public const string Copper = "#f2a879", Iron = "#33507a";

    const string Lilac = "#b0a3ee", Brass = "#f5d889", Rose = "#ff8f96", Gloom = "#173a57";

    /// <summary>A handwheel that faces the runner.</summary>
    public static Shape Wheel(this Shape shape, Color colour, Xyz centre, float radius) => shape
        .Ring(colour, colour, centre, 0.72f * radius, radius, sides: 10)
        .Panel(colour, centre, (1.6f * radius, 0.2f * radius))
        .Panel(colour, centre, (0.2f * radius, 1.6f * radius))
        .Disc(Palette.Paper, centre with { Z = centre.Z - 0.03f }, 0.24f * radius, sides: 6);

    /// <summary>
    /// The pipe is built upright and turned by 90 degrees about Z, so its height of 1.5 becomes its
    /// reach towards -X. The dark disc at 1.48 sits just inside the mouth. The water starts at X
    /// -1.2, within the pipe, so that its open end is hidden, and the foam covers the spot where it
    /// lands.
    /// </summary>
    public static Shape Outfall() => new Shape()
        .At((0, 3.9f, 0), (0, 0, 90), s => s
            .Lathe(Paint.Shaded(Lilac), 0, [(0.85f, 0), (0.85f, 1.1f), (1.05f, 1.1f), (1.05f, 1.5f), (0.75f, 1.5f)], 8)
            .Disc(Gloom, (0, 1.48f, 0), 0.78f, Side.Top, 8))
        .Tube(Paint.Rising(Foam, Water), [(-1.2f, 3.6f, 0), (-1.85f, 3.35f, 0), (-2.2f, 2.2f, 0), (-2.3f, WaterY, 0)], 0.42f, 0.5f, 5)
        .Rock(Foam, (-2.3f, WaterY + 0.1f, 0), (0.9f, 0.5f, 1.1f), seed: 3, roughness: 0.3f, sides: 5);

    /// <summary>
    /// Built facing -Z, then turned to face -X. The first and last bars (i % 3 == 0) are 2 long and
    /// the inner two 2.6, to follow the round opening.
    /// </summary>
    public static Shape Grate() => new Shape().At((0, 4.6f, 0), (0, 90, 0), s => s
        .Cylinder(Paint.Shaded(Brass), 0, (0, 0, -0.5f), 1.6f, sides: 10)
        .Disc(Gloom, (0, 0, -0.53f), 1.3f, sides: 10)
        .Repeat(4, (0.56f, 0, 0), (bar, i) => bar.Panel(Brass, (-0.84f, 0, -0.56f), (0.2f, i % 3 == 0 ? 2 : 2.6f)))
        .Polygon("#63d67f", [(-0.9f, 0), (0.9f, 0), (0.7f, -1.3f), (0.35f, -0.5f), (0, -1.9f), (-0.4f, -0.6f), (-0.7f, -1.1f)],
            (0, -1.2f, -0.58f)));

    /// <summary>
    /// The rungs are 1.2 long and end at the middle of the rails, so their end faces are hidden and
    /// left out. The seven run from Y 1.3 to 6.7.
    /// </summary>
    public static Shape Ladder() => new Shape().At(0, (0, 90, 0), ladder => ladder
        .Mirrored(s => s.Block(Brass, (0.6f, LedgeY, -0.6f), (0.16f, 7, 0.2f), omit: Side.Top | Side.Bottom))
        .Repeat(7, (0, 0.9f, 0), s => s.Box(Brass, (0, 1.3f, -0.6f), (1.2f, 0.14f, 0.14f), omit: Side.Left | Side.Right | Side.Back)));

    /// <summary>
    /// Around gives the pipe a wheel on both sides, so it can be seen from either direction along
    /// the road.
    /// </summary>
    public static Shape Valve() => new Shape().At((-0.7f, 0, 0), valve => valve
        .Cylinder(Paint.Shaded(Copper), (0, LedgeY, 0), (0, 8, 0), 0.42f, sides: 6, capped: false)
        .Cylinder(Brass, (0, 2.5f, 0), (0, 3.9f, 0), 0.62f, sides: 6)
        .Around(2, s => s.Wheel(Color.Hex(Rose), (0, 3.2f, -0.7f), 0.9f)));

    /// <summary>
    /// The dial's layers start at Z -1.12, just outside the boiler's radius of 1.1; a fatter boiler
    /// would swallow them.
    /// </summary>
    public static Shape Boiler() => new Shape().At((-0.5f, LedgeY, 0), boiler => boiler
        .Lathe(Paint.Shaded(Copper), 0, [(0.8f, 0), (1.1f, 0.5f), (1.1f, 3.2f), (0.25f, 4), (0.25f, 7.4f)], 8)
        .Around(2, s => s
            .Disc(Iron, (-0.05f, 2.3f, -1.12f), 0.66f, sides: 8)
            .Disc(Palette.Paper.Glowing(), (-0.05f, 2.3f, -1.15f), 0.52f, sides: 8)
            .Polygon(Palette.Danger, [(-0.1f, -0.05f), (0.3f, 0.36f), (0.05f, -0.12f)], (-0.05f, 2.3f, -1.18f))));

    /// <summary>
    /// The frame's front lies at -0.45 in its own space (-0.2 - 0.5 / 2), followed by the lit
    /// opening at -0.48 and the bars at -0.52.
    /// </summary>
    public static Shape Doorway() => new Shape().At((0, LedgeY, 0), (0, 90, 0), s => s
        .Extrude(Paint.Shaded("#b4ecdc"), Outline.Arch(3.4f, 4.8f), (0, 0, -0.2f), 0.5f)
        .Polygon(Paint.Glowing(Paint.Rising("#ffe9a1", "#f0a45c")), Outline.Arch(2.5f, 4.3f), (0, 0, -0.48f))
        .Repeat(3, (0.65f, 0, 0), bar => bar.Panel(Iron, (-0.65f, 2.05f, -0.52f), (0.16f, 4.1f))));

    /// <summary>
    /// The pipe leaves the wall at Y 6.4 and bends down into the water, so its lower end needs no
    /// finish. The collars sit on the straight part, at X -1.5.
    /// </summary>
    public static Shape Siphon() => new Shape()
        .Tube(Paint.Shaded(Lilac), [(0, 6.4f, 0), (-0.9f, 6.4f, 0), (-1.5f, 5.8f, 0), (-1.5f, WaterY, 0)], 0.42f)
        .Repeat(2, (0, 3, 0), s => s.Cylinder(Palette.Paper, (-1.5f, 1.2f, 0), (-1.5f, 1.55f, 0), 0.58f, sides: 6));

    /// <summary>
    /// The third drum stands at LedgeY + 1.5, on top of the other two; 1.5 is the height of
    /// DrawDrum, and both must change together.
    /// </summary>
    public static Shape Drums() => new Shape()
        .Repeat(2, (0, 0, 1.3f), (s, i) => s.At((-0.6f, LedgeY, -0.65f), drum => DrawDrum(drum, i == 0 ? Rose : Brass)))
        .At((-0.6f, LedgeY + 1.5f, 0), s => DrawDrum(s, Lilac));

    /// <summary>
    /// Unlike the wall fittings, this one and the duck are built about their own origin and do not
    /// reach out to -X.
    /// </summary>
    public static Shape LilyPads() => new Shape()
        .Disc("#4fc76a", (0.2f, 0.05f, 0.3f), 0.6f, Side.Top, 7)
        .Disc("#86e065", (-0.4f, 0.05f, -0.5f), 0.4f, Side.Top, 6)
        .Lathe(Paint.Rising(Rose, Palette.White), (0.2f, 0.05f, 0.3f), [(0.1f, 0), (0.34f, 0.36f), (0, 0.2f)], 5);

    public static Shape Duck() => new Shape()
        .Dome("#ffe066", 0, (0.55f, 0.6f, 0.75f), 7)
        .Sphere("#ffe066", (0, 0.85f, -0.35f), 0.38f, 6)
        .Cone("#ff8a2b", (0, 0.8f, -0.6f), (0, 0.78f, -1), 0.18f, 4)
        .Mirrored(s => s.Disc(Palette.Ink, (0.35f, 0.95f, -0.42f), 0.07f, Side.Right, 5));

    /// <summary>It spans the road, about its middle.</summary>
    public static Shape OverheadMain()
    {
        // The lamp is the lowest part: it ends at Y - 0.7, only 0.05 above Headroom, so neither
        // may be lowered without cutting into that height.
        const float Y = RoadGrid.Headroom + 0.75f;
        return new Shape()
            .Cylinder(Paint.Shaded(Copper), (-5.5f, Y, 0), (5.5f, Y, 0), 0.55f, sides: 6, capped: false)
            .Mirrored(s => s.Cylinder(Brass, (1.9f, Y, 0), (2.3f, Y, 0), 0.72f, sides: 6))
            .Box(Lamplight, (0, Y - 0.45f, 0), (2.2f, 0.5f, 1.3f));
    }

    static void DrawDrum(Shape shape, string colour) => shape
        .Lathe(Paint.Shaded(colour), 0, [(0.58f, 0), (0.58f, 1.5f), (0, 1.5f)], 7)
        .Cylinder(Palette.Paper, (0, 0.6f, 0), (0, 0.9f, 0), 0.6f, sides: 7, capped: false);
}
