/*
 * Builds template paths from enum names and a two-digit number, loads the templates at once or
 * through the queue, and keeps prefabs in dictionaries on the ResLoad instance. The Get...Cached
 * and Add...Cached pairs do no loading themselves: a caller looks up, loads on a miss and adds the
 * result. LoadEffect does all three steps itself. ClearLaneObjectCache creates the dictionaries,
 * so it has to run before any of them is used, and running it again forgets what they held.
 */
using static Enums.LaneObjectType;

namespace GubboRun.Game;

// Paths of the level's templates, and the caches that let every block of a run share one load of each.
public partial class ResLoad
{
    const int PiecesPerSite = 20;

    /// <summary>
    /// Collectables that get a one-slot array in DictToCollectablePrefabArray; Collectable_PowerUp
    /// is left out because ClearLaneObjectCache gives it ten slots.
    /// </summary>
    static readonly Enums.LaneObjectType[] SingleTemplateCollectables =
    [
        Collectable_Coin, Collectable_PowerIcon, Collectable_DoubleCoins, Collectable_Magnet, Collectable_FirstPerson, Collectable_Pogostick,
        Collectable_SuperPowers, Collectable_SuperHero, Collectable_EnergyIcon, Collectable_Letter, Collectable_VillainToken,
    ];

    /// <summary>
    /// Outer key is the site, inner key comes from LaneObjectKey.
    /// </summary>
    [NotCopied]
    public Int16SmallDictionary<Dictionary<uint, Transform?>> DictSiteToDictLaneObjectPrefab = null!;

    [NotCopied]
    public Int16SmallDictionary<Array<Transform>> DictToTerrainPiecePrefab = null!;

    [NotCopied]
    public Int16SmallDictionary<Array<Transform>> DictToLanePartPrefab = null!;

    [NotCopied]
    public Int16SmallDictionary<Dictionary<short, Transform?>> DictToDictPropPrefab = null!;

    [NotCopied]
    public Int16SmallDictionary<Array<Transform>> DictToCollectablePrefabArray = null!;

    [NotCopied]
    public Int16SmallDictionary<Transform> DictEffectPrefabs = null!;

    /// <summary>Numbered templates are named 01, 02 and so on.</summary>
    public static string AssetNumber(int assetIndex) => (assetIndex < 9 ? "0" : "") + (assetIndex + 1);

    /// <summary>
    /// Packs the three parts into separate bits: the shared flag in bit 0, the type in bits 8 to 23
    /// and the index in bits 24 to 31. A shared object of type value 3 and index 2 gives 1 + 768 +
    /// 33554432 = 33555201. Just the low byte of the index is kept, so indexes must stay within 0
    /// to 255 for keys to be distinct.
    /// </summary>
    public static uint LaneObjectKey(Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex) =>
        (usesSharedAsset ? 1u : 0u) | (uint)(ushort)type << 8 | (uint)(byte)assetIndex << 24;

    public static string? GetLaneObjectPath(Enums.Site site, Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex)
    {
        var assetType = GetLaneObjectAssetType(type);
        switch (assetType)
        {
            case Enums.LaneObjectAssetType.Obstacle:
                // Obstacles lie under the site's theme, then under Shared or the site's own
                // folder. Collectables ignore both site and shared flag, though LaneObjectKey
                // still tells them apart by that flag.
                var folder = usesSharedAsset ? "Shared" : site.ToString();
                return $"Prefabs/LaneObjects/Obstacles/{GetThemeFromSite(site)}/{folder}/{type}/{AssetNumber(assetIndex)}";
            case Enums.LaneObjectAssetType.Collectable:
                return $"Prefabs/LaneObjects/Collectables/{type}/{AssetNumber(assetIndex)}";
            default:
                Log.WriteError($"Unhandled LaneObjectAssetType {assetType:D} {assetType}");
                return null;
        }
    }

    public static Transform? GetLaneObject(Enums.Site site, Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex) =>
        GetLaneObjectPath(site, type, usesSharedAsset, assetIndex) is { } path ? LoadTemplate(path) : null;

    public static AsyncLoad? GetLaneObjectAsync(Enums.Site site, Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex) =>
        GetLaneObjectPath(site, type, usesSharedAsset, assetIndex) is { } path ? RequestTemplate(path) : null;

