/*
 * Exercises work tied to the main loop: posted calls, the pause watchdog, the loading overlay and
 * slow motion. Each test brings a session to the home screen and then advances it by exact frames
 * or seconds, so the limits are tested from both sides. Errors that a step should raise are
 * announced with ExpectError before that step.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class FrameLoopTests
{
    [Fact]
    public void PostedCallsRunInOneFrameDespiteAFaultyOne() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        game.ExpectError("Call on main thread exception broken");

        object? received = null;
        Main.instance.CallOnMainThread(_ => throw new InvalidOperationException("broken"), null);
        // The inner call is posted while the queue is being run, and must still run in the same
        // step.
        Main.instance.CallOnMainThread(first => Main.instance.CallOnMainThread(second => received = second, first), "passed on");
        game.Step();

        Assert.Equal("passed on", received);
        Assert.Single(game.SeenErrors);
    });

    [Fact]
    public void ThePauseWindowClosesWithoutASessionOrByItsWatchdog() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var (main, overlay) = (Main.instance, LoadingScreenBase._instance);
        main.ignoreApplicationPause(true, IgnoreApplicationPauseReason.ShowAd);
        main.ignoreApplicationPause(false, IgnoreApplicationPauseReason.ShowAd);
        // Longer than the watchdog's limit of about 5 seconds, which shows that a closed window
        // raises no error.
        game.StepSeconds(6f);

        main.ignoreApplicationPause(true, IgnoreApplicationPauseReason.ShowAd);
        game.StepSeconds(4.9f);
        overlay.SetTransparentLoadingScreenVisible(true, LoadingScreenReason.None);
        // Announced only now, at 4.9 seconds, since the watchdog should fire between here and 5.1.
        // It also takes down the overlay shown above.
        game.ExpectError("Ignore application pause stuck ShowAd");
        game.StepSeconds(0.2f);

        Assert.Single(game.SeenErrors);
        Assert.False(main._ignoreApplicationPause || overlay.transparentLoadingScreenVisible);
    });

    [Fact]
    public void TheOverlayFadesInRealTimeAndReportsALongWaitOnce() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var overlay = LoadingScreenBase._instance;
        (game.FrameSeconds, Time.Scale) = (0.125f, 0f);

        overlay.LerpLoadingDarken(0f, 1f, 0.5f, hideWhenDone: false);
        // 4 * 0.125 = 0.5 seconds completes the fade, yet the scene may only be activated one
        // frame later.
        game.StepFrames(4);
        Assert.Equal((1f, false), (overlay.darkenLerpImage.Color.A, MainBase.ReadyToActivateScene()));
        game.Step();
        Assert.True(MainBase.ReadyToActivateScene());

        overlay.SetTransparentLoadingScreenVisible(true, LoadingScreenReason.SuperHeroWaitJob);
        // 199 * 0.125 = 24.875 seconds, just short of the report. The next 300 frames bring the
        // wait to 62.375 seconds and must not repeat it.
        game.StepFrames(199);
        game.ExpectError("Long loading screen SuperHeroWaitJob ChangeSite 0 heightChange 0");
        game.StepFrames(300);
        Assert.Single(game.SeenErrors);
    });

    [Fact]
    public void SlowMotionKeepsTheTimeScaleUnlessItIsKilled() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        GameUtil.PlaySlowMotion(1f, 0f, 1f);
        game.StepSeconds(0.5f);
        Main.SetTimescale(0f, killSlomo: false);
        // Without killSlomo the request for 0 is not applied, so the scale is still about midway
        // through the running effect.
        Assert.Equal(0.5f, Time.Scale, 0.06f);

        Main.SetTimescale(0f, killSlomo: true);
        game.StepSeconds(1f);
        Assert.Equal(0f, Time.Scale);
    });
}
