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
        Assert.Equal((0f, 8f, "Newer\n"), (newer.Instance!.Position.X, older.Instance!.Position.X, preview.UiText1.Text));

        preview.ButtonRight();
        preview.ButtonRight();
        Assert.Equal((1f, 8f), (preview.SliderElement.Value, preview.Transform.Position.X));

        preview.Zoom(11f);
        Assert.Equal(0f, preview.Transform.Position.Z);
        for (int drag = 0; drag < 100; drag++)
            preview.MoveCamera(new Vector3(-50f, 50f, 50f));
        Assert.Equal(new Vector3(15f, 0f, -100f), preview.Transform.Position);
    });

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
        preview.SliderElement.Changed += preview.SliderValueChanged;
    });

    static SceneObject Node() => SceneObject.Create<RectTransform>("Part");
}
