/*
 * Turns secrets into Base64 text and back under one key, which both directions share and which is
 * loaded or made at first use. The packet is a 12-byte nonce, a 16-byte tag, then the ciphertext,
 * and both methods must agree on that order.
 */
using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Engine;

/// <summary>AES-GCM under a random key, which lives in an owner-only file or, without a path, in memory.</summary>
public sealed class AesKeyStore(string? keyFile = null) : IKeyStore
{
    public const string FileName = "store.key";

    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const int HeaderBytes = NonceBytes + TagBytes;

    /// <summary>
    /// Lazy runs this once even when threads race; if it throws, later uses get the same exception.
    /// </summary>
    readonly Lazy<byte[]> key = new(() => keyFile is null ? RandomNumberGenerator.GetBytes(KeyBytes) : ReadOrCreate(keyFile));

    public string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> packet = new byte[HeaderBytes + plain.Length];
        // GCM must not repeat a nonce under one key, so each call draws a new one, and equal
        // secrets give different texts.
        RandomNumberGenerator.Fill(packet[..NonceBytes]);
        using var cipher = new AesGcm(key.Value, TagBytes);
        cipher.Encrypt(packet[..NonceBytes], plain, packet[HeaderBytes..], packet[NonceBytes..HeaderBytes]);
        return Convert.ToBase64String(packet);
    }

    public string? Unprotect(string stored)
    {
        // Base64 decodes to fewer bytes than it has characters, so this is room enough. A packet
        // of exactly 28 bytes is an empty secret.
        Span<byte> packet = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, packet, out var length) || length < HeaderBytes)
            return null;
        var plain = new byte[length - HeaderBytes];
        using var cipher = new AesGcm(key.Value, TagBytes);
        try
        {
            cipher.Decrypt(packet[..NonceBytes], packet[HeaderBytes..length], packet[NonceBytes..HeaderBytes], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    static byte[] ReadOrCreate(string path)
    {
        // A file of any other length is overwritten with a new key, after which texts protected
        // under an earlier key come back null.
        if (File.Exists(path) && PlainFile.ReadAllBytes(path) is { Length: KeyBytes } stored)
            return stored;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var created = RandomNumberGenerator.GetBytes(KeyBytes);
        using var file = PlainFile.Open(path, options);
        file.Write(created);
        file.Flush(flushToDisk: true);
        return created;
    }
}
