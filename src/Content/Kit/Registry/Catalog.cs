namespace GubboRun.Content;

/// <summary>How one recipe reaches another asset: it gets the same shared instance that the game loads.</summary>
public static class Catalog
{
    static Bundle Resources => GameContent.Registry.Resources;

    public static SceneObject Template(string path) => Require<SceneObject>(ContentPaths.Template(path));

    /// <summary>A component of a template's root.</summary>
    public static T Template<T>(string path) where T : Component => Require<T>(ContentPaths.Template(path));

    public static T Data<T>(string path) where T : Asset => Require<T>(ContentPaths.Data(path));

    public static SoundClip? Sound(string path) => Resources.Load<SoundClip>(ContentPaths.Sound(path));

    public static Sprite? Sprite(string name) => Resources.Load<Sprite>(ContentPaths.Sprite(name));

    public static Sprite? Sprite(ResLoad.Images image) => Sprite(image.ToString());

    /// <summary>Finds what a JSON file names by its short path.</summary>
    internal static object? Resolve(string path, Type type)
    {
        if (path.Length == 0)
            return null;
        if (type == typeof(Sprite))
            return Sprite(path);
        if (type == typeof(SoundClip))
            return Sound(path);
        if (type == typeof(SceneObject))
            return Template(path);
        return type.IsAssignableTo(typeof(Component)) ? Template(path).Get(type.Name) : Data<Asset>(path);
    }

    static T Require<T>(string fullPath) where T : class =>
        Resources.Load<T>(fullPath) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at {fullPath}");
}
