/*
 * Runs two timed sequences: one when a stage is built, and one that powers up the town at the end.
 * BuildSequence hides the town screen and the new stage, then pulls steps from BuildSteps and
 * waits for the seconds each one gives. Raise, PlayEffectStep and LookAtGenerator each start
 * something and return how long to wait for it. EndSequence does its own waiting and goes through
 * the stages in the order of the two power arrays. Both bring the screen back last.
 */
using Stage = Enums.RepairableType;

namespace GubboRun.Game;

// The little films that play when a repair is bought.
public partial class MissionFixes
{
    const string SurfaceCamera = "VCam Meta Surface";
    const string BasementCamera = "VCam Meta Basement";
    const string GeneratorCamera = "VCam Meta Generator";

    // A stage's own id counts from 0, one below its number.
    const int OcularStageId = 10;
    /// <summary>
    /// Stage_12_Computer_Indicatory_Unit has the id 11, just as stage 14, the generator, has 13.
    /// </summary>
    const int IndicatorStageId = 11;
    const int GeneratorStageId = 13;

    /// <summary>The next step begins while an effect is still fading.</summary>
    const float EffectOverlap = 0.8f;
    const float SideLookMetres = 1.5f;
    const float PullBackMetres = 2.5f;
    const float PullBackSeconds = 4;
    const float FinalLookSeconds = 2;

    /// <summary>
    /// The order of the entries is the order in which EndSequence powers the stages, one per frame.
    /// </summary>
    static readonly Stage[] ComputerPowerOrder =
    [
        Stage.Stage_14_Computer_Generator_and_Wiring, Stage.Stage_13_Computer_CPU,
        Stage.Stage_12_Computer_Indicatory_Unit, Stage.Stage_11_Computer_Ocular_Unit,
    ];

    static readonly Stage[] HousePowerOrder =
        [Stage.Stage_6_House_Satellite_Dish, Stage.Stage_7_House_Antenna, Stage.Stage_8_House_Telescope];

    public void PlayNewBuildSequence(RepairableObject appearObj, RepairableObject? disappearObj) =>
        Play(BuildSequence(appearObj, disappearObj));

    Routine BuildSequence(RepairableObject appearObj, RepairableObject? disappearObj)
    {
        var screen = TownScreen;
        screen?.SceneObject.SetActive(false);
        appearObj.SceneObject.SetActive(false);
        yield return Wait.Frame;

        // BuildSteps is lazy: asking for the next value is what starts the next step. Collecting
        // the steps into a list first would start them all in the same frame. A step of 0 seconds
        // is followed by the next without a wait.
        foreach (float seconds in BuildSteps(appearObj, disappearObj))
        {
            if (seconds > 0)
                yield return Wait.Seconds(seconds);
        }

        if (appearObj.stageID == GeneratorStageId)
            appearObj.myAnimator.SetBool("IdleLoop", false);
        // The screen is checked again because it may have gone away during the waits.
        if (screen.Exists)
            screen.SceneObject.SetActive(true);
    }

    /// <summary>Starts each step when it is reached, and gives the seconds that it takes.</summary>
    IEnumerable<float> BuildSteps(RepairableObject stage, RepairableObject? replaced)
    {
        if (CheckMetaCamera())
        {
            groundAnimator.PlayAppearAnim();
            yield return Rig.camrigBrain.BlendSeconds(SurfaceCamera, BasementCamera);
        }

        if (stage.stageID == GeneratorStageId)
            yield return LookAtGenerator();

        yield return PlayEffectStep(stage.beforeAnimatingEffect, stage);
        yield return Raise(stage, replaced);
        yield return PlayEffectStep(stage.afterAnimatingEffect, stage);

        if (stage.finalEffect == RepairEffectType.Effect_Bling_Building_Completed)
            PlaySound(AudioEffectClips.Bling);
        yield return PlayEffectStep(stage.finalEffect, stage);

        // The stage tried to start, but there is no power yet.
        if (stage.HasIdleEndAnim())
            yield return PlayEffectStep(RepairEffectType.Effect_Building_Electricity_Power_Off, stage);
    }

    /// <summary>
    /// Only the new stage's appearance is returned as waiting time. The replaced stage disappears
    /// alongside it and may still be doing so when the next step starts.
    /// </summary>
    float Raise(RepairableObject stage, RepairableObject? replaced)
    {
        stage.SceneObject.SetActive(true);
        PlaySound(AudioEffectClips.Object_Appear);
        float seconds = stage.PlayAppearAnim();
        if (replaced.Exists && !replaced.hasDisappeared)
        {
            float disappearSeconds = replaced.PlayDisppearAnim();
            // Switching the old stage off is put off by the length of its animation; doing it at
            // once would cut the animation short.
            if (replaced.disableAfterDisappear)
                GameUtil.DisableObjectAfterDuration(replaced.SceneObject, disappearSeconds);
        }

        if (stage.stageID is OcularStageId or IndicatorStageId)
        {
            var side = stage.stageID == OcularStageId ? Vector3.Left : Vector3.Right;
            // The sideways look lasts through the appearance and both idle clips, a missing clip
            // counting as 0. Lengths of 2, 3 and 1 seconds hold it for 6.
            Rig.AddOffset(side * SideLookMetres, seconds + (stage.idleLoopClip?.Length ?? 0) + (stage.idleEndClip?.Length ?? 0));
        }

        return seconds;
    }

    /// <summary>
    /// An effect of 2 seconds gives a wait of 1.6. If no effect was played the duration is 0 and
    /// the sequence moves straight on.
    /// </summary>
    float PlayEffectStep(RepairEffectType effect, RepairableObject stage) =>
        (PlayRepairableEffect(effect, stage)?.Duration ?? 0) * EffectOverlap;

    static float LookAtGenerator()
    {
        Rig.ActivateMetaGeneratorCamera();
        return Rig.camrigBrain.BlendSeconds(BasementCamera, GeneratorCamera);
    }

    /// <summary>After the last level the generator starts, and its power runs through the computer and up to the roof.</summary>
    Routine EndSequence()
    {
        var screen = TownScreen;
        screen?.SceneObject.SetActive(false);
        var generator = StageOf(Stage.Stage_14_Computer_Generator_and_Wiring);
        generator?.StopAnimating();
        yield return Wait.Frame;

        // The camera is switched either way; the pattern only skips the wait when the blend takes
        // no time.
        if (LookAtGenerator() is > 0 and var blendSeconds)
            yield return Wait.Seconds(blendSeconds);
        yield return Wait.Seconds(generator?.PlayIdleEndAnim() ?? 0);
        foreach (var stage in ComputerPowerOrder)
        {
            StageOf(stage)?.SetPoweredUp();
            yield return Wait.Frame;
        }

        Rig.AddOffset(Vector3.Back * PullBackMetres, PullBackSeconds);
        // Waits as long as the offset lasts, so the pull back is over before the surface camera
        // takes over.
        yield return Wait.Seconds(PullBackSeconds);
        Rig.ActivateMetaSurfaceCamera();
        yield return Wait.Seconds(Rig.camrigBrain.BlendSeconds(BasementCamera, SurfaceCamera));
        foreach (var stage in HousePowerOrder)
        {
            StageOf(stage)?.SetPoweredUp();
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(FinalLookSeconds);
        if (screen.Exists)
        {
            screen.SceneObject.SetActive(true);
            screen.UpdateResourceView();
        }
    }

    /// <summary>
    /// Gives null for a stage that has no entry or no instance, and EndSequence then passes over
    /// it.
    /// </summary>
    RepairableObject? StageOf(Stage stage) => Repairs.GetValueOrDefault(stage)?.Instance;
}
