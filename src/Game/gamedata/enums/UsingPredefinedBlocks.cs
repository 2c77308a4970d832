namespace Enums;

/// <summary>Whether a site is serving a mission's fixed sequence of blocks.</summary>
public enum UsingPredefinedBlocks : byte
{
    No,
    Yes,
    StoppedUsing,
}
