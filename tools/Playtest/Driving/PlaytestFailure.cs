namespace GubboRun.Playtest;

/// <summary>The game logged errors, or did not get to where it should.</summary>
public sealed class PlaytestFailure(string message, bool isStall = false, int errors = 0, Exception? cause = null) : Exception(message, cause)
{
    public bool IsStall { get; } = isStall;

    /// <summary>How many unexpected errors the game logged in the frame that failed.</summary>
    public int Errors { get; } = errors;
}
