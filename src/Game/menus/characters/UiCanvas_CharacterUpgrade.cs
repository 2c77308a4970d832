/*
 * Runs the character screen from opening to closing. init picks the character from its arguments,
 * and PresentCharacter then places the model, fills the stunt rows and shows the unlock state;
 * browsing goes through PresentCharacter too. The character on show is currentCharacter, which
 * becomes Data.SelectedCharacter only when it is unlocked and the player buys it, runs with it or
 * leaves. The hero's model is borrowed from the stage through Gval.PlayerTransform, so closing has
 * to hand it back.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Shows one character as a model, with what unlocks it and the stunts that can be bought for it.</summary>
public partial class UiCanvas_CharacterUpgrade : GUIPanel
{
    /// <summary>Where closing leads. It outlives the screen, so a visit to the stunt screen keeps it.</summary>
    public static GUIPANEL previousPanel;

    public Transform PanelCamera = null!;
    public Transform ModelCamera = null!;
    public Transform ModelHolder = null!;
    public InputListener StartMissionButton = null!;
    public Label StartMissionButtonMissionNumberText = null!;
    public Label CharacterNameText = null!;
    public InputListener CharacterBuyButton = null!;
    public Label CharacterBuyButtonText = null!;
    public Label CharacterUnlocksText = null!;

    /// <summary>
    /// The character selected when the screen opened. KeepOrRestoreCharacter compares against it to
    /// decide whether the stage must reset its characters.
    /// </summary>
    Enums.Character prevChar;
    Enums.MissionType currentMissionType;

    public Enums.Character currentCharacter { get; private set; }

    bool IsUnlocked => Data.IsCharacterUnlocked(currentCharacter);

    public static object?[] GetArgs(int character, int previousPanel, int missionType) => [character, previousPanel, missionType];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        currentCharacter = prevChar = Data.SelectedCharacter;
        // Anything but exactly three ints leaves the selected character on show and keeps the
        // previousPanel set by an earlier visit.
        if (args is [int character, int openedFrom, int missionType])
        {
            currentCharacter = (Enums.Character)character;
            currentMissionType = (Enums.MissionType)missionType;
            // Coming back from the stunt screen must not make that screen the place to return to,
            // or closing would forget where the player first came from.
            if ((GUIPANEL)openedFrom != GUIPANEL.UiCanvas_StuntUpgrade)
                previousPanel = (GUIPANEL)openedFrom;
            if (currentCharacter != prevChar)
                ShowModel(currentCharacter);
        }

        CharacterBuyButtonText.Text = $"Unlock {Characters.GetCharacterUnlockPrice(currentCharacter)}";
        CharacterBuyButton.SetShown(!IsUnlocked);
        SelectFirstUncompletedMission();
        // The index counts from zero, so index 4 reads as mission 5. It is read after the
        // selection above, which can change it.
        StartMissionButtonMissionNumberText.Text = $"Mission {Data.SelectedMissionIndex + 1}";

        // Once detached, the cameras no longer follow the panel, so ShowCameras switches them and
        // closing destroys them. The scale is set after detaching so that it is not relative to
        // the old parent.
        PanelCamera.DetachInPlace();
        ModelCamera.DetachInPlace();
        ModelCamera.LocalScale = Vector3.One;
        PresentCharacter(0);
    }

    public void ChangeCharacterClicked(string? arg)
    {
        // Only 1 and -1 are accepted, so each step moves to a neighbour.
        if (!TryParse(arg, out int direction) || Math.Abs(direction) != 1)
            return;

        // Characters are numbered from 1 to Count, and the step wraps at both ends. With a Count
        // of 5, going back from 1 gives (1 - 1 - 1 + 5) % 5 + 1 = 5, and going on from 5 gives 10
        // % 5 + 1 = 1. Characters of type OnlySingleRun are passed over, and the loop ends after
        // one full round even if no other type turns up.
        const int Count = (int)Enums.Character.COUNT - 1;
        for (int step = 0; step < Count; step++)
        {
            currentCharacter = (Enums.Character)(((int)currentCharacter - 1 + direction + Count) % Count + 1);
            if (Characters.GetCharacterUnlockType(currentCharacter) != Enums.UnlockType.OnlySingleRun)
                break;
        }

        ShowModel(currentCharacter);
        PresentCharacter(direction);
    }

    public void UnlockCharacterClicked()
    {
        if (!Data.TryToUnlockCharacter(currentCharacter, Analytics.CHARACTER_UNLOCK_REASON.coins))
            return;
        // The rows are rebuilt after the purchase because their buy buttons and level marks depend
        // on the character being unlocked.
        PopulateStunts(currentCharacter);
        CheckUnlockCharacterButtonStatus();
        Data.SelectedCharacter = currentCharacter;
    }

    public void RunButton_Clicked()
    {
        if (!IsUnlocked)
            return;

        // Selected before the energy is spent, so the choice stands even when there is too little
        // energy to start.
        Data.SelectedCharacter = currentCharacter;
        if (!TrySpendMissionEnergy())
            return;

        // A game is started only from the main menu; in other states the click just closes the
        // panels.
        if (RunStats.GameState == GAMESTATE.MainMenu)
        {
            Analytics.Instance.gameStartedFrom = "character_screen";
            StartGame(MissionArgument);
        }

        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_CharacterUpgrade, destroyBackground: true);
    }

    public void OutOfEnergy_StartFreeRunClicked()
    {
        if (IsUnlocked)
            Data.SelectedCharacter = currentCharacter;
    }

    public void AdWatched()
    {
        TopBar.UpdateCoinsText(true);
        UpdateStuntUpgradeButtons();
    }

    public override void closeButton_Clicked()
    {
        KeepOrRestoreCharacter();
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_CharacterUpgrade);
        // A panel that is still open underneath needs no reopening. Otherwise the character list
        // is reopened with its own arguments, and any other origin leads to the home screen.
        if (Panels.isPanelActive(previousPanel))
            return;

        if (previousPanel == GUIPANEL.UiCanvas_CharacterSelect)
        {
            var args = UiCanvas_CharacterSelect.GetArgs((int)previousPanel, (int)currentMissionType, UiCanvas_CharacterSelect.characterSelected);
            Panels.ShowGuiPanelAsync(previousPanel, args);
        }
        else
        {
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home);
            Panels.DestroyBackground();
        }
    }

    protected override void closing()
    {
        // PresentCharacter put the model under this panel's holder. It goes back to the stage's
        // first slot with a neutral pose, so that it does not share the panel's fate or keep the
        // pose it had here.
        if (Gval.PlayerTransform is { Exists: true } model && Stage.Exists)
        {
            model.SetParent(Stage.characterTeleportSlots[0].Transform);
            (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        PanelCamera.DestroyObject();
        ModelCamera.DestroyObject();
    }

    protected override void OnEnable() => ShowCameras(true);

    protected override void OnDisable()
    {
        if (!MainBase.quitting)
            ShowCameras(false);
    }

    void ShowCameras(bool shown)
    {
        // The cameras are checked because closing may already have destroyed them when the panel
        // is disabled.
        if (PanelCamera.Exists)
            PanelCamera.SetShown(shown);
        if (ModelCamera.Exists)
            ModelCamera.SetShown(shown);
    }

    /// <summary>
    /// The direction is only passed on to the report: 1 or -1 for browsing, 0 for the first
    /// showing.
    /// </summary>
    void PresentCharacter(int direction)
    {
        if (Gval.PlayerTransform.Exists)
            Gval.PlayerTransform.SetParent(ModelHolder, keepWorldPose: false);
        CharacterNameText.Text = Characters.GetCharacterName(currentCharacter);
        PopulateStunts(currentCharacter);
        CheckUnlockCharacterButtonStatus();
        ReportCharacterShown(currentCharacter, direction);
    }

    void KeepOrRestoreCharacter()
    {
        // A locked character can be viewed but not kept, so the model goes back to the selected
        // one.
        if (IsUnlocked)
            Data.SelectedCharacter = currentCharacter;
        else
            ShowModel(Data.SelectedCharacter);

        // Buying a character selects it, so the hero can be a new one even when a locked character is on show.
        if (Data.SelectedCharacter != prevChar)
            Stage?.ResetCharacters();
    }

    void CheckUnlockCharacterButtonStatus()
    {
        StartMissionButton.SetSprite(IsUnlocked ? GreenButton : GrayButton);
        if (IsUnlocked)
        {
            ShowUnlockState();
            return;
        }

        // The meaning of this number depends on the unlock type: coins for one, a mission index
        // for another. A value of 9 reads as "Unlock 9" or as "Reach mission 10".
        int price = Characters.GetCharacterUnlockPrice(currentCharacter);
        switch (Characters.GetCharacterUnlockType(currentCharacter))
        {
            case Enums.UnlockType.Coins:
                ShowUnlockState(offer: $"Unlock {price}");
                break;
            case Enums.UnlockType.CompleteMissions:
                ShowUnlockState(condition: $"Reach mission {price + 1}\n to unlock {Characters.GetCharacterName(currentCharacter)}");
                break;
            // While seconds remain, the countdown takes the place of the button; from zero down
            // the next case offers the unlock without a price.
            case Enums.UnlockType.TimeInSeconds when SecondsUntilUnlock(currentCharacter) is > 0 and int seconds:
                ShowUnlockState(condition: Countdown(seconds));
                break;
            case Enums.UnlockType.TimeInSeconds:
                ShowUnlockState(offer: "Unlock");
                break;
        }
    }

    /// <summary>
    /// An offer brings up the buy button and a condition brings up the text. Whatever is left null
    /// is hidden and emptied, so a call without arguments clears both for an unlocked character.
    /// </summary>
    void ShowUnlockState(string? offer = null, string? condition = null)
    {
        CharacterBuyButton.SetShown(offer is not null);
        CharacterBuyButtonText.Text = offer ?? "";
        CharacterUnlocksText.SetShown(condition is not null);
        CharacterUnlocksText.Text = condition ?? "";
    }
}
