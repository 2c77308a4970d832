using Enums;

namespace GubboRun.Game;

/// <summary>Short ways to the tuning, catalogues and run statistics that level generation reads all the time.</summary>
internal static class LevelData
{
    public static GeneralConfigsAsset Configs => ResLoad.instance.generalConfigsAsset;

    public static RuntimeStatistics Stats => Main.instance.RuntimeStatisticsValues;

    public static FeatureOnOff Features => Settings.instance.featuresAsset;

    /// <summary>Whether blocks merge their scenery into a few meshes.</summary>
    public static bool MergesMeshes =>
        Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingEnabled | GeneralConfigsAsset.BOOLEANFLAGS.ObjectBatchingCombine);

    /// <summary>The mission being played; null in a free run.</summary>
    public static Mission? PlayedMission =>
        Stats.PlayMode == PLAYMODE.mission ? ResLoad.instance.missionsAsset.Missions[Stats.CurrentMissionIndex] : null;

    /// <summary>The mission being played, if it still has a fixed sequence of blocks to be run.</summary>
    public static Mission? PredefinedMission => PlayedMission is { completion: 0, PredefinedBlocks.Length: > 0 } mission ? mission : null;

    public static SiteTemplate TemplateOf(Site site) => ResLoad.instance.SiteTemplates[(int)site]!;

    public static bool IsCollectable(LaneObjectType type, bool forEditing = false) =>
        ResLoad.GetLaneObjectAssetType(type, forEditing) == LaneObjectAssetType.Collectable;

    public static Transform LoadTemplate(string path) =>
        ResLoad.LoadBundleAsset<Transform>(path, ResLoadBase.PrefabExtension, ResLoad.projectBundleResourcesPath)!;
}
