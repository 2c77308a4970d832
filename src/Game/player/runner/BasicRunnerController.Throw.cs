using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>The throw that a glove hit on what does not give way has begun, if any; it answers every way in which it ends.</summary>
    [NotCopied] readonly GloveThrow thrown = new();

    /// <summary>
    /// A glove hit on what does not give way is carrying him out of it: up in a jump that peaks at the height of the place that it
    /// chose above, or aside in a lane change to a free lane. Each is the runner's own move, in which every swipe works as ever.
    /// </summary>
    public bool IsThrown => thrown.IsOn;

    /// <summary>
    /// Throws him out of what he hit, in the hit's own frame: that frame's step ends where he meets it, and the jump to a height, if
    /// one is given, and the lane change into a lane begin at once, so that the next frame already carries him up or aside.
    /// </summary>
    public void ThrowOutOf(Collider? obstacle, float? peak, Enums.LANE lane)
    {
        var hits = Hits.AsSpan(0, HitCount);
        thrown.Begin(obstacle, hits, Movement.Length(), CurrentLane, lane);
        StopAtTheFace(obstacle, hits);
        if (peak is { } top)
            BeginJump(top);
        if (lane != CurrentLane)
            BeginThrowAside(lane);
    }

    /// <summary>
    /// Every end of his moves that a throw may stand in the way of comes here, wherever it is asked for, and the throw decides it:
    /// true when the throw takes it over, and the caller leaves it. A swipe into a lane that turns him towards what he is thrown out
    /// of, while he is still inside it, meets its side: he feels the knock, and the throw carries him on out as it was. What the throw
    /// puts down before the face of what threw him is put there, where he met it, as a hit that kills leaves him. Thrown aside, that
    /// is where the throw began, its lane change not yet done; out of its side, he is clear of it already.
    /// </summary>
    bool ThrowTakes(GloveThrow.Ending ending, Enums.LANE into = Enums.LANE.Middle)
    {
        if (!thrown.IsOn)
            return false;

        var moves = new GloveThrow.Moves(GetCenterInWorld(), Position.X, CurrentLane, LaneChangeInProgress, JumpInProgress);
        var answer = thrown.Meet(ending, moves, into);
        if (answer.PutBefore is { } face)
        {
            var reach = MyTransform.TransformPoint(StandCollider.Center).Z - Position.Z + StandCollider.Radius;
            Position = Position with { Z = face - reach - hitThreshold };
        }

        if (answer.KnockFrom is { } side)
            FeelKnock(side);
        return answer.Takes;
    }

    /// <summary>
    /// A warp into a lane puts him there at once, out of any throw and any lane change under way or asked for, whose way would
    /// carry him on from where he is put, or draw him back across the road.
    /// </summary>
    public override void WarpToLane(Enums.LANE targetLane, float transitionDuration)
    {
        ThrowTakes(GloveThrow.Ending.PutElsewhere);
        LeaveLaneChange();
        base.WarpToLane(targetLane, transitionDuration);
    }

    /// <summary>Puts him down on what is under him at once; inside what threw him, before it.</summary>
    public override void CancelJump(float transitionDuration, bool setDefaultMovementState)
    {
        takingOff = null;
        if (!MyAnimator.GetBool(OnGroundId))
            ThrowTakes(GloveThrow.Ending.PutDown);

        base.CancelJump(transitionDuration, setDefaultMovementState);
    }

    /// <summary>
    /// A whole step into what threw him would leave him inside its face, and at a low frame rate deep inside: the hit's frame ends
    /// where he meets it, as it does for what stops him.
    /// </summary>
    void StopAtTheFace(Collider? obstacle, ReadOnlySpan<Hit> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.Collider == obstacle)
                Movement = Movement.Normalized * MathF.Max(0, hit.Distance - raycastExtraDistance - hitThreshold);
        }
    }

    /// <summary>The throw's lane change, begun at the hit: the throw, not a swipe, asked for it, and a later swipe can't take it back.</summary>
    void BeginThrowAside(Enums.LANE lane)
    {
        RequestedLane = lane;
        LaneChangeInterruptionPending = false;
        BeginLaneChange();
    }

    protected override bool PassesThrough(Collider collider) => thrown.Passes(collider);

    void FeelKnock(float fromX)
    {
        MainController.SideCollision();
        MyAnimator.SetTrigger(fromX < Position.X ? SideCollisionLeftId : SideCollisionRightId);
        MainController.SetCapeTrigger("Pose");
    }

    // Once he is clear of what he was thrown out of, it is an obstacle like any other, and what waited for that comes.
    void WatchThrowOut()
    {
        var due = thrown.WatchOut(Hits.AsSpan(0, HitCount));
        if (due.HasFlag(GloveThrow.Due.StopOfTheJump))
            JumpInterruptionPending = true;
        if (due.HasFlag(GloveThrow.Due.ComingDown) && InAir)
            ComeDownQuickly();
    }
}
