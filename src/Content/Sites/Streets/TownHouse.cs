/*
 * Describes the town's houses as data and builds their shapes from it. Draw is the full house: it
 * is modelled with its front facing -Z and its width along X, then turned so that the front faces
 * -X, towards the road, and the width runs along the street. The walls go up first, then a row of
 * panes for each storey, the shop and the roof, all measured from ShopHeight, StoreyHeight and
 * Bay. DrawFromAfar is a simpler version with its own fixed size, and DrawTurret is a separate
 * corner house that shares the colours and panes.
 */
using Enums;
using static Enums.LaneObjectType;

namespace GubboRun.Content;

/// <summary>One of the town's houses: a shop below, flats above. Its origin is the foot of the middle of its front.</summary>
sealed record TownHouse(LaneObjectType Prop, float Width, int Storeys, string Wall, string Awning, TownHouse.Top Roof)
{
    const float Depth = 4.5f;
    const float ShopHeight = 4.4f;
    const float StoreyHeight = 3;
    /// <summary>
    /// Windows, door and shop are laid out in bays of this width, so a house's Width must be a
    /// multiple of it.
    /// </summary>
    const float Bay = 3;
    const string Mint = "#8fe0c8", Coral = "#ff9d85", Lilac = "#b3a8f0", Butter = "#ffd980", Sky = "#94ccf7", Rose = "#f7b1d0";
    const string Red = "#ff5f6d", Teal = "#1fc2b0", Violet = "#8d6bff", Orange = "#ff9f2e";

    static readonly Color Trim = Color.Hex("#fff8e8");
    static readonly Paint Glass = Paint.Rising("#3f74c9", "#6fb1f2"), ShopGlass = Paint.Rising("#35509c", "#5b8fdb");

    public enum Top
    {
        Flat,
        Gable,
        Pitched,
    }

    /// <summary>
    /// Each Prop must be unique, because StreetsLook uses it as a dictionary key. Keep at least two
    /// houses of width 3 with different walls: they fill the last gap in a row without repeating
    /// the neighbour's colour.
    /// </summary>
    public static IReadOnlyList<TownHouse> All { get; } =
    [
        new(Prop_Building_1, 12, 3, Mint, Red, Top.Flat),
        new(Prop_Building_2, 12, 2, Coral, Teal, Top.Pitched),
        new(Prop_Building_3, 12, 3, Lilac, Teal, Top.Flat),
        new(Prop_Building_4, 12, 2, Butter, Violet, Top.Flat),
        new(Prop_Building_5, 9, 3, Sky, Orange, Top.Pitched),
        new(Prop_Building_6, 9, 2, Rose, Violet, Top.Gable),
        new(Prop_Building_7, 9, 4, Coral, Violet, Top.Flat),
        new(Prop_Building_8, 9, 2, Mint, Orange, Top.Pitched),
        new(Prop_Building_1_Left, 6, 3, Butter, Red, Top.Gable),
        new(Prop_Building_2_Left, 6, 2, Sky, Red, Top.Gable),
        new(Prop_Building_3_Left, 6, 4, Lilac, Orange, Top.Flat),
        new(Prop_Building_4_Left, 3, 2, Rose, Teal, Top.Gable),
        new(Prop_Building_5_Left, 3, 3, Mint, Violet, Top.Flat),
    ];

    float Height => ShopHeight + Storeys * StoreyHeight;

    Color Colour => Color.Hex(Wall);

    /// <summary>
    /// Roof tiles are the awning's colour, mixed a little over halfway to a dusky pink.
    /// </summary>
    Paint Tiles => Paint.Shaded(Color.Hex(Awning).Mix(Color.Hex("#c98f9c"), 0.55f));

