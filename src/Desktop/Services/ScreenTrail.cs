namespace GubboRun.Desktop;

/// <summary>
/// Writes to the log which screens are open, oldest first, each time that changes. A player's log then tells what was in front of him
/// when something went wrong, and a script that plays the window can follow the screens.
/// </summary>
sealed class ScreenTrail(Func<string?> openScreens)
{
    string? last;

    public void Note()
    {
        if (openScreens() is not { } now || now == last)
            return;
        last = now;
        EngineLog.Info($"Screens: {now}");
    }
}
