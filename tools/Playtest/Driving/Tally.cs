namespace GubboRun.Playtest;

/// <summary>
/// What went wrong in a verb: the errors that the game logged, the stalls, and the first failure, which ended a session early.
/// A session stops at the frame that logs an unexpected error, so a clean verb has nothing here.
/// </summary>
public sealed class Tally
{
    public int Errors { get; private set; }

    public int Stalls { get; private set; }

    /// <summary>The first line of the first failure.</summary>
    public string? Failed { get; private set; }

    /// <summary>Runs the body, and counts the failure that ends it. Whether the body ran to its end.</summary>
    public bool Try(Action body)
    {
        try
        {
            body();
            return true;
        }
        catch (PlaytestFailure failure)
        {
            Count(failure);
            return false;
        }
    }

    public void Count(PlaytestFailure failure)
    {
        Console.Error.WriteLine(failure.Message);
        Errors += failure.Errors;
        Stalls += failure.IsStall ? 1 : 0;
        Failed ??= failure.Message.Split('\n')[0];
    }
}
