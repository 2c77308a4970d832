namespace Lumora.Skills;

/// <summary>How a value grows with its level.</summary>
public enum LEVELINGTYPE
{
    Percentage = 0,
    Flat = 1,
    Exponential = 2,
}
