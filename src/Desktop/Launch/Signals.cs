using System.Runtime.InteropServices;

namespace GubboRun.Desktop;

/// <summary>
/// Ctrl-C, a closed terminal and a system shutdown. While the game plays, they ask it to quit, which saves. While a dialog waits for the
/// player's OK, they end the process at once with the exit code that the OK would have given; once one has come, no dialog waits.
/// </summary>
static partial class Signals
{
    static readonly PosixSignal[] Endings = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    static volatile bool received;

    /// <summary>Makes the signals quit the game in good order, for as long as the result is kept.</summary>
    public static IDisposable QuitTheGame() => On(() => Runtime.RequestQuit());

    /// <summary>
    /// Runs a dialog that holds the main thread, unless a signal has come already: whoever sent it waits for the process to end, and
    /// the player may be gone.
    /// </summary>
    public static void EndOnSignal(Action dialog, int exitCode)
    {
        using var ending = On(() => EndNow(exitCode));
        if (!received)
            dialog();
    }

    static Registrations On(Action handle) => new([
        .. Endings.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            received = true;
            handle();
        })),
    ]);

    // A dialog's event loop can hold the display's lock: it does once an event for the window behind it has come in, such as a key or
    // a click. The native libraries' exit handlers close that display, and would wait for the lock for good. Nothing needs them: what
    // the dialog says is on stderr, the quit has saved, and every file of the game is written through.
    static void EndNow(int exitCode)
    {
        if (OperatingSystem.IsWindows())
            Environment.Exit(exitCode);
        ExitWithoutHandlers(exitCode);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitWithoutHandlers(int status);

    sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
    }
}
