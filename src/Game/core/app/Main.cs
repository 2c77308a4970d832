/*
 * Adds the game's own layer to the shared application object: typed statistics, a notification log
 * and extra work after each base frame. Creation runs the base first, which calls back into
 * CreateRuntimeStatistics, and only then sets the static instance. Other methods answer low memory
 * warnings and stuck ad pauses, or set the time scale and start music.
 */
namespace GubboRun.Game;

/// <summary>This game's application object.</summary>
[StepOrder(StepOrders.Application)]
public partial class Main : MainBase
{
    const float LowMemoryQuietSeconds = 10f;

    public static Main instance = null!;

    [NotCopied]
    public RuntimeStatistics RuntimeStatisticsValues = null!;

    [NotCopied]
    public SessionStatistics sessionStatisticsValues = new();

    /// <summary>0 lets the level draw a seed of its own.</summary>
    public uint LevelGenerationSeed;

    public Enums.GameMode StartingGameMode;
    public ClientConfigIntValues ccIntValues = null!;

    [NotCopied]
    public NotificationLog notificationLog = null!;

    public LocalNotificationsControllerBase LocalNotificationController = null!;
    public float onLowMemoryTime;
    public int onLowMemoryCount;

    /// <summary>Sets the time scale. A slow-motion ramp keeps control of it, unless told to stop.</summary>
    public static void SetTimescale(float timeScale, bool killSlomo)
    {
        if (GameUtil.SlowMotionHandle.IsValid)
        {
            // While a ramp runs, such a request is dropped, not kept for later.
            if (!killSlomo)
                return;

            // The ramp must end before the new scale is written, or it would keep control.
            GameUtil.SlowMotionHandle.Kill();
            GameUtil.SlowMotionHandle = default;
        }

        Time.Scale = timeScale;
    }

    public void CreateOrClearSessionStatistics() => sessionStatisticsValues = new SessionStatistics();

    /// <summary>For a platform that warns of low memory. A desktop never does.</summary>
    public void OnLowMemory()
    {
        // Every warning is counted, but only the first is logged.
        if (onLowMemoryCount++ == 0)
            Log.WriteError("Running low on memory, trying to free some resources");

        var now = (float)Time.RealSeconds;
        // With the last collection at 100 s, a warning at 106 is skipped and one at 110 collects
        // again. A clock that has gone back a second or more does not block it.
        if (now - onLowMemoryTime is > -1f and < LowMemoryQuietSeconds)
            return;

        onLowMemoryTime = now;
        GC.Collect();
    }

    /// <summary>
    /// The assignment also yields the return value, so the base's field and this typed one share
    /// one object.
    /// </summary>
    protected override RuntimeStatisticsBase CreateRuntimeStatistics() => RuntimeStatisticsValues = new RuntimeStatistics();

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        notificationLog = new NotificationLog();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        TellOfFailedSave();

        // The model preview bends the world by itself.
        if (!CurveController.Instance.Exists && RuntimeStatisticsValues.GameState != GAMESTATE.ModelPreview)
            CurveController.Reset();
    }

    protected override void OnIgnoreApplicationPauseStuck(IgnoreApplicationPauseReason reason)
    {
        // Any other reason leaves the busy indicator as it is.
        if (reason == IgnoreApplicationPauseReason.ShowAd)
            HideBusyIndicator();
    }

    static void HideBusyIndicator()
    {
        var overlay = LoadingScreenBase._instance;
        if (overlay.Exists && overlay.transparentLoadingScreenVisible)
            overlay.SetTransparentLoadingScreenVisible(false, overlay.loadingScreenReason);
    }

    static void PlayMusic(BackgroundMusic music)
    {
        if (DataHandler.instance.isMusicEnabled)
            AudioSystem.instance.playBackgroundMusic(music);
    }
}
