/*
 * Tests the physics queries: sweeps of spheres, capsules and boxes, and ray and line casts. The
 * random test checks sweeps against distance functions that RandomCollider returns with its
 * colliders, while the others use small scenes with known answers. Queries write into the shared
 * hits buffer and return a count, so only that many entries at its front belong to the latest
 * query.
 */
namespace GubboRun.Engine.Tests;

public class PhysicsTests : EngineTest
{
    readonly Hit[] hits = new Hit[8];

    /// <summary>The reference creeps along the sweep and measures the gap to a dense cloud of points on the query.</summary>
    [Fact]
    public void SweepsAgreeWithASlowReferenceOnRandomShapes()
    {
        // Slack allows for the cloud's spacing: a gap measured from sample points can come out
        // larger than the true one, never smaller.
        const float Length = 8f, Slack = 0.08f;
        var random = new Random(7);
        // Counts misses, sweeps that start in the collider, and hits along the way, in that order.
        var outcomes = new int[3];
        for (var trial = 0; trial < 400; trial++)
        {
            var (collider, gapTo) = RandomCollider(random);
            var start = RandomVector(random, -3f, 3f);
            // Aiming at a random point near the origin, where the collider sits, makes enough of
            // the sweeps hit.
            var direction = (RandomVector(random, -2f, 2f) - start).Normalized;
            var (half, radius) = (RandomVector(random, 0.1f, 0.6f), Between(random, 0.2f, 0.8f));
            // Each query is a set of points thickened by a margin: a centre or a segment with the
            // radius, or a box filled with points and no margin.
            var (count, cloud, margin) = (trial % 3) switch
            {
                0 => (Physics.SweepSphere(start, radius, direction, Length, hits), new[] { Vector3.Zero }, radius),
                1 => (Physics.SweepCapsule(start - half, start + half, radius, direction, Length, hits), Steps(40).Select(t => half * t).ToArray(), radius),
                _ => (Physics.SweepBox(start, half, direction, Length, hits), BoxCloud(half), 0f),
            };
            float GapAt(float way) => cloud.Min(point => gapTo(start + direction * way + point)) - margin;

            // A miss claims that the whole length is clear. A hit at distance 0 claims nothing,
            // and the loop below does not run.
            var clearUpTo = count == 0 ? Length : hits[0].Distance;
            for (var way = 0f; way < clearUpTo; way += 0.05f)
                Assert.True(GapAt(way) > -1e-3f, $"trial {trial} passed through at {way}");
            if (count == 1)
                Assert.True(GapAt(clearUpTo) < Slack, $"trial {trial} stopped in the air");
            // The surface checks are for hits along the way; a sweep that starts in the collider
            // need not have its point on the surface.
            if (count == 1 && clearUpTo > 0f)
            {
                Assert.Equal(0f, gapTo(hits[0].Point), 1e-3f);
                // Stepping 0.1 along a correct outward normal must widen the gap by about 0.1.
                Assert.Equal(0.1f, gapTo(hits[0].Point + hits[0].Normal * 0.1f), Slack / 2f);
            }
            outcomes[count == 0 ? 0 : clearUpTo == 0f ? 1 : 2]++;
            // The collider must go before the next trial, whose reference knows only its own.
            collider.SceneObject.DestroyNow();
        }
        // Guards the test itself: a random mix that hardly ever hit, or hardly ever missed, would
        // prove little.
        Assert.All(outcomes, times => Assert.True(times > 15));
    }

    [Fact]
    public void HeadOnAndSideHitsStayExactFarDownARoadThatHasTurned()
    {
        var road = new SceneObject("road");
        road.Transform.Position = new(0, 0, 50_000);
        var block = road.AddChild("block");
        block.Transform.LocalEulerAngles = new(0, 90, 0);
        block.Add<BoxCollider>(box => (box.Center, box.Size) = (new(2.5f, 1.25f, 40f), new(2.25f, 2.5f, 12f)));
        // Queries once before the road turns, so that a pose kept from this moment would spoil the
        // results below.
        Physics.SweepSphere(Vector3.Zero, 1f, Vector3.Up, 1f, hits);
        // Cancels the block's own quarter turn, leaving it square to the axes: X 1.375 to 3.625, Y
        // 0 to 2.5, Z 50,034 to 50,046.
        road.Transform.Rotate(0, -90, 0);

        // The lower sphere meets the front face head-on; the upper one, its centre 0.4 above the
        // top, meets the edge.
        foreach (var height in new[] { 0.85f, 2.9f })
        {
            Assert.Equal(1, Physics.SweepSphere(new(2.3f, height, 50_030), 0.75f, Vector3.Forward, 10f, hits));
            // Floats near 50,000 lie about 0.004 apart, so this tolerance fails if rounding in Z
            // leaks into X.
            Assert.Equal(2.3f, hits[0].Point.X, 0.00005f);
        }
        // Moving aslant, the capsule meets the side face when its axis reaches X 1.375 - 0.4 =
        // 0.975, well within the block's length.
        Assert.Equal(1, Physics.SweepCapsule(new(0, 0.5f, 50_036), new(0, 0.5f, 50_036.7f), 0.4f, new(1, 0, 2), 5f, hits));
        Assert.Equal(Vector3.Left, hits[0].Normal);
    }