    /// <summary>The round house on the corner of a crossing.</summary>
    public static void DrawTurret(Shape shape)
    {
        const float Radius = 4.9f, Eaves = ShopHeight + 3 * StoreyHeight;
        const int Faces = 10;
        // The distance from the axis to the middle of a flat face, about 4.66 for a radius of 4.9.
        // Windows placed at the full radius would float in front of the wall.
        var inset = Radius * MathF.Cos(MathF.PI / Faces);
        shape.Faceted()
            .Cylinder(Paint.Shaded(Butter, 0.12f), 0, (0, Eaves, 0), Radius, sides: Faces, capped: false)
            .Cylinder(Trim, (0, ShopHeight - 0.2f, 0), (0, ShopHeight + 0.15f, 0), Radius + 0.25f, sides: Faces)
            .Cylinder(Trim, (0, Eaves - 0.3f, 0), (0, Eaves + 0.2f, 0), Radius + 0.4f, sides: Faces)
            .Cone(Paint.Shaded(Red), (0, Eaves + 0.2f, 0), (0, Eaves + 5, 0), Radius + 0.3f, Faces)
            .Around(Faces, face => face.At((0, 0, -inset), s => s
                .Panel(Trim, (0, 2, -0.04f), (2.3f, 2.9f))
                .Panel(ShopGlass, (0, 2, -0.08f), (1.9f, 2.5f))
                .Repeat(3, (0, StoreyHeight, 0), row => DrawPane(row, 0, ShopHeight + 1.5f))));
    }

    public Shape Draw() => new Shape().At(0, (0, 90, 0), DrawFacingTheRunner).Grounded(3, 0.12f);

    /// <summary>Walls, a roof and the top windows on the +Z side, about the middle of its foot.</summary>
    public void DrawFromAfar(Shape shape)
    {
        // Every house is 7 wide and deep here, whatever its Width, and its height leaves out the
        // shop. A flat-roofed house gets a ridged roof too, turned like a pitched one. The -Z wall
        // is omitted, so this is only fit to be seen from the other sides.
        const float Size = 7;
        var height = Storeys * StoreyHeight;
        shape.Block(Paint.Shaded(Colour), 0, (Size, height, Size), omit: Side.Bottom | Side.Top | Side.Front)
            .Roof(Tiles, (0, height, 0), (Size + 0.6f, 2.4f, Size + 0.6f), (0, Roof == Top.Gable ? 0 : 90, 0))
            .Mirrored(s => s.Panel(Glass, (1.6f, height - 1.7f, Size / 2 + 0.05f), (1.4f, 1.7f), Side.Back));
    }

    /// <summary>
    /// The glass sits a little further out than its frame, towards -Z, so that the two don't
    /// flicker in one plane. The shop's panels are layered in the same way.
    /// </summary>
    static void DrawPane(Shape shape, float x, float y) => shape
        .Panel(Trim, (x, y, -0.04f), (1.6f, 1.95f))
        .Panel(Glass, (x, y, -0.08f), (1.25f, 1.6f));

    void DrawFacingTheRunner(Shape shape)
    {
        shape.Slab(Paint.Rising(Colour.Darker(0.06f), Colour.Lighter(0.1f)), (-Width / 2, 0, 0), (Width / 2, Height, Depth),
            omit: Side.Bottom)
            .Box(Trim, (0, ShopHeight, -0.1f), (Width, 0.3f, 0.25f), omit: Side.Back);
        for (var storey = 0; storey < Storeys; storey++)
            DrawStorey(shape, ShopHeight + storey * StoreyHeight + 1.5f);
        DrawShop(shape);
        DrawRoof(shape);
    }

    void DrawStorey(Shape shape, float y)
    {
        // Starts half a bay in from the left end: a width of 12 gives panes at -4.5, -1.5, 1.5 and
        // 4.5, and a width of 3 gives one at 0.
        for (var x = (Bay - Width) / 2; x < Width / 2; x += Bay)
            DrawPane(shape, x, y);

        // The ends show wherever a neighbour is lower.
        if (y > ShopHeight + 2 * StoreyHeight)
            shape.Mirrored(end => end.At((Width / 2, 0, Depth / 2), (0, -90, 0), s => DrawPane(s, 0, y)));
    }

