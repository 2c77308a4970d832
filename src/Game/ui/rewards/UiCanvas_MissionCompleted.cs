/*
 * Fades a background in over the won run, then shows the stunt score and the rewards. init lines
 * up the screen's two cameras with the active one and starts AnimateBG, which does the rest over
 * several frames. The button and that routine share animationDone: the first press sets it to end
 * the fade, and a press after that loads the menu and closes the screen. closing stops the routine
 * and undoes what it did to the main camera.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Celebrates a won mission and lists what it granted. It changes no progress itself.</summary>
public class UiCanvas_MissionCompleted : GUIPanel
{
    const float FadeSeconds = 3f;
    const float SkippableFrom = 0.3f;
    const int EveryLayer = ~0;

    /// <summary>The celebration camera's own height, taken before its first move.</summary>
    static float MissionCompleteCameraYPos = float.NaN;

    public Raycaster GraphicRaycaster = null!;
    public Camera PanelCamera = null!;
    public Camera CharacterCamera = null!;
    public Image BGImage = null!;
    public RectTransform GoodJobHolder = null!;
    public RectTransform StuntScoresRect = null!;
    public RectTransform UnlocksRect = null!;
    public RectTransform RewardsLayout = null!;
    public RectTransform UnlocksLayout = null!;
    public Label RewardsText = null!;
    public Label StuntScoreAmountText = null!;
    public Label StuntCoinsText = null!;
    public RewardTemplate RewardTemplate = null!;

    RoutineHandle BGAnimHandle;
    bool animationDone;

    static CameraController Rig => CameraController.instance;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // The value is static and read only once, because FrameTheCharacter moves this camera to
        // the dolly's height plus this value. With an own height of 2 and a dolly at 5 the camera
        // ends at 7; reading it again at the next opening would give 12.
        if (float.IsNaN(MissionCompleteCameraYPos))
            MissionCompleteCameraYPos = Rig.menuCameras.MenuMissionCompleteCamera.Transform.Position.Y;

        MatchActiveCamera(PanelCamera);
        MatchActiveCamera(CharacterCamera);
        BGAnimHandle = Scheduler.Shared.Run(AnimateBG());
    }

    public void PanelClicked() => Log.WriteError("This method should not be in use");

    /// <summary>The first press cuts the fade short, the next one leaves.</summary>
    public void ButtonMissionCompleted()
    {
        if (isClosing)
            return;

        if (!animationDone)
        {
            // Only the flag is set here. The fade loop sees it when it next runs and shows the
            // results itself.
            animationDone = true;
            return;
        }

        Main.instance.loadMenuMissionCompleted();
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionCompleted);
    }

    public Routine AnimateBG()
    {
        animationDone = false;
        FrameTheCharacter();
        // The fade ends by time or by a press, and both ways run the steps after the loop, so a
        // skipped fade ends in the same state as a full one.
        for (var elapsed = 0f; elapsed < FadeSeconds && !animationDone; elapsed += Time.Delta)
        {
            // With a fade of 3 seconds, this holds once more than 0.9 seconds have passed.
            if (elapsed / FadeSeconds > SkippableFrom)
                GraphicRaycaster.Enabled = true;
            BGImage.Color = BGImage.Color with { A = elapsed / FadeSeconds };
            yield return Wait.Frame;
        }

        // The loop stops before it writes a full alpha, and far below it after an early press, so
        // the final value is set here.
        BGImage.Color = BGImage.Color with { A = 1f };
        GraphicRaycaster.Enabled = true;
        animationDone = true;
        ShowStuntScore();
        ShowRewards();
        // The main camera goes off only now that the background has its full alpha; closing turns
        // it on again.
        Rig.mainCamera.Enabled = false;
        GoodJobHolder.Show();
    }

    protected override void closing()
    {
        // The routine must be stopped first, or it could still switch the main camera off after
        // the next line has enabled it.
        BGAnimHandle.Kill();
        Rig.mainCamera.Enabled = true;
        // Lifts the layer limit that FrameTheCharacter has set.
        Rig.mainCamera.CullingMask = EveryLayer;
        foreach (var camera in (ReadOnlySpan<Camera>)[PanelCamera, CharacterCamera])
        {
            // MatchActiveCamera took these cameras out of the screen's hierarchy, so they do not
            // go away with the screen.
            camera.Hide();
            camera.DestroyObject();
        }
    }

    static void MatchActiveCamera(Camera camera)
    {
        var active = MainBase.ActiveCamera!;
        // The parent is dropped before the copy, so no parent scale multiplies the local scale set
        // below.
        camera.Transform.SetParent(null);
        camera.FieldOfView = active.FieldOfView;
        camera.Transform.Position = active.Transform.Position;
        camera.Transform.Rotation = active.Transform.Rotation;
        camera.Transform.LocalScale = active.Transform.LocalScale;
    }

    static void FrameTheCharacter()
    {
        Rig.mainCamera.CullingMask = Gval.LayerMask_Ground | Gval.LayerMask_Trigger | Gval.LayerMask_Collectable | Gval.LayerMask_Default;
        var view = Rig.menuCameras.MenuMissionCompleteCamera.Transform;
        var height = Rig.runningCameraDolly.Transform.Position.Y + MissionCompleteCameraYPos;
        // X stays the camera's own, the height is computed, and Z comes from the active camera.
        view.Position = new Vector3(view.Position.X, height, MainBase.ActiveCamera!.Transform.Position.Z);
        Rig.menuCameras.Show();
        Rig.ActivateMenuMissionCompleteCamera();
    }

    void ShowStuntScore()
    {
        var score = RuntimeStatisticsBase.Get(RUNTIMESTAT.StuntScoreGained);
        StuntScoreAmountText.Text = Number(score);
        StuntCoinsText.Text = Number(LevelController.ConvertStuntScoreToCoins(score));
        if (Data.GetCompletedMissionsCount() <= 1)
            StuntScoresRect.Hide();
    }

    void ShowRewards()
    {
        RewardsText.Show();
        // Without a current mission, or with no reward entry for this completion, only the heading
        // is shown. A completion of 3 with two entries gives 2 >= 2 and stops here.
        if (RunStats.CurrentMissionIndex < 0 || RunMission.completion - 1 >= RunMission.MissionRewards.Length)
            return;

        foreach (var reward in RunStats.MissionRewards ?? [])
        {
            var isUnlock = RewardTemplate.IsUnlock(reward.Type);
            RewardTemplate.AddTo(isUnlock ? UnlocksLayout : RewardsLayout, reward);
            // The unlocks block is brought up only when at least one reward is an unlock.
            if (isUnlock)
                UnlocksRect.Show();
        }
    }
}
