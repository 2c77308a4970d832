namespace Lumora.Base;

/// <summary>The kind of a skill.</summary>
public enum SKILLTYPE : byte
{
    None = 0,
    DoubleCoins = 1,
    Magnet = 2,
    FirstPerson = 3,
    SuperHero = 4,
    Pogostick = 5,
    SuperPowers = 6,
    AlwaysActive = 7,
    MAX = 8,
}
