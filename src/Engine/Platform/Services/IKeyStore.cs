namespace GubboRun.Engine;

/// <summary>Protects secrets that are stored on this machine.</summary>
public interface IKeyStore
{
    string Protect(string secret);

    /// <summary>Null for a text that this store did not protect, or that was changed.</summary>
    string? Unprotect(string stored);
}
