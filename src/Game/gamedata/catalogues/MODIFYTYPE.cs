namespace Lumora.Base;

/// <summary>Whether a change to a statistic is being applied or taken back.</summary>
public enum MODIFYTYPE
{
    Increment = 0,
    Decrement = 1,
}
