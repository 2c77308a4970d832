namespace GubboRun.Engine;

/// <summary>
/// A camera that keeps something in sight fades what it comes close to, so that nothing it passes fills the picture in one flat
/// colour: a drawing keeps a share of its colour by how far its nearest triangle, as drawn, lies from the eye, from all of it at
/// <see cref="Reach"/> to none at <see cref="GoneWithin"/>. The share goes as the square of the way from one to the other, since the
/// nearer a drawing is the more of the picture it fills: a slab a unit from the eye fills half of it, and even a faint one shows
/// there as one flat colour. Only what lies before the subject fades, so the road ahead keeps its colour, also for first-person eyes
/// that ride ahead of the body.
/// </summary>
public static class NearEyeFade
{
    /// <summary>How near the eye a drawing's triangles come when it begins to fade.</summary>
    public const float Reach = 2f;

    /// <summary>How near the eye a drawing's triangles come when it has faded away: well outside the near plane's corners.</summary>
    public const float GoneWithin = 1f;

    /// <summary>The share of its colour that a drawing keeps while its nearest triangle lies this far from the eye.</summary>
    public static float Share(float nearest)
    {
        var way = Maths.Clamp01((nearest - GoneWithin) / (Reach - GoneWithin));
        return way * way;
    }

    /// <summary>
    /// How far along the view from the eye the nearest of the subject's points lies: what comes no further than that is on the way to
    /// the subject, and fades as the eye nears it. Infinity where the subject has no points.
    /// </summary>
    public static float Before(ReadOnlySpan<Vector3> subject, Vector3 eye, Vector3 forward)
    {
        var nearest = float.PositiveInfinity;
        foreach (var point in subject)
            nearest = MathF.Min(nearest, Vector3.Dot(point - eye, forward));
        return nearest;
    }

    /// <summary>
    /// How far from the eye, at 0, the nearest point of the mesh's triangles lies, of the points that come no further along the view
    /// than <paramref name="before"/>; infinity where none of them does.
    /// </summary>
    public static float Nearest(in PlacedMesh placed, Vector3 forward, float before)
    {
        var nearest = float.PositiveInfinity;
        var corners = placed.Mesh.Triangles;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var point = NearestToEye(placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            var distance = point.LengthSquared();
            if (distance < nearest && Vector3.Dot(point, forward) < before)
                nearest = distance;
        }
        return MathF.Sqrt(nearest);
    }

    /// <summary>The point of a triangle nearest to the origin: within it, on one of its edges or at one of its corners.</summary>
    public static Vector3 NearestToEye(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        float d1 = Vector3.Dot(ab, -a), d2 = Vector3.Dot(ac, -a);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        float d3 = Vector3.Dot(ab, -b), d4 = Vector3.Dot(ac, -b);
        if (d3 >= 0f && d4 <= d3)
            return b;
        float nearC = d1 * d4 - d3 * d2;
        if (nearC <= 0f && d1 >= 0f && d3 <= 0f)
            return a + d1 / (d1 - d3) * ab;
        float d5 = Vector3.Dot(ab, -c), d6 = Vector3.Dot(ac, -c);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float nearB = d5 * d2 - d1 * d6;
        if (nearB <= 0f && d2 >= 0f && d6 <= 0f)
            return a + d2 / (d2 - d6) * ac;
        float nearA = d3 * d6 - d5 * d4;
        if (nearA <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        float whole = 1f / (nearA + nearB + nearC);
        return a + ab * (nearB * whole) + ac * (nearC * whole);
    }
}

/// <summary>
/// What a camera's last picture drew see-through because it lay between the eye and the subject, so that a drawing that then comes
/// within the near fade's reach stays faint rather than coming back at full colour while the eye is at it. It gets its colour back
/// as it draws away, and has all of it once it is out of reach. Each picture of the camera reads the last one's and writes its own, so
/// a picture built twice in a frame comes out the same.
/// </summary>
sealed class SightHolds
{
    Dictionary<Renderer, float> last = [], now = [];

    public void Begin()
    {
        (last, now) = (now, last);
        now.Clear();
    }

    /// <summary>The share of its colour that a drawing keeps in this picture.</summary>
    /// <param name="hides">Whether one of its triangles lies between the eye and the subject.</param>
    /// <param name="nearest">How far its nearest triangle before the subject lies from the eye; infinity if none comes within reach.</param>
    public float Share(Renderer drawing, bool hides, float nearest, float seeThrough)
    {
        var share = NearEyeFade.Share(nearest);
        if (hides)
        {
            now[drawing] = nearest;
            return MathF.Min(share, seeThrough);
        }
        if (nearest >= NearEyeFade.Reach || !last.TryGetValue(drawing, out var from))
            return share;

        // Held faint from the nearest that it has come since it hid the subject, and whole again at the fade's reach.
        from = MathF.Min(from, nearest);
        now[drawing] = from;
        return MathF.Min(share, Maths.Lerp(seeThrough, 1f, (nearest - from) / (NearEyeFade.Reach - from)));
    }
}
