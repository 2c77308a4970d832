/*
 * Shows and hides the super-hero cut-scene and switches between its two virtual cameras.
 * ActivateSuperHeroCutScene opens it, ChangeCamera brings in the second camera and, 2 seconds
 * later, CameraTwoFollow, and EndSuperHeroCutScene closes it. The second camera's active state
 * also tells whether the scene has passed ChangeCamera.
 */
namespace GubboRun.Game;

/// <summary>The camera work of the super-hero cut-scene. Its sequence calls these operations at its marked moments.</summary>
public class CutSceneCameraController : Component
{
    const string PlayerTrack = "Animation Track";
    const float FollowDelaySeconds = 2f;

    static readonly Vector3 SecondCameraOffset = new(0f, 30f, -5f);

    public Transform CamrigCamera = null!;
    public VirtualCamera CamrigVirtualCamOne = null!;
    public VirtualCamera CamrigVirtualCamTwo = null!;
    public SequencePlayer CutSceneDirector = null!;
    public MeshRenderer BGEffectRenderer = null!;
    public Texture[] BGImages = [];
    [NotCopied] public Material BGEffectMat = null!;
    public int CurrentBGImageIndex;

    static Transform Player => LevelController.instance.MainCharacterController.Transform;

    public void SetBindings() => CutSceneDirector.Bind(PlayerTrack, Player.SceneObject);

    public void ActivateSuperHeroCutScene()
    {
        // Once the second camera is on, another activation would pull it out of its shot, so it is
        // ignored.
        if (CamrigVirtualCamTwo.SceneObject.ActiveInHierarchy)
            return;

        CamrigVirtualCamOne.Follow = Player;
        CamrigVirtualCamTwo.Follow = Player;
        // Starts 30 above and 5 behind the current camera: from (0, 4, 100) it goes to (0, 34,
        // 95).
        CamrigVirtualCamTwo.Transform.Position = MainBase.ActiveCamera!.Transform.Position + SecondCameraOffset;
        SceneObject.SetActive(true);
    }

    public void ChangeBGImage()
    {
        // Steps before it shows, so the first call from index 0 shows image 1; with three images,
        // 2 wraps to 0. BGImages must not be empty, or the remainder divides by zero.
        CurrentBGImageIndex = (CurrentBGImageIndex + 1) % BGImages.Length;
        BGEffectMat.MainTexture = BGImages[CurrentBGImageIndex];
    }

    public void ChangeCamera()
    {
        CamrigVirtualCamTwo.ScreenY = 1f;
        CamrigVirtualCamTwo.SceneObject.SetActive(true);
        CallLater(nameof(CameraTwoFollow), FollowDelaySeconds);
        MainBase.ActiveCamera = CamrigCamera.Get<Camera>()!;
    }

    public void CameraTwoFollow()
    {
        CamrigVirtualCamTwo.Follow = Player;
        MainBase.ActiveCamera = CamrigCamera.Get<Camera>()!;
    }

    public void FlipCamera() => CamrigVirtualCamTwo.ScreenY = 0.2f;

    public void EndSuperHeroCutScene()
    {
        SceneObject.SetActive(false);
        // Switched off by itself too, so that the next activation passes its guard.
        CamrigVirtualCamTwo.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The renderer gets its own material, so ChangeBGImage does not alter one that others share.
    /// </summary>
    protected override void OnCreate() => BGEffectRenderer.Material = BGEffectMat = ResLoadBase.InstantiateMaterial(BGEffectRenderer.Material!);

    protected override void OnStart() => SceneObject.SetActive(false);
}
