/*
 * Plays the level's opening as sequences of waits chosen by levelStartType. PrepareIntro sets the
 * scene and hands control to the basic runner; PlayIntro then either waits for the camera and the
 * menu stage's animations, or plays the landing. The iterator methods do nothing until they are
 * enumerated, and their loops advance by one frame per wait.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float CameraTurnsAtShareOfClip = 0.7f;
    const float CameraSettleSeconds = 5;
    const int CameraSettleFrames = 150;
    const float LongestCountedFrame = 0.33f;

    public Routine ActivateMiddleCameraDelayed(float seconds)
    {
        // Real seconds match the animators, which WalkToStartingLine sets to unscaled time, so the
        // time scale cannot pull the camera and the walk apart.
        yield return Wait.RealSeconds(seconds);
        CameraController.instance.ActivateMiddleCamera();
    }

    /// <summary>What the intro shows while the first road is still being built.</summary>
    IEnumerable<Wait> PrepareIntro()
    {
        levelBackground.SceneObject.SetActive(true);
        BackgroundFollow();
        MainCharacterController.MyAnimator.ResetAllTriggers();
        switch (LevelData.Stats.levelStartType)
        {
            case LevelStartType.RotateCameraAndRunToTargetSite:
                WalkToStartingLine();
                break;
            case LevelStartType.TeleportToTargetSite:
                // The canvas may not exist yet, and the blackout and the change of loading screen
                // wait for it.
                while (!energyController.gameplayCanvas.Exists)
                    yield return Wait.Frame;
                SetBlackout(1);
                if (LoadingScreenBase._instance.Exists)
                    LoadingScreenBase._instance.ShowLoading(false, true, new Color(0, 0, 0, 0));
                break;
            default:
                Log.WriteError($"Unhandled levelStartType {LevelData.Stats.levelStartType}");
                break;
        }

        // Reached for every start type, even an unhandled one, so the basic runner is in control
        // afterwards.
        MainCharacterController.ActiveController = MainCharacterController.BasicRunner;
    }

    IEnumerable<Wait> PlayIntro() => LevelData.Stats.levelStartType switch
    {
        LevelStartType.RotateCameraAndRunToTargetSite => WaitForCameraTurn().Concat(WaitForMenuStage()),
        LevelStartType.TeleportToTargetSite => PlayLanding(),
        _ => [],
    };

    void WalkToStartingLine()
    {
        var animator = MainCharacterController.MyAnimator;
        animator.Play("MoveToPos");
        var walkSeconds = animator.GetAnimationClipLength("Super_Gub_MM_Move_To_Position");
        Prepare(animator);
        if (MainCharacterController.CapeAnimator.Exists)
            Prepare(MainCharacterController.CapeAnimator);
        // A clip of 2 seconds turns the camera after 1.4, while the walk is still playing.
        StartRoutine(ActivateMiddleCameraDelayed(CameraTurnsAtShareOfClip * walkSeconds));

        static void Prepare(Animator animator)
        {
            animator.UseUnscaledTime = true;
            animator.SetTrigger("Prepare");
        }
    }

    IEnumerable<Wait> WaitForCameraTurn()
    {
        var rig = CameraController.instance;
        var framesLeft = CameraSettleFrames;
        var secondsLeft = CameraSettleSeconds;
        // Both are needed: the middle camera can already be active while the view is still
        // blending towards it.
        while (rig.ActiveCamera != rig.Middle || rig.camrigBrain.IsBlending)
        {
            Pump();
            framesLeft--;
            // A single frame counts for at most 0.33 seconds, so one long hitch while loading
            // cannot use up the time.
            secondsLeft -= MathF.Min(LongestCountedFrame, Time.UnscaledDelta);
            // Both limits must run out. At 60 frames a second, 150 frames take 2.5 seconds and the
            // 5 seconds decide; at 20 they take 7.5 and the frames decide. Giving up ends only
            // this wait, and the intro goes on with the menu stage.
            if (secondsLeft < 0 && framesLeft < 0)
            {
                Log.WriteError("Stuck in start");
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Lets the stage's animations end, while the character's light changes from the menu's to the level's.</summary>
    IEnumerable<Wait> WaitForMenuStage()
    {
        // The count is fixed here, so objects added to the end of the list later are not waited
        // for. With none, the loop and its change of light are skipped.
        var objectCount = Main.instance.LoadingScreenObjects.Count;
        var unfinished = objectCount > 0;
        while (unfinished)
        {
            unfinished = StepStageAnimators(objectCount, out var progress);
            var (direction, colour, ambient) = SceneLighting();
            MainCharacterController.SetLightingValuesLerpFromMenu(direction, colour, ambient, progress);
            yield return Wait.Frame;
            Pump();
        }
    }

    static bool StepStageAnimators(int objectCount, out float progress)
    {
        var unfinished = false;
        progress = 0;
        foreach (var carried in Main.instance.LoadingScreenObjects.Take(objectCount))
        {
            if (!carried.Exists || carried.Get<Animator>() is not { } animator)
                continue;

            if (animator.Enabled)
            {
                // The light follows the animator that is furthest on, but the wait lasts for the
                // slowest: with 0.4 and 0.9, progress is 0.9 and the stage is still unfinished.
                progress = MathF.Max(progress, animator.CurrentState.Progress);
                unfinished |= animator.CurrentState.Progress < 1 || animator.IsInTransition;
            }
            else
            {
                // An animator that was off is started here and counts as unfinished, so its
                // progress is first read on the next pass.
                animator.Enabled = true;
                unfinished = true;
            }
        }

        return unfinished;
    }
}
