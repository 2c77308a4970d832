/*
 * Follows pooled items through taking, returning, sorting and clearing. CoinPool prepares a pool
 * with a chosen number of free items, whose ids count up from 1. An item taken from an empty pool
 * is created on demand. Misuse is logged and refused, so the tests check the logged errors along
 * with the pool's state.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class ObjectPoolTests
{
    [Fact]
    public void ItemsAreReusedAndOldReferencesGoStale() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var pool = CoinPool(1);
        var reference = pool.TakeItemReference(enable: true);
        var item = reference.Item!;
        Assert.Equal(("Coin(pooled - active) id 1", true), (item.MyTransform.Name, item.MyTransform.SceneObject.ActiveSelf));

        var extra = pool.TakeItem(enable: true)!;
        Assert.Equal("Coin(not pooled - active) id 2", extra.MyTransform.Name);
        // Made while the pool was empty, this item is destroyed on return instead of being kept.
        extra.ReturnToPool(true);
        item.ReturnToPool(true);
        // The second return must only log an error; adding the item twice would let two callers
        // take it.
        item.ReturnToPool(true);
        host.Step();

        Assert.Equal(["ReturnToPool called for inactive item 1 /Coin(pooled) id 1"], host.TakeErrors());
        Assert.Equal((1, false), (pool.CountAvailable(), extra.MyTransform.Exists));
        Assert.Same(item, pool.TakeItem(enable: true));
        // The item is in use again, but the reference from its earlier use must not reach it.
        Assert.Null(reference.Item);
    });

    [Fact]
    public void ItemsInUseAreKeptInOrderOfDepth() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var pool = CoinPool(0);
        foreach (var z in new[] { 20f, 10f, 30f, 20f, 5f })
        {
            var item = pool.TakeItem(enable: true)!;
            item.MyTransform.SetZ(z);
            // Sorts by the current z, so the position must be set first. Depths 20, 10, 30, 20, 5
            // belong to ids 1 to 5, and the two items at 20 keep the order in which they came.
            item.FixPositionInPool();
        }

        Assert.Equal([5, 2, 1, 4, 3], pool.AliveObjects.Select(item => item.Id));
    });

    [Fact]
    public void AReturnAfterClearingAndATakeWithoutTemplateAreRefused() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var pool = CoinPool(2);
        var item = pool.TakeItem(enable: true)!;
        // Clearing also destroys items still in use, so the return below has no pool to go back
        // to.
        pool.Clear();
        host.Step();
        Assert.Equal((1, false), (item.correctlyDestroyed, item.MyTransform.Exists));

        item.ReturnToPool(true);
        Assert.Equal(0, pool.CountAvailable());
        Assert.Null(new ObjectPool("empty", 0).TakeItem(enable: true));
        Assert.Equal(2, host.TakeErrors().Count);
    });

    static ObjectPool CoinPool(int free)
    {
        var pool = new ObjectPool(Template.Create("Coin").Transform, "coins", free);
        // The constructor's number creates no items, so they are added one by one.
        for (var i = 0; i < free; i++)
            pool.AddItemToPool(disableAndMove: true);

        return pool;
    }
}
