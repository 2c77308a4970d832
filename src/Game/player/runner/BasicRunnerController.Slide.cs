using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    public bool SlideInProgress;
    public bool SlideRequestPending;
    public bool SlideInterruptionPending;
    public bool RollRequestPending;
    public float SlideDuration;
    public float RollDuration;
    public float SlideAnimLength;

    bool CanStartSlide => (SlideRequestPending || RollRequestPending) && !LaneChangeInProgress && !InAir
        && MovementState is Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.Rolling or Enums.MOVEMENTSTATE.ClimbingRamp;

    /// <summary>Works out the durations for the current speed, so that a roll always covers the same distance.</summary>
    public void CheckSettings()
    {
        SlideDuration = Settings.SlideDistance / TargetMovementSpeed;
        RollDuration = Settings.QuickLandingRollDistance / TargetMovementSpeed;
    }

    public Routine PerformSlide()
    {
        var speedAdjustment = Time.Delta / SlideDuration;
        while (true)
        {
            if (UseSlideSlowDown)
                GeneralSpeedModifier = Maths.Clamp01(GeneralSpeedModifier + speedAdjustment);
            SlideInterruptionPending = false;

            // A slide asked for during a slide follows it without a gap.
            while (CanStartSlide)
            {
                var duration = BeginSlide();
                var startTime = Time.Now;
                do
                {
                    yield return Wait.Frame;
                }
                while (!SlideWasInterrupted()
                    && Time.Now - startTime < (MovementState == Enums.MOVEMENTSTATE.Sliding ? SlideAnimLength : duration));

                EndSlide();
            }

            yield return Wait.Frame;
        }
    }

    float BeginSlide()
    {
        var roll = RollRequestPending;
        ChangeMovementState(roll ? Enums.MOVEMENTSTATE.Rolling : Enums.MOVEMENTSTATE.Sliding);
        if (roll)
            RollRequestPending = false;
        else
            SlideRequestPending = false;
        SlideInProgress = true;
        SetActiveCollider(SlideCollider);
        return roll ? RollDuration : SlideDuration;
    }

    bool SlideWasInterrupted()
    {
        if (SlideInterruptionPending && SlideRequestPending)
        {
            MyAnimator.ResetTrigger(SlideId);
            SlideInterruptionPending = false;
        }

        return SlideInterruptionPending;
    }

    /// <summary>
    /// The slide's end stands him up out of the slide or the roll. Where something else has taken him out of it meanwhile, as a drop
    /// off an edge, a jump, or another mode that cut it short and handed him back in the air, as off a tunnel's wall, he is left in
    /// that move: stood on his feet there, he would land in mid-air, and stand up out of the wall's roll on the wall's line at once.
    /// </summary>
    void EndSlide()
    {
        if (MovementState is Enums.MOVEMENTSTATE.Sliding or Enums.MOVEMENTSTATE.Rolling && !IsDead)
            ChangeMovementState(Enums.MOVEMENTSTATE.Running);

        if (SlideInterruptionPending && MovementState is Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.ClimbingRamp
            && MyAnimator.CurrentState.IsName("Slide"))
            GetUpEarly();
        SetActiveCollider(StandCollider);
        SlideInProgress = false;
        SlideInterruptionPending = false;
    }

    // The slide's clip would play to its end over a collider that already stands.
    void GetUpEarly()
    {
        if (LaneChangeInProgress)
            SetLaneChangeTrigger();
        else
            SetTriggerWithCape(RunId);
    }
}
