namespace Enums;

/// <summary>The shared backgrounds behind the screens. The value's name is the name of the template.</summary>
public enum GUIBACKGROUND : byte
{
    None = 0,
    UIBackground_Default = 1,
    UIBackground_BlueTint = 2,
    UIBackground_SolidLightBlue = 3,
    UIBackground_PurpleTint = 4,
}
