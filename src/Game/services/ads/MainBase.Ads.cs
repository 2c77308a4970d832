/*
 * Starts the video service, shows videos and remembers the one being watched. WatchAd accepts
 * nothing until initAds has activated the listener and the service has reported a video as
 * available. It then stores the request in currentAdToWatch and shows the video. The outcome comes
 * back through the listener, which calls the Ad methods here, and the derived class pays the
 * reward.
 */
namespace GubboRun.Game;

// Rewarded videos. Screens ask for one here and later get their reward through their own AdWatched.
public abstract partial class MainBase
{
    const string VideoPlacementName = "DefaultRewardedVideo";

    /// <summary>
    /// Static, so the service is started once per process, even if another instance calls initAds
    /// later.
    /// </summary>
    static bool _adsInitDone;

    public RewardedVideoListenerBase RewardedVideoListener = null!;
    public bool _isAdAvailable;

    /// <summary>
    /// Set from WatchAd until the ad is rewarded, closed or cleared after a failure; null means
    /// that no reward is owed.
    /// </summary>
    [NotCopied]
    public AdToWatch? currentAdToWatch;

    /// <summary>
    /// The stored flag counts for nothing while the listener is missing or inactive, since it is
    /// not refreshed then.
    /// </summary>
    public bool IsAdAvailable => IsListeningForAds && _isAdAvailable;

    bool IsListeningForAds => RewardedVideoListener.Exists && RewardedVideoListener.SceneObject.ActiveSelf;

    public void initAds(string userId)
    {
        if (!RewardedVideoListener.Exists)
            return;

        RewardedVideoListener.SceneObject.SetActive(true);
        if (_adsInitDone)
            return;

        _adsInitDone = true;
        Device.Video.Start(SettingsBase._instance.generalAssetsSettings.adsAppKey, userId);
        RewardedVideoListener.OnInit();
    }

    public void AdAvailabilityChanged()
    {
        if (IsListeningForAds)
            _isAdAvailable = Device.Video.IsAvailable;
    }

    public void WatchAd(AdPlacement adPlacement, AdType adType, string arg)
    {
        if (adType != AdType.video)
            Log.WriteError($"Unhandled adType {adType}");
        if (!IsAdAvailable)
        {
            Log.WriteError("Tried to watch ad when ad was not available");
            return;
        }

        // Stored before the video is shown, because the handlers of its events look for the ad
        // here.
        currentAdToWatch = new AdToWatch(adPlacement, adType, arg);

        // The touch that pressed the button must reach nothing else, and the video's own pause must not close the session.
        Lumora.Input.InputHandler.instance.inputUsedForFrame++;
        // The listener lifts this again when the video closes or fails to show.
        ignoreApplicationPause(true, IgnoreApplicationPauseReason.ShowAd);
        Device.Video.Show(VideoPlacementName);
    }

    public void AdStarted()
    {
        Time.Scale = 0;
        if (AudioSystem.instance.Exists)
            AudioSystem.instance.pauseSounds();
    }

    public void AdEnded()
    {
        // Set to 1 outright, so the calls made for both Ended and Closed leave the same scale.
        Time.Scale = 1;
        if (AudioSystem.instance.Exists)
            AudioSystem.instance.unpauseSounds();
    }

    public void FailedToStartAd(bool clearCurrentAd, bool sendAnalytics, int errorCode, string errorMsg)
    {
        var ad = currentAdToWatch;
        Log.WriteError($"Failed to start ad. Error code: {errorCode} message {errorMsg} placement {ad?.adPlacement.ToString() ?? "null"}");
        if (sendAnalytics)
            FailedToStartAd_SendAnalytics(ad?.adPlacement ?? AdPlacement.None, ad?.adType ?? AdType.None, errorCode, errorMsg);
        // The listener passes false, because it pays the reward from this field straight
        // afterwards.
        if (clearCurrentAd)
            currentAdToWatch = null;
    }

    public virtual void AdClosed()
    {
    }

    /// <summary>Grants the pending ad's reward. Without analytics the ad does not count as watched.</summary>
    public abstract void RewardUserWatchingAd(bool sendAnalytics);

    protected virtual void FailedToStartAd_SendAnalytics(AdPlacement adPlacement, AdType adType, int errorCode, string errorMsg)
    {
    }

    public class AdToWatch(AdPlacement adPlacement, AdType adType, string arg)
    {
        /// <summary>
        /// The initialisers read the constructor's parameters, which share the fields' names.
        /// </summary>
        public readonly AdPlacement adPlacement = adPlacement;
        public readonly AdType adType = adType;
        public readonly string arg = arg;
    }
}
