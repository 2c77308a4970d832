namespace Lumora.Base;

/// <summary>The asset folder of a global type.</summary>
public enum GlobalTypeGroup : byte
{
    None = 0,
    Characters = 1,
    General = 2,
    Levels = 3,
    Menu = 4,
    Objects = 5,
    Ragdolls = 6,
    Tools = 7,
    Gadgets = 8,
    COUNT = 9,
}
