using System.Globalization;
using System.Numerics;

namespace Network;

/// <summary>
/// The network's lines that come again while a server keeps failing: one for each connection that ends, with its reason, and the
/// errors and warnings that the client meets on every retry. Each kind is written only at its 1st, 2nd, 4th, 8th ... time in a row,
/// whatever came in between, and each new wording of a kind at its first time too. A row ends when its kind has stayed away for a while.
/// </summary>
/// <param name="clock">The time since any fixed moment; by default the game's clock.</param>
public sealed class HangUpLog(Func<TimeSpan>? clock = null)
{
    /// <summary>Longer than a server takes to fail again while the client retries, short enough that a new trouble is told.</summary>
    public static readonly TimeSpan QuietSpell = TimeSpan.FromMinutes(5);

    // Wordings that a server could vary without end are not all worth a line.
    const int MostWordingsPerRow = 16;

    readonly Lock gate = new();
    readonly Dictionary<object, Row> rows = [];
    readonly Func<TimeSpan> now = clock ?? (static () => Time.UtcNow - DateTime.UnixEpoch);

    /// <summary>What was left out of the log about single packets is told before the next line that is written here.</summary>
    public PacketErrorLog PacketErrors { get; } = new();

    /// <summary>From any thread.</summary>
    public void Write(string connection, HangUp hangUp)
    {
        if (CountIfDue(hangUp.Kind, hangUp.Wording) is not { } count)
            return;

        PacketErrors.WriteTally();
        string line = $"{connection} ended: {hangUp.Reason}" + (count > 1 ? $" ({count} times in a row)" : "");
        if (hangUp.IsFault)
            Log.WriteErrorThreaded(line);
        else if (hangUp.IsPlanned)
            Log.WriteDebug(line);
        else
            Log.WriteWarning(line);
    }

    /// <summary>An error that can come with every retry, such as why a certificate or a login was refused. From any thread.</summary>
    /// <param name="error">Its kind is told as a hang-up's is, by <see cref="HangUpKind.Of"/>.</param>
    public void WriteError(FormattableString error)
    {
        if (CountIfDue(new Kind(Level.Error, HangUpKind.Of(error)), error.Format) is not null)
            Log.WriteErrorThreaded(error.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A step that failed with an exception, with its stack; its kind is told as a hang-up's is, by <see cref="HangUpKind.Failed"/>. From any thread.</summary>
    public void WriteError(string step, Exception failure)
    {
        string wording = $"{step}: {HangUp.Describe(failure)}";
        if (CountIfDue(new Kind(Level.Error, HangUpKind.Failed(step, failure)), wording) is not null)
            Log.WriteErrorThreaded($"{wording} stack {failure.GetBaseException().StackTrace}");
    }

    /// <summary>Like <see cref="WriteError(string, Exception)"/>, for what is no fault of the server's, such as a name that the resolver can't find while the player is offline; without the stack. From any thread.</summary>
    public void WriteWarning(string step, Exception failure)
    {
        string wording = $"{step}: {HangUp.Describe(failure)}";
        if (CountIfDue(new Kind(Level.Warning, HangUpKind.Failed(step, failure)), wording) is not null)
            Log.WriteWarning(wording);
    }

    /// <summary>Like <see cref="WriteError(FormattableString)"/>, for what is no fault of the server's. From any thread.</summary>
    public void WriteWarning(FormattableString warning)
    {
        if (CountIfDue(new Kind(Level.Warning, HangUpKind.Of(warning)), warning.Format) is not null)
            Log.WriteWarning(warning.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The time in a row that this is, when that is a time to write it.</summary>
    int? CountIfDue(object kind, string wording)
    {
        var time = now();
        lock (gate)
        {
            if (!rows.TryGetValue(kind, out var row) || time - row.Last >= QuietSpell)
                rows[kind] = row = new Row();

            (row.Count, row.Last) = (row.Count + 1, time);
            bool isNewWording = row.Wordings.Count < MostWordingsPerRow && row.Wordings.Add(wording);
            return isNewWording || BitOperations.IsPow2(row.Count) ? row.Count : null;
        }
    }

    enum Level
    {
        Error,
        Warning,
    }

    readonly record struct Kind(Level Level, HangUpKind Of);

    sealed class Row
    {
        public readonly HashSet<string> Wordings = [];
        public int Count;
        public TimeSpan Last;
    }
}
