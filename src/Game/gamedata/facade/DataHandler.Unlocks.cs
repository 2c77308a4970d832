namespace GubboRun.Game;

// Unlocks that arrive as rewards, where the reward's amount is the number of the thing unlocked.
public partial class DataHandler
{
    public bool IsSiteUnlocked(Enums.Site site)
    {
        var flag = ResLoad.instance.themeInfoAsset.GetUnlockValue(site);
        return flag == IntValueFlag.None || userData.getIntFlag(flag);
    }

    // The developer's unlock-everything commands, which change nothing in a released game.
    public void TryUnlockAll()
    {
    }

    public void UnlockSites()
    {
    }

    public void UnlockAllCharacters()
    {
    }

    public void UnlockPowerUps()
    {
    }

    void UnlockSite(Enums.Site site)
    {
        if (!IsSiteUnlocked(site))
            userData.setIntFlag(ResLoad.instance.themeInfoAsset.GetUnlockValue(site), true);
    }

    /// <summary>Does nothing for what the player already has, nor for a reward that is no unlock.</summary>
    void GiveUnlock(GLOBALTYPE rewardType, int identifier)
    {
        switch (rewardType)
        {
            case GLOBALTYPE.Reward_UnlockCharacter:
                TryToUnlockCharacter((Enums.Character)identifier, Analytics.CHARACTER_UNLOCK_REASON.coins);
                break;
            case GLOBALTYPE.Reward_UnlockAccessory:
                TryUnlockAccessory((Enums.AccessoryType)identifier);
                break;
            case GLOBALTYPE.Reward_UnlockSite:
                UnlockSite((Enums.Site)identifier);
                break;
            case GLOBALTYPE.Reward_UnlockPowerUp:
                UnlockPowerUp((GLOBALTYPE)identifier);
                break;
        }
    }
}
