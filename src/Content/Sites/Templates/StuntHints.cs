namespace GubboRun.Content;

/// <summary>The signs that the level can put over a stunt ramp. Both are placed at the height of its trigger box.</summary>
static class StuntHints
{
    const string Sign = "Sign";

    /// <summary>A bubble that says: swipe up here. Its origin is the far right corner of the box.</summary>
    public static SceneObject Tip()
    {
        var root = Template.Create("Stunt_Jump_Tip");
        var bubble = new Shape()
            .Polygon(Palette.Ink, [(0, -0.2f), (-0.75f, 0.9f), (0.75f, 0.9f)])
            .Disc(Palette.Ink, (0, 2, 0), 1.5f, sides: 24)
            .Polygon(Palette.Paper, [(0, 0.1f), (-0.5f, 0.9f), (0.5f, 0.9f)], (0, 0, -0.03f))
            .Disc(Palette.Paper, (0, 2, -0.03f), 1.33f, sides: 24)
            .Arrow(Palette.GoShade, (0, 2.05f, -0.06f), 1.9f);
        root.AddModel(Sign, bubble, Materials.Unlit, (-0.45f * RoadGrid.Lane, 2.6f, 0));

        var controller = new AnimatorController(root.Name).Triggers("Appear");
        controller.State("Hidden", new ClipBuilder("Hidden", 1).Scale(Sign, (0, 0))).To("Appear", 0, "Appear");
        controller.State("Appear", new ClipBuilder("Appear", 0.3f).Scale(Sign, (0, 0), (0.2f, 1.15f), (0.3f, 1))).Then("Bob");
        controller.State("Bob", Bob());
        root.Add<Animator>(animator => animator.Controller = controller);
        return root;
    }

    /// <summary>Points down at the stretch of the ramp where a jump scores best.</summary>
    public static SceneObject Arrow()
    {
        var root = Template.Create("Stunt_Jump_Arrow");
        Xy[] outline = [(0, -1.2f), (-1.15f, 0.15f), (-0.47f, 0.15f), (-0.47f, 1.15f), (0.47f, 1.15f), (0.47f, 0.15f), (1.15f, 0.15f)];
        var arrow = new Shape().Polygon(Palette.Ink, outline).Arrow(Palette.Coin, (0, 0, -0.03f), 2, 180);
        root.AddModel(Sign, arrow, Materials.Unlit, (0, 2.2f, 0));
        root.Add<TempObject>();

        var controller = new AnimatorController(root.Name);
        controller.State("Bob", Bob());
        root.Add<Animator>(animator => animator.Controller = controller);
        return root;
    }

    static AnimationClip Bob() => new ClipBuilder("Bob", 0.7f, loops: true).Move(Sign, (0, 0, 0, 0), (0.35f, 0, 0.45f, 0), (0.7f, 0, 0, 0));
}
