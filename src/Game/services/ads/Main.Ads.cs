/*
 * Settles the ad that WatchAd left in currentAdToWatch, either by paying for it or by telling its
 * screen that it was not watched. RewardUserWatchingAd takes the ad out of the field and hands its
 * placement to GrantAdReward, while AdClosed treats an ad still in the field as unrewarded. Both
 * clear the field before they call a screen, so one ad is settled only once.
 */
namespace GubboRun.Game;

// What each rewarded video pays. A reward whose screen has closed is dropped, unless it goes straight into the save.
public partial class Main
{
    /// <summary>An ad that is still pending at its close was not watched to the end.</summary>
    public override void AdClosed()
    {
        AdAvailabilityChanged();
        // Closing brings back time and sound by itself, so they return even if no Ended event came
        // first.
        AdEnded();
        // Null when the reward has already been paid, and then neither branch below runs.
        var unrewarded = currentAdToWatch?.adPlacement;
        currentAdToWatch = null;
        if (unrewarded == AdPlacement.continue_run)
            GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()?.AdClosedButNotWatched();
        else if (unrewarded is AdPlacement.forcedAd_runEnd or AdPlacement.forcedAd_missionComplete)
            GUIPanels.instance.GetInstance<UiCanvas_GameOver>()?.ForcedAdClosed(unrewarded.Value);
    }

    public override void RewardUserWatchingAd(bool sendAnalytics)
    {
        // A second reward event for the same ad finds the field empty and pays nothing.
        if (currentAdToWatch is not { } ad)
            return;

        // Cleared before the grant, so that a new ad requested by the rewarded screen is not wiped
        // out afterwards.
        currentAdToWatch = null;
        if (sendAnalytics)
        {
            int watched = UserDataInstance.modifyInt(IntValues.AdsWatchedCount, 1);
            Analytics.Instance.SetUserPropertyInt(Analytics.USER_PROPERTY.total_ads_watched, watched);
            Analytics.Instance.AdWatched(ad.adPlacement, ad.adType);
        }

        GrantAdReward(ad.adPlacement);
    }

    protected override void FailedToStartAd_SendAnalytics(AdPlacement adPlacement, AdType adType, int errorCode, string errorMsg) =>
        Analytics.Instance.AdFailed(adPlacement, adType, errorCode, errorMsg);

    static void GrantAdReward(AdPlacement placement)
    {
        switch (placement)
        {
            case AdPlacement.continue_run:
                GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()?.AdWatched();
                break;
            case AdPlacement.chest_timer:
                OpenChestForAd();
                break;
            case AdPlacement.wheel_of_fortune:
                DataHandler.instance.AddSpins(ResLoad.instance.GeneralConfigs.WheelOfFortune.extraSpinsFromAd);
                GUIPanels.instance.GetInstance<UiCanvas_WheelOfFortune>()?.CheckSpinAvailability();
                break;
            case AdPlacement.single_run_character:
                GUIPanels.instance.GetInstance<UiCanvas_SingleRunUnlock>()?.AdWatched();
                break;
            case AdPlacement.out_of_coins or AdPlacement.save_bonus:
                GUIPanels.instance.GetInstance<UiCanvas_Popup>()?.AdWatched();
                break;
            case AdPlacement.double_coins or AdPlacement.double_energy:
                GUIPanels.instance.GetInstance<UiCanvas_GameOver>()?.AdWatched(placement);
                break;
            case AdPlacement.free_shop_item:
                GUIPanels.instance.GetInstance<UiCanvas_Shop>()?.AdWatched();
                break;
            // Nothing is paid for a forced ad. The game-over screen hears the same message here as
            // from AdClosed, and the cleared field keeps it from hearing it twice for one ad.
            case AdPlacement.forcedAd_runEnd or AdPlacement.forcedAd_missionComplete:
                GUIPanels.instance.GetInstance<UiCanvas_GameOver>()?.ForcedAdClosed(placement);
                break;
            // None has no case of its own and lands here; the error gives the placement as a
            // number.
            default:
                Log.WriteError($"Unknow AdType {placement:D}");
                break;
        }
    }

    static void OpenChestForAd()
    {
        // The timer is skipped with or without the screen, but the chest is opened and reported
        // only if the screen is there.
        DataHandler.instance.SkipChestTimer();
        if (GUIPanels.instance.GetInstance<UiCanvas_AvailableChests>() is not { } screen)
            return;

        Analytics.Instance.ChestOpened(DataHandler.instance.GetSlotChestType(0), Analytics.CHEST_OPEN_REASON.timer_skipped_ad);
        screen.OpenSlotChest();
    }
}
