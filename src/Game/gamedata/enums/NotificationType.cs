namespace Enums;

/// <summary>The kinds of local notification. The number comes back when one launches the game.</summary>
public enum NotificationType : byte
{
    None = 0,
    DailyGeneric = 1,
    EnergyFull = 2,
    ChestUnlocked = 3,
    HeroicCapeUnlock = 4,
    MysteryChest = 5,
    DailyMissionsUnDone = 6,
    CogkidUnlocked = 7,
    HourLeftForLeaderboard = 8,
    LeaderboardReward = 9,
    WheelOfFortune = 10,
    FreeShopItem = 11,
    LoginCalendar = 12,
    COUNT = 13,
}
