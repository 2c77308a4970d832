/*
 * Holds what a run is being played for and works out how far its mission has come.
 * SetupCurrentMission copies the mission's index, type and starting values here, and
 * AddCurrentDailyMissionType records up to one daily mission per difficulty. CurrentMissionTarget
 * and CurrentMissionProgress then combine this state with the base class's counters and the
 * letters collected in the level. Both depend on PlayMode being mission and on SetupCurrentMission
 * having set the index and type; otherwise they have nothing to measure and give 0.
 */
namespace GubboRun.Game;

/// <summary>The facts of the current run: its mode, its mission, the daily missions in play and its bonus.</summary>
public class RuntimeStatistics : RuntimeStatisticsBase
{
    public Enums.PLAYMODE PlayMode;
    public bool StarsGained;
    public Structs.Value[] MissionRewards = [];
    public int FreeRunDistanceTargetsCompleted;
    public RunBonus CurrentRunBonus;
    public int PlayerLeaderboardScoreBeforeRun;
    public Enums.LevelStartType levelStartType;
    public Enums.Site levelStartingSite = Enums.Site.Gubville_Streets;

    public int CurrentMissionIndex { get; set; }
    public int MissionCompletionCountOnStart { get; set; }
    public Enums.MissionType MissionType { get; set; }
    public int GrindMissionSavedTargetValue { get; set; }
    public Enums.DailyMissionType CurrentDailyMissionTypes { get; set; }
    public DailyMissionInfo Easy_DailyMission { get; set; }
    public DailyMissionInfo Medium_DailyMission { get; set; }
    public DailyMissionInfo Hard_DailyMission { get; set; }

    /// <summary>The run bonus is left alone: a level load has already chosen the next one when it folds the last run.</summary>
    public override void SaveAndClearRuntimeStatistics(bool clear, bool negateFromSave)
    {
        // The base folds the counters into the saved statistics first and then clears them if
        // asked. The completed distance targets are not one of those counters, so they are reset
        // here.
        base.SaveAndClearRuntimeStatistics(clear, negateFromSave);
        if (clear)
            FreeRunDistanceTargetsCompleted = 0;
    }

    public void ClearRunBonus() => CurrentRunBonus = default;

    /// <summary>
    /// An index of -1 makes MissionAt return null, so the target and progress queries for the
    /// current mission give 0 afterwards.
    /// </summary>
    public void ClearMissionStatistics()
    {
        StarsGained = false;
        CurrentMissionIndex = -1;
        MissionCompletionCountOnStart = -1;
        MissionType = Enums.MissionType.None;
    }

    public void ClearCurrentDailyMissions()
    {
        CurrentDailyMissionTypes = Enums.DailyMissionType.None;
        Easy_DailyMission = Medium_DailyMission = Hard_DailyMission = default;
    }

    /// <summary>
    /// The rewards and the saved grind value are reset even when the index is out of range. The
    /// index, type and completion count then stay as they were; ClearMissionStatistics is what
    /// resets those.
    /// </summary>
    public void SetupCurrentMission(int missionIndex)
    {
        GrindMissionSavedTargetValue = 0;
        MissionRewards = [];
        if (MissionAt(missionIndex) is not { } mission)
            return;

        CurrentMissionIndex = missionIndex;
        MissionCompletionCountOnStart = mission.completion;
        MissionType = ResLoad.instance.missionsInfoAsset.GetMissionType(mission.MissionGoal);
        // Keeps the progress that the mission already had when the run was set up, since the run's
        // item counter doesn't include it.
        if (MissionType == Enums.MissionType.Grind)
            GrindMissionSavedTargetValue = mission.progress;
    }

