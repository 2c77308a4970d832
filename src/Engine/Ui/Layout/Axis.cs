namespace GubboRun.Engine;

/// <summary>A direction of layout; its value is the index of that component in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
