/*
 * Holds the data from which a grid level is built: ground outline, water cells, spawn points and
 * decorations. LevelObjectsCreatorBase reads the water, the decorations and the creator prefab and
 * makes scene objects from them. The nested classes are plain records without behaviour.
 */
namespace Lumora.Base;

public enum LevelLayoutType
{
    NORMALLEVEL,
}

/// <summary>Indexes the decoration tables of a <see cref="LevelLayoutConfigsAsset"/>.</summary>
public enum ThemeType
{
    None,
}

public enum SpawnPointType
{
    None,
    Enemy,
    Obstacle,
    Water,
}

public enum SpawnTypePreset
{
    None,
    AnyEnemy,
    AnyObstacle,
    AnyMeleeEnemy,
    AnyRangedEnemy,
}

/// <summary>A top-down level on a grid of unit cells: its ground, spawn points, water and decorations.</summary>
public class LevelLayoutAssetBase : DataAsset
{
    public LevelLayoutType MyLevelLayoutType;
    public ThemeType MyThemeType;
    public Transform? levelLayoutCreatorPrefab;
    public Material? GroundMaterial;
    public Transform? BasicWaterPrefabB;
    public RenderSettingsAsset? renderSettings;
    public bool ShowPoints = true;
    public SpawnPoint[] points = [];
    /// <summary>
    /// A rectangle of 11 by 15 units round the origin. Neighbours in the array are joined by an
    /// edge, and the last corner joins the first.
    /// </summary>
    public Vector3[] LevellayoutCorners = [new(-5.5f, 0, 7.5f), new(5.5f, 0, 7.5f), new(5.5f, 0, -7.5f), new(-5.5f, 0, -7.5f)];
    public WaterArea[] WaterAreas = [];
    public Vector3[] StartPositions = [Vector3.Zero];
    /// <summary>
    /// Offsets from a cell's centre to its corners. The water code adds them to each cell, so one
    /// at (2, 0, 3) has corners at X 1.5 and 2.5 and Z 2.5 and 3.5.
    /// </summary>
    public Vector3[] Vector3PointsFromCenterPoint = [new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f)];
    public PointInfo[] DecorationPointInfos = [];

    /// <summary>Appends the global types whose names start with a text, and returns how many there were.</summary>
    public static int findEnumValuesThatStartWith(string text, List<GLOBALTYPE> list)
    {
        var before = list.Count;
        list.AddRange(Enum.GetValues<GLOBALTYPE>().Where(type => type.ToString().StartsWith(text, StringComparison.Ordinal)));
        return list.Count - before;
    }

    public class SpawnPoint
    {
        public Vector3 pos;
        public SpawnPointType pointType;
        public SpawnTypePreset pointPreset;
        public GLOBALTYPE[] possibleGlobalTypes = [];
        public Quaternion rotation = Quaternion.Identity;
    }

    public class WaterArea
    {
        /// <summary>
        /// Centres of the unit cells under water, not an outline; the outline is worked out from
        /// them.
        /// </summary>
        public Vector3[] waterPoints = [];
    }

    public class PointInfo
    {
        public string prefabName = "";
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
    }
}
