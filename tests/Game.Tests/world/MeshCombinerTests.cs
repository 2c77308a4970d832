/*
 * Merges small hand-made meshes in a headless host and checks the geometry, the limits on each
 * output, the handling of errors and which source renderers are switched off. Place puts renderers
 * under a root, a CombineGroupList wraps that root as a request, and Merge runs a combiner on it
 * and hands the same request back. The results are then read from its groups, one per material in
 * the plain cases, and their output lists. A source that was merged has its renderer disabled, so
 * Enabled tells merged pieces from untouched ones.
 */
using GubboRun.Playtest;
using static GubboRun.Game.MeshCombiner;

namespace GubboRun.Game.Tests;

public class MeshCombinerTests
{
    [Fact]
    public void MergedMeshesStandWhereTheirSourcesDidAndFaceTheSameWay() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var material = new Material();
        var root = new SceneObject("Block");
        // The root is moved and turned so that vertices left in world space would miss the
        // expected 10, 20 and 30, which are measured from the root.
        root.Transform.SetPose(new Vector3(5, 0, 300), Quaternion.Euler(0, 90, 0));
        var plain = Place(root, Triangle(), material, new Vector3(0, 0, 10));
        var mirrored = Place(root, Triangle(), material, new Vector3(0, 0, 20));
        // A negative scale mirrors the triangle and so reverses its winding; the merge has to swap
        // the corners back.
        mirrored.Transform.LocalScale = new Vector3(-2, 1, 1);
        mirrored.Mesh!.Colors = [Color.Red, Color.Red, Color.Red];
        var otherMaterial = Place(root, Triangle(), new Material(), Vector3.Zero);
        var request = new CombineGroupList(root.Transform);
        Assert.True(AddMeshToCombineList(
            request, new Vector3(0, 0, 30), Quaternion.Identity, Vector3.One, root.Transform, Triangle(), material));
        // Without a material the mesh is refused, and no group is made for it: the count below
        // stays at two.
        Assert.False(AddMeshToCombineList(request, default, Quaternion.Identity, Vector3.One, root.Transform, Triangle(), null));

        Merge<MeshCombiner>(host, request);

