namespace GubboRun.Game;

/// <summary>Follows a target with a rule for each axis. The running cameras ride on one, whose height changes only when told to.</summary>
[StepOrder(StepOrders.Followers)]
public partial class TargetFollower : Component
{
    public class CameraSettings
    {
        public Axis X;
        public Axis Y;
        public Axis Z;
    }

    public Transform? Target;
    public Vector3 PositionDifference;
    public CameraSettings Settings = new();
    [NotCopied] public Transform MyTransform = null!;

    public void SetTarget(Transform? target)
    {
        Target = target;
        if (!target.Exists)
            return;

        var (own, other) = (Transform.Position, target.Position);
        Settings.X.Init(own.X, other.X);
        Settings.Y.Init(own.Y, other.Y);
        Settings.Z.Init(own.Z, other.Z);
    }

    /// <summary>
    /// Stands at once where it is on its way to, as in a cut: an axis that follows by itself is on the target's place now, one that
    /// is told where to go is where it was last told, and none is left on its way there. One that never moves stays.
    /// </summary>
    public void CutToTarget()
    {
        if (!Target.Exists)
            return;

        var position = Target.Position;
        Settings.X.Cut(position.X);
        Settings.Y.Cut(position.Y);
        Settings.Z.Cut(position.Z);
        Place();
    }

    /// <summary>True while its height still moves towards where it is to be, as it does only while it follows a target.</summary>
    public bool IsMovingY => Enabled && Target.Exists && Settings.Y.IsOnTheWay;

    public void TriggerX(float targetValue, bool immediate) => Settings.X.Trigger(targetValue, immediate);

    public void TriggerY(float targetValue, bool immediate) => Settings.Y.Trigger(targetValue, immediate);

    public void TriggerZ(float targetValue, bool immediate) => Settings.Z.Trigger(targetValue, immediate);

    public void TriggerAll(bool immediate)
    {
        if (Target.Exists)
            Trigger(Target.Position, immediate);
    }

    public void Estimate(Vector3 estimation) => Trigger(estimation, false);

    protected override void OnStart() => MyTransform = Transform;

    protected override void OnAfterFrame()
    {
        if (!Target.Exists)
            return;

        var position = Target.Position;
        Settings.X.Update(position.X);
        Settings.Y.Update(position.Y);
        Settings.Z.Update(position.Z);
        Place();
    }

    void Place()
    {
        var facing = Vector3.Forward + new Vector3(Settings.X.CenterValue, Settings.Y.CenterValue, Settings.Z.CenterValue);
        Transform.SetPose(
            new Vector3(Settings.X.CurrentValue, Settings.Y.CurrentValue, Settings.Z.CurrentValue), Quaternion.LookRotation(facing));
    }

    void Trigger(Vector3 point, bool immediate)
    {
        TriggerX(point.X, immediate);
        TriggerY(point.Y, immediate);
        TriggerZ(point.Z, immediate);
    }
}
