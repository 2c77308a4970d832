namespace GubboRun.Engine;

/// <summary>Where events and user properties go. It never throws, blocks or writes to the error log.</summary>
public interface IAnalytics
{
    void Start(string key);

    void SetUserId(string userId);

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null);

    void SetUserProperty(string name, object? value);

    /// <summary>Keeps the first value ever given, also across restarts.</summary>
    void SetUserPropertyOnce(string name, object? value);
}
