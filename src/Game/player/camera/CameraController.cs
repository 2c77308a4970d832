namespace GubboRun.Game;

/// <summary>Owns the rendering camera and every virtual camera. One of those is active at a time, and the brain blends between them.</summary>
[StepOrder(StepOrders.CameraBrain - 1)]
public partial class CameraController : Component
{
    public static CameraController instance = null!;

    public Camera mainCamera = null!;
    public TargetFollower runningCameraDolly = null!;
    public MenuCameras menuCameras = null!;

    public VirtualCamera Middle = null!;
    public VirtualCamera Right = null!;
    public VirtualCamera Left = null!;
    public VirtualCamera LookUp = null!;
    public VirtualCamera LookDown = null!;
    public VirtualCamera LookAtDistance = null!;
    public VirtualCamera WallRunMiddle = null!;
    public VirtualCamera WallRunRight = null!;
    public VirtualCamera WallRunLeft = null!;
    public VirtualCamera FirstPersonRunning = null!;
    public VirtualCamera FirstPersonSliding = null!;
    public VirtualCamera SuperHeroLandingMiddle = null!;
    public VirtualCamera SuperHeroLandingRight = null!;
    public VirtualCamera SuperHeroLandingLeft = null!;

    public BlendSet cutAllBlends = null!;
    public BlendSet defaultCustomBlends = null!;
    public VirtualCamera? ActiveCamera;
    public VirtualCamera? PrevCamera;
    [NotCopied] public CameraBrain camrigBrain = null!;

    /// <summary>Where the first-person cameras stood at creation, which is their offset from the player.</summary>
    public Vector3 FirstPersonRunningPos;
    public Vector3 FirstPersonSlidingPos;

    [NotCopied] public Material mainCamOriginalBgMat = null!;
    public SceneObject runBackground = null!;
    public SceneObject spaceBackground = null!;
    public TransformLerp earthPreparationLerp = null!;
    public TransformLerp spacePreparationLerp = null!;
    public TransformLerp earthMovementLerp = null!;

    public int lowPrio = int.MinValue;
    public int highPrio = int.MaxValue;

    [NotCopied] VirtualCamera[]? gameCameras;
    [NotCopied] bool cutsWithRunner;

    // Built once: the lane check asks for its camera in every frame of first person.
    VirtualCamera[] GameCameras => gameCameras ??=
    [
        Middle, Right, Left, LookUp, LookDown, LookAtDistance, WallRunMiddle, WallRunRight, WallRunLeft,
        FirstPersonRunning, FirstPersonSliding, SuperHeroLandingMiddle, SuperHeroLandingRight, SuperHeroLandingLeft,
    ];

    /// <summary>Asks for a camera. What is shown is decided by the run's state (see <see cref="Choose"/>).</summary>
    public void SetCameraActive(VirtualCamera wanted)
    {
        if (IsGameCamera(wanted) && !IsEyes(wanted))
            called = wanted;
        Show(Choose(wanted));
    }

    void Show(VirtualCamera targetCamera)
    {
        if (targetCamera == ActiveCamera)
            return;

        if (ActiveCamera.Exists)
        {
            RetirePrevious();
            PrevCamera = ActiveCamera;
            PrevCamera.Priority = lowPrio;
        }

        targetCamera.SceneObject.SetActive(true);
        targetCamera.Priority = highPrio;
        ActiveCamera = targetCamera;
        KeepTheEyesOnTheRunner();
    }

    /// <summary>
    /// For the way back to the menus, under the black of the load. The dollies are put back at the stage by then, so the swing round to
    /// the menu's camera starts behind the stage from the run camera's offset; from a wall's or a lane's side that swing passes through
    /// the street. Every return swings from the middle instead. The menu's load puts the blends back.
    /// </summary>
    public void CutToMiddleCamera()
    {
        if (!ActiveCamera.Exists || ActiveCamera == Middle || menuCameras.GetAllInChildren<VirtualCamera>(includeInactive: true).Contains(ActiveCamera))
            return;

        camrigBrain.Blends = cutAllBlends;
        ActivateMiddleCamera();
    }

    public void RestoreBlends() => camrigBrain.Blends = defaultCustomBlends;

