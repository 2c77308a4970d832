using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>
/// Gathers what one camera sees and puts it in drawing order: solid things from near to far with repeats together, then the
/// backdrops, which so fill only what is left, then see-through things from far to near.
/// <para>
/// Every drawing of every picture passes through here from the first picture of a site, and the steps that it takes are compiled
/// optimised from their first call, so that the first pictures are not made by unoptimised code while the runtime gets round to
/// recompiling it.
/// </para>
/// </summary>
sealed class DrawCollector
{
    /// <summary>
    /// Room that the view test leaves round a bent drawing's box: the vertex shader moves some of them a little past their mesh on its
    /// own, as it shakes an obstacle.
    /// </summary>
    const float ShaderRoom = 0.5f;

    /// <summary>
    /// The share of a line within which a crossing and the line's end are told apart by the triangles themselves, well beyond what
    /// rounding moves either by.
    /// </summary>
    const float Rounding = 1e-3f;

    /// <summary>More lines of sight than a subject has points, and few enough to keep on the stack.</summary>
    const int MostLinesOnStack = 64;

    static readonly int FadeId = ShaderGlobals.Id("_Fade");

    readonly List<Item> items = [];
    readonly List<SortKey> keys = [];
    readonly Dictionary<(Mesh, Material, bool), int> solidGroups = [];
    readonly List<float> nearestOfGroup = [];

    // What each spun mesh sweeps in its own space, worked out once a picture for all its placements, as a row of coins shares one.
    readonly Dictionary<Mesh, (MeshSpin Spin, Bounds Own, Bounds Swept)> sweptOwn = [];

    WorldBend bend;
    Frustum frustum;
    Matrix4x4 toClip;
    NearPlane? nearPlane;
    IKeepInSight? keepsInSight;
    SightHolds? holds;
    Bounds sightBox;
    float subjectDepth;
    bool seesSubject;
    float nearReach;
    bool sortsAlongView;

