using System.Runtime.InteropServices;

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

    // For each drawing that stays near the eye, a box in the world, before the bend, round the ways asked of it lately, and those of
    // its triangles that may lie in it: a way whose box, undone by the bend over it, lies within that box takes its triangles from
    // these alone, however the bend has moved since, as a camera that runs on asks anew every frame within a stretch of the road.
    readonly Dictionary<MeshRenderer, Nearby> nearby = [];
    readonly List<MeshRenderer> unused = [];
    readonly List<Boxed> turning = [];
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
        Forget();
        return this;
    }

    /// <summary>Drops what is kept for drawings that no way has come near for a while, as those of the road behind.</summary>
    void Forget()
    {
        if (nearby.Count <= 2 * drawings.Count + 16)
            return;
        unused.Clear();
        foreach (var (drawing, kept) in nearby)
        {
            if (kept.Frame < Time.FrameCount - 1)
                unused.Add(drawing);
        }
        foreach (var drawing in unused)
            nearby.Remove(drawing);
    }

    /// <summary>A box grown all round by the reach and its slack.</summary>
    Bounds Roomy(Bounds box) => box with { Size = box.Size + new Vector3(2f * (reach + Slack)) };

    /// <summary>Gathers those of a drawing's triangles that an eye on the way could come within reach of, and tells where they lie.</summary>
    (int First, int End) GatherTriangles(MeshRenderer drawing)
    {
        var placed = NearPlaneCheck.Placed(drawing, from, bend);
        var (near, far) = (MathF.Min(0f, way.Z) - reach - Slack, MathF.Max(0f, way.Z) + reach + Slack);
        var start = triangles.Count;

        // Only the points between these Zs can come within reach of an eye on the way, so the bend is asked once for them all, and
        // no triangle of a stretch of the mesh whose box lies clear of the box round the way and its reach comes within it.
        var (alongZ, moved) = (placed.AlongZ(), placed.MovedOver(near, far));
        var round = Roomy(Bounds.FromMinMax(Vector3.Min(Vector3.Zero, way), Vector3.Max(Vector3.Zero, way)));
        foreach (var i in MayLieNear(drawing, placed, round, moved))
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

    /// <summary>
    /// Those of a drawing's triangles that may lie, as drawn, within the box round the way and its reach, and few others: of those
    /// kept for it, where the box, undone by the bend over it, lies within what was kept, or else of those found anew for a box round
    /// it with room to spare, kept for the ways to come, the ones whose own boxes meet it. A turning drawing is asked anew each time.
    /// </summary>
    List<int> MayLieNear(MeshRenderer drawing, in PlacedMesh placed, Bounds round, (Vector2 Low, Vector2 High) moved)
    {
        var (mesh, material, toWorld) = (drawing.Mesh!, drawing.Material!, drawing.Transform.LocalToWorld);
        var unbent = Bounds.FromMinMax(round.Min - new Vector3(moved.High, 0f), round.Max - new Vector3(moved.Low, 0f));
        var inWorld = unbent with { Center = unbent.Center + from };
        List<Boxed> candidates;
        if (material.Spin is not null)
        {
            turning.Clear();
            Find(placed, unbent, from, candidates = turning);
        }
        else
        {
            ref var kept = ref CollectionsMarshal.GetValueRefOrAddDefault(nearby, drawing, out _);
            kept ??= new Nearby();
            if (!ReferenceEquals(kept.Mesh, mesh) || kept.Version != mesh.Version || !ReferenceEquals(kept.Material, material)
                || kept.ToWorld != toWorld || !Holds(kept.Box, inWorld))
            {
                (kept.Mesh, kept.Version, kept.Material, kept.ToWorld) = (mesh, mesh.Version, material, toWorld);
                kept.Box = Bounds.FromMinMax(inWorld.Min - KeptBehind, inWorld.Max + KeptAhead);
                kept.Triangles.Clear();
                Find(placed, kept.Box with { Center = kept.Box.Center - from }, from, kept.Triangles);
            }
            kept.Frame = Time.FrameCount;
            candidates = kept.Triangles;
        }

        var (low, high) = (inWorld.Min - RoundingAt(inWorld), inWorld.Max + RoundingAt(inWorld));
        found.Clear();
        foreach (var (corner, min, max) in candidates)
        {
            if (Vector3.LessThanOrEqualAll(min, high) && Vector3.LessThanOrEqualAll(low, max))
                found.Add(corner);
        }
        return found;
    }

    /// <summary>
    /// Adds each of the placement's triangles whose box, before the bend, meets this one, relative to the eye from which it is placed,
    /// give or take the rounding of a corner placed from another eye: by its first corner's place in the mesh's list, and its box in
    /// the world.
    /// </summary>
    void Find(in PlacedMesh placed, Bounds unbent, Vector3 eye, List<Boxed> into)
    {
        var corners = placed.Mesh.Triangles;
        var room = unbent with { Size = unbent.Size + 2f * RoundingAt(unbent) };
        found.Clear();
        if (!placed.FindAlongZ(room.Min.Z, room.Max.Z, found, room, default))
        {
            for (int i = 0; i + 2 < corners.Length; i += 3)
                found.Add(i);
        }

        var alongZ = placed.AlongZ();
        foreach (var i in found)
        {
            var (low, high) = placed.ZsOf(i, alongZ);
            if (low > room.Max.Z || high < room.Min.Z)
                continue;
            var box = placed.BoxOf(i, default);
            if (box.Intersects(room))
                into.Add(new Boxed(i, box.Min + eye, box.Max + eye));
        }
    }

    /// <summary>Room round a box for the rounding of its corners, placed from another eye or in the world.</summary>
    static Vector3 RoundingAt(Bounds box) => new(Slack + 1e-5f * (Vector3.Abs(box.Center) + box.Extents).Length());

    /// <summary>Whether one box holds all of another.</summary>
    static bool Holds(Bounds outer, Bounds inner) =>
        Vector3.LessThanOrEqualAll(outer.Min, inner.Min) && Vector3.LessThanOrEqualAll(inner.Max, outer.Max);

    /// <summary>
    /// Room kept round a way's box for the ways to come, below and above it: room for a lane change and a rise, and most of it along
    /// the road ahead, along which the eye runs on.
    /// </summary>
    static readonly Vector3 KeptBehind = new(2f, 2f, 1f), KeptAhead = new(2f, 2f, 7f);

    sealed class Nearby
    {
        public Mesh? Mesh;
        public int Version;
        public Material? Material;
        public Matrix4x4 ToWorld;
        public Bounds Box;
        public int Frame;
        public readonly List<Boxed> Triangles = [];
    }

    /// <summary>A triangle by its first corner's place in the mesh's list, and the box round it in the world, before the bend.</summary>
    readonly record struct Boxed(int Corner, Vector3 Min, Vector3 Max);
}
