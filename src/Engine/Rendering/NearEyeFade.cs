using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

/// <summary>
/// A camera that keeps something in sight fades what it comes close to, so that nothing it passes fills the picture in one flat
/// colour: a drawing keeps a share of its colour by how far its nearest triangle, as drawn, lies from the eye, from all of it at
/// <see cref="Reach"/> to none at <see cref="GoneWithin"/>. The share goes as the square of the way from one to the other, since the
/// nearer a drawing is the more of the picture it fills: a slab a unit from the eye fills half of it, and even a faint one shows
/// there as one flat colour. A large face fills much of the picture from farther off, so a drawing that comes within
/// <see cref="FillReach"/> of the eye also keeps less of its colour the more of the picture it fills (<see cref="ShareWhileFilling"/>).
/// Only what lies before the subject fades, so the road ahead keeps its colour, also for first-person eyes that ride ahead of the body.
/// <para>
/// The looks over a drawing's triangles here, in <see cref="SightHolds"/> and in <see cref="LineOfSight"/>, run only in the frames in
/// which the eye passes close to something, too few for the runtime to have recompiled them fully optimised by the time they count, so
/// they are compiled optimised from their first call.
/// </para>
/// </summary>
public static class NearEyeFade
{
    /// <summary>How near the eye a drawing's triangles come when it begins to fade.</summary>
    public const float Reach = 2f;

    /// <summary>How near the eye a drawing's triangles come when it has faded away: well outside the near plane's corners.</summary>
    public const float GoneWithin = 1f;

    /// <summary>How near the eye a drawing's triangles come when it begins to fade for how much of the picture it fills.</summary>
    public const float FillReach = 6f;

    /// <summary>How near the eye a drawing's triangles come when what it fills alone decides how faint it is.</summary>
    public const float FillsNear = 4f;

    /// <summary>The most of the picture that a drawing near the eye fills at all its colour.</summary>
    public const float FillsFreely = 0.15f;

    /// <summary>How much of the picture a drawing near the eye fills when it is drawn at <see cref="FaintWhileFilling"/>.</summary>
    public const float FillsMuch = 0.3f;

    /// <summary>The share of its colour that a drawing near the eye keeps while it fills <see cref="FillsMuch"/> of the picture.</summary>
    public const float FaintWhileFilling = 0.4f;

    /// <summary>The share of its colour that a drawing keeps while its nearest triangle lies this far from the eye.</summary>
    public static float Share(float nearest)
    {
        var way = Maths.Clamp01((nearest - GoneWithin) / (Reach - GoneWithin));
        return way * way;
    }

