/*
 * Runs the character selection before a free run or a mission. Opening reads the arguments, shows
 * the matching run button and starts two routines that fill the bonus row and the grid. A click on
 * a tile either chooses the character, which changes the saved selection and the model on stage,
 * or leads to an offer or the upgrade screen. The run button then starts the game, or points a
 * hand at a bonus character if nothing is chosen. Whether a choice was made is kept in a static
 * field, apart from the saved selection.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Picks the character for a run: three with a hidden bonus on top, and everyone else in a grid below.</summary>
public partial class UiCanvas_CharacterSelect : GUIPanel
{
    /// <summary>Where closing leads. Like the choice, it outlives the screen, which is left for the upgrade screen and opened again.</summary>
    public static GUIPANEL previousPanel;

    /// <summary>
    /// The saved selection can hold a character from an earlier run, so this flag records whether
    /// one was picked for the coming run.
    /// </summary>
    public static bool characterSelected;
    /// <summary>
    /// Sets the mission type when the screen is opened without a full set of arguments. Opening it
    /// with them resets this to zero.
    /// </summary>
    public static int OverrideMissionType_WhenNoArgs;

    public Sprite? GreenRunButtonSprite;
    public InputListener RunButton = null!;
    public RectTransform FreeRunButtonLayout = null!;
    public RectTransform MissionButtonLayout = null!;
    public Label MissionNumberText = null!;

    /// <summary>None prepares a free run.</summary>
    Enums.MissionType missionType;

    RoutineHandle PopulateBonusCharactersHandle;
    RoutineHandle PopulateAllCharactersHandle;

    /// <summary>
    /// The order and types must match the pattern in ReadArguments, which is why the enums travel
    /// as plain integers. A mismatch is not reported; the screen falls back to its defaults.
    /// </summary>
    public static object?[] GetArgs(int previousPanel, int missionType, bool keepCharacterSelected) =>
        [previousPanel, missionType, keepCharacterSelected];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        ReadArguments(args);
        if (missionType == Enums.MissionType.None)
        {
            FreeRunButtonLayout.Show();
        }
        else
        {
            MissionNumberText.Text = $"Mission {Data.SelectedMissionIndex + 1}";
            MissionButtonLayout.Show();
        }

        if (characterSelected)
        {
            RunButton.Enabled = true;
            RunButton.SetSprite(GreenRunButtonSprite);
        }

        // The grid leaves out the bonus characters, so those are drawn first.
        PopulateBonusCharactersHandle = Scheduler.Shared.Run(PopulateBonusCharacters());
        PopulateAllCharactersHandle = Scheduler.Shared.Run(PopulateAllCharacters());
        updateUI(GUIPANELUPDATEACTION.Everything);
    }

    public override void show()
    {
        if (TakeRateMeRequest())
            Panels.ShowGUIPanel(GUIPANEL.UiCanvas_RateMe);
    }

    public void SelectCharacterClicked(string? arg)
    {
        if (!TryParseCharacter(arg, out var character))
            return;

        // A locked bonus character can still be chosen if it was unlocked for this run. Anyone
        // else leads to the single-run offer, and the selection stays as it was.
        if (Data.IsCharacterUnlocked(character) || IsBonusCharacterUnlockedForTheRun(character))
        {
            Choose(character);
        }
        else
        {
            var offer = UiCanvas_SingleRunUnlock.GetArgs((int)previousPanel, (int)missionType, (int)character);
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_SingleRunUnlock, offer);
        }

        // Refreshes the tiles after either outcome, so that the mark moves to the new choice.
        CheckCharacterAvailabilityAndSelection(true);
    }

    public void CharacterClicked(string? arg)
    {
        if (!TryParseCharacter(arg, out var character))
            return;

        ReportCharacterShown(character, 0);
        var upgrade = UiCanvas_CharacterUpgrade.GetArgs((int)character, (int)GUIPANEL.UiCanvas_CharacterSelect, (int)missionType);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_CharacterUpgrade, upgrade);
    }

    public void UnlockCharacterClicked(string? arg) => CharacterClicked(arg);

    public void RunButton_Clicked()
    {
        // The button also answers before a choice is made, and then explains what is missing by
        // means of the hand.
        if (!characterSelected)
        {
            RunClicked_CharacterNotSelected();
        }
        else if (missionType == Enums.MissionType.None)
        {
            StartGame(FreeRunArgument);
        }
        else if (TrySpendMissionEnergy())
        {
            if (RunStats.GameState == GAMESTATE.MainMenu)
                StartGame(MissionArgument);
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_CharacterSelect, destroyBackground: true);
        }
    }

    /// <summary>
    /// The panel is closed before Home is requested, and the check of the lent character comes
    /// last.
    /// </summary>
    public void CloseButtonClicked()
    {
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_CharacterSelect, destroyBackground: true);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home);

        // A character lent for one run is given back.
        if (previousPanel == GUIPANEL.UiCanvas_Home && !Data.IsCharacterUnlocked(Data.SelectedCharacter))
        {
            Data.SelectedCharacter = Enums.Character.Gubbo;
            ShowModel(Enums.Character.Gubbo);
        }
    }

    /// <summary>
    /// Closing only pauses the grid routine; both routines are ended when the panel is destroyed.
    /// </summary>
    protected override void closing() => PopulateAllCharactersHandle.Pause();

    protected override void destroyed()
    {
        PopulateBonusCharactersHandle.Kill();
        PopulateAllCharactersHandle.Kill();
    }

    void ReadArguments(object?[]? args)
    {
        // Anything but exactly two integers and a flag, null included, is treated as no arguments:
        // the choice is dropped, and the previous panel stays as it was.
        if (args is not [int openedFrom, int mission, bool keepSelected])
        {
            characterSelected = false;
            missionType = (Enums.MissionType)OverrideMissionType_WhenNoArgs;
            return;
        }

        // Coming back from the upgrade screen must not make it the place that closing leads to, so
        // the earlier panel is kept.
        if ((GUIPANEL)openedFrom != GUIPANEL.UiCanvas_CharacterUpgrade)
            previousPanel = (GUIPANEL)openedFrom;
        characterSelected = keepSelected;
        missionType = (Enums.MissionType)mission;
        OverrideMissionType_WhenNoArgs = 0;
    }

    void Choose(Enums.Character character)
    {
        Data.SelectedCharacter = character;
        ShowModel(character);
        // The hands and the run button need changing only at the first choice; later ones just
        // swap the character.
        if (characterSelected)
            return;

        // Hands are removed without their closing clip, since the choice they asked for has been
        // made.
        foreach (var tile in BonusTiles)
            tile.ClickNotificationDestoyed();
        RunButton.SetSprite(GreenRunButtonSprite);
        characterSelected = true;
    }

    /// <summary>Points a hand at the first bonus character that can be chosen and has none yet.</summary>
    void RunClicked_CharacterNotSelected()
    {
        const int FirstMirroredTile = 2;
        // Tiles whose hand is shown or still loading are passed over, so a repeated click moves on
        // to the next suitable tile. When none is left, nothing happens.
        int index = Array.FindIndex(BonusTiles, tile =>
            !tile.ClickNotificationActiveOrLoading && Data.IsCharacterUnlocked(tile.character) && tile.SelectButtonClickNotificationHolder.Exists);
        if (index < 0)
            return;

        var chosen = BonusTiles[index];
        // The first two tiles get the hand as it is. From the third on, a horizontal scale of
        // minus one mirrors it.
        LoadHandHint(Transform, new Vector3(index < FirstMirroredTile ? 1f : -1f, 1f, 1f), chosen.SetClickNotificationTransform);
        // Set at once and not in the callback, because the tile has to count as taken while the
        // hand is loading.
        chosen.ClickNotificationActiveOrLoading = true;
    }
}
