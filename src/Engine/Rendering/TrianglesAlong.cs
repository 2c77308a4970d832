namespace GubboRun.Engine;

/// <summary>
/// A mesh's triangles in runs of neighbours in its list, with the box round each run's corners, and each triangle's range along one of
/// the mesh's own axes: those that reach into a stretch along the axis are found by a look at groups of runs, the runs of those that
/// may and the triangles of the runs that may, as the checks near the eye ask of the long merged meshes of the road. Those are listed
/// prop by prop, so a run's triangles lie close together. The box lets a search pass over a run that lies wholly clear of what it looks
/// for. It takes one look at each triangle's corners, in the mesh's own order, so a mesh that is asked only a few times pays little.
/// </summary>
sealed class TrianglesAlong
{
    /// <summary>Tells whether something looked for may lie within a box in the mesh's own space.</summary>
    public interface IBoxTest
    {
        bool MayHold(Vector3 min, Vector3 max);
    }

    /// <summary>Triangles to a run.</summary>
    const int Run = 16;

    /// <summary>Runs to a group.</summary>
    const int Group = 16;

    readonly int axis, count;

    // The least and the most of the corners of each run's triangles, in the mesh's own space, and along the axis those of each group.
    readonly Vector3[] runMins, runMaxes;
    readonly float[] groupLows, groupHighs;

    public TrianglesAlong(Mesh mesh, int axis)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        (this.axis, count) = (axis, triangles.Length / 3);
        Ranges = new float[2 * count];
        var runs = (count + Run - 1) / Run;
        (runMins, runMaxes) = (new Vector3[runs], new Vector3[runs]);
        for (int run = 0; run < runs; run++)
        {
            var (least, most) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
            for (int i = run * Run, end = Math.Min(count, i + Run); i < end; i++)
            {
                var (a, b, c) = (vertices[triangles[3 * i]], vertices[triangles[3 * i + 1]], vertices[triangles[3 * i + 2]]);
                var (alongA, alongB, alongC) = (On(a), On(b), On(c));
                (Ranges[2 * i], Ranges[2 * i + 1]) = (MathF.Min(MathF.Min(alongA, alongB), alongC), MathF.Max(MathF.Max(alongA, alongB), alongC));
                (least, most) = (Vector3.Min(least, Vector3.Min(Vector3.Min(a, b), c)), Vector3.Max(most, Vector3.Max(Vector3.Max(a, b), c)));
            }
            (runMins[run], runMaxes[run]) = (least, most);
        }

        (groupLows, groupHighs) = (new float[(runs + Group - 1) / Group], new float[(runs + Group - 1) / Group]);
        Array.Fill(groupLows, float.PositiveInfinity);
        Array.Fill(groupHighs, float.NegativeInfinity);
        for (int run = 0; run < runs; run++)
        {
            groupLows[run / Group] = MathF.Min(groupLows[run / Group], On(runMins[run]));
            groupHighs[run / Group] = MathF.Max(groupHighs[run / Group], On(runMaxes[run]));
        }
    }

    /// <summary>The least and the most of each triangle's corners along the axis, two to a triangle, in the mesh's own order.</summary>
    public float[] Ranges { get; }

    /// <summary>Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another.</summary>
    public void Find(float low, float high, List<int> found) => Find(low, high, found, new Anywhere());

    /// <summary>
    /// Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another, but for those of
    /// runs whose box the test rules out.
    /// </summary>
    public void Find<T>(float low, float high, List<int> found, in T test)
        where T : struct, IBoxTest
    {
        for (int group = 0; group < groupLows.Length; group++)
        {
            if (groupHighs[group] < low || groupLows[group] > high)
                continue;
            for (int run = group * Group, end = Math.Min(runMins.Length, run + Group); run < end; run++)
            {
                if (On(runMaxes[run]) < low || On(runMins[run]) > high || !test.MayHold(runMins[run], runMaxes[run]))
                    continue;
                for (int i = run * Run, last = Math.Min(count, i + Run); i < last; i++)
                {
                    if (Ranges[2 * i] <= high && Ranges[2 * i + 1] >= low)
                        found.Add(3 * i);
                }
            }
        }
    }

    readonly struct Anywhere : IBoxTest
    {
        public bool MayHold(Vector3 min, Vector3 max) => true;
    }

    float On(Vector3 point) => axis == 0 ? point.X : axis == 1 ? point.Y : point.Z;
}
