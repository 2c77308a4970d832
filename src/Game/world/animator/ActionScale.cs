/*
 * Multiplies the target's starting size by a factor that runs from startScale to endScale, and
 * ends when the time is up.
 */
namespace GubboRun.Game;

/// <summary>Scales an object, relative to the size that it had at the start.</summary>
public class ActionScale : ActionBase
{
    public float startScale;
    public float endScale;
    public float time;
    public float timePassed;
    public Vector3 targetStartScale;

    public void reset(Transform target, float startScale, float endScale, float time)
    {
        this.target = target;
        this.startScale = startScale;
        this.endScale = endScale;
        // Zero or less becomes a full second, which also keeps the later division valid.
        this.time = time > 0f ? time : 1f;
        timePassed = 0f;
        // Each step is reckoned from this size, so factors do not pile up: at size 2, a scaling
        // from 0.5 to 1 runs from 1 to 2.
        targetStartScale = target.LocalScale;
    }

    public override void defaultAction()
    {
        timePassed += Time.Delta;
        target.LocalScale = targetStartScale * Maths.Lerp(startScale, endScale, timePassed / time);
        FinishIf(timePassed >= time);
    }
}
