using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>A frame's UI as quads of four vertices (triangles 0-1-2 and 0-2-3), in the order in which they are drawn.</summary>
public sealed class UiDrawList
{
    public const int VerticesPerQuad = 4;

    readonly UiPainter painter = new();

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(painter.Vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(painter.Batches);

    /// <summary>Starts a frame. Objects destroyed at the end of the last step may have left gaps, so layouts run once more.</summary>
    public void Clear()
    {
        painter.Vertices.Clear();
        painter.Batches.Clear();
        UiLayout.RebuildAll();
    }

    /// <summary>Adds the canvases of one camera, or the overlays for null, and returns their batches.</summary>
    public Range AddCanvases(Camera? camera)
    {
        int first = painter.CloseBatches();
        var canvases = Canvas.BackToFront;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].BoundCamera == camera && canvases[i].IsDrawn)
                Paint(canvases[i].Transform, canvases[i], Color.White, Box.WholeScreen);
        }

        return first..painter.Batches.Count;
    }

    void Paint(Transform node, Canvas canvas, Color tint, Box clip)
    {
        var components = node.SceneObject.Components;
        foreach (var component in components)
        {
            if (!component.Enabled)
                continue;
            if (component is Canvas && component != canvas)
                return;
            if (component is CanvasGroup group)
                tint *= group.Tint;
            else if (component is Clipper clipper)
                clip = clip.Intersect(clipper.RectTransform.ScreenBox);
        }

        if (tint.A <= 0f || clip.IsEmpty)
            return;

        foreach (var component in components)
        {
            if (component is Graphic { Enabled: true, Color.A: > 0f } graphic && painter.Begin(graphic.RectTransform, tint, clip))
                graphic.Draw(painter);
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                Paint(child, canvas, tint, clip);
        }
    }
}
