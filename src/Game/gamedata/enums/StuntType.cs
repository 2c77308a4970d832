/*
 * Numbers the stunts so that stunt n of character c is (c - 1) x 3 + n: Cogkid is character 3, so
 * Cogkid_2 is 2 x 3 + 2 = 8.
 */
namespace Enums;

/// <summary>Three stunts for each runner, in character order.</summary>
public enum StuntType : byte
{
    None = 0,
    Gubbo_1 = 1,
    Gubbo_2 = 2,
    Gubbo_3 = 3,
    Tindra_1 = 4,
    Tindra_2 = 5,
    Tindra_3 = 6,
    Cogkid_1 = 7,
    Cogkid_2 = 8,
    Cogkid_3 = 9,
    WireKid_1 = 10,
    WireKid_2 = 11,
    WireKid_3 = 12,
    StarRanger_1 = 13,
    StarRanger_2 = 14,
    StarRanger_3 = 15,
    BladeKid_1 = 16,
    BladeKid_2 = 17,
    BladeKid_3 = 18,
    COUNT = 19,
}