    [Fact]
    public void SweepsReportWhatTheyStartInButRaysAndMereTouchesDoNot()
    {
        var box = new SceneObject().Add<BoxCollider>(box => box.Size = new Vector3(2f));
        Assert.Equal(1, Physics.SweepSphere(new(0.5f, 0, 0), 0.2f, Vector3.Forward, 0f, hits));
        Assert.Equal(new Hit(box, Vector3.Zero, Vector3.Back, 0f), hits[0]);
        // The sphere's lowest point is at 1.5 - 0.5 = 1, level with the top of the box, so it
        // slides along without a hit.
        Assert.Equal(0, Physics.SweepSphere(new(0, 1.5f, 0), 0.5f, Vector3.Forward, 3f, hits));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, 10f, out _));
        Assert.True(Physics.Linecast(new(0, 5, 0), Vector3.Zero, out var hit));
        Assert.Equal(new Hit(box, Vector3.Up, Vector3.Up, 4f), hit);
    }

    [Fact]
    public void ChangesCountAtOnceAndAFullBufferKeepsTheNearest()
    {
        // Sphere i stands at Z 2000 - 100 * i, so the last one made is the nearest, at 100.
        var spheres = Enumerable.Range(0, 20).Select(i => new SceneObject().Add<SphereCollider>(sphere => sphere.Center = new(0, 0, 2000 - i * 100))).ToArray();
        // The two-entry span is smaller than the number of spheres in line, which forces the query
        // to choose.
        Collider[] NearestTwo() => [.. hits.Take(Physics.RaycastAll(Vector3.Zero, Vector3.Forward, float.PositiveInfinity, hits.AsSpan(0, 2), mask: 1)).Select(hit => hit.Collider)];
        Assert.Equal([spheres[19], spheres[18]], NearestTwo());
        spheres[19].Enabled = false;
        spheres[18].DestroyNow();
        spheres[17].SceneObject.Layer = 3;
        // Moves the farthest sphere from 2000 to 10, in front of the rest. With 17, 18 and 19 out,
        // number 16 at 400 comes second, and no host step runs in between.
        spheres[0].Transform.Position = new(0, 0, -1990);
        Assert.Equal([spheres[0], spheres[16]], NearestTwo());
    }

    static float Between(Random random, float min, float max) => min + random.NextSingle() * (max - min);

    static Vector3 RandomVector(Random random, float min, float max) => new(Between(random, min, max), Between(random, min, max), Between(random, min, max));

    /// <summary>
    /// Gives count + 1 even steps from -1 to 1, both ends included; 40 makes them 0.05 apart.
    /// </summary>
    static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => 2f * i / count - 1f);

    static Vector3[] BoxCloud(Vector3 half) => [.. from x in Steps(12) from y in Steps(12) from z in Steps(12) select half * new Vector3(x, y, z)];

    /// <summary>A turned and mirrored collider, with its signed distance function.</summary>
    static (Collider Collider, Func<Vector3, float> GapTo) RandomCollider(Random random)
    {
        var owner = new SceneObject();
        // The scale of 2 is why sizes and radii are halved below: a box of size half ends up
        // reaching half to each side of its centre.
        var (turn, half, radius) = (Quaternion.Euler(RandomVector(random, 0f, 360f)), RandomVector(random, 0.3f, 1.5f), Between(random, 0.3f, 1f));
        (owner.Transform.Rotation, owner.Transform.LocalScale) = (turn, new Vector3(-2, 2, 2));
        // The shapes are symmetric about their local planes, so folding a point into the positive
        // octant loses nothing and cancels the mirroring.
        Vector3 Local(Vector3 point) => Vector3.Abs(Quaternion.Conjugate(turn) * point);
        // Signed distance to a box, from how far the point lies beyond it on each axis: (3, 4, -1)
        // gives 5 outside, (-1, -2, -3) gives -1 inside.
        static float Outside(Vector3 beyond) => Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0f);
        // The capsule's gap is that to a box with no width or depth, its middle segment, less the
        // radius. Its height doubles to 2 * half.Y + 2 * radius, which leaves half.Y each way for
        // the segment.
        return random.Next(3) switch
        {
            0 => (owner.Add<BoxCollider>(box => box.Size = half), point => Outside(Local(point) - half)),
            1 => (owner.Add<SphereCollider>(sphere => sphere.Radius = radius / 2f), point => point.Length() - radius),
            _ => (owner.Add<CapsuleCollider>(capsule => (capsule.Radius, capsule.Height) = (radius / 2f, half.Y + radius)),
                point => Outside(Local(point) - Vector3.Up * half.Y) - radius),
        };
    }
}
