namespace Lumora.Base;

/// <summary>Music loops; the name is the file name.</summary>
public enum BackgroundMusic
{
    None = 0,
    In_Game_Theme_1 = 1,
    Menu = 2,
    Win_Loop = 3,
}
