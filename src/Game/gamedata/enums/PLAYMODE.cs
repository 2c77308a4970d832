namespace Enums;

/// <summary>The kind of a run. The names are sent to analytics.</summary>
public enum PLAYMODE : byte
{
    None = 0,
    free_run = 1,
    mission = 2,
}
