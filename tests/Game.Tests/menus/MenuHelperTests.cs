/*
 * Tests two menu helpers on scene objects built by hand under a HeadlessHost, with no game
 * session. One test reads the mesh that a highlight builds around an outline, the other feeds
 * press, move and release to a map and checks which object is selected.
 */
using GubboRun.Playtest;
using static GubboRun.Game.MapController;

namespace GubboRun.Game.Tests;

public class MenuHelperTests
{
    [Fact]
    public void AHighlightRunsOutsideItsOutlineWithMitredCorners() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var square = new SceneObject("Square");
        square.Transform.LocalScale = new Vector3(2f);
        square.Add<PolygonOutline>().points = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        var band = square.AddChild("Band");
        var renderer = band.Add<MeshRenderer>();

        band.Add<PolygonEdgeHighlight>();

        Assert.Equal((16, 24), (renderer.Mesh!.Vertices.Length, renderer.Mesh.Triangles.Length));
        // Four edges with four vertices and two triangles each give 16 and 24. Distinct leaves the
        // square's corners and the outer ones, each 0.125 out along both axes.
        Assert.Equal(
            [(-0.125f, -0.125f), (-0.125f, 1.125f), (0f, 0f), (0f, 1f), (1f, 0f), (1f, 1f), (1.125f, -0.125f), (1.125f, 1.125f)],
            renderer.Mesh.Vertices.Select(corner => (MathF.Round(corner.X, 4), MathF.Round(corner.Y, 4))).Distinct().Order());
    });

    [Fact]
    public void OnAMapATapSelectsAndADragDoesNot() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var map = new SceneObject("Map").Add<MapController>(it => it.DragThreshold = 10f);
        var (first, second) = (new SceneObject("First").Add<Animator>(), new SceneObject("Second").Add<Animator>());
        first.Controller = new AnimatorController().Triggers("DefaultState");

        // With a threshold of 10, a move of 10 is still a tap and 11 is a drag, which leaves first
        // selected. The last row shows that second can be selected at all.
        foreach (var (target, moved, selected) in new[] { (first, 10f, first), (second, 11f, first), (second, 0f, second) })
        {
            map.MapInputGiven(MapInput.InputDown, Vector3.Zero, target.SceneObject);
            map.MapInputGiven(MapInput.InputMoving, new Vector3(0f, moved, 0f), null);
            map.MapInputGiven(MapInput.InputUp, Vector3.Zero, target.SceneObject);
            Assert.Same(selected.SceneObject, map.PreviouslyPressedObject);
        }

        Assert.True(first.GetBool("DefaultState"));
    });
}
