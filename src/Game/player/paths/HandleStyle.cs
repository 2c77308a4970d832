namespace Bezier;

/// <summary>How an editor links a point's two handles. Evaluation ignores it.</summary>
public enum HandleStyle
{
    Connected = 0,
    Broken = 1,
    None = 2,
}