    /// <summary>
    /// Nothing is recorded when the slot is inactive and its skip cooldown check fails, or when the
    /// mission is already completed.
    /// </summary>
    public void AddCurrentDailyMissionType(int missionIndex, int missionDifficulty)
    {
        var dailies = ResLoad.instance.dailyMissionsAsset;
        if ((uint)missionDifficulty < dailies.CurrentDailyMissions.Length && !dailies.IsDailyMissionActive(missionDifficulty))
        {
            if (!dailies.CheckMissionSkipCooldown(missionDifficulty))
                return;

            // The slot has just been refilled, so the caller's index is that of the mission that was skipped.
            missionIndex = dailies.GetPoolIndex(missionDifficulty);
        }

        var mission = dailies.Missions[missionIndex];
        if (mission.isMissionCompleted)
            return;

        RecordDailyMission(missionDifficulty, new DailyMissionInfo
        {
            missionType = mission.DailyMissionType,
            missionTypeArg = mission.DailyMissionTypeArg,
            missionIndex = missionIndex,
        });
        // The types are combined as bit flags, so one test can tell whether any daily mission in
        // play has a given type.
        CurrentDailyMissionTypes |= mission.DailyMissionType;
        if (ResLoad.instance.GeneralConfigs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ResetDailyMissionProgressShownEveryRun))
            mission.progressShownGameplay = 0;
    }

    /// <summary>The target of the star being played for, or of the one just won. A negative index means the current mission.</summary>
    public int CurrentMissionTarget(int missionIndex, bool previousTarget)
    {
        if (PlayedMission(missionIndex) is not { } mission)
            return 0;
        if (MissionType != Enums.MissionType.Collect_Letters)
            return previousTarget ? mission.previousTarget : mission.currentTarget;

        // In a letters mission the target is the length of the word, so a word of five letters
        // gives 5. Without a star won, or without one left to win, there is no word to measure and
        // the result is 0.
        bool hasWord = previousTarget ? mission.completion > 0 : mission.completion < mission.targetMax.Length;
        return hasWord ? mission.GetNextTargetString().Length : 0;
    }

    /// <summary>
    /// The count is capped at the target, so 130 counted against 100 shows as 100. The way of
    /// counting follows MissionType, which belongs to the mission set up for the run, even when
    /// missionIndex names another one.
    /// </summary>
    public int CurrentMissionProgress(int missionIndex, bool previousTarget) =>
        PlayedMission(missionIndex) is { } mission
            ? Math.Min(CountProgress(mission), CurrentMissionTarget(missionIndex, previousTarget))
            : 0;

    /// <summary>
    /// The last line is a single pattern test, so every condition above applies to both Run and
    /// Refill_Timed. The mission is checked first, which keeps the level from being read when no
    /// mission is played.
    /// </summary>
    public bool IsCurrentMissionFixedLength() =>
        PlayedMission(-1) is { } mission
        && LevelController.instance.CurrentSiteTemplate.predefinedBlocksUsed == Enums.UsingPredefinedBlocks.Yes
        && (mission.Flags & Enums.MissionFlags.DontLoopPredefinedBlocks) == 0
        && mission.EndBlock == 0
        && MissionType is Enums.MissionType.Run or Enums.MissionType.Refill_Timed;

    void RecordDailyMission(int difficulty, DailyMissionInfo info)
    {
        switch (difficulty)
        {
            case 0:
                Easy_DailyMission = info;
                break;
            case 1:
                Medium_DailyMission = info;
                break;
            case 2:
                Hard_DailyMission = info;
                break;
            default:
                Log.WriteError($"Unknown difficulty {difficulty}");
                break;
        }
    }

    int CountProgress(Mission mission)
    {
        switch (MissionType)
        {
            case Enums.MissionType.Run:
                return GetValue(RUNTIMESTAT.MissionDistanceRan);
            case Enums.MissionType.Refill_Timed:
                return GetValue(RUNTIMESTAT.SecondsRunned);
            case Enums.MissionType.Collect or Enums.MissionType.Grind:
                return GetValue(RUNTIMESTAT.CountMissionItemCollected);
            case Enums.MissionType.Get_StuntPoints:
                return GetValue(RUNTIMESTAT.StuntScoreGained);
            case Enums.MissionType.Collect_Letters:
                return CountLettersInPlace(mission.GetNextTargetString());
            default:
                Log.WriteError($"Unhandled MissionType {MissionType}");
                return 0;
        }
    }

    /// <summary>
    /// Letters are compared position by position, so gaps don't matter: for RUN, having R and N in
    /// their places gives 2. Stopping at the shorter length keeps both indexes in range.
    /// </summary>
    static int CountLettersInPlace(string word)
    {
        var collected = LevelController.instance.energyController.lettersCollected;
        int count = 0;
        for (int i = 0; i < Math.Min(word.Length, collected.Length); i++)
        {
            if (collected[i] == word[i])
                count++;
        }

        return count;
    }

    /// <summary>
    /// Gives null outside mission mode, even if a valid index is passed.
    /// </summary>
    Mission? PlayedMission(int missionIndex) =>
        PlayMode == Enums.PLAYMODE.mission ? MissionAt(missionIndex < 0 ? CurrentMissionIndex : missionIndex) : null;

    static Mission? MissionAt(int index)
    {
        var missions = ResLoad.instance.missionsAsset.Missions;
        return index >= 0 && index < missions.Length ? missions[index] : null;
    }

    public struct RunBonus
    {
        public Enums.RunBonusType RunBounusType;
        public float RunBonusValue;
    }

    /// <summary>
    /// A cleared entry has missionIndex 0, which is also a real position in the list, so the index
    /// alone doesn't show whether the entry is filled.
    /// </summary>
    public struct DailyMissionInfo
    {
        public Enums.DailyMissionType missionType;
        public int missionTypeArg;
        public int missionIndex;
    }
}