    /// <summary>
    /// The share of its colour that a drawing keeps while its nearest triangle lies this far from the eye and it fills this much of the
    /// picture: all of it while it fills no more than <see cref="FillsFreely"/> or lies beyond <see cref="FillReach"/>; less as it fills
    /// more, down to <see cref="FaintWhileFilling"/> at <see cref="FillsMuch"/>, and from there on less again, none once it fills all,
    /// as a pane over the whole picture would tint it in one colour. That holds wholly within <see cref="FillsNear"/>, and less so on
    /// the way out to the reach. So a face beside the eye that fills a third of the picture is drawn at well under half its colour.
    /// </summary>
    public static float ShareWhileFilling(float nearest, float fills)
    {
        var near = Maths.Clamp01((FillReach - nearest) / (FillReach - FillsNear));
        var kept = fills <= FillsMuch
            ? Maths.Lerp(1f, FaintWhileFilling, (fills - FillsFreely) / (FillsMuch - FillsFreely))
            : FaintWhileFilling * Maths.Clamp01((1f - fills) / (1f - FillsMuch));
        return Maths.Lerp(1f, kept, near);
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
    public static float Nearest(in PlacedMesh placed, Vector3 forward, float before) => Nearest(placed, Place(placed), forward, before);

    /// <summary>As <see cref="Nearest(in PlacedMesh, Vector3, float)"/>, of a placement's vertices placed by <see cref="Place"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float Nearest(in PlacedMesh placed, Vector3[] atEye, Vector3 forward, float before)
    {
        var nearest = float.PositiveInfinity;
        var corners = placed.Mesh.Triangles;
        for (int i = 0; i + 2 < corners.Length; i += 3)
            KeepNearer(atEye[corners[i]], atEye[corners[i + 1]], atEye[corners[i + 2]], forward, before, ref nearest);
        return MathF.Sqrt(nearest);
    }

    /// <summary>
    /// Places each vertex of the mesh once, however many triangles share it, relative to the eye: the first of what it returns, which
    /// holds them until the next placement on this thread.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Vector3[] Place(in PlacedMesh placed)
    {
        var vertices = placed.Mesh.VertexCount;
        if (atEye is null || atEye.Length < vertices)
            atEye = new Vector3[Math.Max(vertices, 2 * (atEye?.Length ?? 0))];
        for (int vertex = 0; vertex < vertices; vertex++)
            atEye[vertex] = placed.At(vertex);
        return atEye;
    }

    /// <summary>Where each vertex of the mesh last placed on this thread lies, relative to the eye.</summary>
    [ThreadStatic]
    static Vector3[]? atEye;

    /// <summary>
    /// Takes the squared distance from the eye of a triangle's nearest point, where that is nearer than the nearest so far and comes
    /// no further along the view than <paramref name="before"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void KeepNearer(Vector3 a, Vector3 b, Vector3 c, Vector3 forward, float before, ref float nearest)
    {
        var point = NearestToEye(a, b, c);
        var distance = point.LengthSquared();
        if (distance < nearest && Vector3.Dot(point, forward) < before)
            nearest = distance;
    }

    /// <summary>Cells across and up the picture in which <see cref="Fills"/> tells what a drawing covers: a row of them is one word.</summary>
    const int Cells = 64;

    /// <summary>Where the camera draws each vertex of the mesh whose filling is being told, in clip space.</summary>
    [ThreadStatic]
    static Vector4[]? inClip;

    /// <summary>Where on the screen, from -1 to 1, each of those vertices lies, for those in front of the near plane.</summary>
    [ThreadStatic]
    static Vector2[]? seen;

    /// <summary>
    /// The share of the picture that the mesh's triangles cover, where the camera draws them, told cell by cell in a grid over the
    /// picture: a cell counts where its middle lies in one of them, so triangles that lie over one another count once.
    /// </summary>
    /// <param name="toClip">The view, for positions relative to the eye, times the projection.</param>
    public static float Fills(in PlacedMesh placed, in Matrix4x4 toClip) => Fills(placed, toClip, null);

    /// <summary>
    /// As <see cref="Fills(in PlacedMesh, in Matrix4x4)"/>, of the placement's vertices as <see cref="Place"/> placed them where they are
    /// given, so that a drawing whose nearest point was just told is not placed again.
    /// </summary>
    internal static float Fills(in PlacedMesh placed, in Matrix4x4 toClip, Vector3[]? atEye)
    {
        Span<ulong> rows = stackalloc ulong[Cells];
        rows.Clear();
        Span<Vector4> polygon = stackalloc Vector4[4];
        Span<Vector2> onScreen = stackalloc Vector2[4];
        // Each vertex is placed and seen once, however many triangles share it, and so is where it lies on the screen: a triangle
        // whose corners all lie in front of the near plane is seen as it is, uncut.
        var vertices = placed.Mesh.VertexCount;
        if (inClip is null || seen is null || inClip.Length < vertices)
        {
            var room = Math.Max(vertices, 2 * (inClip?.Length ?? 0));
            (inClip, seen) = (new Vector4[room], new Vector2[room]);
        }
        for (int vertex = 0; vertex < vertices; vertex++)
        {
            var clip = ToClip(atEye is null ? placed.At(vertex) : atEye[vertex], toClip);
            inClip[vertex] = clip;
            seen[vertex] = new Vector2(clip.X, clip.Y) / clip.W;
        }

        var (corners, full) = (placed.Mesh.Triangles, 0);
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            int sides;
            if (inClip[a].W + inClip[a].Z >= 0f && inClip[b].W + inClip[b].Z >= 0f && inClip[c].W + inClip[c].Z >= 0f)
                (onScreen[0], onScreen[1], onScreen[2], sides) = (seen[a], seen[b], seen[c], 3);
            else
            {
                sides = NearSide(inClip[a], inClip[b], inClip[c], polygon);
                if (sides < 3)
                    continue;
                for (int k = 0; k < sides; k++)
                    onScreen[k] = new Vector2(polygon[k].X, polygon[k].Y) / polygon[k].W;
            }
            var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (int k = 0; k < sides; k++)
                (low, high) = (Vector2.Min(low, onScreen[k]), Vector2.Max(high, onScreen[k]));

            // One beside the picture covers no cell's middle, and a row whose cells under it are all covered takes no more: the
            // cells that it can cover lie between its sides, give or take one for the rounding of where an edge crosses a row.
            if (low.X > 1f || high.X < -1f)
                continue;
            var under = CellsBetween(CellFrom(low.X) - 1, CellTo(high.X) + 1);
            for (int row = CellFrom(low.Y), last = CellTo(high.Y); row <= last; row++)
            {
                if ((rows[row] & under) == under)
                    continue;
                rows[row] |= Across(onScreen[..sides], MiddleOf(row));
                if (rows[row] == ulong.MaxValue && ++full == Cells)
                    return 1f;
            }
        }

        var count = 0;
        foreach (var row in rows)
            count += BitOperations.PopCount(row);
        return count / (float)(Cells * Cells);
    }

