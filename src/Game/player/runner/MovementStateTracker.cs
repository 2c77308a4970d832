/*
 * Turns the runner's movement into daily mission progress by following one move at a time, frame
 * by frame. Step first lets NoticeNewMove spot a jump, slide or glide that has begun, then hands
 * the frame to that move's tracking method, which reports once the move has ended. Jumps and
 * slides count only if a probe found a lane object below or above him and he then got beyond it.
 * Step has to run once a frame, as the glide time adds up frame deltas, and returns false when
 * there is nothing left to track.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Watches the runner's jumps, slides and glides and reports them to the daily missions.</summary>
internal sealed class MovementStateTracker(BasicRunnerController runner)
{
    const float ProbeMetres = 10f;
    const float NearGroundHeight = 0.1f;

    Move tracked;
    bool highJump;
    bool finished;
    float glideStartZ;
    float glideTime;
    LaneObject? laneObj;
    LaneObject? startingLaneObj;

    enum Move
    {
        None,
        Jump,
        Slide,
        Glide,
    }

    Vector3 Position => runner.MyTransform.Position;

    bool HasPassedObject => laneObj.Exists && Position.Z > laneObj.Transform.Position.Z;

    /// <summary>False once no daily mission is left to track.</summary>
    public bool Step()
    {
        NoticeNewMove();
        if (tracked == Move.Jump)
            TrackJump();
        else if (tracked == Move.Slide)
            TrackSlide();
        else if (tracked == Move.Glide)
            TrackGlide();
        return !finished;
    }

    void NoticeNewMove()
    {
        // A new move replaces the tracked one without a report, so a slide begun in mid-jump drops
        // that jump.
        if (runner.MovementState == Enums.MOVEMENTSTATE.Sliding && tracked != Move.Slide)
        {
            Begin(Move.Slide);
        }
        else if (runner.MovementState == Enums.MOVEMENTSTATE.Jumping && tracked != Move.Jump)
        {
            Begin(Move.Jump);
            highJump = PogostickSkill.PogostickActive;
            // What he takes off from is remembered, so that TrackJump doesn't take it for
            // something he jumped over.
            startingLaneObj = Probe(Vector3.Down);
        }
        else if (runner.GlideInProgress && tracked != Move.Glide)
        {
            Begin(Move.Glide);
            glideStartZ = Position.Z;
            glideTime = 0;
        }
    }

    void Begin(Move move) => (tracked, laneObj) = (move, null);

    void TrackJump()
    {
        if (!laneObj.Exists && Probe(Vector3.Down) is var below && below != startingLaneObj)
            laneObj = below;

        var state = runner.MovementState;
        var nearGround = Position.Y <= GroundHeight + NearGroundHeight;
        var falling = state is Enums.MOVEMENTSTATE.Dropping or Enums.MOVEMENTSTATE.QuickLanding;
        if (!falling && state != Enums.MOVEMENTSTATE.Jumping && (!nearGround || runner.OnHighGround))
        {
            // Landing on top of something is not jumping over it.
            tracked = Move.None;
        }
        else if (state is Enums.MOVEMENTSTATE.Jumping or Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.Rolling
            && (nearGround || runner.OnHighGround))
        {
            // Being near the ground ends the jump even while the state is still Jumping: just
            // after take-off nothing has been passed, so nothing is reported, and the next frame
            // begins the jump afresh.
            tracked = Move.None;
            ReportJump();
        }
        else if (!runner.JumpInProgress && !runner.DropInProgress)
        {
            tracked = Move.None;
        }
    }

    void ReportJump()
    {
        if (!HasPassedObject)
            return;

        // A two-layer object counts only for a jump that took off with the pogostick active.
        if (laneObj!.LaneObjectHeight == Enums.LaneObjectHeight.OneLayer)
            Report(Enums.DailyMissionType.JumpOver_LaneObjectH1, 1);
        else if (laneObj.LaneObjectHeight == Enums.LaneObjectHeight.TwoLayers && highJump)
            Report(Enums.DailyMissionType.JumpOver_LaneObjectH2, 1);
    }

    void TrackSlide()
    {
        if (!laneObj.Exists)
            laneObj = Probe(Vector3.Up);
        if (runner.MovementState == Enums.MOVEMENTSTATE.Sliding)
            return;

        tracked = Move.None;
        if (HasPassedObject)
            Report(Enums.DailyMissionType.SlideUnder_LaneObject, 1);
    }

    void TrackGlide()
    {
        glideTime += Time.Delta;
        if (runner.GlideInProgress)
            return;

        tracked = Move.None;
        // Both casts drop the fraction: a glide of 57.9 metres in 3.8 seconds reports 57 and 3.
        Report(Enums.DailyMissionType.Glide_Distance, (int)MathF.Abs(Position.Z - glideStartZ));
        Report(Enums.DailyMissionType.Glide_Time, (int)glideTime);
    }

    void Report(Enums.DailyMissionType type, int amount)
    {
        Progress.TryAddDailyMissionProgress(type, 0, amount);
        finished = !Progress.NeedToTrackDailyMissions();
    }

    LaneObject? Probe(Vector3 direction)
    {
        // The line starts at the standing collider's centre even while he slides. Null means
        // nothing was found yet, and the callers probe again in the next frame.
        var from = Position + runner.StandCollider.Center;
        return Physics.Linecast(from, from + direction * ProbeMetres, out var hit, Gval.LayerMask_Ground)
            ? GameUtil.GetLaneObjectFromCollider(hit.Collider)
            : null;
    }
}
