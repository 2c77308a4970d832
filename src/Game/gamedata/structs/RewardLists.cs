namespace Structs;

/// <summary>Gathers rewards so that each kind is shown once.</summary>
public static class RewardLists
{
    /// <summary>Adds to the first entry of the same kind. Unlocks are always appended, since their amounts are identifiers.</summary>
    public static void Merge(this List<Value> rewards, Value reward)
    {
        int index = reward.Type.IsUnlock() ? -1 : rewards.FindIndex(entry => entry.Type == reward.Type);
        if (index < 0)
            rewards.Add(reward);
        else
            rewards[index] = new Value(reward.Type, rewards[index].Amount + reward.Amount);
    }

    public static bool IsUnlock(this GLOBALTYPE type) => type is GLOBALTYPE.Reward_UnlockCharacter or GLOBALTYPE.Reward_UnlockAccessory
        or GLOBALTYPE.Reward_UnlockSite or GLOBALTYPE.Reward_UnlockPowerUp;
}
