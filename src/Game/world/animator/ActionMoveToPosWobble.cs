namespace GubboRun.Game;

/// <summary>Moves an object to a point while it swings about the straight line, in the XY plane.</summary>
public abstract class ActionMoveToPosWobble : ActionMoveToPosLinear
{
    /// <summary>Turns a second.</summary>
    public float wobbleFrequency;
    public float wobbleMagnitude;
    public float angle;
    public Vector3 posNoWobble;

    /// <summary>How far the swing is turned from the Y axis, in degrees.</summary>
    protected abstract float SwingDirection { get; }

    public virtual void reset(Transform target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        reset(target, endPos, velocity);
        this.wobbleFrequency = wobbleFrequency;
        this.wobbleMagnitude = wobbleMagnitude;
        angle = 0f;
        posNoWobble = target.Position;
    }

    public override void defaultAction()
    {
        angle = (angle + wobbleFrequency * 360f * Time.Delta) % 360f;
        var swing = MathF.Sin(angle * Maths.DegToRad) * wobbleMagnitude;
        posNoWobble = StepFrom(posNoWobble);
        target.Position = posNoWobble + Math2D.rotatedf(0f, swing, SwingDirection * Maths.DegToRad);
    }
}
