/*
 * Pays for the results screen's videos and decides when an unasked-for ad comes between runs. A
 * click goes through OfferAd, and AdWatched books the extra coins or energy, rewrites the labels
 * and saves. TryForcedAd keeps its run counter in the session statistics; when it returns true the
 * caller must stop, because ForcedAdClosed takes the next step.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_GameOver
{
    public void DoubleCoinsWithAd_Clicked() => OfferAd(AdPlacement.double_coins);

    public void DoubleEnergyWithAd_Clicked() => OfferAd(AdPlacement.double_energy);

    public void AdWatched(AdPlacement placement)
    {
        if (placement == AdPlacement.double_coins)
            DoubleCoins();
        else if (placement == AdPlacement.double_energy)
            DoubleEnergy();
        else
            return;
        // Reached only after a booking, as other placements have returned.
        SaveWhatWasBooked();
    }

    public void ForcedAdClosed(AdPlacement placement)
    {
        if (placement == AdPlacement.forcedAd_runEnd)
        {
            // show() skipped the fade when it started this ad, so the results are still hidden
            // until it runs.
            StartFadeOut();
        }
        else if (placement == AdPlacement.forcedAd_missionComplete)
        {
            NextMissionClicked();
        }
        else
        {
            Log.WriteError("Unhandled forced ad type. Returning main menu for safety");
            FadeOutHandle.Pause();
            Main.instance.loadMenu();
        }
    }

    /// <summary>Shows an ad every few runs, but never on a session's first results or after a run that was continued.</summary>
    static bool TryForcedAd(AdPlacement placement)
    {
        if (!Flag(GeneralConfigsAsset.BOOLEANFLAGS.ForcedAds) || !AdsEnabled)
            return false;

        var session = Main.instance.sessionStatisticsValues;
        var runs = (int)Saved.getStat(RUNTIMESTAT.CountRuns);
        if (session.forcedAdWatchedOnRunCount == 0)
        {
            // Counts from the run before this one: with RunCountForForcedAd at 3 and 10 runs, 9 is
            // stored and an ad is due at 12.
            session.forcedAdWatchedOnRunCount = runs - 1;
            return false;
        }

        if (runs < session.forcedAdWatchedOnRunCount + Config.RunCountForForcedAd)
            return false;

        // The wait restarts here even if the next check drops the ad.
        session.forcedAdWatchedOnRunCount = runs;
        if (RuntimeStatisticsBase.Get(RUNTIMESTAT.KeepRunningUsed) > 0 || !Main.instance.IsAdAvailable)
            return false;

        Main.instance.WatchAd(placement, AdType.video, "");
        return true;
    }

    void OfferAd(AdPlacement placement)
    {
        if (isClosing || !TakesInput)
            return;

        // With ads off the reward is paid at once, without a video.
        if (!AdsEnabled)
            AdWatched(placement);
        else if (Main.instance.IsAdAvailable)
            Main.instance.WatchAd(placement, AdType.video, "");
    }

    void DoubleEnergy()
    {
        Data.EnergyGiven(Energy, Analytics.ENERGY_GAIN_REASON.double_energy_ad, true);
        FreeRunRect_DoubleEnergyButton.SetAvailable(false, Grayscale);
        FreeRunRect_EnergyGainedText.Text = "+" + (2 * Energy);
    }

    void DoubleCoins()
    {
        var total = Coins * Config.gameEndAdMultiplier;
        // With 100 coins, a multiplier of 2 and a bonus of 50, this books 200 - 100 + 50 = 150,
        // and the labels read +200 and +100.
        Data.CoinsGiven(Math.Max(0, total - Coins + coinBonusToAdd), Analytics.CURRENCY_SOURCE.coins_doubled_with_ad, true);

        var rows = ShownRows();
        rows.DoubleCoins.SetAvailable(false, Grayscale);
        rows.Coins.Text = "+" + total;

        // Whatever the multiplier, the run bonus is paid just once more.
        rows.CoinBonusText.Text = RunBonusLine(2 * coinBonusToAdd);
        if (MissionWon)
            ShowCollectRewardPopup(total, ResLoad.GetImageAsync(ResLoad.Images.Icon_Coins));
    }
}
