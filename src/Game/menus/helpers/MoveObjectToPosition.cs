/*
 * Moves its object by a share of the remaining distance each frame, so it slows down as it nears
 * the target.
 */
namespace GubboRun.Game;

/// <summary>Eases its object towards a point, turning it that way on the ground.</summary>
public class MoveObjectToPosition : Component
{
    const float ArrivalDistance = 0.1f;
    const float TurnSpeed = 10f;

    public Vector3 targetPos;
    public float speed = 1f;

    public void setNewTarget(Vector3 targetPos) => this.targetPos = targetPos;

    /// <summary>
    /// Starts at rest by aiming at its own position; a target set before this runs is replaced.
    /// </summary>
    protected override void OnCreate() => targetPos = Transform.Position;

    protected override void OnFrame()
    {
        if (Vector3.Distance(Transform.Position, targetPos) < ArrivalDistance)
            return;

        // At speed 1 a frame of 0.02 seconds covers 2% of the way left. The clamp stops a long
        // frame from overshooting.
        Transform.Position = Maths.Lerp(Transform.Position, targetPos, Maths.Clamp01(Time.Delta * speed));
        var facing = Quaternion.LookRotation((targetPos - Transform.Position) with { Y = 0f });
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, Maths.Clamp01(Time.Delta * TurnSpeed));
    }
}
