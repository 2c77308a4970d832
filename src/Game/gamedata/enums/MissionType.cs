namespace Enums;

/// <summary>What a story mission asks of the player.</summary>
public enum MissionType
{
    None = 0,
    Run = 1,
    Refill_Timed = 2,
    Collect = 3,
    Collect_Letters = 4,
    Grind = 5,
    Get_StuntPoints = 6,
    COUNT = 7,
}
