namespace GubboRun.Desktop;

/// <summary>
/// A desktop dialog that holds the main thread until the player's OK. A Ctrl-C, a closed terminal or a system shutdown meanwhile ends
/// the process, with the exit code that the OK would have given: what the dialog says is on stderr already.
/// </summary>
static class BlockingDialog
{
    public static void Show(string title, string message, int exitCode) =>
        Signals.EndOnSignal(() => GameWindow.ShowDialog(title, message), exitCode);
}
