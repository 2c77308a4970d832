namespace Enums;

/// <summary>Difficulty class of a block design.</summary>
public enum BlockDifficulty : byte
{
    None,
    VeryEasy,
    Easy,
    Normal,
    Hard,
    VeryHard,
    COUNT,
}
