/*
 * Steps the listed actions once a frame and recycles those that have ended. Each add_ method gets
 * an action from Start, which reuses a pooled one or makes a new one, clears its base state and
 * lists it; the type's own reset then fills in the rest. The caller can set callbacks on the
 * returned action, but only after that, since resetBase clears them. Step takes an action through
 * its action, done and clean stages, and OnFrame moves it to its pool after the last.
 */
namespace GubboRun.Game;

/// <summary>Runs scripted moves, fades and scalings. Finished actions are kept and reused.</summary>
public class ObjectAnimator : Component
{
    readonly List<ActionBase> listActions = new(100);
    readonly List<ActionBase> pool_moveToPosLinear = new(5);
    readonly List<ActionBase> pool_moveToPosWobbleSideways = new(5);
    readonly List<ActionBase> pool_moveToPosWobbleCircular = new(5);
    readonly List<ActionBase> pool_fade = new(5);
    readonly List<ActionBase> pool_scale = new(30);

    public int numActions => listActions.Count;

    public ActionMoveToPosLinear add_moveToPosLinear(Transform target, Vector3 endPos, float velocity)
    {
        var action = Start<ActionMoveToPosLinear>(pool_moveToPosLinear);
        action.reset(target, endPos, velocity);
        return action;
    }

    public ActionMoveToPosWobbleSideways add_moveToPosWobbleSideways(
        Transform target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        var action = Start<ActionMoveToPosWobbleSideways>(pool_moveToPosWobbleSideways);
        action.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        return action;
    }

    public ActionMoveToPosWobbleCircular add_moveToPosWobbleCircular(
        Transform target, Vector3 endPos, float velocity, float wobbleFrequency, float wobbleMagnitude)
    {
        var action = Start<ActionMoveToPosWobbleCircular>(pool_moveToPosWobbleCircular);
        action.reset(target, endPos, velocity, wobbleFrequency, wobbleMagnitude);
        return action;
    }

    public ActionFade add_fade(Transform target, float startOpacity, float endOpacity, float time)
    {
        var action = Start<ActionFade>(pool_fade);
        action.reset(target, startOpacity, endOpacity, time);
        return action;
    }

    public ActionScale add_scale(Transform target, float startScale, float endScale, float time)
    {
        var action = Start<ActionScale>(pool_scale);
        action.reset(target, startScale, endScale, time);
        return action;
    }

    /// <summary>
    /// Lists the action as it is, without resetBase. One that has run before must be reset first:
    /// with onCleanCalled still set, Step would never return true and the action would stay in the
    /// list.
    /// </summary>
    public void add(ActionBase action) => listActions.Add(action);

    public void moveActionToPool(ActionBase action)
    {
        // The wobbling moves derive from ActionMoveToPosLinear, so they have to be matched before
        // it.
        var pool = action switch
        {
            ActionMoveToPosWobbleSideways => pool_moveToPosWobbleSideways,
            ActionMoveToPosWobbleCircular => pool_moveToPosWobbleCircular,
            ActionMoveToPosLinear => pool_moveToPosLinear,
            ActionFade => pool_fade,
            ActionScale => pool_scale,
            _ => null,
        };
        // An action of another type, listed through add, has no pool and is simply let go.
        pool?.Add(action);
    }

    protected override void OnFrame()
    {
        // Goes backwards so that RemoveAt shifts only actions already stepped. An action that a
        // callback adds lands behind the index and waits for the next frame.
        for (var i = listActions.Count - 1; i >= 0; i--)
        {
            var action = listActions[i];
            if (!Step(action))
                continue;
            moveActionToPool(action);
            listActions.RemoveAt(i);
        }
    }

    /// <summary>True once the action has been cleaned up.</summary>
    static bool Step(ActionBase action)
    {
        // A customAction that returns false has to set done and canClean itself, because FinishIf
        // is called from the default actions.
        if (action.customAction?.Invoke(action) ?? true)
            action.defaultAction();

        if (action.done && !action.onDoneCalled)
        {
            action.onDoneCalled = true;
            if (action.customDone?.Invoke(action) ?? true)
                action.defaultDone();
        }

        // FinishIf sets both flags together, so the done and clean stages usually follow each
        // other in the same frame.
        if (!action.canClean || action.onCleanCalled)
            return false;

        action.onCleanCalled = true;
        if (action.customClean?.Invoke(action) ?? true)
            action.defaultClean();
        return true;
    }

    T Start<T>(List<ActionBase> pool)
        where T : ActionBase, new()
    {
        var action = pool is [.., T last] ? last : new T();
        // For a new action this finds nothing to remove.
        pool.Remove(action);
        action.resetBase();
        add(action);
        return action;
    }
}
