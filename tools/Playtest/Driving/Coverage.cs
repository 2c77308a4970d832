namespace GubboRun.Playtest;

/// <summary>
/// Counts, for the watches, how much of a camera's picture a drawing covers where the camera draws it: on a grid of its own, finer than
/// the game's, a cell counts where its middle lies in one of the drawing's triangles, cut where they pass the near plane.
/// </summary>
public sealed class Coverage
{
    /// <summary>Cells across and up the picture.</summary>
    const int Cells = 96;

    readonly bool[] cells = new bool[Cells * Cells];

    /// <summary>The share of the picture that the drawing's triangles cover.</summary>
    /// <param name="toClip">The view, for positions relative to the eye, times the projection.</param>
    public float Of(in PlacedMesh placed, in Matrix4x4 toClip)
    {
        Array.Clear(cells);
        Span<Vector4> corners = stackalloc Vector4[3];
        Span<Vector2> polygon = stackalloc Vector2[4];
        var triangles = placed.Mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
                corners[k] = Vector4.Transform(new Vector4(placed.At(triangles[i + k]), 1f), toClip);
            var sides = 0;
            for (var k = 0; k < 3; k++)
            {
                var (from, to) = (corners[k], corners[(k + 1) % 3]);
                var (fromIn, toIn) = (from.Z + from.W, to.Z + to.W);
                if (fromIn >= 0f)
                    polygon[sides++] = new Vector2(from.X, from.Y) / from.W;
                if ((fromIn >= 0f) != (toIn >= 0f))
                {
                    var cut = Vector4.Lerp(from, to, fromIn / (fromIn - toIn));
                    polygon[sides++] = new Vector2(cut.X, cut.Y) / cut.W;
                }
            }
            if (sides >= 3)
                Mark(polygon[..sides]);
        }
        return cells.Count(static cell => cell) / (float)cells.Length;
    }

    /// <summary>
    /// The share of the picture that the rectangle round a box, relative to the eye, covers: no less than what the box holds covers.
    /// All of it where the box reaches behind the near plane.
    /// </summary>
    public static float Bound(Bounds box, in Matrix4x4 toClip)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
            if (clip.Z < -clip.W)
                return 1f;
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }
        var across = Vector2.Max(Vector2.Clamp(high, -Vector2.One, Vector2.One) - Vector2.Clamp(low, -Vector2.One, Vector2.One), Vector2.Zero);
        return across.X * across.Y / 4f;
    }

    /// <summary>The view and projection of a pass's camera, for positions relative to its eye.</summary>
    public static Matrix4x4 ToClip(in DrawPass pass) =>
        Matrix4x4.CreateTranslation(pass.Eye) * pass.Camera!.WorldToCamera * pass.Camera.Projection;

    /// <summary>Marks the cells whose middles lie within a convex polygon on the screen, from -1 to 1 each way.</summary>
    void Mark(ReadOnlySpan<Vector2> polygon)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in polygon)
            (low, high) = (MathF.Min(low, corner.Y), MathF.Max(high, corner.Y));
        for (var row = Math.Max(0, CellOf(low)); row <= Math.Min(Cells - 1, CellOf(high)); row++)
        {
            var y = MiddleOf(row);
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            for (var k = 0; k < polygon.Length; k++)
            {
                var (from, to) = (polygon[k], polygon[(k + 1) % polygon.Length]);
                if ((from.Y <= y) == (to.Y <= y))
                    continue;
                var x = from.X + (to.X - from.X) * ((y - from.Y) / (to.Y - from.Y));
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
            if (left > right)
                continue;
            for (var column = Math.Max(0, CellOf(left)); column <= Math.Min(Cells - 1, CellOf(right)); column++)
            {
                var x = MiddleOf(column);
                if (x >= left && x <= right)
                    cells[row * Cells + column] = true;
            }
        }
    }

    static int CellOf(float at) => (int)Math.Clamp(MathF.Floor((at + 1f) * Cells / 2f), -1f, Cells);

    static float MiddleOf(int cell) => (cell + 0.5f) * 2f / Cells - 1f;
}

/// <summary>
/// The scene's mesh drawings, each found by what the draw list holds of it: its mesh and where it is placed in the world, to a
/// millimetre. A watch so follows one drawing from frame to frame, also as it moves.
/// </summary>
public static class SceneDrawings
{
    public static Dictionary<(Mesh, Vector3), MeshRenderer> Find()
    {
        var drawings = new Dictionary<(Mesh, Vector3), MeshRenderer>();
        foreach (var drawing in SceneObject.FindComponents<MeshRenderer>())
        {
            if (drawing is { IsActiveAndEnabled: true, Mesh: { } mesh, Material: not null })
                drawings.TryAdd((mesh, Rounded(drawing.Transform.LocalToWorld.Translation)), drawing);
        }
        return drawings;
    }

    /// <summary>What the draw list holds of a drawing that it draws so for the eye.</summary>
    public static (Mesh, Vector3) Key(Mesh mesh, in DrawInstance instance, Vector3 eye) =>
        (mesh, Rounded(eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W)));

    static Vector3 Rounded(Vector3 at) => new(MathF.Round(at.X, 3), MathF.Round(at.Y, 3), MathF.Round(at.Z, 3));
}
