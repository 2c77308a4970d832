/*
 * Makes short-lived certificate chains for the loopback server's TLS. The constructor sets up a
 * root and then an intermediate signed by it; the issuing methods make a leaf with Make and pass
 * it to Serve, which packs it with the certificates to send along.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace GubboRun.Game.Tests;

/// <summary>A root and an intermediate made for one test. The system's trust store never hears of them.</summary>
sealed class Authority
{
    /// <summary>
    /// One instant for all certificates, so that their validity periods nest.
    /// </summary>
    readonly DateTimeOffset now = DateTimeOffset.UtcNow;

    /// <summary>With a root given, this is a second intermediate under it.</summary>
    public Authority(X509Certificate2? root = null)
    {
        // The root comes first because it signs the intermediate. A root passed in must carry its
        // private key.
        Root = root ?? Make("Test root", null, isAuthority: true);
        Intermediate = Make("Test intermediate", Root, isAuthority: true);
    }

    public X509Certificate2 Root { get; }
    public X509Certificate2 Intermediate { get; }

    /// <summary>
    /// The intermediate is sent along but the root is not, so the client has to know the root
    /// already.
    /// </summary>
    public SslStreamCertificateContext Issue(string address = "127.0.0.1", bool expired = false) =>
        Serve(Make("Test gateway", Intermediate, address: address, expired: expired), Intermediate);

    public SslStreamCertificateContext IssueUnderRoot() => Serve(Make("Test gateway", Root));

    /// <summary>
    /// Without an issuer the leaf signs itself and leads to no root.
    /// </summary>
    public SslStreamCertificateContext SelfSigned() => Serve(Make("Test gateway", null));

    // Some platforms cannot serve a key that has only ever been in memory.
    static SslStreamCertificateContext Serve(X509Certificate2 leaf, params X509Certificate2[] above) => SslStreamCertificateContext.Create(
        X509CertificateLoader.LoadPkcs12(leaf.Export(X509ContentType.Pkcs12), null), [.. above], offline: true);

    X509Certificate2 Make(string name, X509Certificate2? issuer, bool isAuthority = false, string address = "127.0.0.1", bool expired = false)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(isAuthority, false, 0, critical: true));
        if (!isAuthority)
        {
            // The address goes in as an IP entry, since the common name holds only a label.
            var names = new SubjectAlternativeNameBuilder();
            names.AddIpAddress(IPAddress.Parse(address));
            request.CertificateExtensions.Add(names.Build());
        }

        if (issuer is null)
            return request.CreateSelfSigned(now.AddDays(-2), now.AddDays(2));

        // An expired leaf ran from two days ago until yesterday. Otherwise it ends with its
        // issuer, because Create refuses a period that goes beyond the issuer's.
        DateTimeOffset until = expired ? now.AddDays(-1) : issuer.NotAfter;
        // Create returns a certificate without its key. The copy adds it, as signing and serving
        // both need it.
        return request.Create(issuer, issuer.NotBefore, until, RandomNumberGenerator.GetBytes(8)).CopyWithPrivateKey(key);
    }
}
