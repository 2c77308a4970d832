/*
 * Builds one side of the tunnel as a chain of strips, each starting at the (x, y) where the last
 * ended: over the kerb, water and ledge, up the wall and along the arch to the crown. Draw runs
 * the channel, then the wall with its arch, then on even variants the rib, and all of them add to
 * the caller's shape. The constants are the corners of that chain, so moving one moves both strips
 * that meet there. StormDrainLook.Verge calls Draw, and its other methods use the public measures
 * to place props.
 */
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Half of the drain's cross-section: channel, ledge, wall and vault, with a rib and its lamp in every second unit.</summary>
static class DrainVault
{
    public const float WallX = 7.4f, LedgeY = 0.5f, WaterY = 0.06f, Apex = 15.6f;
    public const float ChannelX = (KerbX + LedgeX) / 2;

    public static readonly Color Water = Color.Hex("#3fe0f0").Glowing(), Foam = Color.Hex("#dcfffb").Glowing();
    public static readonly Color Lamplight = Color.Hex("#ffeb99").Glowing(), Ceiling = Color.Hex("#24698a");

    const float KerbX = Edge + 0.35f, KerbY = 0.28f, LedgeX = 6.3f, DadoY = 2.6f, SpringY = 8.6f;
    const int ArchSteps = 5;

    public static void Draw(Shape shape, SiteColours colours, int variant)
    {
        DrawChannel(shape, colours, variant);
        DrawWall(shape, colours, variant);
        if (variant % 2 == 0)
            DrawRib(shape, colours);
    }

    /// <summary>
    /// The kerb is four stones to a Unit, shaded alternately by i. The two foam streaks lie 0.03
    /// above the water so that they don't share its plane, and variant shifts them: variant 1
    /// starts them 0.15 further out and 0.3 further along than variant 0.
    /// </summary>
    static void DrawChannel(Shape shape, SiteColours colours, int variant) => shape
        .Repeat(4, (0, 0, Unit / 4), (s, i) => s
            .Strip(i % 2 == 0 ? colours.Trim : colours.Trim.Darker(0.2f), (Edge, 0), (Edge, KerbY), 0, Unit / 4)
            .Strip(i % 2 == 0 ? colours.Trim : colours.Trim.Darker(0.12f), (Edge, KerbY), (KerbX, KerbY), 0, Unit / 4))
        .Strip(colours.Wall, (KerbX, KerbY), (KerbX, WaterY))
        .Strip(Water, (KerbX, WaterY), (LedgeX - 0.2f, WaterY))
        .Strip(Foam, (LedgeX - 0.2f, WaterY), (LedgeX, WaterY))
        .Repeat(2, (0.7f, 0, 2.6f), s =>
            s.Panel(Foam, (KerbX + 0.6f + 0.15f * variant, WaterY + 0.03f, 1.2f + 0.3f * variant), (0.1f, 1.8f), Side.Top))
        .Strip(Paint.Rising("#2f9a7a", colours.Wall), (LedgeX, WaterY), (LedgeX, LedgeY))
        .Strip(colours.Trim.Darker(0.1f), (LedgeX, LedgeY), (WallX, LedgeY));

    static void DrawWall(Shape shape, SiteColours colours, int variant)
    {
        const float Band = 0.35f;
        // The three light bricks take z from 1.4 + (variant + 2 * i) % 4, which staggers the rows:
        // 1.4, 3.4, 1.4 for variant 0 and 2.4, 4.4, 2.4 for variant 1.
        shape.Strip(Paint.Shaded("#2a7f96"), (WallX, LedgeY), (WallX, DadoY))
            .Strip(colours.Trim, (WallX, DadoY), (WallX, DadoY + Band))
            .Strip(Paint.Rising(colours.Wall.Lighter(0.2f), colours.Wall), (WallX, DadoY + Band), (WallX, SpringY))
            .Repeat(3, (0, 1.3f, 0), (s, i) =>
                s.Panel(colours.Wall.Lighter(0.3f), (WallX - 0.03f, 3.8f, 1.4f + (variant + 2 * i) % 4), (1.3f, 0.5f), Side.Left))
            .Cylinder(Paint.Shaded(DrainFittings.Copper), (WallX - 0.35f, 8, 0), (WallX - 0.35f, 8, Unit), 0.36f, sides: 5, capped: false);
        for (var step = 0; step < ArchSteps; step++)
        {
            // Neighbouring strips ask for the same colour at their shared edge, so the blend from
            // wall to ceiling shows no seam. Without the cast the integer division would give 0
            // until the last step.
            Color At(int at) => colours.Wall.Mix(Ceiling, (float)at / ArchSteps);
            shape.Strip(Paint.Rising(At(step), At(step + 1)), OnArch(step, 0), OnArch(step + 1, 0));
        }
    }

    static void DrawRib(Shape shape, SiteColours colours)
    {
        const float Depth = 0.9f, Stand = 0.8f;
        shape.Slab(Paint.Shaded(colours.Trim, 0.3f), (WallX - Stand, LedgeY, 0), (WallX, SpringY, Depth),
                omit: Side.Top | Side.Bottom | Side.Right)
            .Slab(colours.Trim, (WallX - Stand - 0.25f, SpringY - 0.3f, -0.15f), (WallX, SpringY + 0.2f, Depth + 0.15f),
                omit: Side.Top | Side.Right)
            .At((WallX - Stand - 0.65f, 5.2f, Depth / 2), DrawLamp);
        for (var step = 0; step < ArchSteps; step++)
        {
            var stone = colours.Trim.Mix(colours.Wall, step % 2 == 0 ? 0.2f : 0.45f);
            // Inner edge first, then the outer edge backwards, which makes a closed outline. The
            // first two points also serve the strip for the stone's underside, and the outline is
            // drawn again at Depth, mirrored in z, for the far face.
            Xy[] voussoir = [OnArch(step, Stand), OnArch(step + 1, Stand), OnArch(step + 1, 0), OnArch(step, 0)];
            shape.Strip(stone.Darker(0.15f), voussoir[0], voussoir[1], 0, Depth)
                .Polygon(stone, voussoir)
                .At((0, 0, Depth), 0, (1, 1, -1), s => s.Polygon(stone, voussoir));
        }
    }

    /// <summary>
    /// The origin is the lamp's axis, 0.65 out from the pillar. The bracket reaches x = 0.7, so its
    /// right end is buried 0.05 deep in the pillar and can be omitted.
    /// </summary>
    static void DrawLamp(Shape shape) => shape
        .Box(DrainFittings.Iron, (0.3f, 1.05f, 0), (0.8f, 0.14f, 0.14f), omit: Side.Left | Side.Right)
        .Taper(DrainFittings.Iron, (0, 0.6f, 0), (1, 0.45f, 1), 0.15f)
        .Lathe(Lamplight, 0, [(0, -0.25f), (0.4f, 0.1f), (0.42f, 0.6f)], 6);

    /// <summary>
    /// Step 0 is the wall end at SpringY and step ArchSteps the crown, 18 degrees apart. The inset
    /// comes off both the half-width and the rise: 7.4 by 7 at inset 0 becomes 6.6 by 6.2 at the
    /// rib's 0.8, in line with the pillar's inner face.
    /// </summary>
    static Xy OnArch(int step, float inset)
    {
        var spoke = Outline.Spoke(90 - 90f * step / ArchSteps);
        return (spoke.X * (WallX - inset), SpringY + spoke.Y * (Apex - SpringY - inset));
    }
}
