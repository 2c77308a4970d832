/*
 * Shows one row for each current daily mission, and below them the time until midnight and the
 * state of the chest. Opening the screen, any refresh and a skip all end in InitMissionsLayout,
 * which throws the rows away and builds them anew, so nothing about the missions is kept here
 * between calls. AddRow fills a row from the mission data and then picks one of three endings:
 * done, skippable, or waiting for its cooldown.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The day's three missions. Seeing all of them done is what earns the day's chest.</summary>
public class UiCanvas_DailyMissions : GUIPanel
{
    const int SecondsPerDay = 86400;

    public DailyMissionTemplate DailyMissionTemplate = null!;
    public RectTransform DailyMissionsLayout = null!;
    public Label NewChallengesText = null!;
    public Image ChallengesChestImage = null!;
    public Image ChallengesDoneMarkImage = null!;
    public InputListener OpenChestsPanelInputListener = null!;

    static DailyMissionsAsset Dailies => Loader.dailyMissionsAsset;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads) => updateUI(GUIPANELUPDATEACTION.Everything);

    public override void updateUI(GUIPANELUPDATEACTION updateAction) => InitMissionsLayout();

    public void SkipDailyMission(int slot)
    {
        Data.SkipDailyMission(slot);
        updateUI(GUIPANELUPDATEACTION.Everything);
    }

    public void InitMissionsLayout()
    {
        // Without this each refresh would append another set of rows below the old ones.
        Tools.destroyChildren(DailyMissionsLayout);
        var slots = Dailies.CurrentDailyMissions.Length;
        // The result is dropped here; the pass runs before AddRow reads any slot, so a change that
        // the check makes would show in every row.
        for (var slot = 0; slot < slots; slot++)
            Dailies.CheckMissionSkipCooldown(slot);
        for (var slot = 0; slot < slots; slot++)
            AddRow(slot);

        // If the last midnight is second 864000 and it is now 867600, this gives 864000 + 86400 -
        // 867600 = 82800, or 23 hours. The label is written once per rebuild and does not count
        // down by itself.
        var untilMidnight = Tools.getSecondsSinceEpochFromOnlyFullDays() + SecondsPerDay - Tools.getSecondsSinceEpochNow();
        NewChallengesText.Text = "New challenges in\n" + Tools.returnTimeInHoursMinutesSecondsFormat(untilMidnight);

        var allDone = Enumerable.Range(0, slots).All(Data.IsCurrentDailyMissionCompleted);
        ChallengesDoneMarkImage.SetShown(allDone);
        OpenChestsPanelInputListener.Enabled = allDone;
        // Reached on every rebuild while all slots are done, not just on the first, so the claim
        // has to bear being repeated.
        if (allDone)
            Data.TryClaimDailyMissions();
    }

    /// <summary>
    /// Writes over the icon, description, progress and fill that AddRow has already set, so it must
    /// run after them.
    /// </summary>
    static void ShowCooldown(DailyMissionTemplate row, int slot)
    {
        row.MissionIcon.Sprite = ResLoad.GetImage(ResLoad.Images.Icon_QuestionMarks_Yellow);
        row.MissionDescriptionText.Text = "New challenge in";
        row.MissionProgressText.Text = Tools.returnTimeInHoursMinutesSecondsFormat(Dailies.MissionCooldownLeft(slot));
        row.MissionProgressFillImage.SetFill(0f);
    }

    void AddRow(int slot)
    {
        var row = DailyMissionTemplate.CopyUnder(DailyMissionsLayout);
        row.EasyIndicatorArrow.SetShown(slot == 0);
        row.MediumIndicatorArrow.SetShown(slot == 1);
        row.HardIndicatorArrow.SetShown(slot == 2);
        row.MissionIcon.Sprite = Dailies.GetCurrentDailyMissionIcon(slot);
        row.MissionDescriptionText.Text = Dailies.GetCurrentDailyMissionDescription(slot);

        var progress = Data.GetCurrentDailyMissionProgress(slot);
        var target = Data.GetCurrentDailyMissionTarget(slot);
        row.MissionProgressText.Text = $"{progress}/{target}";
        row.MissionProgressFillImage.OwnMaterial();
        // The cast keeps the fraction: 3 of 4 gives 0.75, where a whole-number division would give
        // 0.
        row.MissionProgressFillImage.SetFill((float)progress / target);

        // Done is tested first, so a finished mission offers no skip and shows no cooldown.
        if (Data.IsCurrentDailyMissionCompleted(slot))
        {
            row.MissionDoneImage.Show();
        }
        else if (Dailies.CheckMissionSkipCooldown(slot))
        {
            // The button carries its slot, which tells the rows' otherwise equal buttons apart.
            row.CancelMissionImage.Get<InputListener>()!.SetArg1(Number(slot));
            row.CancelMissionImage.Show();
        }
        else
        {
            ShowCooldown(row, slot);
        }

        row.Show();
    }
}
