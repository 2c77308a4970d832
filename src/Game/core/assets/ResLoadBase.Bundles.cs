/*
 * Opens the asset bundles and gives the rest of the game its ways to load from them.
 * LoadBuiltinAssetBundles creates one queue for resources and one for scenes, reads the manifest
 * and polls until the listed bundles are open. Loads by path then go through asyncLoadQueue: the
 * synchronous ones read its open bundle directly, the asynchronous ones return an AsyncLoad to
 * wait on. Load and As turn a raw asset into the requested type, with null for every kind of miss,
 * and LoadOrReport adds the error message.
 */
using System.Text.Json;

namespace GubboRun.Game;

public partial class ResLoadBase
{
    const string ManifestName = "StreamingAssets";
    const string ResourcesBundleName = "bundleresources";
    const string ScenesBundleName = "bundlescenes";

    public static AsyncLoadQueue asyncLoadQueue = null!;

    /// <summary>Only ever opened: scenes are loaded by path.</summary>
    public static AsyncLoadQueue bundledScenes = null!;

    /// <summary>Opens the bundles that the manifest lists, or asks the application to quit.</summary>
    public static Routine LoadBuiltinAssetBundles()
    {
        // Both queues are created before the useAssetBundles check, so the static fields are set
        // even when no bundle is opened. Synchronous loads then give null, since myBundle is still
        // null.
        asyncLoadQueue = new AsyncLoadQueue(ResourcesBundleName);
        bundledScenes = new AsyncLoadQueue(ScenesBundleName);
        if (!LoadingBase.useAssetBundles)
            yield break;

        if (ReadManifest() is not { } names)
        {
            Log.WriteError("Could not load asset bundle " + ManifestName);
            MainBase.quit();
            yield break;
        }

        // QueueOfBundle logs names it does not know. Building the array once keeps that to one
        // message per name instead of one per frame of the wait below.
        var queues = names.Select(QueueOfBundle).ToArray();
        // Startup is called again each frame until the bundles are there. The quitting test ends
        // the wait when a bundle never opens.
        while (!AsyncLoadQueuesStartup(queues) && !MainBase.quitting)
            yield return Wait.Frame;
    }

    /// <summary>True once every queue has its bundle.</summary>
    public static bool AsyncLoadQueuesStartup(AsyncLoadQueue?[] queues)
    {
        // Every queue is started before any is checked, so a slow bundle does not hold up the
        // start of the next one.
        foreach (var queue in queues)
            queue?.Startup();

        // Unknown bundles have a null queue and count as ready; otherwise one stray name in the
        // manifest would block startup for good.
        return queues.All(queue => queue is null || queue.myBundle is not null);
    }

    /// <summary>
    /// The index chooses a root folder from the settings; ResLoad's own overloads take the folder
    /// as a string instead.
    /// </summary>
    public static string GetBundleResourcesPath(int index) => SettingsBase._instance.generalAssetsSettings.GetBundleResourcesPath(index);

    public static object? LoadBundleAsset(string path, string extension, int resourcesIndex) =>
        LoadBundleAsset<object>(path, extension, resourcesIndex);

    public static T? LoadBundleAsset<T>(string path, string extension, int resourcesIndex)
        where T : class => LoadOrReport<T>(GetBundleResourcesPath(resourcesIndex) + path + extension);

    public static AsyncLoad LoadBundleAssetAsync(string path, string extension, int resourcesIndex, byte cost) =>
        asyncLoadQueue.GetAsyncLoad(GetBundleResourcesPath(resourcesIndex) + path + extension, cost, allowCache: true);

    public static AsyncLoad LoadBundleAssetAsync<T>(string path, string extension, int resourcesIndex, byte cost) =>
        Typed<T>(LoadBundleAssetAsync(path, extension, resourcesIndex, cost));

    /// <summary>Sprites have one extension, whatever the caller says.</summary>
    public static AsyncLoad GetSpriteAsync(string imagePath, string extension, int resourcesIndex) =>
        LoadBundleAssetAsync<Sprite>(imagePath, SpriteExtension, resourcesIndex, 1);

