using System.Diagnostics;
using GubboRun.Desktop;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>Each test sends a signal to a process of its own, which it ends.</summary>
public sealed class SignalTests
{
    [Fact]
    public void ASignalWhileADialogWaitsEndsTheProcessAtOnceWithTheDialogsExitCode()
    {
        var failure = Assert.Throws<PlaytestFailure>(() => Isolated.Run(static () =>
        {
            // An exit that can't end stands in for the native libraries' exit handlers, which can wait for good on the dialog's display.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Thread.Sleep(Timeout.Infinite);
            GiveUpAfter(TimeSpan.FromSeconds(20));
            Signals.EndOnSignal(
                () =>
                {
                    Send("TERM");
                    Thread.Sleep(Timeout.Infinite);
                },
                Launcher.Failure);
        }));

        Assert.Equal($"The isolated process ended with code {Launcher.Failure}", failure.Message);
    }

    [Fact]
    public void ASignalThatAskedTheGameToQuitShowsNoDialogAfterwards() => Isolated.Run(static () =>
    {
        using (Signals.QuitTheGame())
        {
            Send("TERM");
            while (!Runtime.QuitRequested)
                Thread.Sleep(10);
        }

        bool shown = false;
        Signals.EndOnSignal(() => shown = true, Launcher.Failure);
        Assert.False(shown);
    });

    static void Send(string signal) => Shell.Run("kill", $"-{signal}", $"{Environment.ProcessId}");

    // What this guards against would hold the process for good, and the test with it.
    static void GiveUpAfter(TimeSpan wait) => new Thread(() =>
    {
        Thread.Sleep(wait);
        Environment.FailFast("The signal did not end the process");
    })
    { IsBackground = true }.Start();
}
