namespace Lumora.Base;

/// <summary>How an automated test step compares or changes its value.</summary>
public enum StringComparisonType
{
    None = 0,
    Equals = 1,
    Less = 2,
    LessEqual = 3,
    Greater = 4,
    GreaterEqual = 5,
    StartsWith = 6,
    EndsWith = 7,
    Contains = 8,
    Set = 9,
    Add = 10,
    Multiply = 11,
    Divide = 12,
}
