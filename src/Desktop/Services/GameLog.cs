namespace GubboRun.Desktop;

/// <summary>Writes the engine's log to game.log, and keeps what a message to the player needs: the newest error, and whether lines were lost.</summary>
sealed class GameLog : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>Every file that the log keeps in the data folder.</summary>
    public static readonly string[] Files = CappedFile.FilesOf(FileName);

    const int MostBytes = 2 << 20;

    /// <summary>How the game's own errors come: as plain exceptions, whose type says nothing to the player.</summary>
    const string PlainException = "Exception: ";

    readonly CappedFile file;
    volatile bool lostLines;
    volatile string? lastError;

    public GameLog(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        file = new CappedFile(FilePath, MostBytes);
        EngineLog.Written += Write;
    }

    public string FilePath { get; }

    /// <summary>The message of the newest error or exception, if any.</summary>
    public string? LastError => lastError;

    /// <summary>Where the player can read more: the log, or the news that it could not be written either.</summary>
    public string Pointer => lostLines
        ? $"Nothing could be written to its log \"{FilePath}\" either."
        : $"See {FilePath}.";

    public void Dispose() => EngineLog.Written -= Write;

    void Write(LogEntry entry)
    {
        var (level, message) = Words(entry);
        if (level is LogLevel.Error or LogLevel.Exception)
            lastError = message;
        if (!file.AppendLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n{entry.StackTrace}".TrimEnd()))
            lostLines = true;
    }

    // The game writes its own errors as plain exceptions, to keep their stacks. They are errors, and read as one whether or not
    // they were reported: "Exception: Exception: " would say nothing more.
    static (LogLevel Level, string Message) Words(LogEntry entry) =>
        entry.Level == LogLevel.Exception && entry.Message.StartsWith(PlainException, StringComparison.Ordinal)
            ? (LogLevel.Error, entry.Message[PlainException.Length..])
            : (entry.Level, entry.Message);
}
