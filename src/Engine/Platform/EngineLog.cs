namespace GubboRun.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The one stream of log lines. Hosts and the game subscribe to it.</summary>
public static class EngineLog
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message, ""));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) => Written?.Invoke(
        new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.GetBaseException().StackTrace ?? ""));
}