    /// <summary>The cells of a row whose middles lie in a convex polygon that spans the row's middle, at this height.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ulong Across(ReadOnlySpan<Vector2> polygon, float y)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        for (int i = polygon.Length - 1, next = 0; next < polygon.Length; i = next++)
        {
            var (from, to) = (polygon[i], polygon[next]);
            if ((from.Y <= y) == (to.Y <= y))
                continue;
            var x = from.X + (to.X - from.X) * ((y - from.Y) / (to.Y - from.Y));
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        return CellsBetween(CellFrom(left), CellTo(right));
    }

    /// <summary>The cells of a row from one to another, both included, of those that there are; none where the first lies past the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong CellsBetween(int first, int last)
    {
        (first, last) = (Math.Max(first, 0), Math.Min(last, Cells - 1));
        if (first > last)
            return 0ul;
        var upTo = last == Cells - 1 ? ulong.MaxValue : (1ul << (last + 1)) - 1ul;
        return upTo & ~((1ul << first) - 1ul);
    }

    /// <summary>
    /// The share of the picture that the rectangle round a box, relative to the eye, covers where the camera draws it: no less than the
    /// box fills. A box that reaches behind the near plane may fill all of it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float FillsAtMost(Bounds box, in Matrix4x4 toClip)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = ToClip(point, toClip);
            if (clip.W + clip.Z < 0f)
                return 1f;
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }
        var across = Vector2.Clamp(high, -Vector2.One, Vector2.One) - Vector2.Clamp(low, -Vector2.One, Vector2.One);
        return across.X * across.Y / 4f;
    }

    /// <summary>
    /// A triangle in clip space, cut where it goes through the near plane: what is left of it in front, at most four corners, or
    /// fewer than three where nothing is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int NearSide(Vector4 a, Vector4 b, Vector4 c, Span<Vector4> kept)
    {
        // Most lie wholly in front of it, and are kept as they are.
        if (a.W + a.Z >= 0f && b.W + b.Z >= 0f && c.W + c.Z >= 0f)
        {
            (kept[0], kept[1], kept[2]) = (a, b, c);
            return 3;
        }
        Span<Vector4> corners = [a, b, c];
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (fromHeight, toHeight) = (from.W + from.Z, to.W + to.Z);
            if (fromHeight >= 0f)
                kept[count++] = from;
            if ((fromHeight >= 0f) != (toHeight >= 0f))
                kept[count++] = Vector4.Lerp(from, to, fromHeight / (fromHeight - toHeight));
        }
        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 ToClip(Vector3 point, in Matrix4x4 toClip) => Vector4.Transform(new Vector4(point, 1f), toClip);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float MiddleOf(int cell) => (cell + 0.5f) * 2f / Cells - 1f;

    /// <summary>The first cell whose middle lies at or beyond this point of the picture, from -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CellFrom(float at) => (int)Math.Clamp(MathF.Ceiling((at + 1f) * Cells / 2f - 0.5f), 0f, Cells);

    /// <summary>The last cell whose middle lies at or before this point of the picture, from -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CellTo(float at) => (int)Math.Clamp(MathF.Floor((at + 1f) * Cells / 2f - 0.5f), -1f, Cells - 1);

    /// <summary>The point of a triangle nearest to the origin: within it, on one of its edges or at one of its corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
