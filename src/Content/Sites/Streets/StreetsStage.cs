namespace GubboRun.Content;

/// <summary>The street that the characters stand in at home. It is carried into the level, where it is the floor up to the first block.</summary>
public static class StreetsStage
{
    const int UnitsAhead = 4;
    const int UnitsBehind = 24;
    const float HazeStart = 35;

    public static SceneObject Build()
    {
        var look = SiteLook.Hub;
        var root = Template.Create("GubBase");

        // In two halves, so that a run does not draw the long one behind it.
        root.AddModel("Ahead", new Shape().Road(look, UnitsAhead).BothSides(look, UnitsAhead, seed: 11));
        root.AddModel("Behind", DrawView(look).Build("Behind", bends: false));
        root.AddModel("Sky", Sky.Draw(look, look.Colours.Fog), Materials.Backdrop).Add<Sky>();
        return root;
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
