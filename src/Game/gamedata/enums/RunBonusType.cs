namespace Enums;

/// <summary>The advantage that a bonus character brings to one run.</summary>
public enum RunBonusType : byte
{
    None = 0,
    Coins = 1,
    MagnetDuration = 2,
    HighJumpDuration = 3,
    Attack = 4,
    EnergyGain = 5,
    StuntScore = 6,
    DoubleCoinsDuration = 7,
    FirstPersonDuration = 8,
    SuperPowers = 9,
}
