/*
 * Makes the root object that worn and held things share, a few hand-held shapes, and two animated
 * devices: the spring shoe and the launch pad. Root gives an object its layer, and Held adds a
 * single mesh to it. Spring and Launcher build named models first and then a controller whose
 * clips address those names, so a model and its clip keys have to be renamed together. Both wait
 * in a state without a clip until a trigger comes.
 */
namespace GubboRun.Content;

/// <summary>The small things that a character holds or stands on.</summary>
public static class Gear
{
    /// <summary>How far the springs lift their wearer.</summary>
    public const float SpringLength = 0.26f;

    /// <summary>
    /// Key time at which the pad is 10 up. It has to stay between the neighbouring keys at 0.4 and
    /// 0.7 to keep them in order.
    /// </summary>
    const float LaunchSeconds = 0.5835f;

    public static SceneObject Root(string name)
    {
        var root = Template.Create(name);
        root.Layer = Layers.IndexOf("MainCharacter");
        return root;
    }

    public static SceneObject Held(string name, Shape shape) => Root(name).AddMesh(shape, Materials.Character).SceneObject;

    public static Shape BoxingGlove() => new Shape()
        .Sphere(Paint.Shaded(Palette.Danger), (0, -0.08f, 0), (0.19f, 0.22f, 0.2f))
        .Sphere(Palette.Danger, (-0.15f, -0.02f, 0.06f), (0.08f, 0.11f, 0.08f), 8)
        .Torus(Palette.White, (0, 0.11f, 0), 0.1f, 0.05f, sides: 10, tubeSides: 5);

    /// <summary>
    /// The bottle is drawn upright along Y and then turned by 90 about X as a whole, so it ends up
    /// lying along Z.
    /// </summary>
    public static Shape WaterBottle() => new Shape().At((0, -0.02f, 0), (90, 0, 0), s => s
        .Lathe(Paint.Rising(Palette.Action, "#bdf0ff"), 0, [(0, -0.15f), (0.085f, -0.15f), (0.085f, 0.12f), (0.04f, 0.2f)], 10)
        .Cylinder(Palette.White, (0, 0.19f, 0), (0, 0.25f, 0), 0.048f, sides: 8));

    /// <summary>A spiral of wire that hangs down from the origin.</summary>
    public static Shape Coil(this Shape shape, Paint paint, float length, float radius, float thickness, int turns)
    {
        const int pointsPerTurn = 7;
        var count = turns * pointsPerTurn;
        // One step is a seventh of a turn. With 3 turns count is 21: point 7 is back at the
        // starting angle a third of the way down, and point 21 is at exactly -length.
        Xyz Point(int i)
        {
            var spoke = Outline.Spoke(360f * i / pointsPerTurn) * radius;
            return (spoke.X, -length * i / count, spoke.Y);
        }

        // The extra point closes the last turn; without it the wire would stop one step short of
        // its length.
        return shape.Tube(paint, [.. Enumerable.Range(0, count + 1).Select(Point)], thickness, sides: 4);
    }

    public static SceneObject Spring(string name)
    {
        var root = Root(name);
        root.AddModel("Clamp", new Shape().RoundBox(Palette.Go, (0, 0, 0.01f), (0.3f, 0.07f, 0.42f), 0.03f), Materials.Character);
        // The wire ends at -0.23, inside the foot that fills -0.26 to -0.21, so no gap shows
        // between them.
        var coil = new Shape()
            .Coil(Palette.Coin, SpringLength - 0.03f, 0.095f, 0.024f, turns: 3)
            .Cylinder(Palette.Danger, (0, -SpringLength, 0), (0, 0.05f - SpringLength, 0), 0.14f, 0.12f);
        root.AddModel("Coil", coil, Materials.Character);

        var controller = new AnimatorController("Spring").Triggers("Jump", "Land", "Drop");
        controller.State("Rest");
        foreach (var (trigger, stretch) in (ReadOnlySpan<(string, float)>)[("Jump", 2.2f), ("Land", 0.4f), ("Drop", 1.4f)])
        {
            // The second swing goes against the first: a "Jump" stretch of 2.2 rebounds to 0.7,
            // and a "Land" squash of 0.4 to 1.15. The coil hangs from its origin, so scaling Y
            // moves the foot and leaves the clamp in place.
            var twang = new ClipBuilder(trigger, 0.45f)
                .Scale("Coil", (0, 1, 1, 1), (0.1f, 1, stretch, 1), (0.22f, 1, 1.25f - stretch / 4, 1), (0.33f, 1, 1.1f, 1),
                    (0.45f, 1, 1, 1));
            controller.FromAny(trigger, 0, trigger).State(trigger, twang).Then("Rest");
        }

        root.Add<Animator>(animator => animator.Controller = controller);
        return root;
    }

    /// <summary>A rocket pad that dips under its rider, shoots up, and is gone once it has let go.</summary>
    public static SceneObject Launcher()
    {
        var root = Root("Launcher");
        // The animator sits on this pivot, so the empty path in the clip moves the pad while the
        // root stays where it was placed.
        var pad = root.AddPivot("Pad");
        var shape = new Shape()
            .Lathe(Paint.Rising(Palette.TitleShade, Palette.Title), 0, [(0, -0.4f), (0.45f, -0.4f), (0.9f, -0.1f), (0.9f, 0), (0, 0)], 16)
            .Torus(Paint.Glowing(Palette.Energy), 0, 0.86f, 0.07f)
            .Polygon(Palette.Coin, Outline.Star(0.65f, 0.3f), (0, 0.02f, 0), Side.Top)
            .Around(3, s => s
                .Capsule(Paint.Shaded(Palette.Danger), (0, -0.35f, 0.95f), (0, 0.15f, 0.95f), 0.2f, 0.12f)
                .Cone(Paint.Glowing(Paint.Rising(Palette.Danger, "#fff2a8")), (0, -0.45f, 0.95f), (0, -1.5f, 0.95f), 0.17f));
        pad.AddModel("Model", shape);

        var controller = new AnimatorController("Launcher").Triggers("Play");
        controller.State("Wait").To("Launch", 0, "Play");
        // The model is switched off at 0.68, just before the clip ends at 0.7, so the pad doesn't
        // stay hanging in the air at its last height.
        controller.State("Launch", new ClipBuilder("Launch", 0.7f)
            .Move("", (0, 0, 0, 0), (0.12f, 0, 0.5f, 0), (0.22f, 0, 0.3f, 0), (0.4f, 0, 3, 0), (LaunchSeconds, 0, 10, 0), (0.7f, 0, 14, 0))
            .Scale("Model", (0, 0.2f), (0.1f, 1.15f), (0.2f, 1))
            .Turn("Model", (0, 0, 0, 0), (0.7f, 0, 400, 0))
            .Active("Model", (0, true), (0.68f, false)));
        pad.Add<Animator>(animator => animator.Controller = controller);
        return root;
    }
}
