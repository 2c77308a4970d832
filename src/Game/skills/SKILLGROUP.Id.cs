namespace Lumora.Base;

/// <summary>The categories that skills are filed under when items are authored.</summary>
public enum SKILLGROUP : byte
{
    None = 0,
    Timing = 1,
    Automation = 2,
    FlowControl = 3,
    Gameplay = 4,
    Instance = 5,
    SkillData = 6,
    Stats = 7,
    Visuals = 8,
    COUNT = 9,
}
