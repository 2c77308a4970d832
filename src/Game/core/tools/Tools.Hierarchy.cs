namespace GubboRun.Game;

public static partial class Tools
{
    const float EffectLifeSeconds = 3f;

    public static void Destroy(SceneObject obj) => obj.Destroy();

    /// <summary>A transform cannot go alone, so asking for that is an error and removes its whole object.</summary>
    public static void Destroy(Component obj)
    {
        if (obj.GetType() != typeof(Transform))
        {
            obj.Destroy();
            return;
        }

        Log.WriteError("Trying to destroy transform " + getFullPath(obj.Transform));
        obj.SceneObject.Destroy();
    }

    /// <summary>The children are detached first, so the parent can be refilled at once.</summary>
    public static void destroyChildren(Transform? parent) => DestroyChildrenBetween(parent, 0, 0);

    public static void destroyChildrenExceptAmountFromStart(Transform? parent, int amount) => DestroyChildrenBetween(parent, amount, 0);

    public static void destroyChildrenExceptAmountFromEnd(Transform? parent, int amount) => DestroyChildrenBetween(parent, 0, amount);

    public static void destroyChildrenImmediate(Transform? parent)
    {
        if (parent.Exists)
            parent.DestroyAllChildren();
    }

    public static void deactivateChildren(SceneObject? parent) => deactivateChildren(parent?.Transform);

    public static void deactivateChildren(Transform? parent)
    {
        if (!parent.Exists)
            return;

        for (var i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>Leaves only the looks of an object: the game's own components and the colliders go.</summary>
    public static void StripDownTemplate(SceneObject obj)
    {
        foreach (var component in obj.GetAll<Component>())
        {
            if (component is Collider || component.GetType().Assembly != typeof(Component).Assembly)
                Destroy(component);
        }
    }

    public static string getFullPath(SceneObject? obj) => getFullPath(obj?.Transform);

    public static string getFullPath(Transform? tr) =>
        !tr.Exists ? "null" : (tr.Parent is null ? "" : getFullPath(tr.Parent)) + "/" + tr.Name;

    /// <summary>Depth first; the parent itself counts only when no descendant matches.</summary>
    public static Transform? findChildWithTag(Transform parent, string tag)
    {
        foreach (var child in parent.Children)
        {
            if (findChildWithTag(child, tag) is { } found)
                return found;
        }

        return parent.SceneObject.Tag == tag ? parent : null;
    }

    /// <summary>Looks at the transform and at up to <paramref name="maxDepth"/> of its ancestors.</summary>
    public static T? FindComponentInParentHierarchy<T>(Transform? tr, int maxDepth)
        where T : Component
    {
        for (; tr.Exists && maxDepth >= 0; tr = tr.Parent, maxDepth--)
        {
            if (tr.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    public static bool allInstancesDestroyed(List<Transform>? list) => list is null || !list.Exists(static entry => entry.Exists);

    public static float GetAnimationClipLength(Animator animator, string clipName)
    {
        var clip = animator.Controller?.Clips.FirstOrDefault(clip => clip.Name == clipName);
        if (clip is null)
            Log.WriteError("Animation clip was not found " + clipName, animator);

        return clip?.Length ?? 0f;
    }

    /// <summary>Switches the first collider of each entry, and returns how many there were.</summary>
    public static int setCollidersEnabled(Transform[]? arr, bool enabled)
    {
        var count = 0;
        foreach (var entry in arr ?? [])
        {
            if (entry.Exists && entry.Get<Collider>() is { } collider)
            {
                collider.Enabled = enabled;
                count++;
            }
        }

        return count;
    }

    public static void changeAllObjectLayernamesBasedOnRenderComponent(Transform t, string layer)
    {
        foreach (var renderer in t.GetAllInChildren<Renderer>())
            renderer.SceneObject.Layer = Layers.IndexOf(layer);
    }

    /// <summary>Plays a throw-away copy of an effect template.</summary>
    public static void PlayEffectAsset(Vector3 pos, SceneObject go, Transform? followParent = null, int? maxParticles = null)
    {
        var effect = Template.Copy(go, pos, go.Transform.Rotation);
        if (maxParticles is { } limit && effect.Get<ParticleEmitter>() is { } particles)
            particles.MaxParticles = limit;

        if (followParent.Exists)
            effect.Transform.SetParent(followParent);

        effect.Destroy(EffectLifeSeconds);
    }

    static void DestroyChildrenBetween(Transform? parent, int keptAtStart, int keptAtEnd)
    {
        if (!parent.Exists)
            return;

        for (var i = parent.ChildCount - 1 - keptAtEnd; i >= keptAtStart; i--)
        {
            var child = parent.GetChild(i);
            child.SetParent(null);
            Destroy(child.SceneObject);
        }
    }
}
