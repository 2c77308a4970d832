/*
 * Registers a source for the tuning and catalogue assets under the keys in DataPaths, and later
 * hands the finished assets to the objects that use them. GameContent finds this class by its
 * IContentModule interface and calls Register. The two Wire methods then ask Catalog for the same
 * keys and types, so a key or type changed on one side must change on the other. Some assets are
 * completed on the way: three tables pass through Spread to get a row per enumeration value, the
 * characters pass through LinkModels, and the save limits are expanded from ranges.
 */
namespace GubboRun.Content;

/// <summary>
/// The tuning and catalogue assets, read from the JSON files beside this one. A field that a file leaves out keeps its default.
/// Levels are written as pairs: [price of the next level, duration] for a power-up and [price of the next level, score] for a stunt.
/// </summary>
public sealed class DataContent : IContentModule
{
    public void Register(ContentRegistry r)
    {
        r.Json<FeatureOnOff>(DataPaths.Features, "Data/Features.json");
        r.Json<GeneralAssetsSettings>(DataPaths.GeneralAssetsSettings, "Data/GeneralAssetsSettings.json");
        r.Json<GeneralConfigsAsset>(DataPaths.GeneralConfigs, "Data/GeneralConfigs.json");
        // The file holds ranges, not the asset itself, so it is read as SaveLimitRanges and
        // ToAsset expands it to one limit per saved value.
        r.Data(DataPaths.SaveValueLimits, () => EmbeddedFiles.ReadJson("Data/SaveValueLimits.json", new SaveLimitRanges()).ToAsset());
        r.Json<SpritesLinkerAsset>(DataPaths.SpritesLinker, "Data/SpritesLinker.json");
        r.Json<AudioBaseAsset>(DataPaths.AudioBase, "Data/AudioBase.json");
        // LinkModels fills in the clips and models, which are built or loaded by code and not
        // taken from this file.
        r.Json<CharacterInfoAsset>(DataPaths.Characters, "Data/Characters.json", LinkModels);
        r.Json<AccessoriesAsset>(DataPaths.Accessories, "Data/Accessories.json");
        r.Json<ThemeInfoAsset>(DataPaths.Sites, "Data/Sites.json");
        r.Json<CurrenciesAsset>(DataPaths.Currencies, "Data/Currencies.json");
        r.Json<MissionsAsset>(DataPaths.Missions, "Data/Missions.json");
        r.Json<DailyMissionsAsset>(DataPaths.DailyMissions, "Data/DailyMissions.json");
        r.Json<MissionFixesAsset>(DataPaths.Repairs, "Data/Repairs.json");

        // The first function tells Spread which slot a listed row belongs in, the second makes the
        // row for a slot that the file leaves out. The blank carries its own enumeration value, so
        // a lookup of an unlisted type still returns a row that knows its type.
        r.Json<GlobalTypeInfoAsset>(DataPaths.GlobalTypes, "Data/GlobalTypes.json", asset => asset.infos = Spread(
            asset.infos, (int)GLOBALTYPE.COUNT, row => (int)row.myGlobalType, i => new() { myGlobalType = (GLOBALTYPE)i }));
        r.Json<LaneObjectInfoAsset>(DataPaths.LaneObjects, "Data/LaneObjects.json", asset => asset.infos = Spread(
            asset.infos, (int)Enums.LaneObjectType.COUNT, row => (int)row.LaneObjectType,
            i => new() { LaneObjectType = (Enums.LaneObjectType)i }));
        r.Json<MissionsInfoAsset>(DataPaths.MissionGoals, "Data/MissionGoals.json", asset => asset.infos = Spread(
            asset.infos, (int)Enums.MissionGoal.COUNT, row => (int)row.MissionGoal, i => new() { MissionGoal = (Enums.MissionGoal)i }));
    }

    /// <summary>Gives the asset loader its catalogues.</summary>
    public static void Wire(ResLoad loader)
    {
        // A new catalogue needs a key in DataPaths, a line in Register and a line here.
        loader.GeneralConfigs = Catalog.Data<GeneralConfigsAsset>(DataPaths.GeneralConfigs);
        loader.saveValueLimitsAsset = Catalog.Data<SaveValueLimitsAsset>(DataPaths.SaveValueLimits);
        loader.globalTypeInfoAsset = Catalog.Data<GlobalTypeInfoAsset>(DataPaths.GlobalTypes);
        loader.spritesLinkerAsset = Catalog.Data<SpritesLinkerAsset>(DataPaths.SpritesLinker);
        loader.audioBase = Catalog.Data<AudioBaseAsset>(DataPaths.AudioBase);
        loader.characterInfoAsset = Catalog.Data<CharacterInfoAsset>(DataPaths.Characters);
        loader.accessoriesAsset = Catalog.Data<AccessoriesAsset>(DataPaths.Accessories);
        loader.laneObjectInfoAsset = Catalog.Data<LaneObjectInfoAsset>(DataPaths.LaneObjects);
        loader.themeInfoAsset = Catalog.Data<ThemeInfoAsset>(DataPaths.Sites);
        loader.currenciesAsset = Catalog.Data<CurrenciesAsset>(DataPaths.Currencies);
        loader.missionsAsset = Catalog.Data<MissionsAsset>(DataPaths.Missions);
        loader.missionsInfoAsset = Catalog.Data<MissionsInfoAsset>(DataPaths.MissionGoals);
        loader.dailyMissionsAsset = Catalog.Data<DailyMissionsAsset>(DataPaths.DailyMissions);
        loader.MissionFixesAsset = Catalog.Data<MissionFixesAsset>(DataPaths.Repairs);
    }

    public static void Wire(Settings settings)
    {
        settings.featuresAssetBase = Catalog.Data<FeatureOnOff>(DataPaths.Features);
        settings.generalAssetsSettings = Catalog.Data<GeneralAssetsSettings>(DataPaths.GeneralAssetsSettings);
    }

    // The game indexes these tables by enumeration value, while their files list only the rows that say something.
    static TRow[] Spread<TRow>(TRow[] rows, int length, Func<TRow, int> indexOf, Func<int, TRow> blank)
    {
        // Blanks go in first, so a slot without a listed row still holds one. With a length of 4
        // and a single row for value 2, slots 0, 1 and 3 stay blank.
        var table = Enumerable.Range(0, length).Select(blank).ToArray();
        // The order of rows in the file does not matter, except that the later of two rows for one
        // value wins. A value below 0, or at or above the length, throws, so COUNT itself cannot
        // be listed.
        foreach (var row in rows)
            table[indexOf(row)] = row;
        return table;
    }

    /// <summary>
    /// Loads a model for each listed character while the character catalogue is being completed, so
    /// the path that DataPaths.CharacterModel gives for it must lead to a registered model.
    /// </summary>
    static void LinkModels(CharacterInfoAsset asset)
    {
        asset.animationClipInfos = CharacterClips.Catalogue();
        foreach (var info in asset.Characters)
            info.characterModelAsset = Catalog.Data<CharacterModelAsset>(DataPaths.CharacterModel(info.Character));
    }
}
