namespace GubboRun.Game;

// Buying the town's repair levels, one after another.
public partial class DataHandler
{
    MissionFixesAsset.RepairableLevel? NextRepairLevel =>
        ResLoad.instance.MissionFixesAsset.RepairableLevels.ElementAtOrDefault(GetMissionFixedDoneCount());

    public int GetMissionFixedDoneCount() => userData.getInt(IntValues.MissionFixesDoneCount);

    public bool CanAffordNextRepairable() =>
        NextRepairLevel is { } level && CheckIfEnoughResources(level.Costs) && GetCompletedMissionsCount() >= level.missionsRequired;

    /// <summary>Only the costs are tested here; the screen offers the repair once enough missions are done.</summary>
    public bool TryToBuyNextRepairablesLevel()
    {
        if (NextRepairLevel is not { } level || !TrySpendCurrencies(level.Costs))
            return false;

        userData.modifyInt(IntValues.MissionFixesDoneCount, 1);
        return true;
    }
}
