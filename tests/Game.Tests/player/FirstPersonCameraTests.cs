using Enums;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class FirstPersonCameraTests
{
    static CameraController Cameras => CameraController.instance;

    static BasicRunnerController Runner => Level.MainCharacterController.BasicRunner;

    /// <summary>
    /// What ends the runner's eyes in first person, or brings them back: a flight that takes him up, a mission won, the top of a ramp
    /// between heights. In each frame the picture shows what the state of that frame calls for, whatever changed it and in what order.
    /// </summary>
    [Theory]
    [InlineData("a flight")]
    [InlineData("a win")]
    [InlineData("a ramp's top")]
    public void TheEyesComeAndGoInTheFrameInWhichTheStateCallsForThem(string change) => Isolated.Run(() =>
    {
        using var road = change == "a flight"
            ? new TestRoad([". . .", ". . .", ". . .", ". ten .", ". . ."], edit: TestRoad.TenBecomes(LaneObjectType.Collectable_SuperHero))
            : null;
        using var rig = road is null ? new LevelRig(mission: change == "a win" ? 0 : null) : null;
        var game = road?.Game ?? rig!.Session;
        if (change == "a ramp's top")
            LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops), true);
        if (rig is not null)
        {
            rig.Pilot.PreferredLane = () => 1;
            rig.Pilot.RunUntil(() => PlayerZ > 40f, 30);
        }

        Collectable.StartSkill_FirstPerson(null);
        game.Step();
        ((TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0]).Duration = 1000;
        game.StepFrames(2);
        Assert.True(Cameras.ShowsTheEyes, $"{change}: first person shows {Cameras.ActiveCamera?.Name}");

        var wrong = new List<string>();
        game.AfterFrame += () =>
        {
            var player = Level.MainCharacterController;
            var eyesWanted = FirstPersonSkill.FirstPersonActive && player.ActiveController == Runner
                && player.State == MainCharacterController.CharacterState.Alive && !Runner.LaneHeightChangeInProgress && !Runner.IsDead;
            if (Cameras.ShowsTheEyes != eyesWanted)
                wrong.Add($"frame {Time.FrameCount}: {Cameras.ActiveCamera?.Name} in {Level.CurrentGameMode}, {player.State}");
        };

        switch (change)
        {
            case "a flight":
                game.WaitUntil(() => Level.CurrentGameMode == GameMode.SuperHero, 10);
                game.StepSeconds(1f);
                break;
            case "a win":
                while (!Level.MainCharacterController.IsWinConditionReached(MainCharacterController.EndGameSituation.MissionTargetReached))
                    game.Step();
                game.StepSeconds(1f);
                break;
            default:
                rig!.Pilot.RunUntil(() => Runner.LaneHeightChangeInProgress, 30);
                game.WaitUntil(() => !Runner.LaneHeightChangeInProgress, 20);
                game.StepSeconds(0.5f);
                Assert.True(Cameras.ShowsTheEyes, $"{change}: after the ramp {Cameras.ActiveCamera?.Name}");
                break;
        }

        Assert.True(wrong.Count == 0, $"{change}: {string.Join("; ", wrong.Take(5))}");
    });

    /// <summary>
    /// First person and the blends into it and out of it pass the picture through the runner: the framing watch leaves those frames
    /// out, and judges him again from the frame in which the lane's camera alone shows him.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    public void TheFramingWatchLeavesOutThePictureThroughHisEyes(int framesASecond) => Isolated.Run(() =>
    {
        using var rig = new LevelRig();
        rig.Session.FrameSeconds = 1f / framesASecond;
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => PlayerZ > 40f, 30);
        var framing = new FramingWatch(screens: false);
        framing.Attach(rig.Session);
        var (throughTheEyes, judgedAfter) = (0, 0);
        rig.Session.AfterFrame += () =>
        {
            if (Cameras.PictureTakesTheEyes)
                throughTheEyes++;
            else if (throughTheEyes > 0)
                judgedAfter++;
        };

        Collectable.StartSkill_FirstPerson(null);
        rig.Session.Step();
        ((TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0]).Duration = 2f;
        rig.Pilot.RunUntil(() => !FirstPersonSkill.FirstPersonActive, 10);
        rig.Pilot.RunUntil(() => judgedAfter > framesASecond, 10);

        Assert.True(throughTheEyes > framesASecond, $"the eyes were in the picture for {throughTheEyes} frames");
        Assert.True(framing.Faults == 0 && framing.Frames >= judgedAfter,
            $"{framing.Faults} of {framing.Frames} frames left him out, {string.Join(" | ", framing.First)}");
    });
}
