using System.Runtime.CompilerServices;

namespace GubboRun.Engine;

/// <summary>The pyramid from the eye to the seen part of a camera's near plane, relative to the eye: what lies in it is clipped.</summary>
readonly struct NearPlane
{
    const int Corners = 4;

    readonly Walls walls;

    NearPlane(ReadOnlySpan<Vector3> corners)
    {
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        Reach = MathF.Max(MathF.Max(corners[0].Length(), corners[1].Length()), MathF.Max(corners[2].Length(), corners[3].Length()));

        // Each wall keeps inside what lies on the side of its normal; the sides pass through the eye.
        var normal = Vector3.Normalize(centre);
        walls[0] = new Vector4(-normal, Vector3.Dot(normal, centre));
        for (int i = 0; i < Corners; i++)
        {
            var side = Vector3.Normalize(Vector3.Cross(corners[i], corners[(i + 1) % Corners]));
            walls[i + 1] = new Vector4(Vector3.Dot(side, centre) < 0f ? -side : side, 0f);
        }
    }

    /// <summary>How far its farthest corner is from the eye.</summary>
    public float Reach { get; }

    /// <param name="toClip">The view, for positions relative to the eye, times the projection.</param>
    public static NearPlane? Of(in Matrix4x4 toClip)
    {
        if (!Matrix4x4.Invert(toClip, out var fromClip))
            return null;
        Span<Vector3> corners = stackalloc Vector3[Corners];
        ReadOnlySpan<Vector2> round = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        for (int i = 0; i < round.Length; i++)
        {
            var point = Vector4.Transform(new Vector4(round[i], -1f, 1f), fromClip);
            corners[i] = point.AsVector3() / point.W;
        }
        return new NearPlane(corners);
    }

    /// <summary>Whether any part of the triangle lies in the pyramid: what is left of it once each wall has cut it.</summary>
    public bool Holds(Vector3 a, Vector3 b, Vector3 c)
    {
        const int Most = 3 + Corners + 1;
        Span<Vector3> polygon = stackalloc Vector3[Most];
        Span<Vector3> cut = stackalloc Vector3[Most];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        int count = 3;
        foreach (var wall in walls)
        {
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % count]);
                var (fromHeight, toHeight) = (Height(wall, from), Height(wall, to));
                if (fromHeight >= 0f)
                    cut[kept++] = from;
                if ((fromHeight >= 0f) != (toHeight >= 0f))
                    cut[kept++] = Vector3.Lerp(from, to, fromHeight / (fromHeight - toHeight));
            }

            if (kept == 0)
                return false;
            cut[..kept].CopyTo(polygon);
            count = kept;
        }

        return true;
    }

    static float Height(Vector4 wall, Vector3 point) => Vector3.Dot(wall.AsVector3(), point) + wall.W;

    [InlineArray(Corners + 1)]
    struct Walls
    {
        Vector4 first;
    }
}