    void DrawShop(Shape shape)
    {
        // The door takes the last bay on the right. A house of one bay has no room for more and
        // stops after it.
        var doorX = Width / 2 - Bay / 2;
        shape.Panel(Trim, (doorX, 1.55f, -0.04f), (1.9f, 3.1f))
            .Panel(Color.Hex(Awning).Darker(0.25f), (doorX, 1.45f, -0.08f), (1.5f, 2.9f))
            .Panel(Glass, (doorX, 2.05f, -0.12f), (0.9f, 1.1f));
        if (Width <= Bay)
            return;

        // The window fills the other bays, less a margin: at a width of 12 it runs from -5.55 to
        // 2.85, clear of the door frame that starts at 3.55.
        var (shopX, shopWidth) = (-Bay / 2 + 0.15f, Width - Bay - 0.6f);
        shape.Panel(Trim, (shopX, 1.85f, -0.04f), (shopWidth, 2.7f))
            .Panel(ShopGlass, (shopX, 1.85f, -0.08f), (shopWidth - 0.4f, 2.3f));
        // Bars stand on the bay lines inside the window: at -3 and 0 for a width of 12, and none
        // for 6. The 0.1 keeps rounding from adding one on the line beside the door, past the
        // glass.
        for (var x = Bay - Width / 2; x < Width / 2 - Bay - 0.1f; x += Bay)
            shape.Panel(Trim, (x, 1.85f, -0.12f), (0.16f, 2.3f));
        shape.At((shopX, 0, 0), s => DrawAwning(s, shopWidth + 0.3f));
    }

    void DrawAwning(Shape shape, float width)
    {
        const float High = 4.05f, Low = 3.2f, Hem = 2.85f, Out = -1.5f;
        var colour = Color.Hex(Awning);
        // The count is odd, so both outer stripes have the awning's colour: a width of 8.7 gives
        // 11 stripes, and 2.7 gives 3.
        var stripes = 2 * (int)(width / 1.7f) + 1;
        for (var i = 0; i < stripes; i++)
        {
            // A stripe's right edge uses the same formula as the next one's left, so no cracks
            // open between them.
            var (left, right) = (width * i / stripes - width / 2, width * (i + 1) / stripes - width / 2);
            var cloth = i % 2 == 0 ? colour : Palette.White;
            shape.Face(cloth, (left, Low, Out), (left, High, 0), (right, High, 0), (right, Low, Out))
                .Face(cloth, (left, Hem, Out), (left, Low, Out), (right, Low, Out), (right, Hem, Out));
        }

        // A flat underside at the height of the front edge, then a panel to close each end.
        shape.Face(colour.Darker(0.3f), (width / 2, Low, Out), (width / 2, Low, 0), (-width / 2, Low, 0), (-width / 2, Low, Out))
            .Mirrored(s => s.Face(colour, (width / 2, Hem, Out), (width / 2, Low, Out), (width / 2, High, 0), (width / 2, Hem, 0)));
    }

    void DrawRoof(Shape shape)
    {
        // This slab's top is at Height + 0.4, where each kind of roof begins. It juts 0.5 out over
        // the front but ends flush with the back wall.
        shape.Box(Trim, (0, Height + 0.1f, Depth / 2 - 0.25f), (Width + 0.3f, 0.6f, Depth + 0.5f));
        if (Roof == Top.Gable)
        {
            // The rise follows the width, so wide and narrow gables have the same slope: 3.42 for
            // a width of 9, 1.14 for 3.
            var rise = Width * 0.38f;
            shape.Roof(Colour.Lighter(0.1f), (0, Height + 0.4f, Depth / 2), (Width, rise, Depth))
                .Disc(Trim, (0, Height + 0.4f + rise * 0.4f, -0.05f), Width * 0.09f, sides: 8)
                .Mirrored(s => s.Beam(Tiles, (Width / 2 + 0.2f, Height + 0.35f, Depth / 2 - 0.2f),
                    (0, Height + 0.5f + rise, Depth / 2 - 0.2f), (0.3f, Depth + 0.5f)));
        }
        else if (Roof == Top.Pitched)
        {
            // The top is 2 narrower than the foot, so a pitched house must be wider than that.
            shape.Taper(Tiles, (0, Height + 0.4f, Depth / 2 - 0.15f), (Width, 2.2f, Depth + 0.2f), (Width - 2, 1.2f))
                .Block(Trim, (Width / 4, Height + 1, 1.4f), (0.9f, 2.6f, 0.9f));
        }
        else
        {
            shape.Block(Colour.Darker(0.1f), (0, Height + 0.4f, 0.2f), (Width * 0.5f, 0.8f, 0.4f));
        }
    }
}
