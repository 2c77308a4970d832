namespace Enums;

/// <summary>The condition on which a character or an accessory is unlocked.</summary>
public enum UnlockType
{
    None = 0,
    Tokens = 1,
    TimeInSeconds = 2,
    CompleteMissions = 3,
    MysteryUnlock = 4,
    Coins = 5,
    OnlySingleRun = 6,
}
