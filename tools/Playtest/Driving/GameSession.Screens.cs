using Lumora.Input;

namespace GubboRun.Playtest;

public sealed partial class GameSession
{
    // Longer than any lock that a screen puts on its buttons while it opens.
    const float SettleSeconds = 0.8f;

    readonly List<UiHit> hits = [];

    public bool IsLoadingScreen => GUIPanels.instance.Exists && GUIPanels.instance.loadingPanelsCount > 0;

    /// <summary>The screen that opened last.</summary>
    public GUIPANEL TopScreen => GUIPanels.instance.Exists && GUIPanels.instance.panelsList is [.., var top] ? top.panelType : GUIPANEL.None;

    public bool IsOpen(GUIPANEL screen) => GUIPanels.instance.Exists && GUIPanels.instance.isPanelActive(screen);

    public void Settle() => StepSeconds(SettleSeconds);

    /// <summary>Waits until the screen is open and takes taps.</summary>
    public void WaitFor(GUIPANEL screen, float seconds = 30f)
    {
        WaitUntil(() => IsOpen(screen), seconds, $"{screen} to open");
        Settle();
    }

    /// <summary>
    /// Opens a screen, steps until it is drawn and notes its layouts then and once they have settled. The screen is watched from its
    /// creation, before it is listed as open, and every frame until it has settled. <paramref name="look"/> sees the screen in its
    /// first drawn frame.
    /// </summary>
    public FirstSight WatchFirstSight(GUIPANEL screen, Action open, Action<GUIPanelBase>? look = null)
    {
        var before = Screens(screen).ToHashSet();
        open();
        GUIPanelBase? panel = null;
        WaitUntil(() => (panel = Screens(screen).FirstOrDefault(created => !before.Contains(created))) is not null, 30f, $"{screen} to open");
        var unseen = 0;
        for (; !IsDrawn(panel!); unseen++)
        {
            if (unseen > LayoutHold.MostFramesHeld * 2)
                throw Fail($"{screen} is never drawn; {Describe()}", isStall: true);
            Step();
        }

        var first = LaidOut(panel!);
        look?.Invoke(panel!);
        var hiddenAgain = 0;
        for (var frame = Maths.CeilToInt(SettleSeconds / FrameSeconds); frame > 0; frame--)
        {
            Step();
            hiddenAgain += IsDrawn(panel!) ? 0 : 1;
        }

        return new FirstSight(screen, unseen, hiddenAgain, first, LaidOut(panel!));
    }

    static IEnumerable<GUIPanelBase> Screens(GUIPANEL screen) =>
        SceneObject.FindComponents<GUIPanelBase>().Where(panel => panel.panelType == screen && !panel.isClosing);

    /// <summary>Waits for Home, and taps away the comic or the calendar that may open over it.</summary>
    public void ReachHome()
    {
        WaitFor(GUIPANEL.UiCanvas_Home);
        for (var tries = 0; TopScreen != GUIPANEL.UiCanvas_Home; tries++)
        {
            if (tries == 20)
                throw Fail($"Home stays covered; {Describe()}", isStall: true);
            if (!TryTap(Loc.ID.Event_ComicIntroPanelClicked) && !TryTap(Loc.ID.Button_Popup_OK) && !TryTap(Loc.ID.Button_ClosePanel))
                PressBack();
            Settle();
        }
    }

    /// <summary>Taps the button that raises this command, waiting until a finger can reach one.</summary>
    public void Tap(Loc.ID command, string? argument = null, float seconds = 10f)
    {
        WaitUntil(() => FindButton(command, argument) is not null, seconds, $"a button for {command} {argument}");
        TryTap(command, argument);
    }

    public bool TryTap(Loc.ID command, string? argument = null)
    {
        if (FindButton(command, argument) is not { } point)
            return false;
        Tap(point);
        return true;
    }

    public Vector2? FindButton(Loc.ID command, string? argument = null) => SceneObject.FindComponents<InputListener>()
        .Where(button => button.arg2 == command && (argument is null || button.arg1 == argument))
        .Select(PointOn)
        .FirstOrDefault(point => point is not null);

    /// <summary>Every button that a finger can reach now.</summary>
    public List<(InputListener Button, Vector2 Point)> ReachableButtons() =>
        [.. SceneObject.FindComponents<InputListener>().SelectMany(button => PointOn(button) is { } point ? new[] { (button, point) } : [])];

    /// <summary>The texts of all active labels.</summary>
    public List<string> VisibleTexts() => [.. SceneObject.FindComponents<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public string Describe() =>
        $"scene {Scenes.ActiveName}, time scale {Time.Scale}, screens [{(GUIPanels.instance.Exists ? string.Join(", ", GUIPanels.instance.panelsList.Select(screen => screen.panelType)) : "")}]";

    static bool IsDrawn(GUIPanelBase panel) => panel.SceneObject.ActiveInHierarchy && panel.GetInChildren<Canvas>() is { IsDrawn: true };

    /// <summary>As the picture will show it: drawing runs the layouts once more, after the frame's destroys.</summary>
    static List<LayoutPlacement.Placed> LaidOut(GUIPanelBase panel)
    {
        UiLayout.RebuildAll();
        return LayoutPlacement.Of(panel.Transform);
    }

    /// <summary>A point at which this button is the front-most thing, trying its middle first.</summary>
    Vector2? PointOn(InputListener button)
    {
        if (IsUnderVideo || !button.Enabled || button.Transform is not RectTransform rect || UiEvents.Current is not { } events)
            return null;
        foreach (var share in (ReadOnlySpan<Vector2>)[new(0.5f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.8f), new(0.1f, 0.5f), new(0.9f, 0.02f)])
        {
            var point = rect.TransformPoint(new Vector3(rect.Rect.Min + rect.Rect.Size * share, 0f)).AsVector2();
            events.Raycast(point, hits);
            if (hits is [var front, ..] && front.SceneObject?.GetInParent<InputListener>() == button)
                return point;
        }
        return null;
    }
}
