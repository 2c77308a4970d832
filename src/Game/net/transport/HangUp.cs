using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Network;

/// <summary>
/// Why a connection ended. A fault is the server's doing, such as a corrupt stream or a certificate that we refuse. The log counts
/// repeats by the kind and writes each new wording of a kind at least once.
/// </summary>
public sealed record HangUp
{
    public const string ClosedByGame = "the game closed it";

    const string NoLongerConnected = "the socket is no longer connected";

    public static readonly HangUp ByGame = Of($"the game closed it");

    /// <summary>The server's end of the connection, however the socket tells it.</summary>
    public static readonly HangUp ByServer = Of($"the server closed it");

    HangUp(string reason, HangUpKind kind, string wording, bool isFault, bool isPlanned = false) =>
        (Reason, Kind, Wording, IsFault, IsPlanned) = (reason, kind, wording, isFault, isPlanned);

    public string Reason { get; }
    public HangUpKind Kind { get; }

    /// <summary>What tells this end apart from others of its kind in the log, without the numbers that change from one to the next.</summary>
    public string Wording { get; }

    public bool IsFault { get; }

    /// <summary>The end that the game means to make, as at its quit: told for the record, and no warning.</summary>
    public bool IsPlanned { get; }

    /// <summary>An end in our own words. Its kind is those words, without the numbers and texts put into them; see <see cref="HangUpKind.Of"/>.</summary>
    public static HangUp Of(FormattableString reason, bool isFault = false) =>
        new(reason.ToString(CultureInfo.InvariantCulture), HangUpKind.Of(reason), reason.Format, isFault);

    /// <summary>An end that the game makes as it should, such as at its quit. Its kind is told as <see cref="Of"/> tells it.</summary>
    public static HangUp Planned(FormattableString reason) =>
        new(reason.ToString(CultureInfo.InvariantCulture), HangUpKind.Of(reason), reason.Format, isFault: false, isPlanned: true);

    /// <summary>A failure that the system reported. Its kind is the step and the cause; the system's words, inner causes and all, are its wording.</summary>
    /// <param name="step">What was being done, such as "could not connect".</param>
    /// <param name="failure">None when the step ended without an exception, as when the socket was gone.</param>
    public static HangUp Failed(string step, Exception? failure, bool isFault = false)
    {
        string reason = $"{step}: {(failure is null ? NoLongerConnected : Describe(failure))}";
        return new(reason, HangUpKind.Failed(step, failure), reason, isFault);
    }

    /// <summary>
    /// Why a read failed. A reset, or the stream's end where the TLS layer wanted more of a record, is the server's end of the
    /// connection as much as a close is: one end is told in one way in either transport mode, and counted as one kind. A failure
    /// with a cause of its own, such as a record that does not decrypt, is told as itself, though the server has gone since.
    /// </summary>
    /// <param name="link">The socket read from, which shows whether its stream has ended.</param>
    public static HangUp OfRead(Exception? failure, Socket? link) => OfStep("could not read", failure, link);

    /// <summary>
    /// Why a step with the server failed, such as the connect or the handshake: the server's end is told as <see cref="OfRead"/> tells
    /// it, since a server that takes the connection and ends it at once may be noticed at either.
    /// </summary>
    public static HangUp OfStep(string step, Exception? failure, Socket? link) =>
        IsReset(failure) || failure is IOException { InnerException: null } && HasEnded(link) ? ByServer : Failed(step, failure);

    /// <summary>Readable with nothing to read is how a socket says that the server has closed it.</summary>
    internal static bool HasEnded(Socket? link)
    {
        try
        {
            return link is not null && link.Poll(0, SelectMode.SelectRead) && link.Available == 0;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    public static HangUp BadFrame(int length) => Of($"the server sent a frame of length {length}", isFault: true);

    /// <summary>A chunk that carries more than the contents may hold, told by what it carries, since the cap is the contents'.</summary>
    public static HangUp ChunkTooLong(int contentBytes) =>
        Of($"the server sent a chunk of {contentBytes} bytes of contents, more than the {Frame.LongestBytes} that are taken", isFault: true);

    public static HangUp Silent(int millis) => Of($"the server was silent for {millis / TimeSpan.MillisecondsPerSecond} s");

    static bool IsReset(Exception? failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is SocketException { SocketErrorCode: SocketError.ConnectionReset })
                return true;
        }

        return false;
    }

    /// <summary>An exception's message and those of its inner causes: a refused handshake says little more than "see inner exception".</summary>
    internal static string Describe(Exception failure)
    {
        string text = failure.Message;
        for (var inner = failure.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (!text.Contains(inner.Message, StringComparison.Ordinal))
                text += $" ({inner.Message})";
        }

        return text;
    }
}

/// <summary>What the log counts repeats by: our words, and the cause that the system or those words gave, if any.</summary>
/// <param name="Cause">A <see cref="SocketError"/>, the type of an exception, or the values of enumerations put into our words.</param>
public readonly partial record struct HangUpKind(string Words, object? Cause = null)
{
    /// <summary>
    /// Numbers and texts put into the words are values, which change from one time to the next: a length, a time, bytes. The value of
    /// an enumeration is a cause, such as the faults found in a certificate or the reply that was awaited, and so part of the kind.
    /// </summary>
    public static HangUpKind Of(FormattableString words)
    {
        var causes = words.GetArguments().OfType<Enum>().Select(static cause => cause.ToString()).ToArray();
        return new(words.Format, causes.Length == 0 ? null : string.Join(", ", causes));
    }

    /// <summary>A step that the system failed: its kind is the step and the socket's error where there is one, or else the exception's type.</summary>
    /// <param name="failure">None when the step ended without an exception.</param>
    public static HangUpKind Failed(string step, Exception? failure) => new(step, failure is null ? null : CauseOf(failure));

    /// <summary>The kind as a tally names it: our words, with "…" where values went, and the cause.</summary>
    public override string ToString()
    {
        string words = Placeholder().Replace(Words, "…");
        return Cause is null ? words : $"{words} ({Cause})";
    }

    // A refused connection and an unknown host differ in the socket's error alone.
    static object CauseOf(Exception failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is SocketException socket)
                return socket.SocketErrorCode;
        }

        return failure.GetType();
    }

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();
}
