namespace GubboRun.Content;

/// <summary>The sides of a box, as the runner meets it: its front looks towards -Z.</summary>
[Flags]
public enum Side
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Front = 16,
    Back = 32,
}