/// What a camera's last pictures drew see-through because it lay between the eye and the subject, or faint for its nearness. What hides
/// the subject is drawn at its see-through share, and fainter as it fills more of the picture, none of it once it fills all, since even a
/// faint pane over the whole picture tints it in one colour. A drawing that then stops hiding the subject while it still fills much of
/// the picture, as the top of something that the eye skims over does, stays faint rather than coming back at full colour as one flat
/// slab: it gets its colour back as it fills less, all of it once it fills no more than <see cref="FillsLittle"/>, or else as time goes,
/// all of it <see cref="HeldAtMost"/> after it last hid the subject. What it has got back it keeps, so that the grid in which
/// <see cref="NearEyeFade.Fills"/> counts makes no flicker. Each picture of the camera reads the last one's and writes its own, so a
/// picture built twice in a frame comes out the same.
/// <para>
/// However its share was reached, a drawing that fills more than <see cref="FillsSome"/> of the picture gets its colour back by
/// degrees from one frame to the next: all of it from none in no less than <see cref="ComesBackIn"/>, and never more than
/// <see cref="MostBackAtOnce"/> of it in one frame, however long that frame took. A camera that passes through the near fade's reach
/// within one slow frame, or a hold that ends as the drawing fills less, would else bring it back at once. A drawing that was left out
/// of the last frame's picture for fading to nothing comes back from none.
/// </para>
/// </summary>
public sealed class SightHolds
{
    /// <summary>The share of the picture that a drawing may fill at full colour right after it hid the subject.</summary>
    public const float FillsLittle = 0.1f;

    /// <summary>
    /// How long after it last hid the subject a drawing has all its colour back, however much of the picture it fills: the lining of a
    /// way that the eye rides through fills much of the picture all along.
    /// </summary>
    public const float HeldAtMost = 1f;

    /// <summary>The share of the picture above which a drawing that was faint gets its colour back by degrees.</summary>
    public const float FillsSome = 1f / 30f;

    /// <summary>The least time in which such a drawing gets all of its colour back from none.</summary>
    public const float ComesBackIn = 0.25f;

    /// <summary>The most of its colour that such a drawing gets back from one frame to the next.</summary>
    public const float MostBackAtOnce = 0.5f;

    Dictionary<Renderer, Hold> last = [], now = [];

    // The shares below full colour of the last frame's last picture, from which this frame's may rise, and of this frame's.
    Dictionary<Renderer, float> drawnBefore = [], drawnNow = [];
    int frame = -1;
    float frameAt, mostBack;

    internal bool HeldInTheLast(Renderer drawing) =>
        (last.Count > 0 && last.ContainsKey(drawing)) || (drawnBefore.Count > 0 && drawnBefore.ContainsKey(drawing));

    internal void Begin()
    {
        (last, now) = (now, last);
        now.Clear();
        if (Time.FrameCount != frame)
        {
            (drawnBefore, drawnNow) = (drawnNow, drawnBefore);
            mostBack = MathF.Min(MostBackAtOnce, (Time.UnscaledNow - frameAt) / ComesBackIn);
            (frame, frameAt) = (Time.FrameCount, Time.UnscaledNow);
        }
        drawnNow.Clear();
    }

