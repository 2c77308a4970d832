using System.Numerics;

namespace Network;

/// <summary>Why a connection ended. A fault is the server's doing, such as a corrupt stream or a certificate that we refuse.</summary>
public sealed record HangUp(string Reason, bool IsFault = false)
{
    public const string ClosedByGame = "the game closed it";
}

/// <summary>
/// One line for each connection that ends, with its reason: a warning, or an error for a fault of the server's.
/// While a server is down the client retries every few seconds, so a reason that repeats is written again only
/// at its 2nd, 4th, 8th ... time in a row.
/// </summary>
public sealed class HangUpLog
{
    readonly Lock gate = new();
    string lastReason = "";
    int repeats;

    /// <summary>From any thread.</summary>
    public void Write(string connection, HangUp hangUp)
    {
        int count;
        lock (gate)
        {
            count = hangUp.Reason == lastReason ? ++repeats : repeats = 1;
            lastReason = hangUp.Reason;
        }

        if (!BitOperations.IsPow2(count))
            return;

        string line = $"{connection} ended: {hangUp.Reason}" + (count > 1 ? $" ({count} times in a row)" : "");
        if (hangUp.IsFault)
            Log.WriteErrorThreaded(line);
        else
            Log.WriteWarning(line);
    }
}