    /// <summary>
    /// The bundle must be open. The last condition asks for a dot inside the file name itself:
    /// "a.b/c.png" passes, while "a.b/c" fails because its last dot comes before the last slash.
    /// With an empty extension this still admits files with any extension but no names without one.
    /// </summary>
    public static List<string> GatherAssetPaths(AsyncLoadQueue asyncQueue, string folder, string onlyWithExtension) =>
    [
        .. asyncQueue.myBundle!.Names.Where(name =>
            name.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
            && name.EndsWith(onlyWithExtension, StringComparison.OrdinalIgnoreCase)
            && name.LastIndexOf('.') > name.LastIndexOf('/')),
    ];

    /// <summary>A slot is null where the asset is of another type.</summary>
    public static T?[] LoadBundleAssetAll<T>(string folder, string onlyWithExtension, int resourcesIndex)
        where T : class => [.. PathsUnder(folder, onlyWithExtension, resourcesIndex).Select(Load<T>)];

    /// <summary>
    /// Nothing is reported here for an empty folder; the result is an empty array.
    /// </summary>
    public static AsyncLoad[] LoadBundleAssetAllAsync<T>(string folder, string onlyWithExtension, int resourcesIndex) =>
        [.. PathsUnder(folder, onlyWithExtension, resourcesIndex).Select(path => Typed<T>(asyncLoadQueue.GetAsyncLoad(path, 0, true)))];

    public static void LoadBundledScene(string name) => Scenes.Load(ScenePath(name));

    public static SceneLoad LoadBundledSceneAsync(string name) => Scenes.LoadAsync(ScenePath(name));

    /// <summary>
    /// The asset as that type, or null. A template can be asked for as its root transform, or as another component of its root.
    /// </summary>
    internal static object? As(Type type, object? asset) => asset switch
    {
        SceneObject template when type == typeof(Transform) => template.Transform,
        SceneObject template when type.IsAssignableTo(typeof(Component)) => template.GetAll<Component>().FirstOrDefault(type.IsInstanceOfType),
        _ => type.IsInstanceOfType(asset) ? asset : null,
    };

    protected static T? LoadOrReport<T>(string fullPath)
        where T : class
    {
        var asset = Load<T>(fullPath);
        if (asset is null)
            Log.WriteError("asset not found " + fullPath);

        return asset;
    }

    /// <summary>
    /// Null covers three cases: no open bundle, no asset at that path, or an asset that As cannot
    /// give as T.
    /// </summary>
    static T? Load<T>(string fullPath)
        where T : class => (T?)As(typeof(T), asyncLoadQueue.myBundle?.Load(fullPath));

    /// <summary>
    /// Marks the load with the wanted type and returns the same object, so it can be used inside an
    /// expression.
    /// </summary>
    static AsyncLoad Typed<T>(AsyncLoad load)
    {
        load.typeOverride = typeof(T);
        return load;
    }

    static List<string> PathsUnder(string folder, string extension, int resourcesIndex) =>
        GatherAssetPaths(asyncLoadQueue, GetBundleResourcesPath(resourcesIndex) + folder, extension);

    static string ScenePath(string name) => "Assets/Project_Assets/BundleScenes/" + name + ".scene";

    /// <summary>
    /// Null for an absent manifest and for one that is not valid JSON, so the caller has a single
    /// failure to handle. An empty list is a valid result and opens nothing.
    /// </summary>
    static string[]? ReadManifest()
    {
        try
        {
            return Bundles.Manifest is { } json ? JsonSerializer.Deserialize<string[]>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static AsyncLoadQueue? QueueOfBundle(string name)
    {
        // Matching by prefix lets a bundle name carry a suffix after the base name.
        if (name.StartsWith(ResourcesBundleName, StringComparison.Ordinal))
            return asyncLoadQueue;

        if (name.StartsWith(ScenesBundleName, StringComparison.Ordinal))
            return bundledScenes;

        Log.WriteError("unhandled asset bundle " + name);
        return null;
    }
}
