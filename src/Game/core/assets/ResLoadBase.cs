namespace GubboRun.Game;

/// <summary>The asset loader: opens the bundles, loads assets and scenes by path, and steps the loads and jobs of each frame.</summary>
public partial class ResLoadBase : Component
{
    public const string PrefabExtension = ".prefab";
    public const string DataExtension = ".asset";
    public const string SpriteExtension = ".png";
    public const string SoundExtension = ".wav";
    public const string TextExtension = ".txt";

    const float JobBudgetSeconds = 0.005f;

    public static ResLoadBase _instance = null!;

    public GlobalTypeInfoAsset globalTypeInfoAsset = null!;

    /// <summary>The configuration in use: the bundle's, the server's, or a copy with an A/B-test group applied.</summary>
    public GeneralConfigsAsset GeneralConfigs = null!;

    public SaveValueLimitsAsset saveValueLimitsAsset = null!;

    /// <summary>The configuration before A/B tests.</summary>
    public GeneralConfigsAsset? GeneralConfigsOriginal;

    public ShaderWarmup ShaderWarmup = new();

    /// <summary>The sprite, template and pool jobs of the screens.</summary>
    [NotCopied]
    public JobQueue myJobQueue = new();

    /// <summary>Objects vanish under their loads when the menu returns, so a missing result is no error then.</summary>
    public static bool ExpectResourceLoadFail() => MainBase._instance.Exists && MainBase._instance.menuIsLoading;

    public static Material InstantiateMaterial(Material material) => material.Copy();

    public static Material InstantiateMaterial(Shader shader) => new(shader) { Name = shader + "(Manual Instance)" };

    public static void ChangeMaterialShaderKeepRenderQueue(Material material, Shader newShader) => material.Shader = newShader;

    public void FirstUpdate()
    {
        asyncLoadQueue.CompleteFinishedLoads();
        myJobQueue.Update(JobBudgetSeconds);
    }

    public void LastLateUpdate() => asyncLoadQueue.StartQueuedLoads();

    public void ClearCaches() => asyncLoadQueue.ClearCache();

    public string GetPrefabPath(GLOBALTYPE globalType) => $"Prefabs/{globalTypeInfoAsset.getGlobalTypeGroup(globalType)}/{globalType}";

    public ResLoadJobs.InstantiatePrefab LoadAndInstantiatePrefabToWorldPosAsync(
        GLOBALTYPE globalType, Transform? parent, Vector3 position, Quaternion rotation, JobQueue? jobQueue, int resourcesIndex, byte cost) =>
        LoadAndInstantiatePrefabToWorldPosAsync(GetPrefabPath(globalType), parent, position, rotation, jobQueue, resourcesIndex, cost);

    public ResLoadJobs.InstantiatePrefab LoadAndInstantiatePrefabToWorldPosAsync(
        string path, Transform? parent, Vector3 position, Quaternion rotation, JobQueue? jobQueue, int resourcesIndex, byte cost)
    {
        var load = LoadBundleAssetAsync(path, PrefabExtension, resourcesIndex, cost);
        var job = ResLoadJobs.InstantiatePrefab.LoadAndInstantiate(load, parent, position, rotation, Vector3.One, false, false);
        (jobQueue ?? myJobQueue).AddToQueue(job);
        return job;
    }

    protected override void OnCreate() => _instance = this;

    public sealed class GlobalTypeComparer : IEqualityComparer<GLOBALTYPE>
    {
        public bool Equals(GLOBALTYPE x, GLOBALTYPE y) => x == y;

        public int GetHashCode(GLOBALTYPE obj) => (int)obj;
    }

    public sealed class LocIdComparer : IEqualityComparer<Loc.ID>
    {
        public bool Equals(Loc.ID x, Loc.ID y) => x == y;

        public int GetHashCode(Loc.ID obj) => (int)obj;
    }
}
