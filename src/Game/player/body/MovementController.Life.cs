/*
 * Takes the runner through death and on to a continue or the end of the run. An empty meter puts
 * him into the Dead state, and ReportDeath then pauses the meters. RunContinued and RunEnded each
 * start an animation and call ResumeRun or EndRun once its length has passed. ResumeRun gives back
 * control and the meters, with a short spell of invulnerability.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovementController
{
    const float ContinueGraceSeconds = 1f;

    /// <summary>
    /// The countdown now running, or default once it has run out.
    /// </summary>
    [NotCopied] public RoutineHandle InvulnerabilityHandle;

    public virtual void TargetReached()
    {
    }

    public virtual void CollisionDeath()
    {
    }

    public virtual void DropDownDeath()
    {
    }

    /// <summary>Dies if the last hit emptied the power meter. True when it did.</summary>
    public bool CheckCollisionEnergyDeath()
    {
        if (Meters.HasEnergyLeft(Enums.EnergyType.Power))
            return false;

        ChangeMovementState(Enums.MOVEMENTSTATE.Dead);
        PlaySound(AudioEffectClips.Character_Collide_Concrete);
        ReportDeath(MainCharacterController.EndGameSituation.Collision);
        return true;
    }

    public void CheckMissionEnergyDeath()
    {
        if (Meters.HasEnergyLeft(Enums.EnergyType.Mission_Refill_Timed))
            return;

        ChangeMovementState(Enums.MOVEMENTSTATE.Dead);
        ReportDeath(MainCharacterController.EndGameSituation.MissionOutOfEnergy);
    }

    public virtual void RunContinued()
    {
        MyAnimator.SetTrigger(ContinueId);
        CallLater(nameof(ResumeRun), MyAnimator.GetAnimationClipLength("Super_Gub_Death_Phase_3_B_to_Game"));
    }

    public virtual void ResumeRun()
    {
        ControlState = Enums.CONTROLSTATE.FullControl;
        SpeedUpModifier = 1;
        ClearRoadAhead();
        Meters.paused = false;
        SetInvulnerable(ContinueGraceSeconds);
    }

    public virtual void RunEnded()
    {
        MyAnimator.SetTrigger(EndId);
        CallLater(nameof(EndRun), MyAnimator.GetAnimationClipLength("Super_Gub_Death_Phase_3_End"));
    }

    public virtual void EndRun()
    {
        Level.RunEnded(Analytics.GAME_RESULT.death);
        ShowPanel(GUIPANEL.UiCanvas_GameOver);
        UIController.instance.EnableDisableResources(false);
    }

    public void SetInvulnerable(float seconds)
    {
        // Without this, an older countdown would end the newer protection early: granted for 1 s
        // at 0 s and again at 0.5 s, it would stop at 1 s instead of 1.5 s.
        InvulnerabilityHandle.Kill();
        InvulnerabilityHandle = Run(Invulnerability(seconds));
    }

    public Routine Invulnerability(float seconds)
    {
        MainController.IsInvulnerable = true;
        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
            yield return Wait.Frame;

        // A mission won in the meantime keeps its own protection.
        MainController.IsInvulnerable = MainController.State == MainCharacterController.CharacterState.Paused;
        InvulnerabilityHandle = default;
    }

    protected void ClearRoadAhead() =>
        Level.DisableLaneObjectsInCurrentBlockAsync(Position.Z + Config.ResumeRunCutOffDistance, true, false);

    void ReportDeath(MainCharacterController.EndGameSituation situation)
    {
        MainController.ZeroEnergy(situation);
        // He may die between two lanes, so the camera goes by where his body is and not by
        // CurrentLane.
        AdjustCameraToLane(ClosestLane(Position.X));
        // While this is set, MoveAndBook counts neither metres nor seconds, unless the run is
        // ending. ResumeRun lifts it.
        Meters.paused = true;
    }
}
