/*
 * Tests the process isolation that other tests rely on. Code given to Isolated.Run works on copies
 * of what it captured, so a change made there could not reach the caller and is reported as a
 * failure instead.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class IsolatedTests
{
    [Fact]
    public void ChangingWhatTheCodeCapturedFailsInsteadOfVanishing()
    {
        List<int> seen = [];
        var holder = new SessionOptions { Seed = 3 };
        var failure = Assert.Throws<PlaytestFailure>(() => Isolated.Run(() =>
        {
            seen.Add(holder.Seed);
            return holder.Seed;
        }));

        Assert.Contains("changed what it captured (seen)", failure.Message);
        // Captured values may be read: 3 + 0 + 1 = 4, as the list in this process is still empty.
        Assert.Equal(4, Isolated.Run(() => holder.Seed + seen.Count + 1));
    }

    /// <summary>The variable changes this process, so the test runs in one of its own.</summary>
    [Fact]
    public void TheDotnetHostNamedInTheVariableStartsTheProcess() => Isolated.Run(static () =>
    {
        Environment.SetEnvironmentVariable(Isolated.HostVariable, "/nowhere/dotnet");
        // The outer process is already running, so only this inner start uses the invalid path.
        var failure = Assert.Throws<PlaytestFailure>(() => Isolated.Run(static () => 1));
        Assert.StartsWith("The dotnet host /nowhere/dotnet could not be started", failure.Message);
    });
}
