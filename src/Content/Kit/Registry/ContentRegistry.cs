namespace GubboRun.Content;

/// <summary>Takes recipes by short path. A recipe runs on first load, perhaps off the main thread, and must leave live objects alone.</summary>
public sealed class ContentRegistry
{
    public Bundle Resources { get; } = new("bundleresources");
    public Bundle Scenes { get; } = new("bundlescenes");

    /// <summary>What lies outside the bundles, under its plain path.</summary>
    public Bundle BuiltIn { get; } = new("built-in");

    public void Template(string path, Func<SceneObject> recipe) => Resources.Add(ContentPaths.Template(path), recipe);

    public void Data(string path, Func<Asset> recipe) => Resources.Add(ContentPaths.Data(path), recipe);

    /// <summary>A data asset read from an embedded file such as "Data/Features.json", then completed in code.</summary>
    public void Json<T>(string path, string file, Action<T>? complete = null) where T : DataAsset, new() => Data(path, () =>
    {
        var asset = EmbeddedFiles.ReadJson(file, new T());
        complete?.Invoke(asset);
        return asset;
    });

    public void Sprite(string name, Func<Sprite> recipe) => Resources.Add(ContentPaths.Sprite(name), recipe);

    public void Sound(string path, Func<SoundClip> recipe) => Resources.Add(ContentPaths.Sound(path), recipe);

    public void Text(string path, Func<string> recipe) => Resources.Add(ContentPaths.Text(path), () => new TextAsset(recipe()));

    public void Scene(string name, Action<SceneBuilder> build) => Scenes.Add(ContentPaths.Scene(name), () => new SceneAsset(build));

    public void FirstScene(Action<SceneBuilder> build) => BuiltIn.Add(Bundles.FirstScenePath, () => new SceneAsset(build));
}