    /// <summary>
    /// Null means either that nothing was added or that a null prefab was added; the two look the
    /// same to the caller.
    /// </summary>
    public static Transform? GetLaneObjectCached(Enums.Site site, Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex) =>
        instance.DictSiteToDictLaneObjectPrefab.Get((short)site)?.GetValueOrDefault(LaneObjectKey(type, usesSharedAsset, assetIndex));

    /// <summary>
    /// The indexer overwrites, so adding the same key twice keeps the later prefab.
    /// </summary>
    public static void AddLaneObjectCached(
        Enums.Site site, Enums.LaneObjectType type, bool usesSharedAsset, int assetIndex, Transform? prefab) =>
        CacheOf(instance.DictSiteToDictLaneObjectPrefab, site, () => new(30))[LaneObjectKey(type, usesSharedAsset, assetIndex)] = prefab;

    public static Transform? GetSiteTerrainCached(Enums.Site site, int assetIndex) =>
        instance.DictToTerrainPiecePrefab.Get((short)site)?.Get(assetIndex);

    public static void AddSiteTerrainCached(Enums.Site site, int assetIndex, Transform? prefab) =>
        CacheOf(instance.DictToTerrainPiecePrefab, site, () => new(PiecesPerSite)).Set(assetIndex, prefab);

    public static Transform? GetLanePartCached(Enums.Site site, int assetIndex) =>
        instance.DictToLanePartPrefab.Get((short)site)?.Get(assetIndex);

    public static void AddLanePartCached(Enums.Site site, int assetIndex, Transform? prefab) =>
        CacheOf(instance.DictToLanePartPrefab, site, () => new(PiecesPerSite)).Set(assetIndex, prefab);

    public static Transform? GetPropCached(Enums.Site site, Enums.LaneObjectType laneObjectType) =>
        instance.DictToDictPropPrefab.Get((short)site)?.GetValueOrDefault((short)laneObjectType);

    public static void AddPropCached(Enums.Site site, Enums.LaneObjectType laneObjectType, Transform? prefab) =>
        CacheOf(instance.DictToDictPropPrefab, site, () => new(50))[(short)laneObjectType] = prefab;

    public static string GetEffectPrefabPath(EffectPrefabs t) => "Prefabs/Effects/" + t;

    public static Transform? GetRepairableObject(Enums.RepairableType repairableType) =>
        LoadTemplate("Prefabs/Repairables/" + repairableType);

    /// <summary>Requests a template from the project folder.</summary>
    public static AsyncLoad RequestTemplate(string path) => LoadBundleAssetAsync(path, PrefabExtension, projectBundleResourcesPath, 1);

    public Transform? LoadEffect(EffectPrefabs t)
    {
        // A failed load is not stored, so the next call for the same effect tries the bundle
        // again.
        if (DictEffectPrefabs.Get((short)t) is { } cached)
            return cached;

        var effect = LoadTemplate(GetEffectPrefabPath(t));
        if (effect is not null)
            DictEffectPrefabs.Add((short)t, effect);

        return effect;
    }

    /// <summary>
    /// OnCreate calls this because the dictionary fields start as null. It drops the effect prefabs
    /// as well as the lane objects.
    /// </summary>
    public void ClearLaneObjectCache()
    {
        DictSiteToDictLaneObjectPrefab = new(5);
        DictToTerrainPiecePrefab = new(3);
        DictToLanePartPrefab = new(3);
        DictToDictPropPrefab = new(2);
        DictEffectPrefabs = new(30);

        DictToCollectablePrefabArray = new(20);
        DictToCollectablePrefabArray.Add((short)Collectable_PowerUp, new Array<Transform>(10));
        foreach (var type in SingleTemplateCollectables)
            DictToCollectablePrefabArray.Add((short)type, new Array<Transform>(1));
    }

    static Transform? LoadTemplate(string path) => LoadBundleAsset<Transform>(path, PrefabExtension, projectBundleResourcesPath);

    /// <summary>
    /// Finds the site's inner cache or makes and registers it on first use. The factory is a
    /// delegate so that nothing is allocated when the site already has one.
    /// </summary>
    static T CacheOf<T>(Int16SmallDictionary<T> caches, Enums.Site site, Func<T> create)
        where T : class
    {
        var cache = caches.Get((short)site);
        if (cache is null)
            caches.Add((short)site, cache = create());

        return cache;
    }
}
