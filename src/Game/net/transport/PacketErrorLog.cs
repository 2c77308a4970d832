using System.Globalization;

namespace Network;

/// <summary>
/// Errors about single packets and replies that the client cannot use. A server can send thousands of one kind, which would push
/// everything else out of the log, so only the first of each kind is written, and each new wording of it; the others are counted,
/// and the count is told with the next line about a connection's end. Kinds are told as a hang-up's are.
/// </summary>
public sealed class PacketErrorLog
{
    const string UnknownId = "unexpected packet received";

    // Wordings that a server could vary without end are not all worth a line.
    const int MostWordingsPerKind = 16;

    readonly Lock gate = new();
    readonly Dictionary<HangUpKind, HashSet<string>> written = [];
    readonly Dictionary<HangUpKind, int> untold = [];

    /// <summary>From any thread.</summary>
    /// <param name="kind">The error's text up to what differs from one packet of the kind to the next, such as its bytes.</param>
    public void WriteError(string kind, string error)
    {
        if (IsDue(new(kind), kind))
            Log.WriteErrorThreaded(error);
    }

    /// <summary>From any thread.</summary>
    /// <param name="error">Its kind is told by <see cref="HangUpKind.Of"/>: the numbers and texts put into it are values.</param>
    public void WriteError(FormattableString error)
    {
        if (IsDue(HangUpKind.Of(error), error.Format))
            Log.WriteErrorThreaded(error.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Like <see cref="WriteError(FormattableString)"/>, for what a server may do wrong without any harm to the game. From any thread.</summary>
    public void WriteWarning(FormattableString warning)
    {
        if (IsDue(HangUpKind.Of(warning), warning.Format))
            Log.WriteWarning(warning.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>An exception that one packet caused, with its stack. From any thread.</summary>
    /// <param name="step">What was being done; with the exception's type, the kind.</param>
    /// <param name="connection">Which connection the packet came over, if that is known.</param>
    public void WriteException(string step, Exception failure, string connection = "")
    {
        if (IsDue(HangUpKind.Failed(step, failure), HangUp.Describe(failure)))
            Log.WriteErrorThreaded($"exception {step}: {failure.GetType().Name}: {HangUp.Describe(failure)}{connection} stack {failure.GetBaseException().StackTrace}");
    }

    /// <summary>A frame whose id we don't know. All ids are one kind, or a server could push the log out with one id after another.</summary>
    /// <param name="details">What follows the id in the line.</param>
    public void WriteUnknownId(short id, string details) => WriteError(UnknownId, $"{UnknownId} {id}{details}");

    /// <summary>How many errors of each kind have been left out since the last tally, if any were.</summary>
    public void WriteTally()
    {
        string[] counts;
        lock (gate)
        {
            counts = [.. untold.Select(pair => $"{pair.Value} more of \"{pair.Key}\"")];
            untold.Clear();
        }

        if (counts.Length > 0)
            Log.WriteWarning("left out of the log: " + string.Join("; ", counts));
    }

    bool IsDue(HangUpKind kind, string wording)
    {
        lock (gate)
        {
            if (!written.TryGetValue(kind, out var wordings))
                written[kind] = wordings = [];
            if (wordings.Count < MostWordingsPerKind && wordings.Add(wording))
                return true;

            untold[kind] = untold.GetValueOrDefault(kind) + 1;
            return false;
        }
    }
}