    enum Stage
    {
        Solid,
        Backdrop,
        SeeThrough,
    }

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect(Camera camera, in WorldBend worldBend, List<DrawBatch> batches, List<DrawInstance> instances)
    {
        var pose = camera.Transform;
        (Eye, Right, Up, Forward) = (pose.Position, pose.Right, pose.Up, pose.Forward);
        bend = worldBend;
        keepsInSight = camera.KeepsInSight;
        keepsInSight?.Look(pose.Position, bend);
        seesSubject = keepsInSight is not null && !keepsInSight.Points.IsEmpty;
        if (seesSubject)
            (sightBox, subjectDepth) = (BoxRoundTheSight(), NearEyeFade.Before(keepsInSight!.Points, Eye, Forward));
        holds = seesSubject ? camera.SightHolds : null;
        holds?.Begin();
        sortsAlongView = camera.Orthographic || camera.SortsAlongView;

        // The bend is allowed for box by box, so nothing outside the camera's true view has to be drawn.
        toClip = camera.RelativeView * camera.Projection;
        frustum = new Frustum(toClip);
        nearPlane = camera.Orthographic ? null : NearPlane.Of(toClip);
        nearReach = camera.NearReach;

        int mask = camera.CullingMask;
        foreach (var renderer in Renderer.Active)
        {
            if ((mask & (1 << renderer.SceneObject.Layer)) != 0)
                renderer.Submit(this);
        }

        Sort();
        Emit(batches, instances);
        items.Clear();
        keys.Clear();
        solidGroups.Clear();
        nearestOfGroup.Clear();
        sweptOwn.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddIfSeen(Renderer drawing, Mesh mesh, Material material, Texture? texture, in Matrix4x4 toWorld)
    {
        var spin = material.Spin;
        var placed = spin is null ? toWorld : spin.Phased(toWorld);
        var own = material.Bends ? mesh.VertexBounds : mesh.Bounds;
        var box = Renderer.WorldBox(own, placed);
        var swept = spin is null ? box : Renderer.WorldBox(SweptOwn(mesh, spin, own), placed);
        if (mesh.TriangleCount == 0 || !IsSeen(swept, material, out var drawn))
            return;

        var tint = drawing.Tint;
        if (!drawing.StaysNearEye && material.Shader != Shader.Backdrop)
        {
            // Both tests go by the box where the bend draws it.
            if (ReachesNearPlane(drawn) && IsCutOpen(mesh, material, placed))
                return;
            if (seesSubject)
                tint = TintInSight(drawing, tint, drawn, mesh, material, placed);
        }

        Add(mesh, material, texture, placed, tint, DistanceTo(box.Center));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Bounds SweptOwn(Mesh mesh, MeshSpin spin, Bounds own)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(sweptOwn, mesh, out var exists);
        if (!exists || !ReferenceEquals(known.Spin, spin) || known.Own != own)
            known = (spin, own, spin.SweptOwn(own));
        return known.Swept;
    }

    /// <summary>
    /// The drawing's tint, made see-through while one of its own triangles lies between the eye and what the camera keeps in sight, and
    /// faint while the eye is close to its triangles before the subject (<see cref="NearEyeFade"/>), or while one that hid the subject
    /// still fills much of the picture, or while it gets its colour back by degrees (<see cref="SightHolds"/>). It is judged here, as
    /// the picture is made, so that it goes by the camera's last pose and the drawing's last place, whatever moved either. The boxes are
    /// the quick test, first the one round all the lines, then each line, and the near fade's reach round the eye: only where the
    /// drawing's box meets a line, or comes within that reach, or the drawing was held or faint in the last picture, do its triangles
    /// decide. The subject's own drawings are told first. A backdrop is behind everything, and so behind the subject too, and what stays
    /// near the eye is never in the way.
    /// </summary>
    Color TintInSight(Renderer drawing, Color tint, Bounds drawn, Mesh mesh, Material material, in Matrix4x4 toWorld)
    {
        var comesNear = ComesNear(drawn);
        var wasHeld = holds!.HeldInTheLast(drawing);
        if ((!comesNear && !wasHeld && !sightBox.Intersects(drawn)) || keepsInSight!.IsOwn(drawing))
            return tint;

        var points = keepsInSight.Points;
        var onStack = points.Length <= MostLinesOnStack;
        Span<Vector3> ends = onStack ? stackalloc Vector3[points.Length] : new Vector3[points.Length];
        Span<int> lines = onStack ? stackalloc int[points.Length] : new int[points.Length];
        int met = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (drawn.IsMetBy(Eye, points[i]))
                (ends[met], lines[met++]) = (points[i] - Eye, i);
        }
        if (met == 0 && !comesNear && !wasHeld)
            return tint;

        var placed = new PlacedMesh(mesh, material, DrawInstance.At(toWorld, Eye, Color.White), bend, Eye);
        var nearest = float.PositiveInfinity;
        var hides = met > 0
            && (LineOfSight.OtherWay ?? OneLook)(placed, ends[..met], lines[..met], comesNear, keepsInSight, Eye, Forward, subjectDepth, out nearest);
        Vector3[]? atEye = null;
        if (met == 0 && comesNear)
            nearest = NearEyeFade.Nearest(placed, atEye = NearEyeFade.Place(placed), Forward, subjectDepth);
        var share = holds.Share(drawing, hides, nearest, placed, toClip, keepsInSight.SeeThrough, atEye);
        return share < 1f ? tint.WithAlpha(tint.A * share) : tint;
    }

    /// <summary>
    /// Whether a drawing within this box, where the bend draws it, may come within the near fade's reach of the eye: within
    /// <see cref="NearEyeFade.Reach"/>, or within <see cref="NearEyeFade.FillReach"/> where its box may fill enough of the picture
    /// to fade for that.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool ComesNear(Bounds drawn)
    {
        var nearest = Vector3.DistanceSquared(drawn.ClosestPoint(Eye), Eye);
        return nearest < NearEyeFade.Reach * NearEyeFade.Reach
            || (nearest < NearEyeFade.FillReach * NearEyeFade.FillReach
                && NearEyeFade.FillsAtMost(new Bounds(drawn.Center - Eye, drawn.Size), toClip) > NearEyeFade.FillsFreely);
    }

