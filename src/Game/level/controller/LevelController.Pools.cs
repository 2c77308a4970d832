/*
 * Fills the object pools that the road draws on, and loads the objects of the current mission. The
 * Queue methods only place jobs on MyJobQueue, and the work happens as the set-up pumps that
 * queue. Template loads are queued ahead of the pools of the same type, and the coin materials are
 * made after the coin pool because they start from its prefab. The effect pools are requested
 * directly, without the queue.
 */
using Enums;
using JobQueueJobs;
using static GubboRun.Game.ResLoad.EffectPrefabs;

namespace GubboRun.Game;

public partial class LevelController
{
    const string CollectablesFolder = "Prefabs/LaneObjects/Collectables/";
    const int CoinsPooled = 200;
    const int MissionItemsPooled = 5;
    const int ParallelSpotLoads = 5;

    /// <summary>Half of the coins are made while the intro plays, so that the first road appears sooner.</summary>
    const int CoinsPooledLater = 100;

    /// <summary>
    /// A local position, so it is relative to the parent of the mission's prop.
    /// </summary>
    static readonly Vector3 MissionPropRidingPosition = new(-2.36f, 0.046f, -0.175f);

    /// <summary>
    /// Both loops in QueueCollectablePools read this table, so one row gives a type its template
    /// load and its pool.
    /// </summary>
    static readonly (LaneObjectType Type, int Count)[] PooledPickUps =
    [
        (LaneObjectType.Collectable_Magnet, 2),
        (LaneObjectType.Collectable_DoubleCoins, 2),
        (LaneObjectType.Collectable_FirstPerson, 2),
        (LaneObjectType.Collectable_Pogostick, 2),
        (LaneObjectType.Collectable_SuperHero, 2),
        (LaneObjectType.Collectable_SuperPowers, 2),
        (LaneObjectType.Collectable_PowerIcon, 5),
        (LaneObjectType.Collectable_EnergyIcon, 2),
    ];

    /// <summary>
    /// Capacity and Ready are handed on to CreateEffectPool. They are equal in each row except the
    /// shockwave's, which has 3 and 1.
    /// </summary>
    static readonly (ResLoad.EffectPrefabs Effect, int Capacity, short Ready)[] PooledEffects =
    [
        (Collect_Coin, 10, 10),
        (Effect_Collect_Powerup, 3, 3),
        (Character_Hit, 3, 3),
        (Effect_Character_Obstacle_Collision_01, 3, 3),
        (Effect_Lawnmower_GrassTrail, 3, 3),
        (Effect_Trick_Get_Vehicle, 1, 1),
        (Effect_Trick_Performed_BASIC, 1, 1),
        (Effect_Trick_Performed_GREAT, 1, 1),
        (Effect_Trick_Performed_PERFECT, 1, 1),
        (Effect_Trick_Trail_BASIC, 1, 1),
        (Effect_Trick_Trail_GREAT, 1, 1),
        (Effect_Trick_Trail_PERFECT, 1, 1),
        (Effect_ObstacleDestroy_Shockwave, 3, 1),
        (Effect_Rocket_Fire, 1, 1),
        (Effect_SpeedLines_in_Space, 1, 1),
        (Effect_Scooter_Fire, 1, 1),
        (Effect_Character_Power_Boom, 3, 3),
    ];

    void QueueCollectablePools()
    {
        // The power-up spots get several loads at a time and no pool here, unlike the types below.
        QueueTemplateLoad(LaneObjectType.Collectable_PowerUp, ParallelSpotLoads);
        QueueTemplateLoad(LaneObjectType.Collectable_Coin, 1);
        foreach (var (type, _) in PooledPickUps)
            QueueTemplateLoad(type, 1);

        // The job is made for 200 coins but its counter starts at 100, which leaves 100 to make
        // now. Initialize queues the other 100 once the first road stands.
        QueueCollectablePool(LaneObjectType.Collectable_Coin, CoinsPooled).i = CoinsPooledLater;
        foreach (var (type, count) in PooledPickUps)
            QueueCollectablePool(type, count);
    }

