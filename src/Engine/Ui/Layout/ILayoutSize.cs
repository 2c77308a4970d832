namespace GubboRun.Engine;

/// <summary>A component that knows how much room it would like.</summary>
public interface ILayoutSize
{
    float PreferredSize(Axis axis);
}
