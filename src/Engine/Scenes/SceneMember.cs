namespace GubboRun.Engine;

/// <summary>What scene objects and their components share: searches through the tree, and destruction.</summary>
public abstract class SceneMember : EngineObject
{
    private protected abstract SceneObject Holder { get; }

    public T? Get<T>() where T : class
    {
        foreach (var component in Holder.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component whose class, or a base class of it, has this name.</summary>
    public Component? Get(string typeName)
    {
        foreach (var component in Holder.Components)
        {
            if (component.Kind.IsNamed(typeName))
                return component;
        }
        return null;
    }

    public T[] GetAll<T>() where T : class => [.. Holder.Components.ToArray().OfType<T>()];

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Holder.Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends to <paramref name="found"/>, for callers that must not allocate.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Holder.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Holder.Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var at = Holder.Transform; at is not null; at = at.Parent)
        {
            var searched = includeInactive || at.SceneObject.ActiveInHierarchy || at.SceneObject.IsTemplate;
            if (searched && at.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys this at the end of the frame, or of the first frame after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => DestroyQueue.Add(this, delaySeconds);

    public abstract void DestroyNow();
}
