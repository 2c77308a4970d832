namespace GubboRun.Game;

/// <summary>
/// A banner or a widget of the run that the runner may come to stand behind, as when his gloves throw him on top of a scaffold. While
/// what it draws in a colour that shows lies over his drawn box in the picture it is drawn faint, at once, so that he is never hidden;
/// once he is clear it comes back. The room round him is his last frame's move on the screen, carried on, so that it has gone faint
/// by the frame in which he comes behind it, and no further: a slow frame moves him further, and gives more room.
/// </summary>
[StepOrder(StepOrders.Layout + 10)]
public sealed class GivesWayToRunner : Component
{
    /// <summary>How much of its colour it keeps while he is behind it.</summary>
    public const float FaintAlpha = 0.3f;

    const float ReturnSeconds = 0.3f;

    // Where he is on the screen in this frame, and that with room for his next move, for every banner.
    static (int Frame, bool Found, Box Box, Box Room) seen = (-1, false, default, default);

    // Its own, since a widget's pop-in fades by another; the picture multiplies them.
    CanvasGroup? group;

    /// <summary>The share of its colour that it is drawn with now.</summary>
    public float Share => group?.Alpha ?? 1f;

    protected override void OnCreate() => group ??= SceneObject.Add<CanvasGroup>();

    protected override void OnAfterFrame()
    {
        Look();
        var behind = seen.Found && UiDrawList.ShowsOver(Transform, seen.Room, unfaded: group);
        group!.Alpha = behind ? FaintAlpha : Maths.MoveTowards(group.Alpha, 1f, (1f - FaintAlpha) * Time.UnscaledDelta / ReturnSeconds);
    }

    static void Look()
    {
        if (seen.Frame == Time.FrameCount)
            return;

        var last = seen;
        var found = RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var runner);
        var room = runner;
        if (found && last is { Found: true } && last.Frame == Time.FrameCount - 1)
        {
            var next = new Box(runner.Min + (runner.Min - last.Box.Min), runner.Max + (runner.Max - last.Box.Max));
            room = new Box(Vector2.Min(runner.Min, next.Min), Vector2.Max(runner.Max, next.Max));
        }
        seen = (Time.FrameCount, found, runner, room);
    }
}
