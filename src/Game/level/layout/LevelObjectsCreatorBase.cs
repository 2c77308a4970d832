/*
 * Creates the object that builds a layout's level and offers shared steps for placing decorations.
 * InstantiateLevelObjectsCreator replaces the current creator with a copy of the layout's prefab
 * and calls the virtual InstantiateLevelObjects, which is empty here and left to derived classes.
 * The template dictionaries are static and so outlive a creator: LoadPrefabsToDictionary fills the
 * one for decorations, the water code the other.
 */
namespace Lumora.Base;

/// <summary>Builds the scene objects of a grid layout. A game derives from it and chooses which of these steps its levels need.</summary>
public partial class LevelObjectsCreatorBase : Component
{
    public static readonly Dictionary<GLOBALTYPE, Transform[]> DecorativeObjects = [];
    public static readonly Dictionary<GLOBALTYPE, Transform> AreaMassDecorativeObjects = [];
    public static readonly Vector3[] SurroundigGridsOffsets = [new(0, 10, 1), new(1, 10, 0), new(-1, 10, 0), new(0, 10, -1)];

    public static readonly Vector3[] SurroundigGridsOffsetsDiagonalIncluded =
    [
        new(0, 0, 1), new(-1.41f, 0, 1), new(1.41f, 0, 1), new(1, 0, 0), new(-1, 0, 0), new(0, 0, -1), new(-1.41f, 0, -1), new(1.41f, 0, -1),
    ];

    public static LevelObjectsCreatorBase? instance;

    public Transform? StaticBatch;

    public static void InstantiateLevelObjectsCreator(LevelLayoutAssetBase layout)
    {
        if (instance.Exists)
            instance.SceneObject.Destroy();

        // The layout needs a creator prefab with a LevelObjectsCreatorBase on it, whose override
        // then decides what is built.
        instance = Template.Copy(layout.levelLayoutCreatorPrefab!, Vector3.Zero, Quaternion.Identity).Get<LevelObjectsCreatorBase>()!;
        instance.InstantiateLevelObjects(layout, instance.Transform);
    }

    public static List<Transform> InstantiateDecosAroundEdges(string prefabPath, LevelLayoutAssetBase layout, Transform tempParent)
    {
        List<Transform> decorations = [];
        foreach (var point in layout.DecorationPointInfos)
        {
            // Path and name are joined as they are, so the path must bring its own separator. A
            // point whose template does not load is left out, and the result is then shorter than
            // the list of points.
            if (ResLoadBase.LoadBundleAsset<Transform>(prefabPath + point.prefabName, ResLoadBase.PrefabExtension, 0) is { } template)
                decorations.Add(Template.Copy(template, point.position, point.rotation, tempParent));
        }

        return decorations;
    }

    /// <summary>Files the templates under a path by the global types that their names contain.</summary>
    public static void LoadPrefabsToDictionary(string path, IEnumerable<GLOBALTYPE> types)
    {
        var templates = ResLoadBase.LoadBundleAssetAll<Transform>(path, ResLoadBase.PrefabExtension, 0).OfType<Transform>().ToArray();
        // A type that is already filed keeps its templates, and one that matches no name gets an
        // empty array.
        foreach (var type in types)
            DecorativeObjects.TryAdd(
                type, Array.FindAll(templates, template => template.Name.Contains(type.ToString(), StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives the first template of the first entry for the type, or null when the theme, the type
    /// or its template is missing.
    /// </summary>
    public static Transform? GetDecoPrefab(ThemeType themeType, GLOBALTYPE globalType, LevelLayoutConfigsAsset configs) =>
        configs.ThemesDecorativeObjects.ElementAtOrDefault((int)themeType)?.decorativeObjects
            .FirstOrDefault(entry => entry.globalType == globalType)?.decorativeInfo.FirstOrDefault()?.template;

    public virtual void InstantiateLevelObjects(LevelLayoutAssetBase layout, Transform parent)
    {
    }
}
