/*
 * Builds the shapes of the mission pick-ups out of primitives. CollectablesModule takes them as
 * they are and hangs them at a fixed height, so they are modelled around the origin and not up
 * from the ground. The front is towards negative Z: labels and dials lie a little in front of the
 * surface they decorate, since at equal depth the two would flicker. Bands around a body are
 * slightly wider than the body for the same reason.
 */
namespace GubboRun.Content;

/// <summary>The things that missions send the runner to gather, each about 1.4 tall around its centre.</summary>
static class MissionItemModels
{
    static readonly Color Steel = Color.Hex("#b9bfd6");
    static readonly Color Wood = Color.Hex("#c07a3e");

    /// <summary>
    /// The front of the tile is at -0.15 and the inlay at -0.165. CollectablesModule adds the
    /// character in front of both, so moving the inlay forward can hide it.
    /// </summary>
    public static Shape LetterTile() => new Shape()
        .RoundBox(Paint.Shaded(Palette.Coin), 0, (1.35f, 1.35f, 0.3f), 0.14f)
        .Polygon(Paint.Rising(Palette.TitleShade, Palette.Title), Outline.RoundedRect(1.08f, 0.14f), (0, 0, -0.165f));

    /// <summary>
    /// The white band has a radius of 0.35 against the tank's 0.34. The dial is stacked forward in
    /// steps of 0.01: casing to -0.08, face at -0.09, needle at -0.1.
    /// </summary>
    public static Shape AirTank() => new Shape().At(0, (0, 0, -14), s => s
        .Capsule(Paint.Shaded(Palette.Action), (0, -0.4f, 0), (0, 0.15f, 0), 0.34f, sides: 12)
        .Cylinder(Palette.White, (0, -0.25f, 0), (0, -0.02f, 0), 0.35f, sides: 12)
        .Cylinder(Steel, (0, 0.42f, 0), (0, 0.66f, 0), 0.1f, sides: 8)
        .Cylinder(Palette.Danger, (0, 0.64f, 0), (0, 0.76f, 0), 0.22f, sides: 8)
        .Cylinder(Palette.Ink, (0.33f, 0.5f, -0.08f), (0.33f, 0.5f, 0.08f), 0.19f)
        .Disc(Palette.White.Glowing(), (0.33f, 0.5f, -0.09f), 0.14f)
        .Beam(Palette.Danger, (0.33f, 0.5f, -0.1f), (0.41f, 0.58f, -0.1f), 0.035f));

    /// <summary>
    /// The bars grow by 0.07 while their centres rise by half of that, 0.035, so they share a
    /// bottom edge: the first is 0.1 tall around -0.55 and the last 0.31 around -0.445, and both
    /// start at -0.6.
    /// </summary>
    public static Shape SignalBooster() => new Shape()
        .RoundBox(Paint.Shaded("#1cc2b5"), (0, -0.45f, 0), (0.9f, 0.55f, 0.45f), 0.12f)
        .Repeat(4, (0.16f, 0, 0), (s, i) => s.Panel(Palette.White.Glowing(), (-0.24f, -0.55f + i * 0.035f, -0.24f), (0.1f, 0.1f + i * 0.07f)))
        .Cylinder(Steel, (0, -0.2f, 0), (0, 0.3f, 0), 0.055f, sides: 6)
        .Sphere(Palette.Danger, (0, 0.35f, 0), 0.17f, sides: 8)
        .Mirrored(s => s
            .Tube(Palette.Energy.Glowing(), [(0.27f, 0.12f, 0), (0.36f, 0.35f, 0), (0.27f, 0.58f, 0)], 0.05f, sides: 4, steps: 3)
            .Tube(Palette.Energy.Glowing(), [(0.46f, -0.02f, 0), (0.6f, 0.35f, 0), (0.46f, 0.72f, 0)], 0.05f, sides: 4, steps: 3));

