using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>
/// Searches for a way through a course with no hit and no power-up. Its runner is clumsier than the real one: it makes one move at a
/// time, with a pause between, and never steers in the air. Every hazard is stretched along Z by a margin of time, so that a route
/// that is found can be played.
/// </summary>
public sealed class RouteFinder(Course course, GeneralConfigsAsset tuning, float speed, float marginSeconds)
{
    public const float TickSeconds = 0.05f;

    const float StandRadius = 0.75f, StandCentre = 0.85f, SlideRadius = 0.4f, SlideCentre = 0.5f;
    const float SlideSeconds = 0.7f;
    const float StaySeconds = 0.6f;
    const float GoalReach = 1.2f;

    /// <summary>The most that a ramp rises under the runner in one tick.</summary>
    const float RampStep = 0.9f;

    readonly HashSet<(int Tick, Runner Runner)> deadEnds = [];
    readonly float margin = speed * marginSeconds;

    enum Move
    {
        Run,
        Left,
        Right,
        Jump,
        Slide,
        Fall,
    }

    /// <summary>Plans with the high jump in place of the ordinary one.</summary>
    public bool HasHighJump { get; init; }

    /// <summary>A point that the route has to pass through, such as an item to pick up.</summary>
    public Vector3? Goal { get; init; }

    float JumpHeight => HasHighJump ? tuning.BasicRunnerSettings.PogostickJumpHeight : tuning.BasicRunnerSettings.JumpHeight;

    float JumpDistance => HasHighJump ? tuning.BasicRunnerSettings.PogostickJumpDistance : tuning.BasicRunnerSettings.JumpDistance;

    /// <summary>
    /// The swipe, if any, for each tick of a route from a running start; null when there is no way through. A route makes each move as
    /// late as it can, unless it has to begin with the lane change <paramref name="opening"/> and not turn back at once.
    /// </summary>
    public List<Swipe?>? Find(int lane, float height, float fromZ, float toZ, Swipe? opening = null)
    {
        deadEnds.Clear();
        List<Swipe?> route = [];
        return Search(new Runner(lane, Move.Run, 0, height, height), fromZ) ? route : null;

        bool Search(Runner runner, float z)
        {
            if (z >= toZ)
                return true;
            if (!deadEnds.Add((route.Count, runner)))
                return false;

            foreach (var swipe in Choices(runner, z))
            {
                var turnsBack = swipe is Swipe.Left or Swipe.Right && route.Count < Ticks(StaySeconds);
                if (opening != null && swipe != opening && (route.Count == 0 || turnsBack))
                    continue;

                var nextZ = z + speed * TickSeconds;
                var next = Advance(swipe is { } made ? Begin(runner, made) : runner, nextZ);
                route.Add(swipe);
                if (!MissesGoal(next, z, nextZ) && !Hits(next, nextZ) && Search(next, nextZ))
                    return true;
                route.RemoveAt(route.Count - 1);
            }

            return false;
        }
    }

    static int Ticks(float seconds) => (int)MathF.Round(seconds / TickSeconds);

    static Runner Begin(Runner runner, Swipe swipe) => runner with
    {
        Move = swipe switch { Swipe.Left => Move.Left, Swipe.Right => Move.Right, Swipe.Up => Move.Jump, _ => Move.Slide },
        Ticks = 0,
        StartY = runner.Y,
    };

    IEnumerable<Swipe?> Choices(Runner runner, float z)
    {
        if (runner is not { Move: Move.Run, JustFinished: false })
            return [null];

        var inTunnel = course.IsTunnelAt(z);
        var lane = inTunnel ? WallOf(runner.Lane) : runner.Lane;
        List<Swipe?> choices = inTunnel ? [null] : [null, Swipe.Up, Swipe.Down];

        // A change of mode takes the controls for a moment, and a ramp cannot be left sideways.
        if (inTunnel != course.IsTunnelAt(z + speed * 0.6f) || inTunnel != course.IsTunnelAt(z - RoadGrid.Unit) || IsOnSlope(runner))
            return choices;
        if (lane > -1)
            choices.Insert(1, Swipe.Left);
        if (lane < 1)
            choices.Insert(1, Swipe.Right);
        return choices;
    }

    static int WallOf(int lane) => lane < 0 ? -1 : 1;

    static bool IsOnSlope(Runner runner) => MathF.Abs(MathF.IEEERemainder(runner.Y, RoadGrid.Layer)) > 0.01f;

