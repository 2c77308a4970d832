/*
 * Holds the data assets that the rest of the game looks things up in, and fills the ones that are
 * loaded at startup. OnCreate publishes the instance and creates the template caches; OnStart then
 * runs FirstLoad as a routine. That routine loads the skill items at once, requests all site
 * templates together, waits for them over as many frames as needed and prepares their blocks.
 * FirstLoadDone turns true only after that, so code that needs SiteTemplates or the item
 * collections should wait for it. The static helpers read through the instance and need OnCreate
 * to have run.
 */
using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>The game's asset catalogue: the data assets that everything reads, and where each kind of asset lies in the bundle.</summary>
public partial class ResLoad : ResLoadBase
{
    public const string projectBundleResourcesPath = "assets/project_assets/bundleresources/";
    public const string graphicsBundleResourcesPath = "assets/graphics_assets/bundleresources/";

    /// <summary>
    /// OverrideAsset finds public instance fields by name through reflection. Turning one into a
    /// property hides it from that lookup, and renaming it changes the name the lookup accepts.
    /// </summary>
    public SpritesLinkerAsset spritesLinkerAsset = null!;
    public CharacterInfoAsset characterInfoAsset = null!;
    public LaneObjectInfoAsset laneObjectInfoAsset = null!;
    public MissionFixesAsset MissionFixesAsset = null!;
    public ThemeInfoAsset themeInfoAsset = null!;
    /// <summary>
    /// StoreAsset adds "Original" to the field name and writes the same asset there, so this name
    /// and missionsAssetOriginal must stay paired.
    /// </summary>
    public MissionsAsset missionsAsset = null!;

    /// <summary>The missions before A/B tests.</summary>
    public MissionsAsset? missionsAssetOriginal;

    public MissionsInfoAsset missionsInfoAsset = null!;
    public DailyMissionsAsset dailyMissionsAsset = null!;
    public CurrenciesAsset currenciesAsset = null!;
    public AccessoriesAsset accessoriesAsset = null!;
    public AudioBaseAsset audioBase = null!;

    /// <summary>By site. Slot 0 and the sites that have no content are empty.</summary>
    public SiteTemplate?[] SiteTemplates = new SiteTemplate?[(int)Enums.Site.COUNT];

    public bool FirstLoadDone;

    /// <summary>
    /// Filled by LoadItemAssets with items whose global type carries the Skill flag; other types
    /// are not found here.
    /// </summary>
    [NotCopied]
    public Dictionary<GLOBALTYPE, ItemAsset> ItemAssetsDict = [];

    public List<ItemAsset> ItemAssetsList = [];

    public static ResLoad instance { get; private set; } = null!;

    public GeneralConfigsAsset generalConfigsAsset => GeneralConfigs;

    /// <summary>
    /// OfType drops the null slots, so a site whose template did not load is passed over instead of
    /// failing.
    /// </summary>
    IEnumerable<SiteTemplate> LoadedSites => SiteTemplates.Skip(1).OfType<SiteTemplate>();

    public static object? LoadBundleAsset(string path, string extension, string folder) => LoadBundleAsset<object>(path, extension, folder);

    public static T? LoadBundleAsset<T>(string path, string extension, string folder)
        where T : class => LoadOrReport<T>(folder + path + extension);

    public static AsyncLoad LoadBundleAssetAsync(string path, string extension, string folder, byte cost) =>
        asyncLoadQueue.GetAsyncLoad(folder + path + extension, cost, allowCache: true);

    public static Enums.Theme GetThemeFromSite(Enums.Site site) => instance.themeInfoAsset.GetSiteTheme(site);

    public static Enums.LaneObjectAssetType GetLaneObjectAssetType(Enums.LaneObjectType type, bool editMode = false) =>
        instance.laneObjectInfoAsset.GetLaneObjectAssetType(type);

    public static bool IsLaneObjectPowerUp(Enums.LaneObjectType laneObjectType) =>
        instance.laneObjectInfoAsset.IsLaneObjectPowerUp(laneObjectType);

    /// <summary>
    /// The enum member's name is the asset's file name, so renaming a site means renaming its
    /// asset.
    /// </summary>
    public static string GetSiteTemplatePath(Enums.Site site) => "XFiles/Sites/" + site;

    public CharacterInfoAsset.CharacterInfo GetCharacterInfo(Enums.Character character) => characterInfoAsset.GetCharacterInfo(character);

    /// <summary>The character under a costume, or the character itself.</summary>
    public Enums.Character GetCharacterOriginalType(Enums.Character character) =>
        GetCharacterInfo(character).CopyValuesFrom is not Enums.Character.None and var original ? original : character;

