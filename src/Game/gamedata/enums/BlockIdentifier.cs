namespace Enums;

/// <summary>
/// Identifies a block design.
/// Design files number themselves (site x 100 + serial); only those that missions ask for are named.
/// </summary>
public enum BlockIdentifier
{
    None = 0,
    STREET_TUTORIAL_Start = 901,
    STREET_TUTORIAL_Left = 902,
    STREET_TUTORIAL_Right = 903,
    STREET_TUTORIAL_Jump = 904,
    STREET_TUTORIAL_Slide = 905,
    STREET_TUTORIAL_Done = 906,
}
