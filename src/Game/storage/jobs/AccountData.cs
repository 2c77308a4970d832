namespace Lumora.Jobs;

/// <summary>One local account. The password is in the clear here, for the login, and encrypted in the database.</summary>
public class AccountData(long rowid, string name, string password, long accountId)
{
    public long rowid = rowid;
    public string name = name;
    public string password = password;

    /// <summary>The server's id; 1 until the player has been registered.</summary>
    public long accountId = accountId;

    /// <summary>The stored id, while the server refuses it and no new registration has replaced it.</summary>
    public long? refusedAccountId;

    public AccountData() : this(0, "", "", 0)
    {
    }

    /// <summary>The id that the next launch will look for the progress under.</summary>
    public long SaveId => refusedAccountId ?? accountId;

    internal string ProtectedPassword => password.Length == 0 ? "" : Device.KeyStore.Protect(password);

    // What does not decrypt was stored before passwords were protected.
    internal static string RevealPassword(string stored) => stored.Length == 0 ? "" : Device.KeyStore.Unprotect(stored) ?? stored;
}