    /// <summary>
    /// Whether the drawing crosses one of these lines short of where it ends on the subject, as the eye sees it, told in one look over
    /// its triangles, which also finds how near the eye they come where that is asked (<see cref="NearEyeFade.Nearest"/>). A crossing
    /// sooner along its line than the subject can end it tells at once; only for a line that the drawing first crosses further along
    /// does the subject work out where the line ends, as few do, and only where the crossing lies about there do the triangles decide.
    /// </summary>
    static bool OneLook(in PlacedMesh placed, ReadOnlySpan<Vector3> ends, ReadOnlySpan<int> lines, bool comesNear, IKeepInSight subject,
        Vector3 eye, Vector3 forward, float before, out float nearest)
    {
        var onStack = lines.Length <= MostLinesOnStack;
        Span<float> sure = onStack ? stackalloc float[lines.Length] : new float[lines.Length];
        Span<float> first = onStack ? stackalloc float[lines.Length] : new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
            sure[i] = subject.SeenNoSooner(lines[i]) * (1f - Rounding);
        var crossed = LineOfSight.FirstCrossings(placed, ends, sure, first, comesNear, forward, before, out var nearestSquared);
        nearest = MathF.Sqrt(nearestSquared);
        if (crossed)
            return true;

        for (int i = 0; i < lines.Length; i++)
        {
            if (float.IsPositiveInfinity(first[i]) || subject.Seen(lines[i]) is not { } seen)
                continue;
            var end = seen - eye;
            var along = Vector3.Dot(end, ends[i]) / ends[i].LengthSquared();
            if (first[i] < along * (1f - Rounding)
                || (first[i] <= along * (1f + Rounding) && LineOfSight.Crosses(placed, new ReadOnlySpan<Vector3>(in end))))
                return true;
        }
        return false;
    }

    /// <summary>The box round the eye and all that the camera keeps in sight, which holds every line between them.</summary>
    Bounds BoxRoundTheSight()
    {
        var box = new Bounds(Eye, Vector3.Zero);
        foreach (var point in keepsInSight!.Points)
            box.Encapsulate(point);
        return box;
    }

    /// <summary>
    /// Whether a drawing of a mesh, placed in the world within this box, goes into the picture: it has to be in view, and it leaves the
    /// picture while the near plane would cut it open, unless it is one of the few things that stay (see
    /// <see cref="Renderer.StaysNearEye"/>). The box is the quick test; only where it comes near the eye do the triangles decide.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsShown(Bounds box, Mesh mesh, Material material, in Matrix4x4 toWorld, bool staysNearEye) =>
        IsSeen(box, material, out var drawn)
        && (staysNearEye || material.Shader == Shader.Backdrop || !ReachesNearPlane(drawn) || !IsCutOpen(mesh, material, toWorld));

    /// <summary>
    /// Whether the near plane cuts one of the mesh's own triangles, where the vertex shader draws it, or the mesh closes all round the
    /// eye: the same test as <see cref="NearPlaneCheck"/>'s. The box of a long model, such as a stunt ramp, comes near the eye over its
    /// empty corners while every triangle of it is well clear.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsCutOpen(Mesh mesh, Material material, in Matrix4x4 toWorld) =>
        nearPlane is not { } near
        || NearPlaneCheck.Check(new PlacedMesh(mesh, material, DrawInstance.At(toWorld, Eye, Color.White), bend, Eye), near) is not null;

    /// <summary>
    /// Whether a box, where the bend draws it, comes so near the eye that the near plane may cut what it holds. A backdrop is drawn
    /// behind everything else, so nothing of it is ever cut, and is never asked.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool ReachesNearPlane(Bounds drawn) => Vector3.DistanceSquared(drawn.ClosestPoint(Eye), Eye) < nearReach * nearReach;

