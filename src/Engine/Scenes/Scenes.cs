namespace GubboRun.Engine;

/// <summary>Replaces the current scene. Loads take effect in request order, at the start of a frame.</summary>
public static class Scenes
{
    const string Extension = ".scene";

    static readonly Queue<SceneLoad> pending = [];

    public static event Action<string>? Loaded;

    public static string ActiveName { get; private set; } = "";

    /// <summary>Builds the scene now; it is there in the next frame. Takes a name or a full path.</summary>
    public static SceneLoad Load(string name) => Request(name, inBackground: false);

    public static SceneLoad LoadAsync(string name) => Request(name, inBackground: true);

    /// <summary>Loads the scene that the program starts with.</summary>
    public static SceneLoad LoadFirst() => Load(Bundles.FirstScenePath);

    internal static void Step()
    {
        if (!pending.TryPeek(out var load) || !load.Build.IsDone || !load.AllowActivation)
            return;
        pending.Dequeue();
        if (load.Build.Result is { } scene)
        {
            DestroyRoots(includeSurvivors: false);
            ActiveName = load.Name;
            scene.Activate();
            Loaded?.Invoke(load.Name);
        }
        load.IsDone = true;
    }

    internal static void Clear()
    {
        pending.Clear();
        DestroyRoots(includeSurvivors: true);
        ActiveName = "";
    }

    static SceneLoad Request(string path, bool inBackground)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var asset = Bundles.FindByFileName(name + Extension) as SceneAsset;
        if (asset is null)
            EngineLog.Error($"scene not found {path}");
        var load = new SceneLoad(name, new BackgroundResult<SceneBuilder>(() => asset?.Build(), inBackground));
        pending.Enqueue(load);
        return load;
    }

    static void DestroyRoots(bool includeSurvivors)
    {
        foreach (var root in Transform.Roots.ToArray())
        {
            if (includeSurvivors || !root.SceneObject.SurvivesSceneLoads)
                root.SceneObject.DestroyNow();
        }
    }
}
