/*
 * Lays the coin trail of a super-hero flight and takes it back afterwards. CreateCoins draws X
 * positions from the endless TrailXPositions, has PlaceCoin take a pooled coin for each of them
 * and keeps the references in coins. ReturnCoins hands back those that are still valid, along with
 * the holder block's extra collectables, and then destroys the block. Without a block from
 * CreateCoins, it does nothing.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class SuperHeroController
{
    [NotCopied] public ObjectPool.ItemReference[] coins = [];
    public Block? coinHolderBlock;

    static ObjectPool CoinPool => Level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin)!;

    public void CreateCoins()
    {
        coins = new ObjectPool.ItemReference[Math.Max(0, Settings.NumberOfCoins)];
        // PlaceCoin stores the holder in each coin's MyBlock, so it has to exist before the loop.
        coinHolderBlock = new SceneObject("SHL_coinHolderBLock").Add<Block>();
        coinHolderBlock.CountRegularCoins = Settings.NumberOfCoins;

        var origin = FlyStartPosition + Vector3.Forward * Settings.CoinsDistanceFromStart;
        // Take ends the endless sequence. With a gap of 5 and an interval of 10, coin 10 lies 50
        // further along Z than coin 0, and both get the tenfold material. The interval must not be
        // zero.
        foreach (var (i, x) in TrailXPositions().Take(coins.Length).Index())
            coins[i] = PlaceCoin(new Vector3(x, origin.Y, origin.Z + Settings.CoinsGap * i), i % Settings.x10CoinInterval == 0);
    }

    public void ReturnCoins()
    {
        if (!coinHolderBlock.Exists)
            return;

        foreach (var coin in coins.Concat(coinHolderBlock.ExtraCollectables ?? []).ToArray())
        {
            if (coin.IsValid())
                ReturnUncollectedCoinToPool(coin.Item!, CoinPool);
        }

        Tools.Destroy(coinHolderBlock.SceneObject);
    }

    public void ReturnUncollectedCoinToPool(ObjectPool.ObjectPoolItem coinItem, ObjectPool coinPool)
    {
        var collectable = coinItem.MyTransform.Get<Collectable>()!;
        // PlaceCoin sets a material for tenfold coins alone, so without this reset a reused coin
        // could keep the wrong look.
        collectable.SetMaterial(Level.CoinMaterial);
        collectable.Doubled = false;
        var laneObject = coinItem.MyTransform.Get<LaneObject>()!;
        laneObject.MyBlock = null;
        laneObject.isExtraCollectable = false;
        laneObject.MyPoolItem = null;
        coinPool.ReturnToPool(coinItem, true);
    }

    /// <summary>The x of each coin of an endless trail that keeps swerving between the middle lane and the outer ones.</summary>
    IEnumerable<float> TrailXPositions()
    {
        var random = new MersenneTwister((uint)Time.UtcNow.Ticks);
        var range = Settings.CoinLaneChangeRange;
        int DrawStraight() => random.Range(range.MinValue, Math.Max(range.MinValue, range.MaxValue - 1));

        var lane = Enums.LANE.Middle;
        float fromX = 0, toX = 0;
        var step = 0;
        for (int i = 0, nextChange = DrawStraight(); ; i++)
        {
            if (i >= nextChange)
            {
                // A swerve interpolates CoinsPerLaneChange - 1 coins, and adding that many keeps
                // the next change from starting inside it. With 4 per change, a change at coin 10
                // and a draw of 0, the next one comes at coin 13, when step is back at 0.
                nextChange += DrawStraight() + Settings.CoinsPerLaneChange - 1;
                lane = lane != Enums.LANE.Middle ? Enums.LANE.Middle : random.Range(0, 1) == 1 ? Enums.LANE.Right : Enums.LANE.Left;
                (fromX, toX, step) = (toX, LaneX(lane), 1);
            }

            yield return step == 0 ? toX : Maths.Lerp(fromX, toX, (step - 1f) / Settings.CoinsPerLaneChange);
            if (step > 0 && ++step >= Settings.CoinsPerLaneChange)
                step = 0;
        }
    }

    ObjectPool.ItemReference PlaceCoin(Vector3 position, bool worthTen)
    {
        var reference = CoinPool.TakeItemReference(true);
        var item = reference.Item!;
        item.MyTransform.Position = position;
        var laneObject = item.MyTransform.Get<LaneObject>()!;
        laneObject.Enabled = false;
        laneObject.isExtraCollectable = true;
        laneObject.MyPoolItem = item;
        laneObject.MyBlock = coinHolderBlock;
        item.FixPositionInPool();
        if (worthTen)
            item.MyTransform.Get<Collectable>()!.SetMaterial(Level.CoinMaterial10x);
        return reference;
    }
}
