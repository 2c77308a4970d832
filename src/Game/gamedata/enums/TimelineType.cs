namespace Enums;

/// <summary>The mission-end cut-scenes. A name is also the name of its template under "Timeline/".</summary>
public enum TimelineType : byte
{
    None = 0,
    Mission_1_Saving_Curdle = 1,
    COUNT = 2,
}
