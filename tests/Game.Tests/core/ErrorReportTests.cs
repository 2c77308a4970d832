/*
 * Follows errors from worker threads and the main thread into the diagnostics events that a
 * session sends. Worker errors wait for the next frame of the main thread, so the tests join each
 * worker and then step the game before reading Reports. The number of reports is capped, while the
 * session still sees each error.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class ErrorReportTests
{
    [Fact]
    public void TheFirstTenErrorsFromAnyThreadAreReportedOnce() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        game.ExpectError("fault");

        Worker.Start("Writer", () => Log.WriteErrorThreaded("worker fault")).Join();
        Worker.Start("Thrower", () => throw new InvalidOperationException("thrown fault")).Join();
        Assert.Empty(Reports(game));
        game.Step();

        // Two worker errors and nine more make 11, one above the limit of 10.
        for (var i = 0; i < 9; i++)
            Log.WriteError("fault " + i);

        game.Step();
        var reports = Reports(game);
        Assert.Equal((10, 11), (reports.Count, game.SeenErrors.Count));
        Assert.Equal(
            ["worker fault", "Exception: InvalidOperationException: thrown fault", "fault 0"],
            reports[..3].Select(report => report["message"]));
        Assert.Equal(("mL0 q0", "UiCanvas_Home"), (reports[9]["metadata_loading"], reports[9]["metadata_panels"]));
        // The id does not depend on the message: entries 8 and 9 are "fault 6" and "fault 7",
        // written by the same call.
        Assert.Equal(reports[8]["problem_id"], reports[9]["problem_id"]);
        Assert.NotEqual(reports[0]["problem_id"], reports[9]["problem_id"]);
    });

    [Fact]
    public void AWorkersErrorBeforeTheApplicationExistsIsOnlyWritten() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        Log.ExceptionsToLog = 10;
        Worker.Start("Early", () => Log.WriteErrorThreaded("early")).Join();

        Assert.Equal(["early"], host.TakeErrors());
        // Without an application the error takes nothing from the allowance of 10, and the lock
        // must be back at 0.
        Assert.Equal((0, 10), (Log.ErrorLock, Log.ExceptionsToLog));
    });

    /// <summary>
    /// .NET randomises string.GetHashCode per process, so the id is compared with a fixed constant.
    /// The cast needs unchecked because the constant exceeds int.MaxValue.
    /// </summary>
    [Fact]
    public void TheProblemIdIsTheSameInEveryProcess() => Assert.Equal(unchecked((int)0xbf9cf968), MainBase.ProblemId("foobar"));

    static List<Dictionary<string, object?>> Reports(GameSession game) =>
        [.. game.Analytics.Events.Where(sent => sent.Name == "DIAGNOSTICS_ERROR_MESSAGE").Select(sent => sent.Properties)];
}
