using System.Globalization;
using System.Numerics;

namespace Network;

/// <summary>
/// One line for each connection that ends, with its reason: a warning, or an error for a fault of the server's. While a server keeps
/// failing, the client retries every few seconds, so each kind of end, and each kind of error that comes with one, is written only at
/// its 1st, 2nd, 4th, 8th ... time in a row, whatever came in between. A row ends when its kind has stayed away for a while.
/// </summary>
/// <param name="clock">The time since any fixed moment; by default the game's clock.</param>
public sealed class HangUpLog(Func<TimeSpan>? clock = null)
{
    /// <summary>Longer than a server takes to fail again while the client retries, short enough that a new trouble is told.</summary>
    public static readonly TimeSpan QuietSpell = TimeSpan.FromMinutes(5);

    readonly Lock gate = new();
    readonly Dictionary<string, (int Count, TimeSpan Last)> rows = [];
    readonly Func<TimeSpan> now = clock ?? (static () => Time.UtcNow - DateTime.UnixEpoch);

    /// <summary>What was left out of the log about single packets is told before the next line that is written here.</summary>
    public PacketErrorLog PacketErrors { get; } = new();

    /// <summary>From any thread.</summary>
    public void Write(string connection, HangUp hangUp)
    {
        int count = CountInRow("ended: " + hangUp.Kind);
        if (!BitOperations.IsPow2(count))
            return;

        PacketErrors.WriteTally();
        string line = $"{connection} ended: {hangUp.Reason}" + (count > 1 ? $" ({count} times in a row)" : "");
        if (hangUp.IsFault)
            Log.WriteErrorThreaded(line);
        else
            Log.WriteWarning(line);
    }

    /// <summary>An error that comes with the end of a connection, such as why a certificate or a login was refused. From any thread.</summary>
    /// <param name="error">Its kind is its wording, without the values put into it.</param>
    public void WriteError(FormattableString error)
    {
        if (BitOperations.IsPow2(CountInRow("with: " + error.Format)))
            Log.WriteErrorThreaded(error.ToString(CultureInfo.InvariantCulture));
    }

    int CountInRow(string kind)
    {
        var time = now();
        lock (gate)
        {
            var (count, last) = rows.GetValueOrDefault(kind);
            count = count > 0 && time - last < QuietSpell ? count + 1 : 1;
            rows[kind] = (count, time);
            return count;
        }
    }
}
