/*
 * Sets up the home screen and starts runs from it. init chooses the buttons and marks and may open
 * a further panel; show does the work of the first showing and refreshes the mission number. The
 * click handlers start a free run or a mission, and a mission must first be paid for with energy.
 * The static PanelActivatedOnce outlives the panel, so coming back to the menu doesn't repeat the
 * start-up steps.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The main menu, drawn over the stage: the two ways to start a run, and the buttons that lead to every other screen.</summary>
public partial class UiCanvas_Home : GUIPanel
{
    const int MissionsBeforeWheel = 2;

    public static bool PanelOpenedFromDailyMissionLocalNotification;
    public static Enums.Character characterUnlockedInPreviousMission;

    public InputListener MissionButton = null!;
    public InputListener MissionJournalButton = null!;
    public InputListener FreeRunButton = null!;
    public InputListener WheelOfFortuneButton = null!;
    public InputListener LeaderboardsButton = null!;
    public InputListener LoginCalendarButton = null!;
    public InputListener ShopButton = null!;
    public InputListener SettingsButton = null!;
    public Label MissionNumberText = null!;
    public Label energyText = null!;
    public Label energyTimerText = null!;

    public Enums.Character CharacterToUpgrade { get; set; }
    public Enums.AccessoryType AccessoryToBeFitted { get; set; }

    /// <summary>
    /// None gives null, which fails the list pattern in init, so no further panel opens.
    /// </summary>
    public static object?[]? GetArgs(GUIPANEL nextPanel) => nextPanel == GUIPANEL.None ? null : [nextPanel];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        RunStats.PlayerLeaderboardScoreBeforeRun = Data.Leaderboard_UserScore;
        // A new player in the tutorial gets fewer buttons and no marks or hints at all.
        if (Data.GetCompletedMissionsCount() < 1 && Features.showTutorial)
            HideButtonsFromNewPlayer();
        else
            ShowMarksAndHints();

        if (Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.TightEnergy))
            FreeRunButton.Hide();
        SetCharacterButtonsArgs();
        if (args is [GUIPANEL nextPanel])
            Panels.ShowGuiPanelAsync(nextPanel);

        // Otherwise the stage shows them when its animation ends.
        if (Stage is { AllowInput: true })
            EnableCharacterButtons(true);
    }

    public override void show()
    {
        // The upgrade choice starts from the selected character again on every showing.
        CharacterToUpgrade = Data.SelectedCharacter;
        if (!PanelActivatedOnce)
        {
            CheckFirstShowingAfterBoot();
            PanelActivatedOnce = true;
        }

        // The index is zero-based and may run past the last mission: with 20 missions, index 4
        // gives 5 and index 20 gives 20, not 21.
        MissionNumberText.Text = $"MISSION {Math.Min(Data.SelectedMissionIndex + 1, StoryMissions.Length)}";
        PanelOpenedFromDailyMissionLocalNotification = false;
        if (Config.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.SimplifiedUIFlow))
            MissionJournalButton.Hide();
        ShowIntroComicOnce();
    }

    public void ButtonStartFreeRunClicked()
    {
        Analytics.Instance.gameStartedFrom = "main_menu";
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
        StartGame(FreeRunArgument);
    }

    public void ButtonStartMissionClicked()
    {
        // The index is pulled back to the last mission before anything is spent, so a player who
        // has finished the story replays that one.
        Data.SelectedMissionIndex = Math.Min(Data.SelectedMissionIndex, StoryMissions.Length - 1);
        // If the energy can't be spent, the panel stays open and no run starts.
        if (!TrySpendMissionEnergy())
            return;

        if (RunStats.GameState == GAMESTATE.MainMenu)
        {
            Analytics.Instance.gameStartedFrom = "main_menu";
            StartGame(MissionArgument);
        }

        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
    }

    public void UpdateEnergyText()
    {
        int energy = Data.GetEnergyAmount();
        energyText.Text = $"{energy}/{Config.MissionEnergyMax}";
        // Follows the same amount as the text, so the mission button works only with at least one
        // energy.
        MissionButton.Enabled = energy > 0;
    }

    /// <summary>
    /// At or above the maximum nothing is left to wait for, and the timer is hidden.
    /// </summary>
    public void UpdateEnergyTimerText() => energyTimerText.SetShown(Data.GetEnergyAmount() < Config.MissionEnergyMax);

    void HideButtonsFromNewPlayer()
    {
        LeaderboardsButton.Hide();
        WheelOfFortuneButton.Hide();
        FreeRunButton.Hide();
        MissionJournalButton.Hide();
        LoginCalendarButton.Hide();
    }
}