    /// <summary>
    /// The picture cuts with the runner in this frame, as at a new start: once the frame has moved him, the dolly stands where it is
    /// on its way to, at the height of the layer on which he runs from where he is put, and the camera that the run shows then comes
    /// in anew there, with no blend from the last picture, and frames him at once.
    /// </summary>
    public void CutWithRunner() => cutsWithRunner = true;

    /// <summary>
    /// Tells the dolly the height of the layer on which he runs from where he is now. Before he was moved it was told another, such
    /// as that of the roof that a flight last carried him over: coming in there, the camera would look down past him as he drops in
    /// from above to the road, and only after his landing would it sink to him.
    /// </summary>
    void StandTheDollyWithTheRunner()
    {
        if (LevelController.instance is { Exists: true, MainCharacterController: { Exists: true, BasicRunner: { Exists: true } runner } })
            runningCameraDolly.TriggerY(runner.LayerUnderHim(), false);
    }

    public void EnableMenuCameras() => menuCameras.SceneObject.SetActive(true);

    public void DisableMenuCameras() => menuCameras.SceneObject.SetActive(false);

    /// <summary>Switches off every camera but the three of the lanes.</summary>
    public void DisableAllCameras()
    {
        ResetPriority();
        foreach (var camera in GameCameras)
        {
            if (!IsLaneCamera(camera))
                camera.SceneObject.SetActive(false);
        }
        DisableMenuCameras();
    }

    public void ResetPriority()
    {
        foreach (var camera in GameCameras)
            camera.Priority = lowPrio;
        if (menuCameras.SceneObject.ActiveSelf)
            menuCameras.ResetPriority();
    }

    public float GetDefaultBlendDuration() => camrigBrain.DefaultBlend;

    public float GetBlendDuration(VirtualCamera fromCamera, VirtualCamera toCamera) => camrigBrain.BlendSeconds(fromCamera.Name, toCamera.Name);

    public void SetMainCameraClearFlags(ClearMode flags) => mainCamera.ClearMode = flags;

    public void AddLayerToCullingMask(int layer) => mainCamera.CullingMask |= 1 << layer;

    public void RemoveLayerFromCullingMask(int layer) => mainCamera.CullingMask &= ~(1 << layer);

    /// <summary>Culls by a box around the camera instead of by its view.</summary>
    public void SetNewCullingMatrixSize(float size) => mainCamera.CullingMatrix =
        mainCamera.WorldToCamera * Matrix4x4.CreateTranslation(Vector3.Forward * (-size / 2f)) * Camera.Ortho(
            -size, size, -size, size, 0.001f, size);

    public void ResetCullingMatrix() => mainCamera.ResetCullingMatrix();

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("Multiple instances of CameraController");
        instance = this;

        camrigBrain = Transform.GetChild(0).Get<CameraBrain>()!;
        if (!camrigBrain.Exists)
            Log.WriteError("CamrigBrain not found from " + Tools.getFullPath(Transform.GetChild(0)));

        FirstPersonRunningPos = FirstPersonRunning.Transform.Position;
        FirstPersonSlidingPos = FirstPersonSliding.Transform.Position;
        mainCamOriginalBgMat = runBackground.Transform.GetChild(0).Get<MeshRenderer>()!.Material!;
        DisableAllCameras();
    }

    protected override void OnAfterFrame()
    {
        ChooseForTheRun();
        if (cutsWithRunner)
        {
            cutsWithRunner = false;
            StandTheDollyWithTheRunner();
            runningCameraDolly.CutToTarget();
            KeepTheEyesOnTheRunner();
            camrigBrain.Cut();
        }
        if (PrevCamera.Exists && !PrevCamera.IsLive)
            RetirePrevious();
    }

    bool IsLaneCamera(VirtualCamera camera) => camera == Left || camera == Middle || camera == Right;

    bool IsGameCamera(VirtualCamera camera) => Array.IndexOf(GameCameras, camera) >= 0;

    void RetirePrevious()
    {
        if (PrevCamera.Exists && PrevCamera != ActiveCamera && !IsLaneCamera(PrevCamera))
            PrevCamera.SceneObject.SetActive(false);
    }
}
