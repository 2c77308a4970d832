using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

/// <summary>Whether a drawing lies between the eye and what the camera keeps in sight, judged by its own triangles as they are drawn.</summary>
public static class LineOfSight
{
    /// <param name="placed">The drawing as drawn, relative to the eye.</param>
    /// <param name="ends">The lines that the drawing's box meets, from the eye to the subject's points, relative to the eye.</param>
    /// <param name="lines">The subject's points to which those lines go.</param>
    /// <param name="comesNear">Whether its box comes within the near fade's reach, so that <paramref name="nearest"/> is asked.</param>
    /// <param name="before">How far along the view the nearest of the subject's points lies: what comes no further is on the way.</param>
    /// <param name="nearest">How far from the eye the nearest of its triangles before the subject lies, where that is asked and within
    /// the near fade's reach, which goes out to <see cref="NearEyeFade.FillReach"/>; infinity where it is not asked.</param>
    /// <returns>Whether one of its triangles crosses a line short of where that line ends on the subject.</returns>
    public delegate bool SightTest(in PlacedMesh placed, ReadOnlySpan<Vector3> ends, ReadOnlySpan<int> lines, bool comesNear,
        IKeepInSight subject, Vector3 eye, Vector3 forward, float before, out float nearest);

    /// <summary>
    /// Another way for the picture to tell whether a drawing hides the subject and how near the eye it comes, in place of its one look
    /// over the drawing's triangles: for a test that builds the same pictures both ways. None in play.
    /// </summary>
    public static SightTest? OtherWay { get; set; }

    /// <summary>
    /// Whether one of the mesh's triangles, turned, placed and bent as the vertex shader draws them, crosses a line from the eye to one
    /// of these ends, both relative to the eye. A triangle through an end itself, such as the top that the subject stands on, does not.
    /// </summary>
    public static bool Crosses(in PlacedMesh placed, ReadOnlySpan<Vector3> ends)
    {
        var corners = placed.Mesh.Triangles;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            foreach (var end in ends)
            {
                if (RayTriangle.Along(end, a, b, c) is > 0f and < 1f)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether what stays in the picture near the eye, which is never drawn see-through, such as the road and a block's merged meshes,
    /// hides the subject's core from an eye here: one of its triangles, as drawn, crosses the line from the eye to that point short of
    /// where the line ends on the subject. The subject's points are then those seen from here.
    /// </summary>
    public static bool HidesCore(IKeepInSight subject, Vector3 eye, in WorldBend bend)
    {
        subject.Look(eye, bend);
        if (subject.Core is not { } core || subject.Seen(core) is not { } seen)
            return false;
        var end = seen - eye;
        foreach (var drawing in Renderer.Active)
        {
            if (NearPlaneCheck.StayingNearEye(drawing) is not { } stays || subject.IsOwn(stays))
                continue;
            var placed = NearPlaneCheck.Placed(stays, eye, bend);
            if (placed.Box.IsMetBy(Vector3.Zero, end) && FirstMet(placed, end) is < 1f)
                return true;
        }
        return false;
    }

    /// <summary>Room round a line, and round the near fade's reach, for the rounding of where a line meets a triangle.</summary>
    const float Slack = 0.01f;

    /// <summary>
    /// One look over the mesh's triangles, as drawn, for what the picture asks of a drawing: how far along each line from the eye to
    /// these ends, relative to the eye, the line first crosses one of them short of its end, in lengths of the line, or infinity; and,
    /// where it is asked, the squared distance from the eye of the nearest point of them that comes no further along the view than
    /// <paramref name="before"/>, as <see cref="NearEyeFade.Nearest"/> finds it, of the points within the farthest reach of the near
    /// fade (<see cref="NearEyeFade.FillReach"/>): infinity where none is, as a drawing keeps all its colour for its nearness beyond
    /// it. A crossing sooner along its line than that line's <paramref name="sure"/> share ends the look at the lines, and true tells
    /// it; what it found of the other lines is then partial. A triangle is placed only where it reaches along Z into the lines or that
    /// reach, since the bend moves nothing along Z, and asked of a line only where its box meets the line's.
    /// </summary>
    internal static bool FirstCrossings(in PlacedMesh placed, ReadOnlySpan<Vector3> ends, ReadOnlySpan<float> sure, Span<float> first,
        bool asksNearest, Vector3 forward, float before, out float nearest)
    {
        first.Fill(float.PositiveInfinity);
        var onStack = ends.Length <= 32;
        Span<Vector3> lows = onStack ? stackalloc Vector3[ends.Length] : new Vector3[ends.Length];
        Span<Vector3> highs = onStack ? stackalloc Vector3[ends.Length] : new Vector3[ends.Length];
        var (lineNear, lineFar) = (0f, 0f);
        for (int line = 0; line < ends.Length; line++)
        {
            (lows[line], highs[line]) = (Vector3.Min(ends[line], Vector3.Zero) - new Vector3(Slack), Vector3.Max(ends[line], Vector3.Zero) + new Vector3(Slack));
            (lineNear, lineFar) = (MathF.Min(lineNear, lows[line].Z), MathF.Max(lineFar, highs[line].Z));
        }
        var reach = asksNearest ? MathF.Max(NearEyeFade.Reach, NearEyeFade.FillReach) + Slack : 0f;

        (var crossed, nearest) = (false, float.PositiveInfinity);
        var (corners, alongZ) = (placed.Mesh.Triangles, placed.AlongZ());
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (low, high) = placed.ZsOf(i, alongZ);
            var onLines = !crossed && low <= lineFar && high >= lineNear;
            if (!onLines && !(asksNearest && low <= reach && high >= -reach))
                continue;

            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            if (onLines)
            {
                var (least, most) = (Vector3.Min(Vector3.Min(a, b), c), Vector3.Max(Vector3.Max(a, b), c));
                for (int line = 0; line < ends.Length && !crossed; line++)
                {
                    if (Vector3.LessThanOrEqualAll(lows[line], most) && Vector3.LessThanOrEqualAll(least, highs[line])
                        && RayTriangle.Along(ends[line], a, b, c) is > 0f and < 1f and var along && along < first[line])
                        (first[line], crossed) = (along, along < sure[line]);
                }
            }
            if (asksNearest)
                NearEyeFade.KeepNearer(a, b, c, forward, before, ref nearest);
            else if (crossed)
                return true;
        }
        return crossed;
    }

    /// <summary>
    /// How far along the line from the eye to this end, relative to the eye, the line first meets one of the mesh's triangles as
    /// drawn, in lengths of the line; null if it meets none on the way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float? FirstMet(in PlacedMesh placed, Vector3 end)
    {
        float? first = null;
        var (corners, alongZ) = (placed.Mesh.Triangles, placed.AlongZ());
        var (near, far) = (MathF.Min(0f, end.Z) - Slack, MathF.Max(0f, end.Z) + Slack);
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            // What the line meets lies along Z between the eye and the end, and the bend moves nothing along Z.
            if (placed.ZsOf(i, alongZ) is var (low, high) && (low > far || high < near))
                continue;
            if (RayTriangle.Along(end, placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])) is > 0f and <= 1f and var along
                && !(along >= first))
                first = along;
        }
        return first;
    }
}
