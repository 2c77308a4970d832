/*
 * Carries events from the video service to the application object. OnInit subscribes Receive,
 * which hands each event to Dispatch on the main thread, and Dispatch picks the handler for it.
 * The handlers for a video that starts, ends, pays, closes or fails first mark the input as used
 * and then call App. OnDestroy ends the subscription.
 */
namespace Lumora.Base;

/// <summary>Hears the video service, on whatever thread that speaks, and tells the application object on the main thread.</summary>
public class RewardedVideoListenerBase : Component
{
    // The service says no more about a failure than that it happened.
    const int ShowFailedCode = 1;
    const string ShowFailedDescription = "The video could not be shown";

    static MainBase App => MainBase._instance;

    public void OnInit()
    {
        // Removing the handler first keeps a repeated OnInit from subscribing twice and so
        // handling each event twice.
        Device.Video.Raised -= Receive;
        Device.Video.Raised += Receive;
    }

    /// <summary>Keeps a touch that was meant for the video from reaching the game.</summary>
    public void InputUsed()
    {
        var input = Input.InputHandler.instance;
        // A count of 0 becomes 1 and 1 becomes 2, but 2 stays, so several events in a row cannot
        // pile it up.
        if (input.inputUsedForFrame <= 1)
            input.inputUsedForFrame++;
    }

    public void RewardedVideoAdOpenedEvent()
    {
    }

    /// <summary>
    /// The argument is not passed on: App asks the service for its present state, which may have
    /// changed while the event waited for the main thread.
    /// </summary>
    public void RewardedVideoAvailabilityChangedEvent(bool available) => App.AdAvailabilityChanged();

    public void RewardedVideoAdStartedEvent()
    {
        InputUsed();
        App.AdStarted();
    }

    public void RewardedVideoAdEndedEvent()
    {
        InputUsed();
        App.AdEnded();
    }

    public void RewardedVideoAdRewardedEvent()
    {
        InputUsed();
        App.RewardUserWatchingAd(sendAnalytics: true);
    }

    public void RewardedVideoAdClosedEvent()
    {
        InputUsed();
        App.ignoreApplicationPause(false, IgnoreApplicationPauseReason.ShowAd);
        App.AdClosed();
    }

    /// <summary>The failure is not the player's fault, so the reward is still paid.</summary>
    public void RewardedVideoAdShowFailedEvent(int errorCode, string description)
    {
        InputUsed();
        App.ignoreApplicationPause(false, IgnoreApplicationPauseReason.ShowAd);
        // The report comes first, while the placement is still known; the reward call after it
        // takes the ad out of the field.
        App.FailedToStartAd(clearCurrentAd: false, sendAnalytics: true, errorCode, description);
        App.RewardUserWatchingAd(sendAnalytics: false);
        App.AdAvailabilityChanged();
    }

    protected override void OnDestroy() => Device.Video.Raised -= Receive;

    void Receive(VideoEvent videoEvent)
    {
        // A posted event looks the listener up again when it runs, so it reaches the one that App
        // holds at that moment, which need not be this one.
        if (MainBase.IsMainThread())
            Dispatch(videoEvent);
        else
            App.CallOnMainThread(posted => App.RewardedVideoListener.Dispatch((VideoEvent)posted!), videoEvent);
    }

    void Dispatch(VideoEvent videoEvent)
    {
        // An event without a case is passed over silently.
        switch (videoEvent)
        {
            case VideoEvent.Available or VideoEvent.Unavailable:
                RewardedVideoAvailabilityChangedEvent(videoEvent == VideoEvent.Available);
                break;
            case VideoEvent.Opened:
                RewardedVideoAdOpenedEvent();
                break;
            case VideoEvent.Started:
                RewardedVideoAdStartedEvent();
                break;
            case VideoEvent.Ended:
                RewardedVideoAdEndedEvent();
                break;
            case VideoEvent.Rewarded:
                RewardedVideoAdRewardedEvent();
                break;
            case VideoEvent.Closed:
                RewardedVideoAdClosedEvent();
                break;
            case VideoEvent.ShowFailed:
                RewardedVideoAdShowFailedEvent(ShowFailedCode, ShowFailedDescription);
                break;
        }
    }
}
