/*
 * Turns swipes, taps and holds into pending flags instead of moving the body itself. PerformJump
 * and PerformLaneChange read the request flags to begin a move and the interruption flags to cut
 * one short. A new request withdraws rival ones, so the latest gesture mostly wins. A glove's
 * throw may keep a move from being stopped or turned, which ThrowTakes decides. Gliding has no
 * request: Hold and Release switch it directly.
 */
using Lumora.Input;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    public bool GlideInProgress;
    /// <summary>
    /// Cleared by a knock taken while jumping or dropping, and set again by DoLanding or StandOn,
    /// so a knocked runner cannot glide until he has footing.
    /// </summary>
    public bool CanStartGlide = true;

    public override void MoveRight(float swipeDistance) => MoveSideways(1, RUNTIMESTAT.CountSwipeRight);

    public override void MoveLeft(float swipeDistance) => MoveSideways(-1, RUNTIMESTAT.CountSwipeLeft);

    public void ChangeLane(Enums.LANE requestedLane, bool warpAfterCollision)
    {
        if (requestedLane is < Enums.LANE.Left or > Enums.LANE.Right)
            Log.WriteError(UnsupportedLane + requestedLane);
        if (requestedLane == CurrentLane || ThrowTakes(GloveThrow.Ending.SwipeAside, requestedLane))
            return;

        RequestedLane = requestedLane;
        // CurrentLane is already the target during a change, and PreviousLane still the start.
        // Going from lane 0 to 1, a swipe back asks for 0 and cuts the change short; from -1 to 0,
        // a swipe on to 1 waits until the change is over.
        if (requestedLane == PreviousLane)
            LaneChangeInterruptionPending = true;
        RequestLaneChange();
    }

    public override void Jump(float swipeDistance)
    {
        if (!HasInputControl || StuntInProgress)
            return;

        Count(RUNTIMESTAT.CountJump);
        if (MovementState == Enums.MOVEMENTSTATE.Sliding)
            SlideInterruptionPending = true;
        if (!JumpRequestPending)
            RequestJump();
    }

    public override void Slide(float swipeDistance)
    {
        if (!HasInputControl)
            return;

        if (StuntInProgress)
        {
            // During a stunt the swipe is spent on ending it, and is neither counted nor turned
            // into a slide.
            EndStunt();
            return;
        }

        var jumping = MovementState == Enums.MOVEMENTSTATE.Jumping;
        if (jumping ? RollRequestPending : SlideRequestPending)
            return;

        if (jumping)
            RequestQuickLandRoll();
        else
            RequestSlide();
        Count(RUNTIMESTAT.CountSlide);
    }

    public override bool Hold()
    {
        if (!HasInputControl || !InputActions.instance.ProcessHolds)
            return false;

        if (MovementState is not (Enums.MOVEMENTSTATE.Jumping or Enums.MOVEMENTSTATE.Dropping))
        {
            GlideInProgress = false;
            return false;
        }

        if (!CanStartGlide)
            return false;

        if (MovementState == Enums.MOVEMENTSTATE.Jumping)
        {
            // A glide starts only from the descent: moving 0.1 up and 0.1 ahead gives 45 degrees
            // and is refused, 0.1 down gives -45 and passes.
            if (JumpAngle > 0)
                return false;
            // Changing the state alone would not last, since ContinueJump sets Jumping again while
            // the arc runs on in the air.
            StopJump();
            ChangeMovementState(Enums.MOVEMENTSTATE.Dropping);
        }

        GlideInProgress = true;
        SetTriggerWithCape(GlideId);
        MainController.lastSwipeType = Enums.SWIPETYPE.Hold;
        return true;
    }

    public override void Release() => GlideInProgress = false;

    public void SetGlidingEnabled(bool value) => CanStartGlide = value;

    /// <summary>Turns hold gestures on when the equipped accessory can glide.</summary>
    public bool CheckEnableProcessHolds()
    {
        var accessory = Progress.GetCharactersEquippedAccessory(Progress.SelectedCharacter);
        var glides = ResLoad.instance.accessoriesAsset.HasAccessoryThisMechanic(accessory, Enums.AccessoryMechanicFlags.Glide);
        if (glides)
            InputActions.instance.ProcessHolds = InputActions.instance.ProcessHoldAfterSwipe = true;
        Config.swipeSettings.SwipeCanInterruptHold = glides;
        return glides;
    }

    public void RequestLaneChange()
    {
        JumpRequestPending = SlideRequestPending = RollRequestPending = false;
        LaneChangeRequestPending = true;
        SlideInterruptionPending = true;
    }

    /// <summary>
    /// The request outlives the frame: CanTakeOff holds it back until he is running or climbing a
    /// ramp with no lane change under way.
    /// </summary>
    public void RequestJump()
    {
        if (InStuntArea == Enums.InStuntAreaState.WaitingForLateAnalytics)
            StuntAreaExpired(false, true, true);
        if (InStuntArea == Enums.InStuntAreaState.Yes && !StuntCoroutineHandle.IsValid)
            JumpIntoStunt();
        else
            JumpRequestPending = true;

        SlideRequestPending = LaneChangeRequestPending = RollRequestPending = false;
        SlideInterruptionPending = true;
        if (CanStartGlide)
            MainController.HandleTapEnd();
    }

    public void RequestSlide()
    {
        JumpRequestPending = LaneChangeRequestPending = false;
        SlideRequestPending = true;
        CheckSettings();
        JumpInterruptionPending = true;
    }

    public void RequestQuickLandRoll()
    {
        JumpRequestPending = LaneChangeRequestPending = false;
        RollRequestPending = true;
        ComeDownQuickly();
    }

    /// <summary>
    /// Brings a jump down at the quick landing's speed, as a swipe down does, but leaves what the player asked for as it was: a lane
    /// change or a jump that waits still comes, and the landing is a roll only if he swiped for one. Inside what a glove hit threw him
    /// out of, it waits until he is clear of it.
    /// </summary>
    void ComeDownQuickly()
    {
        if (ThrowTakes(GloveThrow.Ending.QuickLanding))
            return;

        JumpInterruptionPending = true;
        ChangeMovementState(Enums.MOVEMENTSTATE.QuickLanding);
    }

    /// <summary>Ends the jump under way, but for the throw's while he is inside what threw him, which ends once he is clear of it.</summary>
    public void StopJump()
    {
        JumpRequestPending = false;
        // The compound assignment calls ThrowTakes even when the flag is already set, and never
        // clears a set flag; a short-circuiting form would skip the call.
        JumpInterruptionPending |= !ThrowTakes(GloveThrow.Ending.StopOfTheJump);
        MainController.HandleTapEnd();
    }

    public void StopSlide()
    {
        SlideRequestPending = false;
        SlideInterruptionPending = true;
    }

    public void StopLangeChange()
    {
        LaneChangeRequestPending = false;
        LaneChangeInterruptionPending |= !ThrowTakes(GloveThrow.Ending.StopOfTheLaneChange);
    }

    /// <summary>
    /// Withdraws waiting requests too, so a caller that sends him elsewhere must ask afterwards, as
    /// SideCollision does with ChangeLane. PreviousLane is left alone, which lets that call still
    /// find the way back.
    /// </summary>
    public override void ForceStopAllMovement()
    {
        StopLangeChange();
        StopJump();
        StopSlide();
    }

    public override void InterruptAllMovement() => ForceStopAllMovement();

    void MoveSideways(int direction, RUNTIMESTAT swipes)
    {
        // Lanes run from -1 to 1, so a right swipe in lane 1 gives 2 and is dropped uncounted.
        var lane = (int)CurrentLane + direction;
        var approachingStunt = InStuntArea == Enums.InStuntAreaState.Yes && !StuntInProgress;
        if (!HasInputControl || approachingStunt || Math.Abs(lane) > 1)
            return;

        Count(swipes);
        ChangeLane((Enums.LANE)lane, false);
    }
}
