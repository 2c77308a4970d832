namespace Enums;

/// <summary>The parts of a character that an accessory hides or freezes.</summary>
[Flags]
public enum AccessoryAppearanceFlags
{
    None = 0,
    HideAntenna = 2,
    HideHeadAccessory = 4,
    RemoveEyelids = 8,
    RemoveEyes = 16,
    FreezeEyelidMotion = 32,
}