        var merged = Assert.Single(request.GetGroup(material, root.Transform).ListOutput).GeneratedMesh!;
        // Sorting by depth makes the checks independent of the order in which sources were merged.
        var corners = merged.Triangles.Select(i => merged.Vertices[i]).Chunk(3).OrderBy(triangle => triangle[0].Z).ToArray();
        Assert.Equal([10, 20, 30], corners.Select(triangle => Maths.RoundToInt(triangle[0].Z)));
        Assert.Equal(-2f, corners[1].Min(corner => corner.X), 3);
        // The source triangle runs origin, up, right, whose cross product points to -Z. The
        // mirrored one would give +2 if its corners had kept their order.
        Assert.All(corners, triangle => Assert.True(Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]).Z < 0));
        // Two of the three sources have no colours and are filled with white, 2 x 3 = 6 vertices;
        // the mirrored one brings 3 red ones.
        Assert.Equal((6, 3), (merged.Colors.Count(color => color == Color32.White), merged.Colors.Count(color => color == (Color32)Color.Red)));
        Assert.All(merged.Uv1, uv => Assert.Equal(Mesh.Untextured, uv));
        Assert.Equal(2, request.listGroups.Count);
        Assert.False(plain.Enabled || mirrored.Enabled || otherMaterial.Enabled);
        Assert.Empty(host.Errors);
    });

    /// <summary>
    /// Two meshes of 12000 vertices are too many for one output, yet a single one of 25000 stays
    /// whole, so sources are never split. Length counts too: 20 small meshes spanning 190 share an
    /// output, while 51 spanning 500 need three.
    /// </summary>
    [Theory]
    [InlineData(12000, 2, 0f, 2)]
    [InlineData(25000, 1, 0f, 1)]
    [InlineData(3, 20, 10f, 1)]
    [InlineData(3, 51, 10f, 3)]
    public void OutputsAreBoundedInSizeAndLength(int vertices, int meshes, float spacing, int outputs) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost();
        var (root, material) = (new SceneObject("Block"), new Material());
        for (var i = 0; i < meshes; i++)
            Place(root, new Mesh { Vertices = new Vector3[vertices], Triangles = [0, 1, 2] }, material, Vector3.Forward * spacing * i);

        var request = Merge<MeshCombiner>(host, new CombineGroupList(root.Transform));

        Assert.Equal(outputs, request.listGroups[0].ListOutput.Count);
        // Splitting must not lose or repeat vertices: 2 x 12000 has to come back as 24000 over
        // both outputs.
        Assert.Equal(vertices * meshes, request.listGroups[0].ListOutput.Sum(output => output.GeneratedMesh!.VertexCount));
    });

    [Fact]
    public void IndicesPastTheLastWholeTriangleLeaveNoStrayTriangle() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var (root, material) = (new SceneObject("Block"), new Material());
        int[][] sources = [[0, 1, 2, 1], [0, 1, 2, 2, 1], [0, 1, 2]];
        for (var i = 0; i < sources.Length; i++)
            Place(root, new Mesh { Vertices = Triangle().Vertices, Triangles = sources[i] }, material, Vector3.Forward * i);

        var request = Merge<MeshCombiner>(host, new CombineGroupList(root.Transform));

        // Their spare indices add up to a whole triangle, which used to be left behind as zeros.
        var output = Assert.Single(request.listGroups[0].ListOutput);
        // The sources hold 4 + 5 + 3 = 12 indices, but only three from each form a whole triangle,
        // so 9 remain.
        Assert.Equal(9, output.TriangleIndiceCount);
        // Each source's indices are shifted by the vertices before it: 0, then 3, then 6.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], output.GeneratedMesh!.Triangles);
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void ARequestEndsWhateverGoesWrong() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        // An empty root must still finish; Merge itself asserts that the request is done.
        Merge<MeshCombiner>(host, new CombineGroupList(new SceneObject("Empty").Transform));

        var doomed = new SceneObject("Doomed");
        Place(doomed, Triangle(), new Material(), Vector3.Zero);
        doomed.Destroy();
        Merge<MeshCombiner>(host, new CombineGroupList(doomed.Transform));
        Assert.Empty(host.Errors);

        var root = new SceneObject("Block");
        var first = Place(root, Triangle(), new Material(), Vector3.Zero);
        // A second material makes a second group, and with it the second output that the failing
        // combiner needs.
        var second = Place(root, Triangle(), new Material(), Vector3.Zero);
        Merge<FailsOnSecondOutput>(host, new CombineGroupList(root.Transform));
        Assert.Contains("ThreadFunc_Combine exception", Assert.Single(host.TakeErrors()));
        // The piece whose output failed keeps its renderer, so it stays visible instead of
        // vanishing with no merged mesh to replace it.
        Assert.Equal((false, true), (first.Enabled, second.Enabled));
    });

    [Fact]
    public void TheLevelMergesSceneryOnlyAndKeepsAMovingGroupWithItsGraphics() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var (root, material) = (new SceneObject("Block"), new Material());
        var scenery = Place(root, Triangle(), material, Vector3.Zero);
        var tagged = Place(root, Triangle(), material, Vector3.Zero);
        tagged.SceneObject.Tag = MeshCombinerHarvo.NeverMergeTag;
        var obstacle = Obstacle(root, material, 5);
        // The child stands 6 beyond its group, and that distance returns in the merged vertices.
        var (group, child) = (Obstacle(root, material, 40), Obstacle(root, material, 46));
        (group.GroupParent, group.MyChildObjects, child.MyParentObject) = (true, [child], group);
        (group.MovementDirection, group.MovementSpeed) = (Enums.MovementDirection.Towards, 5f);
        group.SceneObject.SetActive(false);
        child.SceneObject.SetActive(false);

        var request = Merge<MeshCombinerHarvo>(host, new CombineGroupList(root.Transform) { flags = CombineFlags.IncludeInactiveMeshes });

        // The lone obstacle keeps its own renderer, as the tagged piece does; only the scenery
        // goes into the block's mesh.
        Assert.Equal((false, true, true), (scenery.Enabled, tagged.Enabled, obstacle.GetInChildren<MeshRenderer>()!.Enabled));
        // The triangle itself spans 1 by 1, so these bounds are widened rather than a tight fit.
        Assert.Equal(new Vector3(12, 12, 0), request.listGroups[0].ListOutput[0].GeneratedMesh!.Bounds.Size);
        var train = request.listGroups[1].ListOutput[0];
        // The merged mesh hangs below the group's graphics, so parent and child move as one.
        Assert.Same(group.LaneObjectGraphics, train.ParentTransform!.Parent);
        // Depths are relative to the group: 40 - 40 = 0 and 46 - 40 = 6.
        Assert.Equal([0f, 6f], train.Verts.Select(vertex => vertex.Z).Distinct());
    });

    /// <summary>
    /// Builds a new mesh on each call, so colouring one piece leaves the others as they were.
    /// </summary>
    static Mesh Triangle() => new() { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] };

    static MeshRenderer Place(SceneObject parent, Mesh mesh, Material material, Vector3 at) =>
        parent.AddChild("Piece", at).Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material));

    static LaneObject Obstacle(SceneObject parent, Material material, float z) =>
        parent.AddChild("Obstacle", Vector3.Forward * z).Add<LaneObject>(obstacle =>
        {
            obstacle.Enabled = false;
            obstacle.LaneObjectGraphics = Place(obstacle.SceneObject, Triangle(), material, Vector3.Zero).Transform;
        });

    /// <summary>
    /// Merging finishes over later frames, so the host is stepped; a request not done within 30
    /// fails the test here.
    /// </summary>
    static CombineGroupList Merge<T>(HeadlessHost host, CombineGroupList request)
        where T : MeshCombiner, new()
    {
        new SceneObject("Combiner").Add<T>().CombineMeshes(request);
        host.StepFrames(30);
        Assert.True(request.Done);
        return request;
    }

    sealed class FailsOnSecondOutput : MeshCombiner
    {
        int outputs;

        public override void OutputDone_Threaded(MeshCombineOutput output, CombineGroupList groupList)
        {
            // Counts per combiner and throws on exactly the second output, so the first completes
            // normally.
            if (++outputs == 2)
                throw new InvalidOperationException("on purpose");
        }
    }
}
