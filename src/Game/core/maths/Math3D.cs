/*
 * Computes normals and closest points on a line, and grows boxes in BoundsCalculator, whose six
 * public floats are its whole state. Min and Max only regroup those floats as vectors.
 * AddPointsFromBounds feeds transformed corners through AddPoint, and the centre and size are
 * meaningful once Finish has run.
 */
namespace GubboRun.Game;

/// <summary>Normals, closest points and bounds.</summary>
public static class Math3D
{
    /// <summary>Not normalised.</summary>
    public static Vector3 calcNormal(Vector3 U, Vector3 V) => Vector3.Cross(U, V);

    /// <summary>
    /// The length is twice the triangle's area, and swapping v2 and v3 flips the direction.
    /// </summary>
    public static Vector3 calcNormal(Vector3 v1, Vector3 v2, Vector3 v3) => calcNormal(v2 - v1, v3 - v1);

    /// <summary>
    /// The line has no ends, so the result can lie behind linePoint; lineDirection may have any
    /// non-zero length.
    /// </summary>
    public static Vector3 GetClosestPointOnLine(Vector3 linePoint, Vector3 lineDirection, Vector3 point)
    {
        var direction = lineDirection.Normalized;
        return linePoint + direction * Vector3.Dot(point - linePoint, direction);
    }

    /// <summary>An axis-aligned box grown point by point: reset, add, finish. Safe on worker threads.</summary>
    public struct BoundsCalculator
    {
        public float BoundsMinX;
        public float BoundsMaxX;
        public float BoundsMinY;
        public float BoundsMaxY;
        public float BoundsMinZ;
        public float BoundsMaxZ;

        Vector3 Min
        {
            readonly get => new(BoundsMinX, BoundsMinY, BoundsMinZ);
            set => (BoundsMinX, BoundsMinY, BoundsMinZ) = (value.X, value.Y, value.Z);
        }

        Vector3 Max
        {
            readonly get => new(BoundsMaxX, BoundsMaxY, BoundsMaxZ);
            set => (BoundsMaxX, BoundsMaxY, BoundsMaxZ) = (value.X, value.Y, value.Z);
        }

        public void ResetBounds()
        {
            // Inverted infinities let the first point replace both ends. A default struct holds
            // zeros instead, which would keep the origin inside the box.
            Min = new Vector3(float.PositiveInfinity);
            Max = new Vector3(float.NegativeInfinity);
        }

        public void AddPoint(Vector3 point)
        {
            Min = Vector3.Min(Min, point);
            Max = Vector3.Max(Max, point);
        }

        public void AddPointsFromBounds(Matrix4x4 matrix, Bounds bounds)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of corner pick the sides: 5 is binary 101 and gives (0.5, -0.5,
                // 0.5).
                var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f);
                var point = Vector4.Transform(bounds.Center + side * bounds.Size, matrix);
                // Dividing by W makes projective matrices work too; for an affine one W is 1.
                AddPoint(point.AsVector3() / point.W);
            }
        }

        /// <summary>Without any point the result is an empty box at the origin.</summary>
        public void Finish()
        {
            // Left infinite, the two ends would add up to a NaN centre.
            Min = ZeroIfInfinite(Min);
            Max = ZeroIfInfinite(Max);
        }

        public readonly Vector3 GetCenter() => (Min + Max) / 2f;

        public readonly Vector3 GetSize() => Max - Min;

        public readonly Bounds GetBounds() => new(GetCenter(), GetSize());

        static Vector3 ZeroIfInfinite(Vector3 v) => Vector3.ConditionalSelect(Vector3.IsInfinity(v), Vector3.Zero, v);
    }
}
