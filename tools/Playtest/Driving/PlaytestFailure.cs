namespace GubboRun.Playtest;

/// <summary>The game logged an error, or did not get to where it should.</summary>
public sealed class PlaytestFailure(string message, bool isStall = false, Exception? cause = null) : Exception(message, cause)
{
    public bool IsStall { get; } = isStall;
}
