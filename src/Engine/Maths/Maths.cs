/*
 * Blends, eases, steps and wraps numbers, vectors, rotations and angles in degrees. The
 * interpolations bound t through Clamp01 unless their name says otherwise or they hand it on, as
 * the Color one does. Repeat carries both PingPong and DeltaAngle, and DeltaAngle carries
 * LerpAngle. Nothing is stored here: SmoothDamp keeps its motion in a velocity that the caller
 * must pass back on the next call.
 */
namespace GubboRun.Engine;

/// <summary>Scalar and vector helpers with the clamping and zero rules that game code relies on.</summary>
public static partial class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    const float RelativeTolerance = 1e-6f;

    // A lane's x is compared with 0 after the world has turned, where a purely relative test could never hold.
    const float AbsoluteTolerance = 1e-5f;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws for crossed limits.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// With crossed limits a value below min gives min and any other gives max: Clamp(3, 5, 1) is
    /// 5, Clamp(7, 5, 1) is 1.
    /// </summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// Returning the end itself matters because from + (to - from) can round to a slightly
    /// different number.
    /// </summary>
    public static float Lerp(float from, float to, float t) => t >= 1f ? to : LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1f ? to : from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1f ? to : LerpUnclamped(from, to, Clamp01(t));

    /// <summary>
    /// The library takes the shorter way round by negating one end if needed, so even at t = 1 the
    /// components may be those of -to, which is the same rotation.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360, not 0.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>
    /// Equal ends would divide by zero. Descending ranges work: 2.5 between 10 and 0 gives 0.75.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        // A negative maxStep moves away from the target and fails the first test, so the zero test
        // is what prevents 0 / 0.
        return distance <= maxStep || distance == 0f ? target : current + (target - current) / distance * maxStep;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).AsVector2();

    /// <summary>A critically damped spring that reaches the target in about <paramref name="smoothSeconds"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothSeconds, float deltaSeconds)
    {
        var stiffness = 2f / MathF.Max(smoothSeconds, 1e-4f);
        // This is the spring's exact solution, not an integration step, so long frames stay
        // stable. From 0 to 10 at rest, with 1 smooth second and a delta of 0.5, decay is 0.368
        // and the result is 2.64.
        var decay = MathF.Exp(-stiffness * deltaSeconds);
        var offset = current - target;
        var travel = (velocity + stiffness * offset) * deltaSeconds;
        var nextOffset = (offset + travel) * decay;
        velocity = (velocity - stiffness * travel) * decay;
        // Opposite signs mean the step crossed the target, so it stops there. A start exactly on
        // the target gives 0 and may still drift off with its velocity.
        if (offset * nextOffset >= 0f)
            return target + nextOffset;
        velocity = 0f;
        return target;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothSeconds) =>
        SmoothDamp(current, target, ref velocity, smoothSeconds, Time.Delta);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothSeconds) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, smoothSeconds),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothSeconds),
        SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothSeconds));

    /// <summary>
    /// The absolute tolerance rules up to a magnitude of 10, the relative one beyond it.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);

    public static bool Approximately(Vector3 a, Vector3 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y) && Approximately(a.Z, b.Z);

    /// <summary>-1 below zero, otherwise +1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>
    /// Floor wraps negatives upwards: Repeat(-30, 360) is 330. Rounding can lift a tiny negative
    /// value to length itself, so that end is possible. Length must be positive.
    /// </summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// With length 5, a value of 7 has turned back to 3.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest signed turn between two angles, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // The result lies above -180 and up to 180: from 10 to 350 the turn is 340, returned as
        // -20.
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
