namespace GubboRun.Engine;

/// <summary>
/// A mesh's triangles in the order in which they begin along one of its own axes, in runs of a few, and groups of runs, with the
/// furthest that any of a run or a group reaches: those that reach into a stretch along the axis are found by a look at the groups,
/// the runs of those that may and the triangles of the runs that may, as the checks near the eye ask of the long merged meshes of the
/// road.
/// </summary>
sealed class TrianglesAlong
{
    const int Run = 16;

    /// <summary>Runs to a group, which holds the furthest end of its runs in turn.</summary>
    const int Group = 16;

    // By where they begin: each triangle's first corner, where it begins and ends along the axis, and the furthest end of each run.
    readonly int[] corners;
    readonly float[] lows, highs, runHighs, groupHighs;

    public TrianglesAlong(Mesh mesh, int axis)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var count = triangles.Length / 3;
        (Ranges, corners, lows, highs) = (new float[2 * count], new int[count], new float[count], new float[count]);
        for (int i = 0; i < count; i++)
        {
            var (a, b, c) = (vertices[triangles[3 * i]][axis], vertices[triangles[3 * i + 1]][axis], vertices[triangles[3 * i + 2]][axis]);
            (Ranges[2 * i], Ranges[2 * i + 1]) = (MathF.Min(MathF.Min(a, b), c), MathF.Max(MathF.Max(a, b), c));
            (corners[i], lows[i]) = (3 * i, Ranges[2 * i]);
        }
        Array.Sort(lows, corners);
        for (int i = 0; i < count; i++)
            highs[i] = Ranges[corners[i] / 3 * 2 + 1];

        runHighs = new float[(count + Run - 1) / Run];
        Array.Fill(runHighs, float.NegativeInfinity);
        for (int i = 0; i < count; i++)
            runHighs[i / Run] = MathF.Max(runHighs[i / Run], highs[i]);
        groupHighs = new float[(runHighs.Length + Group - 1) / Group];
        Array.Fill(groupHighs, float.NegativeInfinity);
        for (int run = 0; run < runHighs.Length; run++)
            groupHighs[run / Group] = MathF.Max(groupHighs[run / Group], runHighs[run]);
    }

    /// <summary>The least and the most of each triangle's corners along the axis, two to a triangle, in the mesh's own order.</summary>
    public float[] Ranges { get; }

    /// <summary>Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another.</summary>
    public void Find(float low, float high, List<int> found)
    {
        // Those that begin beyond the stretch are all at the end.
        var (from, to) = (0, lows.Length);
        while (from < to)
        {
            var middle = (from + to) / 2;
            (from, to) = lows[middle] <= high ? (middle + 1, to) : (from, middle);
        }
        for (int group = 0; group * Group * Run < from; group++)
        {
            if (groupHighs[group] < low)
                continue;
            for (int run = group * Group; run < (group + 1) * Group && run * Run < from; run++)
            {
                if (runHighs[run] < low)
                    continue;
                for (int i = run * Run, end = Math.Min(from, i + Run); i < end; i++)
                {
                    if (highs[i] >= low)
                        found.Add(corners[i]);
                }
            }
        }
    }
}
