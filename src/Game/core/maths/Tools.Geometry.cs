/*
 * Converts angles, orders points around their centroid, and measures how much of the world a
 * camera, sprite or mesh covers. The camera methods work from plain numbers, except
 * cameraViewportSize_slow, which asks the camera itself. The ground-level ones assume a camera
 * pitched by camRotX degrees and facing along z, without yaw. The mesh methods each read one axis
 * of the box that WorldBounds builds anew on every call, so a caller needing several values pays
 * for all vertices each time.
 */
namespace GubboRun.Game;

public static partial class Tools
{
    public static double RadianToDegree(double angle) => angle * 180.0 / MathF.PI;

    public static double DegreeToRadian(double angle) => angle * MathF.PI / 180.0;

    /// <summary>The centroid on the ground plane.</summary>
    public static Vector3 findCentroid(List<Vector3> points) => new(points.Average(p => p.X), 0f, points.Average(p => p.Z));

    /// <summary>Sorts by bearing from the centroid; points less than a degree apart count as equal.</summary>
    public static void SortVerticiesCounterClockWise(ref List<Vector3> points)
    {
        // An empty list throws here, because Average has nothing to average.
        var centre = findCentroid(points);
        // The caller's variable receives a new list, while other references to the old one keep
        // the old order. The cast to int drops fractions of a degree, and the stable sort leaves
        // such ties in their input order.
        points = [.. points.Order(Comparer<Vector3>.Create((a, b) => (int)(Bearing(a - centre) - Bearing(b - centre))))];

        // Zero points along +z and 90 along +x; Repeat turns negative angles into the 0 to 360
        // range.
        static float Bearing(Vector3 v) => Maths.Repeat(MathF.Atan2(v.X, v.Z) * Maths.RadToDeg, 360f);
    }

    public static Vector3 getDirection(Transform source, Transform target) => getDirection(source.Position, target.Position);

    public static Vector3 getDirection(Vector3 source, Vector3 target) => (target - source).Normalized;

    /// <summary>On a hit, moves the position down to it.</summary>
    public static bool raycastDown(ref Vector3 pos, float rayLen, int layerMask)
    {
        if (!Physics.Raycast(pos, Vector3.Down, rayLen, out var hit, layerMask))
            return false;

        pos = hit.Point;
        return true;
    }

    /// <summary>The width and height of a perspective view at a distance.</summary>
    public static Vector2 cameraViewportSize(float fow, float aspect, float zOFfset) =>
        2f * zOFfset * Tan(fow / 2f) * new Vector2(aspect, 1f);

    public static Vector2 cameraViewportSize_slow(Camera camera, float zOFfset)
    {
        // Distances between the corner (0, 0) and its two neighbours give width and height
        // whatever way the camera is turned.
        var corner = camera.ViewportToWorldPoint(new Vector3(0f, 0f, zOFfset));
        return new Vector2(
            Vector3.Distance(corner, camera.ViewportToWorldPoint(new Vector3(1f, 0f, zOFfset))),
            Vector3.Distance(corner, camera.ViewportToWorldPoint(new Vector3(0f, 1f, zOFfset))));
    }

    /// <summary>Returns the centre of the view on the ground.</summary>
    public static Vector3 cameraViewportSizeAtGroundLevelOrtho(
        Vector3 camPos, float groundY, float orthoSize, float camAspect, float camRotX, out float height, out float width)
    {
        width = 2f * orthoSize * camAspect;
        height = 2f * orthoSize * MathF.Cos((90f - camRotX) * Maths.DegToRad);
        // A camera looking straight down (90) has its centre right below it; at 45 degrees and 10
        // units up, the centre lies 10 units ahead.
        return new Vector3(camPos.X, groundY, (camPos.Y - groundY) * Tan(90f - camRotX) + camPos.Z);
    }

    /// <summary>Returns the centre of the view on the ground.</summary>
    public static Vector3 cameraViewportSizeAtGroundLevel(
        Vector3 camPos, float groundY, float camFoW, float camAspect, float camRotX, out float height, out float widthFar, out float widthNear)
    {
        var altitude = camPos.Y - groundY;
        var near = altitude * Tan(90f - camRotX - camFoW / 2f);
        // The upper edge of the view must stay below the horizon, so camRotX has to exceed camFoW
        // / 2. With altitude 10, pitch 60 and a 30 degree view, near is about 2.7 and far is 10.
        var far = altitude * Tan(90f - camRotX + camFoW / 2f);
        // Sine, not tangent, because it is multiplied by the length of the slanted edge ray; the
        // depth along the view axis is that length times the cosine of the half angle.
        var spread = MathF.Sin(camFoW / 2f * Maths.DegToRad) * camAspect * 2f;
        height = far - near;
        widthFar = float.Hypot(altitude, far) * spread;
        widthNear = float.Hypot(altitude, near) * spread;
        // This is the midpoint between the near and far edges, not the point where the view axis
        // meets the ground.
        return camPos + new Vector3(0f, -altitude, near + height / 2f);
    }

    public static Vector2 spriteViewportSize(Vector3 size, Vector3 lossyScale, Vector2 viewportSize) =>
        (size * lossyScale).AsVector2() / viewportSize;

    public static float GetWorldSpaceSizeX(Mesh mesh, Transform meshTransform) => WorldBounds(mesh, meshTransform).GetSize().X;

    public static float GetWorldSpaceSizeZ(Mesh mesh, Transform meshTransform) => WorldBounds(mesh, meshTransform).GetSize().Z;

    /// <summary>The least and the greatest x.</summary>
    public static Vector2 GetWorldBoundsX(Mesh mesh, Transform meshTransform)
    {
        var bounds = WorldBounds(mesh, meshTransform);
        return new Vector2(bounds.BoundsMinX, bounds.BoundsMaxX);
    }

    /// <summary>The least and the greatest z.</summary>
    public static Vector2 GetWorldBoundsZ(Mesh mesh, Transform meshTransform)
    {
        var bounds = WorldBounds(mesh, meshTransform);
        return new Vector2(bounds.BoundsMinZ, bounds.BoundsMaxZ);
    }

    static float Tan(float degrees) => MathF.Tan(degrees * Maths.DegToRad);

    static Math3D.BoundsCalculator WorldBounds(Mesh mesh, Transform meshTransform)
    {
        var bounds = default(Math3D.BoundsCalculator);
        // Must come before the first point, as the default struct already contains the origin. A
        // mesh without vertices ends up with all zeros through Finish.
        bounds.ResetBounds();
        foreach (var vertex in mesh.Vertices)
            bounds.AddPoint(meshTransform.TransformPoint(vertex));

        bounds.Finish();
        return bounds;
    }
}
