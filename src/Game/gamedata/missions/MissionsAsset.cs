namespace GubboRun.Game;

/// <summary>The story missions in playing order. A mission index is a position in this list.</summary>
public class MissionsAsset : SerializedScriptableObject
{
    public int targetCountPerMission;
    public string missionAssetsPath = "";
    public Mission[] Missions = [];

    public override bool DrawCustomInspector() => false;

    /// <summary>The first site, accessory or character among a mission's completion rewards; an empty reward without one.</summary>
    public Mission.Reward CheckMissionRewardsForSiteUnlock(int missionIndex, int claimCount)
    {
        if ((uint)missionIndex >= Missions.Length || claimCount >= targetCountPerMission)
            return default;

        var rewards = Missions[missionIndex].MissionRewards.ElementAtOrDefault(claimCount)?.TargetRewards ?? [];
        return Array.Find(rewards, reward =>
            reward.RewardType is GLOBALTYPE.Reward_UnlockSite or GLOBALTYPE.Reward_UnlockAccessory or GLOBALTYPE.Reward_UnlockCharacter);
    }
}
