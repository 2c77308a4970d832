namespace GubboRun.Content;

/// <summary>The stage behind the menu screens, with the town far off to its side.</summary>
static class MenuScene
{
    /// <summary>Where the stage's ground ends and the level's road begins.</summary>
    const float StageDepth = 24f;

    const float Gone = 0.01f;

    /// <summary>The hero stands at the origin; the others keep out of the running line.</summary>
    static readonly Vector3[] SlotPositions = [Vector3.Zero, new(-1.8f, 0f, -2f), new(1.8f, 0f, -2f)];

    public static void Build(SceneBuilder scene)
    {
        var ground = scene.Add(StreetsStage.Build(SlotPositions));
        ground.Name = "GubBase";

        // A root without children: it is switched off and destroyed as a run starts.
        var stage = scene.Add("MenuCharController").Add<MenuCharController>();
        var teleport = TeleportController();
        stage.FidgetAnimTime = 6f;
        stage.characterTeleportSlots = [.. SlotPositions.Select(position => AddSlot(scene, position, teleport))];

        var menu = scene.Add("MainMenuCamera").Add<MainMenuCamera>();
        menu.MenuCharacterController = stage;
        menu.GubBase = ground.Transform;
        menu.GubBaseZDepth = StageDepth;
        menu.MainMenuDirectionalLight = AddDaylight(scene);
        scene.CreateFirst(menu);

        Town.Build(scene);
    }

    /// <summary>The menu looks back along the road, so the sun shines from there onto the characters' faces.</summary>
    public static Transform AddDaylight(SceneBuilder scene)
    {
        var sun = scene.Add("Directional Light");
        sun.Transform.EulerAngles = new Vector3(48f, 205f, 0f);
        sun.Add<Light>(light => (light.Color, light.Intensity) = (Color.Hex("#fff1d6"), 0.32f));
        scene.Entering += () => (Lighting.AmbientColor, Lighting.AmbientIntensity) = (new Color(0.78f, 0.77f, 0.82f, 1f), 1f);
        return sun.Transform;
    }

    static Animator AddSlot(SceneBuilder scene, Vector3 position, AnimatorController teleport)
    {
        var root = scene.Add("TeleportSlot");
        root.Transform.Position = position;
        return root.AddChild("Teleport").Add<Animator>(animator => animator.Controller = teleport);
    }

    /// <summary>Away within 0.2 s, when a run takes the hero, and still away at the midpoint, where a swap exchanges the models.</summary>
    static AnimatorController TeleportController()
    {
        const string Teleport = "char_select-teleport";
        var clip = new ClipBuilder(Teleport, 1.1f).Scale(
            "",
            (0f, 1f, 1f, 1f),
            (0.07f, 0.8f, 1.25f, 0.8f),
            (0.19f, Gone, Gone, Gone),
            (0.55f, Gone, Gone, Gone),
            (0.75f, 0.85f, 1.2f, 0.85f),
            (0.92f, 1.08f, 0.92f, 1.08f),
            (1.1f, 1f, 1f, 1f));

        var controller = new AnimatorController("TeleportSlot").Triggers("Play");
        controller.State("Idle", new ClipBuilder("Idle", 1f, loops: true).Scale("", (0f, 1f)));
        controller.State(Teleport, clip).Then("Idle", 0f);
        return controller.FromAny(Teleport, 0f, "Play");
    }
}
