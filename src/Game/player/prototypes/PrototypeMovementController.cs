/*
 * Gives two movement modes their common flags, state changes and sideways step. The Stop methods
 * only set flags, and ForceStopAllMovement and InterruptAllMovement come down to the same three
 * calls. EnterMovementState ties each change of MovementState to an animator trigger, while
 * StepSideways is called once a frame by a lane change routine until it returns true.
 */
using Enums;

namespace GubboRun.Game;

/// <summary>What the rail-sliding and roof-swing modes share. Both are unfinished, and no game mode selects them.</summary>
public abstract class PrototypeMovementController : MovementController
{
    public bool LaneChangeInProgress;
    public bool LaneChangeRequestPending;
    public bool LaneChangeInterruptionPending;
    public bool SlideInProgress;
    public bool SlideRequestPending;
    public bool SlideInterruptionPending;
    public bool JumpInProgress;
    public bool JumpRequestPending;
    public bool JumpInterruptionPending;
    public bool DropInProgress;
    public bool RollRequestPending;
    public bool DropInterruptionPending;

    /// <summary>
    /// Withdraws a waiting request and flags a change under way for interruption.
    /// LaneChangeInProgress is left as it is.
    /// </summary>
    public void StopLangeChange() => (LaneChangeRequestPending, LaneChangeInterruptionPending) = (false, true);

    public void StopJump() => (JumpRequestPending, JumpInterruptionPending) = (false, true);

    public void StopSlide() => (SlideRequestPending, SlideInterruptionPending) = (false, true);

    public override void ForceStopAllMovement() => InterruptAllMovement();

    public override void InterruptAllMovement()
    {
        StopLangeChange();
        StopJump();
        StopSlide();
    }

    protected override void EnterMovementState(MOVEMENTSTATE nextState)
    {
        // Entering the present state again must not fire its trigger a second time.
        if (nextState == MovementState)
            return;

        // Running and ClimbingRamp play the landing only while a jump or drop flag is still set,
        // so clear those flags after the state change, not before. States without a trigger are
        // still entered.
        var trigger = nextState switch
        {
            MOVEMENTSTATE.Jumping => "Jump",
            MOVEMENTSTATE.Dropping or MOVEMENTSTATE.FreeFalling => "Drop",
            MOVEMENTSTATE.Sliding => "Slide",
            MOVEMENTSTATE.QuickLanding => "LandQuickly",
            MOVEMENTSTATE.Rolling => "Roll",
            MOVEMENTSTATE.Running or MOVEMENTSTATE.ClimbingRamp => JumpInProgress || DropInProgress ? "Land" : "Run",
            _ => null,
        };
        if (trigger is not null)
            MyAnimator.SetTrigger(trigger);
        MovementState = nextState;
    }

    public override JobQueue.JobBase.UPDATE_STATUS CheckStartStatus() => JobQueue.JobBase.UPDATE_STATUS.Done;

    public override void Resume()
    {
    }

    public override void Pause()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.WriteError("unused controller");
    }

    /// <summary>Adds this frame's share of a lane change to the movement. True once it has arrived.</summary>
    protected bool StepSideways(float startX, float endX, float startTime, float duration)
    {
        var progress = (Time.Now - startTime) / duration;
        // Lerp gives the place to be at, and taking off the present X leaves the movement needed.
        // Going from 0 to 2, halfway through and with X at 0.9, this adds 0.1.
        Movement.X += Maths.Lerp(startX, endX, progress) - Transform.Position.X;
        return progress >= 1f;
    }
}
