/*
 * Computes points on Bezier curves as weighted sums of their control points. GetPoint for a pair
 * of path points picks the formula that its handles call for, and the polyline in the other half
 * of the class is built from it. The overload for a list of points works for other degrees through
 * binomial coefficients.
 */
namespace Bezier;

public partial class BezierCurveData
{
    /// <summary>The piece between two points is cubic, quadratic or straight, by how many handles face it.</summary>
    public static Vector3 GetPoint(BezierPointData p1, BezierPointData p2, float t)
    {
        // Handles are offsets from their point, so a zero handle means that there is none on that
        // side.
        var outgoing = p1.position + p1.handle2;
        var incoming = p2.position + p2.handle1;
        return (p1.handle2 != Vector3.Zero, p2.handle1 != Vector3.Zero) switch
        {
            (true, true) => GetCubicCurvePoint(p1.position, outgoing, incoming, p2.position, t),
            (true, false) => GetQuadraticCurvePoint(p1.position, outgoing, p2.position, t),
            (false, true) => GetQuadraticCurvePoint(p1.position, incoming, p2.position, t),
            _ => GetLinearPoint(p1.position, p2.position, t),
        };
    }

    public static Vector3 GetCubicCurvePoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        // Outside 0 to 1 the curve stays at its ends, while GetLinearPoint runs on past them. Half
        // way, the four weights are 1/8, 3/8, 3/8 and 1/8.
        t = Maths.Clamp01(t);
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    public static Vector3 GetQuadraticCurvePoint(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        t = Maths.Clamp01(t);
        var u = 1f - t;
        return u * u * a + 2f * u * t * b + t * t * c;
    }

    public static Vector3 GetLinearPoint(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>The Bezier curve of any degree. Exact for up to 13 points, after which the factorials overflow.</summary>
    public static Vector3 GetPoint(float t, params Vector3[] points)
    {
        t = Maths.Clamp01(t);
        var degree = points.Length - 1;
        var sum = Vector3.Zero;
        for (var k = 0; k <= degree; k++)
            sum += BinomialCoefficient(k, degree) * MathF.Pow(t, k) * MathF.Pow(1f - t, degree - k) * points[k];
        return sum;
    }

    /// <summary>
    /// For i = 2 and n = 4: 24 / (2 * 2) = 6.
    /// </summary>
    public static int BinomialCoefficient(int i, int n) => Factoral(n) / (Factoral(i) * Factoral(n - i));

    public static int Factoral(int i) => i <= 1 ? 1 : i * Factoral(i - 1);
}
