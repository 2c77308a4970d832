using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float SecondsBetweenClearings = 0.01f;

    /// <summary>The lane objects of the player's block and of the block at <paramref name="cutOffZ"/>. Slots can be empty.</summary>
    public LaneObject?[]? GetLaneObjectsInRange(float cutOffZ)
    {
        var near = GetBlockFromPositionZ(MainCharacterController.Transform.Position.Z, RotatingWithJunction);
        if (!near.Exists)
            return null;

        // An empty block must not hide the obstacles at the start of the next one.
        var far = GetBlockFromPositionZ(cutOffZ, RotatingWithJunction);
        LaneObject?[] objects = far.Exists && far != near ? [.. near.MyLaneObjects, .. far.MyLaneObjects] : near.MyLaneObjects;
        return objects.Length > 0 ? objects : null;
    }

    /// <summary>Clears the road up to a Z. Returns whether everything in reach could be destroyed.</summary>
    public bool DisableLaneObjectsInCurrentBlock(float cutOffZ, bool flyOff, bool force)
    {
        var allDestroyable = true;
        foreach (var laneObject in GetLaneObjectsInRange(cutOffZ) ?? [])
        {
            if (!laneObject.Exists || laneObject.flyOffCoroutineHandle.IsValid)
                continue;

            allDestroyable &= IsDestroyable(laneObject);
            if (MayClear(laneObject, cutOffZ, force))
                Clear(laneObject, flyOff);
        }

        return allDestroyable;
    }

    /// <summary>Clears the road ahead one object at a time, then moves the character away from whatever had to stay.</summary>
    public void DisableLaneObjectsInCurrentBlockAsync(float cutOffZ, bool flyOff, bool force) =>
        Scheduler.Shared.Run(ClearOverFrames(cutOffZ, flyOff, force));

    Routine ClearOverFrames(float cutOffZ, bool flyOff, bool force)
    {
        var allDestroyable = true;
        foreach (var laneObject in GetLaneObjectsInRange(cutOffZ) ?? [])
        {
            if (!laneObject.Exists || laneObject.flyOffCoroutineHandle.IsValid)
                continue;

            allDestroyable &= IsDestroyable(laneObject);
            if (!MayClear(laneObject, cutOffZ, force) || laneObject.GetBackPosition.Z < PlayerZ)
                continue;

            Clear(laneObject, flyOff);
            yield return Wait.Seconds(SecondsBetweenClearings);
            if (!this.Exists)
                yield break;
        }

        if (!allDestroyable)
            MainCharacterController.MoveToSafeContinueSpot();
    }

    static bool IsDestroyable(LaneObject laneObject) =>
        laneObject.destroyType is LaneObjectDestroyType.Default or LaneObjectDestroyType.FlyOff;

    static bool MayClear(LaneObject laneObject, float cutOffZ, bool force)
    {
        var stays = laneObject.destroyType == LaneObjectDestroyType.Indestructible
            || laneObject.IsCollectable
            || laneObject.ObjectType == LaneObjectType.Obstacle_Trigger;
        return (force || !stays) && laneObject.GetFrontPosition.Z <= cutOffZ;
    }

    void Clear(LaneObject laneObject, bool flyOff)
    {
        if (flyOff)
            laneObject.FlyOff(EffectPools[(int)ResLoad.EffectPrefabs.Effect_Character_Power_Boom]?.CountAvailable() > 0, true);
        else
            laneObject.SceneObject.SetActive(false);
    }
}
