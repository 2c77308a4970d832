namespace GubboRun.Game;

/// <summary>Where assets are found, and the addresses and keys of a deployment. The settings file can override each by name.</summary>
public class GeneralAssetsSettings : DataAsset
{
    public const string RootScriptableAssetsPath = "XFiles/";

    /// <summary>Never change this: saves that were hashed with another salt are refused.</summary>
    public const string DefaultSaveHashSalt = "runner-salt";

    public string ResourcesPathMenuPanels = "Prefabs/Menu/Menu_Panels/";
    public string ResourcesLocationGlobalTypeInfos = "XFiles/GlobalTypeInfos";
    public string ResourcesLocationLayoutConfigsAsset = "Xfiles/LevelLayoutConfigsAsset";
    public string[] BundleResourcesPaths = [];
    public int menuPanelsBundleIndex;
    public string androidStoreUrl = "";
    public string iosStoreUrl = "";
    public string attributionKey = "";
    public string attributionAppId = "";
    public string adsAppKey = "";
    public string analyticsApiKey = "";

    /// <summary>The server must use the same one.</summary>
    public string saveHashSalt = DefaultSaveHashSalt;

    public string GetBundleResourcesPath(int index) => BundleResourcesPaths[index];

    public string GetFullPath_menuPanels(GUIPANEL panel) => GetBundleResourcesPath(menuPanelsBundleIndex) + ResourcesPathMenuPanels + panel;
}
