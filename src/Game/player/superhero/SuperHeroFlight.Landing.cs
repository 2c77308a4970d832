/*
 * Brings the hero back from space onto a freshly built road. ReturnToEarth swaps scenery, curve
 * settings and position behind the white flash and waits there for the road and the landing
 * effect. TouchDown grows the shadow and plays the impact, then HandOver gives control back to the
 * player. The three have to run in this order, as landingEffect is copied in the first, shown in
 * the second and destroyed in the third.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

internal sealed partial class SuperHeroFlight
{
    SceneObject? landingEffect;

    static bool NewRoadIsReady => Level.AllBlocksActivated() && JobQueueJobs.RestartLevelGenerationDone.Done;

    IEnumerable<Wait> ReturnToEarth()
    {
        CurveController.Instance.SetOverrideFogSettings(false, Color.White, 0, 0);
        Level.ChangeToRunBackground();
        Rig.ActivateMiddleCamera();
        BendWorldFor(character.BasicRunner);
        body.Rotation = Quaternion.Identity;
        hero.ReturnCoins();
        // Started before the wait for the road, so that the two can overlap.
        var load = LoadTemplateAsync("Prefabs/Effects/Effect_SuperHero_Landing_Land");
        if (!NewRoadIsReady)
            ShowWaitScreen(true, LoadingScreenReason.SuperHeroWaitBlocksToActivate);
        while (!NewRoadIsReady)
            yield return Wait.Frame;

        PathSliceBuilder.Instance.FollowTargetZOverride = float.NaN;
        while (!load.isDone)
            yield return Wait.Frame;

        // Copied while the flash still covers the screen and kept inactive until TouchDown.
        // Without a template it stays null, and the landing goes on without the effect.
        landingEffect = TemplateOf(load) is { } template ? Template.Copy(template) : null;
        landingEffect?.SetActive(false);
        if (WaitScreenVisible)
            ShowWaitScreen(false, LoadingScreenReason.SuperHeroWaitBlocksToActivate);
        body.Position = Vector3.Up * Level.CurrentGroundY;
        hero.SetTriggerWithCape(MovementController.SuperHeroLandId);
        Dolly.TriggerAll(true);
        ShowMissionObject(true);
        CurveController.Instance.ChangeCurveSettings(character.BasicRunner.GetCurveSettings());
        yield return Wait.Frame;
    }

    IEnumerable<Wait> TouchDown()
    {
        character.Shadow.SetActive(true);
        var shadow = character.Shadow.Get<ShadowController>()!;
        // The landing trigger was set in ReturnToEarth and the flash has faded since, so that time
        // is taken off: a clip of 1 second and a half flash of 0.25 leave 0.75.
        var duration = ClipLength(Enums.AnimationClipType.SHL_Part_3_Phase_1_Landing) - HalfFlash;
        var startTime = Time.Now;
        for (var progress = 0f; progress < 1;)
        {
            progress = (Time.Now - startTime) / duration;

            // Never quite zero, which would mean "no custom scale".
            shadow.customScale = Vector3.One * (progress + 0.01f);
            yield return Wait.Frame;
        }

        shadow.customScale = Vector3.Zero;
        if (landingEffect.Exists)
        {
            landingEffect.Transform.LocalRotation = Quaternion.Identity;
            landingEffect.Transform.Position = body.Position;
            landingEffect.SetActive(true);
        }

        Rig.ShakeCamera(Enums.CameraShakeType.Superhero_Landing_Shake, 1, 1);
        PlaySound(AudioEffectClips.SHL_Landing);
        yield return Wait.Seconds(ClipLength(Enums.AnimationClipType.SHL_Part_3_Phase_2_Landing));
    }

    void HandOver()
    {
        // Lifts the pause set in Launch. Fly gets here only if no phase was cut short by the end
        // of the run.
        Meters.paused = false;
        hero.SetBoolWithCape(MovementController.SuperHeroId, false);
        hero.SetBoolWithCape(MovementController.OnGroundId, true);
        hero.ControlState = Enums.CONTROLSTATE.FullControl;
        Level.EndGameMode(0);
        if (landingEffect.Exists)
            landingEffect.Destroy();
    }
}