    public ItemAsset? FindItemAsset(GLOBALTYPE globalType)
    {
        if (!ItemAssetsDict.TryGetValue(globalType, out var item))
            Log.WriteError($"FindItemAsset item not found {globalType:D} {globalType}");

        return item;
    }

    /// <summary>
    /// Scans the loaded sites in order, each one's level blocks before its transition blocks, and
    /// returns the first match. The cost grows with the number of blocks, and before FirstLoad has
    /// stored any site the result is null with an error logged.
    /// </summary>
    public BlockInfo.BlockTemplate? FindBlockTemplate(Enums.BlockIdentifier blockIdentifier)
    {
        var block = LoadedSites
            .SelectMany(site => (site.LevelBlockInfo?.Blocks ?? []).Concat(site.TransitionBlocks?.Blocks ?? []))
            .FirstOrDefault(block => block.BlockIdentifier == blockIdentifier);
        if (block is null)
            Log.WriteError($"Block not found {blockIdentifier:D} {blockIdentifier}");

        return block;
    }

    /// <summary>
    /// CurrentMissionIndex is used as it is, so it must be a valid index into Missions.
    /// </summary>
    public Enums.LaneObjectType GetCurrentMissionTargetType()
    {
        var mission = missionsAsset.Missions[Main.instance.RuntimeStatisticsValues.CurrentMissionIndex];
        return missionsInfoAsset.GetTargetLaneObject(mission.MissionGoal);
    }

    public override void OverrideAssetNotification(string assetName, string result)
    {
        // An override can arrive while no UI exists, in which case the message is dropped.
        if (UIController.instance.Exists)
            UIController.instance.SetExtraText(result + " " + assetName);
    }

    protected override void OnCreate()
    {
        // The base method sets _instance, which the base class's users read; this one sets
        // instance for the derived type.
        base.OnCreate();
        if (instance.Exists)
            Log.WriteError("multiple instances of ResLoad");

        // A second ResLoad is reported but still takes over as the current instance.
        instance = this;
        ClearLaneObjectCache();
    }

    protected override void OnStart()
    {
        resourceLoadAudioEffectFiles(audioBase.effectClips);
        StartRoutine(FirstLoad());
    }

    Routine FirstLoad()
    {
        LoadItemAssets();

        var requests = RequestSiteTemplates();
        // Slot 0 is never requested, so its entry is null and the loop has to start at 1. Waiting
        // in order does not make the loads take turns, because all were requested beforehand: one
        // that is already done costs no extra frame.
        for (var site = 1; site < requests.Length; site++)
        {
            while (!requests[site].isDone)
                yield return Wait.Frame;

            // A missing asset or one of another type becomes null, which LoadedSites later skips.
            SiteTemplates[site] = requests[site].asset as SiteTemplate;
        }

        if (!LoadingBase.fastStartup)
            yield return Wait.Frame;

        LinkValuesFromGeneralConfigs();
        foreach (var site in LoadedSites)
        {
            site.CategorizeBlocks();
            site.ResetRunValues();
        }

        FirstLoadDone = true;
    }

    void LoadItemAssets()
    {
        for (var type = (GLOBALTYPE)1; (int)type < globalTypeInfoAsset.infos.Length; type++)
        {
            // The flag is tested first, so no load is tried, and no error logged, for types that
            // are not skills.
            if (globalTypeInfoAsset.checkFlag(type, GLOBALTYPE_FLAG.Skill)
                && LoadBundleAsset<ItemAsset>("XFiles/Items/" + type, DataExtension, projectBundleResourcesPath) is { } item)
            {
                // The key is the type stored in the item, not the loop's type that named the file.
                ItemAssetsDict[item.globalType] = item;
                ItemAssetsList.Add(item);
            }
        }
    }

    AsyncLoad[] RequestSiteTemplates()
    {
        var requests = new AsyncLoad[SiteTemplates.Length];
        for (var site = 1; site < requests.Length; site++)
            requests[site] = LoadBundleAssetAsync(GetSiteTemplatePath((Enums.Site)site), DataExtension, projectBundleResourcesPath, 0);

        // Starts the requests now instead of leaving them to the next LastLateUpdate.
        asyncLoadQueue.StartQueuedLoads();
        return requests;
    }

    public sealed class RepairableTypeComparer : IEqualityComparer<Enums.RepairableType>
    {
        public bool Equals(Enums.RepairableType x, Enums.RepairableType y) => x == y;

        public int GetHashCode(Enums.RepairableType obj) => (int)obj;
    }
}
