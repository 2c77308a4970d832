namespace GubboRun.Engine;

/// <summary>The recipe of a scene. It runs anew for every load, perhaps off the main thread.</summary>
public sealed class SceneAsset(Action<SceneBuilder> build) : Asset
{
    public SceneBuilder Build()
    {
        var scene = new SceneBuilder();
        build(scene);
        return scene;
    }
}

/// <summary>A scene under construction. Its objects are inert until all of them are wired.</summary>
public sealed class SceneBuilder
{
    readonly List<SceneObject> roots = [];
    readonly List<Component> createdFirst = [];

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Runs on the main thread once the old scene is gone, before the creation steps: the place for scene-wide settings.</summary>
    public Action? Entering { get; set; }

    public SceneObject Add(string name) => Add(Template.Create(name));

    /// <summary>Takes a freshly built tree as a root. For a shared template, pass <see cref="Template.Derive"/> of it.</summary>
    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        return root;
    }

    /// <summary>These components get their creation step first, in this order; the others follow in tree order.</summary>
    public void CreateFirst(params Component[] components) => createdFirst.AddRange(components);

    internal void Activate()
    {
        Entering?.Invoke();
        var components = new List<Component>(createdFirst);
        foreach (var root in roots.Where(root => root.Transform.Parent is null))
        {
            root.MakeLive();
            root.Transform.Join(null);
            root.SpreadActive(components);
        }
        foreach (var component in components)
            component.Refresh();
    }
}
