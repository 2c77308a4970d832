/*
 * Steps the target towards endPos at velocity units a second, and ends the action once it is
 * closer than ArrivalDistance.
 */
namespace GubboRun.Game;

/// <summary>Moves an object to a point in a straight line.</summary>
public class ActionMoveToPosLinear : ActionBase
{
    const float ArrivalDistance = 0.01f;

    public Vector3 endPos;
    public float velocity;

    public void reset(Transform target, Vector3 endPos, float velocity)
    {
        this.target = target;
        this.endPos = endPos;
        this.velocity = velocity;
    }

    public override void defaultAction() => target.Position = StepFrom(target.Position);

    /// <summary>
    /// Takes the position as an argument so that the wobbling moves can advance their straight-line
    /// point with it and add the swing afterwards.
    /// </summary>
    protected Vector3 StepFrom(Vector3 position)
    {
        var next = Maths.MoveTowards(position, endPos, velocity * Time.Delta);
        FinishIf(Vector3.Distance(next, endPos) < ArrivalDistance);
        return next;
    }
}
