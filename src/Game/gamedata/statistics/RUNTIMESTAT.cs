/*
 * Numbers the slots of RuntimeStatisticsBase.Values, so changing a member's number moves its
 * counter to another slot.
 */
namespace Lumora.Base;

/// <summary>The counters of a run. The same numbers index the saved lifetime statistics.</summary>
public enum RUNTIMESTAT
{
    None = 0,
    CountRuns = 1,
    FreeRunDistanceRunned = 2,
    SecondsRunned = 3,
    CoinsCollected = 4,
    CandiesCollected = 5,
    CoinStreaksCollected = 6,
    CountJump = 7,
    CountSwipeLeft = 8,
    CountSwipeRight = 9,
    CountSlide = 10,
    CountPowerupsCollected = 11,
    CountMissionItemCollected = 12,
    SpeedIncreaseCount = 13,
    JunctionsTaken = 14,
    CurrentBlockDifficulty = 15,
    CountPowerCollected = 16,
    CountEnergyCollected = 17,
    MissionDistanceRan = 18,
    KeepRunningUsed = 19,
    GlovesUsed = 20,
    StuntScoreGained = 21,
    StarsGained = 22,
    NearMiss = 23,
    StuntsPerformed = 24,
    /// <summary>
    /// Sets the length of Values and is the first number refused as a counter, so it has to stay
    /// one above the last one.
    /// </summary>
    MAX = 25,
}
