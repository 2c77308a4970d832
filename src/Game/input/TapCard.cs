namespace GubboRun.Game;

/// <summary>
/// A clickable element that a tap anywhere passes, or a main button, as it stands in front now, and a screen point, y up, where a tap
/// reaches it.
/// </summary>
public readonly record struct TapCard(TapAnywhere Kind, Vector2 Point)
{
    /// <summary>
    /// Where to try a tap, as shares of the element's box. A card's own paper may cover its middle, so the edges come next.
    /// </summary>
    static readonly Vector2[] TapShares = [new(0.5f, 0.5f), new(0.5f, 0.05f), new(0.5f, 0.95f), new(0.05f, 0.5f), new(0.95f, 0.5f)];

    static readonly List<UiHit> Hits = [];

    /// <summary>The front-most declared element that a tap on the screen would reach, if any; one under a dialog is none.</summary>
    public static TapCard? Front()
    {
        if (UiEvents.Current is not { } events)
            return null;

        foreach (var listener in InputListener.PassedByAnyTap)
        {
            if (listener.Transform is RectTransform area
                && PointThatReaches(events, listener, area.ScreenBox.Intersect(Box.WholeScreen)) is { } point)
            {
                return new TapCard(listener.tapAnywhere, point);
            }
        }

        return null;
    }

    static Vector2? PointThatReaches(UiEvents events, InputListener listener, Box box)
    {
        if (box.IsEmpty)
            return null;

        foreach (var share in TapShares)
        {
            var point = box.At(share);
            events.Raycast(point, Hits);
            if (Hits is [var front, ..] && UiEvents.FindHandler(front.SceneObject, UiMessage.Click) == listener.SceneObject)
                return point;
        }

        return null;
    }
}
