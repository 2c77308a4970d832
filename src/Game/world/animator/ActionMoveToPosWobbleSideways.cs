namespace GubboRun.Game;

/// <summary>A move that swings from side to side across its way.</summary>
public class ActionMoveToPosWobbleSideways : ActionMoveToPosWobble
{
    public float angleToEnd;

    protected override float SwingDirection => angleToEnd;

    public override void reset(Transform target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        base.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        angleToEnd = MathF.Atan2(endPos.Y - posNoWobble.Y, endPos.X - posNoWobble.X) * Maths.RadToDeg;
    }
}
