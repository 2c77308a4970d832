/*
 * Each hole becomes an object with a box collider and a LevelTrigger, and a copy of the
 * anti-shadow prop if there is one. The first step looks for that prop in the cache. If it is not
 * there and the block has holes, LoadAntiShadow requests it and ReceiveAntiShadow waits for it
 * before any hole is made. Index does not move meanwhile, so no hole is passed over.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Makes the trigger boxes of a block's holes, one for each step.</summary>
public class Block_InstantiateLevelTriggers(BlockPromise blockPromise, Site nextSite) : BlockJob(blockPromise)
{
    const byte Starting = 0, LoadingAntiShadow = 1, Placing = Finished;

    AsyncLoad? loadPrefab;
    Transform? antiShadowPrefab;
    bool triedLoadAntiShadow;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (State == LoadingAntiShadow)
            return ReceiveAntiShadow(loadPrefab!);

        if (State == Starting)
        {
            antiShadowPrefab = ResLoad.GetPropCached(Design.Site, LaneObjectType.Prop_AntiShadow);
            State = Placing;
            if (nextSite != Site.None)
                return UPDATE_STATUS.CallAgain;
        }

        if (Design.LevelTriggers is not { Length: > 0 } holes)
            return UPDATE_STATUS.Done;
        // The flag allows a single request. If it brings nothing, the holes are still made, only
        // without the prop.
        if (!antiShadowPrefab.Exists && !triedLoadAntiShadow)
            return LoadAntiShadow();

        AddHole(holes[Index]);
        return Advance(holes.Length);
    }

    UPDATE_STATUS LoadAntiShadow()
    {
        triedLoadAntiShadow = true;
        loadPrefab = ResLoad.RequestTemplate(ThemeInfoAsset.GetPropPath(Design.Site, LaneObjectType.Prop_AntiShadow));
        State = LoadingAntiShadow;
        return UPDATE_STATUS.AsyncLoad;
    }

    UPDATE_STATUS ReceiveAntiShadow(AsyncLoad load)
    {
        if (!load.isDone)
            return UPDATE_STATUS.AsyncLoad;

        State = Placing;
        loadPrefab = null;
        antiShadowPrefab = load.transform;
        // Cached by site, so that a later job there finds it in its first step and need not load
        // it.
        if (antiShadowPrefab.Exists)
            ResLoad.AddPropCached(Design.Site, LaneObjectType.Prop_AntiShadow, antiShadowPrefab);
        return UPDATE_STATUS.CallAgain;
    }

    /// <summary>
    /// The size goes to the collider and to the anti-shadow's scale, never to the hole's own scale.
    /// A scaled hole would pass its scale on to the child, which would then be sized twice.
    /// </summary>
    void AddHole(BlockInfo.LaneTrigger record)
    {
        var hole = Block.LevelTriggersHolder.SceneObject.AddChild("Hole");
        hole.Transform.LocalPosition = Block.ModifyLaneobjectPosition(record.center);
        hole.Add<BoxCollider>().Size = record.size;
        var trigger = hole.Add<LevelTrigger>();
        trigger.GlobalType = GLOBALTYPE.Hole;
        if (Design.Site == Site.Gubville_StormDrain)
            trigger.effectType = ResLoad.EffectPrefabs.Effect_Collide_LiquidSplash_Green;
        if (!antiShadowPrefab.Exists)
            return;

        var antiShadow = Template.Copy(antiShadowPrefab, hole.Transform);
        antiShadow.ResetTransform();
        antiShadow.LocalScale = record.size;
    }
}
