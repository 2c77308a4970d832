namespace Enums;

/// <summary>What the runner rides during a stunt.</summary>
public enum VehicleType : byte
{
    None = 0,
    Scooter = 1,
    COUNT = 2,
}
