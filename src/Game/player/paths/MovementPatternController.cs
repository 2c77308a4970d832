/*
 * Moves an object by the change between two points of a path, not to the points themselves.
 * GetNextPosition, called each frame by AutoMove or from outside, gets the next path point from
 * Glide or Hop and adds its difference from CurrentPathPosition to the world position. Hop lets
 * Jump fix both ends of a hop, and CalculateJumpPosition then moves between them until it sets
 * LandingTime. The directions must be set from outside before the first move, as zero vectors put
 * every path point at the start.
 */
namespace GubboRun.Game;

/// <summary>Moves its object along a <see cref="MovementPattern"/>, gliding or in hops.</summary>
public class MovementPatternController : Component
{
    public enum MovementStyle
    {
        None = 0,
        ConstantSpeed = 1,
        ConstantSpeedJumping = 2,
        FreeJumping = 3,
    }

    public Transform JumpObject = null!;
    public MovementSettings settings = new();
    public float JumpTime = -3f;
    public float LandingTime = -2f;
    public Vector3 ForwadDirection;
    public Vector3 RightDirection;
    public Vector3 UpDirection;
    public Vector3 StartingWorldPosition;
    public Vector3 CurrentWorldPosition;
    public Vector3 CurrentPathPosition;
    public Vector3 JumpPathPosition;
    public Vector3 LandingPathPosition;
    public float CurrentProgress;
    public float LandingProgress;
    public Curve jumpCurve = null!;
    public bool automatic;

    /// <summary>
    /// A hop lasts from the moment Jump sets JumpTime until LandingTime catches up with it. The
    /// initial -3 and -2 therefore count as landed at time 0.
    /// </summary>
    public bool IsInAir(float time) => JumpTime > LandingTime || time < LandingTime;

    public bool CanJump(float time) => !IsInAir(time) && LandingTime + settings.JumpInterval < time;

    /// <summary>The object moves by the pattern's change only, so pushes from others last.</summary>
    public Vector3 GetNextPosition(float time, float deltaTime)
    {
        CurrentWorldPosition = Transform.Position;
        if (!settings.MovementPattern.Exists)
            return CurrentWorldPosition;

        // Must come before the subtraction below, because Glide and Hop may rewrite
        // CurrentPathPosition, the point that the change is measured from.
        var next = settings.MovementStyle switch
        {
            MovementStyle.ConstantSpeed => Glide(deltaTime),
            MovementStyle.ConstantSpeedJumping or MovementStyle.FreeJumping => Hop(time, deltaTime),
            _ => CurrentPathPosition,
        };
        var position = CurrentWorldPosition + (next - CurrentPathPosition);
        CurrentPathPosition = next;
        return position;
    }

    /// <summary>
    /// Needs a pattern, and at constant speed a JumpSpeed above MovementSpeed. With an interval of
    /// 0.5, a speed of 4 and a jump speed of 8, the hop is 0.5 * 4 / 4 * 8 = 4 long. On a straight
    /// path it takes 0.5 seconds, and with the rest of 0.5 that makes 4 per second.
    /// </summary>
    public void Jump(float time)
    {
        JumpTime = time;
        JumpPathPosition = CurrentPathPosition;

        // At constant speed a hop is long enough to make up for the rest that follows it.
        LandingProgress = CurrentProgress + (settings.MovementStyle == MovementStyle.ConstantSpeedJumping
            ? settings.JumpInterval * settings.MovementSpeed / (settings.JumpSpeed - settings.MovementSpeed) * settings.JumpSpeed
            : settings.JumpDistance);
        LandingPathPosition = PatternPoint(LandingProgress);
        // Progress is already at the landing while the hop is still in the air. Hop reads it again
        // only once the object is down.
        CurrentProgress = LandingProgress;
    }

    public Vector3 CalculateJumpPosition(float time, float deltaTime)
    {
        var hopLength = Vector3.Distance(LandingPathPosition, JumpPathPosition);
        // The share of the hop covered after this frame, taken from distance and not from time: 1
        // of 4 covered, plus 8 * 0.125, gives 0.5.
        var t = (Vector3.Distance(CurrentPathPosition, JumpPathPosition) + settings.JumpSpeed * deltaTime) / hopLength;
        if (t >= 1f && LandingTime < JumpTime)
            LandingTime = time;

        JumpObject.LocalPosition = UpDirection * (jumpCurve.Evaluate(t * jumpCurve.Duration) * settings.JumpHeight);
        return Maths.Lerp(JumpPathPosition, LandingPathPosition, Maths.Clamp01(t));
    }

    public void ReactToCollision() => ChangeDirection();

    /// <summary>Mirrors the rest of the current hop, and the path after it, sideways.</summary>
    public void ChangeDirection()
    {
        var normal = RightDirection.Normalized;
        // Both ends are mirrored about the current point, so the distance covered and the hop's
        // length, which CalculateJumpPosition divides, stay the same.
        LandingPathPosition = CurrentPathPosition + Vector3.Reflect(LandingPathPosition - CurrentPathPosition, normal);
        JumpPathPosition = CurrentPathPosition + Vector3.Reflect(JumpPathPosition - CurrentPathPosition, normal);
        RightDirection = -RightDirection;
    }

    public Routine AutoMove()
    {
        while (automatic)
        {
            Transform.Position = GetNextPosition(Time.Now, Time.Delta);
            yield return Wait.Frame;
        }
    }

    protected override void OnStart()
    {
        StartingWorldPosition = Transform.Position;
        // Counts the start as a landing, so the first hop also waits for JumpInterval.
        LandingTime = Time.Now;
        if (automatic)
            StartRoutine(AutoMove());
    }

    Vector3 Glide(float deltaTime)
    {
        // Read again at the old progress, as the directions may have changed since the last frame.
        // After ChangeDirection a point 3 to the right lies 3 to the left, and without this the
        // object would leap by 6.
        CurrentPathPosition = PatternPoint(CurrentProgress);
        CurrentProgress += settings.MovementSpeed * deltaTime;
        return PatternPoint(CurrentProgress);
    }

    Vector3 Hop(float time, float deltaTime)
    {
        if (CanJump(time))
            Jump(time);
        if (IsInAir(time))
            return CalculateJumpPosition(time, deltaTime);

        // Makes the change zero while resting, even when a mirrored hop ended away from the
        // pattern's own point.
        CurrentPathPosition = PatternPoint(CurrentProgress);
        return CurrentPathPosition;
    }

    Vector3 PatternPoint(float progress) => settings.MovementPattern!.GetPointAlongPath(progress, ForwadDirection, RightDirection);
}
