/*
 * Decides what a pick-up gives, by its type and the current mission, and whether something flies
 * to the HUD. GiveReward calls Grant, which books the reward and returns a HudFlight, or null when
 * nothing is to fly; the reports and the mission count follow. CollectedByPlayer passes the result
 * on to TryReturningToPool: false sends a pooled item back at once, true leaves that to the end of
 * the flight.
 */
using Enums;

namespace GubboRun.Game;

public partial class Collectable
{
    const int TenCoinValue = 10;

    /// <summary>What flies to the HUD after a pick-up, and where to.</summary>
    readonly record struct HudFlight(Transform Item, RectTransform Target);

    static RuntimeStatistics Run => Main.instance.RuntimeStatisticsValues;

    static EnergyController Meters => Level.energyController;

    static UiCanvas_GamePlay Hud => Meters.gameplayCanvas!;

    /// <summary>
    /// Without a mission the first test fails and the target type is not looked up.
    /// </summary>
    bool IsMissionTarget => Run.MissionType != MissionType.None && CollectableType == ResLoad.instance.GetCurrentMissionTargetType();

    /// <summary>Grants the reward. True when the item now flies to the HUD.</summary>
    public bool GiveReward()
    {
        // Has to come before ShowMissionItemCount, which displays the statistic that Grant raises.
        var flight = Grant();
        ReportPickUp();
        ShowMissionItemCount();

        // From the runner's eyes the item would start its flight behind the camera.
        if (flight is not { } way || FirstPersonSkill.FirstPersonActive)
            return false;

        // The copies take their position and parent from the icon, so they are made before its own
        // flight begins.
        if (CollectableType == LaneObjectType.Collectable_EnergyIcon && Run.CurrentRunBonus.RunBounusType == RunBonusType.EnergyGain)
            FlyBonusCopies(way);
        Fly(way, Vector3.Zero, 0f);
        return true;
    }

    static void Fly(HudFlight flight, Vector3 startOffset, float startOffsetSeconds) => Hud.FlyObjectToPosition(
        flight.Item, flight.Target, true, true, startOffset, startOffsetSeconds, FlightAnimationCurves.CollectableFlyStraight, true, true);

    /// <summary>One more icon for each extra energy, fanned out around the first.</summary>
    static void FlyBonusCopies(HudFlight flight)
    {
        // A bonus value of 3 gives two copies, at 135 and 225 degrees and 0.15 from the centre,
        // with start times of 0.4 and 0.6 seconds. A value of 1 gives none.
        for (var i = 0; i < Run.CurrentRunBonus.RunBonusValue - 1f; i++)
        {
            var copy = Template.Copy(flight.Item, flight.Item.Position, flight.Item.Rotation, flight.Item.Parent);
            var offset = Quaternion.AngleAxis(i * 90f + 135f, Vector3.Forward) * new Vector3(0.15f, 0f, 0f);
            Fly(flight with { Item = copy }, offset, 0.2f * i + 0.4f);
        }
    }

    HudFlight? Grant()
    {
        switch (CollectableType)
        {
            case LaneObjectType.Collectable_Coin:
                GrantCoin();
                return null;
            case LaneObjectType.Collectable_DoubleCoins or LaneObjectType.Collectable_Magnet or LaneObjectType.Collectable_Pogostick:
            case LaneObjectType.Collectable_FirstPerson or LaneObjectType.Collectable_SuperPowers:
                GrantPowerUp();
                return null;
            case LaneObjectType.Collectable_PowerIcon:
                return GrantPower();
            case LaneObjectType.Collectable_EnergyIcon:
                return GrantCheckpoint();
            case LaneObjectType.Collectable_Letter:
                return GrantLetter();
            // Gives nothing here, but needs its own case so that it is neither logged as unhandled
            // nor taken for a mission item.
            case LaneObjectType.Collectable_SuperHero:
                return null;
            // Reached only by types without a case above, so a coin is still granted as a coin
            // when the mission asks for coins.
            case var _ when IsMissionTarget:
                return GrantMissionItem();
            default:
                Log.WriteError($"Unhandled collectable {CollectableType} {Path}");
                return null;
        }
    }

    void GrantCoin()
    {
        // Any material but the plain one marks a ten-coin. In first person a plain coin is worth
        // ten as well.
        var looksLikeTen = Renderer is { } renderer && renderer.Material != Level.CoinMaterial;
        var value = looksLikeTen || FirstPersonSkill.FirstPersonActive ? TenCoinValue : 1;
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CoinsCollected, value);
        DataHandler.instance.CoinsGiven(value, default, false);
        if (looksLikeTen)
        {
            // The plain material goes back on so that the coin does not count as ten when it is
            // used again. SetMaterial also stores it as the override, which is why that is cleared
            // afterwards.
            SetMaterial(Level.CoinMaterial);
            overrideMaterial = null;
        }
        DataHandler.instance.TryAddDailyMissionProgress(DailyMissionType.Collect_Collectable, (int)CollectableType, 1);
    }

    HudFlight GrantPower()
    {
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountPowerCollected, 1);
        Meters.AddToEnergyValue(EnergyType.Power, 1);
        Level.CheckHidableCollectablesVisibility(SceneObject);
        return new HudFlight(Transform, UIController.instance.UIResourceCanvas.FlyTarget_Power);
    }

    HudFlight GrantCheckpoint()
    {
        Hud.FreeRunCheckpointReached();
        // What flies is a child of the gate two levels up, not this collectable, so the gate's
        // child order matters here.
        var gate = Transform.Parent!.Parent!;
        return new HudFlight(gate.GetChild(0).GetChild(1), (RectTransform)Hud.FreeRunTargetsReachedText.Transform.Parent!);
    }

    void ReportPickUp()
    {
        // The two tests are independent: a power-up that is also the mission's target is reported
        // as both.
        if (ResLoad.IsLaneObjectPowerUp(CollectableType))
            Analytics.Instance.PowerupCollected(GetInParent<Block>(), (int)CollectableType, Transform.Position);
        if (IsMissionTarget)
            Analytics.Instance.MissionGoalCollected(GetInParent<Block>(), Transform.Position);
    }
}
