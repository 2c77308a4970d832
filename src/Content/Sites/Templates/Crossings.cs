using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content;

/// <summary>Draws a junction from a site's roadside. Its corners are round, because the runner swings round them as the world turns.</summary>
static class Crossings
{
    const int Units = 4;
    const int WedgesPerCorner = 4;
    const float Length = Units * Unit;

    public static void Draw(Shape shape, SiteLook look, bool opensLeft, bool opensRight)
    {
        look.Crossing(shape);
        var corner = RoundCorner(look);
        foreach (var (side, isOpen) in (ReadOnlySpan<(int, bool)>)[(-1, opensLeft), (1, opensRight)])
        {
            if (isOpen)
                shape.At(0, 0, (side, 1, 1), s => DrawOpening(s, look, corner, goesStraightOn: opensLeft != opensRight));
            else if (side < 0)
                shape.LeftSide(look, Units, seed: 1);
            else
                shape.RightSide(look, Units, seed: 2);
        }

        if (opensLeft && opensRight)
            shape.At((-Reach, 0, Reach), (0, 90, 0), s => s.LeftSide(look, Units, seed: 3));
    }

    /// <summary>The way out to the right, with the signs that announce it.</summary>
    static void DrawOpening(Shape shape, SiteLook look, Shape corner, bool goesStraightOn)
    {
        shape.Add(corner, (Reach, 0, 0));
        if (goesStraightOn)
            shape.Add(corner, (Reach, 0, Length), scale: (1, 1, -1));

        // The arrows lie on the approach, where there is still time to change lanes.
        foreach (var z in (ReadOnlySpan<float>)[-26, -16, -6])
            DrawTurnArrow(shape, (Lane, 0.05f, z));
        shape.At(goesStraightOn ? (Edge + 2.4f, 0, Length - 5.5f) : (2.2f, 0, Reach + Edge - 0.6f), DrawSign);
    }

    static void DrawTurnArrow(Shape shape, Xyz at)
    {
        Xy[] outline = [(-0.85f, -2.6f), (-0.85f, 1.8f), (0.1f, 1.8f), (0.1f, 3), (1.05f, 1.1f), (0.1f, -0.8f), (0.1f, 0.4f), (-0.3f, 0.4f),
            (-0.3f, -2.6f)];
        shape.Polygon(Palette.Coin, outline, at, Side.Top);
    }

    static void DrawSign(Shape shape) => shape
        .Mirrored(s => s.Block(Palette.Locked, (1.4f, 0, 0.2f), (0.25f, 4, 0.25f)))
        .Box(Palette.Paper, (0, 4.4f, 0), (4.1f, 2.2f, 0.25f), 0.08f)
        .Panel(Palette.ActionShade, (0, 4.4f, -0.15f), (3.8f, 1.9f))
        .Repeat(3, (1.15f, 0, 0), s => s.Chevron(Palette.White.Glowing(), (-1.15f, 4.4f, -0.19f), 1.3f, 90));

    /// <summary>The roadside, bent a quarter turn about the origin: from -X, beside the road, round to +Z, beside the branch.</summary>
    static Shape RoundCorner(SiteLook look)
    {
        const float WedgeDegrees = 90f / WedgesPerCorner;
        var wedge = new Shape();
        look.Verge(wedge, 0);
        wedge.Deform(point =>
        {
            var spoke = Outline.Spoke(point.Z / Unit * WedgeDegrees - 90) * MathF.Max(0, Reach - point.X);
            return new Vector3(spoke.X, point.Y, spoke.Y);
        });

        var corner = new Shape();
        for (var i = 0; i < WedgesPerCorner; i++)
            corner.Add(wedge, turn: (0, i * WedgeDegrees, 0));
        return corner.At(0, look.Corner);
    }
}
