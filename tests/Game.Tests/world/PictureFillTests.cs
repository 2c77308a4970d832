using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class PictureFillTests
{
    /// <summary>
    /// Rows of scaffolds met with power for the gloves: jumped into, so that he is thrown up and the camera skims over a top, or
    /// passed in the next lane after a swipe towards it, so that the camera comes by a tower's face. A lane of -1 or 1 is taken
    /// first, and the move is made this far before the row.
    /// </summary>
    public static TheoryData<string, string, int, Swipe, float, int> Meetings => new(
        from way in new (string Way, string Row, int Lane, Swipe Move, float Before)[]
        {
            ("a row of three, jumped 6 before", "H3 H3g H3", 0, Swipe.Up, 6f),
            ("a row of three from the left, jumped 7 before", "H3 H3g H3", -1, Swipe.Up, 7f),
            ("a wide scaffold, jumped 7 before", "H3 ~ .", -1, Swipe.Up, 7f),
            ("two on the right, a right swipe from the left 3 before", ". H3 H3", -1, Swipe.Right, 3f),
            ("a wide scaffold, a left swipe from the right 2 before", "H3 ~ .", 1, Swipe.Left, 2f),
        }
        from framesASecond in new[] { 15, 25, 30, 50, 60 }
        select new TheoryDataRow<string, string, int, Swipe, float, int>(way.Way, way.Row, way.Lane, way.Move, way.Before, framesASecond));

    /// <summary>
    /// No drawing that fills over a twentieth of the picture gains more than half of its colour from one frame to the next, and none
    /// but the road, what he stands on and the backdrop fills over a third of it at over half its colour near the eye, as the frame's
    /// own draw list has them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meetings))]
    public void NothingLargeComesBackAtOnceOrFillsThePictureNearTheEye(
        string way, string row, int lane, Swipe move, float before, int framesASecond) => Isolated.Run(() =>
    {
        using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."]);
        road.Game.FrameSeconds = 1f / framesASecond;
        if (lane != 0)
            road.Swipe(lane < 0 ? Swipe.Left : Swipe.Right);
        road.RunTo(0f);
        Power = 3;
        var watch = new FillWatch();
        watch.Attach(road.Game);
        road.RunTo(12f - before);
        road.Swipe(move);
        road.RunTo(36f);

        Assert.True(watch.Frames > framesASecond, $"{way} at {framesASecond} a second: {watch.Frames} frames were watched");
        Assert.True(watch.Failed is null, $"{way} at {framesASecond} a second: {watch.Failed}");
    });
}
