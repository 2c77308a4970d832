namespace GubboRun.Game;

/// <summary>
/// A banner or a widget of the run that the runner may come to stand behind, as when his gloves throw him on top of a scaffold. While
/// what it draws in a colour that shows lies over his drawn box in the picture it is drawn faint, at once, so that he is never hidden;
/// once he is clear it comes back. It goes faint a frame ahead, as far as he can come by the next frame at his pace now: his own step
/// in this frame, across and up, for no longer than the shorter of this frame and the one before, and no more of it than the picture
/// shows of it, where the camera goes with him as in a lane change. A move of the camera's own, as it settles round him after a slow
/// frame, is no step of his, and a slow frame says nothing of how long the next one takes: carried on, either would reach a banner
/// that he is still far below, which would go faint, come back and go faint again as he came.
/// </summary>
[StepOrder(StepOrders.Layout + 10)]
public sealed class GivesWayToRunner : Component
{
    /// <summary>How much of its colour it keeps while he is behind it.</summary>
    public const float FaintAlpha = 0.3f;

    const float ReturnSeconds = 0.3f;

    // Where he is on the screen in this frame, with room for his next move, for every banner.
    static (int Frame, bool Found, Box Room) seen = (-1, false, default);

    // Where he was drawn at the end of a frame, where his drawn body was across and up, and how long that frame was.
    static (int Frame, Box? Box, Vector2 At, float Seconds) went = (-1, null, default, 0f);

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

        var last = went;
        var found = RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var runner);
        var room = runner;
        if (LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
        {
            (seen, went) = ((Time.FrameCount, false, default), (-1, null, default, 0f));
            return;
        }

        // His own step in this frame, shortened to the frame before where that was shorter.
        var (at, seconds) = (player.MainModel.Position.AsVector2(), Time.Delta);
        var step = seconds > 0f ? (at - last.At) * MathF.Min(1f, last.Seconds / seconds) : Vector2.Zero;
        if (found && last is { Box: { } before } && last.Frame == Time.FrameCount - 1 && seconds > 0f
            && RunnerOutline.TryGetOnScreen(MainBase.ActiveCamera, out var moved, new Vector3(step, 0f)))
        {
            var next = new Box(runner.Min + Shorter(moved.Min - runner.Min, runner.Min - before.Min),
                runner.Max + Shorter(moved.Max - runner.Max, runner.Max - before.Max));
            room = new Box(Vector2.Min(runner.Min, next.Min), Vector2.Max(runner.Max, next.Max));
        }
        (seen, went) = ((Time.FrameCount, found, room), (Time.FrameCount, found ? runner : null, at, seconds));
    }

    /// <summary>Each way, the shorter of two moves, or none where they part.</summary>
    static Vector2 Shorter(Vector2 one, Vector2 other) => new(Shorter(one.X, other.X), Shorter(one.Y, other.Y));

    static float Shorter(float one, float other) => one * other <= 0f ? 0f : MathF.Abs(one) < MathF.Abs(other) ? one : other;
}
