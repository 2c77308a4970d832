/*
 * Forwards the game's calls to the host record that Runtime.Start puts in Services; until then a
 * default record answers. Properties read Services afresh each time, so a new start takes effect
 * at once.
 */
namespace GubboRun.Engine;

/// <summary>The game's view of its host.</summary>
public static class Device
{
    static bool backKeyPressed;

    public static TimeProvider Clock => Services.Clock;
    public static string DataFolder => Services.DataFolder;
    public static FolderLock? FolderLock => Services.FolderLock;
    public static string Version => Services.Version;
    public static string SystemLanguage => Services.SystemLanguage;

    public static string? SettingsJson => Services.SettingsJson;
    public static IAnalytics Analytics => Services.Analytics;
    public static IRewardedVideo Video => Services.Video;
    public static INotifications Notifications => Services.Notifications;
    public static IKeyStore KeyStore => Services.KeyStore;
    public static IAttribution Attribution => Services.Attribution;
    public static ISocial Social => Services.Social;
    public static IUrlOpener Urls => Services.Urls;
    public static TouchRing Touches { get; } = new();

    /// <summary>True for the one frame after the back key went down.</summary>
    public static bool BackKeyDown { get; private set; }

    internal static PlatformServices Services { get; set; } = new();

    public static void PressBackKey() => backKeyPressed = true;

    /// <summary>
    /// Moves the press into BackKeyDown and clears it, so a press between two frames shows in the
    /// next one alone, and two such presses count as one. Video events are raised here, ahead of
    /// the scene step.
    /// </summary>
    internal static void BeginFrame()
    {
        (BackKeyDown, backKeyPressed) = (backKeyPressed, false);
        Video.Step();
    }
}
