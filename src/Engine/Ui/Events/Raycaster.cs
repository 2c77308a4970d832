namespace GubboRun.Engine;

/// <summary>Lets touches hit the canvas on its object and the canvases inside it, for as long as it is enabled.</summary>
public sealed class Raycaster : Component
{
    internal static void CollectHits(Canvas canvas, Vector2 point, List<UiHit> hits)
    {
        if (canvas.IsDrawn && canvas.GetInParent<Raycaster>() is { Enabled: true })
            CollectHits(canvas.Transform, canvas, point, hits);
    }

    /// <summary>Walks the tree against the order of drawing, so that hits come front to back.</summary>
    static void CollectHits(Transform node, Canvas canvas, Vector2 point, List<UiHit> hits)
    {
        var components = node.SceneObject.Components;
        foreach (var component in components)
        {
            bool isOtherCanvas = component is Canvas && component != canvas;
            if (component.Enabled && (isOtherCanvas || (component is Clipper clipper && !clipper.RectTransform.Contains(point))))
                return;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i).SceneObject.ActiveSelf)
                CollectHits(node.GetChild(i), canvas, point, hits);
        }

        foreach (var component in components)
        {
            if (component is Graphic { Enabled: true, IsHitTarget: true } graphic && graphic.RectTransform.Contains(point))
                hits.Add(new UiHit(graphic));
        }
    }
}
