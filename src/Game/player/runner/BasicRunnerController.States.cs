/*
 * Carries out the change into a new movement state: animator triggers, sounds, the on-ground flag
 * and DropInProgress. EnterMovementState picks one Enter method by the state asked for, and
 * records that state only afterwards. States without a case of their own are just recorded.
 * Running and the low states count as on the ground; jumping and falling do not.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float SpecialJumpChance = 0.1f;
    const int PlainJump = 1;
    const int SpecialJump = 2;

    protected override void EnterMovementState(Enums.MOVEMENTSTATE nextState)
    {
        // Entering the present state again does nothing, so its trigger and sound are not started
        // twice.
        if (nextState == MovementState || !Enabled)
            return;

        // Must come before the switch: a trigger left over from the last state could still fire in
        // the new one, and clearing later would wipe the trigger just set.
        MyAnimator.ResetAllTriggers();
        switch (nextState)
        {
            case Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.ClimbingRamp:
                EnterRunning();
                break;
            case Enums.MOVEMENTSTATE.Jumping:
                EnterJumping();
                break;
            case Enums.MOVEMENTSTATE.Dropping:
                EnterFalling(GlideInProgress ? GlideId : DropId);
                MainController.SetItemHighJumpAnimTrigger(DropId);
                break;
            case Enums.MOVEMENTSTATE.Sliding:
                PlaySound(AudioEffectClips.Character_Fast_Landing_And_Slide);
                EnterLow(SlideId);
                break;
            case Enums.MOVEMENTSTATE.QuickLanding:
                PlaySound(AudioEffectClips.Character_Fast_Landing_And_Slide);
                EnterFalling(LandQuicklyId);
                break;
            case Enums.MOVEMENTSTATE.Rolling:
                EnterLow(RollId);
                break;
            case Enums.MOVEMENTSTATE.FreeFalling:
                EnterFalling(DropId);
                break;
            case Enums.MOVEMENTSTATE.Dead:
                EnterDead();
                break;
        }

        // Set last, so the Enter methods above still run with MovementState holding the state he
        // is leaving.
        MovementState = nextState;
    }

    void EnterRunning()
    {
        SetBoolWithCape(OnGroundId, true);
        // Out of the air he plays the landing. EndSlide comes here with SlideInProgress still
        // true, so the run trigger is held back; GetUpEarly sets one itself when the slide was cut
        // short.
        if (InAir)
            SetTriggerWithSprings(LandId);
        else if (!SlideInProgress)
            SetTriggerWithCape(RunId);
        DropInProgress = false;
    }

    void EnterJumping()
    {
        DropInProgress = false;
        SetBoolWithCape(OnGroundId, false);
        // With values spread evenly from 0 to 1, about one jump in ten is special.
        var special = Rng.Value <= SpecialJumpChance;
        MyAnimator.SetInt(JumpTypeId, special ? SpecialJump : PlainJump);
        if (special)
            PlayVoice(Characters.GetCharacterSpecialJumpAudio(MainController.currentCharacter));
        else
            PlaySound(AudioEffectClips.Character_Jump);
        SetTriggerWithSprings(JumpId);
    }

    void EnterFalling(int triggerId)
    {
        DropInProgress = true;
        SetBoolWithCape(OnGroundId, false);
        SetTriggerWithCape(triggerId);
    }

    void EnterLow(int triggerId)
    {
        DropInProgress = false;
        SetBoolWithCape(OnGroundId, true);
        SetTriggerWithCape(triggerId);
    }

    void EnterDead()
    {
        // A jump under way is cancelled first, before all movement is stopped and the death
        // animation starts.
        if (InAir)
            CancelJump(0, false);
        DropInProgress = false;
        ThrowTakes(GloveThrow.Ending.Death);
        ForceStopAllMovement();
        PlayDeathAnim();
        PlayVoice(Characters.GetCharacterFallAudio(MainController.currentCharacter));
    }

    void SetTriggerWithSprings(int triggerId)
    {
        SetTriggerWithCape(triggerId);
        if (PogostickSkill.PogostickActive)
            MainController.SetItemHighJumpAnimTrigger(triggerId);
    }

    static void PlayVoice(AudioEffectClips clip)
    {
        if (clip != AudioEffectClips.None)
            PlaySound(clip, force: true);
    }
}
