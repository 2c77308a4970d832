/*
 * Turns completed story missions into rewards. TryClaimMission marks the star as claimed, pays the
 * mission's own rewards and then those for reaching the next mission, and finally saves;
 * TryClaimUnclaimedMissions repeats this over a range. Chests are opened on the spot through
 * OpenChest instead of going into the timed slot. SafetyCheckMissionUnlocks works apart from
 * claiming: it goes over the same reward lists and grants only unlocks.
 */
using Structs;
using static GubboRun.Game.Analytics;

namespace GubboRun.Game;

// Claiming a story mission in the journal pays its claim rewards and the rewards for reaching the next one.
public partial class DataHandler
{
    public bool TryClaimMission(int missionIndex, bool skipRewardWindow)
    {
        // The star is claimed before anything is paid, so a second call for the same mission stops
        // here and pays nothing.
        if (FindMission(missionIndex) is not { } mission || !TryClaimStar(mission, missionIndex))
            return false;

        CheckRateMeState();
        // The claim count is read after TryClaimStar, so a count of 1 selects reward list 0.
        foreach (var reward in RewardsAt(mission.MissionClaimRewards, mission.claim - 1))
            GiveClaimReward(reward, skipRewardWindow);
        // The last mission has no successor, and the bound keeps the lookup inside the array.
        if (missionIndex + 1 < Missions.Length)
            Array.ForEach(RewardsAt(Missions[missionIndex + 1].MissionReachedRewards, 0), GiveReachedReward);

        Save(mission);
        userData.modifyInt(IntValues.MissionsClaimedCount, 1);
        return true;
    }

    /// <summary>Claims every completed mission that is not claimed yet, and returns how many. Negative counts mean the saved ones.</summary>
    public int TryClaimUnclaimedMissions(int completedMissionsCount, int claimedMissionsCount)
    {
        // One negative argument replaces both, so a valid count passed beside it is ignored.
        if (completedMissionsCount < 0 || claimedMissionsCount < 0)
            (completedMissionsCount, claimedMissionsCount) = (GetCompletedMissionsCount(), GetClaimedMissionsCount());

        // These two cases only log; the loop below then has no rounds and the result is 0.
        if (completedMissionsCount < claimedMissionsCount)
            Log.WriteError("Claimed mission count was more than completed count. This is bad.");
        else if (completedMissionsCount == claimedMissionsCount)
            Log.WriteError("Claimed mission count was equal to completed count. No need to claim anything.");
        if (completedMissionsCount > Missions.Length)
            return 0;

        int claims = 0;
        // The claimed count doubles as the first unclaimed index, which assumes claiming in order.
        // With 5 completed and 3 claimed, missions 3 and 4 are tried. A failed claim is not
        // counted and does not stop the rest.
        for (int i = claimedMissionsCount; i < completedMissionsCount; i++)
        {
            if (TryClaimMission(i, skipRewardWindow: false))
                claims++;
        }

        return claims;
    }

    /// <summary>Notes which mission unlocks each character, and grants the unlocks that a save lacks because the rewards were retuned.</summary>
    public void SafetyCheckMissionUnlocks()
    {
        RepairUnlocks(mission => mission.MissionClaimRewards, GetClaimedMissionsCount());
        // One more than the completed count, because the mission after the last completed one has
        // been reached too: 3 completed means missions 0 to 3.
        RepairUnlocks(mission => mission.MissionReachedRewards, GetCompletedMissionsCount() + 1);
    }

    /// <summary>Grants the unlocks in the lists that are still missing. Nothing else is ever given twice.</summary>
    public void CheckRewardsGiven(Mission.Rewards[] rewards, int missionIndex)
    {
        foreach (var reward in rewards.SelectMany(list => list.TargetRewards))
            GiveUnlock(reward.RewardType, reward.RewardValue);
    }

