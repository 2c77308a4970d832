namespace GubboRun.Game;

/// <summary>Places its transform between two local positions and scales, by a progress that someone else supplies.</summary>
public class TransformLerp : Component
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public Curve PositionCurve = Curve.EaseInOut();
    public Vector3 StartScale;
    public Vector3 EndScale;
    public Curve ScaleCurve = Curve.EaseInOut();

    public void DoProgress(float progress)
    {
        Transform.LocalPosition = Maths.Lerp(StartPosition, EndPosition, PositionCurve.Evaluate(progress));
        Transform.LocalScale = Maths.Lerp(StartScale, EndScale, ScaleCurve.Evaluate(progress));
    }
}
