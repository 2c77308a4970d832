namespace Network;

/// <summary>
/// Errors about single packets that the client cannot use. A server can send thousands of one kind, which would push everything else
/// out of the log, so only the first of each kind is written; the others are counted, and the count is told with the next line about
/// a connection's end.
/// </summary>
public sealed class PacketErrorLog
{
    const string UnknownId = "unexpected packet received";

    readonly Lock gate = new();
    readonly HashSet<string> written = [];
    readonly Dictionary<string, int> untold = [];

    /// <summary>From any thread.</summary>
    /// <param name="kind">The error's text up to what differs from one packet of the kind to the next, such as its bytes.</param>
    public void WriteError(string kind, string error)
    {
        lock (gate)
        {
            if (!written.Add(kind))
            {
                untold[kind] = untold.GetValueOrDefault(kind) + 1;
                return;
            }
        }

        Log.WriteErrorThreaded(error);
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
}
