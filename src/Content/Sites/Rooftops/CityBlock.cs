/*
 * Draws the buildings beside the roof run, each from a record of sizes and colours. Draw raises
 * three walls from far below the road up to Top, sets windows in them, closes them with a flat or
 * pitched roof and then fades the result into the haze. RooftopsLook registers both lists as props
 * and picks from them to line the road, and membership of Towers also changes how a block is
 * drawn.
 */
using Enums;
using static Enums.LaneObjectType;

namespace GubboRun.Content;

/// <summary>
/// The top of a building whose foot is lost in the haze. Its origin is the middle of the side nearest to the road, at the road's height.
/// </summary>
sealed record CityBlock(LaneObjectType Prop, float Length, float Top, string Wall, string Roof, bool IsPitched = false)
{
    /// <summary>
    /// Shortest must match the smallest Length in Neighbours, and two blocks need that length:
    /// RooftopsLook.Dress leaves out the block it has just placed, and with 6 to 9 units left these
    /// two are its whole choice.
    /// </summary>
    public const float Drop = 20, Shortest = 6;

    const float Width = 7.5f, Storey = 2.6f, Bay = 2.4f;

    static readonly Color DarkWindow = Color.Hex("#6a52a8");

    public static IReadOnlyList<CityBlock> Neighbours { get; } =
    [
        new(Prop_Building_1_L, 12, -0.5f, "#f29a80", "#e6b9b0"),
        new(Prop_Building_2_L, 9, 1.4f, "#b59af0", "#cdb4e0"),
        new(Prop_Building_3_L, 12, -1.6f, "#ffc978", "#8fc7c4"),
        new(Prop_Building_4_L, 6, 0.5f, "#7fd1c7", "#f0c9a8"),
        new(Prop_Building_5_L, 9, -0.8f, "#ffe0b8", "#f07f62", IsPitched: true),
        new(Prop_Building_6_L, 6, 0.3f, "#f7a8c0", "#58b5b8", IsPitched: true),
    ];

    /// <summary>The second row, paler for its distance.</summary>
    public static IReadOnlyList<CityBlock> Towers { get; } =
    [
        new(Prop_Building_7_L, 7, 8, "#d98fae", "#b877b8", IsPitched: true),
        new(Prop_Building_8_L, 8, 11, "#bf8fcf", "#e0b0cc"),
        new(Prop_Building_9_L, 8, 5, "#f0a08f", "#f5c2ad"),
    ];

    /// <summary>
    /// Records compare by value, so moving an entry from one list to the other is enough to change
    /// its storeys, coping and roof.
    /// </summary>
    bool IsTower => Towers.Contains(this);

    public Shape Draw()
    {
        var shape = new Shape();
        var wall = Color.Hex(Wall);
        shape.Slab(Paint.Rising(wall.Mix(DarkWindow, 0.45f), wall), (0, -Drop, -Length / 2), (Width, Top, Length / 2),
            omit: Side.Top | Side.Bottom | Side.Right);
        DrawWindows(shape);
        if (IsPitched)
            DrawPitchedRoof(shape, wall);
        else
            DrawFlatRoof(shape);
        // Recolouring comes last so that windows and roof fade with the walls. The mix is 0 at y =
        // -8, 0.5 at -14 and 1 at -Drop.
        return shape.Recolor((point, colour) => colour.Mix(RooftopsLook.Haze.Glowing(), Maths.InverseLerp(-8, -Drop, point.Y)));
    }

    void DrawWindows(Shape shape)
    {
        // Seeding with the prop gives a building the same lit windows whenever it is drawn.
        var random = new Random((int)Prop);
        void Row(Shape face, float width, float y)
        {
            var bays = (int)(width / Bay);
            for (var bay = 0; bay < bays; bay++)
            {
                var glass = random.Next(5) < 3 ? RooftopsLook.LitWindow : DarkWindow;
                // Bays are centred on the face: a width of 7.5 holds three, at -2.4, 0 and 2.4.
                face.Panel(glass, ((bay - (bays - 1) / 2f) * Bay, y, -0.05f), (1.1f, 1.4f));
            }
        }

        for (var storey = 0; storey < (IsTower ? 4 : 2); storey++)
        {
            var y = Top - 1.5f - storey * Storey;
            shape.At((Width / 2, 0, 0), middle => middle.Around(2, end => end.At((0, 0, -Length / 2), s => Row(s, Width, y))));
            if (y > 0 || IsTower)
                shape.At(0, (0, 90, 0), s => Row(s, Length, y));
        }
    }

    void DrawFlatRoof(Shape shape)
    {
        const float Rim = 0.35f;
        var (half, coping) = (Length / 2 + 0.15f, IsTower ? Color.Hex(Roof) : RooftopsLook.Coping);
        // One coping runs along the road side and one along each end. The step of 2 * half - Rim
        // sets the second end flush with its edge, 11.95 on for a Length of 12.
        shape.Panel(Roof, (Width / 2, Top, 0), (Width, Length), Side.Top)
            .Slab(coping, (-0.15f, Top - 0.25f, -half), (Rim, Top + Rim, half), omit: Side.Bottom | Side.Right)
            .Repeat(2, (0, 0, 2 * half - Rim), s =>
                s.Slab(coping, (Rim, Top - 0.25f, -half), (Width, Top + Rim, Rim - half), omit: Side.Bottom | Side.Left | Side.Right));
        if (IsTower)
            shape.Block(Wall, (Width / 2, Top, 0), (4, 2.4f, 4)).Taper(Roof, (Width / 2, Top + 2.4f, 0), (0.7f, 4, 0.7f), 0);
    }

    void DrawPitchedRoof(Shape shape, Color wall)
    {
        const float Rise = 3.6f;
        const int Courses = 4;
        var tiles = Color.Hex(Roof);
        if (IsTower)
        {
            shape.Taper(Paint.Shaded(tiles), (Width / 2, Top, 0), (Width + 0.6f, 1.6f * Rise, Length + 0.6f), 0);
            return;
        }

        // Runs from the eave to the ridge on the road side, the one slope drawn: course 2 of 4
        // gives x = 1.75 and y = Top + 1.8.
        Xy Slope(int course) => (float.Lerp(-0.25f, Width / 2, (float)course / Courses), Top + Rise * course / Courses);
        for (var course = 0; course < Courses; course++)
            shape.Strip(Paint.Shaded(tiles, 0.25f), Slope(course), Slope(course + 1), -Length / 2, Length / 2);
        // The chimney's foot is open, so it has to start inside the roof: under its lower edge, at
        // x = 1.1, the slope is at Top + 1.215, just above the foot at Top + 1.2.
        shape.At((Width / 2, Top, 0), middle => middle.Around(2, end => end
                .Polygon(wall, [(-Width / 2, 0), (0, Rise), (Width / 2, 0)], (0, 0, -Length / 2))
                .Disc(RooftopsLook.Coping, (0, 1.4f, -Length / 2 - 0.04f), 0.85f, sides: 8)
                .Disc(RooftopsLook.LitWindow, (0, 1.4f, -Length / 2 - 0.08f), 0.6f, sides: 8)
                .Mirrored(s => s.Beam(RooftopsLook.Coping, (Width / 2 + 0.2f, 0, -Length / 2), (0, Rise + 0.05f, -Length / 2), 0.35f))))
            .Add(RoofFurniture.ChimneyStack(), (1.9f, Top + 1.2f, Length / 5));
    }
}
