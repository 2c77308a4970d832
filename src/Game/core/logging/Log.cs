using System.Globalization;
using System.Runtime.ExceptionServices;

namespace GubboRun.Game;

/// <summary>The game's log. The first errors of a process also become error reports.</summary>
/// <remarks>The context arguments name the object that a message is about; the text log has no use for them.</remarks>
public static class Log
{
    const string Gap = "       ";

    public delegate void DSetCustomMetadata();

    public static bool ShowTimestamp;
    public static bool ShowFrameNumber;
    public static int FrameCount;

    /// <summary>How many more errors may be reported.</summary>
    public static int ExceptionsToLog;

    public static DSetCustomMetadata? CallbackSetCustomMetadata;

    /// <summary>
    /// 1 while this thread writes an error, so that reporting one cannot raise another. Each thread has its own, or an error that
    /// two threads write at once would be dropped.
    /// </summary>
    [ThreadStatic]
    public static int ErrorLock;

    public static void WriteDebug(string message, object? context = null) => EngineLog.Info(ModifyMessage(message));

    public static void WriteDebug2(string message, object? context = null) => WriteDebug(message, context);

    public static void WriteDebug3(string message, object? context = null) => WriteDebug(message, context);

    public static void WriteWarning(string message, object? context = null) => EngineLog.Warning(ModifyMessage(message));

    public static void WriteWarningNonEditor(string message, object? context = null) => WriteWarning(message, context);

    public static void PingObject(object? context)
    {
    }

    /// <summary>Writes and reports an error. Main thread only.</summary>
    public static void WriteError(string message, object? context = null)
    {
        if (!GetLock())
            return;

        try
        {
            if (!TakeFromBudget())
            {
                EngineLog.Error(ModifyMessage(message));
                return;
            }

            // Written first, so that the line is in the log whatever becomes of the report.
            WriteAsException(message);
            SetCustomMetaData();
            MainBase.SendErrorMessageToServer(message, null, 2);
        }
        finally
        {
            ReleaseLock();
        }
    }

    /// <summary>Writes an error from any thread; its report follows on the main thread.</summary>
    public static void WriteErrorThreaded(string message, object? context = null)
    {
        if (!GetLock())
            return;

        try
        {
            // The database thread runs before there is an application object to post to.
            var main = MainBase._instance;
            if (!main.Exists || !TakeFromBudget())
            {
                EngineLog.Error(ModifyMessage(message));
                return;
            }

            main.CallOnMainThread(SendPostedReport, new PostedError(message, MainBase.GetStackTraceString(1)));
            WriteAsException(message);
        }
        finally
        {
            ReleaseLock();
        }
    }

    public static string ModifyMessage(string message) => (ShowTimestamp, ShowFrameNumber) switch
    {
        (true, true) => Tools.timeString() + " f" + FrameText + Gap + message,
        (true, false) => Tools.timeString() + Gap + message,
        (false, true) => FrameText + Gap + message,
        _ => message,
    };

    public static bool GetLock() => Interlocked.CompareExchange(ref ErrorLock, 1, 0) == 0;

    public static void ReleaseLock()
    {
        var previous = Interlocked.Exchange(ref ErrorLock, 0);
        if (previous != 1)
            EngineLog.Error("Release lock bad existing value " + previous);
    }

    /// <summary>Refreshes what the next report says about the state of the game.</summary>
    public static void SetCustomMetaData()
    {
        if (CallbackSetCustomMetadata is null || !MainBase.IsMainThread())
            return;

        try
        {
            CallbackSetCustomMetadata();
        }
        catch (Exception e)
        {
            EngineLog.Error("Set custom metadata failed " + e.Message + "\nStackTrace: " + e.StackTrace);
        }
    }

    internal static string FrameText => FrameCount.ToString(CultureInfo.InvariantCulture);

    // Threads write errors at the same time, and the budget is shared.
    internal static bool TakeFromBudget()
    {
        int left = Volatile.Read(ref ExceptionsToLog);
        while (left > 0)
        {
            int before = Interlocked.CompareExchange(ref ExceptionsToLog, left - 1, left);
            if (before == left)
                return true;

            left = before;
        }

        return false;
    }

    internal static void WriteAsException(string message) =>
        EngineLog.Exception(ExceptionDispatchInfo.SetCurrentStackTrace(new Exception(ModifyMessage(message))));

    internal static void SendPostedReport(object? posted)
    {
        var error = (PostedError)posted!;
        SetCustomMetaData();
        MainBase.SendErrorMessageToServer(error.Message, error.StackTrace, 2);
    }

    /// <summary>An error on its way from a worker to the main thread.</summary>
    internal sealed record PostedError(string Message, string StackTrace);
}
