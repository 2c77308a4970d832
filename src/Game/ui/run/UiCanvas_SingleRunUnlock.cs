/*
 * Runs the offer from opening to the next screen. init unpacks the arguments, sets up the buttons
 * and borrows the model. Buying selects the character and returns to the previous screen. A video
 * leads to AdWatched, which either marks the character as unlocked in the current list of bonuses
 * and shows the run button, or, without such a list, swaps the character in on the stage directly.
 * After the video the close button no longer leads back.
 */
using System.Globalization;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Offers a locked character: for good by its unlock rule, or for the next run after a video.</summary>
public partial class UiCanvas_SingleRunUnlock : GUIPanel
{
    const float AdPollSeconds = 1f;

    public Material Grayscale = null!;
    public Label CharacterNameText = null!;
    public Label BuyButtonPriceText = null!;
    public Label SingleRunBonusText = null!;
    public Label OrText = null!;
    public InputListener GetForNextRunButton = null!;
    public InputListener BuyButton = null!;
    public Image BuyButtonCoinImage = null!;
    public RectTransform BuyButtonsLayout = null!;
    public RectTransform StartRunButton = null!;
    public RectTransform SingleRunBonusLayout = null!;

    GUIPANEL previousPanel;
    Enums.MissionType missionType;
    Enums.Character characterType;
    /// <summary>
    /// Set once the character is swapped in for the coming run; ReturnToPreviousScreen then closes
    /// this panel without opening another.
    /// </summary>
    bool nextRunAboutToStart;
    bool adWatched;
    /// <summary>
    /// The video button while its availability is polled, or null to stop the polling.
    /// </summary>
    InputListener? AdItem;
    float adPollTimer = AdPollSeconds;

    static MenuCharController Stage => MainMenuCamera.instance!.MenuCharacterController;

    static CharacterInfoAsset Characters => Loader.characterInfoAsset;

    bool IsBonusCharacter => characterType == Stage.singleRunBonusChar;

    /// <summary>
    /// The order and the int type must match the list pattern in init. If the pattern doesn't
    /// match, the fields silently keep their default values.
    /// </summary>
    public static object?[] GetArgs(int previousPanel, int missionType, int characterToUnlock) => [previousPanel, missionType, characterToUnlock];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        if (args is [int panel, int mission, int character])
            (previousPanel, missionType, characterType) = ((GUIPANEL)panel, (Enums.MissionType)mission, (Enums.Character)character);

        SingleRunBonusLayout.SetShown(IsBonusCharacter);
        if (IsBonusCharacter)
            SingleRunBonusText.Text = "Run and get +" + Config.singleRunBonusCoins;

        // A variant differs from its original type. It goes by Gubbo's name, is reported as
        // unlocked and can't be bought here, so only the video offer remains.
        var original = Loader.GetCharacterOriginalType(characterType);
        var isVariant = original != characterType;
        ReportShown(original, isVariant || Data.IsCharacterUnlocked(characterType));
        CharacterNameText.Text = Characters.GetCharacterName(isVariant ? Enums.Character.Gubbo : characterType);
        BuyButton.SetArg1(Number((int)characterType));
        AdItem = GetForNextRunButton;
        CheckAdAvailability();
        if (isVariant)
        {
            BuyButton.Hide();
            OrText.Hide();
        }
        else
        {
            ShowUnlockRule();
        }

