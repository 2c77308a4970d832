/*
 * Sprays pooled coins as a timed routine, one coin per step, until the amount is reached or the
 * level or the runner is gone. Each coin is taken from the pool, placed just ahead of the runner,
 * given a landing spot measured from the destroyed object, and then flown there. A coin that can
 * land is also listed in the ExtraCollectables of the block under its landing spot; one that
 * cannot goes straight back to the pool.
 */
namespace GubboRun.Game;

// The coins that burst out of a destroyed obstacle and land on the road ahead.
public partial class LevelController
{
    const float SpraySpreadStepLanes = 0.4f;
    const float SprayCoinSpacing = 3f;
    const float SprayCoinIntervalSeconds = 0.03f;
    const float SprayCoinStartScale = 0.2f;

    public void SpawnCoinsFromObject(int amount, Transform sourceTr) => Scheduler.Shared.Run(PerformSpawnCoinsFromObject(amount, sourceTr));

    public Routine PerformSpawnCoinsFromObject(int amount, Transform sourceTr)
    {
        var pool = DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin)!;
        var settings = ResLoad.instance.GeneralConfigs.destructionCoinSettings;
        // Read once, before the first wait: the source may be knocked away while the spray runs,
        // and later coins must still line up from the same point.
        var origin = sourceTr.Position;
        var spreadStep = SpraySpreadStepLanes * LaneWidth;
        var spread = spreadStep;

        for (var i = 0; i < amount && this.Exists && MainCharacterController.Exists; i++)
        {
            var stride = MainCharacterController.ActiveController.Movement.Z;
            var reference = pool.TakeItemReference(true);
            var coin = PlaceSprayCoinAtPlayer(reference.Item!, stride);

            var x = GetLaneXPos(GetClosestLane(origin.X + Rng.Range(-spread, spread)), 1);
            // The scatter widens over the first half and narrows again. With 10 coins, coin 0
            // strays up to 0.4 lanes, coin 6 up to 2.8 and coin 9 up to 1.6, before snapping to
            // the closest lane.
            spread += i <= amount / 2 ? spreadStep : -spreadStep;
            var target = CheckLandingPosition(
                coin, new Vector3(x, CurrentGroundY, origin.Z + settings.CoinSpawnDistance + SprayCoinSpacing * i));

            // On a slope between two heights a coin would hang in the air or lie under the road.
            var block = GetBlockFromPositionZ(target.Z, false);
            if (!block.Exists || block.MyBlockTemplate.BlockType is Enums.BlockType.LowLaneEntrance or Enums.BlockType.HighLaneEntrance)
            {
                // The skipped coin still uses up its index, so a gap stays in the row, and no wait
                // follows it.
                coin.Get<Collectable>()!.TryReturningToPool(false);
                continue;
            }

            coin.Get<Collectable>()!.Doubled = true;
            AddSprayCoinToBlock(coin, reference, block, amount);
            pool.FixItemPositiondInList(reference.Item!, target);
            coin.Transform.LocalScale = new Vector3(SprayCoinStartScale);
            // Speed grows with the index because later coins land 3 units further on each time.
            FlyCoinToPosition(coin, target, (stride + Time.MaxDelta) * (settings.CoinSpeedModifier + i), false);
            yield return Wait.Seconds(SprayCoinIntervalSeconds);
        }
    }

    static void AddSprayCoinToBlock(LaneObject coin, ObjectPool.ItemReference reference, Block block, int capacity)
    {
        var item = reference.Item!;
        if (coin.MyBlock == block)
        {
            Log.WriteError(
                $"collectable MyBlock already correct {Tools.getFullPath(coin.Transform)} id {item.Id} instanceId {item.InstanceId}");
        }
        else if (coin.MyBlock.Exists)
        {
            // A reused coin may still be listed in another block. Its reference has to leave that
            // list before MyBlock is overwritten, as the old block can't be found afterwards.
            var removed = coin.MyBlock.ExtraCollectables?.Remove(reference) ?? false;
            Log.WriteError(
                $"collectable MyBlock already set to {Tools.getFullPath(coin.MyBlock.Transform)} id {item.Id} " +
                $"instanceId {item.InstanceId} removed from block {removed}");
        }

        coin.MyBlock = block;
        block.ExtraCollectables ??= new(capacity);
        block.ExtraCollectables.Add(reference);
    }

    LaneObject PlaceSprayCoinAtPlayer(ObjectPool.ObjectPoolItem item, float stride)
    {
        var coin = item.MyTransform.Get<LaneObject>()!;
        coin.SetupAsExtra(item);
        coin.Get<Collectable>()!.SetMaterial(CoinMaterial);
        var scatter = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-0.5f, 0.5f), 2f * stride + Rng.Range(2f, 3f));
        coin.Transform.Position = MainCharacterController.Transform.Position + scatter;
        return coin;
    }
}
