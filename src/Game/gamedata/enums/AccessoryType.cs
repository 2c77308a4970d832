namespace Enums;

/// <summary>What a character can wear.</summary>
public enum AccessoryType : byte
{
    None = 0,
    Cape = 1,
    Light_Helmet = 2,
    Sunglasses = 3,
    Gas_Mask = 4,
    Crown = 5,
    COUNT = 6,
}
