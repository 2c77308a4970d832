/*
 * Builds the buses, the lorry and the ramp trailer, with the front at z = 0 and the length along
 * +Z. Draw picks one by form and variant, and a bus takes its number of decks from kind.Layers.
 * Bus and lorry share DrawFace, and all three share DrawWheels. Roofs lie at kind.Height, and side
 * details sit a little outside Flank so that they show. StreetReactions reads Headlamp to place
 * its glare, so moving the lamp moves both.
 */
namespace GubboRun.Content;

/// <summary>The town's long obstacles. They face the runner, and their roofs are flat enough to run on.</summary>
static class StreetVehicles
{
    const float Width = 2.25f, Flank = Width / 2;
    /// <summary>
    /// Underside of the bodies. The wheels reach up to 0.92, so their upper halves are sunk into
    /// the body.
    /// </summary>
    const float Clearance = 0.4f;

    /// <summary>The middle of the right one.</summary>
    public static readonly Xyz Headlamp = (0.72f, 0.92f, -0.03f);

    static readonly Paint Glass = Paint.Rising("#7fc9f5", "#d6f3ff");
    static readonly Color Bumper = Color.Hex("#e6e2f5");

    public static Shape Draw(ObstacleKind kind, int variant)
    {
        var shape = new Shape();
        // The last two branches take what is neither Ramp nor LongLow, and there variant chooses
        // between a tall bus and the lorry.
        if (kind.Form == ObstacleForm.Ramp)
            DrawRampTrailer(shape, kind, variant == 0 ? Palette.Action : Palette.Go.Darker(0.1f));
        else if (kind.Form == ObstacleForm.LongLow)
            DrawBus(shape, kind, variant == 0 ? Palette.Danger : Color.Hex("#ffb52e"));
        else if (variant == 0)
            DrawBus(shape, kind, Color.Hex("#f2455c"));
        else
            DrawLorry(shape, kind);
        return shape.Grounded(1.2f, 0.15f);
    }

    static void DrawWheels(Shape shape, params float[] axles) => shape.Mirrored(s =>
    {
        foreach (var z in axles)
        {
            // Centre height and radius are both 0.46, so the wheel just touches the ground. It
            // stands 0.04 out from the flank, with the hub 0.02 further.
            s.Cylinder(Palette.Ink, (Flank - 0.45f, 0.46f, z), (Flank + 0.04f, 0.46f, z), 0.46f, sides: 8)
                .Disc(Bumper, (Flank + 0.06f, 0.46f, z), 0.22f, Side.Right, 6);
        }
    });

    /// <summary>Windscreen, lamps and bumper, on a front face at z = 0.</summary>
    static void DrawFace(Shape shape, float windscreenY) => shape
        .Polygon(Palette.Paper, Outline.RoundedRect((1.9f, 1.02f), 0.18f, 2), (0, windscreenY, -0.02f))
        .Polygon(Glass, Outline.RoundedRect((1.72f, 0.84f), 0.12f, 2), (0, windscreenY, -0.04f))
        .Box(Bumper, (0, Clearance + 0.08f, 0.05f), (Width + 0.06f, 0.28f, 0.4f), 0.07f)
        .Panel(Palette.Ink.Lighter(0.15f), (0, 0.92f, -0.02f), (0.75f, 0.26f))
        .Mirrored(s => s
            .Disc(Color.Hex("#fff29a").Glowing(), Headlamp, 0.2f, sides: 8)
            .Box(Palette.Ink, (Flank + 0.08f, windscreenY, 0.3f), (0.16f, 0.34f, 0.1f)));

    static void DrawBus(Shape shape, ObstacleKind kind, Color colour)
    {
        // The body stops 0.03 short of kind.Height and the roof panel lies exactly on it. Windows
        // are 2.2 apart in height per deck, so the upper row is at y = 4, level with the upper
        // windscreen below.
        shape.Slab(Paint.Shaded(colour, 0.1f), (-Flank, Clearance, 0), (Flank, kind.Height - 0.03f, kind.Depth), 0.16f)
            .Panel(Palette.Paper, (0, kind.Height, kind.Depth / 2), (Width - 0.5f, kind.Depth - 0.6f), Side.Top)
            .Repeat(3, (0, 0, 3.6f), s => s.Panel(Palette.PaperShade, (0, kind.Height + 0.03f, 2.4f), (1, 1.4f), Side.Top))
            .Mirrored(s => s
                .Panel(Palette.Paper, (Flank + 0.02f, 1.1f, kind.Depth / 2), (kind.Depth - 0.5f, 0.16f), Side.Right)
                .Repeat(kind.Layers, (0, 2.2f, 0), deck => deck.Repeat(6, (0, 0, 1.85f), pane =>
                    pane.Panel(Glass, (Flank + 0.02f, 1.8f, 1.4f), (1.5f, 0.85f), Side.Right))));
        DrawFace(shape, 1.78f);
        DrawWheels(shape, 1.8f, kind.Depth - 2);
        // What follows, the destination board and the upper windscreen, belongs to the second
        // deck.
        if (kind.Layers == 1)
            return;

        shape.Panel(Palette.Ink, (0, 2.85f, -0.02f), (1.7f, 0.5f))
            .Repeat(4, (0.36f, 0, 0), s => s.Panel(Palette.Coin.Glowing(), (-0.54f, 2.85f, -0.04f), (0.24f, 0.26f)))
            .Polygon(Palette.Paper, Outline.RoundedRect((1.9f, 1.25f), 0.18f, 2), (0, 4, -0.02f))
            .Polygon(Glass, Outline.RoundedRect((1.72f, 1.07f), 0.12f, 2), (0, 4, -0.04f));
    }

