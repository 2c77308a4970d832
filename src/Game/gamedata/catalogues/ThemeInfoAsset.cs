/*
 * Answers questions about a site from its table entry, and builds the resource paths of lane
 * parts, terrains and props. The instance getters index SiteInfos directly, while the static
 * loaders need no asset: they build a path and pass it to LoadTemplate. Distances come from the
 * general configuration, so ResLoad.instance must be set up before GetSiteDistance is called.
 */
namespace GubboRun.Game;

/// <summary>The sites, indexed by their value, and where the templates of each site and theme are kept.</summary>
public class ThemeInfoAsset : DataAsset
{
    /// <summary>
    /// The position decides, not the Site field inside the entry, so keep the entries in the order
    /// of the enumeration. A site past the end throws.
    /// </summary>
    public SiteInfo[] SiteInfos = [];

    public Enums.Theme GetSiteTheme(Enums.Site site) => SiteInfos[(int)site].Theme;

    public IntValueFlag GetUnlockValue(Enums.Site site) => SiteInfos[(int)site].UnlockValue;

    public string GetSiteName(Enums.Site site) => SiteInfos[(int)site].SiteName;

    public Sprite? GetSiteIcon(Enums.Site site) => ResLoad.GetImage(SiteInfos[(int)site].SiteIcon);

    public AsyncLoad GetSiteIconAsync(Enums.Site site) => ResLoad.GetImageAsync(SiteInfos[(int)site].SiteIcon);

    public Sprite? GetSitePreviewImage(Enums.Site site) => ResLoad.GetImage(SiteInfos[(int)site].SitePreviewImage);

    public AsyncLoad GetSitePreviewImageAsync(Enums.Site site) => ResLoad.GetImageAsync(SiteInfos[(int)site].SitePreviewImage);

    /// <summary>
    /// The distance table has no entry for value 0, so site 1 reads entry 0; a site of value 0
    /// would index -1 and throw.
    /// </summary>
    public int GetSiteDistance(Enums.Site site) => ResLoad.instance.GeneralConfigs.siteValues.sites[(int)site - 1].distance;

    /// <summary>
    /// File numbers start at 1 and have at least two digits: assetIndex 0 gives "01" and 9 gives
    /// "10".
    /// </summary>
    public static string GetSiteLanePartPath(Enums.Site site, int assetIndex) => $"Prefabs/LaneParts/{site}/{assetIndex + 1:00}";

    /// <summary>
    /// Terrains of Site.None lie directly in the theme's folder; those of other sites have a
    /// subfolder of their own.
    /// </summary>
    public static string GetSiteTerrainPath(Enums.Site site, int assetIndex) => site == Enums.Site.None
        ? $"Prefabs/Terrains/{ResLoad.GetThemeFromSite(site)}/{assetIndex + 1:00}"
        : $"Prefabs/Terrains/{ResLoad.GetThemeFromSite(site)}/{site}/{assetIndex + 1:00}";

    public static string GetPropPath(Enums.Site site, Enums.LaneObjectType propType) =>
        $"Prefabs/LaneObjects/Props/{ResLoad.GetThemeFromSite(site)}/{propType}";

    /// <summary>
    /// A negative index stands for no lane part and gives null without trying to load.
    /// </summary>
    public static Transform? GetSiteLanePart(Enums.Site site, int assetIndex) =>
        assetIndex < 0 ? null : LoadTemplate(GetSiteLanePartPath(site, assetIndex));

    public static Transform? GetSiteTerrain(Enums.Site site, int assetIndex) =>
        assetIndex < 0 ? null : LoadTemplate(GetSiteTerrainPath(site, assetIndex));

    public static Transform? GetProp(Enums.Site site, Enums.LaneObjectType propType) => LoadTemplate(GetPropPath(site, propType));

    static Transform? LoadTemplate(string path) =>
        ResLoad.LoadBundleAsset<Transform>(path, ResLoadBase.PrefabExtension, ResLoad.projectBundleResourcesPath);

    public class SiteInfo
    {
        public Enums.Site Site;
        public Enums.Theme Theme;

        /// <summary>A site without a flag is always unlocked.</summary>
        public IntValueFlag UnlockValue;
        public ResLoad.Images SiteIcon;
        public string SiteName = "";
        public ResLoad.Images SitePreviewImage;
    }
}
