// The engine keeps one world in statics.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace GubboRun.Engine.Tests;

/// <summary>A test in a fresh headless world. It fails if an error is left in the host's queue.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Host.Errors);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} but got {actual}");

    protected void AssertLogged(string text)
    {
        Assert.True(Host.Errors.TryDequeue(out var error), $"nothing was logged in place of \"{text}\"");
        Assert.Contains(text, error.Message);
    }
}
