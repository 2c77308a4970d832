using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float ShortestLaneChangeSeconds = 0.1f;

    public bool LaneChangeInProgress;
    public bool LaneChangeRequestPending;
    public bool LaneChangeInterruptionPending;

    /// <summary>The lane change began on the ground and makes a small hop of its own.</summary>
    public bool LaneChangeJumpOn;

    /// <summary>Another mode left him off his lane's line, and a lane change of his own is to bring him onto it.</summary>
    bool wayBackToLane;

    readonly LaneCrossing crossing = new();

    /// <summary>A lane change has begun outside the routine, as a glove's throw begins one in the hit's frame, and is to be stepped.</summary>
    bool crossingBegun;
    float laneChangeStartY;
    float laneChangeHop;

    public Routine PerformLaneChange()
    {
        while (!MenuIsLoading)
        {
            if (!crossingBegun)
            {
                LaneChangeInterruptionPending = false;
                if (wayBackToLane && !LaneChangeRequestPending)
                    (RequestedLane, LaneChangeRequestPending) = (CurrentLane, true);
                if (!LaneChangeRequestPending || (RequestedLane == CurrentLane && !wayBackToLane))
                {
                    LaneChangeRequestPending = LaneChangeJumpOn = LaneChangeInProgress = false;
                    yield return Wait.Frame;
                    continue;
                }

                wayBackToLane = false;
                BeginLaneChange();
            }

            var onRampBefore = IsOnRamp;
            do
            {
                crossingBegun = false;
                StepLaneChange();
                yield return Wait.Frame;
            }
            while (!LaneChangeInterruptionPending && !MenuIsLoading && (crossingBegun || !crossing.IsOver) && (!IsOnRamp || onRampBefore));

            if (LaneChangeInterruptionPending)
            {
                StopNearMissTracking();
                continue;
            }

            // The way to a menu stops the run where it stands, as the pause left it: finishing the change would put him at its end at
            // once, while time stands and the camera with it.
            if (MenuIsLoading)
                yield break;

            FinishLaneChange(onRampBefore);
            yield return Wait.Frame;
        }
    }

    /// <summary>Outside a lane change he keeps to the lane nearest him, and comes into it from wherever a stop left him at a lane change's pace.</summary>
    public void CheckLanePosition()
    {
        CurrentLane = ClosestLane(Position.X);
        MyTransform.SetX(Maths.MoveTowards(Position.X, LaneX(CurrentLane), LaneSettlePace * Time.Delta));
        AdjustCameraToLane(CurrentLane);
    }

    void BeginLaneChange()
    {
        crossingBegun = true;
        // A turn back goes back to where the lane change began, which is the lane's line only where it began on it: one begun off
        // it, as on the way back from a tunnel's wall, goes to the lane's line afresh.
        var returnToLane = RequestedLane == PreviousLane && LaneChangeInProgress && crossing.StartsOn(LaneX(RequestedLane));
        LaneChangeInProgress = true;
        LaneChangeRequestPending = false;
        CurrentLane = RequestedLane;
        if (MovementState == Enums.MOVEMENTSTATE.Sliding)
            StopSlide();
        AdjustCameraToLane(CurrentLane);
        PlaySound(AudioEffectClips.Character_Lane_Change);

        if (returnToLane)
        {
            crossing.TurnBack(Position.X, Settings.LaneChangeDuration);
            StopNearMissTracking();
        }
        else
        {
            // A way longer than from lane to lane, as off a tunnel's wall, takes longer at the same pace.
            var way = MathF.Abs(LaneX(CurrentLane) - Position.X);
            crossing.Begin(Position.X, LaneX(CurrentLane), Settings.LaneChangeDuration * MathF.Max(1f, way / LaneWidth));
            laneChangeStartY = Position.Y;

            // A hop ends at the height where it began, which would jerk the runner out of a trick's arc.
            LaneChangeJumpOn = !InAir && !StuntInProgress;
            ProbeForNearMiss();
        }

        if (crossing.Duration <= 0.001f)
            crossing.Duration = ShortestLaneChangeSeconds;
        if (StuntState != Enums.StuntState.PerformingStunt)
            SetLaneChangeTrigger();
        laneChangeHop = HopHeightAt(crossing.Progress);
    }

    void StepLaneChange()
    {
        Movement.X = AsideStep(crossing.CurrentX(Settings.LaneChangeMovementCurve));
        if (!LaneChangeJumpOn)
            return;

        var hop = HopHeightAt(crossing.Progress);
        Movement.Y += hop - laneChangeHop;
        laneChangeHop = hop;
    }

    void FinishLaneChange(bool onRampBefore)
    {
        Movement.X = AsideStep(crossing.FinalX);

        // The hop ends at the height where it began, coming down no faster than a drop and never lifting him: a ramp or a top that
        // he left on the way may have raised him meanwhile, and from there he drops as off any edge.
        if (LaneChangeJumpOn)
            Movement.Y += StepToHeight(MathF.Min(laneChangeStartY, Position.Y), 0, Settings.DropSpeed);
        PreviousLane = CurrentLane;
        if (IsOnRamp && onRampBefore)
            ExitRamp();
    }

    /// <summary>
    /// Ends the lane change under way where he is put somewhere at once: its way steers him no more, not even by this frame's step.
    /// </summary>
    void LeaveLaneChange()
    {
        if (LaneChangeInProgress)
            Movement.X = 0f;
        StopLangeChange();
    }

    void SetLaneChangeTrigger() => SetTriggerWithCape(crossing.StartX < crossing.EndX ? ChangeLaneRightId : ChangeLaneLeftId);

    float HopHeightAt(float progress) => Settings.LaneChangeJumpCurve.Evaluate(progress) * Settings.LaneChangeJumpHeight;
}
