namespace GubboRun.Engine;

/// <summary>Something that sizes or places rectangles for as long as it is enabled.</summary>
[StepOrder(StepOrders.Layout)]
public abstract class LayoutController : UiComponent
{
    internal abstract void Apply(Axis axis);

    protected override void OnEnable()
    {
        UiLayout.Register(this);
        Apply(Axis.Horizontal);
        Apply(Axis.Vertical);
    }

    protected override void OnDisable() => UiLayout.Unregister(this);

    protected override void OnAfterFrame() => UiLayout.RebuildOncePerFrame();
}
