/*
 * Keeps one object pool for each teleport effect. LoadMenuPrefabs creates the pools and queues the
 * jobs that fill them, and PlayMenuEffect then takes players from them. Until loading ends,
 * menuPrefabLoadHandle stays valid, and the entrance and swap routines wait on it before they play
 * anything.
 */
namespace GubboRun.Game;

public partial class MenuCharController
{
    public const ResLoad.EffectPrefabs teleportOutEffect = ResLoad.EffectPrefabs.Effect_Teleport_Out;
    public const ResLoad.EffectPrefabs teleportInEffect = ResLoad.EffectPrefabs.Effect_Teleport_In;

    const short TeleportInCount = 3;
    const short TeleportOutCount = 2;

    readonly Dictionary<int, ObjectPool> menuEffectPools = new(2);

    public RoutineHandle menuPrefabLoadHandle;

    public EffectPlayer? PlayMenuEffect(ResLoad.EffectPrefabs effect, Vector3 pos)
    {
        if (!menuEffectPools.TryGetValue((int)effect, out var pool))
        {
            Log.WriteError($"No object pool for effect {effect}");
            return null;
        }

        // A pool is registered before its job has filled it, so finding one does not mean that it
        // can be used.
        if (!pool.PrefabSet)
        {
            Log.WriteError($"Pool not populated yet {effect}");
            return null;
        }

        // Both failures above return null, so a caller must be ready to get no player.
        var reference = pool.TakeItemReference(false);
        var player = reference.Item!.MyTransform.Get<EffectPlayer>()!;
        player.MyPoolItem = reference;
        player.Transform.Position = pos + player.PositionOffset;
        player.Show();
        player.Play(null, null, 0f);
        return player;
    }

    Routine LoadMenuPrefabs()
    {
        yield return Wait.Frame;
        CreateMenuEffectPool(teleportInEffect, TeleportInCount);
        var lastJob = CreateMenuEffectPool(teleportOutEffect, TeleportOutCount);
        // The wait is for the departure pool, because the loop below needs its finished items.
        while (!lastJob.IsDone)
            yield return Wait.Frame;

        // The hero's departure is still playing when the level's scene replaces this one.
        foreach (var item in menuEffectPools[(int)teleportOutEffect].PooledItems)
            item.MyTransform.SceneObject.KeepAcrossScenes();
        // Clearing the handle is the signal that the waiting entrance and swap routines poll for.
        menuPrefabLoadHandle = default;
    }

    ResLoadJobs.PopulateObjectPool CreateMenuEffectPool(ResLoad.EffectPrefabs effect, short count)
    {
        // Stored by index, so a second call for the same effect would replace the first pool.
        var pool = menuEffectPools[(int)effect] = new ObjectPool(effect.ToString(), count);
        var load = ResLoad.RequestTemplate(ResLoad.GetEffectPrefabPath(effect));
        var job = new ResLoadJobs.PopulateObjectPool(null, load, pool, null, count, (int)effect, 0);
        ResLoad.instance.myJobQueue.AddToQueue(job);
        return job;
    }

    void ClearEffectPools()
    {
        foreach (var pool in menuEffectPools.Values)
            pool.Clear();
        menuEffectPools.Clear();
    }
}
