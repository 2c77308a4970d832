/*
 * Shows the next repair in the town: its costs slot by slot, the mission it requires, and either
 * the repair button or the collect button. init runs the repairables check and then
 * UpdateResourceView, which picks the level by the number of repairs done and hands its costs to
 * ShowCosts and its mission to ShowButtons. The cost slots are copied from a template once and
 * refilled on later calls.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The town's control panel: what the next repair costs, what the player owns and the button that repairs.</summary>
public class UiCanvas_MissionArea : GUIPanel
{
    const int SlotCount = 5;
    const int PictureChild = 0;
    const int AmountChild = 1;
    const int MarkChild = 2;
    const int BuyButtonChild = 3;

    public Transform? StampCard;
    public RectTransform BackButton = null!;
    public RectTransform FixButton = null!;
    public RectTransform CollectMoreButton = null!;
    public RectTransform MissionCheckmark = null!;
    public Transform ResourcesHolder = null!;
    public Transform ResourceTemplate = null!;
    public Label LevelText = null!;
    public Label DescriptionText = null!;
    public Label CompleteMissionText = null!;

    Transform[]? resources;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        MissionFixes.instance!.CheckRepairables(false, null);
        UpdateResourceView();
    }

    public void StampCardVisible(bool visible, bool newStamp)
    {
    }

    public void UpdateResourceView()
    {
        var levels = Loader.MissionFixesAsset.RepairableLevels;
        var done = Data.GetMissionFixedDoneCount();
        // When every repair is done the count equals the table's length, so the index stays on the
        // last level: with 8 levels, 8 done gives index 7. The holder's parent is hidden in that
        // case, but the texts are still filled from a valid row.
        var index = Math.Min(done, levels.Length - 1);
        var level = levels[index];
        ResourcesHolder.Parent!.SetShown(done < levels.Length);
        ShowCosts(level.Costs);
        ShowButtons(level.missionsRequired);
        DescriptionText.Text = level.description.ToUpperInvariant();
        LevelText.Text = $"LEVEL {index + 1} HOUSE";
        ResourceTemplate.Hide();
    }

    static string RedIf(bool lacking, int amount) => lacking ? $"<color=#FF0000>{amount}</color>" : Number(amount);

    static void ShowCost(Transform slot, Structs.Value cost)
    {
        var owned = Data.GetResourceAmount(cost.Type);
        // Zero or less means the cost is covered. A cost of 30 with 12 owned leaves 18 missing, so
        // the 12 turns red and the buy button replaces the mark.
        var missing = cost.Amount - owned;
        slot.GetChild(PictureChild).Get<Image>()!.Sprite = ResLoad.GetImageWithGlobalType(cost.Type);
        slot.GetChild(AmountChild).Get<Label>()!.Text = RedIf(missing > 0, owned) + "/" + cost.Amount;
        slot.GetChild(MarkChild).SetShown(missing <= 0);

        var buy = slot.GetChild(BuyButtonChild).Get<InputListener>()!;
        buy.SetShown(missing > 0);
        if (missing <= 0)
            return;

        // Coins pay only for the missing units, not for the whole cost. A price above the player's
        // coins turns red, while the button stays enabled.
        var price = Config.ResourceBaseCost * missing;
        buy.GetInChildren<Label>(true)!.Text = RedIf(Data.CurrentCoinAmount < price, price);
        buy.SetArg1(Number((int)cost.Type));
        buy.Enabled = true;
    }

    void ShowCosts(Structs.Value[] costs)
    {
        // The copies are made on the first call and kept. There are always five slots, so a sixth
        // cost would not be shown, and slots beyond the level's costs are hidden.
        resources ??= [.. Enumerable.Range(0, SlotCount).Select(_ => ResourceTemplate.CopyUnder(ResourceTemplate.Parent!))];
        for (var i = 0; i < SlotCount; i++)
        {
            resources[i].SetShown(i < costs.Length);
            if (i < costs.Length)
                ShowCost(resources[i], costs[i]);
        }
    }

    void ShowButtons(int missionsRequired)
    {
        var canRepair = Data.CanAffordNextRepairable();
        var missionsDone = Data.GetCompletedMissionsCount() >= missionsRequired;
        FixButton.SetShown(canRepair);
        CollectMoreButton.SetShown(!canRepair);
        CollectMoreButton.GetInChildren<Label>(true)!.Text = missionsDone ? "COLLECT RESOURCES" : "NEXT MISSION";
        CompleteMissionText.Text = "Complete mission " + missionsRequired;
        MissionCheckmark.SetShown(missionsDone);
    }
}
