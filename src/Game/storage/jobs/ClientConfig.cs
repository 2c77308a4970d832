namespace Lumora.Jobs;

/// <summary>A named payload from the server that overrides tuning, texts or switches. There is one for each name.</summary>
public class ClientConfig(long rowid, short version, short id, string name, string data)
{
    public const string translations = "Translations";
    public const short translationsVersion = 1;
    public const string dailyEvent = "DailyEvent";
    public const short dailyEventVersion = 1;
    public const string specialEvent = "SpecialEvent";
    public const short specialEventVersion = 1;

    public long rowid = rowid;

    /// <summary>The payload's format.</summary>
    public short version = version;

    /// <summary>The payload's revision.</summary>
    public short id = id;
    public string name = name;

    /// <summary>The payload as Base64.</summary>
    public string data = data;

    /// <summary>
    /// Taken only because the wait for the contents ended with no more than their list gave them: the next launch asks for them again,
    /// and contents that come for them later take their place. Rows of older builds never are.
    /// </summary>
    public bool asListed;

    /// <summary>1 once it has been applied in this process.</summary>
    public byte _applied;

    public ClientConfig() : this(0, 0, 0, "", "")
    {
    }
}
