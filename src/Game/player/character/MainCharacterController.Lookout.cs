/*
 * Looks ahead of the character for collectables, for an object in a lane, and for the lane or move
 * that gets him past an obstacle. GetSafestLane scores the three grid columns by free distance,
 * lets side sweeps and ramp rays change the scores, and turns the best into a SafeLane;
 * GetSafeLaneBoxCast judges by one physics sweep instead. The box sweeps share the lookoutHits
 * buffer, so the hits of one must be used before the next begins.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class MainCharacterController
{
    const float RampBonus = 100f;
    const float MinUsableDistance = 2f;
    const int MaxSideHits = 2;

    readonly Hit[] lookoutHits = new Hit[30];

    /// <summary>The collectables in a wide box ahead of the character.</summary>
    public List<LaneObject> GetCollectablesInFront(float range)
    {
        // The box is centred on the middle lane whichever lane he is in. With a range of 10 it
        // spans from 5 behind his centre to 15 ahead, and the sweep carries it on to 25.
        var centre = ActiveController.GetCenterInWorld() with { X = LaneX(Enums.LANE.Middle) } + Vector3.Forward * range / 2;
        var halfExtents = new Vector3(4 * Config.LaneWidth, 8 * Config.LaneWidth, range);
        var count = Physics.SweepBox(centre, halfExtents, Vector3.Forward, range, lookoutHits, Gval.LayerMask_Collectable);
        var found = new List<LaneObject>(count);
        foreach (var hit in lookoutHits.AsSpan(0, count))
        {
            var laneObject = GameUtil.GetLaneObjectFromCollider(hit.Collider);
            if (laneObject.Exists && laneObject.SceneObject.ActiveInHierarchy && !found.Contains(laneObject))
                found.Add(laneObject);
        }

        return found;
    }

    /// <summary>What lies ahead in a lane at head height; the hit has no collider when the lane is clear.</summary>
    public Hit RaycastObjectInLane(Enums.LANE lane, Vector3 position, float distance)
    {
        var stand = BasicRunner.StandCollider;
        var from = new Vector3(LaneX(lane), position.Y + stand.Center.Y + stand.Radius, position.Z + stand.Center.Z);
        return Physics.Linecast(from, from + Vector3.Forward * distance, out var hit, Gval.LayerMask_Ground) ? hit : default;
    }

    /// <summary>The neighbouring lane that is free the longest, or else the move that gets an object past what is ahead.</summary>
    public SafeLane GetSafestLane(Transform transformObj, Enums.LANE currentLane, float minDistance)
    {
        var position = transformObj.Position;
        var (row, col) = CellAt(position);
        var z = LookAheadZ(position);
        Span<float> free = stackalloc float[SliceColumns];
        for (var i = 0; i < free.Length; i++)
            free[i] = LaneSafeDistanceLeft(row, i, z, true, 0);

        RuleOutBlockedSides(free, position, currentLane);
        var ahead = FavourRamps(free, position, currentLane, 2 * minDistance);
        // From an outer lane the opposite one is two changes away and is ruled out: from Left (-1)
        // that is index 1 - (-1) = 2. It comes after FavourRamps, whose bonus could otherwise lift
        // that lane again.
        if (currentLane != Enums.LANE.Middle)
            free[1 - (int)currentLane] = -1;

        var best = GetBestIndex(free, out var bestValue);
        // Only a single best lane with more than 2 free is taken. Scores of 0, 15 and 15 are a
        // tie, so he stays in his lane and jumps or slides.
        if (bestValue > MinUsableDistance && free.Count(bestValue) == 1)
            return new SafeLane((Enums.LANE)(best - 1), false, false, false);

        var slide = ahead.Exists && ahead.HoleSize != 0
            || (ahead?.ObjectType != Enums.LaneObjectType.Obstacle_H1
                && LaneSafeDistanceLeft(row + 1, col, z, true, 0) > MinUsableDistance);
        return new SafeLane(currentLane, !slide, slide, false);
    }

    /// <summary>
    /// Returns the first lane not marked bad, in the order middle, right, left. Left is the answer
    /// even when it is bad too, so isBad still has to be read.
    /// </summary>
    public SafeLane GetSafeLaneBoxCast(float checkDistance)
    {
        Span<SafeLane> lanes = [new(Enums.LANE.Left, false, false, false), new(Enums.LANE.Middle, false, false, false),
            new(Enums.LANE.Right, false, false, false)];
        var position = MyTransform.Position;
        var z = LookAheadZ(position);
        foreach (var hit in SweepSides((position + BasicRunner.StandCollider.Center) with { Z = z }, z + checkDistance))
        {
            var obstacle = GameUtil.GetLaneObjectFromCollider(hit.Collider);
            if (!obstacle.Exists)
                continue;

            var place = obstacle.Transform.Position;
            // The sign of the obstacle's X picks the lane: -2.5 gives index 0, exactly 0 gives 1
            // and 2.5 gives 2. The ref writes the flags into the span rather than a copy, and
            // flags from several hits add up.
            ref var answer = ref lanes[Math.Sign(place.X) + 1];
            if (obstacle.ObjectType == Enums.LaneObjectType.Obstacle_H1)
                answer.needToJump = true;
            else if (obstacle.HoleSize == 0 && !obstacle.RampCollider.Exists)
                answer.isBad = true;
            else if (GameUtil.ValuesInRangeOf(place.Y, position.Y, 0.1f))
                answer.needToJump = true;
            else
                answer.needToSlide = true;
        }

        return !lanes[1].isBad ? lanes[1] : !lanes[2].isBad ? lanes[2] : lanes[0];
    }

    /// <summary>
    /// Returns a view of at most two hits in lookoutHits, from a box swept along the controller's
    /// Movement for that vector's length.
    /// </summary>
    ReadOnlySpan<Hit> SweepSides(Vector3 centre, float halfDepth)
    {
        var radius = BasicRunner.StandCollider.Radius;
        var halfExtents = new Vector3(2 * radius + Config.LaneWidth, 4 * radius, halfDepth);
        var movement = ActiveController.Movement;
        var hits = lookoutHits.AsSpan(0, MaxSideHits);
        var mask = Gval.LayerMask_Obstacle | Gval.LayerMask_Trigger;
        return hits[..Physics.SweepBox(centre, halfExtents, movement.Normalized, movement.Length(), hits, mask)];
    }

    void RuleOutBlockedSides(Span<float> free, Vector3 position, Enums.LANE currentLane)
    {
        var stand = BasicRunner.StandCollider;
        // From an outer lane a hit counts against the middle, his only neighbour; from the middle
        // it counts against the side of him on which the collider lies.
        foreach (var hit in SweepSides(position + stand.Center, 2 * stand.Radius))
            free[currentLane != Enums.LANE.Middle ? 1 : hit.Collider.Transform.Position.X < position.X ? 0 : 2] = -1;
    }

    /// <summary>Returns the object that stands in the way in the current lane, if any.</summary>
    LaneObject? FavourRamps(Span<float> free, Vector3 position, Enums.LANE currentLane, float distance)
    {
        var ahead = RaycastObjectInLane(currentLane, position, distance).Collider;
        if (!ahead.Exists)
            return null;

        // A ramp in his own lane takes the bonus alone; the other lanes are tried only when
        // something else is ahead. A ramp lane with 12 free then scores 112 and beats a plain one
        // with 40.
        if (ahead.SceneObject.Layer == Gval.layer_Ramp)
        {
            free[(int)currentLane + 1] += RampBonus;
        }
        else
        {
            for (var col = 0; col < free.Length; col++)
            {
                var collider = RaycastObjectInLane((Enums.LANE)(col - 1), position, distance).Collider;
                if (collider.Exists && collider.SceneObject.Layer == Gval.layer_Ramp)
                    free[col] += RampBonus;
            }
        }

        return GameUtil.GetLaneObjectFromCollider(ahead);
    }

    /// <summary>The lane to be in, or the move to make in the current one.</summary>
    public struct SafeLane(Enums.LANE lane, bool needToJump, bool needToSlide, bool isBad)
    {
        public Enums.LANE lane = lane;
        public bool needToJump = needToJump;
        public bool needToSlide = needToSlide;
        public bool isBad = isBad;
    }
}
