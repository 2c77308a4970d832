/*
 * Plays the intro in which the character drops onto the ground at the road's start. PlayLanding is
 * a lazy sequence of waits: it cuts the camera to the spot, triggers the landing pose, waits for
 * the animator to reach it, runs the fall and then gives the runner full control. The steps pump
 * the job queue at their waits, so queued work goes on behind the picture. The effect load must
 * have been requested before the sequence starts.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float LandingStateTimeout = 2;

    /// <summary>
    /// Requested by BuildFirstRoad, and only when the level starts by teleport, so the landing can
    /// be played only after such a start.
    /// </summary>
    AsyncLoad landingEffectLoad = null!;

    /// <summary>The teleport's intro: the screen comes up from black as the character drops into the site.</summary>
    IEnumerable<Wait> PlayLanding()
    {
        foreach (var wait in CutToLandingSpot())
            yield return wait;

        var animator = MainCharacterController.MyAnimator;
        // The landing runs on scaled time, so the clock is started here if no pause menu holds it,
        // and the animator's own setting is put back at the end.
        var usedUnscaledTime = animator.UseUnscaledTime;
        ResumeTimeUnlessPaused();
        animator.UseUnscaledTime = false;
        yield return Wait.Frame;
        Pump();

        var impact = BeginLanding();
        // Both sequences are lazy, so Descend reads the clip lengths and shows the shadow only
        // once the wait for the pose is over, whether it succeeded or timed out.
        foreach (var wait in WaitForLandingState().Concat(Descend(impact)))
            yield return wait;

        EndLanding();
        animator.UseUnscaledTime = usedUnscaledTime;
    }

    IEnumerable<Wait> CutToLandingSpot()
    {
        var leftovers = Main.instance.LoadingScreenObjects;
        for (var i = leftovers.Count - 1; i >= 0; i--)
        {
            if (leftovers[i].Exists)
                leftovers[i].SceneObject.Destroy();
        }

        // With the list emptied here, LeaveMenuStage later finds nothing left to destroy.
        leftovers.Clear();
        MainCharacterController.Transform.LocalScale = Vector3.One;
        MainCharacterController.Transform.Position = new Vector3(0, CurrentGroundY, 0);
        RunningCameraDolly.TriggerAll(true);

        var rig = CameraController.instance;
        // The cut blends stay in place for two frames, so that the camera jumps to the runner, and
        // then the usual blends return.
        rig.camrigBrain.Blends = rig.cutAllBlends;
        rig.ActivateMiddleCamera();
        for (var frame = 0; frame < 2; frame++)
        {
            yield return Wait.Frame;
            Pump();
        }

        rig.camrigBrain.Blends = rig.defaultCustomBlends;
        SetMainCharacterLightingValues();
        // A finished load may still have brought nothing, which BeginLanding checks for.
        while (!landingEffectLoad.isDone)
        {
            Pump();
            yield return Wait.Frame;
        }
    }

    /// <summary>Returns the effect of the impact, hidden until its moment.</summary>
    SceneObject? BeginLanding()
    {
        var character = MainCharacterController;
        character.EnableCharacter();
        ChangeGameMode(GameMode.SuperHero, 0);
        character.MyAnimator.ResetAllParameters();
        character.SuperHeroRunner.ControlState = CONTROLSTATE.AnimationControl;
        // The trigger is set after the parameters are reset, since a reset afterwards would wipe
        // it.
        character.MyAnimator.SetTrigger(MovementController.SuperHeroLandId);
        character.SetCapeTrigger(MovementController.SuperHeroLandId);
        if (!landingEffectLoad.transform.Exists)
            return null;

        var impact = Template.Copy(landingEffectLoad.transform).SceneObject;
        impact.SetActive(false);
        return impact;
    }

    /// <summary>
    /// Gives the animator two seconds to enter the state, which is about 100 frames at 0.02 seconds
    /// each. A timeout is logged and ends only this wait: the descent still follows.
    /// </summary>
    IEnumerable<Wait> WaitForLandingState()
    {
        var secondsLeft = LandingStateTimeout;
        while (MainCharacterController.MyAnimator.CurrentState.Name != "Super Hero Land Phase 1")
        {
            yield return Wait.Frame;
            Pump();
            secondsLeft -= Time.Delta;
            if (secondsLeft <= 0)
            {
                Log.WriteError("timeout while waiting to enter SHL1");
                yield break;
            }
        }
    }

    IEnumerable<Wait> Descend(SceneObject? impact)
    {
        var fallSeconds = ClipSeconds(AnimationClipType.SHL_Part_3_Phase_1_Landing);
        var totalSeconds = fallSeconds + ClipSeconds(AnimationClipType.SHL_Part_3_Phase_2_Landing);
        var shadow = MainCharacterController.Shadow.Get<ShadowController>()!;
        shadow.SceneObject.SetActive(true);
        shadow.Transform.Position = MainCharacterController.Transform.Position;

        var hasLanded = false;
        // The black fades within the first second, so at 0.25 seconds the opacity is 0.75. Time is
        // added at the top of a pass, so the last pass has reached the total, which is no less
        // than fallSeconds. Even one long frame therefore cannot skip the impact.
        for (var elapsed = 0f; elapsed < totalSeconds;)
        {
            elapsed += Time.Delta;
            SetBlackout(1 - MathF.Min(1, elapsed));
            if (elapsed < fallSeconds)
            {
                // The shadow grows with the fall: 0.4 seconds into a fall of 0.8 its scale is
                // 0.51.
                shadow.customScale = Vector3.One * (elapsed / fallSeconds + 0.01f);
            }
            else if (!hasLanded)
            {
                hasLanded = true;
                shadow.customScale = Vector3.Zero;
                HitGround(impact);
            }

            yield return Wait.Frame;
            Pump();
        }
    }

    void HitGround(SceneObject? impact)
    {
        CameraController.instance.ShakeCamera(CameraShakeType.Superhero_Landing_Shake, 1, 1);
        AudioSystem.instance.playEffectClip(AudioEffectClips.SHL_Landing, false);
        if (!impact.Exists)
            return;

        impact.Transform.LocalRotation = Quaternion.Identity;
        impact.Transform.Position = MainCharacterController.Transform.Position;
        impact.SetActive(true);
    }

    void EndLanding()
    {
        var character = MainCharacterController;
        // Clips shorter than a second would end with some black left, so it is cleared outright.
        SetBlackout(0);
        foreach (var animator in (Animator?[])[character.MyAnimator, character.CapeAnimator])
        {
            if (!animator.Exists)
                continue;

            animator.SetBool(MovementController.SuperHeroId, false);
            animator.SetBool(MovementController.OnGroundId, true);
        }

        character.SuperHeroRunner.ControlState = CONTROLSTATE.FullControl;
        ChangeGameMode(GameMode.Default, 0);
    }

    /// <summary>
    /// A missing clip counts as zero seconds. If both clips are missing, Descend ends without a
    /// pass.
    /// </summary>
    float ClipSeconds(AnimationClipType clip) =>
        ResLoad.instance.characterInfoAsset.GetAnimationClip(MainCharacterController.currentCharacter, clip)?.Length ?? 0;

    void SetBlackout(float opacity) => energyController.gameplayCanvas!.SetFlashColor(new Color(0, 0, 0, opacity));
}
