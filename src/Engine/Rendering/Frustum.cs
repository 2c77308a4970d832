/*
 * Turns a world-to-clip matrix into six inward-facing planes, against which boxes are then tested;
 * a box outside near a corner may still pass.
 */
using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

/// <summary>The six planes around what a camera sees.</summary>
readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        for (int axis = 0; axis < 3; axis++)
        {
            // Inside, -w <= x <= w, so both sums are at least 0; only their sign counts, so
            // nothing is normalized.
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    public bool Touches(Vector3 centre, Vector3 extents)
    {
        foreach (var plane in planes)
        {
            // Extents are half sizes: the box is out only if even its corner farthest along the
            // normal is behind the plane.
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, centre) + plane.W + Vector3.Dot(Vector3.Abs(normal), extents) < 0f)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
