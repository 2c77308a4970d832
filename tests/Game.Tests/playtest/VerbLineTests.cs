/*
 * Runs short soaks in which a fault is planted from the AfterFrame hook, turns each result into
 * its closing line with VerbLine.Of, and reads the JSON back to compare figures and exit code.
 * Each soak is isolated and uses one minute and seed 1. The last test skips the soak and hands
 * VerbLine.Of small made-up results instead, so it covers the exit code rule by itself.
 */
using System.Text.Json;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>The figures that end a playtest verb are counted, and any error, stall or failure among them fails the verb.</summary>
public class VerbLineTests
{
    [Fact]
    public void ErrorsThatTheGameLogsInASoakAreCountedAndFailIt() => Isolated.Run(static () =>
    {
        var hasLogged = false;
        var result = Soak.Run(minutes: 1, seed: 1, setUp: game => game.AfterFrame = () =>
        {
            // The hook runs after every frame, so the flag keeps the two errors to a single frame;
            // the expected message counts both in that one frame.
            if (hasLogged || Time.UnscaledNow < 20f)
                return;
            hasLogged = true;
            Log.WriteError("first fault");
            Log.WriteError("second fault");
        });

        var (line, exitCode) = VerbLine.Of(result);
        var figures = JsonDocument.Parse(line).RootElement;
        Assert.Equal((2, 0, 1), (figures.GetProperty("errors").GetInt32(), figures.GetProperty("stalls").GetInt32(), exitCode));
        Assert.StartsWith("The game logged 2 error(s) in frame", figures.GetProperty("failed").GetString());
        Assert.True(figures.GetProperty("runs").GetInt32() >= 1, line);
        Assert.False(figures.TryGetProperty("digest", out _), "A soak cut short has no digest to compare");
    });

    /// <summary>The picture turned away from him for one frame of a run, as a camera that lost him would show it.</summary>
    [Fact]
    public void ARunnerOutOfThePictureInASoakFailsIt() => Isolated.Run(static () =>
    {
        var turned = 0;
        var result = Soak.Run(minutes: 1, seed: 1, framing: new FramingWatch(screens: false), setUp: game => game.AfterFrame += () =>
        {
            // Waits for a living runner whose run has started on the basic controller, and acts
            // once, because turned stays above zero afterwards.
            if (turned == 0 && LevelController.instance is { Exists: true, InitializeDone: true, MainCharacterController: { Exists: true } player }
                && player.State == MainCharacterController.CharacterState.Alive && player.ActiveController == player.BasicRunner
                && player.BasicRunner.HasStarted)
            {
                var eye = MainBase.ActiveCamera.Transform;
                eye.Position += eye.Right * 40f;
                turned = Time.FrameCount;
            }
        });

        var (line, exitCode) = VerbLine.Of(result);
        var figures = JsonDocument.Parse(line).RootElement;
        Assert.True(turned > 0 && exitCode == 1, line);
        // The frame number noted when the camera was moved has to be the very frame that the watch
        // reports.
        Assert.StartsWith($"The runner was out of the picture or under a screen in 1 frame(s), first frame {turned},",
            figures.GetProperty("failed").GetString());
        Assert.Equal(1, figures.GetProperty("framing").GetProperty("faults").GetInt32());
    });

    [Fact]
    public void OnlyAnHonestCleanLineExitsWithNought()
    {
        Assert.Equal(0, VerbLine.Of(new { runs = 3, errors = 0, stalls = 0, failed = (string?)null }).ExitCode);
        // Figures that are absent count as no fault, as does a null "failed"; one stall, or a
        // "failed" text beside zero errors, is enough for exit code 1.
        Assert.Equal(0, VerbLine.Of(new { fps = 60 }).ExitCode);
        Assert.Equal(1, VerbLine.Of(new { runs = 3, errors = 0, stalls = 1 }).ExitCode);
        Assert.Equal(1, VerbLine.Of(new { errors = 4, stalls = 0 }).ExitCode);
        Assert.Equal(1, VerbLine.Of(new { errors = 0, failed = "There is no road" }).ExitCode);
    }
}