    /// <summary>
    /// A mission without a target object needs no pool, so nothing is queued.
    /// </summary>
    void QueueMissionItemPool()
    {
        var type = ResLoad.instance.GetCurrentMissionTargetType();
        if (type == LaneObjectType.None)
            return;

        QueueTemplateLoad(type, 1);
        QueueCollectablePool(type, MissionItemsPooled);
    }

    /// <summary>
    /// The array is registered under its type before the job runs, and the job is given that same
    /// array to fill. The folder comes from the enum member's name, as in
    /// Prefabs/LaneObjects/Collectables/Collectable_Coin/, so renaming a member breaks its load
    /// unless the folder follows.
    /// </summary>
    void QueueTemplateLoad(LaneObjectType type, int parallelLoads)
    {
        var catalogue = ResLoad.instance.DictToCollectablePrefabArray;
        var templates = catalogue.Get((short)type);
        if (templates == null)
            catalogue.Add((short)type, templates = new Array<Transform>(1));
        MyJobQueue.AddToQueue(new LoadIndexedPrefabs(parallelLoads, $"{CollectablesFolder}{type}/", templates), false);
    }

    /// <summary>
    /// Hands back the job so that the caller can move its counter or wait for its end.
    /// </summary>
    CreateCollectablePool QueueCollectablePool(LaneObjectType type, int count)
    {
        var job = new CreateCollectablePool(type, count, Transform, 0, 0);
        MyJobQueue.AddToQueue(job, false);
        return job;
    }

    void CreateEffectPools()
    {
        foreach (var (effect, capacity, ready) in PooledEffects)
            CreateEffectPool(effect, capacity, goEffects.Transform, ready);
    }

    /// <summary>All coins of a kind share one material, which animates them and also tells what they are worth.</summary>
    JobQueue.JobBase.UPDATE_STATUS CreateCoinMaterials(JobQueue jobQueue)
    {
        // Needs the coin pool with its prefab, so this must run as a job queued behind that pool.
        var coin = DictObjectPools.Get((short)LaneObjectType.Collectable_Coin)!.Prefab!;
        CoinMaterial = ResLoadBase.InstantiateMaterial(coin.GetChild(0).Get<Renderer>()!.Material!);
        DefaultCoinTex = CoinMaterial.MainTexture;
        // Starts as a copy of the first material and differs only in its texture.
        CoinMaterial10x = ResLoadBase.InstantiateMaterial(CoinMaterial);
        CoinMaterial10x.MainTexture = FirstPersonCoinTexture;
        return JobQueue.JobBase.UPDATE_STATUS.Done;
    }

    /// <summary>The mission's event names the objects that it needs by adding to <see cref="MissionPrefabPaths"/>.</summary>
    IEnumerable<Wait> LoadMissionObjects()
    {
        // The event's receivers must add their names during the call, because the list is read
        // straight after it. Clearing first drops names left from before.
        MissionPrefabPaths.Clear();
        if (GameUtil.GetCurrentMission is { } mission)
            EventHandler.instance.eventReceivedTarget(mission.MissionEvent, "", null);

        // The loop spreads over frames, so it walks a snapshot that later additions cannot
        // disturb.
        foreach (var name in MissionPrefabPaths.ToArray())
        {
            var path = ResLoad.instance.missionsAsset.missionAssetsPath + name;
            var load = ResLoad.RequestTemplate(path);
            while (!load.isDone)
                yield return Wait.Frame;

            // A failed load is logged, and the set-up goes on without that object.
            if (load.transform.Exists)
                missionObject = Template.Copy(load.transform).Get<MissionObject>();
            else
                Log.WriteError($"Could not load mission prefab at {path}");
        }

        MissionPrefabPaths.Clear();
    }

    /// <summary>
    /// Ends the mission object's opening once its start animation is over. Each of the parts may be
    /// absent and is then skipped.
    /// </summary>
    static void SendMissionObjectOff(MissionObject target)
    {
        foreach (var startProp in target.startProps)
        {
            if (startProp.Exists)
                startProp.Destroy();
        }

        if (target.prop.Exists)
            target.prop.Transform.LocalPosition = MissionPropRidingPosition;
        if (target.autopilot.Exists)
            target.autopilot.Enabled = true;
    }
}
