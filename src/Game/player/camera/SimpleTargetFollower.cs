/*
 * Moves the object in the after-frame step, taking each flagged coordinate from the target and
 * keeping its own for the rest; without a target it changes nothing.
 */
namespace GubboRun.Game;

/// <summary>Copies the chosen coordinates of its target's position.</summary>
[StepOrder(StepOrders.Followers)]
public class SimpleTargetFollower : Component
{
    public bool FollowX = true;
    public bool FollowY = true;
    public bool FollowZ = true;
    public Transform? Target;

    protected override void OnAfterFrame()
    {
        if (!Target.Exists)
            return;

        var (own, other) = (Transform.Position, Target.Position);
        Transform.Position = new Vector3(FollowX ? other.X : own.X, FollowY ? other.Y : own.Y, FollowZ ? other.Z : own.Z);
    }
}
