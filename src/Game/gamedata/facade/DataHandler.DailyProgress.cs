/*
 * Carries events from a run into the active daily missions. TryAddDailyMissionProgress finds the
 * unfinished slots that match an event, and UpdateDailyMissionProgress applies the amount, saves
 * it and decides whether AnnounceDailyProgress should tell the HUD. NeedToTrackDailyMissions lets
 * the runner learn beforehand whether movement has to be watched at all.
 */
using Kind = Enums.DailyMissionType;

namespace GubboRun.Game;

// How a run feeds the daily missions, and how the HUD hears of it.
public partial class DataHandler
{
    /// <summary>
    /// Used as a bit mask, so each kind needs bits of its own.
    /// </summary>
    const Kind MovementKinds = Kind.JumpOver_LaneObject | Kind.JumpOver_LaneObjectH1 | Kind.JumpOver_LaneObjectH2
        | Kind.SlideUnder_LaneObject | Kind.Glide_Distance | Kind.Glide_Time;

    /// <summary>Whether the runner has to watch its jumps, slides and glides.</summary>
    public bool NeedToTrackDailyMissions()
    {
        for (int slot = 0; slot < DailySlotCount; slot++)
        {
            if (UnfinishedDailyMission(slot) is { } mission && (mission.DailyMissionType & MovementKinds) != 0)
                return true;
        }

        return false;
    }

    public void TryAddDailyMissionProgress(Kind missionType, int typeArg, int progress)
    {
        for (int slot = 0; slot < DailySlotCount; slot++)
        {
            // A mission argument of 0 accepts any typeArg; otherwise the two must be equal. Slots
            // are tested separately, so one event can advance several.
            if (UnfinishedDailyMission(slot) is { } mission && mission.DailyMissionType == missionType
                && (mission.DailyMissionTypeArg == 0 || mission.DailyMissionTypeArg == typeArg))
            {
                UpdateDailyMissionProgress(slot, progress, autoComplete: true, missionType, typeArg);
            }
        }
    }

    public void UpdateDailyMissionProgress(int slot, int progressAdd, bool autoComplete, Kind missionType, int typeArg)
    {
        if (FindDailyMission(slot) is not { } mission)
            return;

        int result = mission.updateProgress(progressAdd, autoComplete);
        // Saved before the game state check, so progress made outside a run is kept although
        // nothing is counted or announced for it.
        userData.setInt(Dailies.CurrentDailyMissions[slot].ProgressSaveValue, mission.GetPackedSaveValue());
        if (Main.instance.RuntimeStatisticsValues.GameState != GAMESTATE.Game)
            return;

        if (result == MissionBase.StarEarned)
        {
            userData.modifyInt(IntValues.DailyEventsCompleted, 1);
            AnnounceDailyProgress(slot, mission.progress, mission.previousTarget, completed: true);
        }
        else if (result == MissionBase.ProgressChanged && mission.ProgressInterval > 0)
        {
            // Rounds down to a whole interval: with an interval of 10, progress 37 gives 30, which
            // is announced once and not again before 40. The interval check above also prevents a
            // division by zero.
            int milestone = mission.progress - mission.progress % mission.ProgressInterval;
            if (milestone != mission.progressShownGameplay)
                AnnounceDailyProgress(slot, milestone, mission.currentTarget, completed: false);
            mission.progressShownGameplay = milestone;
        }
    }

    void AnnounceDailyProgress(int slot, int progress, int target, bool completed)
    {
        // The first mission is the tutorial, which has enough to say.
        if (GetCompletedMissionsCount() == 0 || !LevelController.instance.Exists)
            return;

        var hud = LevelController.instance.energyController.gameplayCanvas;
        if (!hud.Exists)
            return;

        hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_OldItem
        {
            image = Dailies.GetImageEnum(slot),
            text = $"{progress}/{target}",
            showOkMark = Convert.ToByte(completed),
            showGlow = Convert.ToByte(completed),
        });
        if (completed)
            hud.ShowDailyMissionRewards(Dailies.GetPoolIndex(slot));
    }

    /// <summary>
    /// Activity is checked first because an inactive slot may still hold the index of a mission it
    /// no longer owns.
    /// </summary>
    static DailyMission? UnfinishedDailyMission(int slot) =>
        Dailies.IsDailyMissionActive(slot) && Dailies.GetMission(slot) is { completion: <= 0 } mission ? mission : null;
}
