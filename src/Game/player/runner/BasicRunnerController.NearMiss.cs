/*
 * Scores passing close to an obstacle during a lane change. ProbeForNearMiss casts a line forward
 * and, on a hit, starts a tracker for the obstacle's edge. The tracker runs while the lane change
 * lasts and pays out at its end from the closest distance seen. NearMissTrackingHandle keeps a
 * second tracker from starting while one is valid.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float NearMissProbeLift = 0.5f;

    public void StartNearMissTracking(LaneObject laneObj, Vector3 collisionPoint)
    {
        if (!NearMissTrackingHandle.IsValid)
            NearMissTrackingHandle = Run(NearMissTracker(laneObj, collisionPoint));
    }

    public void StopNearMissTracking() => Kill(ref NearMissTrackingHandle);

    /// <summary>Rewards a lane change that is carried through and passes close to the obstacle's edge.</summary>
    public Routine NearMissTracker(LaneObject laneObj, Vector3 collisionPoint)
    {
        // Starts at infinity, so a tracker that never sees a lane change in progress measures
        // nothing and fails the range check below.
        var minDistance = float.PositiveInfinity;
        while (LaneChangeInProgress)
        {
            minDistance = MathF.Min(minDistance, Vector3.Distance(Position, collisionPoint));
            if (LaneChangeInterruptionPending)
                yield break;
            yield return Wait.Frame;
        }

        if (minDistance <= Config.nearMiss.maxRange)
        {
            Count(RUNTIMESTAT.NearMiss);
            if (Hud.Exists)
                Hud.ShowNearMissScore(Config.nearMiss.points);
        }

        NearMissTrackingHandle = default;
    }

    public Routine PerformMovementStateTracking()
    {
        var tracker = new MovementStateTracker(this);
        while (tracker.Step())
            yield return Wait.Frame;
    }

    void ProbeForNearMiss()
    {
        if (StuntInProgress || !Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.EnableNearMiss))
            return;

        var from = GetCenterInWorld() + new Vector3(0, NearMissProbeLift, StandCollider.Radius * 0.5f);
        if (!Physics.Linecast(from, from + Vector3.Forward * Config.nearMiss.maxRange, out var hit, Gval.LayerMask_Obstacle))
            return;

        var obstacle = GameUtil.GetLaneObjectFromCollider(hit.Collider);
        if (!obstacle.Exists || obstacle.RampCollider.Exists)
            return;

        // Half the obstacle's width, towards the side he is heading for: with a box 2 wide and a
        // crossing from X 0 to X -3, this is -1.
        var toEdge = hit.Collider.Bounds.Size.X * (crossing.StartX > crossing.EndX ? -0.5f : 0.5f);
        StartNearMissTracking(obstacle, hit.Point + Vector3.Right * toEdge);
    }
}
