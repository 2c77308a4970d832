/*
 * Answers sweeps, rays and overlap tests by building a Shape and passing it to Cast or Overlap.
 * Both take candidates from BroadPhase.Near, which also brings moved colliders up to date, and let
 * Contact.Find decide on each one. Cast sorts its hits through Insert, while Overlap has no
 * distances to sort by. The caller owns the buffers, and entries past the returned count are left
 * as they were.
 */
namespace GubboRun.Engine;

/// <summary>
/// Queries against the enabled colliders. Each fills a buffer, nearest first, and returns the count; a full buffer keeps the nearest.
/// Sweeps report what they start in; rays and line casts ignore it.
/// </summary>
public static class Physics
{
    const float LongestQuery = 1e5f;

    public static int SweepSphere(Vector3 center, float radius, Vector3 direction, float distance, Span<Hit> hits, int mask = Layers.All) =>
        Cast(Shape.Sphere(center, radius), direction, distance, hits, mask, reportOverlaps: true);

    /// <summary>The two points are the centres of the capsule's end spheres.</summary>
    public static int SweepCapsule(Vector3 end1, Vector3 end2, float radius, Vector3 direction, float distance, Span<Hit> hits, int mask = Layers.All) =>
        Cast(Capsule(end1, end2, radius), direction, distance, hits, mask, reportOverlaps: true);

    /// <summary>The box is aligned with the world.</summary>
    public static int SweepBox(Vector3 center, Vector3 halfSize, Vector3 direction, float distance, Span<Hit> hits, int mask = Layers.All) =>
        Cast(Box(center, halfSize), direction, distance, hits, mask, reportOverlaps: true);

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, int mask = Layers.All) =>
        Overlap(Shape.Sphere(center, radius), found, mask);

    public static int OverlapCapsule(Vector3 end1, Vector3 end2, float radius, Span<Collider> found, int mask = Layers.All) =>
        Overlap(Capsule(end1, end2, radius), found, mask);

    public static int OverlapBox(Vector3 center, Vector3 halfSize, Span<Collider> found, int mask = Layers.All) =>
        Overlap(Box(center, halfSize), found, mask);

    /// <summary>
    /// A ray is a sphere of radius 0, so it shares the sweep's path.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float distance, Span<Hit> hits, int mask = Layers.All) =>
        Cast(Shape.Sphere(origin, 0f), direction, distance, hits, mask, reportOverlaps: false);

    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, out Hit hit, int mask = Layers.All)
    {
        hit = default;
        // A buffer of one, laid over the out parameter, makes Insert keep just the nearest hit.
        return RaycastAll(origin, direction, distance, new Span<Hit>(ref hit), mask) > 0;
    }

    public static bool Raycast(Ray ray, float distance, out Hit hit, int mask = Layers.All) => Raycast(ray.Origin, ray.Direction, distance, out hit, mask);

    /// <summary>
    /// The direction's length does not matter, as Cast normalises it. Equal ends give no direction
    /// and so no hit.
    /// </summary>
    public static bool Linecast(Vector3 from, Vector3 to, out Hit hit, int mask = Layers.All) =>
        Raycast(from, to - from, Vector3.Distance(from, to), out hit, mask);

    static Shape Capsule(Vector3 end1, Vector3 end2, float radius) => Shape.Capsule((end1 + end2) / 2f, (end2 - end1) / 2f, radius);

    static Shape Box(Vector3 center, Vector3 halfSize) => Shape.Box(center, Vector3.Abs(halfSize), Quaternion.Identity);

    static int Cast(in Shape shape, Vector3 direction, float distance, Span<Hit> hits, int mask, bool reportOverlaps)
    {
        direction = direction.Normalized;
        // Without a direction the sweep stays in place and can report only overlaps, whose normal
        // is then zero.
        distance = direction == Vector3.Zero ? 0f : Maths.Clamp(distance, 0f, LongestQuery);
        var end = shape.Center + direction * distance;
        var count = 0;
        // The box spans the start and the end of the path, grown by the shape's extents, so that
        // nothing along the way is left out.
        foreach (var collider in BroadPhase.Near(Vector3.Min(shape.Center, end) - shape.Extents, Vector3.Max(shape.Center, end) + shape.Extents, mask))
        {
            var contact = Contact.Find(shape, direction, distance, collider.Shape);
            if (contact.Meeting == Meeting.Touch)
                Insert(hits, ref count, new Hit(collider, contact.Point, contact.Normal, contact.Distance));
            else if (contact.Meeting == Meeting.Overlap && reportOverlaps)
                Insert(hits, ref count, new Hit(collider, Vector3.Zero, -direction, 0f));
        }
        return count;
    }

    static int Overlap(in Shape shape, Span<Collider> found, int mask)
    {
        var count = 0;
        foreach (var collider in BroadPhase.Near(shape.Center - shape.Extents, shape.Center + shape.Extents, mask))
        {
            // Zero motion reduces the test to the starting position, where shapes that merely
            // touch do not count. Colliders are kept in the order Near yields them, and those
            // beyond the buffer's length are dropped.
            if (count < found.Length && Contact.Find(shape, Vector3.Zero, 0f, collider.Shape).Meeting == Meeting.Overlap)
                found[count++] = collider;
        }
        return count;
    }

    static void Insert(Span<Hit> hits, ref int count, Hit hit)
    {
        var place = count;
        while (place > 0 && IsBefore(hit, hits[place - 1]))
            place--;
        // Reached when the buffer is full of hits that come before this one, or has no room at
        // all.
        if (place == hits.Length)
            return;
        count = Math.Min(count + 1, hits.Length);
        // Moves later hits up one place, and in a full buffer the last falls off: distances 1, 4,
        // 6 with a new 2 become 1, 2, 4.
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
    }

    /// <summary>
    /// Near's order depends on when colliders were last filed, so equal distances are settled by
    /// the serial: the one enabled earlier comes first.
    /// </summary>
    static bool IsBefore(in Hit a, in Hit b) => a.Distance == b.Distance ? a.Collider.Entry.Serial < b.Collider.Entry.Serial : a.Distance < b.Distance;
}
