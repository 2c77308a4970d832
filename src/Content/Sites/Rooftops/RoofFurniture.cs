/*
 * Builds the rooftop props, with their foot at y = 0. Each method takes no arguments and returns a
 * new Shape, so RooftopsLook can list it as a Func<Shape> in its prop table; CityBlock also sets
 * ChimneyStack on pitched roofs, and the corner piece reuses WaterTower and Vent. Fronts look
 * along negative z, so a detail laid over another needs a lower z.
 */
namespace GubboRun.Content;

/// <summary>What stands on the neighbouring roofs. The runner sees it end on, so the flat things stand across the road.</summary>
static class RoofFurniture
{
    const string Iron = "#5d4a8c", Zinc = "#d5cbeb", Brick = "#e07f66", Clay = "#ffab66", Wood = "#d9935c";

    static readonly Color[] Laundry = [Palette.White, Color.Hex("#7fd4ff"), Color.Hex("#ff9db8")];

    /// <summary>
    /// The coping spans y = 2.55 to 2.85, so it covers the open top of the block and carries the
    /// pots. The foot is open too and must rest on a roof or in it. Brick rows alternate between x
    /// = -0.35 and 0.35.
    /// </summary>
    public static Shape ChimneyStack() => new Shape()
        .Block(Paint.Shaded(Brick), 0, (1.6f, 2.6f, 1), omit: Side.Top | Side.Bottom)
        .Box(RooftopsLook.Coping, (0, 2.7f, 0), (1.9f, 0.3f, 1.3f))
        .Mirrored(s => s.Cylinder(Paint.Shaded(Clay), (0.42f, 2.85f, 0), (0.42f, 3.6f, 0), 0.28f, 0.2f, 5, capped: false))
        .Around(2, face => face.Repeat(3, (0, 0.7f, 0), (s, i) => s.Panel(Clay, (i % 2 * 0.7f - 0.35f, 0.6f, -0.53f), (0.55f, 0.24f))));

    /// <summary>
    /// The puffs grow as they drift: radius 0.3 at (0.15, 4.2), then 0.45 at (0.55, 5.15).
    /// </summary>
    public static Shape StovePipe() => new Shape()
        .Taper(Iron, 0, (0.9f, 0.5f, 0.9f), 0.5f)
        .Cylinder(Paint.Shaded(Zinc), 0, (0, 3, 0), 0.24f, sides: 6, capped: false)
        .Cone("#f27d8a", (0, 3.1f, 0), (0, 3.7f, 0), 0.6f, 6)
        .Repeat(2, (0.4f, 0.95f, 0), (s, i) => s.Sphere(Paint.Rising("#ffd0c9", Palette.White), (0.15f, 4.2f, 0), 0.3f + 0.15f * i, 8));

    public static Shape Aerial() => new Shape()
        .Taper(Iron, 0, (0.24f, 7, 0.24f), 0.08f)
        .Repeat(4, (0, 0.6f, 0), (s, i) =>
            s.Box(Iron, (0, 4.6f, 0), (2.4f - 0.45f * i, 0.1f, 0.1f), omit: Side.Left | Side.Right | Side.Top))
        .Sphere(Palette.Danger.Glowing(), (0, 7.1f, 0), 0.22f, 4);

    /// <summary>
    /// The profile runs out to the rim and back to the middle, which gives the bowl an outer and an
    /// inner face. The arm and ball share its tilted frame, so they lean with it.
    /// </summary>
    public static Shape Dish() => new Shape()
        .Taper(Iron, 0, (0.8f, 1.7f, 0.8f), 0.2f)
        .At((0, 2.1f, 0), (0, 0, 50), s => s
            .Lathe(Paint.Rising(Zinc, Palette.White), 0, [(0, -0.3f), (1.25f, 0.25f), (0, -0.15f)], 10)
            .Taper(Iron, 0, (0.14f, 1.1f, 0.14f), 0.05f)
            .Sphere(Palette.Danger, (0, 1.1f, 0), 0.17f, 4));

    public static Shape WashingLine()
    {
        const float Line = 3.3f;
        // Garment outlines hang down from y = 0, the edge that meets the line.
        Xy[] shirt =
            [(-0.55f, 0), (0.55f, 0), (0.55f, -0.4f), (0.32f, -0.4f), (0.32f, -1.1f), (-0.32f, -1.1f), (-0.32f, -0.4f), (-0.55f, -0.4f)];
        Xy[] shorts = [(-0.38f, 0), (0.38f, 0), (0.48f, -1.2f), (0.1f, -1.2f), (0, -0.5f), (-0.1f, -1.2f), (-0.48f, -1.2f)];
        // The shift of 0.6 keeps the near post on the building: RooftopsLook sets the prop 1.6 in
        // from the wall, and 1.6 + 0.6 - 1.9 leaves 0.3. Laundry needs a colour for each of the
        // three garments, or the index runs out of range.
        return new Shape().At((0.6f, 0, 0), line => line
            .Mirrored(s => s.Block(Iron, (1.9f, 0, 0), (0.14f, Line + 0.3f, 0.14f)))
            .Sheet(Palette.Paper, [(-1.9f, Line), (-1.9f, Line + 0.06f), (1.9f, Line + 0.06f), (1.9f, Line)], 0)
            .Repeat(3, (1.2f, 0, 0), (s, i) => s.Sheet(Paint.Glowing(Laundry[i]), i == 1 ? shorts : shirt, (-1.2f, Line, 0))));
    }