        BorrowModel();
    }

    public void CheckAdAvailability()
    {
        // Lack of energy blocks the offer only under the TightEnergy flag. Otherwise the button is
        // available when ads are off or a video is ready.
        var outOfEnergy = Data.GetEnergyAmount() <= 0 && Flag(GeneralConfigsAsset.BOOLEANFLAGS.TightEnergy);
        GetForNextRunButton.SetAvailable(!outOfEnergy && (!AdsEnabled || Main.instance.IsAdAvailable), Grayscale);
    }

    public void UnlockCharacterClicked(string arg)
    {
        // The argument is only checked for being a real character number, from 1 to below COUNT.
        // The character that gets unlocked is characterType.
        if (!int.TryParse(arg, CultureInfo.InvariantCulture, out var number) || number is < 1 or >= (int)Enums.Character.COUNT)
            return;
        if (!Data.TryToUnlockCharacter(characterType, Analytics.CHARACTER_UNLOCK_REASON.coins))
            return;

        // The model must be back in its own slot before the stage swaps the two characters'
        // positions.
        ReturnToOriginalParent();
        Stage.SwapPositions(characterType, Data.SelectedCharacter, false);
        Data.SelectedCharacter = characterType;
        ReturnToPreviousScreen(keepCharacterSelected: true);
    }

    public void GetForOneRunClicked()
    {
        if (!AdsEnabled)
            AdWatched();
        else if (Main.instance.IsAdAvailable)
            Main.instance.WatchAd(AdPlacement.single_run_character, AdType.video, "");
    }

    /// <summary>
    /// Grants the run, after a video or directly when ads are off. The mission type decides which
    /// bonus list applies: None means a free run.
    /// </summary>
    public void AdWatched()
    {
        adWatched = true;
        var bonuses = missionType == Enums.MissionType.None
            ? Main.instance.CurrentFreeRunBonusCharacters
            : Main.instance.CurrentMissionBonusCharacters;
        // No list means no run button is needed: the character goes onto the stage at once.
        if (bonuses is null)
            SwapInAndRun();
        else
            UnlockAmong(bonuses);
        Analytics.Instance.CharacterUnlocked(characterType, Analytics.CHARACTER_UNLOCK_REASON.one_run_by_ads);
    }

    public void RunButton_Clicked()
    {
        // The selection is made before the energy checks, so it stays even when the run can't
        // start.
        Data.SelectedCharacter = characterType;
        SelectFirstUncompletedMission();
        // An empty store is caught first and sends the start event with "1". Past this point
        // TryUseEvergy takes the energy, so the run must go on.
        if (Data.GetEnergyAmount() <= 0)
        {
            EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "1");
            return;
        }

        if (!Data.TryUseEvergy())
        {
            Analytics.Instance.OutOfEnergy();
            return;
        }

        EnsureEnergyTimerRuns();
        if (RunStats.GameState == GAMESTATE.MainMenu)
        {
            Analytics.Instance.gameStartedFrom = "main_menu";
            EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "2");
        }

        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_CharacterSelect, destroyBackground: true);
    }

    public override void closeButton_Clicked()
    {
        // After the video, leaving this way would abandon the run just granted, so the click is
        // ignored.
        if (!adWatched)
            ReturnToPreviousScreen(UiCanvas_CharacterSelect.characterSelected || Data.SelectedCharacter == characterType);
    }

    public void RewardPopupClosed() => TopBar.UpdateCoinsText(true);

    /// <summary>
    /// Checks about once a second whether a video has become ready or energy has changed, as
    /// neither is announced to this panel.
    /// </summary>
    protected override void OnFrame()
    {
        adPollTimer -= Time.Delta;
        if (adPollTimer >= 0f)
            return;

        if (AdItem is not null)
            CheckAdAvailability();
        adPollTimer = AdPollSeconds;
    }

    void ReportShown(Enums.Character original, bool unlocked) => Analytics.Instance.CharacterScreenShown(
        Data.GetCharacterString(characterType, Enums.AccessoryType.None), 0, unlocked, Data.GetUnlockedStuntCount(original),
        IsBonusCharacter ? 1 : 0);

    void ShowUnlockRule()
    {
        // The price's unit depends on the unlock type: seconds since the first launch, a number of
        // missions, or coins.
        var price = Characters.GetCharacterUnlockPrice(characterType);
        // With a price of 7200 and 5000 seconds gone, 2200 are left; zero or less means the wait
        // is over.
        var secondsLeft = price - Data.getSecondsSinceFirstLaunch();
        switch (Characters.GetCharacterUnlockType(characterType))
        {
            case Enums.UnlockType.TimeInSeconds when secondsLeft <= 0:
                ShowCondition("Unlock", met: true);
                break;
            case Enums.UnlockType.TimeInSeconds:
                ShowCondition("Unlocks in: " + Tools.returnTimeInHoursMinutesSecondsFormat(secondsLeft), met: false);
                break;
            case Enums.UnlockType.CompleteMissions:
                // The price counts missions to complete, so a price of 5 reads "Reach mission 6 to
                // unlock".
                ShowCondition($"Reach mission {price + 1} to unlock", met: false);
                break;
            case Enums.UnlockType.Coins:
                // Keeps the coin image and leaves the button as it is; whether the player can pay
                // is settled by TryToUnlockCharacter on the click.
                BuyButtonPriceText.Text = "Unlock " + price;
                break;
        }
    }

    void ShowCondition(string text, bool met)
    {
        BuyButtonPriceText.Text = text;
        BuyButton.SetAvailable(met, Grayscale);
        BuyButtonCoinImage.Hide();
    }

    void UnlockAmong(UiCanvas_CharacterSelect.CurrentRunBonuses bonuses)
    {
        // Gives -1 if the character isn't in the list. The selection then stays as it was, but the
        // run button still replaces the offer.
        var slot = Array.FindIndex(bonuses.BonusCharacters, entry => entry.BonusCharacter == characterType);
        if (slot >= 0)
        {
            // Written through the array, so the change lands in the shared list and not in a local
            // copy.
            bonuses.BonusCharacters[slot].CharacterUnlockedForRun = true;
            Data.SelectedCharacter = characterType;
        }

        // Closing is ignored from here on, so the run button is the way out.
        BuyButtonsLayout.Hide();
        StartRunButton.Show();
    }

    void SwapInAndRun()
    {
        ReturnToOriginalParent();
        // ReturnToOriginalParent leaves this set when it finds the model already in place. Cleared
        // here, closing() can't pull the model out of the slot that the swap gives it.
        origParent = null;
        Stage.SwapPositions(characterType, Data.SelectedCharacter, true);
        Data.SelectedCharacter = characterType;
        nextRunAboutToStart = true;
        // Looks the model up by the selected character, so the selection has to be changed first.
        PointAtSelectedModel();
        SetCamerasShown(false);
        Panels.DestroyBackground();
        if (IsBonusCharacter)
        {
            Data.GiveCurrency(GLOBALTYPE.Currency_Coins, Config.singleRunBonusCoins, Analytics.CURRENCY_SOURCE.single_run_bonus, false);
            ShowCollectRewardPopup(Config.singleRunBonusCoins, ResLoad.GetImageWithGlobalTypeAsync(GLOBALTYPE.Currency_Coins));
        }

        // Polling would switch the video button on again, and a second video would pay the bonus twice.
        AdItem = null;
        closeButton?.Enabled = false;
        GetForNextRunButton.Enabled = false;
        BuyButton.Enabled = false;
        StartRunButton.Hide();
    }

    void ReturnToPreviousScreen(bool keepCharacterSelected)
    {
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_SingleRunUnlock);
        if (nextRunAboutToStart)
            return;

        if (previousPanel == GUIPANEL.UiCanvas_Home)
            Panels.DestroyBackground();

        var args = previousPanel switch
        {
            GUIPANEL.UiCanvas_Home => UiCanvas_Home.GetArgs(GUIPANEL.None),
            GUIPANEL.UiCanvas_CharacterSelect => UiCanvas_CharacterSelect.GetArgs((int)previousPanel, (int)missionType, keepCharacterSelected),
            _ => [],
        };
        // Skipped when the previous panel is still open or loading, so it isn't opened twice. The
        // arguments then go unused.
        if (!Panels.isPanelActiveOrLoading(previousPanel))
            Panels.ShowGuiPanelAsync(previousPanel, args);
    }
}
