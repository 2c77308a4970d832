using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunnerInSightTests
{
    /// <summary>The top bar's lower edge, as a share of the picture's height from its foot.</summary>
    const float BelowTopBar = 1f - Scaffold.TopBarHeight / Widgets.ScreenHeight;

    /// <summary>
    /// Ways in which something comes between the camera and the runner that is not an obstacle passed by: the gloves put him on top of
    /// a scaffold, or in the air over one whose gap he did not slide through; a launcher takes him up; a pick-up flies from him to the
    /// top bar.
    /// </summary>
    public static TheoryData<string, string, int, Enums.LaneObjectType?> Ways => new()
    {
        { "gloves on a scaffold", "H3 H3g H3", -1, null },
        { "gloves on a scaffold over a gap", "H3 H3g H3", 0, null },
        { "gloves on a wide scaffold", "H3 ~ H1", -1, null },
        { "a launcher", ". ten .", 0, Enums.LaneObjectType.Collectable_SuperHero },
        { "a launcher in a side lane", "ten . .", -1, Enums.LaneObjectType.Collectable_SuperHero },
        { "a pick-up on its way to the top bar", ". ten .", 0, Enums.LaneObjectType.Collectable_PowerIcon },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void NothingOnTheLineToTheRunnerIsDrawnAtFullColour(string way, string row, int lane, Enums.LaneObjectType? pickUp) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."], edit: pickUp is { } type ? TenBecomes(type) : null);
            if (lane < 0)
                road.Swipe(Swipe.Left);
            road.RunTo(0f);
            Power = 3;
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            road.Game.StepSeconds(3f);

            Assert.True(watch.Frames > 100, $"{way}: {watch.Frames} frames were watched");
            Assert.True(watch.Hidden == 0, $"{way}: the runner was hidden in {watch.Hidden} frames, first {string.Join("; ", watch.First)}");
        });

    /// <summary>
    /// Ways past things that stand round the runner and hide little or nothing of him: the gloves put him on top of a scaffold, he runs
    /// through a checkpoint's arch, climbs a ramp onto a wagon, or changes lanes beside a scaffold. The third row begins 12 beyond the
    /// first's near edge, and each swipe is made this far beyond it.
    /// </summary>
    public static TheoryData<string, string[], int, (float At, Swipe Move)[]> WaysPast => new()
    {
        { "thrown on top of a scaffold", ["H3 H3g H3"], 3, [(-10f, Swipe.Left)] },
        { "thrown on top of the middle one", ["H3 H3g H3"], 3, [] },
        { "through a checkpoint's arch", ["!checkpoint ~ ~"], 0, [] },
        { "up a ramp onto a wagon", [". RA .", ". | ."], 0, [] },
        { "lane changes beside a scaffold", ["H3 . .", ". . .", ". . H3"], 0, [(8f, Swipe.Right), (13f, Swipe.Left), (20f, Swipe.Left)] },
    };

    [Theory]
    [MemberData(nameof(WaysPast))]
    public void NothingIsSeeThroughWhileItHidesNoPartOfTheRunner(string way, string[] rows, int power, (float At, Swipe Move)[] swipes) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", .. rows, ". . .", ". . ."]);
            Power = power;
            var watch = new SightlineWatch();
            watch.Attach(road.Game);
            foreach (var (at, swipe) in swipes)
            {
                road.RunTo(at);
                road.Swipe(swipe);
            }
            road.RunTo(12f + 6f * rows.Length + 8f);

            Assert.True(watch.Frames > 60, $"{way}: {watch.Frames} frames were watched");
            Assert.True(watch.Needless == 0, $"{way}: {watch.Failed}");
            Assert.True(watch.Hidden == 0, $"{way}: {watch.Failed}");
        });

    /// <summary>
    /// Runs, deaths and pauses on every kind of road, in a launch of their own, watched as the soak's own watch does: the test allows
    /// what the verb allows.
    /// </summary>
    [Fact]
    public void InASoakNothingIsSeeThroughWhileItHidesNoPartOfTheRunnerAndNothingSolidCoversHisMiddle() => Isolated.Run(static () =>
    {
        var watch = new SightlineWatch();
        Soak.Run(minutes: 8, seed: 3, sight: watch);

        Assert.True(watch.Frames > 10_000, $"{watch.Frames} frames were watched");
        Assert.True(watch.Failed is null, watch.Failed);
    });

    /// <summary>
    /// The ways from the town to a site underground end at its gate, filled with gloom that clears as the runner comes; a side ramp up
    /// to the roofs ends in an arch whose haze clears for whoever climbs it.
    /// </summary>
    [Theory]
    [InlineData(Enums.BlockType.LowLaneEntrance, Enums.Site.Gubville_StormDrain, true, 0)]
    [InlineData(Enums.BlockType.LowLaneEntrance, Enums.Site.Gubville_SpiderLair, true, 0)]
    [InlineData(Enums.BlockType.HighLaneEntrance, Enums.Site.Gubville_Rooftops, false, 1)]
    public void ThroughTheGateOfAnotherSiteNothingIsSeeThroughWhileItHidesNoPartOfTheRunner(
        Enums.BlockType type, Enums.Site site, bool endOfRoad, int lane) => Isolated.Run(() =>
    {
        using var rig = new LevelRig(prepare: Shortcuts.OpenAllSites);
        var watch = new SightlineWatch();
        watch.Attach(rig.Session);
        var entrance = LevelRig.Transition(type, site, endOfRoad);
        var endZ = LevelRig.Level.zPosForNextBlock + entrance.WorldLength;
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(LevelRig.Level.MyJobQueue, 0, entrance, true);
        rig.Pilot.PreferredLane = () => lane;
        rig.Pilot.RunUntil(() => LevelRig.PlayerZ > endZ + 60, 60);

        Assert.Equal(site, LevelRig.Level.CurrentSite);
        Assert.True(watch.Frames > 600, $"{watch.Frames} frames were watched");
        Assert.True(watch.Failed is null, watch.Failed);
    });

    /// <summary>A glove hit on a scaffold whose neighbours are taken puts the runner on top of it, far above where the camera rides.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void ARunnerThrownOntoAScaffoldStaysInThePictureBelowTheTopBar(int lane) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", "H3 H3g H3", ". . .", ". . ."]);
        if (lane < 0)
            road.Swipe(Swipe.Left);
        road.RunTo(0f);
        Power = 3;
        var (peak, highest, lowest) = (0f, 0f, 1f);
        road.Game.AfterFrame += () =>
        {
            var camera = MainBase.ActiveCamera;
            var (feet, head) = (camera.WorldToViewportPoint(Place).Y, camera.WorldToViewportPoint(Place + Vector3.Up * 2f).Y);
            (peak, highest, lowest) = (MathF.Max(peak, Place.Y), MathF.Max(highest, head), MathF.Min(lowest, feet));
        };
        road.RunTo(30f);

        Assert.True(peak > 7f, $"the runner was not thrown up: he reached {peak}");
        Assert.InRange(highest, 0f, BelowTopBar);
        Assert.InRange(lowest, 0f, 1f);
    });
}
