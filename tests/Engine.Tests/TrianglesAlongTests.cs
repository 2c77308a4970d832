namespace GubboRun.Engine.Tests;

/// <summary>How a mesh's triangles are found by where they lie along one of its axes, as the checks near the eye ask of the road.</summary>
public sealed class TrianglesAlongTests
{
    /// <summary>
    /// Small boxes scattered along a long strip, listed box by box as a merged block lists them, or their triangles shuffled, so that
    /// neighbours in the list lie far apart, or all of them flat at one Z.
    /// </summary>
    public static TheoryData<string, bool, float> Meshes => new()
    {
        { "box by box", false, 60f },
        { "shuffled", true, 60f },
        { "all at one Z", true, 0f },
    };

    /// <summary>
    /// Every triangle that reaches into the stretch asked about is found, once, and no other; with a test of boxes, every one whose own
    /// box the test allows too, and none that reaches elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleThatReachesIntoTheStretchAskedIsFoundOnce(string what, bool shuffled, float length)
    {
        var random = new Random(7);
        var mesh = Strip(random, shuffled, length);
        var (vertices, corners) = (mesh.Vertices, mesh.Triangles);
        for (int axis = 0; axis < 3; axis++)
        {
            var along = mesh.Along(axis);
            for (int ask = 0; ask < 200; ask++)
            {
                var low = (float)(random.NextDouble() * 70.0 - 5.0) * (axis == 2 ? 1f : 0.15f);
                var high = low + (float)random.NextDouble() * 6f;
                var near = new Near(new Vector3(-5f, -1f, low - 3f), new Vector3(random.NextSingle() * 5f, 2f, high + 3f));
                var (all, tested) = (new List<int>(), new List<int>());
                along.Find(low, high, all);
                along.Find(low, high, tested, near);

                bool Reaches(int corner) => Enumerable.Range(corner, 3).Min(i => vertices[corners[i]][axis]) <= high
                    && Enumerable.Range(corner, 3).Max(i => vertices[corners[i]][axis]) >= low;
                bool Allowed(int corner)
                {
                    var points = Enumerable.Range(corner, 3).Select(i => vertices[corners[i]]).ToArray();
                    return near.MayHold(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
                }
                var reaching = Enumerable.Range(0, corners.Length / 3).Select(i => 3 * i).Where(Reaches).ToList();
                Assert.True(reaching.SequenceEqual(all.Order()), $"{what}, along {axis} from {low} to {high}: found {all.Count} of {reaching.Count}");
                Assert.Subset(reaching.ToHashSet(), tested.ToHashSet());
                Assert.Equal(tested.Count, tested.Distinct().Count());
                Assert.Superset(reaching.Where(Allowed).ToHashSet(), tested.ToHashSet());
            }
        }
    }

    static Mesh Strip(Random random, bool shuffled, float length)
    {
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        int[] faces = [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];
        for (int box = 0; box < 120; box++)
        {
            var at = new Vector3(random.NextSingle() * 8f - 4f, random.NextSingle() * 3f - 1f, random.NextSingle() * length);
            var size = new Vector3(0.2f + random.NextSingle(), 0.2f + random.NextSingle(), length == 0f ? 0f : 0.2f + random.NextSingle());
            var first = vertices.Count;
            for (int k = 0; k < 8; k++)
                vertices.Add(at + size * new Vector3(k & 1, (k >> 1) & 1, (k >> 2) & 1));
            triangles.AddRange(faces.Select(corner => first + corner));
        }
        var listed = triangles.Chunk(3).ToArray();
        if (shuffled)
            random.Shuffle(listed);
        return new Mesh { Vertices = [.. vertices], Triangles = [.. listed.SelectMany(triangle => triangle)] };
    }

    /// <summary>Allows a box that meets its own.</summary>
    readonly struct Near(Vector3 min, Vector3 max) : TrianglesAlong.IBoxTest
    {
        public bool MayHold(Vector3 least, Vector3 most) => Vector3.LessThanOrEqualAll(least, max) && Vector3.LessThanOrEqualAll(min, most);
    }
}
