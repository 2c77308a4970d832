/*
 * Moves a wall runner between the walls, and the middle where allowed, in a hop. Swipes go through
 * MoveTowardsWall to JumpToLane, which sets flags that the PerformLaneChange routine reads. The
 * routine runs one jump at a time on a ReversibleProgress, adds its steps to Movement and tidies
 * up in LaneChangeEnded. Roof rotation and bottom bounce have flags of the same kind, and a jump
 * does not start while either is in progress.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class WallRunController
{
    public bool LaneChangeInProgress;
    public bool LaneChangeRequestPending;
    public bool LaneChangeInterruptionPending;
    public bool LaneChangeForceStopPending;

    public override void MoveRight(float swipeDistance) => MoveTowardsWall(Enums.LANE.Right, Side.RightSide, RUNTIMESTAT.CountSwipeRight);

    public override void MoveLeft(float swipeDistance) => MoveTowardsWall(Enums.LANE.Left, Side.LeftSide, RUNTIMESTAT.CountSwipeLeft);

    public override void Jump(float swipeDistance)
    {
        if (HasInputControl && CurrentLane != Enums.LANE.Middle)
            Count(RUNTIMESTAT.CountSwipeLeft);
    }

    public override bool Hold() => true;

    public override void Slide(float swipeDistance) { }

    public override void Release() { }

    public void RotateToLane(Enums.LANE lane) { }

    public void JumpToLane(Enums.LANE lane)
    {
        if (lane is not (Enums.LANE.Left or Enums.LANE.Right) && !(lane == Enums.LANE.Middle && allowTwoSides))
        {
            Log.WriteError(UnsupportedLane + lane);
            return;
        }

        RequestedLane = lane;
        // Going back to the lane just left reverses the motion under way instead of queuing a new
        // jump. Both flags are set, since the motion may be a jump or a roof rotation.
        if (InMotion && lane == PreviousLane)
            RoofRotationInterruptionPending = LaneChangeInterruptionPending = true;
        else
            RequestJumpToLane();
    }

    public void RequestJumpToLane()
    {
        RoofRotationRequestPending = false;
        LaneChangeRequestPending = true;
    }

    /// <summary>
    /// A forced stop ends a jump where it is and puts the body back at running height, whereas
    /// InterruptAllMovement below drops waiting requests and sends a running jump back.
    /// </summary>
    public override void ForceStopAllMovement() =>
        LaneChangeForceStopPending = RoofRotationForceStopPending = BottomBounceForceStopPending = true;

    public override void InterruptAllMovement()
    {
        LaneChangeRequestPending = RoofRotationRequestPending = false;
        LaneChangeInterruptionPending = RoofRotationInterruptionPending = true;
    }

    public Routine PerformLaneChange()
    {
        var clock = new ReversibleProgress();
        while (true)
        {
            LaneChangeInterruptionPending = LaneChangeForceStopPending = false;
            // A request that has to wait is not lost, as its flag stays set until BeginLaneJump.
            if (!LaneChangeRequestPending || RoofRotationInProgress || BottomBounceInProgress)
            {
                LaneChangeInProgress = false;
                yield return Wait.Frame;
                continue;
            }

            clock.Start(allowTwoSides ? Settings.MidWallLaneChangeDuration : Settings.LaneChangeDuration);
            // Read before BeginLaneJump, which changes CurrentLane to the target.
            float startX = GetXPosition(CurrentLane), endX = GetXPosition(RequestedLane), hop = 0;
            BeginLaneJump();
            while (!clock.IsOver)
            {
                yield return Wait.Frame;
                if (!LaneChangeInProgress || LaneChangeForceStopPending)
                    break;
                // The flag stays set until the next round, but TryReverse succeeds once per jump,
                // so HeadBack is not repeated. Turned back at 0.4 of a 1 second jump, progress
                // runs from 0.4 to 0 in 0.4 seconds between the same startX and endX.
                if (LaneChangeInterruptionPending && clock.TryReverse())
                    HeadBack();
                StepLaneJump(startX, endX, clock.Advance(), ref hop);
            }

            // An abandoned jump must not pull the body back to the wall.
            if (!LaneChangeInProgress)
                continue;

            LaneChangeInProgress = false;
            LaneChangeEnded();

            // The last step has yet to be applied, and a jump that began now would measure from the wrong place.
            yield return Wait.Frame;
        }
    }

    public void LaneChangeEnded()
    {
        if (CurrentLane != Enums.LANE.Middle && midWallCollider.Exists)
            midWallCollider.Enabled = true;
        // Drops the rest of the hop and sets the height outright, so that a jump stopped in
        // mid-air does not leave the body too high.
        Movement.Y = 0;
        MyTransform.SetY(RunYPosition);
    }

    void MoveTowardsWall(Enums.LANE wall, Side side, RUNTIMESTAT swipes)
    {
        if (!HasInputControl || CurrentLane == wall)
            return;

        Count(swipes);
        // From the left wall, a swipe right leads to the middle if two sides are allowed and no
        // roof rotation runs, otherwise straight to the right wall. From the middle, a wall is
        // reached only on the current side.
        if (CurrentLane != Enums.LANE.Middle)
            JumpToLane(allowTwoSides && !RoofRotationInProgress ? Enums.LANE.Middle : wall);
        else if (CurrentSide == side)
            JumpToLane(wall);
    }

    void BeginLaneJump()
    {
        LaneChangeInProgress = true;
        LaneChangeRequestPending = false;
        targetLane = RequestedLane;
        SetCurrentLane(RequestedLane, true);
        if (!allowTwoSides)
            AdjustCameraToLane(RequestedLane);
        SetWallRunAnimTrigger();
    }

    /// <summary>
    /// X closes the gap to the curve, while Y adds just the change in hop height: at a jump height
    /// of 2, curve values of 0.5 and then 0.8 give hops of 1 and 1.6, so the second step is 0.6.
    /// </summary>
    void StepLaneJump(float startX, float endX, float progress, ref float previousHop)
    {
        Movement.X += Maths.Lerp(startX, endX, Settings.LaneChangeMovementCurve.Evaluate(progress)) - Position.X;
        var hop = Settings.LaneChangeJumpHeight * Settings.LaneChangeJumpCurve.Evaluate(progress);
        Movement.Y += hop - previousHop;
        previousHop = hop;
    }

    void HeadBack()
    {
        // The jump now ends in the lane it came from, so lane, camera and animation have to
        // follow.
        SetCurrentLane(PreviousLane, false);
        AdjustCameraToLane(PreviousLane);
        SetWallRunAnimTrigger();
    }
}
