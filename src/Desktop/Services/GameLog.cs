namespace GubboRun.Desktop;

/// <summary>Writes the engine's log to game.log.</summary>
sealed class GameLog : IDisposable
{
    const int MostBytes = 2 << 20;

    readonly CappedFile file;

    public GameLog(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, "game.log");
        file = new CappedFile(FilePath, MostBytes);
        EngineLog.Written += Write;
    }

    public string FilePath { get; }

    public void Dispose() => EngineLog.Written -= Write;

    void Write(LogEntry entry) =>
        file.AppendLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
}
