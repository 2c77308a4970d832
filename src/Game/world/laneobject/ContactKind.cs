namespace GubboRun.Game;

/// <summary>What a contact between the runner and an obstacle counts as.</summary>
public enum ContactKind
{
    Ignored,
    Side,
    HeadOn,
}
