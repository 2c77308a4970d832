namespace Lumora.Jobs;

/// <summary>One named setting of the device or of an account.</summary>
public class KeyValue
{
    public const string tableKeyValDevice = "KeyValDevice";
    public const string tableKeyValUser = "KeyValUser";

    /// <summary>0 while the setting has no row.</summary>
    public long rowid;
    public string key = "";
    public string? value;
    public byte _changed;
}
