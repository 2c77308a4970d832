namespace Enums;

/// <summary>The kinds of message box. Each name is also that of the add-on template with its content.</summary>
public enum PopupType : byte
{
    None = 0,
    OutOfEnergy = 1,
    OutOfCoins = 2,
    SiteUnlockInfo = 3,
    GeneralUnlockInfo = 4,
    ChestTeaseInfo = 5,
    CharacterUnlockInfo = 6,
    RewardInfo = 7,
    ClaimReward = 8,
    SaveBonus = 9,
    UpdateAvailable = 10,
    ClaimRewardLocation = 11,
    OutOfEnergy_NoFreeRun = 12,
    SaveFailed = 13,
    COUNT = 14,
}
