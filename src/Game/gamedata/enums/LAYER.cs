namespace Enums;

/// <summary>Heights that objects stand at. Only the first three follow the ground.</summary>
public enum LAYER : byte
{
    Bottom,
    Middle,
    Top,
    LevelBelow,
    LevelAbove,
    H4,
    H5,
    Collectable_H4,
    Collectable_H5,
}
