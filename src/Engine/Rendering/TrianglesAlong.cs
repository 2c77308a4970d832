namespace GubboRun.Engine;

/// <summary>
/// A mesh's triangles by the stretch along one of its own axes in which each begins, with the furthest that any of a stretch, or of a
/// group of stretches, reaches: those that reach into a stretch along the axis are found by a look at the groups, the stretches of
/// those that may and the triangles of the stretches that may, as the checks near the eye ask of the long merged meshes of the road.
/// The box round each stretch's triangles lets a search pass over those of a stretch that lies wholly clear of what it looks for.
/// </summary>
sealed class TrianglesAlong
{
    /// <summary>Tells whether something looked for may lie within a box in the mesh's own space.</summary>
    public interface IBoxTest
    {
        bool MayHold(Vector3 min, Vector3 max);
    }

    /// <summary>About this many triangles to a stretch, were they spread evenly.</summary>
    const int TrianglesToAStretch = 16;

    const int MostStretches = 4096;

    /// <summary>Stretches to a group.</summary>
    const int Group = 16;

    readonly float start, length;
    readonly int stretches;

    // The first corners of the triangles, stretch by stretch, where each stretch's begin, and how far those of each stretch and group reach.
    readonly int[] corners, firsts;
    readonly float[] stretchHighs, groupHighs;

    // The least and the most of the corners of each stretch's triangles, in the mesh's own space.
    readonly Vector3[] stretchMins, stretchMaxes;

    public TrianglesAlong(Mesh mesh, int axis)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var count = triangles.Length / 3;
        Ranges = new float[2 * count];
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            var (a, b, c) = (vertices[triangles[3 * i]][axis], vertices[triangles[3 * i + 1]][axis], vertices[triangles[3 * i + 2]][axis]);
            (Ranges[2 * i], Ranges[2 * i + 1]) = (MathF.Min(MathF.Min(a, b), c), MathF.Max(MathF.Max(a, b), c));
            (low, high) = (MathF.Min(low, Ranges[2 * i]), MathF.Max(high, Ranges[2 * i + 1]));
        }
        stretches = Math.Clamp(count / TrianglesToAStretch, 1, MostStretches);
        (start, length) = count == 0 || !(high > low) ? (0f, 1f) : (low, (high - low) / stretches);

        (firsts, stretchHighs) = (new int[stretches + 1], new float[stretches]);
        (stretchMins, stretchMaxes) = (new Vector3[stretches], new Vector3[stretches]);
        Array.Fill(stretchHighs, float.NegativeInfinity);
        Array.Fill(stretchMins, new Vector3(float.PositiveInfinity));
        Array.Fill(stretchMaxes, new Vector3(float.NegativeInfinity));
        // Each triangle's stretch is worked out once, for its count and then for its place.
        var stretchOf = new int[count];
        for (int i = 0; i < count; i++)
        {
            var stretch = stretchOf[i] = StretchOf(Ranges[2 * i]);
            firsts[stretch + 1]++;
            stretchHighs[stretch] = MathF.Max(stretchHighs[stretch], Ranges[2 * i + 1]);
            var (a, b, c) = (vertices[triangles[3 * i]], vertices[triangles[3 * i + 1]], vertices[triangles[3 * i + 2]]);
            stretchMins[stretch] = Vector3.Min(stretchMins[stretch], Vector3.Min(Vector3.Min(a, b), c));
            stretchMaxes[stretch] = Vector3.Max(stretchMaxes[stretch], Vector3.Max(Vector3.Max(a, b), c));
        }
        for (int stretch = 0; stretch < stretches; stretch++)
            firsts[stretch + 1] += firsts[stretch];
        corners = new int[count];
        var filled = firsts[..^1];
        for (int i = 0; i < count; i++)
            corners[filled[stretchOf[i]]++] = 3 * i;

        groupHighs = new float[(stretches + Group - 1) / Group];
        Array.Fill(groupHighs, float.NegativeInfinity);
        for (int stretch = 0; stretch < stretches; stretch++)
            groupHighs[stretch / Group] = MathF.Max(groupHighs[stretch / Group], stretchHighs[stretch]);
    }

    /// <summary>The least and the most of each triangle's corners along the axis, two to a triangle, in the mesh's own order.</summary>
    public float[] Ranges { get; }

    /// <summary>Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another.</summary>
    public void Find(float low, float high, List<int> found) => Find(low, high, found, new Anywhere());

    /// <summary>
    /// Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another, but for those of
    /// stretches whose box the test rules out.
    /// </summary>
    public void Find<T>(float low, float high, List<int> found, in T test)
        where T : struct, IBoxTest
    {
        if (high < start)
            return;
        var last = StretchOf(high);
        for (int group = 0; group * Group <= last; group++)
        {
            if (groupHighs[group] < low)
                continue;
            for (int stretch = group * Group, end = Math.Min(last, (group + 1) * Group - 1); stretch <= end; stretch++)
            {
                if (stretchHighs[stretch] < low || !test.MayHold(stretchMins[stretch], stretchMaxes[stretch]))
                    continue;
                for (int i = firsts[stretch]; i < firsts[stretch + 1]; i++)
                {
                    var triangle = corners[i] / 3;
                    if (Ranges[2 * triangle] <= high && Ranges[2 * triangle + 1] >= low)
                        found.Add(corners[i]);
                }
            }
        }
    }

    readonly struct Anywhere : IBoxTest
    {
        public bool MayHold(Vector3 min, Vector3 max) => true;
    }

    int StretchOf(float at) => (int)Math.Clamp(MathF.Floor((at - start) / length), 0f, stretches - 1);
}
