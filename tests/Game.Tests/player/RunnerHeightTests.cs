using GubboRun.Playtest;
using static GubboRun.Game.Tests.FrameRateCases;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>
/// Nothing in play puts the runner's body at another height, or aside, further in a frame than his own moves carry him, unless the
/// picture cuts with him: a stunt ramp's ride takes him onto its slope from a jump or the next lane as his moves would, a jump's
/// arc ends as a fall from wherever a continue put him meanwhile, a lane change's hop ends as a drop from wherever a ramp took him,
/// a ramp's trigger met on his way across takes him into its lane as a lane change would, and a junction met in the air lets the arc
/// come down.
/// </summary>
public class RunnerHeightTests
{
    static string[] Ramp => [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". o .", 14)];

    public static TheoryData<string, int> CasesAndFrameRates =>
        AtEachFrameRate("a jump onto the ramp's foot", "a lane change onto the ramp", "a jump's end after a continue's move",
            "a lane change off a ramp", "a jump just before the ramp's foot", "a jump just before the ramp's foot in slow motion",
            "a jump in slow motion", "a climb below a ramp's slope in slow motion", "a lane change away from the ramp's lane",
            "a lane change away from the ramp's lane in the first stunt", "a jump across into the ramp's lane in the first stunt",
            "a jump from just under a top in slow motion", "a step up onto a wagon's roof from inside it in slow motion");

    /// <summary>As slow as the game's slow motion is in its first frames, after a lesson's card: each frame is a few milliseconds long.</summary>
    const float SlowMotion = 0.05f;

    public static TheoryData<string, int> JunctionWaysAndFrameRates => AtEachFrameRate("in the air", "in a lane change");

    [Theory]
    [MemberData(nameof(CasesAndFrameRates))]
    public void NoFrameMovesHimFurtherThanHisOwnMoves(string way, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad(way switch
        {
            "a lane change off a ramp" or "a climb below a ramp's slope in slow motion" or "a jump from just under a top in slow motion"
                or "a step up onto a wagon's roof from inside it in slow motion" => [". RA .", ". | ."],
            "a jump in slow motion" => [". . .", ". . ."],
            _ => Ramp,
        }, atHome: way.EndsWith("in the first stunt") ? () => MainBase.UserDataInstance.setIntFlag(IntValueFlag.StuntTutorialDone, false) : null);
        road.Game.FrameSeconds = 1f / framesASecond;
        var body = new BodySteps();
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        switch (way)
        {
            case "a jump onto the ramp's foot":
                // Taken off a few metres before the foot, he is near the top of his arc when the ride begins.
                road.RunTo(-6f);
                body.Attach(road.Game);
                road.Swipe(Swipe.Up);
                road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
                Assert.Equal(4.6f, Place.Y, 0.1f);
                break;
            case "a lane change onto the ramp":
                road.RunTo(-20f);
                road.Swipe(Swipe.Left);
                road.RunTo(9f);
                body.Attach(road.Game);
                road.Swipe(Swipe.Right);
                road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
                Assert.Equal(4.6f, Place.Y, 0.1f);
                Assert.Equal(0f, Place.X, 0.01f);
                break;
            case "a lane change away from the ramp's lane":
            case "a lane change away from the ramp's lane in the first stunt":
            case "a jump across into the ramp's lane in the first stunt":
                // Met by the ramp's trigger on his way across, out of its lane or into it from the next, in a jump too, he is taken
                // into the ramp's lane as a lane change takes him: back from the way out, on across into it; the first stunt's
                // lesson as any other.
                var across = way.StartsWith("a jump");
                if (across)
                {
                    road.RunTo(-20f);
                    road.Swipe(Swipe.Left);
                    road.RunTo(-3f);
                    road.Swipe(Swipe.Up);
                }

                road.RunTo(across ? 1f : -2.7f);
                body.Attach(road.Game);
                var crossing = false;
                road.Game.AfterFrame += () => crossing |= Runner.InStuntArea == Enums.InStuntAreaState.Yes && !crossing
                    && Runner.LaneChangeInProgress && MathF.Abs(Place.X) is > 0.1f and < 2.4f;
                road.Swipe(Swipe.Right);
                road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
                Assert.True(crossing, $"{way} at {framesASecond} a second: the stunt began with no lane change under way");
                Assert.Equal(0f, Place.X, 0.01f);
                break;
            case "a jump just before the ramp's foot":
            case "a jump just before the ramp's foot in slow motion":
                // He meets the ramp's trigger in the frame after the take-off, and gets onto the scooter's seat while still rising.
                road.RunTo(-1.85f);
                body.Attach(road.Game);
                Time.Scale = way.EndsWith("slow motion") ? SlowMotion : 1f;
                road.Game.Step();
                road.Swipe(Swipe.Up);
                road.Game.WaitUntil(() => Runner.StuntInProgress && Player.SeatLeft < 0.01f, 60f);
                Time.Scale = 1f;
                road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
                Assert.Equal(4.6f, Place.Y, 0.1f);
                break;
            case "a jump in slow motion":
                // The take-off lifts him off the ground as his rises go, in a frame of a few milliseconds too.
                road.RunTo(-30f);
                body.Attach(road.Game);
                Time.Scale = SlowMotion;
                road.Game.Step();
                road.Swipe(Swipe.Up);
                road.Game.WaitUntil(() => Place.Y > 1f, 60f);
                Time.Scale = 1f;
                road.Game.WaitUntil(() => !Runner.JumpInProgress && Runner.MovementState == Enums.MOVEMENTSTATE.Running);
                break;
            case "a climb below a ramp's slope in slow motion":
                // Found under the slope of the ramp that he climbs, further than he steps up in a frame, he steps up onto it with the
                // slope's own climb of the frame counted in that step.
                road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.ClimbingRamp && Place.Y > 1.2f);
                SinkInSlowMotion(road, () => 0.8f);
                body.Attach(road.Game);
                road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && Place.Y > 2f);
                Time.Scale = 1f;
                break;
            case "a step up onto a wagon's roof from inside it in slow motion":
                // Found inside the wagon under its roof, as a lane change off the ramp's slope and back brought him into its side,
                // he steps up onto the roof at his pace, as onto any top.
                road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && !Runner.IsOnRamp && Place.Y > 2.5f);
                SinkInSlowMotion(road, () => 0.8f);
                body.Attach(road.Game);
                road.Game.Step();
                road.Game.WaitUntil(() => Place.Y > 2.59f);
                for (var frame = 0; frame < 5; frame++)
                    road.Game.Step();
                Time.Scale = 1f;
                break;
            case "a jump from just under a top in slow motion":
                // Found a little under the roof that he runs on, as a glide that meets a bar's top edge leaves him, he steps up onto it
                // in the frame in which a swipe up takes him off, and the take-off lifts him only as far as that step leaves room for.
                road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && !Runner.IsOnRamp && Place.Y > 2.5f);
                SinkInSlowMotion(road, () => 0.9f * Runner.FastestPace.Up * Time.Delta);
                body.Attach(road.Game);
                road.Game.Step();
                road.Swipe(Swipe.Up);
                Assert.True(Runner.JumpInProgress, "the swipe up took him off in the frame after");
                for (var frame = 0; frame < 5; frame++)
                    road.Game.Step();
                Time.Scale = 1f;
                break;
            case "a lane change off a ramp":
                // Begun on the ramp up to a wagon's roof, the lane change's hop ends beside it, where the ramp has raised him.
                road.RunTo(-2f);
                road.RunTo(1f);
                body.Attach(road.Game);
                road.Swipe(Swipe.Left);
                road.Game.WaitUntil(() => Place.X == -2.5f && Place.Y == 0f && Runner.MovementState == Enums.MOVEMENTSTATE.Running);
                break;
            default:
                // Lost off the road in the middle of a jump, he is put on the first free stretch ahead, above the road, and the
                // picture cuts with him; the jump's arc then ends wherever he is.
                road.RunTo(-30f);
                road.Swipe(Swipe.Up);
                road.Game.WaitUntil(() => Runner.JumpInProgress);
                body.Attach(road.Game);
                Player.MoveToSafeContinueSpot();
                highest = Place.Y;
                road.Game.AfterFrame += () => lowest = MathF.Min(lowest, Place.Y);
                road.Game.WaitUntil(() => !Runner.JumpInProgress && Runner.MovementState == Enums.MOVEMENTSTATE.Running);
                Assert.True(highest > 2f, $"the continue's move put him only {highest} up");
                Assert.Equal(0f, lowest, 0.001f);
                break;
        }

        var when = $"{way} at {framesASecond} a second";
        Assert.True(body.Frames > 3, $"{when}: only {body.Frames} frames judged");
        Assert.True(body.Faults == 0, $"{when}: {body.Failed}");
    });

    /// <summary>Slows time to the game's slow motion, and at the end of the next frame puts him this far under where he is, once.</summary>
    static void SinkInSlowMotion(TestRoad road, Func<float> depth)
    {
        Time.Scale = SlowMotion * 5f;
        road.Game.Step();
        var sunk = false;
        road.Game.AfterFrame += () =>
        {
            if (!sunk)
                Player.MyTransform.SetY(Place.Y - depth());
            sunk = true;
        };
    }

    /// <summary>
    /// A junction to the right, met in the air after a jump a few metres before its trigger, or while changing into its lane from the
    /// middle: the world turns about him, his arc comes down and he comes into the branch's lane as his own moves bring him there.
    /// </summary>
    [Theory]
    [MemberData(nameof(JunctionWaysAndFrameRates))]
    public void AJunctionTakesHimAsHisOwnMovesWould(string way, int framesASecond) => Isolated.Run(() =>
    {
        using var rig = new LevelRig();
        rig.Session.FrameSeconds = 1f / framesASecond;
        var junction = LevelRig.Streets.TransitionBlocks.Blocks.First(design => design.BlockType == Enums.BlockType.Junction_Right);
        JobQueueJobs.LevelController_CheckChangeSite.showJunction(Level.MyJobQueue, 0, junction, true);
        var inTheAir = way == "in the air";
        rig.Pilot.PreferredLane = () => inTheAir ? 1 : 0;
        float TriggerZ() => SceneObject.FindComponents<LevelTrigger>().FirstOrDefault(trigger => trigger.GlobalType == GLOBALTYPE.Junction_Right)
            ?.Get<BoxCollider>()?.Bounds.Min.Z ?? float.MaxValue;
        // Steered a frame's step and a metre before the trigger, he meets it on his way across.
        rig.Pilot.RunUntil(() => LevelRig.PlayerZ >= TriggerZ() - (inTheAir ? 6f : 1f + Runner.CurrentMovementSpeed / framesASecond), 60);

        var body = new BodySteps();
        body.Attach(rig.Session);
        Vector3? met = null;
        rig.Session.AfterFrame += () => met ??= Level.RotatingWithJunction ? Place : null;
        rig.Session.Swipe(inTheAir ? Swipe.Up : Swipe.Right);
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => met is not null && !Level.RotatingWithJunction && Runner.MovementState == Enums.MOVEMENTSTATE.Running, 30);

        var when = $"{way} at {framesASecond} a second";
        Assert.True(body.Faults == 0, $"{when}: {body.Failed}");
        Assert.True(inTheAir ? met!.Value.Y > 1f : met!.Value.X is > 0f and < 2.5f, $"{when}: he met the junction at {met}");
        Assert.Equal(0f, Place.Y, 0.001f);
        Assert.Equal(2.5f, Place.X, 0.001f);
    });

    public static TheoryData<int> FrameRates => [15, 25, 30, 60];

    /// <summary>
    /// A coin that he is inside holds him in no way: steering off a ramp's slope through the coins on it, he went on at the height
    /// where he met them while the slope rose about him, into the ramp and on into the wagon's side that it leads up to, from which a
    /// step onto its roof later put him a unit up at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void CoinsOnARampsSlopeHoldHimNotBelowIt(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . RA+o", ". . |+o", ". . o"]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.RunTo(-40f);
        road.Swipe(Swipe.Right);
        road.RunTo(-11.4f);
        road.Swipe(Swipe.Up);
        road.RunTo(0.3f);
        road.Swipe(Swipe.Down);
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Rolling);
        var ramp = Runner.rampCollider!.Bounds;
        var body = new BodySteps();
        body.Attach(road.Game);
        var deepest = 0f;
        Vector3? onTheWagon = null;
        road.Game.AfterFrame += () =>
        {
            if (Place.Z > ramp.Max.Z + 3f)
                onTheWagon ??= Place;
            if (Place.Z < ramp.Max.Z && Place.X > ramp.Min.X && Place.X < ramp.Max.X)
                deepest = MathF.Max(deepest, ramp.Size.Y * (Place.Z - ramp.Min.Z) / ramp.Size.Z - Place.Y);
        };
        road.Game.WaitUntil(() => Place.Y > 1.4f);
        road.Swipe(Swipe.Left);
        road.Game.WaitUntil(() => Place.X < 1.7f);
        road.Swipe(Swipe.Right);
        road.Game.WaitUntil(() => Place.Z > ramp.Max.Z + 3f);

        var when = $"at {framesASecond} a second";
        Assert.True(deepest < 0.2f, $"{when} he went {deepest:0.00} under the ramp's slope");
        Assert.True(body.Faults == 0, $"{when}: {body.Failed}");
        Assert.True(onTheWagon is { Y: > 2.4f, X: > 1.5f }, $"{when} he passed the wagon's middle at {onTheWagon}, not on its roof");
    });

    /// <summary>
    /// A move that comes down at its own pace can end a hair above the floor, where the landing takes him as landed. He stands on the
    /// floor from then on, so that a swipe up takes off at once: a take-off asks for him on the floor, and lost such swipes for good.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AHairAboveTheFloorHeStandsOnItAndJumps(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.RunTo(-30f);
        Player.MyTransform.SetY(0.006f);
        road.Game.Step();
        Assert.Equal(0f, Place.Y);

        road.Swipe(Swipe.Up);
        var start = Time.Now;
        road.Game.WaitUntil(() => Runner.JumpInProgress || Time.Now - start > 0.4f);
        Assert.True(Runner.JumpInProgress, $"at {framesASecond} a second a swipe up a hair above the floor gave no jump");
    });
}
