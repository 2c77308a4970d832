/*
 * Reports what happens in the menus, the shop, the chests and the tutorial as named events with
 * key and value pairs. Most methods pass their pairs to Send, which refreshes the time and
 * connection properties and drops the event while no user is set. EnergyRestored calls BeginEvent
 * and Write itself, since it has a check to make between them. Enum values are sent as the names
 * of their members, so renaming a member changes the reported data. ScreenShown picks the event
 * from the panel that opened, and WithoutPrefix shortens the panel names it reports.
 */
namespace GubboRun.Game;

// The events of the menus and the economy.
public partial class Analytics
{
    /// <summary>
    /// Cut from the names of panels, so that UiCanvas_Shop is reported as "Shop".
    /// </summary>
    const string PanelPrefix = "UiCanvas_";

    /// <summary>
    /// The registered and config_loaded flags go out as the ints 1 or 0, whereas the character
    /// events below pass their bools on unchanged.
    /// </summary>
    public void ConnectedToServer(
        int connectTimeMillis, bool registeredNow, bool configLoaded, bool socialLinked, bool gamesServiceLinked) =>
        Send("SERVER_CONNECTION_OK",
            ("elapsed", connectTimeMillis), ("registered", registeredNow ? 1 : 0), ("config_loaded", configLoaded ? 1 : 0));

    public void OutOfEnergy() => Send("ENERGY_ENERGY_LACK");

    /// <summary>Energy comes either for a reason of its own or as a reward from a source.</summary>
    public void EnergyRestored(int value, ENERGY_GAIN_REASON reason, CURRENCY_SOURCE source)
    {
        // Tested first because Write makes no test of its own, and so that nothing is logged below
        // while there is no user.
        if (!BeginEvent())
            return;

        // Having neither is logged as an error, yet the event still goes out, with "none" as its
        // reason.
        if (reason == ENERGY_GAIN_REASON.none && source == CURRENCY_SOURCE.none)
            Log.WriteError("no reason for EnergyRestored");
        // The energy reason wins over the source: timer with any source gives "timer", while none
        // with wheel_of_fortune gives "wheel_of_fortune". Both enums have ad_watched,
        // mission_reward and debug_window, so for these the text does not tell which of the two it
        // came from.
        Write("ENERGY_ENERGY_RESTORED", ("value", value), ("reason", reason == ENERGY_GAIN_REASON.none ? source : reason));
    }

    public void AdWatched(AdPlacement adPlacement, AdType adType) => Send("ADS_AD_WATCHED", ("reason", adPlacement), ("type", adType));

    /// <summary>
    /// A null errorMsg is sent as an empty text, because Write replaces null; errorCode stays a
    /// number.
    /// </summary>
    public void AdFailed(AdPlacement adPlacement, AdType adType, int errorCode, string errorMsg) =>
        Send("ADS_AD_FAILED", ("reason", adPlacement), ("type", adType), ("errorCode", errorCode), ("errorMsg", errorMsg));

    public void MissionCompleted(int missionId, int attemptCount, Enums.MissionType mission_type) =>
        Send("MISSIONS_MISSION_COMPLETED", ("mission_id", missionId), ("mission_attempts", attemptCount), ("mission_type", mission_type));

    public void TutorialStepDone(int tutorialStage, int tutorialStep) =>
        Send("TUTORIAL_STEP_COMPLETED", ("stage", tutorialStage), ("step", tutorialStep));

    /// <summary>
    /// Also called by ReportRunCoins with the coins of a whole run. The amount is not tested, so a
    /// run without coins still sends an event with the value 0.
    /// </summary>
    public void CurrencyGained(int amount, CURRENCY_SOURCE currencySource) =>
        Send("CURRENCY_SOFT_GAINED", ("value", amount), ("reason", currencySource));

    public void CurrencyUsed(int amount, CURRENCY_SINK currencySink) =>
        Send("CURRENCY_SOFT_SPENT", ("value", amount), ("reason", currencySink));

    public void CurrencyLack(int amount, CURRENCY_SINK currencySink) =>
        Send("CURRENCY_SOFT_LACK", ("value", amount), ("reason", currencySink));

    public void OutOfCoinsPopupPressed(string reason) => Send("OUTOFCOINS_POPUP_PRESSED", ("reason", reason));

    /// <summary>
    /// One enum drives two events: open sends the shown event without a result, while close and
    /// rate send the pressed event with their own name as the result.
    /// </summary>
    public void RatemePopup(RATEME_RESULT result)
    {
        if (result == RATEME_RESULT.open)
            Send("RATEME_POPUP_SHOWN");
        else
            Send("RATEME_POPUP_PRESSED", ("result", result));
    }

    public void ChestGained(GLOBALTYPE chestType, CHEST_GAIN_REASON reason) =>
        Send("CHEST_NEW_GAINED", ("type", chestType), ("reason", reason));

