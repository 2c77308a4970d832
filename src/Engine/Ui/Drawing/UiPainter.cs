using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>Takes a graphic's quads in its local space, and joins them to the last batch whenever they can share its draw call.</summary>
public sealed class UiPainter
{
    /// <summary>Text and its outline may reach a little past their rectangle, so culling leaves this much room, in pixels.</summary>
    static readonly Vector2 CullMargin = new(64f);

    Matrix3x2 toScreen;
    Color tint;
    Box clip;
    Texture? texture;
    UiShading shading;
    Color32 color;
    float edge;
    int closedBatches;

    internal List<UiVertex> Vertices { get; } = new(8192);
    internal List<UiBatch> Batches { get; } = new(256);

    /// <summary>Chooses the look of the quads that follow.</summary>
    public void Use(Texture? newTexture, UiShading newShading, Color newColor, float newEdge = 0f)
    {
        texture = newTexture;
        shading = newShading;
        color = newColor * tint;
        edge = newEdge;
    }

    public void Quad(Box area, Box uv)
    {
        if (area.IsEmpty || color.A == 0)
            return;

        CountQuad();
        Corner(area.Min, uv.Min);
        Corner(new Vector2(area.Min.X, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y));
        Corner(area.Max, uv.Max);
        Corner(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y));
    }

    /// <summary>Any four points, showing the part of a picture that lies under them when it is stretched over the area.</summary>
    public void Patch(Box area, Box uv, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (area.IsEmpty)
            return;

        CountQuad();
        foreach (var point in (ReadOnlySpan<Vector2>)[a, b, c, d])
            Corner(point, uv.At((point - area.Min) / area.Size));
    }

    /// <summary>Moves on to another graphic; false when none of it can be seen.</summary>
    internal bool Begin(RectTransform rect, Color groupTint, Box visible)
    {
        toScreen = rect.LocalToScreen;
        tint = groupTint;
        clip = visible;
        var box = rect.ScreenBox;
        return toScreen.GetDeterminant() != 0f && !new Box(box.Min - CullMargin, box.Max + CullMargin).Intersect(clip).IsEmpty;
    }

    /// <summary>Keeps later quads out of the batches so far, and returns how many those are.</summary>
    internal int CloseBatches() => closedBatches = Batches.Count;

    void Corner(Vector2 point, Vector2 uv) => Vertices.Add(new UiVertex(Vector2.Transform(point, toScreen), uv, color, edge));

    void CountQuad()
    {
        var clipRect = clip.ToRect();
        if (Batches.Count > closedBatches)
        {
            ref var last = ref CollectionsMarshal.AsSpan(Batches)[^1];
            if (last.Texture == texture && last.Shading == shading && last.Clip == clipRect)
            {
                last = last with { QuadCount = last.QuadCount + 1 };
                return;
            }
        }

        Batches.Add(new UiBatch(texture, shading, clipRect, Vertices.Count / UiDrawList.VerticesPerQuad, 1));
    }
}
