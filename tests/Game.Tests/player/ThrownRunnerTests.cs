using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class ThrownRunnerTests
{
    /// <summary>A step of the running camera in a frame at 60 a second, up to which a player sees it move rather than cut.</summary>
    const float LargestSmoothStep = 0.5f;

    /// <summary>
    /// Glove hits on scaffolds that don't give way: one whose neighbours are taken throws him on top of it, one that fills two lanes
    /// pushes him into the free one. A frame rate below 60 makes each frame's step larger.
    /// </summary>
    public static TheoryData<string, string, int, float, int> Hits => new()
    {
        { "on top, from the left", "H3 H3g H3", -1, 0f, 60 },
        { "on top, from the middle", "H3 H3g H3", 0, 0f, 50 },
        { "on top, from the left", "H3 H3g H3", -1, 0f, 30 },
        { "aside, to the right", "H3 ~ .", 0, 1f, 60 },
        { "aside, to the left", ". H3 ~", 0, -1f, 30 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void AGloveHitMovesTheRunnerWithoutACutAndKeepsHimInFullView(string way, string row, int lane, float side, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            if (lane < 0)
                road.Swipe(Swipe.Left);
            road.RunTo(0f);
            Power = 3;
            var (steps, framing) = (new CameraSteps(), new FramingWatch());
            steps.Attach(road.Game);
            framing.Attach(road.Game);
            var (startX, peak) = (Place.X, 0f);
            road.Game.AfterFrame += () => peak = MathF.Max(peak, Place.Y);
            road.RunTo(40f);

            Assert.True(side != 0f || peak > 7f, $"{way}: he was not thrown on top, he reached {peak}");
            Assert.True(side == 0f || MathF.Sign(Place.X - startX) == side, $"{way}: he was not pushed aside, from {startX} to {Place.X}");
            Assert.True(steps.Largest <= LargestSmoothStep, $"{way}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
            Assert.True(framing.Faults == 0, $"{way}: {framing.Faults} of {framing.Frames} frames hid him, {string.Join(" | ", framing.First)}");
        });
}
