namespace Lumora.Base;

/// <summary>Traits of a global type.</summary>
[Flags]
public enum GLOBALTYPE_FLAG
{
    Nothing = 0,
    Skill = 2,
    Water = 4,
    Enemy = 8,
    Object = 16,
    Boss = 32,
}
