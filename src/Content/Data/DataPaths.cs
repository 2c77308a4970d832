/*
 * Gives the lookup keys that DataContent uses both to register an asset and to fetch it, so that
 * changing a constant here moves both sides together.
 */
namespace GubboRun.Content;

/// <summary>Where the tuning and catalogue assets are found.</summary>
public static class DataPaths
{
    public const string Features = "XFiles/Features";
    public const string GeneralAssetsSettings = "XFiles/GeneralAssetsSettings";
    public const string GeneralConfigs = "XFiles/GeneralConfigs";
    public const string SaveValueLimits = "XFiles/SaveValueLimits";
    public const string GlobalTypes = "XFiles/GlobalTypeInfos";
    public const string SpritesLinker = "XFiles/SpritesLinker";
    public const string AudioBase = "XFiles/AudioBase";
    public const string Characters = "XFiles/CharacterInfos";
    public const string Accessories = "XFiles/Accessories";
    public const string LaneObjects = "XFiles/LaneObjectInfos";
    /// <summary>
    /// A key need not resemble its file's name: this one is filled from Data/Sites.json, and
    /// Repairs from Data/Repairs.json.
    /// </summary>
    public const string Sites = "XFiles/ThemeInfos";
    public const string Currencies = "XFiles/Currencies";
    public const string Missions = "XFiles/Missions";
    public const string MissionGoals = "XFiles/MissionsInfo";
    public const string DailyMissions = "XFiles/DailyMissions";
    public const string Repairs = "XFiles/MissionFixes";

    /// <summary>
    /// The member's name becomes part of the path, so renaming an enumeration member also changes
    /// where its model is looked for.
    /// </summary>
    public static string CharacterModel(Enums.Character character) => $"XFiles/Characters/{character}";
}
