namespace Enums;

/// <summary>The moves that an accessory adds.</summary>
[Flags]
public enum AccessoryMechanicFlags
{
    None = 0,
    Glide = 2,
    Placeholder = 4,
}
