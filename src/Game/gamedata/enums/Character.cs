namespace Enums;

/// <summary>The six runners, then the hero's costumes.</summary>
public enum Character : byte
{
    None = 0,
    Gubbo = 1,
    Tindra = 2,
    Cogkid = 3,
    WireKid = 4,
    StarRanger = 5,
    BladeKid = 6,
    Gubbo_Cape = 7,
    Gubbo_GasMask = 8,
    Gubbo_Sunglasses = 9,
    Gubbo_LightHelmet = 10,
    Gubbo_Crown = 11,
    COUNT = 12,
}