    /// <summary>
    /// The red band is 0.53 high and deep against the head's 0.5, so it shows on all four sides it
    /// wraps.
    /// </summary>
    public static Shape Sledgehammer() => new Shape().At(0, (0, 0, -32), s => s
        .Capsule(Wood, (0, -0.72f, 0), (0, 0.66f, 0), 0.09f, sides: 8)
        .Cylinder(Palette.Ink, (0, -0.72f, 0), (0, -0.36f, 0), 0.11f, sides: 8)
        .Box(Paint.Shaded(Steel), (0, 0.42f, 0), (1f, 0.5f, 0.5f), 0.09f)
        .Box(Palette.Danger, (0, 0.42f, 0), (0.28f, 0.53f, 0.53f), 0.06f));

    public static Shape Blueprint()
    {
        // The last point repeats the first, which closes the outline of the house.
        Xyz[] house = [(-0.36f, -0.32f, 0), (-0.36f, 0.08f, 0), (-0.06f, 0.36f, 0), (0.24f, 0.08f, 0), (0.24f, -0.32f, 0), (-0.36f, -0.32f, 0)];
        var shape = new Shape()
            .Extrude(Paint.Rising(Palette.ActionShade, "#2f8fe8"), [(-0.6f, 0.55f), (0.55f, 0.55f), (0.42f, 0.3f), (0.68f, 0.1f),
                (0.44f, -0.12f), (0.64f, -0.34f), (0.48f, -0.55f), (-0.6f, -0.55f)], 0, 0.06f)
            .Cylinder(Palette.Action, (-0.62f, -0.6f, -0.04f), (-0.62f, 0.6f, -0.04f), 0.13f, sides: 8)
            .Panel(Palette.White.Glowing(), (-0.06f, -0.2f, -0.05f), (0.16f, 0.24f));
        // Six points make five lines, so i + 1 stays within the array. The lines lie at -0.04, in
        // front of the sheet's face at -0.03.
        return shape.At((0, 0, -0.04f), s =>
            s.Repeat(house.Length - 1, 0, (line, i) => line.Beam(Palette.White.Glowing(), house[i], house[i + 1], 0.06f)));
    }

    /// <summary>
    /// The step of -0.08 and the start at 0.08 put the notes at 0.08, 0 and -0.08, turned by 24, 6
    /// and -12 degrees. The star lies 0.05 in front of its note's middle and the back of the next
    /// note 0.055, so the layers of one note do not poke through the next.
    /// </summary>
    public static Shape Banknotes() => new Shape()
        .Repeat(3, (0, 0, -0.08f), (fan, i) => fan.At((0, 0.12f - i * 0.1f, 0.08f), (0, 0, 24 - i * 18), s => s
        .Box(Palette.GoShade.Lighter(i * 0.1f), 0, (1.35f, 0.75f, 0.05f))
        .Polygon(Palette.Go.Lighter(0.2f + i * 0.1f), Outline.RoundedRect((1.14f, 0.56f), 0.1f), (0, 0, -0.035f))
        .Disc(Palette.GoShade, (0, 0, -0.042f), 0.22f)
        .Polygon(Palette.Paper, Outline.Star(0.15f, 0.07f), (0, 0, -0.05f))));

    /// <summary>
    /// The profile is given as radius and height, from the middle of the base up to the neck. It
    /// ends open at a radius of 0.15, and the wider cap, which starts a little lower, covers the
    /// hole.
    /// </summary>
    public static Shape WaterBottle() => new Shape().At(0, (0, 0, -14), s => s
        .Lathe(Paint.Rising(Palette.Action, "#b5f1ff"), 0,
            [(0, -0.7f), (0.28f, -0.7f), (0.35f, -0.6f), (0.35f, 0.2f), (0.28f, 0.38f), (0.15f, 0.52f)])
        .Cylinder(Palette.White, (0, -0.34f, 0), (0, 0.08f, 0), 0.365f, sides: 12)
        .Cylinder(Palette.ActionShade, (0, 0.5f, 0), (0, 0.74f, 0), 0.19f)
        .Polygon(Palette.ActionShade, [(0, 0.16f), (0.11f, -0.03f), (0.07f, -0.13f), (-0.07f, -0.13f), (-0.11f, -0.03f)],
            (0, -0.14f, -0.375f)));

