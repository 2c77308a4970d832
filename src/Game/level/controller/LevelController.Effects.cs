/*
 * Plays visual effects, either from a pool per effect type or as single copies. CreateEffectPool
 * has to come first for a pooled type, and its queued job has to run before PlayEffect can deliver
 * anything. Both ways of playing end in PositionAndPlayEffect, which places and activates the
 * effect, shifts it to suit the active movement controller and starts it.
 */
using ResLoadJobs;

namespace GubboRun.Game;

public partial class LevelController
{
    const float MiddleWallX = 0.8f;
    const float FlightEffectOffsetFactor = -3;
    static readonly Vector3 OffLeftWall = new(1.05f, 0.5f, 0);

    /// <summary>Makes sure that an effect has a pool, and queues the job that fills it.</summary>
    public PopulateObjectPool CreateEffectPool(ResLoad.EffectPrefabs effectType, int capacity, Transform parent, short ensureCountAvailable)
    {
        // A second request for the same type keeps the existing pool and its capacity, but still
        // queues another filling job.
        var pool = EffectPools[(int)effectType] ??= new ObjectPool(effectType.ToString(), capacity);
        var load = ResLoad.RequestTemplate(ResLoad.GetEffectPrefabPath(effectType));
        var job = new PopulateObjectPool(null, load, pool, parent, ensureCountAvailable, (int)effectType, 0);
        MyJobQueue.AddToQueue(job, false);
        return job;
    }

    /// <summary>
    /// Returns null while the pool is missing or has no prefab, so callers must allow for that.
    /// </summary>
    public EffectPlayer? PlayEffect(
        ResLoad.EffectPrefabs effectType, Vector3 pos, Transform? followTarget = null, LaneObject? laneObject = null, float duration = 0,
        bool fixedPos = false)
    {
        var pool = EffectPools[(int)effectType];
        if (pool is not { PrefabSet: true })
        {
            // Until then the pools are still being filled.
            if (InitializeState >= SetUpStage.PoolsFilled)
                Log.WriteError((pool == null ? "No object pool for effect " : "prefab not set ") + effectType);
            return null;
        }

        var reference = pool.TakeItemReference(false);
        var player = reference.Item!.MyTransform.Get<EffectPlayer>()!;
        // The caller gets only the player back, so the pool reference is stored on it.
        player.MyPoolItem = reference;
        player.Enabled = true;
        PositionAndPlayEffect(player, pos, followTarget, laneObject, duration, fixedPos);
        return player;
    }

    public EffectPlayer? PlayEffectUnpooled(
        ResLoad.EffectPrefabs effectType, Vector3 pos, Transform? followTarget = null, LaneObject? laneObject = null, float duration = 0)
    {
        var template = ResLoad.instance.LoadEffect(effectType);
        if (!template.Exists)
            return null;

        // This copy belongs to no pool, and no pool item is set on it.
        var player = Template.Copy(template).Get<EffectPlayer>()!;
        PositionAndPlayEffect(player, pos, followTarget, laneObject, duration, false);
        return player;
    }

    public void PositionAndPlayEffect(
        EffectPlayer effectPlayer, Vector3 pos, Transform? followTarget, LaneObject? laneObject, float duration, bool fixedPos)
    {
        effectPlayer.Transform.Position = pos + effectPlayer.PositionOffset;
        effectPlayer.SceneObject.SetActive(true);
        // Callers that need the exact position pass fixedPos, which leaves tempOffset untouched.
        if (!fixedPos && MainCharacterController.Exists)
            OffsetForMovementMode(effectPlayer);
        effectPlayer.Play(followTarget, laneObject, duration);
    }

    /// <summary>Keeps an effect out of the wall in a wall run, and ahead of the body in flight.</summary>
    void OffsetForMovementMode(EffectPlayer effectPlayer)
    {
        switch (MainCharacterController.ActiveController)
        {
            case WallRunController:
                var x = MainCharacterController.Transform.Position.X;
                // At X -1.3 the effect is pushed right by 1.05, and at 1.3 left by as much. Beside
                // the middle the signs turn round: 0.8 pushes right and -0.8 left, away from the
                // centre. Other positions change nothing.
                if (x < -1 || Maths.Approximately(x, MiddleWallX))
                    effectPlayer.tempOffset = OffLeftWall;
                else if (x > 1 || Maths.Approximately(x, -MiddleWallX))
                    effectPlayer.tempOffset = OffLeftWall with { X = -OffLeftWall.X };
                break;
            case SuperHeroController:
                // A Z offset of -0.5 gives 1.5, on the other side of the body and three times as
                // far. X and Y of tempOffset are kept.
                effectPlayer.tempOffset.Z = effectPlayer.PositionOffset.Z * FlightEffectOffsetFactor;
                break;
        }
    }
}
