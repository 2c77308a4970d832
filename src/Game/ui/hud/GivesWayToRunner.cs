namespace GubboRun.Game;

/// <summary>
/// A banner or a widget of the run that the runner may come to stand behind, as when his gloves throw him on top of a scaffold. While
/// what it draws meets him in the picture it is drawn faint, at once, so that he is never hidden; once he is clear it comes back.
/// </summary>
[StepOrder(StepOrders.Layout + 10)]
public sealed class GivesWayToRunner : Component
{
    /// <summary>How much of its colour it keeps while he is behind it.</summary>
    public const float FaintAlpha = 0.3f;

    /// <summary>Screen pixels round him, so that it has gone faint before the frame in which he would be behind it.</summary>
    const float Room = 60f;

    const float ReturnSeconds = 0.3f;

    // Where he is on the screen in this frame, for every banner.
    static (int Frame, bool Found, Box Box) seen = (-1, false, default);

    // Its own, since a widget's pop-in fades by another; the picture multiplies them.
    CanvasGroup? group;

    protected override void OnCreate() => group ??= SceneObject.Add<CanvasGroup>();

    protected override void OnAfterFrame()
    {
        if (seen.Frame != Time.FrameCount)
            seen = (Time.FrameCount, RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var runner), Grow(runner));
        var behind = seen.Found && Meets(Transform, seen.Box);
        group!.Alpha = behind ? FaintAlpha : Maths.MoveTowards(group.Alpha, 1f, (1f - FaintAlpha) * Time.UnscaledDelta / ReturnSeconds);
    }

    static Box Grow(Box box) => new(box.Min - new Vector2(Room), box.Max + new Vector2(Room));

    /// <summary>Whether anything that the node or those below it draw lies in the box.</summary>
    static bool Meets(Transform node, Box box)
    {
        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { Enabled: true, Color.A: > 0f } graphic && graphic is not Label { Text: "" }
                && !graphic.RectTransform.ScreenBox.Intersect(box).IsEmpty)
                return true;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf && Meets(child, box))
                return true;
        }
        return false;
    }
}
