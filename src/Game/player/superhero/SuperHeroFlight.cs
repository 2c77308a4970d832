/*
 * Scripts the flight as a chain of phases, each a lazy sequence of waits that Fly plays one after
 * the other. Launch carries the hero off the road, EnterSpace changes the scene behind a white
 * flash and starts the job for the new road, DropIntoPath lays the coins, and Cruise flies along
 * them under the player's control. ReturnToEarth, TouchDown and HandOver then end the flight. The
 * phases share state such as landingJob and hasFlySound, which EnterSpace sets and Cruise needs,
 * so their order matters.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>One flight from the pick-up to the landing. A run that ends on the way stops it where it is.</summary>
internal sealed partial class SuperHeroFlight(SuperHeroController hero)
{
    const float LaunchSeconds = 0.5835f;
    const float ArrivalDistance = 0.1f;
    const float SpaceFogStart = 100f;
    const float SpaceFogDensity = 0.06f;
    const int MuffledMusicHz = 300;
    const int OpenMusicHz = 7000;

    readonly SuperHeroController.SuperHeroSettings settings = hero.Settings;
    readonly MainCharacterController character = hero.MainController;
    readonly Transform body = hero.MyTransform;
    /// <summary>
    /// Fixed at construction, before Cruise raises the count, so that one flight keeps the same
    /// launch variant throughout.
    /// </summary>
    readonly bool shortLaunch = Progress.GetSuperHeroCount() >= hero.Settings.SkipStartAnimationsAfterLaunches;
    JobQueue.JobBase landingJob = null!;
    bool hasFlySound;

    float HalfFlash => hero.GetFlashDurationHalf();

    /// <summary>
    /// Clip lengths are divided by this, so at a CannonShootSpeed of 1 the short launch plays a 3
    /// second clip's time in 1.5 seconds.
    /// </summary>
    float LaunchSpeed => settings.CannonShootSpeed * (shortLaunch ? 2 : 1);

    public Routine Fly()
    {
        // Calling the iterators runs none of their code yet. SelectMany starts a phase when the
        // one before it has run out, so each sees the state its predecessor left.
        IEnumerable<Wait>[] phases =
        [
            Launch(), Flash(0, 1), EnterSpace(), Flash(1, 0), DropIntoPath(), Cruise(), Flash(0, 1), ReturnToEarth(), Flash(1, 0),
            TouchDown(),
        ];
        foreach (var wait in phases.SelectMany(phase => phase))
        {
            yield return wait;
            // Tested after every wait of every phase, so the phases need no check of their own,
            // but their code after a wait may not run.
            if (Level.RunEnding)
                yield break;
        }

        HandOver();
    }

    float ClipLength(Enums.AnimationClipType clip) => Characters.GetAnimationClip(character.currentCharacter, clip).Length;

    IEnumerable<Wait> Launch()
    {
        Meters.paused = true;
        // Read before the waits below, so that the approach keeps the speed the hero had in the
        // previous mode.
        var approachSpeed = character.PreviousController!.CurrentMovementSpeed;
        hero.ControlState = Enums.CONTROLSTATE.AnimationControl;
        hero.MyAnimator.ResetAllTriggers();
        hero.CancelJump(0, false);
        var load = LoadTemplateAsync("Prefabs/Characters/Character_select_teleportation");
        while (!load.isDone)
            yield return Wait.Frame;
        yield return Wait.Frame;

        foreach (var wait in ApproachPickUp(approachSpeed))
            yield return wait;

        var launcher = Template.Copy(TemplateOf(load)!).Transform;
        var pad = launcher.GetChild(0);
        launcher.Position = body.Position;
        // As a child of the pad, the body is carried along by the pad's animation until it is
        // released below.
        body.SetParent(pad);
        pad.Get<Animator>()!.SetTrigger("Play");
        yield return Wait.Frame;

        var rocket = PlayEffect(ResLoad.EffectPrefabs.Effect_Rocket_Fire, body.Position, null);
        rocket?.Play(body, null, LaunchSeconds);
        yield return Wait.Frame;

        hero.SetTriggerWithCape(MovementController.JumpId);
        yield return Wait.Seconds(LaunchSeconds);

        // Checked again because the effect may have gone during the wait.
        if (rocket.Exists)
            rocket.Stop();
        body.SetParent(null);
        // Clears any scale the body took on under the pad.
        body.LocalScale = Vector3.One;
        yield return Wait.Frame;
    }

    /// <summary>
    /// Moves the body straight to the pick-up by setting its position, and reports the pick-up as
    /// collected on arrival. The speed must be above zero, or the loop would last until the run
    /// ends.
    /// </summary>
    IEnumerable<Wait> ApproachPickUp(float speed)
    {
        var activator = character.GameModeActivator!;
        var launchPoint = activator.ActivatorBone!.Position;
        hero.AdjustCameraToLane(ClosestLane(launchPoint.X));
        while (Vector3.Distance(body.Position, launchPoint) >= ArrivalDistance)
        {
            yield return Wait.Frame;
            body.Position = Maths.MoveTowards(body.Position, launchPoint, speed * Time.Delta);
        }

        if (activator.Exists)
            activator.GetInParent<Collectable>()?.CollectedByPlayer();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Fades the white overlay over half the flash duration, 0.25 seconds by default. It ends
    /// without a wait once progress reaches 1, so the next phase starts in the same frame, and
    /// after Flash(0, 1) the scene changes under full white.
    /// </summary>
    IEnumerable<Wait> Flash(float fromAlpha, float toAlpha)
    {
        var startTime = Time.Now;
        while (true)
        {
            var progress = (Time.Now - startTime) / HalfFlash;
            Hud.SetFlashColor(new Color(1, 1, 1, Maths.Lerp(fromAlpha, toAlpha, progress)));
            if (progress >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> EnterSpace()
    {
        CurveController.Instance.SetOverrideFogSettings(true, Color.White, SpaceFogStart, SpaceFogDensity);
        Level.ChangeToSpaceBackground();
        // Begun this early so that the road can be prepared during the flight.
        // ResumeLevelGeneration polls the job at half way.
        landingJob = Level.StartSuperHeroLanding();
        BendWorldFor(hero);
        BlendBackdrop(0);
        body.Position = hero.FlyStartPosition;
        Rig.ActivateSuperHeroLandingMiddleCamera();
        Dolly.TriggerAll(true);
        hero.MyAnimator.SetBool("SkipSuperHeroStartAnim", shortLaunch);
        hero.SetTriggerWithCape(MovementController.StartSuperHeroFlyId);
        // Remembers whether the loop was created, so that Cruise leaves the looping sound alone if
        // it was not.
        hasFlySound = AudioSystem.instance.CreateLoopingEffectSound(AudioEffectLoopingClips.SHL_Fly_Loop, 0, 1, true, MuffledMusicHz);
        yield return Wait.Frame;
    }

    IEnumerable<Wait> DropIntoPath()
    {
        ShowMissionObject(false);
        // The fly animation was triggered in EnterSpace and the flash has faded since, so that
        // time is subtracted: a 2 second clip at speed 1 with a half flash of 0.25 leaves 1.75
        // seconds. The short launch waits a single frame.
        yield return shortLaunch
            ? Wait.Frame : Wait.Seconds(ClipLength(Enums.AnimationClipType.SHL_Part_2_Phase_1_Fly_to_Camera) / LaunchSpeed - HalfFlash);

        hero.CreateCoins();
        var duration = ClipLength(Enums.AnimationClipType.SHL_Part_2_Phase_2_Drop_to_World_Pivot) / LaunchSpeed;
        var startTime = Time.Now;
        for (var progress = 0f; progress <= 1;)
        {
            progress = (Time.Now - startTime) / duration;
            BlendBackdrop(progress);
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> Cruise()
    {
        Progress.IncreaseSuperHeroCount();
        hero.ControlState = Enums.CONTROLSTATE.FullControl;
        // Both lanes are set, so that the first swipe starts from the middle and is not taken for
        // a return to an older lane.
        hero.CurrentLane = hero.PreviousLane = Enums.LANE.Middle;
        var distance = settings.CoinsDistanceFromStart + settings.CoinsGap * settings.NumberOfCoins + settings.CoinsDistanceFromEnd;
        var (startTime, startZ) = (Time.Now, body.Position.Z);
        var speedLines = AttachEffect("Effect_SpeedLines_in_Space");
        var pastHalfWay = false;
        for (var progress = 0f; progress <= 1;)
        {
            // Counts the way along Z alone, so lane changes do not bring the end nearer.
            progress = MathF.Abs(startZ - body.Position.Z) / distance;
            Accelerate(Time.Now - startTime);
            Rig.earthMovementLerp.DoProgress(progress);
            // The flag makes this happen once. While the inner loop waits for the job, Accelerate
            // is not called and the step from the controller's OnFrame stands.
            if (progress >= 0.5f && !pastHalfWay)
            {
                pastHalfWay = true;
                foreach (var wait in ResumeLevelGeneration())
                    yield return wait;
                speedLines?.DestroyNow();
                speedLines = AttachEffect("Effect_SpeedLines_in_Space_Intense");
            }

            if (hasFlySound)
                AudioSystem.instance.SetLoopingSoundVolume(progress, progress, OpenMusicHz);
            yield return Wait.Frame;
        }

        // Takes back what Accelerate raised, so that the extra speed does not outlast the cruise.
        hero.SpeedUpModifier = 1;
        speedLines?.DestroyNow();
        if (hasFlySound)
            AudioSystem.instance.ClearLoopingEffectSound();
        hero.ControlState = Enums.CONTROLSTATE.AnimationControl;
        yield return Wait.Frame;
    }

    /// <summary>
    /// Derives everything from the time flown instead of adding up per frame, so the speed does not
    /// depend on the frame rate. With a MovementSpeed of 20 and an Acceleration of 0.1, 40 seconds
    /// give an extra speed of 4, a gain of 0.2, a modifier of 1.2 and a step of 24 * Time.Delta.
    /// </summary>
    void Accelerate(float secondsFlown)
    {
        var extraSpeed = secondsFlown * settings.Acceleration;
        var gain = extraSpeed / settings.MovementSpeed;
        hero.SpeedUpModifier = 1 + gain;
        hero.MyAnimator.SetFloat(MovementController.FlyLoopSpeedId,
            settings.InitialFlyLoopSpeed * (1 + gain * settings.FlyLoopSpeedMultiplier));
        if (Rig.ActiveCamera?.Noise is { } noise)
            noise.Gain = gain * settings.CameraShakeMultiplier;
        // Sets Z alone and leaves X to the lane routine.
        hero.Movement.Z = (extraSpeed + settings.MovementSpeed) * Time.Delta;
    }

    /// <summary>
    /// Waits for landingJob first, because that job queues the restart which is released here. The
    /// wait screen shows up only if the job is not done yet.
    /// </summary>
    IEnumerable<Wait> ResumeLevelGeneration()
    {
        if (!landingJob.IsDone)
        {
            ShowWaitScreen(true, LoadingScreenReason.SuperHeroWaitJob);
            while (!landingJob.IsDone)
                yield return Wait.Frame;
            ShowWaitScreen(false, LoadingScreenReason.SuperHeroWaitJob);
        }

        JobQueueJobs.RestartLevelGeneration.PausedState1 = false;
        Level.CheckEnergyCheckpointMissed();
    }

    /// <summary>
    /// Returns null if the template is missing, so callers have to use the result with a null
    /// check.
    /// </summary>
    SceneObject? AttachEffect(string name)
    {
        if (LoadTemplate("Prefabs/Effects/" + name) is not { } template)
            return null;

        var effect = Template.Copy(template, body);
        effect.Transform.LocalRotation = Quaternion.Identity;
        return effect;
    }

    static void BendWorldFor(MovementController mode)
    {
        CurveController.Instance.ChangeCurveSettings(mode.GetCurveSettings());
        CurveController.Instance.CurveStrength = 1;
    }

    static void BlendBackdrop(float progress)
    {
        Rig.earthPreparationLerp.DoProgress(progress);
        Rig.spacePreparationLerp.DoProgress(progress);
    }

    static void ShowMissionObject(bool visible)
    {
        if (Level.missionObject.Exists)
            Level.missionObject.EnableVisuals(visible);
    }
}
