/*
 * Callers turn each event into a line of JSON and queue it together with the file it belongs to;
 * one background thread appends the lines, so callers don't wait for the disk. Names of properties
 * that are set once go to a second file, which the constructor reads back so that they stay set in
 * later sessions. Dispose closes the queue and gives the writer a limited time to empty it.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace GubboRun.Desktop;

/// <summary>Keeps analytics as JSON lines in the data folder, written by a thread of its own. Nothing is uploaded.</summary>
public sealed class AnalyticsFile : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string SetOnceFileName = "analytics-once.txt";

    /// <summary>Every file that the analytics keep in the data folder.</summary>
    public static readonly string[] Files = [.. CappedFile.FilesOf(FileName), .. CappedFile.FilesOf(SetOnceFileName)];
    public const int MostBytes = 1 << 20;

    /// <summary>
    /// With this many lines waiting, TryAdd returns false at once, so a new line is dropped rather
    /// than holding up the game.
    /// </summary>
    const int MostWaiting = 4096;

    static readonly TimeSpan LongestFlush = TimeSpan.FromSeconds(2);
    /// <summary>
    /// NaN and infinities are written as strings; without this they would throw and lose the whole
    /// record.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly BlockingCollection<(CappedFile File, string Line)> waiting = new(MostWaiting);
    readonly ConcurrentDictionary<string, bool> setOnce = [];
    readonly CappedFile events, setOnceNames;
    readonly Thread writer;
    volatile string? userId;

    public AnalyticsFile(string dataFolder)
    {
        string setOncePath = Path.Combine(dataFolder, SetOnceFileName);
        events = new CappedFile(Path.Combine(dataFolder, FileName), MostBytes);
        setOnceNames = new CappedFile(setOncePath, MostBytes);
        // Must come before any call to SetUserPropertyOnce, which trusts this set. A missing file
        // counts as no names.
        Quietly(() => Array.ForEach(File.Exists(setOncePath) ? PlainFile.ReadAllLines(setOncePath) : [], name => setOnce[name] = true));
        // A background thread, so a writer still stuck after Dispose can't keep the process alive.
        writer = new Thread(() => Quietly(WriteAll)) { Name = "Analytics", IsBackground = true };
        writer.Start();
    }

    public void Start(string key)
    {
    }

    public void SetUserId(string userId) => this.userId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null) =>
        Write(new { time = Time.UtcNow, user = userId, @event = name, properties });

    public void SetUserProperty(string name, object? value) => Write(new { time = Time.UtcNow, user = userId, userProperty = name, value });

    public void SetUserPropertyOnce(string name, object? value)
    {
        if (!setOnce.TryAdd(name, true))
            return;
        SetUserProperty(name, value);
        // Queued after the value: if the writer stops between the two, the property is written
        // again next session instead of being lost.
        Quietly(() => waiting.TryAdd((setOnceNames, name)));
    }

    public void Dispose()
    {
        // Ends the writer's loop once the queue is empty. A later record makes TryAdd throw, which
        // Quietly turns into a log line.
        waiting.CompleteAdding();
        writer.Join(LongestFlush);
    }

    /// <summary>Errors are themselves reported as events, so a failure here must end here.</summary>
    static void Quietly(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Info($"An analytics record was dropped: {exception.Message}");
        }
    }

    /// <summary>
    /// Serialized on the caller's thread, so later changes to the properties don't reach the
    /// record.
    /// </summary>
    void Write(object record) => Quietly(() => waiting.TryAdd((events, JsonSerializer.Serialize(record, Format))));

    void WriteAll()
    {
        foreach (var (file, line) in waiting.GetConsumingEnumerable())
            file.AppendLine(line);
    }
}
