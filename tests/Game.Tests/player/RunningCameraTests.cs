using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RunningCameraTests
{
    static string[] StuntRamp => [". stunt .", ". . .", ". . .", .. Enumerable.Repeat(". o .", 14)];

    static float DollyHeight => Level.RunningCameraDolly.Transform.Position.Y;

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

    static float GroundHeight => LevelController.GetGroundYPos;
}
