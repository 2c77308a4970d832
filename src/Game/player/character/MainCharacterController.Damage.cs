/*
 * Handles collisions, death and what follows it. A head-on hit costs energy through
 * TakeDamageFromCollision, which records the cause if the controller finds the energy gone.
 * ZeroEnergy marks the character dead, has the controller play the death and schedules the
 * continue offer or the automatic resume. From there CancelDeath calls the death off, ContinueRun
 * revives the character, or EndRun closes the run. The hit flags run on timestamps and are cleared
 * when the two check methods are called.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const float AutoResumeDelay = 1f;
    const float ContinueOfferDelay = 3f;

    public bool FullHitOn;
    public bool PartialHitOn;
    public float FullHitTime;
    public float PartialHitTime;
    /// <summary>
    /// Seconds that a full or partial hit flag stays on, counted from the latest hit.
    /// </summary>
    public float HitDuration = 2;
    public bool IsInvulnerable;

    public void HeadOnCollision(LaneObject obstacle)
    {
        // An obstacle with a ramp can be run up, so meeting it head-on is no hit.
        if (obstacle.RampCollider.Exists)
            return;

        FullHitTime = Time.Now;
        FullHitOn = true;
        Rig.ShakeCamera(Enums.CameraShakeType.Full_Collision_Shake, 1, 1);
        // The order of these checks matters, because TakeDamageFromCollision takes the energy. An
        // invulnerable runner skips it, and the first collision is asked about only after a hit
        // that he survived.
        if (!IsInvulnerable && !TakeDamageFromCollision(obstacle) && !Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.EnableInstakill)
            && Progress.CheckIfFirstCollision())
            ExplainGloves();

        // A punch that succeeds gives only the sound; otherwise the hit effect plays at the
        // runner.
        if (ActiveController.PerformPunch(obstacle))
            PlaySound(AudioEffectClips.Character_Hit);
        else
            PlayEffect(ResLoad.EffectPrefabs.Character_Hit, MyTransform.Position, MyTransform);
    }

    public void SideCollision()
    {
        PartialHitTime = Time.Now;
        PartialHitOn = true;
        PlayEffect(ResLoad.EffectPrefabs.Character_Hit, MyTransform.Position, MyTransform);
        PlaySound(AudioEffectClips.Character_Minor_Collide);
        Rig.ShakeCamera(Enums.CameraShakeType.Side_Collision_Shake, 1, 1);
    }

    /// <summary>True when the hit killed.</summary>
    public bool TakeDamageFromCollision(LaneObject obstacle)
    {
        if (SuperPowersSkill.SuperPowersActive)
            return false;

        // The energy goes first, because the controller's check below judges by what is left.
        Meters.ProcessHeadOnCollisionEnergyLoss(obstacle.ObjectType);
        if (!ActiveController.CheckCollisionEnergyDeath())
            return false;

        RecordDeath(obstacle.ObjectType.ToString(), obstacle.Transform);
        return true;
    }

    public void CheckFullHitState()
    {
        // A hit at 10 seconds with a duration of 2 is cleared by the first call after 12. A new
        // hit in between moves the time on.
        if (Time.Now > FullHitTime + HitDuration)
            FullHitOn = false;
    }

    public void CheckPartialHitState()
    {
        if (Time.Now > PartialHitTime + HitDuration)
            PartialHitOn = false;
    }

    public void ZeroEnergy(EndGameSituation situation)
    {
        // Only the first call for a death counts, so the controller does not die twice and no
        // second offer is scheduled.
        if (State != CharacterState.Alive)
            return;

        // Dead before the controller's own death: a stunt stopped there books its score, which must not win a star for a lost run.
        State = CharacterState.Dead;
        if (situation == EndGameSituation.Drop)
            ActiveController.DropDownDeath();
        else if (situation == EndGameSituation.Collision)
            ActiveController.CollisionDeath();
        // Scheduled by method name, which is how CancelDeath finds the calls again. Situations
        // other than a drop or a collision also get here, without a death from the controller.
        if (Settings.instance.features.AutoResumeRun)
            CallLater(nameof(AutoResumeRun), AutoResumeDelay);
        else
            CallLater(nameof(ShowContinueRunPanel), ContinueOfferDelay);
    }

    /// <summary>Takes a death back before the continue has been offered. The power stays as it was.</summary>
    public void CancelDeath()
    {
        // Cancels both calls, whichever was scheduled, so the caller need not know the
        // AutoResumeRun setting.
        CancelCall(nameof(ShowContinueRunPanel));
        CancelCall(nameof(AutoResumeRun));
        MyState = CharacterState.Alive;
        Meters.paused = false;
    }

    public void ShowContinueRunPanel() => OpenContinueOffer();

    /// <summary>
    /// Opens the offer and accepts it at once, so an automatic resume takes the same path as a
    /// player's click. If no such panel comes back, nothing is clicked.
    /// </summary>
    public void AutoResumeRun() => OpenContinueOffer()?.ContinueRunClicked();

    public void ContinueRun()
    {
        State = CharacterState.Alive;
        // Power is refilled before the controller resumes, as the runner would otherwise go on
        // with the empty meter that may have killed him.
        Meters.SetEnergyValue(Enums.EnergyType.Power, Config.MaxPower);
        if (Stats.MissionType == Enums.MissionType.Refill_Timed)
            Meters.SetEnergyValue(Enums.EnergyType.Mission_Refill_Timed, 1f);
        ActiveController.RunContinued();
    }

    public void EndRun()
    {
        Level.BeginLastFall();
        ActiveController.RunEnded();
    }

    /// <summary>
    /// Opens no panel itself but ends the run.
    /// </summary>
    public void ShowGameOverPanel() => EndRun();

    internal static void RecordDeath(string reason, Transform culprit)
    {
        Level.reasonOfDeath = reason;
        // Stored relative to the block that holds the culprit: at z 130 in a block at z 100 it is
        // 30. Without a block around it, this is the world position.
        Level.reasonOfDeathOffset = culprit.Position - (culprit.GetInParent<Block>()?.Transform.Position ?? Vector3.Zero);
    }

    static UiCanvas_ContinueRun? OpenContinueOffer() =>
        GUIPanels.instance.ShowGUIPanel(GUIPANEL.UiCanvas_ContinueRun, null) as UiCanvas_ContinueRun;

    // Play slows to a standstill under the card.
    static void ExplainGloves() => TutorialSystem.GetOrCreateInstance().ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
}
