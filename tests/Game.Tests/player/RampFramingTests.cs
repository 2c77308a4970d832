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
        { 2, 25 }, { 2, 30 }, { 2, 50 }, { 2, 60 },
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

    static bool OnTheRamp => Level.MainCharacterController.BasicRunner.LaneHeightChangeInProgress;
}
