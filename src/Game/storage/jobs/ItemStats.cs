namespace Lumora.Jobs;

/// <summary>The upgrade state of one item.</summary>
public class ItemStats(GLOBALTYPE globalType, int levelIndex, int upgradePoints)
{
    public GLOBALTYPE globalType = globalType;
    public int levelIndex = levelIndex;
    public int upgradePoints = upgradePoints;
}
