namespace GubboRun.Desktop;

/// <summary>
/// Puts the desktop's services together and plays the game. Whatever can refuse to start does so before a save is opened.
/// A refusal goes to stderr and, for a player who started the game from a desktop launcher, into a dialog as well.
/// </summary>
static class Launcher
{
    public const int Success = 0, Failure = 1;

    const string RefusedTitle = "Gubbo Run cannot start";
    const string StoppedTitle = "Gubbo Run stopped";
    const string UnsavedTitle = "Gubbo Run did not save";

    public static int Play(LaunchOptions options)
    {
        try
        {
            string? settings = options.SettingsFile is { } path ? SettingsFile.Read(path) : null;
            using var folder = new DataFolder(options.DataFolder);
            Content.GameContent.WarmUp();
            using var window = new GameWindow(new WindowOptions { VerticalSync = true });
            using var log = new GameLog(folder.FullPath);
            return PlayLogged(window, folder, settings, options, log);
        }
        catch (StartupException exception)
        {
            return Tell(options, RefusedTitle, exception.Message);
        }
    }

    static int PlayLogged(GameWindow window, DataFolder folder, string? settings, LaunchOptions options, GameLog log)
    {
        using var signals = Signals.QuitTheGame();
        using var analytics = new AnalyticsFile(folder.FullPath);
        var video = new StandInVideo();
        Runtime.Start(new PlatformServices
        {
            DataFolder = folder.FullPath,
            FolderLock = folder.Lock,
            SettingsJson = settings,
            Analytics = analytics,
            Video = video,
            KeyStore = new AesKeyStore(Path.Combine(folder.FullPath, AesKeyStore.FileName)),
            Urls = new WebUrlOpener(address => SDL.SDL3.SDL_OpenURL(address.AbsoluteUri)),
        });
        EngineLog.Info($"{GameWindow.Title} {Device.Version} on {window.DeviceDescription}");

        (string Title, string Message)? failure = null;
        try
        {
            var videoCard = new VideoCard(video);
            var input = new DesktopInput(window, videoCard, GameLink.ReadSteering, () => GameLink.TapPoint);
            GameLink.Start(window, input, options.ModelPreview);
            new DesktopHost(window, input, videoCard, new ScreenTrail(() => GameLink.OpenScreens)).Run();
            if (GameLink.GaveUpStarting)
                failure = (RefusedTitle, $"The game could not start{Because(log.LastError)}. {log.Pointer}");
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            failure = (StoppedTitle, $"The game stopped on an error: {exception.Message} {log.Pointer}");
        }
        finally
        {
            // Progress is saved by the quit event, so it is delivered even after a failure of the host.
            Runtime.Quit();
            EngineLog.Info("Quit");
        }

        if (failure is var (title, message))
            return Tell(options, title, message);
        return GameLink.TakeUnsavedProgress() is { } unsaved ? TellUnsaved(options, unsaved) : Success;
    }

    // The player saw the notice in the window, unless the failure came after the last menu screen.
    static int TellUnsaved(LaunchOptions options, (string Reason, bool Told, StoredSave Stored, string? KeptAs) unsaved)
    {
        string message = $"The progress of this session was not saved: {unsaved.Reason}. "
            + (unsaved.KeptAs is { } kept ? $"It is kept beside the save, as {kept}. " : "")
            + (unsaved.Stored == StoredSave.Safe ? "What was saved before is unchanged." : Main.WhatOfTheStoredSave(unsaved.Stored));
        Console.Error.WriteLine(message);
        if (!unsaved.Told && !options.NoDialog)
            BlockingDialog.Show(UnsavedTitle, message, Failure);
        return Failure;
    }

    static int Tell(LaunchOptions options, string title, string message)
    {
        Console.Error.WriteLine(message);
        if (!options.NoDialog)
            BlockingDialog.Show(title, message, Failure);
        return Failure;
    }

    static string Because(string? error) => error is null ? "" : $": {error.TrimEnd('.', ' ')}";
}
