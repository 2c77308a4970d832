namespace GubboRun.Engine;

/// <summary>Where a ray from the origin meets a triangle: the picture's checks ask it of meshes placed relative to the eye.</summary>
public static class RayTriangle
{
    /// <summary>How far along the ray, in lengths of its direction, it meets the triangle, or null if it passes by or runs along it.</summary>
    public static float? Along(Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f)
            return null;
        var toOrigin = -a;
        float u = Vector3.Dot(toOrigin, p) / det;
        var q = Vector3.Cross(toOrigin, ab);
        float v = Vector3.Dot(direction, q) / det;
        return u >= 0f && v >= 0f && u + v <= 1f ? Vector3.Dot(ac, q) / det : null;
    }
}
