namespace GubboRun.Game;

// Errors and exceptions that reach the engine's log without going through Log are reported too.
public partial class LoadingBase
{
    /// <summary>Runs on whichever thread wrote the line.</summary>
    public static void HandleLog(LogEntry entry)
    {
        // Log holds the lock while it writes, so its own lines do not come back as second reports.
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception) || !Log.GetLock())
            return;

        try
        {
            if (HandleLog_SendToServer(entry.Message, entry.StackTrace, entry.Level) && entry.Level == LogLevel.Error)
                Log.WriteAsException(entry.Message);
        }
        finally
        {
            Log.ReleaseLock();
        }
    }

    /// <summary>Returns whether the line is reported, now or on the main thread's next frame.</summary>
    public static bool HandleLog_SendToServer(string text, string? stackTrace, LogLevel type)
    {
        var message = type + ": " + text;
        if (MainBase.IsMainThread())
            return ReportWithinBudget(new Log.PostedError(message, stackTrace ?? ""));

        var main = MainBase._instance;
        if (Log.ExceptionsToLog <= 0 || !main.Exists)
            return false;

        main.CallOnMainThread(static error => ReportWithinBudget(error), new Log.PostedError(message, MainBase.GetStackTraceString(1)));
        return true;
    }

    static bool ReportWithinBudget(object? error)
    {
        if (!Log.TakeFromBudget())
            return false;

        Log.SendPostedReport(error);
        return true;
    }
}
