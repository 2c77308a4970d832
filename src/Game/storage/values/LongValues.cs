namespace Lumora.UserDataHandling;

/// <summary>Positions of the saved 64-bit values.</summary>
public enum LongValues
{
    None = 0,
    Mission_Timer = 1,
    PluginUserId1 = 2,
    PluginUserId2 = 3,
    MAX = 4,
}
