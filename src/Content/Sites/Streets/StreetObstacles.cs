/*
 * Builds the town's short obstacles. Draw picks a method by form and variant, lets it fill a new
 * shape and grounds the result. Parts that span the whole obstacle are sized from kind.Width,
 * while those that repeat per lane go through InEachLane, which hands each callback a shape
 * centred on its lane. Fronts lie near z = 0 facing -Z, and flat details are stacked towards the
 * runner in steps of a few hundredths so that they don't share a plane.
 */
namespace GubboRun.Content;

/// <summary>The town's road works and deliveries.</summary>
static class StreetObstacles
{
    const string Steel = "#d5d2e8", Timber = "#f0a24f", DarkTimber = "#b8692b", Orange = "#ff8a2b";

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        switch (kind.Form)
        {
            // The guarded case has to come before the plain one for the same form, which takes the
            // remaining variants.
            case ObstacleForm.Low when variant == 0:
                DrawBarrier(shape, kind);
                break;
            case ObstacleForm.Low:
                InEachLane(shape, kind, DrawCrates);
                break;
            case ObstacleForm.Tall when variant == 0:
                InEachLane(shape, kind, DrawSiteCabin);
                break;
            case ObstacleForm.Tall:
                InEachLane(shape, kind, DrawKiosk);
                break;
            case ObstacleForm.Tower:
                DrawScaffold(shape, kind, variant == 0 ? Palette.ActionShade : Palette.TitleShade);
                break;
            // Drawn straight from kind.Box, so the block fills that box whatever its size.
            case ObstacleForm.TunnelBlock:
                shape.Box(Paint.Shaded(Orange), kind.Box.Centre, kind.Box.Size, 0.2f)
                    .StripedBar((0, 0, -0.05f), (kind.Width, 0.8f, 1), Palette.Paper, Palette.Danger);
                break;
            // Takes any form not named above, so a new form turns up as a gantry until it has its
            // own case.
            default:
                DrawGantry(shape, kind, variant == 0 ? Palette.ActionShade : Palette.GoShade);
                break;
        }

