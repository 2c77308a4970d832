/*
 * Tests the model preview in two ways: on a controller put together by Build, to check placing and
 * camera limits with known bounds, and in the real scene, worked through its widgets. The real
 * scene's controls are not among the game's reachable buttons, so Click and Choose find widgets by
 * caption and tap the middle of them. The steps of the second test build on each other, as the
 * copies made by one are laid out, combined and finally removed by later ones.
 */
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.ModelPreviewSceneController;

namespace GubboRun.Game.Tests;

public class ModelPreviewTests
{
    const string Coin = "Prefabs/LaneObjects/Collectables/Collectable_Coin/01";

    [Fact]
    public void TemplatesLineUpNewestFirstAndTheCameraStaysWithThem() => Isolated.Run(static () =>
    {
        using var game = MenuSession.Resume();
        var older = new PrefabInfo { Path = Coin, Name = "Older", ModifiedDate = "2019-05-01", BoundsLeft = -2f, BoundsRight = 2f };
        var newer = new PrefabInfo { Path = Coin, Name = "Newer", ModifiedDate = "2020-01-01", BoundsLeft = -1f, BoundsRight = 1f };
        var preview = Build(older, newer);

        game.WaitUntil(() => older.Instance.Exists);
        // The newer template stands first although it was passed second. It spans -1 to 1 and the
        // older one, at 8, spans 6 to 10, which leaves a gap of 5.
        Assert.Equal((0f, 8f, "Newer\n"), (newer.Instance!.Position.X, older.Instance!.Position.X, preview.UiText1.Text));

        preview.ButtonRight();
        // The second press has nowhere to go: with two templates the slider stays at 1 and the
        // camera at the older one's X.
        preview.ButtonRight();
        Assert.Equal((1f, 8f), (preview.SliderElement.Value, preview.Transform.Position.X));

        preview.Zoom(11f);
        Assert.Equal(0f, preview.Transform.Position.Z);
        // A hundred drags of 50 on each axis would carry the camera far away, so the position
        // below shows its limits.
        for (int drag = 0; drag < 100; drag++)
            preview.MoveCamera(new Vector3(-50f, 50f, 50f));
        Assert.Equal(new Vector3(15f, 0f, -100f), preview.Transform.Position);
    });

    [Fact]
    public void TheSceneOpensInPlaceOfTheMenuAndItsControlsWork() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        // Nothing runs the result here, so the unknown name must be refused by the call itself and
        // not by a later step.
        Assert.Throws<ArgumentException>(() => ModelPreviewScene.Open("Collectables", "Vehicles"));

        // That every template stands without a level is shown where all content is built.
        new Scheduler().Run(ModelPreviewScene.Open("Collectables", "Terrains"));
        game.WaitUntil(() => Instance?.ActivePrefab is not null);
        var preview = Instance!;
        Assert.Empty(game.ReachableButtons());
        Assert.NotEqual(0f, WorldBend.FromGlobals().OffsetAt(50f).Y);
        Assert.Equal(["Collectables", "Terrains"], preview.ListInfos.Select(list => list.Name));

        preview.cpuPressureMicros = 0;
        game.WaitUntil(() => preview.ListInfos.SelectMany(list => list.ListPrefabs).All(entry => entry.Instance.Exists));

        Choose(game, preview.DropdownElement, "Collectables");
        // Choosing a list starts at its first entry, so one step forward must make index 1 the
        // active one.
        Click(game, ">");
        Assert.Same(preview.ListInfos.Single(list => list.Name == "Collectables").ListPrefabs[1], preview.ActivePrefab);

        Click(game, "Tests");
        // The count goes in before the choice below, because choosing an option is what builds the
        // copies.
        preview.perfTestCountInputField.Text = "10";
        Choose(game, preview.perfTestIndexDropdown, "1 Box");
        var copies = preview.perfTestInstance!.GetAllInChildren<MeshRenderer>();
        // Counted row by row in four columns, index 8 is the first copy of the third row, with X
        // at the left edge.
        Assert.Equal((10, new Vector3(-5f, 0f, 140f)), (copies.Length, copies[8].Transform.Position));
        Click(game, "Layout");
        Assert.Equal(0.02f, copies[8].Transform.Position.Z);
        Click(game, "Combine");
        // Once the copies are combined their own renderers are switched off, which is how the end
        // of the work is seen.
        game.WaitUntil(() => copies.All(copy => !copy.Enabled));

        var camera = preview.Get<Camera>()!;
        Click(game, "Render");
        Assert.Equal(0, camera.CullingMask);
        // The mask must come back without another click.
        game.WaitUntil(() => camera.CullingMask != 0);

        game.ExpectError("bad perfTestCountColumns value 101");
        preview.perfTestColumnCountInputField.Text = "101";
        Choose(game, preview.perfTestIndexDropdown, "2 Tree");
        // The refused 101 leaves the column count at 4, is reported once, and builds nothing. The
        // earlier ten copies are gone as well.
        Assert.Equal((1, 4, 0), (game.SeenErrors.Count, preview.perfTestCountColumns, preview.perfTestCountItems));
        Assert.Null(preview.perfTestInstance);
    });

    /// <summary>
    /// Single makes this fail when no button or more than one has the caption, and each button
    /// found must have a label.
    /// </summary>
    static void Click(GameSession game, string caption) =>
        game.Tap(MiddleOf(SceneObject.FindComponents<Button>().Single(button => button.GetInChildren<Label>()!.Text == caption)));

    static void Choose(GameSession game, Dropdown dropdown, string option)
    {
        game.Tap(MiddleOf(dropdown));
        // The options can be clicked by caption only after a step has passed since the dropdown
        // was tapped.
        game.Step();
        Click(game, option);
    }

    static Vector2 MiddleOf(Component widget) => widget.Transform.TransformPoint(new Vector3(widget.Rect().Rect.Center, 0f)).AsVector2();

    /// <summary>
    /// Fills the controller inside the callback of Add, with no scene behind it. Fields that these
    /// checks don't tell apart share one widget, so a test that needs two of them to differ must
    /// give them their own.
    /// </summary>
    static ModelPreviewSceneController Build(params PrefabInfo[] templates) => new SceneObject("Preview").Add<ModelPreviewSceneController>(preview =>
    {
        preview.SceneObject.Add<Camera>();
        preview.SceneObject.Add<MeshCombinerHarvo>();
        preview.ListInfos = [new ListInfo("Coins", [.. templates])];
        (preview.Terrain, preview.Terrain2, preview.RotationSphere) = (Node().Transform, Node().Transform, Node().Transform);
        (preview.UiText1, preview.UiText2, preview.fpsText) = (Node().Add<Label>(), Node().Add<Label>(), Node().Add<Label>());
        preview.DropdownElement = preview.perfTestIndexDropdown = Node().Add<Dropdown>();
        preview.UiTerrainToggle = Node().Add<Toggle>();
        preview.UiAutoRotation = preview.UiCurvatureStrength = preview.UiCurvatureVertical = Node().Add<Slider>();
        preview.UiCurvatureViewPoint = preview.UiCurvatureSpeed = preview.UiCurvatureLength = Node().Add<Slider>();
        preview.SliderElement = Node().Add<Slider>();
        // No scene connects the slider here. Without this line its changes would not reach the
        // controller.
        preview.SliderElement.Changed += preview.SliderValueChanged;
    });

    static SceneObject Node() => SceneObject.Create<RectTransform>("Part");
}
