using GubboRun.Content;
using Lumora.Input;

namespace GubboRun.Desktop;

/// <summary>The little that the desktop has to know about the game itself.</summary>
static class GameLink
{
    const string IconSprite = "AppIcon";

    static readonly List<UiHit> Hits = [];

    static GAMESTATE? State => MainBase._instance.Exists ? MainBase._instance.RuntimeStatisticsBaseValues.GameState : null;

    /// <summary>The loader itself asked to quit, and has logged why. Ask before the quit event is delivered.</summary>
    public static bool GaveUpStarting => MainBase.quitting && LoadingBase._instance.Exists;

    public static void Start(GameWindow window, DesktopInput input, bool modelPreview)
    {
        GameContent.Install();
        Scenes.LoadFirst();
        if (Catalog.Sprite(IconSprite) is { } icon)
            window.SetIcon(icon.Texture);
        if (modelPreview)
            OpenModelPreview(input);
    }

    /// <summary>Refuses settings whose values don't fit their fields, before start-up would trip over them.</summary>
    public static string Checked(string settings, string path)
    {
        try
        {
            DataJson.Overwrite(new FeatureOnOff(), settings);
            DataJson.Overwrite(new GeneralAssetsSettings(), settings);
            Network.NetworkSettings.Parse(settings);
            return settings;
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new StartupException($"The settings file \"{path}\" has a value that cannot be used. Correct it: {exception.Message}");
        }
    }

    /// <summary>Keys steer only in a run with nothing over the middle of the screen. Time scale 0 is no bar: tutorials wait so.</summary>
    public static Steering ReadSteering()
    {
        if (State != GAMESTATE.Game || !InputHandler.instance.Exists)
            return Steering.Off;

        Hits.Clear();
        UiEvents.Current?.Raycast(Screen.Size / 2f, Hits);
        if (Hits.Count > 0)
            return Steering.Off;
        return InputHandler.instance.inputUsedForFrame > 0 ? Steering.Busy : Steering.Open;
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
