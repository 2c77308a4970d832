/*
 * Fills the briefing from the selected story mission and shows the one target block that fits its
 * type. The path runs from init through SetupPanel to ShowTarget, and only in the main menu or the
 * mission area. The start button first spends energy and then starts the run in the way that the
 * current game state calls for.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>A briefing on the selected mission, with a button that starts it. It runs on any screen whose template carries it.</summary>
public class UiCanvas_Missions : GUIPanel
{
    public Label missionText = null!;
    public Label missionDescriptionText = null!;
    public Label missionObjectiveDescText = null!;
    public Label missionObjectiveText = null!;
    public RectTransform missionTypeDistance = null!;
    public Label distanceTargetText = null!;
    public RectTransform missionTypeTimed = null!;
    public Label targetTimeText = null!;
    public Image targetTimeImage = null!;
    public RectTransform missionTypeCollectItem = null!;
    public Label collectTargetText = null!;
    public Image collectTargetImage = null!;
    public RectTransform missionTypeCollectLetter = null!;
    public RectTransform LetterBoxTemplate = null!;
    public RectTransform LettersLayout = null!;
    public RectTransform missionTypeGrind = null!;
    public Label grindTargetText = null!;
    public Image grindTargetImage = null!;
    public Image grindProgressFillImage = null!;
    public Label grindProgressText = null!;
    public bool OutOfEnergyAnalyticsSent;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        if (RunStats.GameState == GAMESTATE.Game)
            Log.WriteError("Panel action not implemented");
        // In any other state the texts and target blocks stay as the template has them.
        if (RunStats.GameState is not (GAMESTATE.MainMenu or GAMESTATE.MissionArea))
            return;

        // An index of -1 stands for no selection and would fail as an index into StoryMissions.
        if (Data.SelectedMissionIndex == -1)
            Log.WriteError("Invalid mission index");
        else
            SetupPanel(Data.SelectedMissionIndex);
    }

    public override void show()
    {
        // The manager calls show after init, so the briefing is already filled when the rating
        // screen opens.
        if (TakeRateMeRequest())
            Panels.ShowGUIPanel(GUIPANEL.UiCanvas_RateMe);
    }

    /// <summary>
    /// Takes an index counted from 0, which must lie within StoryMissions: index 4 is titled
    /// "Mission 5".
    /// </summary>
    public void SetupPanel(int missionIndex)
    {
        var mission = StoryMissions[missionIndex];
        missionText.Text = "Mission " + (missionIndex + 1);
        missionDescriptionText.Text = string.IsNullOrEmpty(mission.MissionDesc) ? "Missing description" : mission.MissionDesc;
        missionObjectiveText.Text = Loader.missionsInfoAsset.GetMissionTypeDescription(mission.MissionGoal);
        missionObjectiveDescText.Text = mission.ObjectiveDesc;
        ShowTarget(mission);
    }

    public void ButtonStartMissionClicked()
    {
        // Energy is spent before anything else happens; when that is refused, neither the timer
        // nor the game state is touched.
        if (!Data.TryUseEvergy())
        {
            if (!OutOfEnergyAnalyticsSent)
                Analytics.Instance.OutOfEnergy();
            return;
        }

        EnsureEnergyTimerRuns();
        if (RunStats.GameState == GAMESTATE.MainMenu)
        {
            // From the main menu the start goes through the event handler, as the event of the
            // start button.
            EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "2");
        }
        else if (RunStats.GameState == GAMESTATE.MissionArea)
        {
            Analytics.Instance.gameStartedFrom = "main_menu";
            // From the mission area the run is loaded directly, so this branch closes that screen
            // itself before the load.
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionArea);
            Main.instance.loadMenu("2", GAMESTATE.Game);
        }
    }

    public void CloseButtonClicked()
    {
    }

    public void SkipBriefingAppear() => Log.WriteError("SkipBriefingAppear() not implemented");

    public void MissionClicked_Testing(string arg) => Log.WriteError("MissionClicked_Testing() not implemented");

    public void MissionMenuClicked_Testing() => Log.WriteError("MissionMenuClicked_Testing() not implemented");

    /// <summary>
    /// Blocks are only shown here and never hidden, so the template must start with all of them
    /// hidden. A type without a case shows no block.
    /// </summary>
    void ShowTarget(Mission mission)
    {
        var target = mission.GetNextTarget();
        var icon = Loader.missionsInfoAsset.GetMissionIcon(mission.MissionGoal);
        switch (Loader.missionsInfoAsset.GetMissionType(mission.MissionGoal))
        {
            case Enums.MissionType.Run:
                missionTypeDistance.Show();
                distanceTargetText.Text = target + "m";
                break;
            case Enums.MissionType.Refill_Timed:
                missionTypeTimed.Show();
                targetTimeText.Text = target + "s";
                targetTimeImage.Sprite = ResLoad.GetImage(icon);
                break;
            case Enums.MissionType.Collect:
                missionTypeCollectItem.Show();
                collectTargetText.Text = "x" + target;
                // This icon is loaded in the background, unlike those of the timed and grind
                // blocks, so the content waits for it out of sight.
                HideUntilIconArrives(icon);
                break;
            case Enums.MissionType.Collect_Letters:
                missionTypeCollectLetter.Show();
                // Letters need the target as a string to spell out, not the value that the other
                // blocks print.
                LetterBoxes.Fill(LettersLayout, LetterBoxTemplate, mission.GetNextTargetString());
                break;
            case Enums.MissionType.Grind:
                missionTypeGrind.Show();
                grindTargetText.Text = "x" + target;
                grindTargetImage.Sprite = ResLoad.GetImage(icon);
                grindProgressText.Text = $"{mission.progress}/{target}";
                // The image gets a material of its own before the fill is set, so that the fill
                // does not reach other images sharing it.
                grindProgressFillImage.OwnMaterial();
                // The cast keeps the fraction: 5 of 20 fills 0.25 of the bar.
                grindProgressFillImage.SetFill((float)mission.progress / target);
                break;
        }
    }

    /// <summary>
    /// Hides the whole resizable content, not just the icon, so ResizableContent must be set on any
    /// template that can show a collect mission.
    /// </summary>
    void HideUntilIconArrives(ResLoad.Images icon)
    {
        // Must come before Hide: an animator that is switched off would otherwise lose its state
        // and begin again when the content returns.
        ResizableContent!.Get<Animator>()?.KeepStateWhileInactive = true;
        ResizableContent.Hide();
        UiAssets.ShowWhenLoaded(ResLoad.GetImageAsync(icon), collectTargetImage, ResizableContent);
    }
}
