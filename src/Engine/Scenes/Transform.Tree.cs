using System.Runtime.InteropServices;

namespace GubboRun.Engine;

public partial class Transform
{
    List<Transform>? children;

    // The parent's children, the live roots, or nothing for the root of a template.
    List<Transform>? siblings;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// Changes whenever, in the tree below and at this transform, an object joins or leaves, children are reordered, an object is
    /// activated or deactivated, or one gains or loses a component: a list gathered from the tree holds for as long as it stays.
    /// </summary>
    public int TreeVersion { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => children?.Count ?? 0;

    /// <summary>A live view: copy it before a loop that adds, removes or re-parents children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int SiblingIndex
    {
        get => siblings?.IndexOf(this) ?? 0;
        set
        {
            if (siblings is null)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.MarkTreeChanged();
            Parent?.OnChildrenChanged();
        }
    }

    internal static List<Transform> Roots { get; } = [];

    public Transform GetChild(int index) => (uint)index < (uint)ChildCount
        ? children![index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"{SceneObject} has no child {index}");

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of names such as "Hips/Chest", active or not. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? "" : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (!parent.Exists)
            parent = null;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsChildOf(this) || parent.SceneObject.IsTemplate != SceneObject.IsTemplate))
            throw new InvalidOperationException($"{SceneObject} cannot go under {parent.SceneObject}: a loop, or only one is a template");

        var (position, worldRotation, worldScale) = (Position, Rotation, WorldScale);
        var rootSurvives = Root.SceneObject.SurvivesSceneLoads;
        Leave();
        Join(parent);

        // An object taken out of a surviving tree goes on surviving.
        SceneObject.SurvivesSceneLoads = parent is null && rootSurvives;
        if (keepWorldPose)
        {
            SetPose(position, worldRotation);
            KeepWorldScale(worldScale);
        }
        SceneObject.RefreshActive();
    }

    /// <summary>A transform cannot go without its object.</summary>
    public override void DestroyNow() => SceneObject.DestroyNow();

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void Join(Transform? parent)
    {
        Parent = parent;
        siblings = parent is not null ? parent.children ??= [] : SceneObject.IsTemplate ? null : Roots;
        siblings?.Add(this);
        MarkTreeChanged();
        MarkMoved();
        OnParentChanged();
        parent?.OnChildrenChanged();
    }

    internal void Leave()
    {
        var formerParent = Parent;
        siblings?.Remove(this);
        siblings = null;
        formerParent?.MarkTreeChanged();
        Parent = null;
        formerParent?.OnChildrenChanged();
    }

    internal void MarkTreeChanged()
    {
        for (var at = this; at is not null; at = at.Parent)
            at.TreeVersion++;
    }

    void KeepWorldScale(Vector3 wanted)
    {
        var before = LocalScale;
        LocalScale = Vector3.One;
        var needed = Divide(wanted, WorldScale, before);

        // Pooled objects are re-parented thousands of times: rounding must not creep into their scale.
        LocalScale = Maths.Approximately(needed, before) ? before : needed;
    }
}
