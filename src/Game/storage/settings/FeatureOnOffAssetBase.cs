namespace GubboRun.Game;

/// <summary>The framework's feature switches. The settings file can override each by name.</summary>
public class FeatureOnOffAssetBase : DataAsset
{
    /// <summary>With this off, every reward that costs a video is granted at once.</summary>
    public bool showAdsEnabled;
    public bool networking;
    public bool showTutorial;
    public bool analytics;
    public bool analyticsLiveMode;
    public bool socialNetworkPlugin;
    public bool attributionTracking;
    public bool localNotifications;
    public bool tryGoogleLoginOnce;
    public bool RawTouchInput = true;
    public bool Immortal;
    public bool lanNetworking;
    public bool debug_window;
    public bool reporter;
    public bool show_debug;
    public bool show_debug2;
    public bool show_debug3;
    public bool show_error;
    public bool analyticsDebug;
    public bool disable_ipv6;
    public bool disable_ipv4;
    public bool debugMessageTimestamp;
    public bool debugMessageFrameNumber;
    public bool unitTests;
    public bool perfTests;
    public bool officeServerTest;
    public bool Automation;
    public bool AutomationQuitIfSaveExists;
    public bool AutomationKillPlayerOnHit = true;
    public string force_language = "";
    public int CurrentTimeAddHours;
    public int RandomlyInstantiatePooledItemPercentage;
}
