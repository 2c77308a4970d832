using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Holes, tunnels and gates in a site's colours, for the looks that draw none of their own.</summary>
public static class RoadWorks
{
    const float PitDepth = 7;
    const int TubeSides = 20;

    public static void Pit(Shape shape, Side walls, SiteColours colours)
    {
        const float Half = Lane / 2, Lip = 0.45f;
        var depths = Color.Hex("#100a22");
        var earth = Paint.Rising(depths, depths.Mix(colours.Wall, 0.14f));
        shape.Panel(depths, (0, -PitDepth, Unit / 2), (Lane, Unit), Side.Top);
        if (walls.HasFlag(Side.Left))
            shape.Panel(earth, (-Half, -PitDepth / 2, Unit / 2), (Unit, PitDepth), Side.Right);
        if (walls.HasFlag(Side.Right))
            shape.Panel(earth, (Half, -PitDepth / 2, Unit / 2), (Unit, PitDepth), Side.Left);
        if (walls.HasFlag(Side.Front))
            shape.StripedBar((0, 0.04f, -Lip / 2), (Lane, 0.12f, Lip), Palette.Danger, Palette.Paper);
        if (walls.HasFlag(Side.Back))
        {
            shape.Panel(earth, (0, -PitDepth / 2, Unit), (Lane, PitDepth));
            shape.StripedBar((0, -0.05f, Unit + Lip / 2 - 0.03f), (Lane, 0.3f, Lip), Palette.Danger, Palette.Paper);
        }
    }

    public static void Tube(Shape shape, SiteColours colours)
    {
        const float Rib = 0.5f;
        Xyz axis = (0, TunnelAxisY, 0), alongZ = (90, 0, 0);
        shape.Faceted()
            .Lathe(Paint.Shaded(colours.Wall, 0.4f), axis, [(TunnelRadius + 0.08f, Unit), (TunnelRadius + 0.08f, Rib)], TubeSides, alongZ)
            .Lathe(colours.Trim, axis, [(TunnelRadius, Rib), (TunnelRadius, 0), (TunnelRadius + 0.3f, 0)], TubeSides, alongZ)
            .Box(colours.Accent.Glowing(), (0, TunnelAxisY + TunnelRadius - 0.1f, Unit / 2), (0.7f, 0.15f, 2))
            .Mirrored(s => s.Panel(colours.Floor.Darker(), (Edge + 1, 0, Unit / 2), (2, Unit), Side.Top));
    }

    /// <summary>The wall that a tunnel runs into, at z = 0.</summary>
    public static void TunnelMouth(Shape shape, SiteColours colours)
    {
        const float Outer = 17, Collar = 1;
        Xyz axis = (0, TunnelAxisY, 0);
        shape.Ring(colours.Wall.Darker(), colours.Wall, axis, TunnelRadius + Collar, Outer, sides: TubeSides)
            .Faceted()
            .Torus(colours.Accent, axis, TunnelRadius + Collar / 2, Collar * 0.6f, (90, 0, 0), TubeSides);
    }

    public static void PlainGateway(Shape shape, SiteColours colours)
    {
        const float Top = Headroom + 3.5f, PillarX = Edge + 2.2f;
        shape.Mirrored(s => s
                .Slab(Paint.Shaded(colours.Wall), (PillarX, 0, -0.8f), (Reach, Top - 1.5f, 0.8f), omit: Side.Bottom)
                .Block(Paint.Shaded(colours.Trim), (PillarX, 0, 0), (2.4f, Headroom, 2.6f), 0.2f))
            .Box(Paint.Shaded(colours.Trim), (0, (Headroom + Top) / 2, 0), (2 * PillarX + 3.4f, Top - Headroom, 3), 0.3f)
            .Box(colours.Accent, (0, (Headroom + Top) / 2, 0), (2 * Edge, 2, 3.2f), 0.2f);
    }
}
