/*
 * Checks the geometry and weighting helpers with inputs small enough to work out by hand. The
 * tests need no engine world and so run without Isolated. Most cases sit on a boundary or in a
 * degenerate position, where a changed comparison would show first.
 */
namespace GubboRun.Game.Tests;

public class GeometryTests
{
    /// <summary>
    /// The weights sum to 4. A draw of 0.2 gives 0.8, inside the first weight; 0.25 gives exactly
    /// 1, which passes over the empty second entry; and 1.0 gives 4, which must still yield the
    /// last index.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0)]
    [InlineData(0.25, 2)]
    [InlineData(1.0, 2)]
    public void AWeightOfZeroIsSkipped(double draw, int expected) => Assert.Equal(expected, Tools.PickByWeight([1f, 0f, 3f], draw));

    [Fact]
    public void SegmentsCrossOnlyAwayFromTheirEnds()
    {
        // The crossing lies a quarter of the way along both segments. The margin is a fraction of
        // the length, so 0.2 accepts it and 0.3 rejects it.
        Assert.True(Math2D.findIntersection_LineSegments(0, 0, 4, 0, 1, -1, 1, 3, out var point, 0.2f));
        Assert.Equal(new Vector2(1, 0), point);
        Assert.False(Math2D.findIntersection_LineSegments(0, 0, 4, 0, 1, -1, 1, 3, out _, 0.3f));
        // Parallel segments never cross, even with no margin.
        Assert.False(Math2D.findIntersection_LineSegments(0, 0, 4, 0, 0, 1, 4, 1, out _, 0f));
    }

    [Fact]
    public void BoundsGrowAroundTransformedBoxes()
    {
        var bounds = default(Math3D.BoundsCalculator);
        bounds.ResetBounds();
        // The calculator is a struct, so this copy can be finished without touching the original.
        var empty = bounds;
        empty.Finish();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (empty.GetCenter(), empty.GetSize()));

        // The scale applies before the translation: the centre becomes (1, 0, 0) * 2 + (0, 0, 10),
        // and the size doubles.
        bounds.AddPointsFromBounds(
            Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 0, 10),
            new Bounds(Vector3.UnitX, new Vector3(1, 2, 3)));
        bounds.Finish();
        Assert.Equal((new Vector3(2, 0, 10), new Vector3(2, 4, 6)), (bounds.GetCenter(), bounds.GetSize()));
    }

    /// <summary>
    /// The time solves |10 + v * t| = s * t. For s = 1 and v = -4 the solutions are 2 and 10/3, and
    /// the smaller wins. A target that outruns the shot gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 10f)]
    [InlineData(1f, -1f, 5f)]
    [InlineData(1f, -4f, 2f)]
    [InlineData(1f, 2f, 0f)]
    public void AShotMeetsItsTargetAtTheEarliestTime(float shotSpeed, float targetSpeed, float expected) =>
        Assert.Equal(expected, Tools.FirstOrderInterceptTime(shotSpeed, new Vector3(10, 0, 0), new Vector3(targetSpeed, 0, 0)), 0.001f);

    [Theory]
    [InlineData(0.2f, 0.2f, 0f, true)]
    [InlineData(0.2f, 0.2f, 0.3f, false)]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(-0.1f, 0.5f, 0f, false)]
    [InlineData(0.5f, -0.1f, 0f, false)]
    public void APointMustClearAllThreeSidesOfATriangle(float x, float y, float margin, bool inside) =>
        Assert.Equal(inside, Math2D.PointInsideTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new Vector2(x, y), margin));

    [Fact]
    public void AnglesKeepTheirUnitsAndDirections()
    {
        Assert.Equal(0f, Vector3.Distance(new Vector3(-2, 1, 0), Math2D.rotatedf(1, 2, MathF.PI / 2)), 0.001f);
        // Degrees, unlike the radians of rotatedf above: from the first point the directions are
        // (2, 0) and (3, 3).
        Assert.Equal(45f, Math2D.angleBetweenPoints(new Vector2(1, 1), new Vector2(3, 1), new Vector2(4, 4)), 0.001f);
        Assert.Equal(3f, Math2D.PointDistanceFromAngledLine(0f, 7f, -3f), 0.001f);
        // At distance 1 a 90 degree view is 2 * tan 45° = 2 high, and the aspect of 2 makes it 4
        // wide.
        Assert.Equal(0f, Vector2.Distance(new Vector2(4, 2), Tools.cameraViewportSize(90, 2, 1)), 0.001f);

        // Looking straight down from 11 to a ground at 1 leaves a distance of 10, hence a depth of
        // 20.
        var centre = Tools.cameraViewportSizeAtGroundLevel(new Vector3(0, 11, 5), 1, 90, 1, 90, out var depth, out var far, out _);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 1, 5), centre) + Math.Abs(depth - 20) + Math.Abs(far - 20), 0.001f);

        List<Vector3> points = [Vector3.Left, Vector3.Back, Vector3.Forward, Vector3.Right];
        Tools.SortVerticiesCounterClockWise(ref points);
        Assert.Equal([Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left], points);
    }
}
