using Enums;

namespace GubboRun.Playtest;

/// <summary>Plays a run by swiping, along routes that it finds in the road ahead.</summary>
public sealed class Pilot(GameSession session)
{
    const float LookAheadSeconds = 2.5f;
    const float LowestSteeredDrop = 5f;
    const int FramesBetweenSwipes = 4;
    const int FramesBetweenLooks = 6;
    const int EarlyTicks = 8;

    /// <summary>From roomy to desperate.</summary>
    static readonly float[] Margins = [0.12f, 0.08f, 0.05f, 0.025f];

    int quietUntilFrame;

    /// <summary>The lane (-1, 0 or 1) to keep to where the road allows, which also takes the junctions on that side.</summary>
    public Func<int?> PreferredLane { get; set; } = () => null;

    /// <summary>The next point in the world to pass through, if there is a safe way.</summary>
    public Func<Vector3?> Goal { get; set; } = () => null;

    static LevelController Level => LevelController.instance;

    /// <summary>Swipes if it is time to, then runs one frame.</summary>
    public void Step()
    {
        if (Time.FrameCount >= quietUntilFrame && (CanSteer() ? NextSwipe() : LandingSwipe()) is { } swipe)
        {
            session.Swipe(swipe);
            quietUntilFrame = Time.FrameCount + FramesBetweenSwipes;
        }

        session.Step();
    }

    /// <summary>Steps until the condition holds, and fails as a stall if it does not in time.</summary>
    public void RunUntil(Func<bool> condition, float seconds)
    {
        for (var played = 0f; !condition(); played += session.FrameSeconds)
        {
            if (played > seconds)
                throw new PlaytestFailure(
                    $"Ran for {seconds} s in vain; {LevelController.GetCurrentBlockString()}; {session.Describe()}", isStall: true);
            Step();
        }
    }

    static bool IsUnderWay => Level is { Exists: true, InitializeDone: true, RotatingWithJunction: false, RunEnding: false };

    static bool CanSteer() => IsUnderWay
        && Level.MainCharacterController.ActiveController switch
        {
            BasicRunnerController runner => runner is
            {
                MovementState: MOVEMENTSTATE.Running or MOVEMENTSTATE.ClimbingRamp, IsOnRamp: false, LaneChangeInProgress: false,
                JumpInProgress: false, DropInProgress: false, LaneHeightChangeInProgress: false, StuntState: StuntState.None,
            },
            WallRunController runner => !runner.LaneChangeInProgress,
            _ => false,
        };

    static Course CourseAhead(float fromZ, float toZ)
    {
        var course = new Course();
        foreach (var promise in Level.ActiveBlocks)
        {
            if (promise.Block is not { MyStatus: ObjectStatus.Active, AlternativeRoute: false } block
                || promise.EndZ < fromZ || promise.Position.Z > toZ)
            {
                continue;
            }

            course.Add(promise.Template, promise.Position.Z, block.LaneObjectPosMult, index =>
                block.MyLaneObjects[index] is
                {
                    MyBlock: not null,
                    MyCollider.IsActiveAndEnabled: true
                } obstacle ? obstacle.Transform.LocalPosition : null);
        }

        return course;
    }

    /// <summary>On the long way down from a stunt: towards the nearest lane with a way on, or straight down if none has one.</summary>
    static Swipe? LandingSwipe()
    {
        if (!IsUnderWay || Level.MainCharacterController.ActiveController
            is not BasicRunnerController { MovementState: MOVEMENTSTATE.Dropping, LaneChangeInProgress: false } runner)
        {
            return null;
        }

        var (position, speed, tuning) = (runner.Transform.Position, runner.CurrentMovementSpeed, ResLoad.instance.GeneralConfigs);
        var height = position.Y - Level.CurrentGroundY;
        if (height < LowestSteeredDrop)
            return null;

        var landingZ = position.Z + speed * height / tuning.BasicRunnerSettings.DropSpeed;
        var finder = new RouteFinder(CourseAhead(position.Z, landingZ + speed), tuning, speed, Margins[1]);
        var lane = (int)LevelController.GetClosestLane(position.X);
        foreach (var choice in Enumerable.Range(-1, 3).OrderBy(choice => Math.Abs(choice - lane)))
        {
            if (finder.Find(choice, 0, landingZ - speed * RouteFinder.TickSeconds, landingZ + speed) is not null)
                return choice == lane ? null : choice < lane ? Swipe.Left : Swipe.Right;
        }

        return Swipe.Down;
    }

    Swipe? NextSwipe()
    {
        var runner = Level.MainCharacterController.ActiveController;
        var (position, speed) = (runner.Transform.Position, MathF.Max(runner.CurrentMovementSpeed, 1));
        var endZ = position.Z + speed * LookAheadSeconds;
        var course = CourseAhead(position.Z, endZ);
        var height = runner is WallRunController ? 0 : LevelController.GetLayerYPos(position.Y) - Level.CurrentGroundY;
        var lane = (int)LevelController.GetClosestLane(position.X);
        List<Swipe?>? Route(float margin, Vector3? goal, Swipe? opening = null) =>
            new RouteFinder(course, ResLoad.instance.GeneralConfigs, speed, margin)
            {
                HasHighJump = PogostickSkill.PogostickActive,
                Goal = goal,
            }.Find(lane, height, position.Z, endZ, opening);

        if (runner is BasicRunnerController && PreferredLane() is { } preferred && preferred != lane
            && Route(Margins[0], null, preferred < lane ? Swipe.Left : Swipe.Right) is { } wished)
        {
            return wished[0];
        }

        foreach (var (margin, goal) in Plans(endZ))
        {
            if (Route(margin, goal) is not { } route)
                continue;

            // A lane change that is coming anyway is made early, which leaves time for what follows it.
            var next = route.Take(EarlyTicks).FirstOrDefault(swipe => swipe != null);
            if (next is null)
                quietUntilFrame = Time.FrameCount + FramesBetweenLooks;
            return next is Swipe.Left or Swipe.Right && Route(margin, goal, next) != null ? next : route[0];
        }

        return null;
    }

    /// <summary>In order of preference. No goal is worth a desperate route.</summary>
    IEnumerable<(float Margin, Vector3? Goal)> Plans(float endZ)
    {
        if (Goal() is { } goal && goal.Z < endZ)
        {
            foreach (var margin in Margins[..^1])
                yield return (margin, goal with { Y = goal.Y - Level.CurrentGroundY });
        }

        foreach (var margin in Margins)
            yield return (margin, null);
    }
}
