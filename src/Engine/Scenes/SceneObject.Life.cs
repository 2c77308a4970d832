namespace GubboRun.Engine;

public sealed partial class SceneObject
{
    // Steps run only after a whole subtree's flags have changed, and may start further changes: each takes a list of its own.
    static readonly Stack<List<Component>> spareLists = [];

    bool isBeingDestroyed;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are active. Never true in a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    bool ShouldBeActive => ActiveSelf && !IsTemplate && !isBeingDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        Transform.MarkTreeChanged();
        RefreshActive();
        Transform.Parent?.NotifyChildrenChanged();
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActive();
        while (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0);
            child.SceneObject.DestroyNow();
            child.Leave();
        }
        for (var i = 1; i < components.Count; i++)
            components[i].RunDestroyStep();
        Transform.Leave();
        foreach (var component in components)
            component.IsDestroyed = true;
        IsDestroyed = true;
        if (!IsTemplate)
            LiveCount--;
    }

    internal void RefreshActive()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActive(affected);
        foreach (var component in affected)
            component.Refresh();
        affected.Clear();
        spareLists.Push(affected);
    }

    /// <summary>Turns a finished tree into live objects, whose steps the caller then runs.</summary>
    internal void MakeLive()
    {
        IsTemplate = false;
        LiveCount++;
        foreach (var child in Transform.Children)
            child.SceneObject.MakeLive();
    }

    internal void SpreadActive(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActive(affected);
    }
}
