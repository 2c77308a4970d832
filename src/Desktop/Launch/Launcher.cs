using System.Runtime.InteropServices;

namespace GubboRun.Desktop;

/// <summary>Puts the desktop's services together and plays the game. Whatever can refuse to start does so before a save is opened.</summary>
static class Launcher
{
    public const int Success = 0, Failure = 1;

    public static int Play(LaunchOptions options)
    {
        try
        {
            string? settings = options.SettingsFile is { } path ? SettingsFile.Read(path) : null;
            using var folder = new DataFolder(options.DataFolder);
            Content.GameContent.WarmUp();
            using var window = new GameWindow(new WindowOptions { VerticalSync = true });
            using var log = new GameLog(folder.FullPath);
            return PlayLogged(window, folder.FullPath, settings, options.ModelPreview, log);
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
    }

    static int PlayLogged(GameWindow window, string folder, string? settings, bool modelPreview, GameLog log)
    {
        using var interrupt = DesktopHost.QuitOn(PosixSignal.SIGINT);
        using var terminate = DesktopHost.QuitOn(PosixSignal.SIGTERM);
        using var hangUp = DesktopHost.QuitOn(PosixSignal.SIGHUP);
        using var analytics = new AnalyticsFile(folder);
        var video = new StandInVideo();
        Runtime.Start(new PlatformServices
        {
            DataFolder = folder,
            SettingsJson = settings,
            Analytics = analytics,
            Video = video,
            KeyStore = new AesKeyStore(Path.Combine(folder, AesKeyStore.FileName)),
            Urls = new WebUrlOpener(address => SDL.SDL3.SDL_OpenURL(address.AbsoluteUri)),
        });
        EngineLog.Info($"{GameWindow.Title} {Device.Version} on {window.DeviceDescription}");

        try
        {
            var videoCard = new VideoCard(video);
            var input = new DesktopInput(window, videoCard, GameLink.ReadSteering, () => GameLink.TapPoint);
            GameLink.Start(window, input, modelPreview);
            new DesktopHost(window, input, videoCard).Run();
            if (!GameLink.GaveUpStarting)
                return Success;
            Console.Error.WriteLine($"The game could not start. See {log.FilePath}.");
            return Failure;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Console.Error.WriteLine($"The game stopped on an error: {exception.Message} See {log.FilePath}.");
            return Failure;
        }
        finally
        {
            // Progress is saved by the quit event, so it is delivered even after a failure of the host.
            Runtime.Quit();
            EngineLog.Info("Quit");
        }
    }
}
