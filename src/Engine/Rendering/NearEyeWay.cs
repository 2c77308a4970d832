namespace GubboRun.Engine;

/// <summary>
/// Whether eyes on a straight way keep out of what stays in the picture near the eye, such as the road and a tunnel's lining: none
/// of its triangles, where the bend draws them, comes within a reach of the eye. The corners of the near plane are that far from the
/// eye, so the near plane of a camera there cuts none of them, whichever way it looks. A camera that looks for how far along such a
/// way it may go asks it of several places, so the triangles that any eye on the way could come within reach of are gathered once:
/// those of the drawings whose boxes come near the way whose own boxes, as drawn, do. A drawing's own are gathered only once an eye
/// asked about comes near its box, as few do: most of those near the way lie near a part of it that is never asked.
/// </summary>
public sealed class NearEyeWay
{
    /// <summary>Room beyond the reach for the rounding of the same corner placed from another eye.</summary>
    const float Slack = 0.01f;

    static readonly NearEyeWay Shared = new();

    // The drawings near the way, and where their triangles near it lie among those gathered, once an eye has come near one of them.
    readonly List<(MeshRenderer Drawing, int First, int End)> drawings = [];
    readonly List<int> triangles = [], found = [];
    float reach;
    WorldBend bend;
    Vector3 from, way;

    /// <summary>
    /// Another way of telling whether an eye keeps out, given the reach and the bend, in place of the gathered triangles: for a test
    /// that frames the same run both ways. None in play.
    /// </summary>
    public static Func<Vector3, float, WorldBend, bool>? OtherWay { get; set; }

    /// <summary>The gathering for the way from one eye to another. There is one, which the next call gathers anew.</summary>
    public static NearEyeWay Along(Vector3 from, Vector3 to, float reach, in WorldBend bend) => Shared.Gather(from, to, reach, bend);

    /// <summary>Whether an eye here, on the way, keeps out of what stays in the picture near the eye.</summary>
    public bool KeepsOut(Vector3 eye)
    {
        if (OtherWay is { } other)
            return other(eye, reach, bend);

        var most = reach * reach;
        for (int near = 0; near < drawings.Count; near++)
        {
            var (drawing, first, end) = drawings[near];
            var placed = NearPlaneCheck.Placed(drawing, eye, bend);
            if (!NearPlaneCheck.MayReach(placed, most))
                continue;
            if (first < 0)
            {
                (first, end) = GatherTriangles(drawing);
                drawings[near] = (drawing, first, end);
            }
            var corners = drawing.Mesh!.Triangles;
            for (int i = first; i < end; i++)
            {
                var corner = triangles[i];
                if (NearEyeFade.NearestToEye(placed.At(corners[corner]), placed.At(corners[corner + 1]), placed.At(corners[corner + 2]))
                    .LengthSquared() < most)
                    return false;
            }
        }
        return true;
    }

    NearEyeWay Gather(Vector3 wayFrom, Vector3 to, float wayReach, in WorldBend wayBend)
    {
        (reach, bend, from, way) = (wayReach, wayBend, wayFrom, to - wayFrom);
        drawings.Clear();
        triangles.Clear();

        // Placed from the first eye, the way runs from the origin to its end.
        foreach (var drawing in Renderer.Active)
        {
            if (NearPlaneCheck.StayingNearEye(drawing) is { } renderer
                && Roomy(NearPlaneCheck.Placed(renderer, from, bend).Box).IsMetBy(Vector3.Zero, way))
                drawings.Add((renderer, -1, -1));
        }
        return this;
    }

    /// <summary>A box grown all round by the reach and its slack.</summary>
    Bounds Roomy(Bounds box) => box with { Size = box.Size + new Vector3(2f * (reach + Slack)) };

    /// <summary>Gathers those of a drawing's triangles that an eye on the way could come within reach of, and tells where they lie.</summary>
    (int First, int End) GatherTriangles(MeshRenderer drawing)
    {
        var placed = NearPlaneCheck.Placed(drawing, from, bend);
        var (near, far) = (MathF.Min(0f, way.Z) - reach - Slack, MathF.Max(0f, way.Z) + reach + Slack);
        var (start, corners) = (triangles.Count, drawing.Mesh!.Triangles);

        // Only the points between these Zs can come within reach of an eye on the way, so the bend is asked once for them all, and
        // no triangle of a stretch of the mesh whose box lies clear of the box round the way and its reach comes within it.
        var (alongZ, moved) = (placed.AlongZ(), placed.MovedOver(near, far));
        var round = Roomy(Bounds.FromMinMax(Vector3.Min(Vector3.Zero, way), Vector3.Max(Vector3.Zero, way)));
        found.Clear();
        if (!placed.FindAlongZ(near, far, found, round, moved))
        {
            for (int i = 0; i + 2 < corners.Length; i += 3)
                found.Add(i);
        }
        foreach (var i in found)
        {
            // The bend moves nothing along Z, so most are told by that alone; the rest by a box round each as drawn.
            var (low, high) = placed.ZsOf(i, alongZ);
            if (low > far || high < near)
                continue;
            if (Roomy(placed.BoxOf(i, moved)).IsMetBy(Vector3.Zero, way))
                triangles.Add(i);
        }
        return (start, triangles.Count);
    }
}
