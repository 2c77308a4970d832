/*
 * Checks points on curves and patterns against values worked out by hand, with curves built by
 * Line, and then runs a hopping object in a headless host to check its height and its progress.
 */
using Bezier;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class MovementPatternTests
{
    /// <summary>
    /// The line is 10 long: 25 is two whole lengths, 20, and 5 into the third, while -1 is held at
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(9.9f, 9.9f)]
    [InlineData(25f, 25f)]
    public void ACurveIsWalkedByDistanceAndRepeatsPastItsEnd(float distance, float expectedY) =>
        Assert.Equal(expectedY, Line(new Vector3(0, 10, 0)).GetPointAtDistance(distance).Y, 3);

    [Fact]
    public void HandlesBendACurveAndAGroupChainsItsCurves()
    {
        var arch = Line(new Vector3(10, 0, 0));
        arch.points[0].handle2 = arch.points[1].handle1 = new Vector3(0, 4, 0);
        arch.SetDirty();
        // Handles are offsets from their own points, so halfway x is (3 * 10 + 10) / 8 = 5 and y
        // is (3 * 4 + 3 * 4) / 8 = 3.
        Assert.InRange(Vector3.Distance(new Vector3(5, 3, 0), arch.GetPointAtPercent(0.5f)), 0f, 0.01f);

        var stairs = new MovementPattern
        {
            Type = MovementPattern.PatternType.BezierCurveGroup,
            SizeMultiplier = 2f,
            BezierCurveArray = [Line(Vector3.UnitY), Line(Vector3.UnitX)],
        };
        // Doubled, the curves go 2 in y, then 2 in x, and repeat: 5 gives 3 of y, laid along
        // Forward, and 2 of x, along Right.
        Assert.InRange(Vector3.Distance(new Vector3(2, 0, 3), stairs.GetPointAlongPath(5f, Vector3.Forward, Vector3.Right)), 0f, 0.01f);
    }

    [Fact]
    public void HopsAndRestsAverageOutToTheSetSpeed() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var frog = new SceneObject("Frog").Add<MovementPatternController>(frog =>
        {
            (frog.automatic, frog.ForwadDirection, frog.UpDirection, frog.jumpCurve) = (true, Vector3.Forward, Vector3.Up, Curve.Arc);
            frog.JumpObject = frog.SceneObject.AddChild("Body").Transform;
            frog.settings.MovementStyle = MovementPatternController.MovementStyle.ConstantSpeedJumping;
            frog.settings.MovementPattern = new MovementPattern { Type = MovementPattern.PatternType.StraightLine };
        });

        host.StepSeconds(1.5f);
        Assert.Equal(10f, frog.JumpObject.Position.Y, 0.1f);
        host.StepSeconds(1f);
        // This reading and the next fall in rests, 2 seconds and 2 units apart, an average of 1 a
        // second.
        Assert.Equal(2f, frog.Transform.Position.Z, 3);
        host.StepSeconds(2f);
        Assert.Equal(4f, frog.Transform.Position.Z, 3);
    });

    static BezierCurveData Line(Vector3 end) => new() { points = [new(Vector3.Zero), new(end)] };
}