    /// <summary>The share of its colour that a drawing keeps in this picture.</summary>
    /// <param name="hides">Whether one of its triangles lies between the eye and the subject.</param>
    /// <param name="nearest">How far its nearest triangle before the subject lies from the eye; infinity if none comes within reach.</param>
    /// <param name="placed">The drawing as drawn, relative to the eye, and <paramref name="toClip"/> the camera's view of it: how much
    /// of the picture it fills is asked only of a drawing that hides the subject, hid it in the last picture, comes within
    /// <see cref="NearEyeFade.FillReach"/> or gets its colour back, and only where its box may fill much of it.</param>
    /// <param name="atEye">The placement's vertices, where <see cref="NearEyeFade.Place"/> has just placed them; else null.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Share(Renderer drawing, bool hides, float nearest, in PlacedMesh placed, in Matrix4x4 toClip, float seeThrough,
        Vector3[]? atEye = null)
    {
        var share = Kept(drawing, hides, nearest, new Filling(placed, toClip, atEye), seeThrough, out var filled);
        if (drawnBefore.TryGetValue(drawing, out var before) && share > before + mostBack && filled.Over(FillsSome))
            share = before + mostBack;
        if (share < 1f)
            drawnNow[drawing] = share;
        return share;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Kept(Renderer drawing, bool hides, float nearest, Filling filling, float seeThrough, out Filling filled)
    {
        filled = filling;
        var share = NearEyeFade.Share(nearest);
        if (nearest < NearEyeFade.FillReach && filled.Over(NearEyeFade.FillsFreely))
            share = MathF.Min(share, NearEyeFade.ShareWhileFilling(nearest, filled.Share));
        if (hides)
        {
            now[drawing] = new Hold(0f, float.PositiveInfinity, Time.UnscaledNow);
            return MathF.Min(share, SeeThroughWhile(filled.Over(FillsLittle) ? filled.Share : 0f, seeThrough));
        }
        if (!last.TryGetValue(drawing, out var held))
            return share;
        var since = (Time.UnscaledNow - held.HidAt) / HeldAtMost;
        if (since >= 1f || !filled.Over(FillsLittle))
            return share;

        // Held faint at the most of the picture that it has filled since it hid the subject, and back to what it has got back since,
        // or by the time since then where that gives more.
        var (most, least) = (MathF.Max(held.Most, filled.Share), MathF.Min(held.Least, filled.Share));
        now[drawing] = held with { Most = most, Least = least };
        var back = MathF.Max((most - least) / (most - FillsLittle), since);
        return MathF.Min(share, Maths.Lerp(SeeThroughWhile(least, seeThrough), 1f, back));
    }

    /// <summary>
    /// The share of its colour that a drawing keeps while it hides the subject and fills this much of the picture: the see-through share
    /// while it fills little of it, and less as it fills more, none once it fills all of it, since a pane over the whole picture tints
    /// it all in one colour and shows nothing of where it stands.
    /// </summary>
    static float SeeThroughWhile(float filled, float seeThrough) => seeThrough * Maths.Clamp01((1f - filled) / (1f - FillsLittle));

    /// <summary>The most and the least of the picture that a held drawing has filled since it last hid the subject, and when that was.</summary>
    readonly record struct Hold(float Most, float Least, float HidAt);

    /// <summary>
    /// How much of the picture a drawing fills, counted once and only where its box shows that it may fill more than is asked.
    /// </summary>
    struct Filling(in PlacedMesh placed, in Matrix4x4 toClip, Vector3[]? atEye)
    {
        readonly PlacedMesh placed = placed;
        readonly Matrix4x4 toClip = toClip;
        readonly Vector3[]? atEye = atEye;
        float bound = float.NaN, counted = float.NaN;

        /// <summary>What it fills: asked only once <see cref="Over"/> has said that it may fill more than a share.</summary>
        public readonly float Share => counted;

        /// <summary>Whether it fills more than this share of the picture.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Over(float share)
        {
            if (float.IsNaN(bound))
                bound = NearEyeFade.FillsAtMost(placed.Box, toClip);
            if (bound <= share)
                return false;
            if (float.IsNaN(counted))
                counted = NearEyeFade.Fills(placed, toClip, atEye);
            return counted > share;
        }
    }
}
