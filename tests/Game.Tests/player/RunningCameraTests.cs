using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunningCameraTests
{
    static string[] StuntRamp => [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". o .", 14)];

    static float DollyHeight => Level.RunningCameraDolly.Transform.Position.Y;

    static float GroundHeight => LevelController.GetGroundYPos;

    /// <summary>
    /// A mission won while the camera's dolly stands high, as it does while it follows a trick up: the runner is put back on the road
    /// and celebrates there, and the camera comes down with him as it moves, never in a step that a player sees as a cut.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    public void AWinComesDownFromAHighDollyWithoutAStep(int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad(StuntRamp);

        // A taller trick than the game's own, so that the dolly stands higher than it can come down in the move to the spot.
        ResLoad.instance.GeneralConfigs.stuntVehicleSettings.stuntJumpHeight = 8f;
        road.Game.FrameSeconds = 1f / framesASecond;
        var watch = new CameraWatch();
        watch.Attach(road.Game);
        road.Game.WaitUntil(() => Runner.StuntState == Enums.StuntState.PerformingStunt);
        var last = DollyHeight;
        road.Game.WaitUntil(() => (DollyHeight < last, last = DollyHeight).Item1);
        Assert.True(last > 7f, $"the dolly stood only {last} high");

        var run = Main.instance.RuntimeStatisticsValues;
        run.PlayMode = Enums.PLAYMODE.mission;
        run.SetupCurrentMission(0);
        Player.PlayMissionVictorySequence();
        road.Game.WaitUntil(() => Pose == "Complete_Goal", 12);

        Assert.Equal(GroundHeight, DollyHeight, 0.01f);
        Assert.True(watch.Failed is null, $"at {framesASecond} a second: {watch.Failed}");
    });

    /// <summary>
    /// A flight's launch carries the runner up in the running camera's picture, faster than the camera may rise, until the flight's
    /// own camera takes over under a flash: from a side lane and from the middle.
    /// </summary>
    [Theory]
    [InlineData("from the left", -1, 25)]
    [InlineData("from the left", -1, 30)]
    [InlineData("from the left", -1, 50)]
    [InlineData("from the left", -1, 60)]
    [InlineData("from the middle", 0, 25)]
    [InlineData("from the middle", 0, 60)]
    public void AFlightsLaunchKeepsTheRunnerWholeBelowTheTopBar(string way, int lane, int framesASecond) => Isolated.Run(() =>
    {
        var row = lane < 0 ? "ten . ." : ". ten .";
        using var road = new TestRoad([". . .", ". . .", ". . .", row, ". . ."], edit: TenBecomes(Enums.LaneObjectType.Collectable_SuperHero));
        road.Game.FrameSeconds = 1f / framesASecond;
        if (lane < 0)
            road.Swipe(Swipe.Left);
        var (steps, framing, peak) = (new CameraSteps(), new FramingWatch(), 0f);
        steps.Attach(road.Game);
        framing.Attach(road.Game);
        road.Game.AfterFrame += () => peak = CameraSteps.Shown() is null ? peak : MathF.Max(peak, Place.Y);

        // The launch ends in a white flash, under which the flight's camera takes over.
        road.Game.WaitUntil(() => Level.energyController.gameplayCanvas.FlashImage.Enabled, 10);

        Assert.True(peak > 10f, $"{way}: the running camera saw him rise only to {peak}");
        Assert.True(steps.Largest <= CameraSteps.LargestSmooth, $"{way}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
        Assert.True(framing.Faults == 0, $"{way} at {framesASecond} a second: {framing.Faults} of {framing.Frames} frames hid him, "
            + string.Join(" | ", framing.First));
    });
}
