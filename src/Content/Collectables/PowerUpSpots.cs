/*
 * Registers one template per spawn group, at the path CollectablesModule gives for that number. A
 * spot is an empty object whose CollectableCreator holds a table for each mission type. Table
 * fills one from Offers, which is where the choices and their weights are kept.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>What each kind of power-up spot may turn into. A spot's template number is its spawn group.</summary>
sealed class PowerUpSpots : IContentModule
{
    public void Register(ContentRegistry registry)
    {
        // None and COUNT are no real groups and get no template. The loop variable is new in each
        // round, so each lambda keeps its own group.
        foreach (var group in Enum.GetValues<POWERUPSPAWNGROUP>().Except([POWERUPSPAWNGROUP.None, POWERUPSPAWNGROUP.COUNT]))
            registry.Template(CollectablesModule.PathOf(LaneObjectType.Collectable_PowerUp, (int)group), () => Spot(group));
    }

    static SceneObject Spot(POWERUPSPAWNGROUP group)
    {
        var root = Template.Create($"Spot_{group}");
        root.Add<LaneObject>(spot =>
            (spot.ObjectType, spot.CustomShape, spot.LaneObjectGraphics) = (LaneObjectType.Collectable_PowerUp, true, root.Transform));
        root.Add<CollectableCreator>(creator =>
        {
            creator.PowerupSpawnGroup = group;
            // Every mission type gets a table, even where it is empty or the same as the others.
            // Only the mission groups in Offers look at the mission.
            creator.Collectables = [.. Enum.GetValues<MissionType>().Except([MissionType.COUNT]).Select(mission => Table(group, mission))];
        });
        return root;
    }

    static CollectableCreator.MissionAvailableCollectables Table(POWERUPSPAWNGROUP group, MissionType mission) => new()
    {
        MissionType = mission,
        Available = [.. Offers(group, mission)
            .Select(offer => new CollectableCreator.AvailableCollectable { CollectableType = offer.Type, probability = offer.Weight })],
    };

    /// <summary>
    /// The weights are relative: the default group's add up to 9, not 1. The mission groups offer
    /// nothing when there is no mission, or when it is running or stunt points, which have no item
    /// to pick up. A group without a case of its own falls to the last line and gives the power
    /// icon.
    /// </summary>
    static (LaneObjectType Type, float Weight)[] Offers(POWERUPSPAWNGROUP group, MissionType mission) => group switch
    {
        POWERUPSPAWNGROUP.Default =>
        [
            (LaneObjectType.Collectable_Magnet, 3f),
            (LaneObjectType.Collectable_DoubleCoins, 3f),
            (LaneObjectType.Collectable_Pogostick, 2f),
            (LaneObjectType.Collectable_FirstPerson, 1f),
        ],
        POWERUPSPAWNGROUP.MissionCollectable or POWERUPSPAWNGROUP.GuaranteedMissionCollectable =>
            mission is MissionType.None or MissionType.Run or MissionType.Get_StuntPoints
                ? [] : [(LaneObjectType.Collectable_MissionTargetSpecific, 1f)],
        POWERUPSPAWNGROUP.CannonCollectable => [(LaneObjectType.Collectable_SuperHero, 1f)],
        POWERUPSPAWNGROUP.SuperPowersCollectable or POWERUPSPAWNGROUP.TrickyJumpSuperPowersCollectable =>
            [(LaneObjectType.Collectable_SuperPowers, 1f)],
        _ => [(LaneObjectType.Collectable_PowerIcon, 1f)],
    };
}
