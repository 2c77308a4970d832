namespace Enums;

/// <summary>The paths along which the HUD flies things. Value n picks the HUD's flight clip n - 1.</summary>
public enum FlightAnimationCurves
{
    Random = 0,
    CollectableFlyStraight = 1,
    NearMissAppearAndFloat = 2,
    COUNT = 3,
}
