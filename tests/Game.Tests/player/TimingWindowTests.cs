/*
 * Measures, in seconds, how wide the span of swipe times is that gets the runner past each
 * obstacle cleanly, and compares it with an expected width. All tries share one road, one runner
 * and the global speed and spring state, so they run strictly one after another. Measure sets that
 * state for each move, Window chooses the leads to try, and Succeeds plays out one lead and leaves
 * the runner fit for the next.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>How exactly a swipe has to be timed. A change to a collider, a jump or an obstacle's box shows up here.</summary>
public class TimingWindowTests
{
    const int RowsApart = 20;
    const float LongestLead = 1.1f;
    const float CoarseStep = 0.07f;
    const int Halvings = 4;
    const int RunUpFrames = 8;

    static Move[] Moves =>
    [
        new("jump over one layer", ". H1 .", Swipe.Up, 0.35f, 0.36f),
        new("jump over two layers", ". H2 .", Swipe.Up, 0, 0),
        new("high jump over two layers", ". H2 .", Swipe.Up, 0.35f, 0.41f, Springs: true),
        new("high jump over three layers", ". H3 .", Swipe.Up, 0, 0, Springs: true),
        new("jump over a hole", ". _ .", Swipe.Up, 0.33f, 0.52f),
        new("slide under a gap", ". H2g .", Swipe.Down, 0.63f, 0.68f),
        new("near miss", ". H2 .", Swipe.Right, 0.34f, 0.09f),
    ];

    [Fact]
    public void EveryMoveLeavesThePlayerItsWindowAtTheLowestAndTheHighestSpeed() => Isolated.Run(static () =>
        Assert.All(Measure().ToList(), row => Assert.True(MathF.Abs(row.Measured - row.Expected) <= 0.02f, row.ToString())));

    internal static IEnumerable<(string Move, float Speed, float Expected, float Measured)> Measure()
    {
        // Each move's row comes first in its block of 20, so move i stands at i * 20 pieces and
        // the 19 empty rows after it give room to recover.
        using var road = new TestRoad([.. Moves.SelectMany(move => Enumerable.Repeat(". . .", RowsApart - 1).Prepend(move.Row))]);
        Player.IsInvulnerable = true;

        // Every try needs its obstacle still standing.
        foreach (var obstacle in SceneObject.FindComponents<LaneObject>())
            obstacle.destroyType = Enums.LaneObjectDestroyType.Indestructible;
        road.Game.ExpectError("No safe lane found");

        foreach (var (i, move) in Moves.Index())
        {
            var z = road.StartZ + i * RowsApart * Gval.LanePieceLength;
            PogostickSkill.PogostickActive = move.Springs;
            // The move before left the runner at top speed.
            RuntimeStatisticsBase.Set(RUNTIMESTAT.SpeedIncreaseCount, 0);
            yield return (move.Name, Runner.CurrentMovementSpeed, move.Slowest, Window(lead => Succeeds(road, move.Swipe, z, lead)));
            RunAtTopSpeed();
            yield return (move.Name, Runner.CurrentMovementSpeed, move.Fastest, Window(lead => Succeeds(road, move.Swipe, z, lead)));
        }
    }

    static float Window(Func<float, bool> succeeds)
    {
        // Tries 15 leads, 0 to 0.98. A window narrower than 0.07 can fall between two of them and
        // count as 0.
        var good = Enumerable.Range(0, (int)(LongestLead / CoarseStep)).Select(i => i * CoarseStep).Where(succeeds).ToList();
        return good.Count == 0 ? 0 : Edge(good[^1], CoarseStep) - Edge(good[0], -CoarseStep);

        // Halves its way outwards from a good lead, by 0.035 down to about 0.0044, moving only
        // where the swipe still succeeds. Half the last step is added because the true edge lies
        // somewhere within it.
        float Edge(float lead, float step)
        {
            for (var i = 0; i < Halvings; i++)
            {
                step /= 2;
                lead += succeeds(lead + step) ? step : 0;
            }

            return lead + step / 2;
        }
    }

    /// <summary>Swipes so many seconds before the row at <paramref name="z"/>. True if the runner passes it without a touch.</summary>
    static bool Succeeds(TestRoad road, Swipe swipe, float z, float lead)
    {
        Runner.WarpToLane(Enums.LANE.Middle, 0);
        // Starts him far enough back that the swipe comes after the run-up frames: at speed 10
        // with frames of 0.02, a lead of 0.5 puts him 6.6 units before the row.
        Player.MyTransform.Position = Vector3.Forward * (z - (lead + RunUpFrames * road.Game.FrameSeconds) * Runner.CurrentMovementSpeed);
        var nearMisses = Statistic(RUNTIMESTAT.NearMiss);

        var touched = false;
        for (var frame = 0; !touched && Place.Z < z + 2 * Gval.LanePieceLength; frame++)
        {
            if (frame == RunUpFrames)
                road.Game.Swipe(swipe);
            road.Game.Step();
            touched = Runner.PreviousCount > 0 || Runner.OverlapCount > 0;
        }

        if (touched)
            Recover(z);
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && !Runner.LaneChangeInProgress, 2);
        road.Game.Step();
        // A swipe to the right must also raise the near miss count, so dodging too early fails.
        return !touched && (swipe != Swipe.Right || Statistic(RUNTIMESTAT.NearMiss) > nearMisses);
    }

    static void Recover(float z)
    {
        if (Runner.IsDead)
        {
            Runner.SlowDownHandle.Kill();
            Runner.DropToDeathHandle.Kill();
            Runner.SpeedUpModifier = 1;
            Player.CancelDeath();
            Runner.Continue();
        }

        Runner.ForceStopAllMovement();
        Player.MyTransform.Position = Vector3.Forward * (z + 3 * Gval.LanePieceLength);
    }

    /// <summary>
    /// Slowest and Fastest are expected window widths at the lowest and highest speed, where 0
    /// means that no lead works.
    /// </summary>
    sealed record Move(string Name, string Row, Swipe Swipe, float Slowest, float Fastest, bool Springs = false);
}
