namespace Enums;

/// <summary>The body plans; characters of one plan share their animation clips.</summary>
public enum CharacterRigType : byte
{
    Gubbie = 0,
    Human = 1,
    Human2 = 2,
    COUNT = 3,
}