    public void ChestStarted(GLOBALTYPE chestType) => Send("CHEST_NEW_STARTED", ("type", chestType));

    public void ChestOpened(GLOBALTYPE chestType, CHEST_OPEN_REASON reason) =>
        Send("CHEST_NEW_OPENED", ("type", chestType), ("reason", reason));

    public void CharacterUnlocked(Enums.Character character, CHARACTER_UNLOCK_REASON reason)
    {
        // Set before the event is sent, so that the event follows the new count. The count is read
        // at this moment, so it includes the new character only if the unlock has been stored
        // before this call.
        Set(USER_PROPERTY.characters_unlocked, DataHandler.instance.GetUnlockedCharacterCount());
        Send("CHARACTERS_CHARACTER_UNLOCKED", ("character_id", character), ("reason", reason));
    }

    /// <summary>
    /// The level is counted from 0 by the caller and from 1 in the report: ability_level 0 is sent
    /// as 1.
    /// </summary>
    public void CharacterAbilityUpgraded(Enums.Character character, GLOBALTYPE powerUp, int ability_level) =>
        Send("CHARACTER_ABILITY_UPGRADED",
            ("character_id", character), ("ability_id", WithoutPrefix(powerUp.ToString(), "Skill_")), ("ability_level", ability_level + 1));

    /// <summary>Only the opening of the screen is reported (direction 0), not each step with its arrows.</summary>
    public void CharacterScreenShown(string characterString, int direction, bool unlocked, int stunts_unlocked, int has_single_run_bonus)
    {
        if (direction != 0)
            return;

        Send("CHARACTER_SCREEN_SHOWN",
            ("character", characterString),
            ("unlocked", unlocked),
            ("stunts_unlocked", stunts_unlocked),
            ("has_single_run_bonus", has_single_run_bonus),
            ("ad_available", GetAdAvailable()));
    }

    public void CharacterStuntShown(string characterString, bool unlocked, string stunt_id, int stunt_lvl) =>
        Send("CHARACTER_STUNT_SHOWN",
            ("character", characterString), ("unlocked", unlocked), ("stunt_id", stunt_id), ("stunt_lvl", stunt_lvl));

    public void CharacterStuntUpgraded(string characterString, string stunt_id, int price, int stunt_lvl) =>
        Send("CHARACTER_STUNT_UPGRADED",
            ("character", characterString), ("stunt_id", stunt_id), ("price", price), ("stunt_lvl", stunt_lvl));

    /// <summary>
    /// Reports only the panels listed in the switch; other panels send nothing, so a new screen
    /// stays unreported until it gets a case here.
    /// </summary>
    public void ScreenShown(GUIPANEL guiPanel, GUIPANEL previousPanel, Enums.PopupType popupType = default, string? reasonOverride = null)
    {
        string from = WithoutPrefix(previousPanel.ToString(), PanelPrefix);
        switch (guiPanel)
        {
            case GUIPANEL.UiCanvas_Home:
                Send("MMENU_SCREEN_SHOWN");
                break;
            case GUIPANEL.UiCanvas_MissionJournal:
                Send("MISSIONS_SCREEN_SHOWN");
                break;
            case GUIPANEL.UiCanvas_AvailableChests:
                Send("CHEST_SCREEN_SHOWN");
                break;
            case GUIPANEL.UiCanvas_WheelOfFortune:
                Send("FORTUNE_WHEEL_SHOWN", ("from", from));
                break;
            case GUIPANEL.UiCanvas_Leaderboards:
                Send("LEADERBOARDS_SCREEN_SHOWN", ("from", from));
                break;
            case GUIPANEL.UiCanvas_Shop:
                Send("SHOP_SCREEN_SHOWN", ("ad_available", GetAdAvailable()));
                break;
            // Only the popup for lacking coins is reported. With another popupType the guard
            // fails, no other case matches, and nothing is sent.
            case GUIPANEL.UiCanvas_Popup when popupType == Enums.PopupType.OutOfCoins:
                // A reasonOverride that is not empty takes the place of the previous panel. It may
                // itself be a panel name, so it loses the prefix in the same way: "UiCanvas_Home"
                // becomes "Home", and a text without the prefix is kept.
                Send("OUTOFCOINS_POPUP_SHOWN",
                    ("reason", string.IsNullOrEmpty(reasonOverride) ? from : WithoutPrefix(reasonOverride, PanelPrefix)));
                break;
        }
    }

    /// <summary>
    /// The comparison is by exact characters, case included. The name must be longer than the
    /// prefix, so a name equal to it is kept whole and does not become empty: "UiCanvas_Shop" has
    /// 13 characters against 9 and gives "Shop", while "UiCanvas_" stays as it is.
    /// </summary>
    static string WithoutPrefix(string name, string prefix) =>
        name.Length > prefix.Length && name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;
}
