using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>A named node of the scene tree, or of a template, that carries components.</summary>
public sealed partial class SceneObject : SceneMember
{
    readonly List<Component> components = new(2);

    /// <summary>Creates a live, active root in the current scene.</summary>
    public SceneObject(string name = "Object") : this(name, new Transform(), isTemplate: false, parent: null)
    {
    }

    internal SceneObject(string name, Transform transform, bool isTemplate, Transform? parent)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = transform;
        Attach(transform);
        transform.Join(parent);
        ActiveInHierarchy = ShouldBeActive;
        if (!isTemplate)
            LiveCount++;
    }

    /// <summary>How many live objects exist, for finding leaks.</summary>
    public static int LiveCount { get; private set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>Templates can be read and copied, but get no steps and no physics.</summary>
    public bool IsTemplate { get; private set; }

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    internal bool SurvivesSceneLoads { get; set; }

    private protected override SceneObject Holder => this;

    /// <summary>Creates a live root with a special kind of transform.</summary>
    public static SceneObject Create<TTransform>(string name) where TTransform : Transform, new() => new(name, new TTransform(), false, null);

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its creation step.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type componentType)
    {
        var component = ComponentKind.Of(componentType).Create();
        Attach(component);
        component.Refresh();
        return component;
    }

    /// <summary>Appends a child at local zero, on this object's layer. The child of a template is a template.</summary>
    public SceneObject AddChild(string name) => AddChild<Transform>(name);

    public SceneObject AddChild(string name, Vector3 localPosition)
    {
        var child = AddChild(name);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public SceneObject AddChild<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform(), IsTemplate, Transform) { Layer = Layer };

    /// <summary>Lets this object outlive scene loads. Only a root's mark counts.</summary>
    public void KeepAcrossScenes() => SurvivesSceneLoads = true;

    /// <summary>Undoes <see cref="KeepAcrossScenes"/>.</summary>
    public void MoveToActiveScene() => SurvivesSceneLoads = false;

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        Transform.MarkTreeChanged();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        Transform.MarkTreeChanged();
    }
}