    public static Shape Vent() => new Shape()
        .Block(Paint.Shaded("#a9b4e6"), 0, (1.5f, 0.8f, 1.5f))
        .Lathe(Paint.Shaded(Zinc), (0, 0.8f, 0), [(0.35f, 0), (0.35f, 0.45f), (0.8f, 0.6f), (0.7f, 1.1f), (0, 1.35f)], 7);

    /// <summary>
    /// The legs lean in from 1.35 to 1 and end 0.1 inside the tub. Hoops and tub share eight sides;
    /// on a hoop with fewer, the flats would cut into the tub, which is just 0.03 narrower.
    /// </summary>
    public static Shape WaterTower() => new Shape().Faceted()
        .Around(4, s => s.Beam(Iron, (1.35f, 0, 1.35f), (1, 3.6f, 1), 0.2f))
        .Around(2, s => s.Mirrored(half => half.Sheet(Iron, [(-1.3f, 0.3f), (-1.3f, 0.5f), (1, 3.5f), (1, 3.3f)], (0, 0, 1.15f))))
        .Lathe(Paint.Shaded(Wood), (0, 3.5f, 0), [(0, 0), (1.75f, 0), (1.65f, 3.1f)], 8)
        .Repeat(2, (0, 1.6f, 0), s => s.Cylinder(Iron, (0, 4.1f, 0), (0, 4.3f, 0), 1.78f, sides: 8, capped: false))
        .Cone(Paint.Shaded("#4fb8b5"), (0, 6.6f, 0), (0, 8.2f, 0), 2.05f, 8);

    public static Shape StairHut() => new Shape()
        .Block(Paint.Shaded("#ffd9ad"), 0, (3, 3.4f, 3))
        .Taper(Paint.Shaded("#e8748a"), (0, 3.4f, 0), (3.6f, 1.3f, 3.6f), 0.8f)
        .Around(2, s => s
            .Polygon(Iron, Outline.Arch(1.4f, 2.5f, 4), (0, 0, -1.54f))
            .Disc(RooftopsLook.LitWindow, (0, 1.75f, -1.58f), 0.36f, sides: 6));

    public static Shape SunDeck() => new Shape()
        .Block(Palette.Paper, (0.5f, 0, 0), (0.1f, 2.8f, 0.1f))
        .Canopy(Color.Hex("#ff8f9c"), Palette.Paper, (0.5f, 2.6f, 0), 1.5f, 0.8f)
        .Block("#6fc9f0", (-0.45f, 0, 0), (0.8f, 0.5f, 1.5f))
        .Box("#6fc9f0", (-0.45f, 0.85f, 0.9f), (0.8f, 1.1f, 0.14f), turn: (25, 0, 0));

    public static Shape Garden() => new Shape()
        .Block(Paint.Shaded(Wood), 0, (1.5f, 0.7f, 2.8f))
        .Rock(Paint.Rising("#3fa66a", "#b5e06b"), (0, 1.5f, -0.6f), (0.9f, 1.1f, 0.9f), seed: 4, sides: 5)
        .Rock(Paint.Rising("#e86fa0", "#ffc2d6"), (-0.1f, 1.1f, 0.8f), 0.7f, seed: 6, sides: 5);

    /// <summary>
    /// The posts end at 3.6, which is 0.1 inside the board, whose lower edge is at 3.5.
    /// </summary>
    public static Shape Billboard() => new Shape()
        .Mirrored(s => s.Block(Iron, (1.5f, 0, 0), (0.22f, 3.6f, 0.22f)))
        .Box(Palette.Paper, (0, 5.2f, 0), (5, 3.4f, 0.3f))
        .Around(2, s => s
            .Panel(Paint.Glowing(Paint.Rising("#ff7fb0", "#8d6bff")), (0, 5.2f, -0.19f), (4.6f, 3))
            .Polygon(RooftopsLook.LitWindow, Outline.Star(1.15f, 0.52f), (-1.05f, 5.15f, -0.23f))
            .Repeat(3, (0, -0.65f, 0), (line, i) => line.Panel(Palette.White.Glowing(), (1.15f, 5.85f, -0.23f), (1.6f - 0.3f * i, 0.3f))));

    public static Shape Balloon()
    {
        // The envelope is made of one-sided lathe pieces of 45 degrees. The count must stay even,
        // or two gores of one colour would meet where the circle closes.
        const int Gores = 8;
        Xy[] envelope = [(0.45f, 1.5f), (1.9f, 3.6f), (2, 4.8f), (1.3f, 5.9f), (0, 6.3f)];
        return new Shape()
            .Around(Gores, (s, i) => s.Lathe(i % 2 == 0 ? Palette.Danger : Palette.Paper, 0, envelope, 1, degrees: 360f / Gores))
            .Box(Wood, (0, 0.3f, 0), (0.8f, 0.6f, 0.8f))
            .Mirrored(s => s.Sheet(Iron, [(0.3f, 0.6f), (0.4f, 1.6f), (0.48f, 1.6f), (0.38f, 0.6f)], 0));
    }
}
