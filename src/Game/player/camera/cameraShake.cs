/*
 * Eases the first child's local position and rotation from one random target to the next, each on
 * its own progress counter that runs from 0 to 1. shakeCamera restarts the clock and picks the
 * first targets, and OnFrame advances both steps and picks new ones until ShakeTime is used up. It
 * then calls stopShake, which aims both steps at the pose that OnStart recorded. OnStart must have
 * run before a shake is stopped or turned, since both need that pose.
 */
namespace GubboRun.Game;

/// <summary>Shakes its first child by easing it from one random pose to the next. It has nothing to do with the rig's impulses.</summary>
public class cameraShake : Component
{
    const float SettlingSpeed = 0.5f;

    public float ShakeTime = 2f;

    /// <summary>The radius within which the positions are picked.</summary>
    public float ShakeAmount = 3f;

    // Steps a second.
    public float ShakeSpeed = 2f;
    public float ShakeSpeedRotation = 2f;

    Transform child = null!;
    Vector3 childDefaultPosition;
    Quaternion defaultChildRotation;
    Vector3 targetShakePos;
    Quaternion targetRotation;

    // A step's progress is 1 at rest.
    float shakePosElapsed = 1f;
    float targetRotationElapsed = 1f;
    /// <summary>
    /// Seconds since the last shakeCamera call. Once it reaches ShakeTime the clock stands still.
    /// </summary>
    float ElapsedTime;

    public void setShakeValues(float ShakeTime, float ShakeAmount, float ShakeSpeed, float ShakeSpeedRotation)
    {
        this.ShakeTime = ShakeTime;
        this.ShakeAmount = ShakeAmount;
        this.ShakeSpeed = ShakeSpeed;
        this.ShakeSpeedRotation = ShakeSpeedRotation;
    }

    public void shakeCamera(
        SceneObject? playerObject,
        float ShakeTime,
        float ShakeAmount,
        float ShakeSpeed,
        float ShakeSpeedRotation,
        bool applyRotationWithShake,
        Transform? target = null)
    {
        setShakeValues(ShakeTime, ShakeAmount, ShakeSpeed, ShakeSpeedRotation);
        shakeCamera(playerObject, applyRotationWithShake, target);
    }

    public void shakeCamera(SceneObject? playerObject, bool applyRotationWithShake, Transform? target)
    {
        ElapsedTime = 0f;
        if (applyRotationWithShake)
            PickRotation();
        PickPosition();
    }

    public void stopShake()
    {
        // The way back runs at half a step a second, so the position takes two seconds to settle,
        // while the rotation keeps ShakeSpeedRotation. This overwrites the public ShakeSpeed.
        ShakeSpeed = SettlingSpeed;
        targetShakePos = childDefaultPosition;
        targetRotation = defaultChildRotation;
        shakePosElapsed = targetRotationElapsed = 0f;
    }

    protected override void OnStart()
    {
        child = Transform.GetChild(0);
        targetShakePos = childDefaultPosition = child.LocalPosition;
        targetRotation = defaultChildRotation = child.LocalRotation;
        shakePosElapsed = targetRotationElapsed = 1f;
    }

    protected override void OnFrame()
    {
        // Looks one frame ahead, so that a step ending in the shake's last frame picks no new
        // target just before stopShake sets its own.
        var goesOn = ElapsedTime + Time.Delta < ShakeTime;
        if (shakePosElapsed < 1f)
        {
            shakePosElapsed += Time.Delta * ShakeSpeed;
            // Starts from where the child is now rather than from where the step began, so it
            // closes in faster than the progress alone suggests.
            child.LocalPosition = Maths.Lerp(child.LocalPosition, targetShakePos, shakePosElapsed);
            if (shakePosElapsed >= 1f && goesOn)
                PickPosition();
        }

        if (targetRotationElapsed < 1f)
        {
            targetRotationElapsed += Time.Delta * ShakeSpeedRotation;
            child.LocalRotation = Maths.Lerp(child.LocalRotation, targetRotation, targetRotationElapsed);
            if (targetRotationElapsed >= 1f && goesOn)
                PickRotation();
        }

        if (ElapsedTime >= ShakeTime)
            return;
        ElapsedTime += Time.Delta;
        if (ElapsedTime >= ShakeTime)
            stopShake();
    }

    void PickPosition()
    {
        Vector3 point;
        // Draws from a cube and rejects what lies outside the unit sphere, which spreads the
        // points evenly. The corner (1, 1, 1), with a squared length of 3, is drawn again.
        do
        {
            point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        }
        while (point.LengthSquared() > 1f);

        targetShakePos = point * ShakeAmount;
        shakePosElapsed = 0f;
    }

    void PickRotation()
    {
        targetRotation = defaultChildRotation * Quaternion.Euler(Rng.Range(-0.2f, 0.2f), 0f, Rng.Range(-1f, 1f));
        targetRotationElapsed = 0f;
    }
}
