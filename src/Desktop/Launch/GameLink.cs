using System.Text.Json;
using GubboRun.Content;
using Lumora.Input;

namespace GubboRun.Desktop;

/// <summary>The little that the desktop has to know about the game itself.</summary>
static class GameLink
{
    const string IconSprite = "AppIcon";

    static readonly List<UiHit> Hits = [];

    /// <summary>Where to look for a card that takes a tap anywhere, as shares of the screen's width and height.</summary>
    static readonly Vector2[] TapShares = [new(0.5f, 0.5f), new(0.5f, 0.95f), new(0.5f, 0.05f), new(0.05f, 0.5f), new(0.95f, 0.5f)];

    static GAMESTATE? State => MainBase._instance.Exists ? MainBase._instance.RuntimeStatisticsBaseValues.GameState : null;

    /// <summary>The loader itself asked to quit, and has logged why. Ask before the quit event is delivered.</summary>
    public static bool GaveUpStarting => MainBase.quitting && LoadingBase._instance.Exists;

    /// <summary>Why the last save of the session failed, and whether the window told the player so; null when it was written.</summary>
    public static (string Reason, bool Told)? TakeUnsavedProgress() =>
        SaveOutcome.LastFailure is { } reason ? (reason, !SaveOutcome.TryTakeUntold(out _)) : null;

    public static void Start(GameWindow window, DesktopInput input, bool modelPreview)
    {
        GameContent.Install();
        Scenes.LoadFirst();
        if (Catalog.Sprite(IconSprite) is { } icon)
            window.SetIcon(icon.Texture);
        if (modelPreview)
            OpenModelPreview(input);
    }

    /// <summary>
    /// Refuses settings that start-up would not take as written: a field that no switch or setting has, a null, or a value that
    /// doesn't fit its field.
    /// </summary>
    public static string Checked(string settings, string path)
    {
        string file = $"The settings file \"{path}\"";
        if (FirstNull(settings) is { } empty)
            throw new StartupException($"{file} gives \"{empty}\" the value null. Give it a value, or remove it.");

        try
        {
            object[] targets = [new FeatureOnOff(), new GeneralAssetsSettings(), new Network.NetworkSettings()];
            var unknown = targets.Select(target => Unknown(target, settings)).ToArray();
            var strangers = unknown.SelectMany(names => names).Distinct()
                .Where(name => unknown.All(lacking => lacking.Any(field => Covers(field, name)))).ToArray();
            if (strangers.Length > 0)
            {
                string names = string.Join(", ", strangers.Select(name => $"\"{name}\""));
                throw new StartupException(strangers.Length == 1
                    ? $"{file} has a field that no switch or setting has: {names}. Correct its name, or remove it."
                    : $"{file} has fields that no switch or setting has: {names}. Correct their names, or remove them.");
            }

            Network.NetworkSettings.Parse(settings);
            return settings;
        }
        catch (JsonException exception)
        {
            throw new StartupException($"{file} has a value that cannot be used. Correct it: {exception.Message}");
        }
    }

    /// <summary>The fields that the target lacks, as paths such as "a.b[2].c".</summary>
    static List<string> Unknown(object target, string settings)
    {
        List<string> names = [];
        DataJson.Overwrite(target, settings, unknownMember: name => names.Add(name[2..]));
        return names;
    }

    // A target that lacks a whole record lacks each of its fields too.
    static bool Covers(string lacking, string name) =>
        name == lacking || name.StartsWith(lacking, StringComparison.Ordinal) && name[lacking.Length] is '.' or '[';

    static string? FirstNull(string settings)
    {
        using var document = JsonDocument.Parse(settings);
        return FirstNull(document.RootElement, "");
    }

    static string? FirstNull(JsonElement json, string path) => json.ValueKind switch
    {
        JsonValueKind.Null => path,
        JsonValueKind.Object => json.EnumerateObject()
            .Select(member => FirstNull(member.Value, path.Length == 0 ? member.Name : $"{path}.{member.Name}"))
            .FirstOrDefault(found => found is not null),
        JsonValueKind.Array => json.EnumerateArray()
            .Select((item, i) => FirstNull(item, FormattableString.Invariant($"{path}[{i}]")))
            .FirstOrDefault(found => found is not null),
        _ => null,
    };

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

    static void OpenModelPreview(DesktopInput input)
    {
        new Scheduler().Run(ModelPreviewScene.Open());
        input.WheelTurned += static notches =>
        {
            if (State == GAMESTATE.ModelPreview)
                InputActions.instance.handleMouseScroll(-notches);
        };
    }
}
