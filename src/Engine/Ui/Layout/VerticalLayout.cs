namespace GubboRun.Engine;

/// <summary>Places its children from top to bottom.</summary>
public sealed class VerticalLayout : LineLayout
{
    protected override Axis Direction => Axis.Vertical;
}
