namespace GubboRun.Engine;

/// <summary>
/// A mesh's triangles by where they lie along one of its own axes, in a row of equal stretches: those that reach into a stretch
/// along it are found without a look at the others, as the checks near the eye ask of the long merged meshes of the road.
/// </summary>
sealed class TrianglesAlong
{
    /// <summary>About this many triangles to a stretch, were they spread evenly.</summary>
    const int TrianglesToAStretch = 4;

    const int MostStretches = 4096;

    readonly float start, length;
    readonly int stretches;

    // The triangles, by their first corner, of each stretch in turn; a triangle is in every stretch that it reaches into.
    readonly int[] firsts, corners;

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

        firsts = new int[stretches + 1];
        for (int i = 0; i < count; i++)
        {
            for (int stretch = StretchOf(Ranges[2 * i]), last = StretchOf(Ranges[2 * i + 1]); stretch <= last; stretch++)
                firsts[stretch + 1]++;
        }
        for (int stretch = 0; stretch < stretches; stretch++)
            firsts[stretch + 1] += firsts[stretch];
        corners = new int[firsts[stretches]];
        var filled = firsts[..^1];
        for (int i = 0; i < count; i++)
        {
            for (int stretch = StretchOf(Ranges[2 * i]), last = StretchOf(Ranges[2 * i + 1]); stretch <= last; stretch++)
                corners[filled[stretch]++] = 3 * i;
        }
    }

    /// <summary>The least and the most of each triangle's corners along the axis, two to a triangle.</summary>
    public float[] Ranges { get; }

    /// <summary>Adds the first corner of each triangle that reaches into the stretch from one point of the axis to another, once each.</summary>
    public void Find(float low, float high, List<int> found)
    {
        var (first, last) = (StretchOf(low), StretchOf(high));
        for (int stretch = first; stretch <= last; stretch++)
        {
            for (int i = firsts[stretch]; i < firsts[stretch + 1]; i++)
            {
                // A triangle in several stretches is told in the first of them that the search looks at.
                var triangle = corners[i] / 3;
                var (from, to) = (Ranges[2 * triangle], Ranges[2 * triangle + 1]);
                if (from <= high && to >= low && (stretch == first || StretchOf(from) == stretch))
                    found.Add(corners[i]);
            }
        }
    }

    int StretchOf(float at) => (int)Math.Clamp(MathF.Floor((at - start) / length), 0f, stretches - 1);
}
