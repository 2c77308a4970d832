namespace GubboRun.Engine;

/// <summary>Makes templates, which are inert trees of scene objects, and copies of them or of live subtrees.</summary>
public static class Template
{
    public static SceneObject Create(string name) => Create<Transform>(name);

    public static SceneObject Create<TTransform>(string name) where TTransform : Transform, new() => new(name, new TTransform(), true, null);

    /// <summary>
    /// Copies the whole object of <paramref name="source"/>, keeping its local pose, and returns the source's counterpart.
    /// Creation and enable steps run inside this call. A copy under a template is itself a template.
    /// </summary>
    public static T Copy<T>(T source, Transform? parent = null) where T : SceneMember => Copy(source, parent, pose: null);

    public static T Copy<T>(T source, Vector3 position, Quaternion rotation, Transform? parent = null) where T : SceneMember =>
        Copy(source, parent, (position, rotation));

    /// <summary>A copy that stays a template, to be changed without touching the first.</summary>
    public static T Derive<T>(T source) where T : SceneMember => CopyTree(source, out _);

    static T Copy<T>(T source, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose) where T : SceneMember
    {
        var copy = CopyTree(source, out var root);
        if (!parent.Exists)
            parent = null;
        if (parent is not { SceneObject.IsTemplate: true })
            root.MakeLive();
        root.Transform.Join(parent);
        if (pose is var (position, rotation))
            root.Transform.SetPose(position, rotation);
        root.RefreshActive();
        return copy;
    }

    static T CopyTree<T>(T source, out SceneObject root) where T : SceneMember
    {
        if (!source.Exists)
            throw new ArgumentException("The object to copy is missing or destroyed", nameof(source));
        using var copier = Copier.Rent();
        root = copier.CopyTree(source is Component component ? component.SceneObject : (SceneObject)(SceneMember)source);
        return (T)copier.Remap(source)!;
    }
}
