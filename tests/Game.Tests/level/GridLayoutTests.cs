/*
 * Checks the level creator's geometry: a handful of grid cells becomes an ordered outline with its
 * inner points, and an L-shaped outline becomes ground that can be asked whether it contains a
 * point.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class GridLayoutTests
{
    [Fact]
    public void AnAreasOutlineRunsCounterClockwiseRoundItsInnerPoints()
    {
        Vector3[] cells = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1), new(2, 0, 0)];
        List<Vector3> outline = [], inside = [];
        LevelObjectsCreatorBase.SaveAllCornerPointsToListCounterClockwise(
            new LevelLayoutAssetBase().Vector3PointsFromCenterPoint, cells, outline, inside);

        Assert.Equal([new Vector3(0.5f, 0, 0.5f)], inside);
        // Corners lie half a unit from the cell centres, so adding 0.5 gives whole numbers: (-0.5,
        // 1.5) becomes (0, 2).
        Assert.Equal(
            [(0, 2), (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (2, 1), (2, 2), (1, 2)],
            outline.Select(corner => ((int)(corner.X + 0.5f), (int)(corner.Z + 0.5f))));
    }

    [Fact]
    public void TheGroundOfAConcaveOutlineCanBeWalkedOnlyInsideIt() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        Vector3[] corners = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 1), new(1, 0, 1), new(1, 0, 4), new(0, 0, 4)];
        var ground = new SceneObject("Creator").Add<LevelObjectsCreatorBase>().BakeNavMeshFromPoints(corners);

        Assert.True(ground.Contains(new Vector3(3.5f, 0, 0.4f)) && ground.Contains(new Vector3(0.4f, 0, 3.5f)));
        // This point lies within the corners' bounding box but outside both arms of the L.
        Assert.False(ground.Contains(new Vector3(2, 0, 2)));
    });
}
