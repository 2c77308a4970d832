namespace GubboRun.Content;

/// <summary>The developer's scene for looking at templates. No flow of the game leads to it: a host asks for it with <see cref="Open"/>.</summary>
public sealed class ModelPreviewScene : IContentModule
{
    public const string CameraName = "PreviewCamera";

    const string SceneName = "ModelPreview";
    const int TerrainUnits = 24;
    const float TerrainStartZ = -100f;
    const float HandleRadius = 0.14f;

    static string[] shownLists = [];

    /// <summary>Waits for start-up to reach Home, and then puts the preview in the menu's place.</summary>
    /// <param name="lists">The names of the lists to show, for a quicker look; all of them when none are named.</param>
    public static Routine Open(params string[] lists)
    {
        if (lists.Except(PreviewLists.Names).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"The model preview has no list \"{unknown}\", only {string.Join(", ", PreviewLists.Names)}", nameof(lists));
        shownLists = lists;
        return OpenAtHome();
    }

    static Routine OpenAtHome()
    {
        while (!GUIPanels.instance.Exists || !GUIPanels.instance.isPanelActive(
            GUIPANEL.UiCanvas_Home) || GUIPanels.instance.loadingPanelsCount > 0)
            yield return Wait.Frame;

        ClearMenuAway();
        Main.instance.SetGameState(GAMESTATE.ModelPreview);
        Scenes.Load(SceneName);
    }

    public void Register(ContentRegistry registry)
    {
        registry.Scene(SceneName, Build);
        registry.BuiltIn.Add("Prefabs/PerfTest", BuildPerfTests);
    }

    /// <summary>All of this would outlive the change of scene. The hero stays, as a measure of size.</summary>
    static void ClearMenuAway()
    {
        GUIPanels.instance.CloseAllGUIPanels(GUIPANEL.None, true);
        GUIPanels.instance.DestroyBackground();
        UIController.instance.SceneObject.SetActive(false);
        CameraController.instance.mainCamera.Enabled = false;

        var hero = Gval.PlayerTransform!;
        hero.SetParent(null);
        (hero.LocalScale, hero.EulerAngles) = (Vector3.One, new Vector3(0f, 180f, 0f));
        hero.SceneObject.KeepAcrossScenes();

        // The menus show the world flat. The preview bends it, from a view point of its own.
        hero.Get<ViewPoint>()!.Enabled = false;
        CurveController.SetEditorEditModeKeyword(false);

        var stage = MainMenuCamera.instance.MenuCharacterController;
        foreach (var slot in stage.characterTeleportSlots)
            slot.Transform.Root.SceneObject.DestroyNow();
        stage.SceneObject.DestroyNow();
    }

    static void Build(SceneBuilder scene)
    {
        var eye = scene.Add(CameraName);

        // It looks level, because zooming moves it along its view and would otherwise take it into the ground.
        eye.Transform.Position = new Vector3(0f, 3f, -10f);
        eye.Add<Camera>(camera => (camera.FieldOfView, camera.BackgroundColor) = (70f, SiteLook.Hub.Colours.Fog));
        eye.Add<MeshCombinerHarvo>();

        var preview = eye.Add<ModelPreviewSceneController>();
        preview.ListInfos = PreviewLists.Gather(shownLists);
        preview.RotationSphere = AddHandle(scene);
        preview.Terrain = AddTerrain(scene, "Terrain", 0f);
        preview.Terrain2 = AddTerrain(scene, "Terrain2", TerrainUnits * RoadGrid.Unit);
        scene.Add(PreviewControls.Build(preview));

        var sun = scene.Add("Sun");
        sun.Add<Light>();
        sun.Transform.EulerAngles = new Vector3(48f, -38f, 0f);
    }

    /// <summary>A beach ball, whose stripes show how it is turned.</summary>
    static Transform AddHandle(SceneBuilder scene)
    {
        var ball = new Shape().Around(6, (s, i) => s.Lathe(
            i % 2 == 0 ? Palette.White : Palette.Danger, 0,
            [.. Enumerable.Range(0, 9).Select(ring => (Xy)(Outline.Spoke(180f - 22.5f * ring) * HandleRadius))], sides: 3, degrees: 60f));
        var handle = scene.Add("RotationSphere");
        handle.Layer = Layers.IndexOf("InputLayer");
        handle.AddMesh(ball, new Material(Shader.Lit) { Name = "Handle", Bends = false });
        handle.Add<SphereCollider>(collider => collider.Radius = HandleRadius);
        return handle.Transform;
    }

    static Transform AddTerrain(SceneBuilder scene, string name, float z)
    {
        const float Length = TerrainUnits * RoadGrid.Unit;
        var terrain = scene.Add(name);
        terrain.Transform.Position = new Vector3(0f, 0f, z);
        terrain.AddModel("Road", new Shape().Road(SiteLook.Hub, TerrainUnits), at: (0, 0, TerrainStartZ));
        terrain.AddModel("Lawn", new Shape().Panel(Palette.Go.Lighter(0.35f), (0, -0.3f, TerrainStartZ + Length / 2), (120, Length), Side.Top));
        return terrain.Transform;
    }

    static SceneObject BuildPerfTests()
    {
        var tests = Template.Create("PerfTest");
        tests.AddModel("Box", new Shape().Block(Palette.Action, 0, 0.8f));
        tests.AddModel("Tree", new Shape().Add(StreetFurniture.Tree(), scale: 0.4f));
        tests.AddModel("Glass", new Shape().Sphere(Palette.Energy.Alpha(0.4f), (0, 0.6f, 0), 0.6f, 16), Materials.Glass);
        return tests;
    }
}