    /// <summary>
    /// Two matches come from the mirrored part, but the flame is added outside it, so only the one
    /// on the positive X side burns. The flame's profile starts and ends at radius 0, which closes
    /// it at both ends.
    /// </summary>
    public static Shape Matches() => new Shape()
        .Box(Paint.Shaded(Palette.ActionShade), (0, -0.36f, 0), (1.1f, 0.66f, 0.4f), 0.05f)
        .Panel(Palette.Coin, (0, -0.36f, -0.21f), (0.72f, 0.38f))
        .Polygon(Palette.Danger, Outline.Star(0.15f, 0.07f), (0, -0.36f, -0.22f))
        .Mirrored(s => s
            .Beam("#f0c088", (0.12f, -0.1f, 0), (0.27f, 0.36f, 0), 0.1f)
            .Sphere(Palette.Danger, (0.28f, 0.4f, 0), (0.12f, 0.14f, 0.12f), sides: 8))
        .Lathe(Paint.Glowing(Paint.Rising("#ff8a2b", "#ffe66b")), (0.29f, 0.36f, 0),
            [(0, -0.06f), (0.17f, 0.04f), (0.19f, 0.18f), (0, 0.52f)], 8);

    /// <summary>
    /// Mirroring one bent strand gives a second that bends the other way. They cross twice, between
    /// 0.12 and -0.11 and back, and read as a helix. The strands run at about -0.25 so that they
    /// lie on the front of the round tube.
    /// </summary>
    public static Shape SampleTube() => new Shape().At(0, (0, 0, -18), s => s
        .Capsule(Paint.Glowing(Paint.Rising(Palette.GoShade, Palette.Go)), (0, -0.48f, 0), (0, 0.1f, 0), 0.27f)
        .Cylinder("#d6f6ff", (0, 0.16f, 0), (0, 0.5f, 0), 0.275f)
        .Cylinder(Palette.Title, (0, 0.48f, 0), (0, 0.74f, 0), 0.34f)
        .Mirrored(strand => strand.Tube(
            Palette.White.Glowing(), [(0.12f, 0.08f, -0.25f), (-0.11f, -0.2f, -0.26f), (0.12f, -0.48f, -0.25f)], 0.035f, sides: 4, steps: 4)));

    /// <summary>
    /// The mirrored part gives four toes from two. The three wisps start at -0.34 and step by 0.34,
    /// which centres them over the paw.
    /// </summary>
    public static Shape ScentTrail() => new Shape()
        .Sphere(Wood, (0, -0.48f, 0), (0.36f, 0.27f, 0.16f), sides: 10)
        .Mirrored(s => s
            .Sphere(Wood, (0.17f, -0.08f, 0), (0.14f, 0.17f, 0.12f), sides: 8)
            .Sphere(Wood, (0.46f, -0.25f, 0), (0.13f, 0.16f, 0.12f), sides: 8))
        .Repeat(3, (0.34f, 0, 0), s => s.Tube(
            Palette.Go.Glowing(), [(-0.34f, 0.18f, 0), (-0.27f, 0.38f, 0), (-0.41f, 0.58f, 0), (-0.34f, 0.78f, 0)], 0.07f, 0.04f, sides: 5,
                steps: 3));

    /// <summary>
    /// Ten slices of 36 degrees close the ring, and an even count is needed for the two colours to
    /// alternate across the seam as well. The core's profile repeats its first point to close the
    /// tube. The loose end is four boxes laid edge to edge from 0 to 0.8, level with the bottom of
    /// the roll.
    /// </summary>
    public static Shape TapeRoll() => new Shape()
        .At((-0.1f, 0.05f, 0), (90, 0, 0), s => s
            .Repeat(10, 0, (slice, i) => slice.Lathe(
                i % 2 == 0 ? Palette.Coin : Palette.Ink, 0, [(0.26f, -0.2f), (0.6f, -0.2f), (0.6f, 0.2f), (0.26f, 0.2f)], 2, (0, i * 36, 0),
                    degrees: 36f))
            .Lathe(Palette.Paper, 0, [(0.2f, -0.22f), (0.3f, -0.22f), (0.3f, 0.22f), (0.2f, 0.22f), (0.2f, -0.22f)]))
        .Repeat(4, (0.2f, 0, 0), (s, i) => s.Box(i % 2 == 0 ? Palette.Coin : Palette.Ink, (0.1f, -0.52f, 0), (0.2f, 0.08f, 0.38f)));
}
