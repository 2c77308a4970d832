namespace GubboRun.Engine;

/// <summary>A registry from path to recipe. Each asset is built on its first load and then shared. Paths ignore case.</summary>
public sealed class Bundle(string name)
{
    readonly Dictionary<string, Lazy<EngineObject?>> assets = new(StringComparer.OrdinalIgnoreCase);

    public string Name { get; } = name;

    /// <summary>Every path, in lower case.</summary>
    public string[] Names => [.. assets.Keys.Select(path => path.ToLowerInvariant())];

    public void Add(string path, Func<EngineObject> recipe)
    {
        if (!assets.TryAdd(path, new Lazy<EngineObject?>(() => Build(path, recipe))))
            throw new ArgumentException($"{path} is already in {Name}", nameof(path));
    }

    public bool Contains(string path) => assets.ContainsKey(path);

    /// <summary>Null for a missing asset.</summary>
    public EngineObject? Load(string path) => assets.GetValueOrDefault(path)?.Value;

    /// <summary>Null for a missing asset or one of another type. A component type gives that component of a template's root.</summary>
    public T? Load<T>(string path) where T : class => As<T>(Load(path));

    public AssetRequest LoadAsync(string path) =>
        new(new BackgroundResult<EngineObject>(() => Load(path), inBackground: assets.GetValueOrDefault(path) is { IsValueCreated: false }));

    internal static T? As<T>(EngineObject? asset) where T : class => asset as T ?? (asset as SceneObject)?.Get<T>();

    internal EngineObject? FindByFileName(string fileName) =>
        assets.FirstOrDefault(asset => Path.GetFileName(asset.Key.AsSpan()).Equals(fileName, StringComparison.OrdinalIgnoreCase)).Value?.Value;

    static EngineObject? Build(string path, Func<EngineObject> recipe)
    {
        try
        {
            var built = recipe();
            if (built is Asset { Name: "" } asset)
                asset.Name = Path.GetFileNameWithoutExtension(path);
            return built;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(new InvalidOperationException($"Could not build {path}: {exception.Message}", exception));
            return null;
        }
    }
}
