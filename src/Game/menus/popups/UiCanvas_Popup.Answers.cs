/*
 * Handles the answers to a popup: OK, close and watching an ad. PopupTypeSet decides what each one
 * does, and most ways end in Close. Reward popups must report back to the screen that opened them,
 * whichever button is used, because that screen waits to go on; okHandled keeps the close button
 * from reporting again after OK. During a run, closing may instead leave for the main menu.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Popup
{
    /// <summary>The start command takes this as a free run.</summary>
    const string AnyRunArgument = "0";

    /// <summary>
    /// Set by the first answer.
    /// </summary>
    bool okHandled;

    static bool IsInRun => RunStats.GameState == GAMESTATE.Game;

    /// <summary>
    /// None means the popup offers no ad, and WatchAdClicked then does nothing.
    /// </summary>
    AdPlacement OfferedAd => PopupTypeSet switch
    {
        Enums.PopupType.SaveBonus => AdPlacement.save_bonus,
        Enums.PopupType.OutOfCoins => AdPlacement.out_of_coins,
        _ => AdPlacement.None,
    };

    public void PopupOkClicked(bool close)
    {
        // Read before the flag is set, as the journal's case below depends on the old value.
        bool isFirstAnswer = !okHandled;
        okHandled = true;
        switch (PopupTypeSet)
        {
            case Enums.PopupType.UpdateAvailable:
                OpenStorePage();
                break;
            case Enums.PopupType.ClaimReward:
                TellRewardGiver();
                break;
            case Enums.PopupType.ClaimRewardLocation when isFirstAnswer:
                Panels.GetInstance<UiCanvas_MissionJournal>()?.ClaimRewardPopupClosed();
                break;
            case Enums.PopupType.OutOfEnergy:
                // This closes every screen, the popup too.
                StartFreeRunInstead();
                // Everything is closed already, so the Close below is skipped.
                return;
        }

        if (close)
            Close();
    }

    public void ClosePopupClicked()
    {
        if (PopupTypeSet == Enums.PopupType.OutOfCoins)
        {
            Analytics.Instance.OutOfCoinsPopupPressed("close");
            okHandled = true;
        }
        else if (PopupTypeSet is Enums.PopupType.ClaimReward or Enums.PopupType.ClaimRewardLocation && !okHandled)
        {
            // Closing a reward popup counts as accepting it. false leaves the closing to the end
            // of this method.
            PopupOkClicked(false);
        }

        // Refusing a popup in a run ends the run, except for the save bonus, where
        // UiCanvas_ContinueRun takes the refusal.
        if (IsInRun && PopupTypeSet != Enums.PopupType.SaveBonus)
        {
            Main.instance.loadMenu("", GAMESTATE.MainMenu);
            return;
        }

        if (IsInRun)
            Panels.GetInstance<UiCanvas_ContinueRun>()?.CloseClicked();
        Close();
    }

    public void WatchAdClicked()
    {
        if (OfferedAd == AdPlacement.None)
            return;

        // With ads turned off the reward is given at once. With ads on but none ready, the popup
        // simply stays.
        if (!AdsEnabled)
            AdWatched();
        else if (Main.instance.IsAdAvailable)
            WatchVideo(OfferedAd);
    }

    public void AdWatched()
    {
        if (PopupTypeSet == Enums.PopupType.SaveBonus)
            Panels.GetInstance<UiCanvas_ContinueRun>()?.AdWatched();
        // The offer closes before the coins popup is requested, since every message box uses this
        // same screen. PopupTypeSet is still readable after that.
        Close();
        if (PopupTypeSet != Enums.PopupType.OutOfCoins)
            return;

        Data.GiveCurrency(GLOBALTYPE.Currency_Coins, Config.CoinsFromAd, Analytics.CURRENCY_SOURCE.ad_watched, false);
        ShowCoinsPopup(Config.CoinsFromAd);
        Analytics.Instance.OutOfCoinsPopupPressed("watch");
    }

    static void Close() => Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Popup);

    /// <summary>Only the first of these screens that is open hears that its reward was seen.</summary>
    static void TellRewardGiver()
    {
        // The order matters when several are open: with the journal and the shop both there, only
        // the journal is told.
        if (Panels.GetInstance<UiCanvas_MissionJournal>() is { } journal)
            journal.ClaimRewardPopupClosed();
        else if (Panels.GetInstance<UiCanvas_Leaderboards>() is { } leaderboard)
            leaderboard.ClaimRewardClosed();
        else if (Panels.GetInstance<UiCanvas_GameOver>() is { } results)
            results.RewardClaimedPopupClosed();
        else if (Panels.GetInstance<UiCanvas_LoginCalendar>() is { } calendar)
            calendar.RewardPopupClosed();
        else if (Panels.GetInstance<UiCanvas_Shop>() is { } shop)
            shop.RewardPopupClosed();
        else if (Panels.GetInstance<UiCanvas_SingleRunUnlock>() is { } offer)
            offer.RewardPopupClosed();
        else if (Panels.GetInstance<UiCanvas_WheelOfFortune>() is { } wheel)
            wheel.RewardPopupClosed();
        else
            Panels.GetInstance<UiCanvas_CharacterUpgrade>()?.AdWatched();
    }

    static void StartFreeRunInstead()
    {
        // Must come before all panels are closed, while the upgrade screen can still be found.
        Panels.GetInstance<UiCanvas_CharacterUpgrade>()?.OutOfEnergy_StartFreeRunClicked();
        Panels.CloseAllGUIPanels(GUIPANEL.None, false);
        // From the main menu the run starts directly; from the mission area the menu is loaded
        // first, with the single-run offer as its argument; from any other state the game is
        // loaded anew.
        switch (RunStats.GameState)
        {
            case GAMESTATE.MainMenu:
                StartGame(AnyRunArgument);
                break;
            case GAMESTATE.MissionArea:
                Main.instance.loadMenu(Number((int)GUIPANEL.UiCanvas_SingleRunUnlock), GAMESTATE.MainMenu);
                break;
            default:
                if (RunStats.MissionType != Enums.MissionType.None)
                    Analytics.Instance.gameStartedFrom = "free_run";
                Main.instance.loadMenu(AnyRunArgument, GAMESTATE.Game);
                break;
        }
    }
}
