/*
 * Carries out lane changes, jumps, drops and slides as routines that advance by one frame at each
 * yield. Vertical and sideways steps go into Movement, while a slide changes the body's scale.
 * PerformJump climbs to its peak and then starts PerformDrop under DropTag, the tag by which
 * CheckHighGround kills the drop on landing. The jump and the drop share CurrentYSpeed, and a
 * slide watches MovementState to notice that either has begun.
 */
using Enums;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class RailSlidingController
{
    const float SlidingHeightScale = 0.2f;

    float HeightScale
    {
        get => Transform.LocalScale.Y;
        set => Transform.LocalScale = Transform.LocalScale with { Y = value };
    }

    public Routine PerformLaneChange(LANE nextLane)
    {
        LaneChangeInProgress = true;
        // CurrentLane changes at the start and PreviousLane only on arrival, so in between they
        // hold the target and the lane being left.
        CurrentLane = nextLane;
        var (startX, endX, startTime) = (Transform.Position.X, LevelController.GetLaneXPos(nextLane, 1), Time.Now);
        while (!StepSideways(startX, endX, startTime, Settings.LaneChangeDuration))
            yield return Wait.Frame;

        LaneChangeInProgress = false;
        PreviousLane = nextLane;
    }

    public Routine PerformJump()
    {
        StandUpIfSliding();
        MovementState = MOVEMENTSTATE.Jumping;
        var peak = Transform.Position.Y + Settings.JumpHeight;
        CurrentYSpeed = JumpSpeed;
        // Fits the clip to the jump: a clip of 1.5 seconds plays at speed 2 when JumpDuration is
        // 0.75.
        MyAnimator.SetFloat("JumpSpeed", MyAnimator.GetAnimationClipLength("Jump_Super_Gub") / JumpDuration);
        MyAnimator.SetTrigger("Jump");
        yield return Wait.Frame;

        for (var elapsed = Time.Delta; elapsed < JumpDuration / 2f; elapsed += Time.Delta)
        {
            Fall();
            yield return Wait.Frame;
        }

        // The frames' steps seldom add up to JumpHeight exactly, so the last movement closes the
        // gap to the peak.
        Movement.Y += peak - Transform.Position.Y;
        CurrentYSpeed = 0f;
        Scheduler.Shared.Run(PerformDrop(), DropTag);
    }

    public Routine PerformDrop()
    {
        StandUpIfSliding();
        ChangeMovementState(MOVEMENTSTATE.Dropping);
        CurrentYSpeed = 0f;
        yield return Wait.Frame;

        while (Transform.Position.Y > 0f)
        {
            var layer = LevelController.GetLayer(Transform.Position.Y);
            // CurrentLayer isn't updated until the landing, so the camera is triggered in each
            // frame spent below it.
            if (layer < CurrentLayer)
                Level.RunningCameraDolly.TriggerY(LevelController.GetLayerYPos(layer), false);
            Fall();
            yield return Wait.Frame;
        }

        // Assigned, not added, to replace the last fall step: a body at -0.3 moves up by 0.3 and
        // ends at 0.
        Movement.Y = -Transform.Position.Y;
        CurrentLayer = LAYER.Bottom;
        ChangeMovementState(MOVEMENTSTATE.Running);
        Level.RunningCameraDolly.TriggerY(LevelController.GetLayerYPos(LAYER.Bottom), false);
    }

    /// <summary>Squashes the body, holds it low and stretches it back. A jump or a drop ends it, and restores the height itself.</summary>
    public Routine PerformSlide()
    {
        SetActiveCollider(SlideCollider);
        var standing = HeightScale;
        for (var elapsed = 0f; elapsed < SlideDuration; elapsed += Time.Delta)
        {
            if (elapsed >= SlideChangeDuration)
                ChangeMovementState(MOVEMENTSTATE.Sliding);
            // The smaller of the time gone and the time left drives both ends. With a slide of 1
            // second, a change of 0.2 and a standing height of 1, both 0.1 and 0.9 seconds give a
            // half, and so a height of 0.6.
            HeightScale = Maths.Lerp(standing, SlidingHeightScale, MathF.Min(elapsed, SlideDuration - elapsed) / SlideChangeDuration);
            yield return Wait.Frame;
            // Tested right after the wait, before the loop can overwrite a height that
            // StandUpIfSliding has restored.
            if (IsInAir)
                yield break;
        }

        HeightScale = standing;
        ChangeMovementState(MOVEMENTSTATE.Running);
        SetActiveCollider(StandCollider);
    }

    /// <summary>
    /// Call it before MovementState changes, since the state is what tells that the body is
    /// squashed.
    /// </summary>
    void StandUpIfSliding()
    {
        if (MovementState == MOVEMENTSTATE.Sliding)
            HeightScale = 1f;
    }

    void Fall()
    {
        CurrentYSpeed += Time.Delta * Gravity;
        Movement.Y += Time.Delta * CurrentYSpeed;
    }
}
