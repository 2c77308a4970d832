using GubboRun.Playtest;
using static GubboRun.Game.Tests.FrameRateCases;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>
/// What the road's triggers do with a runner who lies dead on them, and how the continue goes on from there: a hole takes his body
/// down, and nothing that would carry him off by moves of its own takes a body that can't make them.
/// </summary>
public class DeadRunnerTriggerTests
{
    public static TheoryData<string, int> HolesAndFrameRates => AtEachFrameRate(". _ .", "_ _ _");

    public static TheoryData<string, int> TriggersAndFrameRates =>
        AtEachFrameRate("a ramp between heights", "a tunnel's wall", "a stunt ramp", "a junction");

    /// <summary>
    /// Killed in a jump over a hole, he is put down over it, where there is no ground: his body falls in, and the continue climbs him
    /// out of it as after any fall into a hole, beside it or, where it spans the road, beyond it. Stood up over the gap instead, he ran
    /// across it on nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(HolesAndFrameRates))]
    public void ADeathInAJumpOverAHoleDropsHimInAndTheContinueClimbsHimOutOfIt(string hole, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", hole, hole, ". . .", ". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        var (holeStart, holeEnd) = (road.StartZ + Gval.LanePieceLength, road.StartZ + 3 * Gval.LanePieceLength);
        road.Game.WaitUntil(() => Place.Z >= holeStart - 5f);
        road.Swipe(Swipe.Up);
        road.Game.WaitUntil(() => Place.Z >= holeStart + 3f);
        Assert.True(Place.Y > 1f && Runner.JumpInProgress, $"he should be over the hole in his jump, at {Place}");

        road.Game.Die();
        Assert.True(Place.Y < -1f, $"his body lay over the hole at {Place}");

        var overTheGap = new List<Vector3>();
        road.Game.AfterFrame += () =>
        {
            if (Player.State == MainCharacterController.CharacterState.Alive && Place.Z > holeStart && Place.Z < holeEnd
                && (hole == "_ _ _" || MathF.Abs(Place.X) < LevelController.LaneWidth / 2) && Place.Y > -0.5f)
                overTheGap.Add(Place);
        };
        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        road.Game.StepSeconds(3f);
        Assert.Empty(overTheGap);
        Assert.Equal((Runner, Enums.MOVEMENTSTATE.Running, MainCharacterController.CharacterState.Alive),
            (Player.ActiveController, Runner.MovementState, Player.State));
        Assert.True(Place.Z > holeEnd + 20f, $"he stood at {Place}");
        Assert.True(Level.LastActiveBlockPosZ() - Place.Z >= Level.MinimumDistanceAvailable);
    });

    /// <summary>
    /// Dead by a fall at a trigger's foot, his body slides on into it. A ramp between heights, a tunnel's wall run or a stunt would carry
    /// him off by moves that a dead body can't make, so none takes him: a ride begun on him could never be timed, and the wall run and
    /// the stunt carried him on through the tunnel or over the ramp. A junction's turn is the world's, and it turns about him. The
    /// continue then runs on, on built road.
    /// </summary>
    [Theory]
    [MemberData(nameof(TriggersAndFrameRates))]
    public void ADeadBodyCarriedIntoATriggerIsTakenOnlyByTheWorldsTurn(string trigger, int framesASecond) => Isolated.Run(() =>
    {
        var junction = trigger == "a junction";
        GameSession game;
        IDisposable owner;
        Action<Func<bool>> runUntil;
        if (trigger is "a tunnel's wall" or "a stunt ramp")
        {
            var road = new TestRoad(trigger == "a stunt ramp"
                ? [". . .", ". . .", ". stunt .", .. Enumerable.Repeat(". o .", 14)]
                : [". . .", ". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 8), "!wallend ~ ~"]);
            (game, owner, runUntil) = (road.Game, road, until => road.Game.WaitUntil(until, 60));
        }
        else
        {
            var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
            (game, owner) = (rig.Session, rig);
            if (junction)
                JobQueueJobs.LevelController_CheckChangeSite.showJunction(Level.MyJobQueue, 0,
                    LevelRig.Streets.TransitionBlocks.Blocks.First(design => design.BlockType == Enums.BlockType.Junction_Right), true);
            else
                JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0,
                    LevelRig.Transition(Enums.BlockType.HighLaneEntrance, Enums.Site.Gubville_Rooftops), true);
            rig.Pilot.PreferredLane = () => 2;
            runUntil = until => rig.Pilot.RunUntil(until, 60);
        }

        using var _ = owner;
        game.FrameSeconds = 1f / framesASecond;
        var kind = trigger switch
        {
            "a tunnel's wall" => GLOBALTYPE.GameModeChanger,
            "a stunt ramp" => GLOBALTYPE.StuntTrigger,
            "a junction" => GLOBALTYPE.Junction_Right,
            _ => GLOBALTYPE.Lane_Up,
        };
        float NextTriggerZ() => SceneObject.FindComponents<LevelTrigger>()
            .Where(found => found.GlobalType == kind && found.Get<BoxCollider>()!.Bounds.Min.Z > Place.Z)
            .Select(found => found.Get<BoxCollider>()!.Bounds.Min.Z).DefaultIfEmpty(float.MaxValue).Min();
        runUntil(() => NextTriggerZ() - Place.Z < 40f);
        var triggerZ = NextTriggerZ();

        // A fifth of a metre short of it, in the frame that would have brought him there, he falls to his death as into a hole.
        var front = Runner.StandCollider.Center.Z + Runner.StandCollider.Radius;
        runUntil(() => Place.Z + front >= triggerZ - 0.2f - Runner.CurrentMovementSpeed / framesASecond);
        Player.ZeroEnergy(MainCharacterController.EndGameSituation.Drop);
        var (fellAt, turned) = (Place, false);
        game.AfterFrame += () => turned |= Level.RotatingWithJunction;
        game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        var when = $"{trigger} at {framesASecond} a second, dead from {fellAt} to {Place}";
        Assert.True(junction || Place.Z + front > triggerZ, $"{when}: his body never reached the trigger at {triggerZ}");
        Assert.True(Place.Z < fellAt.Z + 3f, when);
        Assert.Equal((Runner, Enums.GameMode.Default, false, Enums.InStuntAreaState.No, junction),
            (Player.ActiveController, Level.CurrentGameMode, Runner.LaneHeightChangeInProgress, Runner.InStuntArea, turned));

        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        game.StepSeconds(2f);
        var resumedAt = Place.Z;
        runUntil(() => Place.Z > resumedAt + 60f);
        Assert.Equal((Runner, Enums.MOVEMENTSTATE.Running, MainCharacterController.CharacterState.Alive),
            (Player.ActiveController, Runner.MovementState, Player.State));
        Assert.True(Level.LastActiveBlockPosZ() - Place.Z >= Level.MinimumDistanceAvailable, when);
    });
}
