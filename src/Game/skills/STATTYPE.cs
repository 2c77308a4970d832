namespace Lumora.Base;

/// <summary>The stats that an item can have.</summary>
public enum STATTYPE : byte
{
    None = 0,
    Damage = 1,
    Defence = 2,
    Health = 3,
    SkillActivationCount = 4,
    Speed = 5,
    SodaRequirement = 6,
    Duration = 7,
    Knockback = 8,
    COUNT = 9,
}
