namespace GubboRun.Engine;

/// <summary>Whether a drawing lies between the eye and what the camera keeps in sight, judged by its own triangles as they are drawn.</summary>
static class LineOfSight
{
    /// <summary>
    /// Whether one of the mesh's triangles, turned, placed and bent as the vertex shader draws them, crosses a line from the eye to one
    /// of these ends, both relative to the eye. A triangle through an end itself, such as the top that the subject stands on, does not.
    /// </summary>
    public static bool Crosses(in PlacedMesh placed, ReadOnlySpan<Vector3> ends)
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
}
