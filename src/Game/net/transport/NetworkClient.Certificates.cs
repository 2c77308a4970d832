using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Network;

// The server's certificate is good if the system trusts it, or if it chains to exactly the two authorities that we pin.
public partial class NetworkClient
{
    const SslPolicyErrors FaultsThatPinsCanCure =
        SslPolicyErrors.RemoteCertificateNotAvailable | SslPolicyErrors.RemoteCertificateChainErrors;

    const X509VerificationFlags PinnedChainFlags = X509VerificationFlags.AllowUnknownCertificateAuthority
        | X509VerificationFlags.IgnoreEndRevocationUnknown | X509VerificationFlags.IgnoreCtlSignerRevocationUnknown
        | X509VerificationFlags.IgnoreCertificateAuthorityRevocationUnknown | X509VerificationFlags.IgnoreRootRevocationUnknown;

    static readonly Lock lock_certificates = new();
    static X509Certificate2? pinnedRoot;
    static X509Certificate2? pinnedIntermediate;

    internal string CertificateName => hostDNSUnresolvedOverride is { Length: > 0 } testHost ? testHost : hostDNSUnresolved;

    public static void initializeCertificates()
    {
        lock (lock_certificates)
        {
            pinnedRoot ??= NetworkSettings.LoadPin(NetworkSettings.Current.pinnedRootFile);
            pinnedIntermediate ??= NetworkSettings.LoadPin(NetworkSettings.Current.pinnedIntermediateFile);
        }
    }

    public static bool certValidation_tls1_0(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors)
    {
        if (sslPolicyErrors == SslPolicyErrors.None)
            return true;
        if (sslPolicyErrors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch))
            return false;
        if ((sslPolicyErrors & ~FaultsThatPinsCanCure) is not SslPolicyErrors.None and var unknown)
            return Refuse($"Unhandled certificate errors {unknown}");
        if (chain is null || certificate is null)
            return Refuse($"null chain");

        initializeCertificates();
        if (pinnedIntermediate is null || pinnedRoot is null)
            return Refuse($"The server's certificate is not trusted, and no certificates are pinned");

