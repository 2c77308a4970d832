/*
 * Draws the holes, tunnels and gates that SiteLook falls back on, into a shape that the caller
 * passes in. Pit and Tube each draw one unit of road, from z = 0 to 6, so that copies can be laid
 * end to end; TunnelMouth and PlainGateway stand across the road at z = 0. Symmetrical parts are
 * drawn once for the right side and mirrored.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Holes, tunnels and gates in a site's colours, for the looks that draw none of their own.</summary>
public static class RoadWorks
{
    const float PitDepth = 7;
    const int TubeSides = 20;
    const float TrackDegrees = 16;

    public static void Pit(Shape shape, Side walls, SiteColours colours)
    {
        const float Half = Lane / 2, Lip = 0.45f;
        var depths = Color.Hex("#100a22");
        // The earth rises from the pit floor's own colour, so no seam shows at the bottom.
        var earth = Paint.Rising(depths, depths.Mix(colours.Wall, 0.14f));
        shape.Panel(depths, (0, -PitDepth, Unit / 2), (Lane, Unit), Side.Top);
        if (walls.HasFlag(Side.Left))
            shape.Panel(earth, (-Half, -PitDepth / 2, Unit / 2), (Unit, PitDepth), Side.Right);
        if (walls.HasFlag(Side.Right))
            shape.Panel(earth, (Half, -PitDepth / 2, Unit / 2), (Unit, PitDepth), Side.Left);
        // The near side gets only a striped lip: its wall would face away from the runner, who
        // comes from -Z.
        if (walls.HasFlag(Side.Front))
            shape.StripedBar((0, 0.04f, -Lip / 2), (Lane, 0.12f, Lip), Palette.Danger, Palette.Paper);
        if (walls.HasFlag(Side.Back))
        {
            shape.Panel(earth, (0, -PitDepth / 2, Unit), (Lane, PitDepth));
            // Moved 0.03 forward so that its face stands clear of the wall at z = 6.
            shape.StripedBar((0, -0.05f, Unit + Lip / 2 - 0.03f), (Lane, 0.3f, Lip), Palette.Danger, Palette.Paper);
        }
    }

    /// <summary>A bright pipe, with a track along each wall at the height of a wall runner's feet.</summary>
    public static void Tube(Shape shape, SiteColours colours)
    {
        const float Rib = 0.6f, Lining = TunnelRadius + 0.14f;
        Xyz axis = (0, TunnelAxisY, 0), alongZ = (90, 0, 0);
        Color low = colours.Wall.Mix(colours.Trim, 0.4f), high = colours.Wall, water = Palette.Energy.Glowing();
        // The lathe's heights run along Z after the turn, and listing them from far to near makes
        // the faces look inwards. The rib narrows the first 0.6 of each unit; only its step at z =
        // 0, which the runner sees, is drawn.
        shape.Faceted()
            .Lathe(Paint.Glowing(Paint.Rising(low, high)), axis, [(Lining, Unit), (Lining, Rib)], TubeSides, alongZ)
            .Lathe(colours.Trim.Lighter(0.4f), axis, [(TunnelRadius - 0.1f, Rib), (TunnelRadius - 0.1f, 0), (Lining, 0)], TubeSides, alongZ)
            .Box(Palette.Paper.Glowing(), (0, TunnelAxisY + TunnelRadius - 0.1f, Unit / 2), (1, 0.2f, 2.6f))
            .Mirrored(s => s
                .Strip(colours.Trim, (Edge, 0), (Edge + 0.3f, 0))
                .Strip(water, (Edge + 0.3f, 0), (Lining, 0))
                .At(axis, (0, 0, TrackDegrees), wall => wall.At((TunnelRadius - 0.06f, 0, Unit / 2), (0, 90, 0), DrawWallTrack)));
    }

    /// <summary>The wall that a tunnel runs into, at z = 0.</summary>
    public static void TunnelMouth(Shape shape, SiteColours colours)
    {
        const float Outer = 17, Collar = 1.5f, SignY = TunnelAxisY + TunnelRadius + Collar + 1.7f;
        Xyz axis = (0, TunnelAxisY, 0);
        // The collar is 20 separate wedges of 18 degrees. TubeSides must be even for the two
        // colours to alternate all the way round.
        shape.Ring(colours.Wall.Lighter(0.25f), colours.Wall.Darker(0.1f), axis, TunnelRadius + 0.3f, Outer, sides: TubeSides)
            .At(axis, (90, 0, 0), collar => collar.Faceted().Around(TubeSides, (s, i) => s.Lathe(
                i % 2 == 0 ? colours.Accent : Palette.Paper, 0,
                [(TunnelRadius - 0.1f, 0), (TunnelRadius - 0.1f, -0.6f), (TunnelRadius + Collar, -0.6f)],
                1, degrees: 360f / TubeSides)))
            .Box(Palette.Paper, (0, SignY, -0.1f), (7.4f, 2.6f, 0.3f), 0.1f)
            .Panel(Palette.TitleShade, (0, SignY, -0.28f), (7, 2.2f))
            .Mirrored(s => s.Arrow(Palette.White.Glowing(), (1.7f, SignY, -0.32f), 2, 65));
    }

    public static void PlainGateway(Shape shape, SiteColours colours)
    {
        const float Top = Headroom + 3.5f, PillarX = Edge + 2.2f;
        // The lintel's lower edge is exactly at Headroom, which keeps the road open.
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(colours.Wall), (PillarX, 0, -0.8f), (Reach, Top - 1.5f, 0.8f), omit: Side.Bottom)
                .Block(Paint.Shaded(colours.Trim), (PillarX, 0, 0), (2.4f, Headroom, 2.6f), 0.2f))
            .Box(Paint.Shaded(colours.Trim), (0, (Headroom + Top) / 2, 0), (2 * PillarX + 3.4f, Top - Headroom, 3), 0.3f)
            .Box(colours.Accent, (0, (Headroom + Top) / 2, 0), (2 * Edge, 2, 3.2f), 0.2f);
    }

    /// <summary>
    /// The chevron points to local -X, which Tube's quarter turn makes +Z, the way the runner goes.
    /// </summary>
    static void DrawWallTrack(Shape shape) => shape
        .Panel(Palette.Title, 0, (Unit, 1.9f))
        .Repeat(2, (0, 1.9f, 0), s => s.Panel(Palette.Paper.Glowing(), (0, -0.95f, -0.03f), (Unit, 0.14f)))
        .Chevron(Palette.White.Glowing(), (0, 0, -0.03f), 1.4f, -90);
}