    float Progress(Runner runner, float z) => runner.Ticks / (float)Ticks(runner.Move switch
    {
        Move.Jump => JumpDistance / tuning.BasicRunnerSettings.MovementSpeed,
        Move.Slide => SlideSeconds,
        _ => course.IsTunnelAt(z) ? tuning.WallRunSettings.LaneChangeDuration : tuning.BasicRunnerSettings.LaneChangeDuration,
    });

    Runner Advance(Runner runner, float z)
    {
        var inTunnel = course.IsTunnelAt(z);
        var wasMoving = runner.Move != Move.Run;
        runner = runner with
        {
            Ticks = runner.Move is Move.Run or Move.Fall ? 0 : runner.Ticks + 1,
            Lane = inTunnel ? WallOf(runner.Lane) : runner.Lane
        };
        var progress = Progress(runner, z);
        if (runner.Move is Move.Left or Move.Right && progress >= 1)
            runner = runner with
            {
                Lane = runner.Lane + (runner.Move == Move.Left ? -1 : 1) * (inTunnel ? 2 : 1),
                Move = Move.Run,
                Ticks = 0
            };

        var floor = FloorUnder(XOf(runner, z), z, runner.Y);
        var y = runner.Move switch
        {
            Move.Jump => runner.StartY + JumpHeight * 4 * progress * (1 - progress),
            Move.Left or Move.Right => runner.Y,
            _ => runner.Y - tuning.BasicRunnerSettings.DropSpeed * TickSeconds,
        };
        var isBusy = runner.Move is not (Move.Run or Move.Fall) && progress < 1;
        if (y > floor)
            return isBusy ? runner with { Y = y } : new Runner(runner.Lane, Move.Fall, 0, 0, y);
        return isBusy && runner.Move != Move.Jump ? runner with { Y = floor } : new Runner(runner.Lane, Move.Run, 0, 0, floor, wasMoving);
    }

    float XOf(Runner runner, float z)
    {
        var step = runner.Move switch { Move.Left => -Progress(runner, z), Move.Right => Progress(runner, z), _ => 0 };
        return course.IsTunnelAt(z) ? (runner.Lane + 2 * step) * RoadGrid.WallRunner.X : (runner.Lane + step) * RoadGrid.Lane;
    }

    static float RampHeight(Vector3 min, Vector3 max, float z) => max.Y * Math.Clamp((z - min.Z) / RoadGrid.Unit, 0, 1);

    float FloorUnder(float x, float z, float y)
    {
        var floor = 0f;
        foreach (var (kind, min, max) in course.Boxes)
        {
            if (kind == Course.Hazard.Hole || x < min.X || x > max.X || z < min.Z || z > max.Z)
                continue;

            var top = kind == Course.Hazard.Ramp ? RampHeight(min, max, z) : max.Y;
            if (top <= y + (kind == Course.Hazard.Ramp ? RampStep : 0.01f))
                floor = MathF.Max(floor, top);
        }

        return floor;
    }

    bool MissesGoal(Runner runner, float fromZ, float toZ) => Goal is { } goal && goal.Z > fromZ && goal.Z <= toZ
        && (MathF.Abs(XOf(runner, toZ) - goal.X) > (course.IsTunnelAt(toZ) ? RoadGrid.Lane : StandRadius)
            || (!course.IsTunnelAt(toZ) && MathF.Abs(runner.Y + StandCentre - goal.Y) > GoalReach));

    bool Hits(Runner runner, float z)
    {
        var (radius, lift) = runner.Move == Move.Slide ? (SlideRadius, SlideCentre) : (StandRadius, StandCentre);
        var centre = new Vector3(XOf(runner, z), course.IsTunnelAt(z) ? RoadGrid.WallRunner.Y : runner.Y + lift, z);
        foreach (var (kind, min, max) in course.Boxes)
        {
            var stretch = new Vector3(0, 0, margin + StandRadius - radius);
            if (Vector3.Distance(centre, Vector3.Clamp(centre, min - stretch, max + stretch)) >= radius)
                continue;

            // A ramp is harmless to a runner who is squarely on it, or about to be; the back of anything is harmless on the way down.
            var isSquare = MathF.Abs(centre.X - (min.X + max.X) / 2) < 0.01f;
            var climbs = kind == Course.Hazard.Ramp && isSquare && runner.Move == Move.Run && runner.Y >= RampHeight(min, max, z) - 0.01f;
            var leaves = kind != Course.Hazard.Hole && runner.Move == Move.Fall && z > max.Z;
            if (!climbs && !leaves)
                return true;
        }

        return false;
    }

    readonly record struct Runner(int Lane, Move Move, int Ticks, float StartY, float Y, bool JustFinished = false);
}
