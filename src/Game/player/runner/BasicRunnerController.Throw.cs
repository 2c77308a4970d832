using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    /// <summary>
    /// Units a second. The running camera rises with him once his top nears the top bar, and a little faster than this, so that it
    /// also takes up what his pose adds as he flies.
    /// </summary>
    const float ThrowRise = 0.7f * RunnerFraming.FastestRise;

    /// <summary>The height that a glove hit throws him to, until the jump that carries him there takes off.</summary>
    float? throwPeak;

    /// <summary>
    /// What a glove hit throws him out of: what he hit, and whatever else the frame's step takes him into beside it. He goes through
    /// each on his way out, and it holds him again once he is clear of it.
    /// </summary>
    [NotCopied] readonly List<Collider> thrownOutOf = [];

    /// <summary>The lane that the throw carries him to: his own, or the free one beside what he hit.</summary>
    Enums.LANE thrownToLane;

    /// <summary>
    /// A glove hit on what does not give way is carrying him out of it: up in a jump that peaks at the height of the place that it
    /// chose above, or aside in a lane change to a free lane. Each is the runner's own move, in which every swipe works as ever.
    /// </summary>
    public bool IsThrown => throwPeak is not null || thrownOutOf.Count > 0;

    /// <summary>Throws him out of what he hit: up in a jump to a height, if one is given, and into a lane.</summary>
    public void ThrowOutOf(Collider? obstacle, float? peak, Enums.LANE lane)
    {
        (thrownToLane, throwPeak) = (lane, peak);
        thrownOutOf.Clear();
        if (obstacle.Exists)
            thrownOutOf.Add(obstacle);
        foreach (var hit in Hits.AsSpan(0, HitCount))
        {
            if (IsOnLayer(hit.Collider, Gval.layer_Obstacle) && hit.Distance <= Movement.Length() && !thrownOutOf.Contains(hit.Collider))
                thrownOutOf.Add(hit.Collider);
        }
        ChangeLane(lane, true);
    }

    /// <summary>A warp or a new run puts him where he is to be at once.</summary>
    public void EndThrow()
    {
        throwPeak = null;
        thrownOutOf.Clear();
    }

    protected override bool PassesThrough(Collider collider) => thrownOutOf.Contains(collider);

    /// <summary>
    /// A swipe that turns him from the lane that he is thrown to and back into what he is thrown out of meets its side, and sends him
    /// back out to that lane.
    /// </summary>
    protected override void MeetWhilePassing(Hit hit)
    {
        var side = MathF.Sign(Movement.X);
        var turnsBack = side != 0 && side == MathF.Sign(hit.Collider.Bounds.Center.X - Position.X)
            && side != MathF.Sign(LaneX(thrownToLane) - Position.X);
        if (CollidedOnThisFrame || !turnsBack || GameUtil.GetLaneObjectFromCollider(hit.Collider) is not { Exists: true } obstacle)
            return;

        CollidedOnThisFrame = true;
        Movement.X = 0;
        SideCollision(obstacle);
        ChangeLane(thrownToLane, false);
    }

    /// <summary>The throw's jump: as high as its place, and long enough that the running camera rises with him without a cut.</summary>
    (float Height, float Seconds) ThrownArc(float peak, Curve curve, float plainHeight, float plainSeconds)
    {
        var height = MathF.Max(plainHeight, peak - Position.Y - TakeOffLift);
        return (height, MathF.Max(plainSeconds, height * SteepestRise(curve) / ThrowRise));
    }

    // Once he is clear of what he was thrown out of, it is an obstacle like any other.
    void WatchThrowOut()
    {
        for (var i = thrownOutOf.Count - 1; i >= 0; i--)
        {
            if (!thrownOutOf[i].Exists || !SweepMeets(thrownOutOf[i]))
                thrownOutOf.RemoveAt(i);
        }
    }

    /// <summary>The curve's greatest rise per unit of progress, on its way to the top.</summary>
    static float SteepestRise(Curve curve)
    {
        const int Steps = 16;
        var steepest = 0f;
        for (var i = 0; i < Steps; i++)
        {
            var (from, to) = (0.5f * i / Steps, 0.5f * (i + 1) / Steps);
            steepest = MathF.Max(steepest, (curve.Evaluate(to) - curve.Evaluate(from)) / (to - from));
        }

        return steepest;
    }
}
