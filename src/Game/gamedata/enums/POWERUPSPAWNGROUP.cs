namespace Enums;

/// <summary>Pick-ups of one group keep a minimum distance from each other.</summary>
public enum POWERUPSPAWNGROUP : short
{
    None = 0,
    Default = 1,
    MissionCollectable = 2,
    HealthCollectable = 3,
    TrickyJumpHealthCollectable = 4,
    CannonCollectable = 5,
    GuaranteedHealthCollectable = 6,
    GuaranteedMissionCollectable = 7,
    SuperPowersCollectable = 8,
    TrickyJumpSuperPowersCollectable = 9,
    COUNT = 10,
}
