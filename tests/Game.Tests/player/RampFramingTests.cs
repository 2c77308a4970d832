using Enums;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

/// <summary>
/// At the foot of the long ramp up from the drains the game puts the runner at the ramp's foot in its lane at once, from the
/// approach's slope or the next lane, and the picture shows the ramp's own camera: it must hold him from that frame on, whichever
/// lane he came in, and never step in a way that reads as a cut unless the picture cuts.
/// </summary>
public class RampFramingTests
{
    public static TheoryData<int, int> LanesAndFrameRates => new()
    {
        { 0, 25 }, { 0, 30 }, { 0, 50 }, { 0, 60 },
        { 1, 25 }, { 1, 30 }, { 1, 50 }, { 1, 60 },
        { -1, 25 }, { -1, 30 }, { -1, 50 }, { -1, 60 },
    };

    [Theory]
    [MemberData(nameof(LanesAndFrameRates))]
    public void TheRampUpHoldsHimFromItsFoot(int lane, int framesASecond) => Isolated.Run(() =>
    {
        using var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        rig.Session.FrameSeconds = 1f / framesASecond;
        var down = Transition(BlockType.LowLaneEntrance, Site.Gubville_StormDrain, true);
        var downEnd = Level.zPosForNextBlock + down.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, down, true);
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => Level.CurrentSite == Site.Gubville_StormDrain && !OnTheRamp && PlayerZ > downEnd + 60, 90);
        var entrance = ResLoad.instance.SiteTemplates[(int)Site.Gubville_StormDrain]!.TransitionBlocks.Blocks
            .First(design => design.BlockType == BlockType.HighLaneEntrance);
        var endZ = Level.zPosForNextBlock + entrance.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, entrance, true);
        var (steps, framing) = (new CameraSteps(), new FramingWatch(screens: false));
        steps.Attach(rig.Session);
        framing.Attach(rig.Session);
        var ramped = 0;
        rig.Session.AfterFrame += () => ramped += OnTheRamp ? 1 : 0;
        rig.Pilot.PreferredLane = () => lane;
        rig.Pilot.RunUntil(() => PlayerZ > endZ + 30, 60);

        Assert.True(ramped > 0, "never on the ramp");
        var when = $"from lane {lane} at {framesASecond} a second";
        Assert.True(framing.Faults == 0, $"{when}: {framing.Faults} of {framing.Frames} frames left him out, {string.Join(" | ", framing.First)}");
        Assert.True(steps.Largest <= CameraSteps.LargestSmooth, $"{when}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
    });

    /// <summary>Seconds: how long before he meets the ramp's foot he begins to slide.</summary>
    const float SlideLead = 0.1f;

    public static TheoryData<int, int> LanesAndAllFrameRates => new()
    {
        { -1, 15 }, { -1, 25 }, { -1, 30 }, { -1, 50 }, { -1, 60 },
        { 0, 15 }, { 0, 25 }, { 0, 30 }, { 0, 50 }, { 0, 60 },
        { 1, 15 }, { 1, 25 }, { 1, 30 }, { 1, 50 }, { 1, 60 },
    };

    /// <summary>
    /// The ramp up from the streets to the roofs, which tilts him up its slope at its foot: from a side lane he is put in the middle
    /// one at once and the picture cuts into the ramp's camera, which must hold him from that frame on, the magnet on his back and
    /// all, as he comes out of a slide.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanesAndAllFrameRates))]
    public void TheRampUpToTheRoofsHoldsHimFromItsFoot(int lane, int framesASecond) => Isolated.Run(() =>
    {
        // Only the streets are open at the start, so the run begins there, on the ground at 0.
        using var rig = new LevelRig();
        Shortcuts.OpenAllSites();
        rig.Session.FrameSeconds = 1f / framesASecond;
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => PlayerZ > 60, 30);
        Assert.Equal((Site.Gubville_Streets, 0f), (Level.CurrentSite, Level.CurrentGroundY));
        var entrance = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops, true);
        var startZ = Level.zPosForNextBlock;
        var endZ = startZ + entrance.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, entrance, true);
        var (steps, framing) = (new CameraSteps(), new FramingWatch(screens: false));
        steps.Attach(rig.Session);
        framing.Attach(rig.Session);
        var ramped = 0;
        rig.Session.AfterFrame += () => ramped += OnTheRamp && Level.MainCharacterController.BackpackBone.ChildCount > 0 ? 1 : 0;
        rig.Pilot.PreferredLane = () => lane;
        rig.Pilot.RunUntil(() => PlayerZ > startZ - 20, 30);
        Collectable.StartSkill_Magnet(null);
        var foot = SceneObject.FindComponents<LevelTrigger>().First(trigger => trigger.GlobalType == GLOBALTYPE.Lane_Up
            && trigger.Transform.Position.Z > startZ).Get<BoxCollider>()!.Bounds.Min.Z;
        rig.Pilot.RunUntil(() => PlayerZ >= foot - SlideLead * Runner.CurrentMovementSpeed, 30);
        rig.Session.Swipe(Swipe.Down);
        rig.Pilot.RunUntil(() => Level.CurrentSite == Site.Gubville_Rooftops && !OnTheRamp && PlayerZ > endZ + 30, 60);

        Assert.True(ramped > 0, "never on the ramp with the magnet");
        var when = $"from lane {lane} at {framesASecond} a second";
        Assert.True(framing.Faults == 0, $"{when}: {framing.Faults} of {framing.Frames} frames left him out, {string.Join(" | ", framing.First)}");
        Assert.True(steps.Largest <= CameraSteps.LargestSmooth, $"{when}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
    });

    static BasicRunnerController Runner => Level.MainCharacterController.BasicRunner;

    static bool OnTheRamp => Level.MainCharacterController.BasicRunner.LaneHeightChangeInProgress;
}
