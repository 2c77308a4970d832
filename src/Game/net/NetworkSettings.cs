using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;

namespace Network;

/// <summary>
/// What a deployment has to agree on with its server. The settings file overrides each field by name; the defaults suit a
/// server on this machine.
/// </summary>
public class NetworkSettings
{
    const int LoadBalancerKeyLength = 20;
    const int PuzzlePrefixLength = 31;

    /// <summary>The gateway's name or address, and the name that its certificate must carry.</summary>
    public string hostDNS = "127.0.0.1";

    /// <summary>When set, the certificate must carry this name instead.</summary>
    public string hostDNSUnresolvedOverride = "";

    /// <summary>The TCP port. The load balancer listens on the next UDP port, so the last port can't be it, nor can 0.</summary>
    [WholeNumbers(1, ushort.MaxValue - 1)]
    public ushort hostGamePort = 9051;

    /// <summary>A gateway whose name ends like this is a test gateway. Empty matches nothing.</summary>
    public string testDomainSuffix = ".test.invalid";
    public string officeServerAddress = "127.0.0.1";
    public string loadBalancerKey = "loopback-lb-key-0001";
    public int ProjectUniqueId = 0x52554E31;
    public string puzzlePrefix = "lane_runner_puzzles_2025_01_01_";

    /// <summary>PEM files of the two authorities above the server's certificate. Not needed if the system trusts it.</summary>
    public string pinnedIntermediateFile = "";
    public string pinnedRootFile = "";

    public bool encrypted = true;
    public bool manualThreading = true;
    public bool noDNSCheck = true;
    public bool tryIPv6First;
    public bool tryIPv4andIPv6Simultaneous;
    public int simulateDelayMillis;
    public int timeUntilPing = 25000;

    /// <summary>Read by the network client when it is created.</summary>
    public static NetworkSettings Current { get; set; } = new();

    /// <exception cref="JsonException">A value does not fit its field or cannot work; the message names it.</exception>
    public static NetworkSettings Parse(string? json)
    {
        var settings = new NetworkSettings();
        if (json is not null)
            DataJson.Overwrite(settings, json);
        return settings.FindFault() is { } fault ? throw new JsonException(fault) : settings;
    }

    /// <summary>Null when the file is not named, cannot be read or holds no certificate.</summary>
    public static X509Certificate2? LoadPin(string file)
    {
        try
        {
            return file.Length == 0 ? null : X509Certificate2.CreateFromPem(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or CryptographicException)
        {
            return null;
        }
    }

    static bool IsAscii(string text, int length) => text.Length == length && Ascii.IsValid(text);

    static bool IsBadPin(string file)
    {
        using var pin = LoadPin(file);
        return pin is null && file.Length > 0;
    }

    string? FindFault()
    {
        if (!IsAscii(loadBalancerKey, LoadBalancerKeyLength))
            return $"{nameof(loadBalancerKey)} must be {LoadBalancerKeyLength} ASCII characters";
        if (!IsAscii(puzzlePrefix, PuzzlePrefixLength) || !puzzlePrefix.EndsWith('_'))
            return $"{nameof(puzzlePrefix)} must be {PuzzlePrefixLength} ASCII characters, the last an underscore";
        if (timeUntilPing <= 0)
            return $"{nameof(timeUntilPing)} must be above 0";
        if (IsBadPin(pinnedIntermediateFile))
            return $"{nameof(pinnedIntermediateFile)} must name a readable PEM certificate";
        if (IsBadPin(pinnedRootFile))
            return $"{nameof(pinnedRootFile)} must name a readable PEM certificate";
        return null;
    }
}