    /// <summary>A box where the bend draws it.</summary>
    Bounds AsDrawn(Bounds box, Material material) => material.Bends ? bend.Drawn(box) : box;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Mesh mesh, Material material, Texture? texture, in Matrix4x4 toWorld, Color tint, float distance)
    {
        var color = material.Color;
        float alpha = tint.A * color.A * material.GetFloat(FadeId, 1f);
        if (alpha <= 0f)
            return;

        var instance = DrawInstance.At(toWorld, Eye, new Color(tint.R * color.R, tint.G * color.G, tint.B * color.B, alpha));
        var blend = material.Blend == BlendMode.Opaque && alpha < 1f ? BlendMode.Alpha : material.Blend;
        var batch = new DrawBatch(mesh, material, texture, blend, instance.IsMirrored) { Distance = distance };
        keys.Add(KeyOf(batch, items.Count));
        items.Add(new Item(batch, instance));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vector3 point) => sortsAlongView ? Vector3.Dot(point - Eye, Forward) : Vector3.Distance(point, Eye);

    /// <summary>Whether a drawing within this box is in view, and the box where the bend draws it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsSeen(Bounds box, Material material, out Bounds drawn)
    {
        drawn = box;
        if (material.Shader == Shader.Backdrop)
            return true;
        if (!material.Bends)
            return frustum.Touches(drawn.Center - Eye, drawn.Extents);

        // Most of the road ahead is lost in the fog, and is told before the bend is allowed for.
        if (bend.IsLostInFog(box.Min.Z))
            return false;
        drawn = bend.Drawn(box);
        return frustum.Touches(drawn.Center - Eye, drawn.Extents + new Vector3(ShaderRoom, ShaderRoom, 0f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    SortKey KeyOf(in DrawBatch batch, int item)
    {
        if (batch.Material.Shader == Shader.Backdrop)
            return new SortKey(Stage.Backdrop, batch.Material.Order, -batch.Distance, 0, 0f, item);
        if (batch.Blend != BlendMode.Opaque)
            return new SortKey(Stage.SeeThrough, batch.Material.Order, -batch.Distance, 0, 0f, item);

        var look = (batch.Mesh, batch.Material, batch.Mirrored);
        ref int group = ref CollectionsMarshal.GetValueRefOrAddDefault(solidGroups, look, out bool known);
        if (!known)
        {
            group = nearestOfGroup.Count;
            nearestOfGroup.Add(batch.Distance);
        }

        nearestOfGroup[group] = MathF.Min(nearestOfGroup[group], batch.Distance);
        return new SortKey(Stage.Solid, 0, 0f, group, batch.Distance, item);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Sort()
    {
        var span = CollectionsMarshal.AsSpan(keys);
        foreach (ref var key in span)
        {
            if (key.Stage == Stage.Solid)
                key = key with { Depth = nearestOfGroup[key.Group] };
        }

        span.Sort();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Emit(List<DrawBatch> batches, List<DrawInstance> instances)
    {
        int firstBatch = batches.Count;
        foreach (var key in keys)
        {
            var (batch, instance) = items[key.Item];
            if (batches.Count == firstBatch || !batches[^1].CanJoin(batch))
                batches.Add(batch with { FirstInstance = instances.Count });
            CollectionsMarshal.AsSpan(batches)[^1].InstanceCount++;
            instances.Add(instance);
        }
    }

    readonly record struct Item(DrawBatch Batch, DrawInstance Instance);

    readonly record struct SortKey(Stage Stage, int Order, float Depth, int Group, float DepthInGroup, int Item) : IComparable<SortKey>
    {
        // Field by field, as the sort asks it many times a picture.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int CompareTo(SortKey other)
        {
            int order = ((int)Stage).CompareTo((int)other.Stage);
            if (order == 0)
                order = Order.CompareTo(other.Order);
            if (order == 0)
                order = Depth.CompareTo(other.Depth);
            if (order == 0)
                order = Group.CompareTo(other.Group);
            if (order == 0)
                order = DepthInGroup.CompareTo(other.DepthInGroup);
            return order != 0 ? order : Item.CompareTo(other.Item);
        }
    }
}
