/*
 * Turns its object each frame, or adds up the turning that others do until it passes
 * stopAfterDegrees. Continuous rotation wins if both are set, and a limit of 0 or less watches
 * nothing.
 */
namespace GubboRun.Game;

/// <summary>Either spins its object, or watches something else turn it and takes back whatever goes past a limit.</summary>
public class RotateObject : Component
{
    public float speed = 20f;
    public float stopAfterDegrees = -1f;
    public bool continuousRotation;
    public Vector3 axis = Vector3.Up;
    [NotCopied] public Transform myTransform = null!;
    public Quaternion previousRotation;
    public float currentAngleDiff;
    public bool rotateObject = true;
    public Quaternion startRot;

    protected override void OnCreate()
    {
        myTransform = Transform;
        previousRotation = startRot = Transform.Rotation;
    }

    protected override void OnFrame()
    {
        if (!rotateObject)
            return;

        if (continuousRotation)
            Transform.Rotate(axis * (Time.Delta * speed));
        else if (stopAfterDegrees > 0f)
            WatchLimit();
    }

    void WatchLimit()
    {
        // The angle has no sign, so turning back counts towards the limit as well.
        currentAngleDiff += Quaternion.Angle(previousRotation, Transform.Rotation);
        previousRotation = Transform.Rotation;
        if (currentAngleDiff <= stopAfterDegrees)
            return;

        // The angle is negative once the limit is passed: with a limit of 90 and a sum of 93, it
        // turns back by 3 degrees.
        Transform.Rotation *= Quaternion.AngleAxis(stopAfterDegrees - currentAngleDiff, Vector3.Up);
        rotateObject = false;
    }
}
