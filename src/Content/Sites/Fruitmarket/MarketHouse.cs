/*
 * Describes the market's houses as data and draws any of them from its measures. The look uses All
 * twice, to register each house's drawing under its prop and to choose houses by width. The front
 * is drawn at z = 0, and Draw then turns the whole house to face the road.
 */
using Enums;
using static Enums.LaneObjectType;

namespace GubboRun.Content;

/// <summary>A low house behind the stalls: an arcade, shutters and tiles. Its origin is the foot of the middle of its front.</summary>
sealed record MarketHouse(LaneObjectType Prop, float Width, float Height, string Wall, string Shutters, bool HasDome = false)
{
    /// <summary>
    /// Widths are multiples of Bay, since the number of arches is cut to a whole number: a width of
    /// 12 gives four, centred from -4.5 to 4.5.
    /// </summary>
    const float Depth = 4, Bay = 3;

    public static IReadOnlyList<MarketHouse> All { get; } =
    [
        new(Prop_Building_1_R, 12, 8, "#fff3dc", "#4fb5e0"),
        new(Prop_Building_2_R, 12, 7.4f, "#ffcf87", "#4fbf8f"),
        new(Prop_Building_3_R, 6, 11, "#ffe9b8", "#f2808a", HasDome: true),
        new(Prop_Building_4_R, 6, 8.6f, "#ffb59c", "#fff3dc"),
        new(Prop_Building_5_R, 12, 10.6f, "#ffe08f", "#9a8be8"),
    ];

    public Shape Draw() => new Shape().At(0, (0, 90, 0), DrawFacingTheRunner);

    void DrawFacingTheRunner(Shape shape)
    {
        var wall = Color.Hex(Wall);
        shape.Slab(Paint.Shaded(wall, 0.12f), (-Width / 2, 0, 0), (Width / 2, Height, Depth),
                omit: Side.Top | Side.Bottom | Side.Back)
            .Repeat((int)(Width / Bay), (Bay, 0, 0), bay => bay.At(((Bay - Width) / 2, 0, 0), s =>
            {
                s.Polygon(Paint.Rising("#8f5a6b", "#b87a73"), Outline.Arch(2.1f, 3.9f, 3), (0, 0, -0.04f));
                // Upper windows repeat while they stay more than 1 below the top: a height of 8
                // gets one row at 5.9, a height of 11 another at 8.9.
                for (var y = 5.9f; y < Height - 1; y += Bay)
                    DrawWindow(s, y);
            }))
            .Mirrored(end => end.At((Width / 2, 0, Depth / 2), (0, -90, 0), s => DrawWindow(s, Height - 1.6f)));
        // The walls have no top face, so either branch has to cover them.
        if (HasDome)
        {
            shape.Box(Palette.Paper, (0, Height, Depth / 2), (Width + 0.5f, 0.5f, Depth + 0.5f))
                .Lathe(Paint.Shaded("#4fc9cf"), (0, Height, Depth / 2), [(1.9f, 0), (2.2f, 1.2f), (1.5f, 2.5f), (0.2f, 3.3f), (0, 4.4f)], 8);
        }
        else
        {
            // The roof is wider than the walls, and this panel closes the overhang from below,
            // where the runner looks up at it.
            shape.Panel("#c9664d", (0, Height, Depth / 2), (Width + 0.6f, Depth + 1.4f), Side.Bottom)
                .Taper(Paint.Shaded("#f58c5f"), (0, Height, Depth / 2), (Width + 0.6f, 2.2f, Depth + 1.4f), (Width - 3, 0));
        }
    }

    /// <summary>
    /// The shutters are a single panel, and the narrower pane lies 0.04 in front of it, leaving
    /// 0.525 of shutter on either side.
    /// </summary>
    void DrawWindow(Shape shape, float y) => shape
        .Panel(Shutters, (0, y, -0.04f), (2, 1.6f))
        .Panel(Paint.Rising("#54508f", "#7583c4"), (0, y, -0.08f), (0.95f, 1.6f));
}
