/*
 * Loads story missions from packed integers in userData and lets them earn stars.
 * UpdateMissionProgress records partial progress, while TryCompleteMission moves a mission
 * straight to its current target. A first star also goes through CompleteFirstStar, which raises
 * the completed counter, reports, pays the rewards and may claim the mission. Lookups by index go
 * through FindMission, which logs a bad index and returns null, so the getters fall back to -1 or
 * false.
 */
using Structs;

namespace GubboRun.Game;

// Story missions: loading their progress and earning their stars. Every change ends by saving the mission's packed value.
public partial class DataHandler
{
    public int SelectedMissionIndex
    {
        get => userData.getInt(IntValues.SelectedMissionIndex);
        set => userData.setInt(IntValues.SelectedMissionIndex, value);
    }

    static Mission[] Missions => ResLoad.instance.missionsAsset.Missions;

    /// <summary>Missions with at least one star.</summary>
    public int GetCompletedMissionsCount() => userData.getInt(IntValues.MissionsCompletedCount);

    /// <summary>Only first stars are claimed, so this is also the index of the next mission to claim.</summary>
    public int GetClaimedMissionsCount() => userData.getInt(IntValues.MissionsClaimedCount);

    /// <summary>A developer's command, which changes nothing in a released game.</summary>
    public void SetMissionCompleteCount(int count)
    {
    }

    /// <summary>
    /// The completed count doubles as the next index: with 10 missions, a count of 3 gives 3 and a
    /// count of 10 gives -1. The cast turns a negative count into a huge number, which also gives
    /// -1.
    /// </summary>
    public int GetNextMissionIndex() => (uint)GetCompletedMissionsCount() < Missions.Length ? GetCompletedMissionsCount() : -1;

    public int GetMissionTargetValue(int missionIndex) => FindMission(missionIndex)?.GetNextTarget() ?? -1;

    /// <summary>
    /// With targets 5, 10, 20, completion 0 is clamped to entry 0 and gives 5, and completion 2
    /// gives entry 1, which is 10. The target list must not be empty, as Math.Clamp throws when its
    /// maximum is below its minimum.
    /// </summary>
    public int GetMissionPreviousTargetValue(int missionIndex) =>
        FindMission(missionIndex) is { } mission
            ? mission.targetMax[Math.Clamp(mission.completion - 1, 0, mission.targetMax.Length - 1)]
            : -1;

    public float GetMissionDifficultyModifier(int missionIndex) => FindMission(missionIndex)?.MissionDifficultyModifier ?? -1;

    public bool GetIfMissionHelpsWithFixes(int missionIndex) => FindMission(missionIndex)?.HelpsWithFixes ?? false;

    /// <summary>Fills the story missions and the active daily missions from the saved values.</summary>
    public void loadMissions()
    {
        if (!ResLoad.instance.Exists || !ResLoad.instance.missionsAsset.Exists)
        {
            Log.WriteError("ResLoad or missionsAsset was null!");
            return;
        }

        for (int i = 0; i < Missions.Length; i++)
            LoadMission(Missions[i], i);
        LoadDailyMissions();
    }

    public void UpdateMissionProgress(int missionIndex, int progress, bool autoComplete)
    {
        if (FindMission(missionIndex) is not { } mission)
            return;

        // Read before the update, because one call can earn several stars: going from 1 to 3 adds
        // 2 to the statistic.
        int starsBefore = mission.completion;
        if (mission.updateProgress(progress, autoComplete) == MissionBase.StarEarned)
            RuntimeStatisticsBase.Add(RUNTIMESTAT.StarsGained, mission.completion - starsBefore);
        Save(mission);
    }

    /// <summary>Earns the mission's next star. Returns the rewards granted, which only a first star has.</summary>
    public Value[] TryCompleteMission(int missionIndex)
    {
        // An unknown index and a mission with nothing left to earn both end here with no rewards.
        if (FindMission(missionIndex) is not { isMissionCompleted: false } mission)
            return [];
        if (mission.setProgress(mission.currentTarget, autoComplete: true) != MissionBase.StarEarned)
            return [];

        RuntimeStatisticsBase.Add(RUNTIMESTAT.StarsGained, 1);
        // A completion of exactly 1 after the step means that the first star was earned just now;
        // later stars return an empty array.
        var rewards = mission.completion == 1 ? CompleteFirstStar(mission, missionIndex) : [];
        // Cleared only after CompleteFirstStar, which reports the number of attempts.
        userData.setInt(IntValues.CurrentMissionAttempts, 0);
        Save(mission);
        return rewards;
    }

