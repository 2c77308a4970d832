/*
 * Steers the flying hero between three lanes. Swipes go through MoveSideways to ChangeLane, which
 * just records the wish in RequestedLane and the pending flags. The PerformLaneChange routine
 * picks it up, lets BeginLaneChange set up the crossing and writes Movement.X frame by frame. A
 * request for the lane just left turns a running crossing back, while one for another lane waits
 * until the crossing is over.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class SuperHeroController
{
    public bool LaneChangeInProgress;
    public bool LaneChangeRequestPending;
    public bool LaneChangeInterruptionPending;

    readonly LaneCrossing crossing = new();

    public override void MoveRight(float swipeDistance) => MoveSideways(1, RUNTIMESTAT.CountSwipeRight);

    public override void MoveLeft(float swipeDistance) => MoveSideways(-1, RUNTIMESTAT.CountSwipeLeft);

    public void ChangeLane(Enums.LANE requestedLane, bool warpAfterCollision)
    {
        if (requestedLane is < Enums.LANE.Left or > Enums.LANE.Right)
            Log.WriteError(UnsupportedLane + requestedLane);
        RequestedLane = requestedLane;
        // Halfway from Middle to Right, PreviousLane is still Middle, so a swipe left breaks off
        // the crossing.
        if (requestedLane == PreviousLane)
            LaneChangeInterruptionPending = true;
        LaneChangeRequestPending = true;
    }

    public Routine PerformLaneChange()
    {
        while (this.Exists)
        {
            LaneChangeInterruptionPending = false;
            if (!LaneChangeRequestPending)
            {
                LaneChangeInProgress = false;
                yield return Wait.Frame;
                continue;
            }

            BeginLaneChange();
            do
            {
                // The step is the gap between the curve and the body, so a deviation from an
                // earlier frame is made up here.
                Movement.X = crossing.CurrentX(Settings.LaneChangeMovementCurve) - Position.X;
                yield return Wait.Frame;
            }
            while (!LaneChangeInterruptionPending && !crossing.IsOver);

            if (LaneChangeInterruptionPending)
                continue;

            Movement.X = crossing.FinalX - Position.X;
            PreviousLane = CurrentLane;
            yield return Wait.Frame;
        }
    }

    void MoveSideways(int direction, RUNTIMESTAT swipes)
    {
        // Lanes count from -1 to 1: a swipe right in lane 1 gives 2 and is dropped without being
        // counted.
        var lane = (int)CurrentLane + direction;
        if (!HasInputControl || Math.Abs(lane) > 1)
            return;

        Count(swipes);
        ChangeLane((Enums.LANE)lane, false);
    }

    void BeginLaneChange()
    {
        // Has to be tested before LaneChangeInProgress is set below, or a fresh change to
        // PreviousLane would pass for a turn back.
        if (RequestedLane == PreviousLane && LaneChangeInProgress)
            crossing.TurnBack(Position.X, Settings.LaneChangeDuration);
        else
            crossing.Begin(Position.X, LaneX(RequestedLane), Settings.LaneChangeDuration);
        CurrentLane = RequestedLane;
        LaneChangeRequestPending = false;
        LaneChangeInProgress = true;

        if (CurrentLane == Enums.LANE.Right)
            Rig.ActivateSuperHeroLandingRightCamera();
        else if (CurrentLane == Enums.LANE.Middle)
            Rig.ActivateSuperHeroLandingMiddleCamera();
        else if (CurrentLane == Enums.LANE.Left)
            Rig.ActivateSuperHeroLandingLeftCamera();
        MyAnimator.ResetAllTriggers();
        MyAnimator.SetTrigger(crossing.EndX > crossing.StartX ? ChangeLaneRightId : ChangeLaneLeftId);
    }
}
