namespace GubboRun.Game;

/// <summary>Spins its object about one of its own axes.</summary>
public class Rotator : Component
{
    public Vector3 Axis;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed = 180f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.AngleAxis(RotationSpeed * Time.Delta, Axis));
}