    public void CheckMissionUnlocks(int missionIndex)
    {
        if (missionIndex == 0)
            userData.setIntFlag(IntValueFlag.PowerUp_SuperHero_Unlocked, true);
    }

    // The two counters have the last word over a mission's own value.
    void LoadMission(Mission mission, int index)
    {
        // The packed value must be loaded first, since the checks below read the completion and
        // claim it restores. Neither check goes through CompleteFirstStar, so forcing a star pays
        // no reward and does not raise the counters.
        mission.initMissionProgress(userData.getInt(mission.SaveValueInt));
        if (index < GetCompletedMissionsCount() && mission.completion == 0)
        {
            Log.WriteError($"force mission completed {index}");
            mission.setProgress(mission.targetMax[0], autoComplete: true);
        }

        if (index < GetClaimedMissionsCount() && mission.claim == 0)
        {
            Log.WriteError($"force mission claimed {index}");
            mission.claimMissionTarget();
        }
    }

    Value[] CompleteFirstStar(Mission mission, int missionIndex)
    {
        // Raised before the unlock and claim steps below, so that they run with this mission
        // already counted.
        int completed = userData.modifyInt(IntValues.MissionsCompletedCount, 1);
        Report.SetUserPropertyInt(Analytics.USER_PROPERTY.missions_completed, completed);
        var type = ResLoad.instance.missionsInfoAsset.GetMissionType(mission.MissionGoal);
        // The report counts missions from 1, so index 0 is sent as 1.
        Report.MissionCompleted(missionIndex + 1, userData.getInt(IntValues.CurrentMissionAttempts), type);

        var rewards = GatherCompletionRewards(mission);
        foreach (var reward in rewards)
            GiveMissionReward(reward.Type, reward.Amount);

        CheckMissionUnlocks(missionIndex);
        if (HasFlag(GeneralConfigsAsset.BOOLEANFLAGS.SimplifiedUIFlow))
            TryClaimMission(missionIndex, skipRewardWindow: false);
        return rewards;
    }

    static Value[] GatherCompletionRewards(Mission mission)
    {
        var rewards = new List<Value>();
        // Entry 0 belongs to the first star, the only one that pays.
        foreach (var reward in RewardsAt(mission.MissionRewards, 0))
        {
            if (Currencies.FindChest(reward.RewardType) is not { } chest)
            {
                rewards.Merge(new Value(reward.RewardType, reward.RewardValue));
                continue;
            }

            // A chest of the wrong kind is only logged; its contents are still added below.
            if (!chest.OpensInstantly)
                Log.WriteError("There should not be chests of this type in mission rewards!");
            // The chest is opened into the list here. If it stayed a chest, GiveCurrency would
            // store it unopened and the returned rewards would not show its contents.
            Currencies.CreateChestRewardsToList(chest.ChestType, rewards);
        }

        return [.. rewards];
    }

    void GiveMissionReward(GLOBALTYPE type, int amount) =>
        GiveCurrency(type, amount, Analytics.CURRENCY_SOURCE.mission_reward, updateUI: false);

    void Save(Mission mission) => userData.setInt(mission.SaveValueInt, mission.GetPackedSaveValue());

    static Mission.Reward[] RewardsAt(Mission.Rewards[] lists, int entry)
    {
        // A mission without reward lists still completes its star, with an error logged and
        // nothing paid.
        if (entry < lists.Length)
            return lists[entry].TargetRewards;

        Log.WriteError("Invalid MissionRewards length");
        return [];
    }

    static Mission? FindMission(int missionIndex)
    {
        // One unsigned comparison rejects both ends: -1 becomes 4294967295, which is beyond any
        // array length.
        if ((uint)missionIndex < Missions.Length)
            return Missions[missionIndex];

        Log.WriteError($"Mission index out of range. Returning. {missionIndex}");
        return null;
    }
}
