using Lumora.Input;

namespace GubboRun.Desktop;

static partial class GameLink
{
    static readonly List<UiHit> Hits = [];

    /// <summary>Where to look for a card that takes a tap anywhere, as shares of the screen's width and height.</summary>
    static readonly Vector2[] TapShares = [new(0.5f, 0.5f), new(0.5f, 0.95f), new(0.5f, 0.05f), new(0.05f, 0.5f), new(0.95f, 0.5f)];

    /// <summary>
    /// Keys steer only in a run with nothing over the middle of the screen. Time scale 0 is no bar: tutorials wait so. Over a card that a
    /// tap anywhere passes, in a run or not, they tap it, at <see cref="TapPoint"/>.
    /// </summary>
    public static Steering ReadSteering()
    {
        if (!InputHandler.instance.Exists)
            return Steering.Off;

        var open = InputHandler.instance.inputUsedForFrame > 0 ? Steering.Busy : Steering.Open;
        if (FindTapCard() is { } point)
        {
            TapPoint = point with { Y = Screen.Height - point.Y };
            return open == Steering.Busy ? Steering.Busy : Steering.Card;
        }

        Hits.Clear();
        UiEvents.Current?.Raycast(Screen.Size / 2f, Hits);
        return State == GAMESTATE.Game && Hits.Count == 0 ? open : Steering.Off;
    }

    /// <summary>Where the last card was found, in pixels with y from the top.</summary>
    public static Vector2 TapPoint { get; private set; }

    /// <summary>
    /// A point, with y up, that a tap anywhere card takes: one where the thing in front is clicked through a target that fills the screen.
    /// The middle comes first; a card's own paper may cover it, and the edges around it are tried then.
    /// </summary>
    static Vector2? FindTapCard()
    {
        foreach (var share in TapShares)
        {
            var point = Screen.Size * share;
            Hits.Clear();
            UiEvents.Current?.Raycast(point, Hits);
            if (Hits is [var front, ..] && UiEvents.FindHandler(front.SceneObject, UiMessage.Click)?.Transform is RectTransform target
                && FillsTheScreen(target.ScreenBox))
            {
                return point;
            }
        }

        return null;
    }

    static bool FillsTheScreen(Box box)
    {
        const float Slack = 1f;
        var screen = Box.WholeScreen;
        return box.Min.X <= screen.Min.X + Slack && box.Min.Y <= screen.Min.Y + Slack
            && box.Max.X >= screen.Max.X - Slack && box.Max.Y >= screen.Max.Y - Slack;
    }
}
