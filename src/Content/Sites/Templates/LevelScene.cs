/*
 * Puts together the scene that SiteContent registers as "Level". Build adds a LevelController and
 * fills its fields with what the helper methods return, such as the background with its skies, the
 * sun, the energy meters and the cut-scene cameras. The path scanner stands in the scene by itself
 * and is not handed to the controller. The sky meshes come from a static Lazy, so they are drawn
 * on first use and later builds of the scene share them.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>The scene of a run. The player, the camera rig and its dollies are not part of it: they come along from the menu.</summary>
static class LevelScene
{
    /// <summary>Holes only; all obstacles; two layers and more; three layers; triggers only.</summary>
    static readonly float[] ProbeHeights = [-0.5f, 1.9f, 4.4f, 6.9f, 9.4f];

    /// <summary>
    /// Positions follow the order of the Site values, while SiteSkies and AddBackground look a mesh
    /// up by (int)site, so those values have to run from 0 without gaps. A site with no look, or
    /// whose look has no sky, leaves null in its place.
    /// </summary>
    static readonly Lazy<Mesh?[]> SkyMeshes = new(() => Array.ConvertAll(Enum.GetValues<Site>(), site =>
        SiteLook.All.FirstOrDefault(look => look.Site == site) is { HasSky: true } look
            ? Sky.Draw(look, look.Colours.Fog.Alpha(0)).Build($"Sky_{look.Name}", bends: false)
            : null));

    public static void Build(SceneBuilder scene)
    {
        var root = scene.Add("LevelController");
        var level = root.Add<LevelController>();
        level.Level = scene.Add("Level").Transform;
        level.BonusLevel = scene.Add("BonusLevel").Transform;
        level.JunctionRotator = scene.Add("JunctionRotator").Transform;
        level.Balloon = scene.Add("Balloon").Transform;
        level.levelBackground = AddBackground(scene);
        level.SceneDirectionalLight = AddSun(scene);
        level.energyController = AddMeters(scene);
        level.curveController = scene.Add("CurveController").Add<CurveController>(curves => curves.GroupCurves2 = CoinCurves.Build());

        level.CutSceneCameraController = AddCutSceneCameras(scene);
        level.FirstPersonCoinTexture = CoinLooks.TenCoinTexture;
        level.FlashMaterial = new Material(Shader.Unlit) { Name = "Flash" };
        AddScanner(scene);
    }

    /// <summary>Switched off until a sequence asks for it.</summary>
    static CutSceneCameraController AddCutSceneCameras(SceneBuilder scene)
    {
        var root = scene.Add("CutSceneCameras");
        root.SetActive(false);
        return root.Add<CutSceneCameraController>(binder =>
        {
            binder.CamrigCamera = root.AddChild("Camera").Add<Camera>().Transform;
            binder.CamrigVirtualCamOne = root.AddChild("First").Add<VirtualCamera>();
            binder.CamrigVirtualCamTwo = root.AddChild("Second").Add<VirtualCamera>();
            binder.CutSceneDirector = root.Add<SequencePlayer>();
            binder.BGEffectRenderer = root.AddChild("Backdrop").AddMesh(Mesh.Quad, binder.BGEffectMat = Materials.Backdrop);
        });
    }

    static Transform AddSun(SceneBuilder scene)
    {
        var sun = scene.Add("Sun");
        sun.Add<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(48, -38, 0);
        return sun.Transform;
    }

    /// <summary>
    /// The entries run from 0 to COUNT - 1, so that a meter's index equals the number of its energy
    /// type.
    /// </summary>
    static EnergyController AddMeters(SceneBuilder scene) => scene.Add("EnergyController").Add<EnergyController>(meters => meters.energies =
        [.. Enumerable.Range(0, (int)EnergyType.COUNT).Select(type =>
            new EnergyController.Energy { energyType = (EnergyType)type, energyFillAmountMax = 1 })]);

    static Background AddBackground(SceneBuilder scene)
    {
        var root = scene.Add("Background");
        // The order is raised on a copy, so that Materials.Backdrop keeps its own while the next
        // sky fades in over the current one.
        var fading = Materials.Backdrop.Copy();
        fading.Order++;
        var sky = root.AddChild("Sky");
        sky.Add<Sky>();
        sky.Add<SiteSkies>(skies =>
        {
            skies.Meshes = SkyMeshes.Value;
            // The hub's entry must not be null, so its look needs a sky. SiteSkies replaces this
            // mesh once frames run.
            skies.Current = sky.AddMesh(SkyMeshes.Value[(int)SiteLook.Hub.Site]!, Materials.Backdrop);
            skies.Next = sky.AddChild("Next").Add<MeshRenderer>(renderer => renderer.Material = fading);
        });

        // The background measures a renderer of its own; the skies do the showing.
        root.Add<MeshRenderer>();
        return root.Add<Background>(background => background.cityBackgroundHolder = background.cloudsHolder = sky.Transform);
    }

    static void AddScanner(SceneBuilder scene) => scene.Add("PathSliceBuilder").Add<PathSliceBuilder>(scanner =>
    {
        scanner.MinSpaceForGoodSlice = 3;
        for (var index = 0; index < scanner.LaneInfos.Length; index++)
        {
            PathSliceBuilder.Array1dTo2d(index, PathSliceBuilder.CountCols, out var row, out var col);
            // Columns 0, 1 and 2 give x = -Lane, 0 and Lane. The row picks the height, so row 0 in
            // column 2 probes at (Lane, -0.5), and there may be no more rows than ProbeHeights has
            // entries.
            var offset = new Vector2((col - 1) * RoadGrid.Lane, ProbeHeights[row]);
            scanner.LaneInfos[index] = new PathSliceBuilder.LaneInfo { Offset = offset, Row = (byte)row, Col = (byte)col };
        }
    });
}
