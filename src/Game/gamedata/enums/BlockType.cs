/*
 * Sorts block designs by purpose, with implicit numbers from Default (0) to Plug (12), so
 * inserting a member renumbers those after it.
 */
namespace Enums;

/// <summary>What a block design is for.</summary>
public enum BlockType : byte
{
    Default,
    Junction_Right,
    Junction_Left,
    LowLaneEntrance,
    HighLaneEntrance,
    Junction_LeftAndRight,
    StartingBlock,
    EndingBlock,
    SiteEntrance,
    FreeRunCheckpoint,
    Stunt,
    Corridor,
    Plug,
}
