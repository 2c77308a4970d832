/*
 * Turns a distance travelled into an offset from the path's start, by the shape that Type selects.
 * GetPointAlongPath first finds the point in a flat plane, with help from PointOnCurve or
 * PointOnGroup for the Bezier types, and maps it onto the caller's two directions last. Evaluation
 * writes no field of the pattern, so distances can be asked for in any order.
 */
using Bezier;

namespace GubboRun.Game;

/// <summary>A path, as an offset from its start for each distance travelled.</summary>
public class MovementPattern : DataAsset
{
    public enum PatternType
    {
        None = 0,
        StraightLine = 1,
        PerlinNoise = 2,
        SineWave = 3,
        AnimationCurve = 4,
        BezierCurve = 5,
        BezierCurveGroup = 6,
    }

    const int MaxCurvesInGroup = 100;

    public PatternType Type;
    public float Frequency = 1f;
    public float Amplitude = 1f;
    public float Offset;
    public int Seed;
    public Curve AnimationCurve = null!;
    public float SizeMultiplier = 1f;
    public BezierCurveData? BezierCurve;
    public BezierCurveData[] BezierCurveArray = [];

    public Vector3 GetPointAlongPath(float distance, Vector3 forwardDirection, Vector3 rightDirection)
    {
        // X runs to the right and Y forward, as in the plane that the Bezier curves are drawn in.
        var phase = Offset + Frequency * distance;
        // Bezier lookups divide the distance by SizeMultiplier and multiply the point by it, which
        // scales a curve without changing its shape: with 2, distance 10 reads the curve at 5 and
        // doubles the result. A missing curve falls through to the zero offset.
        var point = Type switch
        {
            PatternType.StraightLine => new Vector3(0f, distance, 0f),
            PatternType.PerlinNoise => new Vector3((Maths.Noise(phase, Seed * 10f) - 0.5f) * Amplitude, distance, 0f),
            PatternType.SineWave => new Vector3(MathF.Sin(MathF.Tau * phase) * Amplitude, distance, 0f),
            PatternType.AnimationCurve => new Vector3(AnimationCurve.Evaluate(phase) * Amplitude, distance, 0f),
            PatternType.BezierCurve when BezierCurve.Exists => PointOnCurve(BezierCurve, distance / SizeMultiplier) * SizeMultiplier,
            PatternType.BezierCurveGroup => PointOnGroup(distance / SizeMultiplier) * SizeMultiplier,
            _ => Vector3.Zero,
        };
        // The directions aren't normalised here, so a longer vector stretches the path along its
        // axis.
        return forwardDirection * point.Y + rightDirection * point.X;
    }

    /// <summary>
    /// Past the end, the curve is laid on again from its end point: with a length of 10, distance
    /// 13 gives the end point plus the point at 3.
    /// </summary>
    static Vector3 PointOnCurve(BezierCurveData curve, float distance) => distance < curve.length
        ? curve.GetPointAtDistance(distance)
        : curve.GetPointAtPercent(1f) + curve.GetPointAtDistance(distance - curve.length);

    /// <summary>
    /// Chains the curves end to end and starts over after the last. With lengths of 10 and 5,
    /// distance 17 walks past both, leaving walked at 15, and returns both end positions plus the
    /// first curve's point at 2.
    /// </summary>
    Vector3 PointOnGroup(float distance)
    {
        var index = 0;
        var walked = 0f;
        var offset = Vector3.Zero;
        while (index < MaxCurvesInGroup && distance > walked + BezierCurveArray[index].length)
        {
            offset += BezierCurveArray[index].GetEndPosition();
            walked += BezierCurveArray[index].length;
            index = (index + 1) % BezierCurveArray.Length;
        }
        return offset + BezierCurveArray[index].GetPointAtDistance(distance - walked);
    }
}
