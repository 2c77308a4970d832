/*
 * Turns points about the origin, measures angles and distances, and tests segments and triangles
 * in a plane, holding no state. The methods rotated and rotatedf pass their own by-value copies to
 * the in-place rotate and rotatef, so the caller's numbers stay as they were.
 * PointDistanceFromAngledLine reduces an angle to a direction for PointDistanceFromLine, and
 * PointInsideTriangle rests on the sign of Cross.
 */
namespace GubboRun.Game;

/// <summary>Rotations, segments and triangles in a plane. Angles are radians, counter-clockwise, unless stated.</summary>
public static class Math2D
{
    public static void rotate(ref double x, ref double y, double a)
    {
        // The tuple assignment below reads the old x and y for both results before storing either;
        // (1, 0) turned by a quarter circle gives (0, 1).
        var (sin, cos) = Math.SinCos(a);
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
    }

    public static void rotatef(ref float x, ref float y, float a)
    {
        var (sin, cos) = MathF.SinCos(a);
        (x, y) = (x * cos - y * sin, x * sin + y * cos);
    }

    public static Vector3 rotated(double x, double y, double a)
    {
        rotate(ref x, ref y, a);
        return new Vector3((float)x, (float)y, 0f);
    }

    public static Vector3 rotatedf(float x, float y, float a)
    {
        rotatef(ref x, ref y, a);
        return new Vector3(x, y, 0f);
    }

    /// <summary>The angle at <paramref name="reference"/>, in degrees.</summary>
    public static float angleBetweenPoints(Vector2 reference, Vector2 p1, Vector2 p2)
    {
        var (first, second) = (p1 - reference, p2 - reference);
        var cos = Vector2.Dot(first, second) / (first.Length() * second.Length());
        // Rounding can push the cosine of aligned points just past 1, where Acos would give NaN.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Maths.RadToDeg;
    }

    public static bool isBetween(float x0, float x, float x1) => x0 <= x && x <= x1;

    /// <summary>A positive <paramref name="edge"/> rejects crossings within that share of either segment's ends.</summary>
    public static bool findIntersection_LineSegments(
        float x0, float y0, float x1, float y1, float a0, float b0, float a1, float b1, out Vector2 P, float edge)
    {
        P = default;
        // Cross product of the two directions: zero means parallel, so overlapping segments on one
        // line also count as not crossing.
        var den = (x0 - x1) * (b0 - b1) - (y0 - y1) * (a0 - a1);
        if (den == 0f)
            return false;

        // Both shares run from 1 at a segment's start to 0 at its end, hence the 1 - t and 1 - u
        // below. For (0,0)-(2,0) and (1.5,-1)-(1.5,1), den is 4, t 0.25, u 0.5 and P (1.5, 0).
        var t = ((b1 - b0) * x1 + (b0 - y1) * a1 + (y1 - b1) * a0) / den;
        var u = ((a1 - x1) * y0 + (x0 - a1) * y1 + (x1 - x0) * b1) / den;
        if (!isBetween(edge, t, 1f - edge) || !isBetween(edge, u, 1f - edge))
            return false;

        P = new Vector2((x1 - x0) * (1f - t) + x0, (b1 - b0) * (1f - u) + b0);
        return true;
    }

    /// <summary>The triangle must be counter-clockwise; a positive <paramref name="minInside"/> shrinks it.</summary>
    public static bool PointInsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P, float minInside) =>
        Cross(C - B, P - B) >= minInside && Cross(A - C, P - C) >= minInside && Cross(B - A, P - A) >= minInside;

    /// <summary>
    /// The line passes through the origin with direction (lineSlopeY, lineSlopeX), so the pair (0,
    /// 1) is the x axis.
    /// </summary>
    public static float PointDistanceFromLine(float lineSlopeX, float lineSlopeY, float pointX, float pointY) =>
        MathF.Abs(lineSlopeX * pointX - lineSlopeY * pointY) / float.Hypot(lineSlopeX, lineSlopeY);

    public static float PointDistanceFromAngledLine(float lineAngleRadians, float pointX, float pointY) =>
        PointDistanceFromLine(MathF.Sin(lineAngleRadians), MathF.Cos(lineAngleRadians), pointX, pointY);

    /// <summary>
    /// Positive when b lies counter-clockwise of a. The value is edge length times distance, so
    /// minInside 2 on an edge of length 4 demands a distance of 0.5.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
