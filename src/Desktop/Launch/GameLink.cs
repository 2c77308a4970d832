using GubboRun.Content;
using Lumora.Input;

namespace GubboRun.Desktop;

/// <summary>The little that the desktop has to know about the game itself.</summary>
static partial class GameLink
{
    const string IconSprite = "AppIcon";

    static GAMESTATE? State => MainBase._instance.Exists ? MainBase._instance.RuntimeStatisticsBaseValues.GameState : null;

    /// <summary>The open screens, oldest first, such as "UiCanvas_Home, UiCanvas_IntroComic"; null before the screens are set up.</summary>
    public static string? OpenScreens => GUIPanels.instance.Exists
        ? string.Join(", ", GUIPanels.instance.panelsList.Select(screen => screen.panelType.ToString()))
        : null;

    /// <summary>The loader itself asked to quit, and has logged why. Ask before the quit event is delivered.</summary>
    public static bool GaveUpStarting => MainBase.quitting && LoadingBase._instance.Exists;

    /// <summary>
    /// Why the last save of the session failed, whether the window told the player so, and whether what was saved before is still in
    /// the save file, with the copy that holds the progress instead; null when it was written.
    /// </summary>
    public static (string Reason, bool Told, StoredSave Stored, string? KeptAs)? TakeUnsavedProgress() =>
        SaveOutcome.LastFailure is { } reason ? (reason, !SaveOutcome.TryTakeUntold(out _), SaveOutcome.Stored, SaveOutcome.KeptAs) : null;

    public static void Start(GameWindow window, DesktopInput input, bool modelPreview)
    {
        GameContent.Install();
        Scenes.LoadFirst();
        if (Catalog.Sprite(IconSprite) is { } icon)
            window.SetIcon(icon.Texture);
        if (modelPreview)
            OpenModelPreview(input);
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
