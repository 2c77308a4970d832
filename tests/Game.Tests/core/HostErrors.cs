namespace GubboRun.Game.Tests;

static class HostErrors
{
    /// <summary>The errors logged since the last call.</summary>
    public static List<string> TakeErrors(this HeadlessHost host)
    {
        List<string> messages = [.. host.Errors.Select(entry => entry.Message)];
        host.Errors.Clear();
        return messages;
    }
}