        return shape.Grounded(1.2f, 0.18f);
    }

    /// <summary>
    /// Moves the origin to the centre of the first lane and steps by one lane width. With a width
    /// of 7.5 and three lanes the centres are -2.5, 0 and 2.5. The callback also gets the lane's
    /// index from 0, which some use to alternate colours.
    /// </summary>
    static void InEachLane(Shape shape, ObstacleKind kind, Action<Shape, int> draw)
    {
        var width = kind.Width / kind.Lanes;
        shape.At(((width - kind.Width) / 2, 0, 0), row => row.Repeat(kind.Lanes, (width, 0, 0), draw));
    }

    static void DrawBeacon(Shape shape, Xyz foot) => shape
        .Block(Palette.Ink, foot, (0.3f, 0.1f, 0.3f))
        .Dome(Palette.Coin.Glowing(), foot with { Y = foot.Y + 0.1f }, (0.17f, 0.26f, 0.17f), 6);

    /// <summary>
    /// The beacons stand at 2.3, the top of the board (0.7 + 1.6). The board's front is at z =
    /// 0.14, with the white panel at 0.11 and the chevrons at 0.08 before it.
    /// </summary>
    static void DrawBarrier(Shape shape, ObstacleKind kind)
    {
        shape.Taper(Paint.Shaded(Orange), (0, 0, 0.5f), (kind.Width, 0.8f, 1.25f), (kind.Width, 0.7f))
            .Block(Paint.Shaded(Orange, 0.1f), (0, 0.7f, 0.5f), (kind.Width, 1.6f, 0.72f), 0.12f)
            .Panel(Palette.Paper, (0, 1.5f, 0.11f), (kind.Width - 0.36f, 1.1f))
            .Mirrored(s => DrawBeacon(s, (kind.Width / 2 - 0.35f, 2.3f, 0.5f)));
        InEachLane(shape, kind, (s, _) => s.Mirrored(half => half.Chevron(Palette.Danger, (0.46f, 1.5f, 0.08f), 0.85f)));
    }

    /// <summary>
    /// Two crates side by side carry a third, whose foot at 1.2 is the height of the lower ones.
    /// </summary>
    static void DrawCrates(Shape shape, int lane)
    {
        shape.Mirrored(s => DrawCrate(s, (0.57f, 0, 0.5f), (1.1f, 1.2f, 1.1f), Color.Hex(Timber)));
        DrawCrate(shape, (0, 1.2f, 0.5f), (2.05f, 1.25f, 1), Color.Hex(Timber).Lighter(lane % 2 == 0 ? 0.16f : 0.05f));
    }

    static void DrawCrate(Shape shape, Xyz foot, Xyz size, Color wood)
    {
        const float Rim = 0.17f;
        // Half the size of the sunken panel inside the rim: a front of 1.1 by 1.2 gives 0.38 and
        // 0.43. The brace is a diagonal band with its ends cut to the panel's corners, and
        // mirroring it makes the cross.
        var (x, y) = (size.X / 2 - Rim, size.Y / 2 - Rim);
        shape.Block(wood, foot, size, 0.05f).At((foot.X, foot.Y + size.Y / 2, foot.Z - size.Z / 2), s => s
            .Panel(DarkTimber, (0, 0, -0.02f), (2 * x, 2 * y))
            .Mirrored(half =>
                half.Polygon(wood, [(-x, -y), (-x, -y + Rim), (x - Rim, y), (x, y), (x, y - Rim), (-x + Rim, -y)], (0, 0, -0.04f))));
    }

    static void DrawSiteCabin(Shape shape, int lane)
    {
        var colour = Color.Hex(lane % 2 == 0 ? "#17b8a6" : "#2f8ff0");
        // The body's front is at z = 0.05. Frame, door and sign follow from 0.02 to -0.08, and
        // swapping two depths would hide one behind the other.
        shape.Block(Palette.Ink.Lighter(0.2f), (0, 0, 1), (2.25f, 0.3f, 2))
            .Block(Paint.Shaded(colour), (0, 0.3f, 1), (2.15f, 4.2f, 1.9f), 0.1f)
            .Taper(Palette.Paper, (0, 4.45f, 1), (2.3f, 0.55f, 2.1f), (1.7f, 1.5f))
            .Panel(Palette.Paper, (0, 2, 0.02f), (1.6f, 3.2f))
            .Panel(colour.Darker(0.15f), (0, 1.97f, -0.01f), (1.36f, 3.02f))
            .Disc(Palette.Paper, (0, 2.7f, -0.04f), 0.52f)
            .Disc(Palette.Danger, (0, 2.7f, -0.06f), 0.44f)
            .Panel(Palette.Paper, (0, 2.7f, -0.08f), (0.6f, 0.17f))
            .Box(Palette.Coin, (0.45f, 1.7f, -0.05f), (0.12f, 0.4f, 0.12f))
            .Repeat(2, (0, 0.26f, 0), s => s.Panel(colour.Darker(0.45f), (0, 3.85f, 0.02f), (1.4f, 0.12f)));
    }

    /// <summary>
    /// The kiosk is wider than it is deep, so the posters need two distances from its axis: 0.92
    /// clears the half-depth of 0.9, and 1.05 the half-width of 1.025.
    /// </summary>
    static void DrawKiosk(Shape shape, int lane)
    {
        var colour = lane % 2 == 0 ? Palette.TitleShade : Palette.DangerShade;
        shape.Block(colour.Darker(0.2f), (0, 0, 1), (2.25f, 0.55f, 2), 0.08f)
            .Block(Paint.Shaded(colour.Lighter(0.15f)), (0, 0.5f, 1), (2.05f, 3.7f, 1.8f))
            .Block(Palette.Coin, (0, 4.15f, 1), (2.3f, 0.28f, 2.1f), 0.06f)
            .Taper(colour, (0, 4.4f, 1), (2.1f, 0.65f, 1.9f), 0.6f)
            .At((0, 2.4f, 1), poster => poster.Around(4, (s, side) => DrawPoster(s, side % 2 == 0 ? -0.92f : -1.05f)));
    }

    static void DrawPoster(Shape shape, float z) => shape
        .Panel(Palette.Paper, (0, 0, z), (1.55f, 3))
        .Panel(Paint.Rising(Palette.Energy, Palette.Action), (0, 0.35f, z - 0.02f), (1.3f, 2.05f))
        .Polygon(Palette.Coin, Outline.Star(0.6f, 0.28f), (0, 0.35f, z - 0.04f))
        .Repeat(2, (0, -0.27f, 0), s => s.Panel(Palette.Danger, (0, -0.95f, z - 0.02f), (1.1f, 0.14f)));

    /// <summary>The striped bar on its legs and, over it, a sign as tall as the kind is.</summary>
    static void DrawGantry(Shape shape, ObstacleKind kind, Color sign)
    {
        const float BarTop = RoadGrid.Layer;
        var legX = kind.Width / 2 - 0.08f;
        // The bar ends up between Gap + 0.15 and BarTop - 0.05, which leaves slightly more room
        // below it than Gap.
        shape.StripedBar((0, (ObstacleKind.Gap + BarTop) / 2 + 0.05f, 0.2f), (kind.Width, BarTop - ObstacleKind.Gap - 0.2f, 0.3f))
            .Mirrored(s => s
                .Block(Steel, (legX, 0, 0.42f), (0.16f, kind.Height, 0.16f))
                .Block(Palette.Ink.Lighter(0.15f), (legX, 0, 0.42f), (0.3f, 0.16f, 0.9f)))
            .Mirrored(s => DrawBeacon(s, (legX - 0.1f, kind.Height - 0.05f, 0.3f)));
        // A single layer has no room above the bar for a sign.
        if (kind.Layers == 1)
            return;

        // The sign keeps 0.075 clear of both the bar's layer and the top of the obstacle. Each
        // lane then gets one arrow per layer above the first.
        var (middle, height) = ((BarTop + kind.Height) / 2, kind.Height - BarTop - 0.15f);
        shape.Box(Palette.Paper, (0, middle, 0.22f), (kind.Width, height, 0.22f), 0.06f)
            .Panel(Paint.Shaded(sign), (0, middle, 0.09f), (kind.Width - 0.3f, height - 0.3f));
        InEachLane(shape, kind, (s, _) =>
            s.Repeat(kind.Layers - 1, (0, 2.2f, 0), arrow => arrow.Arrow(Palette.White, (0, BarTop + 1.25f, 0.06f), 1.6f, 180)));
    }

    static void DrawScaffold(Shape shape, ObstacleKind kind, Color tarpaulin)
    {
        var poleX = kind.Width / 2 - 0.08f;
        // The poles rise 0.3 above kind.Height. Each deck's upper side lies 0.02 below a multiple
        // of RoadGrid.Layer, one deck per layer.
        shape.Block(Paint.Shaded(tarpaulin.Lighter(0.12f)), (0, 0, 1), (kind.Width - 0.2f, kind.Height - 0.3f, 1.75f))
            .Mirrored(s => s.Repeat(2, (0, 0, 1.85f), pole => pole.Block(Steel, (poleX, 0, 0.08f), (0.17f, kind.Height + 0.3f, 0.17f))))
            .Repeat(kind.Layers, (0, RoadGrid.Layer, 0), s => s.Box(Timber, (0, RoadGrid.Layer - 0.15f, 1), (kind.Width, 0.26f, 2.1f)))
            .StripedBar((0, 0.45f, 0.05f), (kind.Width, 0.9f, 0.2f), Palette.Danger, Palette.Paper);
        // Mirroring one beam gives the crossed braces. Their number is fixed at two levels and
        // doesn't follow kind.Layers. The round sign covers the lower crossing.
        InEachLane(shape, kind, (s, _) => s
            .Repeat(2, (0, RoadGrid.Layer, 0), level => level.Mirrored(half => half.Beam(Steel, (-1, 2.55f, 0.05f), (1, 4.7f, 0.05f), 0.1f)))
            .Disc(Palette.Paper, (0, 3.6f, -0.04f), 0.78f)
            .Disc(Palette.Danger, (0, 3.6f, -0.06f), 0.66f)
            .Panel(Palette.Paper, (0, 3.6f, -0.08f), (0.9f, 0.25f)));
    }
}
