/*
 * Sets up and updates the HUD widgets for the current mission type. SetupMissionBar records the
 * type, shows the matching widget and gives it a first value; later changes come through
 * UpdateBarFill, which turns a meter's value into a bar position or a counter text. Letter
 * missions work differently: SetupLetters builds one label per letter, and UpdateCollectedLetters
 * lights them by position. Targets are read through MissionTarget at each use, so they follow the
 * current mission index.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_GamePlay
{
    /// <summary>
    /// The same white as a collected letter, at about a quarter of its opacity.
    /// </summary>
    static readonly Color MissingLetter = new(1f, 1f, 1f, 66f / 255f);
    static readonly Color CollectedLetter = new(1f, 1f, 1f, 1f);

    public RectTransform MissionRunBar = null!;
    public RectTransform MissionRunIndicator = null!;
    public Image MissionRefillTimedBar = null!;
    public Image MissionRefillTimedBarIcon = null!;
    public RectTransform MissionRadialFillHolder = null!;
    public Label MissionRefillTimeLeftText = null!;
    public RectTransform MissionCollectBarHolder = null!;
    public Image MissionCollectBarImage = null!;
    public Image MissionCollectTargetIcon = null!;
    public Label MissionCollectTargetText = null!;
    public RectTransform MissionLettersHolder = null!;
    public RectTransform LetterBoxTemplate = null!;
    public RectTransform LetterBoxesLayout = null!;
    public RectTransform MissionStuntPointsHolder = null!;
    public Label MissionStuntPointsTargetText = null!;

    public Enums.MissionType MyMissionType;
    public string missionLetters = "";
    public Label[] CollectLettersTexts = [];

    public int lettersCount => missionLetters.Length;

    /// <summary>
    /// Looked up anew on each read, so two reads differ if the mission index moves between them.
    /// </summary>
    static int MissionTarget => Data.GetMissionTargetValue(RunStats.CurrentMissionIndex);

    /// <summary>
    /// Turns metres into kilometres with one decimal: 1200 of 5000 reads "1.2/5.0".
    /// </summary>
    public static string GetTargetText(long distance, long target) => $"{distance / 1000f:0.0}/{target / 1000f:0.0}";

    /// <summary>Shows a meter's value. A current or maximum of 0 means "ask the meter".</summary>
    public void UpdateBarFill(Enums.EnergyType type, float customCurrent = 0f, float customMax = 0f)
    {
        // Setup goes through here too, so the canvas must be enabled before SetupMissionBar, or a
        // run or timed bar gets no first value.
        if (!this.Exists || !Enabled)
        {
            Log.WriteError("Unable to UpdateBarFill, gameplay canvas null or disabled");
            return;
        }

        // Stops values outside the enum's range before they reach the meter lookups.
        if (type is < Enums.EnergyType.Power or >= Enums.EnergyType.COUNT)
        {
            Log.WriteError($"Unhandled case {(int)type}");
            return;
        }

        var range = Meters.GetEnergy(type);
        // A caller cannot pass a real 0 as the current value, since 0 makes the meter's own value
        // count.
        var current = customCurrent != 0f ? customCurrent : Meters.GetRuntimeEnergy(type).curValueFloat;
        var max = customMax != 0f ? customMax : range.energyFillAmountMax;
        // Maps the value onto the part of the bar that the meter may use. With limits 0.1 and 0.9,
        // a current of 5 and a maximum of 10 give 0.1 + 0.8 * 0.5 = 0.5.
        var fill = range.energyFillAmountMin + ((range.energyFillAmountMax - range.energyFillAmountMin) * current / max);
        // Only the run and timed bars use the fill; the other cases write numbers. A type within
        // range but without a case changes nothing.
        switch (type)
        {
            case Enums.EnergyType.Power:
                TopBar.UpdatePowerCountText(Meters.GetRuntimeEnergy(type).curValueInt);
                break;
            case Enums.EnergyType.Mission_Run:
                // The indicator slides along the bar, so the fill is a share of the bar's width.
                MissionRunIndicator.AnchoredPosition = new Vector2(fill * MissionRunBar.Size.X, 0f);
                break;
            case Enums.EnergyType.Mission_Refill_Timed:
                MissionRefillTimedBar.SetFill(fill);
                break;
            case Enums.EnergyType.Mission_Collect:
                UpdateTargetText((int)current, (int)max);
                break;
            case Enums.EnergyType.Mission_Get_StuntPoints:
                UpdateStuntPointsText((int)current, (int)max);
                break;
        }
    }

    public void UpdateTargetText(int current, int target)
    {
        // Text sent while the counter is hidden is dropped, so the holder has to be shown before
        // the first update.
        if (MissionCollectTargetText.SceneObject.ActiveInHierarchy)
            MissionCollectTargetText.Text = $"{current}/{target}";
    }

    public void UpdateRefillTimeLeftText(int seconds) => MissionRefillTimeLeftText.Text = $"{seconds}s";

    public void UpdateStuntPointsText(int current, int target) => MissionStuntPointsTargetText.Text = $"{current}/{target}";

    public void SetupLetters()
    {
        missionLetters = RunMission.GetNextTargetString();
        // UpdateCollectedLetters pairs labels with letters by index, so the labels must be in the
        // order of the word and equal in number.
        CollectLettersTexts = LetterBoxes.Fill(LetterBoxesLayout, LetterBoxTemplate, missionLetters);
        foreach (var label in CollectLettersTexts)
            label.Color = MissingLetter;
        MissionLettersHolder.Show();
    }

    /// <summary>Lights the letters of <paramref name="collected"/>, which has a blank for each one that is still missing.</summary>
    public void UpdateCollectedLetters(string collected)
    {
        // The loop indexes all three by the same position, so their lengths have to agree.
        if (collected.Length != lettersCount || CollectLettersTexts.Length != lettersCount)
        {
            Log.WriteError($"Letters mismatch {lettersCount} {collected.Length} {CollectLettersTexts.Length}");
            return;
        }

        for (var i = 0; i < lettersCount; i++)
        {
            // For the word "CAT", "C T" lights the first and third labels. A position that does
            // not match is left as it is, so a lit letter is not dimmed again here.
            if (collected[i] != missionLetters[i])
                continue;

            CollectLettersTexts[i].Text = collected[i].ToString();
            CollectLettersTexts[i].Color = CollectedLetter;
        }
    }

    static Sprite? MissionIcon()
    {
        var icon = Loader.missionsInfoAsset.GetMissionIcon(RunMission.MissionGoal);
        // Null stands for "no icon", which ShowIcon takes as a reason to leave the image
        // untouched.
        return icon == ResLoad.Images.None ? null : ResLoad.GetImage(icon);
    }

    static void ShowIcon(Image image, Sprite? icon)
    {
        if (icon is null)
            return;

        image.Sprite = icon;
        image.Show();
    }

    void HideMissionWidgets()
    {
        MissionRunBar.Hide();
        MissionRefillTimedBar.Hide();
        MissionRadialFillHolder.Hide();
        MissionCollectBarHolder.Hide();
        MissionLettersHolder.Hide();
    }

    /// <summary>
    /// Only shows widgets and hides none, so those of an earlier mission have to be hidden
    /// separately. A type without a case is recorded but shows nothing.
    /// </summary>
    void SetupMissionBar(Enums.MissionType type, Sprite? icon)
    {
        MyMissionType = type;
        // Without an icon of its own, a mission uses the sprite that the collect counter holds at
        // the moment, even for the timed bar.
        icon ??= MissionCollectTargetIcon.Sprite;
        switch (type)
        {
            case Enums.MissionType.None:
                ShowCollectCounter(icon);
                MissionCollectTargetText.Text = "0";
                break;
            case Enums.MissionType.Run:
                MissionRunBar.Show();
                UpdateBarFill(Enums.EnergyType.Mission_Run);
                break;
            case Enums.MissionType.Refill_Timed:
                SetupTimedBar(icon);
                break;
            case Enums.MissionType.Collect:
                ShowCollectCounter(icon);
                UpdateTargetText(0, MissionTarget);
                break;
            case Enums.MissionType.Collect_Letters:
                SetupLetters();
                break;
            case Enums.MissionType.Grind:
                SetupGrindCounter(icon);
                break;
            case Enums.MissionType.Get_StuntPoints:
                MissionStuntPointsHolder.Show();
                UpdateStuntPointsText(0, MissionTarget);
                break;
        }
    }

    void ShowCollectCounter(Sprite? icon)
    {
        MissionCollectBarHolder.Show();
        ShowIcon(MissionCollectTargetIcon, icon);
    }

    void SetupTimedBar(Sprite? icon)
    {
        MissionRadialFillHolder.Show();
        MissionRefillTimedBar.Show();
        MissionRefillTimedBar.OwnMaterial();
        ShowIcon(MissionRefillTimedBarIcon, icon);
        UpdateBarFill(Enums.EnergyType.Mission_Refill_Timed);
        // The target of a timed mission is a number of seconds, so the countdown starts from it.
        UpdateRefillTimeLeftText(MissionTarget);
    }

    void SetupGrindCounter(Sprite? icon)
    {
        ShowCollectCounter(icon);
        MissionCollectBarImage.OwnMaterial();
        MissionCollectBarImage.SetFill(0f);
        // Grind progress carries over, so the counter starts from the saved amount and not from 0.
        var gathered = RunStats.GrindMissionSavedTargetValue;
        UpdateTargetText(gathered, MissionTarget);
        UpdateBarFill(Enums.EnergyType.Mission_Collect, gathered, MissionTarget);
    }
}
