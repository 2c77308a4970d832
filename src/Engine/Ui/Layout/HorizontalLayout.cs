namespace GubboRun.Engine;

/// <summary>Places its children from left to right.</summary>
public sealed class HorizontalLayout : LineLayout
{
    protected override Axis Direction => Axis.Horizontal;
}
