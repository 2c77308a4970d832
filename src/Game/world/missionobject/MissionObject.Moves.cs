/*
 * Runs lane changes, jumps and slides as routines on the shared scheduler, each guarded by a flag
 * that stays up until the move is over. A request that meets a raised guard is dropped, not
 * queued. Jumps and slides shut each other out, while a lane change can run beside either. Lane
 * changes write X straight to the transform, whereas a jump mostly adds to Movement, which
 * CalcPosition applies and clears.
 */
using Enums;

namespace GubboRun.Game;

// The moves that the autopilot asks for. They are a little slower and bigger than the runner's, to be read from afar.
public partial class MissionObject
{
    const float JumpExaggeration = 1.2f;
    /// <summary>
    /// Lifts the object off the bottom layer; standing exactly on it, the jump loop's height test
    /// would fail at once and the jump would end.
    /// </summary>
    const float TakeOffLift = 0.2f;

    public LANE currentLane;
    public bool LaneChangeInProgress;
    public bool JumpInProgress;
    public bool SlideInProgress;
    public bool OnHighGround;

    RoutineHandle laneChangeHandle;
    RoutineHandle jumpHandle;
    RoutineHandle slideHandle;

    /// <summary>The speed that moves are timed by. A dead player's target speed is 0, and a move timed by that would never end.</summary>
    static float ChaseSpeed => PlayerMode.TargetMovementSpeed < 0.01f ? PlayerMode.BaseMovementSpeed : PlayerMode.TargetMovementSpeed;

    public void ChangeLane(LANE lane)
    {
        if (lane != currentLane && !LaneChangeInProgress)
            laneChangeHandle = Scheduler.Shared.Run(PerformLaneChange(lane));
    }

    public void Jump(float v)
    {
        if (!SlideInProgress && !JumpInProgress && !OnHighGround)
            jumpHandle = Scheduler.Shared.Run(PerformJump());
    }

    public void Slide(float v)
    {
        if (!SlideInProgress && !JumpInProgress)
            slideHandle = Scheduler.Shared.Run(PerformSlide());
    }

    public Routine PerformLaneChange(LANE lane)
    {
        LaneChangeInProgress = true;
        yield return Wait.Frame;

        // currentLane still holds the old lane, since it changes only when the move is done.
        var startX = LevelController.GetLaneXPos(currentLane, 1);
        var endX = LevelController.GetLaneXPos(lane, 1);
        animator.SetTrigger(endX <= startX ? "ChangeLaneLeft" : "ChangeLaneRight");
        var duration = 2f * settings.LaneChangeDuration;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            // Float steers towards targetLaneX, so it has to follow the move or a floating object
            // would be drawn back to its old lane.
            targetLaneX = Maths.Lerp(startX, endX, elapsed / duration);
            Transform.Position = Transform.Position with { X = targetLaneX };
            yield return Wait.Frame;
        }

        currentLane = lane;
        yield return Wait.Frame;
        LaneChangeInProgress = false;
    }

    public Routine PerformJump()
    {
        JumpInProgress = true;
        yield return Wait.Frame;

        var startY = Transform.Position.Y;
        var duration = JumpExaggeration * JumpLength() / ChaseSpeed;
        Transform.Position += Vector3.Up * TakeOffLift;
        PlayOnly("Jump");

        var progress = 0f;
        var risen = 0f;
        while (progress < 1f && Transform.Position.Y > LevelController.GetLayerYPos(LAYER.Bottom))
        {
            var height = JumpExaggeration * settings.JumpHeight * settings.JumpCurve.Evaluate(progress);
            // Adds only the rise since the last sample, because Movement is applied on top of the
            // current position. Heights of 0, 0.5 and 0.8 give steps of 0, 0.5 and 0.3.
            Movement.Y += height - risen;
            risen = height;
            yield return Wait.Frame;
            progress += Time.Delta / duration;
        }

        // A full jump returns to its take-off height, which also removes the lift. One cut short
        // at the bottom layer is left for the ground logic to settle.
        if (progress >= 1f)
            Movement.Y += startY - Transform.Position.Y;
        yield return Wait.Frame;
        JumpInProgress = false;
    }

    public Routine PerformSlide()
    {
        SlideInProgress = true;
        yield return Wait.Frame;

        PlayOnly("Slide");
        // Distance over speed gives seconds: 8 units at speed 16 last 0.5. The speed is read once,
        // so a change during the slide doesn't alter its length.
        for (var remaining = settings.SlideDistance / ChaseSpeed; remaining > 0f; remaining -= Time.Delta)
            yield return Wait.Frame;

        yield return Wait.Frame;
        SlideInProgress = false;
    }

    protected override void OnDestroy()
    {
        // The routines belong to the shared scheduler, not to this component, and could otherwise
        // go on moving a destroyed object.
        laneChangeHandle.Kill();
        jumpHandle.Kill();
        slideHandle.Kill();
    }

    float JumpLength()
    {
        // Grows evenly with the number of speed increases. With a jump distance of 5, speeds of 15
        // to 30 and 7 steps, it runs from 6 to 12, so 3 increases give 9. SpeedIncreaseSteps has
        // to be above 1, or the divisor is 0.
        var slowest = JumpExaggeration * settings.JumpDistance;
        var fastest = slowest * settings.MaxMovementSpeed / settings.MovementSpeed;
        return slowest + (fastest - slowest) / (General.SpeedIncreaseSteps - 1) * RuntimeStatisticsBase.Get(RUNTIMESTAT.SpeedIncreaseCount);
    }

    void PlayOnly(string trigger)
    {
        // Clears triggers still waiting, such as an idle one, so that they can't fire after this
        // move.
        animator.ResetAllTriggers();
        animator.SetTrigger(trigger);
    }
}
