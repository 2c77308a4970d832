namespace GubboRun.Game;

// Marks for development views. The game draws none of them.

/// <summary>Marks the bounds of its object's renderer.</summary>
public class MeshBoundsGizmo : Component
{
    Renderer? renderer;

    public Bounds WireBox => (renderer ??= Get<Renderer>())?.Bounds ?? default;
}

/// <summary>Marks a place with a mesh.</summary>
public class MeshGizmo : Component
{
    public Color drawColor;
    public Mesh? mesh;
}

/// <summary>Marks a radius.</summary>
public class CircleGizmo : Component
{
    public Color drawColor;
    public float radius;
}

/// <summary>Shows the normals, tangents and triangles of a mesh.</summary>
public class MeshNormalGizmo : Component
{
    public float lineLength = 0.01f;
    public float moveTowardsCenter = 0.01f;
    public bool drawTriangles = true;
    public bool normalizeNormals = true;
    public bool singleTriangleMesh = true;
    public int triangleIndex = -1;
    public Vector2 uvOffset = new(0f, -10f);
    public string textureName = "_MainTex";
    public Color normalColor = new(1f, 1f, 1f, 1f);
    public Color tangentColor = new(1f, 0.5f, 0.5f, 1f);
    public Color triangleColor = new(1f, 1f, 1f, 0.5f);
    public Color indexColor = new(1f, 0f, 0f, 1f);
    public int indexFontSize = 12;
}

/// <summary>The way to a development view, when one listens.</summary>
public static class GizmosHelper
{
    /// <summary>From, to, colour and seconds to stay.</summary>
    public static event Action<Vector3, Vector3, Color, float>? LineDrawn;

    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration) => LineDrawn?.Invoke(from, to, color, duration);
}

/// <summary>Holds the place of the editing tools' context menu.</summary>
public static class CustomContextMenu;
