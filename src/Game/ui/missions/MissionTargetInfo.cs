/*
 * Fills a target panel from the current run's mission. LoadTemplate starts loading the template
 * for a mission type, and SetTarget then either shows the completion header or has DrawTarget
 * write the next target in the form that type needs. The type comes from RunStats, so the template
 * must be the one loaded for the same type.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Draws the next target of the run's mission. Each mission type has a template of its own with one of these.</summary>
public class MissionTargetInfo : Component
{
    /// <summary>
    /// The enum member's name completes the path, as in MissionType_Run, so renaming a member means
    /// renaming its template.
    /// </summary>
    const string TemplatePrefix = "Prefabs/Menu/Templates/MissionTargetInfos/MissionType_";
    static readonly Color32 CompleteColor = new(251, 232, 60, 255);

    public Label HeaderText = null!;
    public Label TargetText = null!;
    public Label TargetProgressText = null!;
    public Image TargetImage = null!;
    public Image TargetFillImage = null!;
    public Image LetterBoxTemplateBG = null!;
    public RectTransform LetterBoxTemplate = null!;
    public RectTransform LetterBoxLayout = null!;
    public Sprite SilverLetterBox = null!;
    public Sprite GoldLetterBox = null!;

    public static AsyncLoad LoadTemplate(Enums.MissionType type) => UiAssets.LoadAsync(TemplatePrefix + type);

    public void SetTarget(bool targetReached, bool missionCompleted)
    {
        if (missionCompleted)
        {
            HeaderText.Text = "MISSION COMPLETE";
            HeaderText.Color = CompleteColor;
            TargetText.Text = "";
            // Hiding the parent removes the whole progress bar, not just its fill.
            TargetFillImage.Transform.Parent!.Hide();
            return;
        }

        // If no target was reached, the header keeps the text it already has.
        if (targetReached)
            HeaderText.Text = "Next target";
        // A run without a mission type has no target to draw, so RunMission is not read.
        if (RunStats.MissionType != Enums.MissionType.None)
            DrawTarget(RunMission);
    }

    void DrawTarget(Mission mission)
    {
        var target = mission.GetNextTarget();
        switch (RunStats.MissionType)
        {
            case Enums.MissionType.Run:
                TargetText.Text = Number(target) + "m";
                TargetText.Show();
                break;
            case Enums.MissionType.Refill_Timed:
                TargetText.Text = Number(target) + "s";
                break;
            case Enums.MissionType.Collect:
                ShowWithPicture("x  " + Number(target));
                break;
            case Enums.MissionType.Collect_Letters:
                ShowLetters(mission);
                break;
            case Enums.MissionType.Grind:
                TargetText.Text = "x" + Number(target);
                TargetProgressText.Text = $"{mission.progress}/{target}";
                TargetFillImage.OwnMaterial();
                // The cast avoids integer division: 3 of 4 gives 0.75, where whole numbers would
                // give 0.
                TargetFillImage.SetFill((float)mission.progress / target);
                break;
            case Enums.MissionType.Get_StuntPoints:
                ShowWithPicture(Number(target));
                break;
            default:
                Log.WriteError("Unhandled mission type");
                break;
        }
    }

    void ShowWithPicture(string text)
    {
        TargetText.Text = text;
        TargetText.Show();
        TargetImage.Show();
    }

    void ShowLetters(Mission mission)
    {
        // A completion of 1 gives silver boxes and 2 or more gold; 0 keeps the template's own
        // sprite. It is set before Fill, which is handed this template for the letters.
        if (mission.completion >= 1)
            LetterBoxTemplateBG.Sprite = mission.completion == 1 ? SilverLetterBox : GoldLetterBox;
        LetterBoxes.Fill(LetterBoxLayout, LetterBoxTemplate, mission.GetNextTargetString());
        LetterBoxLayout.Show();
    }
}
