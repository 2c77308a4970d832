namespace GubboRun.Engine;

/// <summary>Whether a drawing lies between the eye and what the camera keeps in sight, judged by its own triangles as they are drawn.</summary>
public static class LineOfSight
{
    /// <summary>
    /// Whether one of the mesh's triangles, turned, placed and bent as the vertex shader draws them, crosses a line from the eye to one
    /// of these ends, both relative to the eye. A triangle through an end itself, such as the top that the subject stands on, does not.
    /// </summary>
    internal static bool Crosses(in PlacedMesh placed, ReadOnlySpan<Vector3> ends)
    {
        var corners = placed.Mesh.Triangles;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            foreach (var end in ends)
            {
                if (RayTriangle.Along(end, a, b, c) is > 0f and < 1f)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// How far along the line from the eye to this end, relative to the eye, the line first meets one of the mesh's triangles as
    /// drawn, in lengths of the line; null if it meets none on the way.
    /// </summary>
    public static float? FirstMet(in PlacedMesh placed, Vector3 end)
    {
        float? first = null;
        var corners = placed.Mesh.Triangles;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            if (RayTriangle.Along(end, placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])) is > 0f and <= 1f and var along
                && !(along >= first))
                first = along;
        }
        return first;
    }
}
