namespace Enums;

/// <summary>What an accessory lets its wearer do.</summary>
[Flags]
public enum AccessoryMechanicFlags
{
    None = 0,
    Glide = 2,
    Placeholder = 4,
}
