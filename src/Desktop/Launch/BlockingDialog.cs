using System.Runtime.InteropServices;

namespace GubboRun.Desktop;

/// <summary>
/// A desktop dialog that holds the main thread until the player's OK. A Ctrl-C, a closed terminal or a system shutdown meanwhile ends
/// the process from the signal's own thread, with the exit code that the OK would have given: what the dialog says is on stderr already.
/// </summary>
static class BlockingDialog
{
    static readonly PosixSignal[] Endings = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    public static void Show(string title, string message, GameWindow? over, int exitCode)
    {
        var registrations = Endings.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Environment.Exit(exitCode);
        })).ToArray();
        try
        {
            GameWindow.ShowDialog(title, message, over);
        }
        finally
        {
            Array.ForEach(registrations, registration => registration.Dispose());
        }
    }
}
