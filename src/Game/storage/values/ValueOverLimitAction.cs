namespace GubboRun.Game;

/// <summary>What becomes of a saved value that leaves its permitted range.</summary>
public enum ValueOverLimitAction
{
    None = 0,
    Zero = 1,
    Clamp = 2,
    SetToValue = 3,
}
