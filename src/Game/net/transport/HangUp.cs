using System.Globalization;

namespace Network;

/// <summary>
/// Why a connection ended. A fault is the server's doing, such as a corrupt stream or a certificate that we refuse. The kind is what
/// the log counts repeats by: a reason that carries a number or a message from the system is of one kind whatever those say.
/// </summary>
public sealed record HangUp(string Reason, bool IsFault = false)
{
    public const string ClosedByGame = "the game closed it";

    public static readonly HangUp ByGame = new(ClosedByGame);

    public string Kind { get; init; } = Reason;

    public static implicit operator HangUp(string reason) => new(reason);

    /// <summary>A reason whose kind is its wording, without the values put into it.</summary>
    public static HangUp Of(FormattableString reason, bool isFault = false) =>
        new(reason.ToString(CultureInfo.InvariantCulture), isFault) { Kind = reason.Format };

    public static HangUp BadFrame(int length) => Of($"the server sent a frame of length {length}", isFault: true);

    public static HangUp Silent(int millis) => Of($"the server was silent for {millis / TimeSpan.MillisecondsPerSecond} s");
}
