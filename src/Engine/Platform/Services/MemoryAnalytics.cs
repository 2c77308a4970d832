/*
 * Records analytics calls in concurrent collections, so that a test can read them while other
 * threads log. Events are capped and drop the oldest first, while user properties stay.
 */
using System.Collections.Concurrent;

namespace GubboRun.Engine;

/// <summary>Keeps the latest events and all user properties for a test to look at.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    const int MostEvents = 500;

    public ConcurrentQueue<(string Name, Dictionary<string, object?> Properties)> Events { get; } = [];
    public ConcurrentDictionary<string, object?> UserProperties { get; } = [];
    public string? UserId { get; private set; }

    public void Start(string key)
    {
    }

    public void SetUserId(string userId) => UserId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null)
    {
        // Copies the properties, so the caller may reuse its dictionary; null becomes an empty
        // one.
        Events.Enqueue((name, properties?.ToDictionary() ?? []));
        if (Events.Count > MostEvents)
            Events.TryDequeue(out _);
    }

    public void SetUserProperty(string name, object? value) => UserProperties[name] = value;

    /// <summary>
    /// A value from SetUserProperty also counts as the first and is kept.
    /// </summary>
    public void SetUserPropertyOnce(string name, object? value) => UserProperties.TryAdd(name, value);
}