    void RepairUnlocks(Func<Mission, Mission.Rewards[]> rewardsOf, int missionsEarned)
    {
        for (int i = 0; i < Missions.Length; i++)
        {
            foreach (var reward in rewardsOf(Missions[i]).SelectMany(list => list.TargetRewards))
            {
                // Character numbers start at 1, hence the minus one. This pass covers all
                // missions, earned or not, and when several unlock the same character the last one
                // written wins.
                if (reward.RewardType == GLOBALTYPE.Reward_UnlockCharacter)
                    Config.characterUnlocks.unlockValues[reward.RewardValue - 1].UnlockPriceRuntime = i;
            }
        }

        // The clamp matters once everything is completed, when the reached count is one above the
        // number of missions.
        for (int i = 0; i < Math.Min(missionsEarned, Missions.Length); i++)
            CheckRewardsGiven(rewardsOf(Missions[i]), i);
    }

    static bool TryClaimStar(Mission mission, int missionIndex)
    {
        if (mission.isMissionClaimed)
        {
            Log.WriteError($"Mission was already Claimed! {missionIndex}");
            return false;
        }

        if (mission.claimMissionTarget())
            return true;

        Log.WriteError($"Failed to claim mission! Mission index: {missionIndex} canBeClaimed {mission.isMissionReadyToBeClaimed}"
            + $" claimCount {mission.claim} completionCount {mission.completion}");
        return false;
    }

    void GiveClaimReward(Mission.Reward reward, bool skipRewardWindow)
    {
        if (!IsJournalChest(reward))
        {
            GiveMissionReward(reward.RewardType, reward.RewardValue);
            return;
        }

        var contents = OpenChest(reward.RewardType, CHEST_GAIN_REASON.extra_mission_reward);
        // The contents are already granted by now, so skipping the window only affects what is
        // shown.
        if (skipRewardWindow)
            return;

        GUIPanels.instance.ShowGUIPanel(GUIPANEL.UiCanvas_MissionRewards);
        OpenPanel<UiCanvas_MissionRewards>()
            ?.Setup(UiCanvas_MissionRewards.ChestClaimType.ExtraChest, reward.RewardType, contents);
    }

    void GiveReachedReward(Mission.Reward reward)
    {
        bool isChest = IsJournalChest(reward);
        // The simplified flow is tested before the chest case, so there a reached chest is not
        // opened and currency is not paid.
        if (HasFlag(GeneralConfigsAsset.BOOLEANFLAGS.SimplifiedUIFlow))
        {
            GiveReachedRewardWithoutJournal(reward);
        }
        else if (isChest)
        {
            Value[] contents = OpenChest(reward.RewardType, CHEST_GAIN_REASON.mission_reward);
            OpenPanel<UiCanvas_MissionJournal>()?.previousClaimRewards = contents;
        }
        else
        {
            GiveMissionReward(reward.RewardType, reward.RewardValue);
        }
    }

    // Without the journal there is nowhere to show anything but a new site or character.
    void GiveReachedRewardWithoutJournal(Mission.Reward reward)
    {
        if (reward.RewardType is GLOBALTYPE.Reward_UnlockSite or GLOBALTYPE.Reward_UnlockCharacter)
            GiveMissionReward(reward.RewardType, reward.RewardValue);
        // The number is checked before the cast so that Home is only told of a character that
        // exists.
        if (reward.RewardType == GLOBALTYPE.Reward_UnlockCharacter && IsCharacterNumber(reward.RewardValue))
            UiCanvas_Home.characterUnlockedInPreviousMission = (Enums.Character)reward.RewardValue;
    }

    static bool IsJournalChest(Mission.Reward reward)
    {
        var chest = Currencies.FindChest(reward.RewardType);
        // An instantly opening chest is logged as a setup error but still counts as a chest and
        // gets opened.
        if (chest is { OpensInstantly: true })
            Log.WriteError("There should not be chests of this type in journal rewards!");
        return chest is not null;
    }
}
