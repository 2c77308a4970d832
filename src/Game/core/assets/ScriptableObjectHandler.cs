/*
 * Loads the data assets of a global-type group and keeps them in a dictionary by type, an array,
 * or both. LinkScriptableObjectsToHandler has to run for a group first; until then its slots are
 * null and lookups give null or nothing. It relies on ResLoadBase for loading, and on its instance
 * for finding a type's group.
 */
namespace Lumora.Base;

/// <summary>A registry of the data assets in the folder of each global-type group, by global type.</summary>
public static class ScriptableObjectHandler
{
    public delegate void DScriptableObject(Enum enum1, object? obj1, DataAsset? asset);

    public static readonly GlobalTypeDictionary?[] GlobalTypeDictionariesArray = new GlobalTypeDictionary?[(int)GlobalTypeGroup.COUNT];
    public static readonly DataAsset?[]?[] GlobalTypeArraysArray = new DataAsset?[]?[(int)GlobalTypeGroup.COUNT];
    public static GlobalTypeInfoAsset? globalTypeInfoAsset;

    public static void LinkScriptableObjectsToHandler(GlobalTypeGroup group, bool loadDictionary, bool loadArray)
    {
        // Loaded by the first call that succeeds and kept; after a failed load the next call tries
        // again.
        globalTypeInfoAsset ??= ResLoadBase.LoadBundleAsset<GlobalTypeInfoAsset>(
            SettingsBase._instance.generalAssetsSettings.ResourcesLocationGlobalTypeInfos, ResLoadBase.DataExtension, 0);

        var assets = ResLoadBase.LoadBundleAssetAll<DataAsset>("XFiles/" + group, "", 0);
        if (loadDictionary)
        {
            var dictionary = new GlobalTypeDictionary();
            // Assets of other kinds report None and are skipped. Each remaining one is fetched
            // again by a path made from its type, so an asset whose file name differs from its
            // type's name gets a null entry.
            foreach (var type in assets.Select(GetGlobalType).Where(type => type != GLOBALTYPE.None))
                dictionary[type] = ResourceLoadScriptableObject(type);

            GlobalTypeDictionariesArray[(int)group] = dictionary;
        }

        // The array keeps null slots for assets that are not a DataAsset, so readers must check.
        if (loadArray)
            UpdateArray(group, assets);
    }

    /// <summary>
    /// Null when the group is not linked, the type is absent, or the asset is not a T.
    /// </summary>
    public static T? GetScriptableObject<T>(GLOBALTYPE type)
        where T : DataAsset => GlobalTypeDictionariesArray[(int)GroupOf(type)]?.GetValueOrDefault(type) as T;

    public static void IterateGTGDictionary(GlobalTypeGroup group, Enum enum1, object? obj1, DScriptableObject callback)
    {
        foreach (var (_, asset) in GlobalTypeDictionariesArray[(int)group]?.Tuples() ?? [])
            callback(enum1, obj1, asset);
    }

    public static DataAsset?[]? GetArray(GlobalTypeGroup group) => GlobalTypeArraysArray[(int)group];

    /// <summary>
    /// Builds a new array on each call, and an empty one while globalTypeInfoAsset is not loaded.
    /// </summary>
    public static DataAsset?[] GetArray(GLOBALTYPE_FLAG flag, GlobalTypeGroup group) =>
        [.. (GetArray(group) ?? []).Where(asset => globalTypeInfoAsset?.checkFlag(GetGlobalType(asset), flag) == true)];

    public static void UpdateArray(GlobalTypeGroup group, DataAsset?[] newArray) => GlobalTypeArraysArray[(int)group] = newArray;

    public static DataAsset? ResourceLoadScriptableObject(GLOBALTYPE type) =>
        ResLoadBase.LoadBundleAsset<DataAsset>($"XFiles/{GroupOf(type)}/{type}", ResLoadBase.DataExtension, 0);

    public static GLOBALTYPE GetGlobalType(DataAsset? asset) => asset switch
    {
        CharacterInfoAssetBase character => character.MyGlobalType,
        Skills.ItemAsset item => item.globalType,
        _ => GLOBALTYPE.None,
    };

    /// <summary>
    /// Uses the info asset of the ResLoadBase instance, not the static field above, so that
    /// component must have been created.
    /// </summary>
    static GlobalTypeGroup GroupOf(GLOBALTYPE type) => ResLoadBase._instance.globalTypeInfoAsset.getGlobalTypeGroup(type);

    public sealed class GlobalTypeDictionary : Dictionary<GLOBALTYPE, DataAsset?>;
}
