namespace GubboRun.Game;

/// <summary>Operations for a cut-scene's events to call: moving objects between parents, and firing triggers.</summary>
public class TimelineEvents : Component
{
    public Transform target = null!;

    /// <summary>What <see cref="SetObjectToTarget"/> moves; its own object when there is none.</summary>
    public Transform? childObject;

    public void SetParentToTarget() => Transform.SetParent(target);

    public void SetParentToRoot() => Transform.SetParent(Transform.Root);

    public void SetObjectToTarget()
    {
        if (!childObject.Exists)
            childObject = Transform;
        childObject.SetParent(target);
    }

    public void SetTrigger(string trigger) => FireOnly(Get<Animator>()!, trigger);

    public void SetTriggerForChildren(string trigger)
    {
        foreach (var animator in GetAllInChildren<Animator>(true))
            FireOnly(animator, trigger);
    }

    public void SetTriggerForAllAnimators(string trigger)
    {
        foreach (var animator in Transform.Root.GetAllInChildren<Animator>())
        {
            if (animator.ContainsTrigger(trigger))
                animator.SetTrigger(trigger);
        }
    }

    static void FireOnly(Animator animator, string trigger)
    {
        animator.ResetAllTriggers();
        animator.SetTrigger(trigger);
    }
}
