/*
 * Turns the object towards the target's current position in the after-frame step; without a
 * target, its rotation is left alone.
 */
namespace GubboRun.Game;

/// <summary>Keeps its object facing a target.</summary>
[StepOrder(StepOrders.Followers)]
public class CenterOnTarget : Component
{
    public Transform? Target;

    public void SetTarget(Transform? target) => Target = target;

    protected override void OnAfterFrame()
    {
        if (Target.Exists)
            Transform.LookAt(Target.Position);
    }
}
