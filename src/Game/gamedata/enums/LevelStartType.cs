namespace Enums;

/// <summary>How a level takes over from the menu.</summary>
public enum LevelStartType : byte
{
    RotateCameraAndRunToTargetSite = 0,
    TeleportToTargetSite = 1,
}
