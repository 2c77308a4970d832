namespace GubboRun.Game;

public partial class ResLoad
{
    /// <summary>
    /// Puts the player in a test group, the same one every time, and switches to a configuration with that group's values.
    /// </summary>
    public void ApplyAbTests()
    {
        missionsAssetOriginal ??= missionsAsset;
        GeneralConfigsOriginal ??= GeneralConfigs;

        // Always start over from the originals: a group must never be written into them.
        missionsAsset = missionsAssetOriginal;
        GeneralConfigs = GeneralConfigsOriginal;
        RestoreSiteBlocks();

        var versionName = GeneralConfigs.ConfigVersionName;
        var configNumber = Device.Version + (string.IsNullOrEmpty(versionName) ? "" : "." + versionName) + ApplyPlayersGroup();
        Analytics.Instance.ConfigNumberString = configNumber;
        Analytics.Instance.SetUserPropertyString(Analytics.USER_PROPERTY.config_number, configNumber);

        LinkValuesFromGeneralConfigs();
        if (Gval.PlayerTransform.Exists)
            Gval.PlayerTransform.Get<MainCharacterController>()?.GeneralConfigsReload();
    }

    public void LinkValuesFromGeneralConfigs()
    {
        foreach (var stunt in characterInfoAsset.Characters.SelectMany(character => character.Stunts))
            stunt.StuntLevels = GeneralConfigs.FindStuntPrices(stunt.StuntType) ?? stunt.StuntLevels;

        LinkSiteWeights();
        MainBase.DummyEventSystemInstance.DragThreshold = GeneralConfigs.swipeSettings.UiPixelDragThreshold;

        DataHandler.instance.loadMissions();
        DataHandler.instance.SafetyCheckMissionUnlocks();
        DataHandler.instance.SafetyCheckStuntUnlocks();
    }

    /// <summary>Returns how the configuration number ends.</summary>
    string ApplyPlayersGroup()
    {
        var groups = GeneralConfigs.AbTestGroups;
        var bucket = (int)((ulong)MainBase.UserDataInstance.getLong(LongValues.PluginUserId2) % 100);
        var covered = 0;
        var index = Array.FindIndex(groups, group => (covered += group.percentageOfUsers) > bucket);
        if (index < 0)
            return groups.Length > 0 ? " control" : "";

        GeneralConfigs = (GeneralConfigsAsset)GeneralConfigs.Copy();
        GeneralConfigs.RuntimeVersion = true;

        // The copy's own group, so that nothing it hands over is shared with the original.
        var chosen = GeneralConfigs.AbTestGroups[index];
        GeneralConfigs.ApplyAbTestGroup(chosen, this);
        return " " + (string.IsNullOrEmpty(chosen.groupName) ? "group" + index : chosen.groupName);
    }

    void RestoreSiteBlocks()
    {
        foreach (var site in LoadedSites.Where(site => site.LevelBlockInfoOriginal is not null || site.TransitionBlocksOriginal is not null))
        {
            site.LevelBlockInfo = site.LevelBlockInfoOriginal ?? site.LevelBlockInfo;
            site.TransitionBlocks = site.TransitionBlocksOriginal ?? site.TransitionBlocks;
            site.LevelBlockInfoOriginal = null;
            site.TransitionBlocksOriginal = null;
            site.CategorizeBlocks();
        }
    }

    // Entry 0 describes site 1. The last entry is never reached: that site keeps its template's own weights.
    void LinkSiteWeights()
    {
        var entries = GeneralConfigs.siteValues.sites;
        for (var i = 1; i < Math.Min(SiteTemplates.Length, entries.Length); i++)
        {
            if (SiteTemplates[i] is not { } template)
                continue;

            var entry = entries[i - 1];
            if (template.site != entry.site)
                Log.WriteError($"site arrays mismatch at index {i} {template.site} {entry.site}");

            template.WeightPickByRandom = entry.WeightPickByRandom;
            template.WeightOptionalTransition = entry.WeightOptionalTransition;
            template.WeightForcedTransition = entry.WeightForcedTransition;
        }
    }
}
