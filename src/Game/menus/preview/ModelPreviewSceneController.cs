/*
 * Sets up the preview scene and drives it frame by frame. OnStart fills the dropdown, selects
 * everything, applies the options and merges the ground, and OnFrame then turns the shown
 * template, continues loading and updates the bend, coins, frame rate and test load. The input
 * methods move the camera within limits that depend partly on the current selection.
 * RotationSphere holds the rotation that the active template copies.
 */
namespace GubboRun.Game;

/// <summary>A developer's scene that shows the game's templates one by one in the bent world. It sits on the scene's camera.</summary>
public partial class ModelPreviewSceneController : Component
{
    const float DefaultCameraZ = -10f;
    const float NearestZoomZ = 5f, FurthestZoomZ = -70f;
    const float NearestPanZ = 10f, FurthestPanZ = -100f;
    const float MaxPanSpeed = 100f;
    const float CoinLoopSeconds = 1.075f;

    /// <summary>
    /// In viewport terms: 80% across, 10% up and 2 units in front of the camera.
    /// </summary>
    static readonly Vector3 TurntableInViewport = new(0.8f, 0.1f, 2f);
    static readonly Vector3 PlayerStepAside = new(-5f, 0f, 0f);

    public static ModelPreviewSceneController? Instance;

    public Transform RotationSphere = null!;
    public SceneObject Options = null!;
    public SceneObject OptionsButton = null!;
    public Slider UiAutoRotation = null!;
    public Toggle UiTerrainToggle = null!;
    public Transform Terrain = null!;
    public Transform Terrain2 = null!;
    public Label fpsText = null!;
    public float ZoomSensitivity = 0.5f;

    /// <summary>Degrees per second.</summary>
    public float AutoRotationSpeed = 180f;

    readonly BlockInfo.BlockTemplate emptyDesign = new();
    MeshCombinerHarvo MeshCombiner = null!;
    Vector3 Terrain2DefaultPos;
    Material? CoinMaterial;
    float CoinMaterialAnimationElapsed;
    float framesFps;
    float elapsedFps;
    /// <summary>
    /// Set at the very end of OnStart; until then the perf test dropdown's changes are ignored.
    /// </summary>
    bool StartDone;

    public void OptionsChanged()
    {
        ReadCurveOptions();
        AutoRotationSpeed = UiAutoRotation.Value;
        if (HolderTransform.Exists)
            HolderTransform.LocalPosition = HolderTransform.LocalPosition with { Z = CurveViewPoint };
        Terrain.SetShown(UiTerrainToggle.IsOn);
        Terrain2.SetShown(UiTerrainToggle.IsOn);
        Terrain.Position = Terrain.Position with { Z = CurveViewPoint };
        // Keeps the second ground at its starting distance: with a view point of -15 and a
        // starting Z of 100 it goes to 85.
        Terrain2.Position = Terrain2.Position with { Z = CurveViewPoint + Terrain2DefaultPos.Z };
    }

    public void ButtonClicked_Options() => Options.SetActive(!Options.ActiveSelf);

    public void ResetRotation()
    {
        RotationSphere.Rotation = Quaternion.Identity;
        Transform.Position = Transform.Position with { Z = DefaultCameraZ };
    }

    public void Zoom(float value)
    {
        var position = Transform.Position + Transform.Forward * (value * ZoomSensitivity);
        // A step that would end outside the range is dropped whole. Clamping Z alone would push
        // the camera off its line of sight.
        if (position.Z is >= FurthestZoomZ and <= NearestZoomZ)
            Transform.Position = position;
    }

    public void MoveCamera(Vector3 movedWorld)
    {
        // The limit is per axis and frame: 2 units at a delta of 0.02. Its Y is zero, so panning
        // never changes the height.
        var reach = new Vector3(MaxPanSpeed, 0f, MaxPanSpeed) * Time.Delta;
        // Subtracting moves the camera against the drag, so the scene appears to follow the
        // pointer.
        var position = Transform.Position - Vector3.Clamp(movedWorld, -reach, reach);
        position.Z = Math.Clamp(position.Z, FurthestPanZ, NearestPanZ);
        if (ListNeedLoad is { Count: > 0 })
        {
            // Takes the first entry as the leftmost and the last as the rightmost. A first entry
            // at 0 with BoundsLeft -2 stops the camera at -7.
            var (first, last) = (ListNeedLoad[0], ListNeedLoad[^1]);
            position.X = MathF.Max(position.X, first.InstantiatePos.X - MathF.Abs(first.BoundsLeft) - Gap);
            position.X = MathF.Min(position.X, last.InstantiatePos.X + MathF.Abs(last.BoundsRight) + Gap);
        }

        Transform.Position = position;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        // Must be read before OptionsChanged moves Terrain2, which adds this Z to the view point.
        Terrain2DefaultPos = Terrain2.Position;
        MainBase.ActiveCamera = Get<Camera>()!;
        DropdownElement.SetOptions(ListInfos.Select(list => list.Name).Prepend("Everything"));
        if (Gval.PlayerTransform.Exists)
            Gval.PlayerTransform.Position += PlayerStepAside;
        // Comes before OptionsChanged, which can then also move the new holder to the view point.
        SelectEverything();
        OptionsChanged();

        // The ground is merged as a block of the road would be, so that it looks and costs the same.
        MeshCombiner = Get<MeshCombinerHarvo>()!;
        CombineAsBlock(Terrain);
        CombineAsBlock(Terrain2);
        PreparePerfTests();
        StartDone = true;
    }

    protected override void OnFrame()
    {
        TurnShownTemplate();
        PumpLoads();
        AnimateBend();
        AnimateCoins();
        CountFrames();
        BurnCpu();
    }

    /// <summary>
    /// Needs MeshCombiner, so it cannot be called before OnStart has fetched it. The added Block
    /// also marks the root as merged for the perf test button.
    /// </summary>
    void CombineAsBlock(Transform root)
    {
        var block = root.SceneObject.Add<Block>();
        block.MyBlockTemplate = emptyDesign;
        block.MyTransform = root;
        MeshCombiner.CombineMeshes(new MeshCombiner.CombineGroupList(root));
    }

    void TurnShownTemplate()
    {
        // Placed anew each frame so that the sphere keeps its spot on the screen while the camera
        // moves.
        RotationSphere.Position = MainBase.ActiveCamera!.ViewportToWorldPoint(TurntableInViewport);
        if (ActivePrefab?.Instance is not { Exists: true } shown)
            return;
        RotationSphere.Rotation *= Quaternion.AngleAxis(AutoRotationSpeed * Time.Delta, Vector3.Up);
        shown.Rotation = RotationSphere.Rotation;
    }

    void AnimateCoins()
    {
        if (CoinMaterial is null)
            return;
        // The remainder carries over, so the loop does not drift: 1.07 + 0.02 goes to 0.015, not
        // to 0.
        CoinMaterialAnimationElapsed = (CoinMaterialAnimationElapsed + Time.Delta) % CoinLoopSeconds;
        CoinMaterial.SetFloat("_AnimationElapsed", CoinMaterialAnimationElapsed);
    }

    void CountFrames()
    {
        framesFps++;
        elapsedFps += Time.UnscaledDelta;
        if (elapsedFps < 1f)
            return;
        // An average over at least one second of unscaled time: 61 frames in 1.01 seconds show as
        // 60.4.
        fpsText.Text = $"FPS {framesFps / elapsedFps:F1}";
        framesFps = elapsedFps = 0f;
    }
}