    static void DrawLorry(Shape shape, ObstacleKind kind)
    {
        const float CabHeight = 2.6f, CabLength = 2.4f;
        var cab = Palette.ActionShade.Lighter(0.15f);
        // The box behind and the part over the cab meet at CabLength, so each omits the face
        // hidden there. Together they make one level roof from z = 0.1 to the back. The side
        // stripes run from 2.4, the end of the cab, to 12. Those are plain numbers that don't
        // follow kind.Depth.
        shape.Slab(Paint.Shaded(cab, 0.1f), (-Flank, Clearance, 0), (Flank, CabHeight, CabLength), 0.16f)
            .Slab(Palette.Ink.Lighter(0.15f), (-0.9f, Clearance, CabLength), (0.9f, 1, kind.Depth))
            .Slab(Paint.Shaded(Palette.Paper, 0.1f), (-Flank, 1, CabLength), (Flank, kind.Height, kind.Depth), omit: Side.Front)
            .Slab(Palette.Paper, (-Flank, CabHeight, 0.1f), (Flank, kind.Height, CabLength), omit: Side.Back)
            .Disc(cab, (0, 3.8f, 0.07f), 0.88f)
            .Polygon(Palette.Coin, Outline.Star(0.68f, 0.32f), (0, 3.8f, 0.04f))
            .Mirrored(s => s
                .Panel(Glass, (Flank + 0.02f, 1.8f, 1.1f), (1.4f, 0.85f), Side.Right)
                .Panel(cab, (Flank + 0.02f, 1.7f, 7.2f), (9.6f, 0.6f), Side.Right)
                .Panel(Palette.Coin, (Flank + 0.02f, 2.25f, 7.2f), (9.6f, 0.25f), Side.Right)
                .Disc(cab, (Flank + 0.02f, 3.65f, 7.2f), 0.95f, Side.Right)
                .Polygon(Palette.Coin, Outline.Star(0.72f, 0.34f), (Flank + 0.05f, 3.65f, 7.2f), Side.Right));
        DrawFace(shape, 1.85f);
        // One axle under the cab and a pair at the back. The pair is 1.2 apart and the wheels 0.92
        // across, which leaves a gap of 0.28.
        DrawWheels(shape, 1.4f, kind.Depth - 3, kind.Depth - 1.8f);
    }

    static void DrawRampTrailer(Shape shape, ObstacleKind kind, Color colour)
    {
        const float Run = RoadGrid.Unit;
        // The slope climbs to kind.Height over the first Unit and the level bed carries on at that
        // height, so there is no step at z = Run. The yellow beams follow the slope's edges and
        // meet the rails of the bed.
        shape.Ramp(Paint.Shaded(colour), (0, 0, Run / 2), (Width, kind.Height, Run))
            .SlopeChevrons(Palette.White, Run, kind.Height, 3, 1.5f)
            .Slab(Paint.Shaded(colour), (-Flank, Clearance, Run), (Flank, kind.Height, kind.Depth))
            .Mirrored(s => s
                .Beam(Palette.Coin, (Flank - 0.06f, 0.03f, 0), (Flank - 0.06f, kind.Height, Run), 0.2f)
                .Slab(Palette.Coin, (Flank - 0.16f, kind.Height - 0.12f, Run), (Flank + 0.04f, kind.Height + 0.08f, kind.Depth))
                .Repeat(5, (0, 0, 1.1f), rib =>
                    rib.Panel(colour.Darker(0.25f), (Flank + 0.02f, 1.6f, Run + 0.8f), (0.25f, 1.2f), Side.Right)));
        // Both axles are measured from the ends of the level bed, so no wheel stands under the
        // slope.
        DrawWheels(shape, Run + 1.5f, kind.Depth - 1.5f);
    }
}