        using var server = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        bool isPinned = ValidateCertificateChain([server, pinnedIntermediate, pinnedRoot], out var built);
        built.Dispose();
        return isPinned;
    }

    /// <summary>True if the first certificate chains to exactly the others, with no fault but that the root is not trusted.</summary>
    public static bool ValidateCertificateChain(X509Certificate2[]? chainCertificates, out X509Chain x509Chain)
    {
        x509Chain = new X509Chain(useMachineContext: false) { ChainPolicy = OfflinePolicy() };
        if (chainCertificates is not { Length: >= 2 })
            return Refuse($"bad input. null {chainCertificates is null} countCerts {chainCertificates?.Length ?? 0}");

        x509Chain.ChainPolicy.VerificationFlags = PinnedChainFlags;
        x509Chain.ChainPolicy.ExtraStore.AddRange(chainCertificates[1..]);
        bool built = x509Chain.Build(chainCertificates[0]);
        if (x509Chain.ChainElements.Count != chainCertificates.Length)
            return Refuse($"Chain should have {chainCertificates.Length} elements. Got {x509Chain.ChainElements.Count}");

        return built && Array.TrueForAll(x509Chain.ChainStatus, IsUntrustedRoot) && MatchBytes(x509Chain.ChainElements, chainCertificates);
    }

    /// <summary>A looser check, which pins the root alone.</summary>
    public static bool ValidateServerCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors)
    {
        if (chain is null)
            return false;
        if (sslPolicyErrors != SslPolicyErrors.RemoteCertificateChainErrors)
            return sslPolicyErrors == SslPolicyErrors.None;

        return chain is { ChainStatus: [var status], ChainElements.Count: > 1 }
            && IsUntrustedRoot(status) && LastCertificateIsTrusted(chain.ChainElements);
    }

    public static bool LastCertificateIsTrusted(X509ChainElementCollection elements)
    {
        initializeCertificates();
        return pinnedRoot is not null && DataUtils.arraysMatch(elements[^1].Certificate.RawData, pinnedRoot.RawData);
    }

    /// <param name="refused">Told why, when the server's certificate is refused.</param>
    internal static SslClientAuthenticationOptions TlsOptions(string serverName, Action<HangUp> refused) => new()
    {
        TargetHost = serverName,
        EnabledSslProtocols = SslProtocols.Tls12,
        CertificateChainPolicy = OfflinePolicy(),
        RemoteCertificateValidationCallback = (sender, certificate, chain, errors) =>
            certValidation_tls1_0(sender, certificate, chain, errors) || Refused(refused, chain, errors, serverName),
        AllowRenegotiation = false,

        // In a resumed handshake the client writes last, and those bytes would still be queued when encryption begins.
        AllowTlsResume = false,
    };

    // Building a chain must not fetch whatever addresses a certificate names.
    static X509ChainPolicy OfflinePolicy() => new()
    {
        RevocationMode = X509RevocationMode.NoCheck,
        RevocationFlag = X509RevocationFlag.ExcludeRoot,
        DisableCertificateDownloads = true,
    };

    // The checks' own lines do not say what became of the connection, and a wrong name or a certificate out of date has no line at all.
    static bool Refused(Action<HangUp> refused, X509Chain? chain, SslPolicyErrors errors, string serverName)
    {
        refused(errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch)
            ? HangUp.Of($"the server's certificate is not made out to {serverName}", isFault: true)
            : OutOfDate(chain) ?? HangUp.Of($"the server's certificate is neither trusted nor pinned ({errors})", isFault: true));
        return false;
    }

    // No pin can cure a certificate that has expired or is not valid yet, and the server's owner has to hear which and since when.
    static HangUp? OutOfDate(X509Chain? chain)
    {
        var elements = chain?.ChainElements;
        for (int i = 0; i < elements?.Count; i++)
        {
            if (!Array.Exists(elements[i].ChainElementStatus, static status => status.Status.HasFlag(X509ChainStatusFlags.NotTimeValid)))
                continue;

            var certificate = elements[i].Certificate;
            string whose = i == 0 ? "the server's certificate" : $"the certificate of {certificate.Subject} in the server's chain";
            var (from, until) = (certificate.NotBefore.ToUniversalTime(), certificate.NotAfter.ToUniversalTime());
            return chain!.ChainPolicy.VerificationTime.ToUniversalTime() < from
                ? HangUp.Of($"{whose} is not valid before {from:yyyy-MM-dd HH:mm} UTC", isFault: true)
                : HangUp.Of($"{whose} expired on {until:yyyy-MM-dd HH:mm} UTC", isFault: true);
        }

        return null;
    }

    static bool IsUntrustedRoot(X509ChainStatus status) => status.Status == X509ChainStatusFlags.UntrustedRoot;

    static bool MatchBytes(X509ChainElementCollection elements, X509Certificate2[] expected)
    {
        bool allMatch = true;
        for (int i = 0; i < expected.Length; i++)
        {
            if (elements[i].Certificate.RawData is not { } found || expected[i].RawData is not { } wanted)
                return Refuse($"null raw data at index {i}");
            if (found.Length != wanted.Length || found.Length == 0)
                return Refuse($"bad raw data len {found.Length} expected {wanted.Length}");

            int matching = found.AsSpan().CommonPrefixLength(wanted);
            if (matching < found.Length)
                allMatch = Refuse($"Certificate mismatch {i} index {matching} len {found.Length}");
        }

        return allMatch;
    }

    // Each refusal ends a handshake, which a client retries every few seconds, and says why that end came: the end is the server's
    // fault and its error, and this line goes with it as a warning, whose stack would tell nothing of the server.
    static bool Refuse(FormattableString reason)
    {
        RepeatedLines.WriteWarning(reason);
        return false;
    }
}
