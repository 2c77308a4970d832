using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>A frame's UI as quads of four vertices (triangles 0-1-2 and 0-2-3), in the order in which they are drawn.</summary>
public sealed class UiDrawList
{
    public const int VerticesPerQuad = 4;

    readonly UiPainter painter = new();

    // For asking what a part of a canvas draws, apart from any frame's list.
    static readonly UiPainter probe = new();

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
                Paint(painter, canvases[i].Transform, canvases[i], Color.White, Box.WholeScreen, unfaded: null);
        }

        return first..painter.Batches.Count;
    }

    /// <summary>
    /// Whether the node or anything below it draws, in a colour that shows, over the box in screen pixels: quad by quad, as its canvas
    /// draws it now, with the fades and clips of the nodes above it. A text's rectangle is no more than room for its letters, and a
    /// letter tagged with no alpha, like a part faded to nothing, shows nothing; one drawn at no more than <paramref name="share"/> of its
    /// colour doesn't count. The <paramref name="unfaded"/> group's fade is left out.
    /// </summary>
    public static bool ShowsOver(Transform node, Box box, CanvasGroup? unfaded = null, float share = 0f)
    {
        if (box.IsEmpty || !node.SceneObject.ActiveInHierarchy)
            return false;

        // The node's own fade and clip are painted with it; those above it, up to its canvas, are gathered here.
        var (tint, clip, canvas) = (Color.White, Box.WholeScreen, (Canvas?)null);
        for (var above = node; above is not null && canvas is null; above = above.Parent)
        {
            foreach (var component in above.SceneObject.Components)
            {
                if (component is Canvas { Enabled: true } found)
                    canvas = found;
                else if (above == node || !component.Enabled)
                    continue;
                else if (component is CanvasGroup group)
                    tint *= group.Tint;
                else if (component is Clipper clipper)
                    clip = clip.Intersect(clipper.RectTransform.ScreenBox);
            }
        }
        if (canvas is null || !canvas.IsDrawn)
            return false;

        // Only what may reach the box is painted: the painter passes over a graphic whose rectangle, with the room that its text may
        // take beyond it, lies clear of the clip, so a clip no wider than the box, and a pixel round it for the rounding of its edges,
        // leaves out what can't show over it and keeps what can, as the clip of every quad within the box stays as it was.
        var reach = clip.Intersect(new Box(box.Min - Vector2.One, box.Max + Vector2.One));
        if (reach.IsEmpty)
            return false;
        probe.Vertices.Clear();
        probe.Batches.Clear();
        probe.CloseBatches();
        Paint(probe, node, canvas, tint, reach, unfaded);

        var vertices = CollectionsMarshal.AsSpan(probe.Vertices);
        var least = share * byte.MaxValue;
        foreach (var batch in probe.Batches)
        {
            var within = box.Intersect(new Box(batch.Clip));
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount && !within.IsEmpty; quad++)
            {
                var corners = vertices.Slice(quad * VerticesPerQuad, VerticesPerQuad);
                var (min, max, shows) = (corners[0].Position, corners[0].Position, false);
                foreach (var corner in corners)
                    (min, max, shows) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position), shows || corner.Color.A > least);
                if (shows && !new Box(min, max).Intersect(within).IsEmpty)
                    return true;
            }
        }
        return false;
    }

    static void Paint(UiPainter painter, Transform node, Canvas canvas, Color tint, Box clip, CanvasGroup? unfaded)
    {
        var components = node.SceneObject.Components;
        foreach (var component in components)
        {
            if (!component.Enabled)
                continue;
            if (component is Canvas && component != canvas)
                return;
            if (component is CanvasGroup group)
                tint *= group == unfaded ? Color.White : group.Tint;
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
                Paint(painter, child, canvas, tint, clip, unfaded);
        }
    }
}
