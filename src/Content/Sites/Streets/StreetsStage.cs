namespace GubboRun.Content;

/// <summary>The street that the characters stand in at home. It is carried into the level, where it is the floor up to the first block.</summary>
public static class StreetsStage
{
    const int UnitsAhead = 4;
    const int UnitsBehind = 24;
    const float HazeStart = 35;

    public static SceneObject Build(IEnumerable<Vector3> padPositions)
    {
        var look = SiteLook.Hub;
        var root = Template.Create("GubBase");

        // In two halves, so that a run does not draw the long one behind it.
        root.AddModel("Ahead", new Shape().Road(look, UnitsAhead).BothSides(look, UnitsAhead, seed: 11));
        root.AddModel("Behind", DrawView(look).Build("Behind", bends: false));
        root.AddModel("Pads", padPositions.Aggregate(new Shape(), (shape, position) => shape.At(position, DrawPad)));
        root.AddModel("Sky", Sky.Draw(look, look.Colours.Fog), Materials.Backdrop).Add<Sky>();

        // The first stretch of the road, and the street seen from home.
        return root.StaysNearEye();
    }

    /// <summary>Flush with the road, over its markings and under a character's shadow: the hero runs straight off it.</summary>
    static void DrawPad(Shape shape)
    {
        const int Sides = 32;
        const float Radius = 0.92f;
        Xyz centre = (0, 0.032f, 0);
        Color glow = Palette.Energy.Glowing(), rim = Palette.Paper, outline = Palette.Ink.Lighter(0.15f);
        shape.Ring(Palette.Title.Lighter(0.3f), Palette.Title, centre, 0, 0.7f * Radius, Side.Top, Sides)
            .Ring(glow, glow, centre, 0.7f * Radius, 0.8f * Radius, Side.Top, Sides)
            .Ring(rim, rim, centre, 0.8f * Radius, 0.95f * Radius, Side.Top, Sides)
            .Ring(outline, outline, centre, 0.95f * Radius, Radius, Side.Top, Sides);
    }

    /// <summary>The menus have no fog, so the distance is painted on.</summary>
    static Shape DrawView(SiteLook look)
    {
        const float Length = UnitsBehind * RoadGrid.Unit;
        var haze = look.Colours.Fog.Glowing();
        return new Shape()
            .At((0, 0, -Length), s => s.Road(look, UnitsBehind).BothSides(look, UnitsBehind, seed: 5))
            .Recolor((position, colour) => colour.Mix(haze, Maths.InverseLerp(HazeStart, Length, -position.Z)));
    }
}
