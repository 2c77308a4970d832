/*
 * Walks the coin pool's list of live coins and gives each eligible coin ahead of the runner a twin
 * from the same pool. Run picks one candidate at a time through TryFindCandidate, waits until it
 * is within Reach, then lets a CoinSplit spread the pair over several frames. Both halves are
 * marked Doubled, which keeps later scans from splitting them again. The scan goes on from the
 * node after the last split, or from the front of the list when ResetFirstItemRef is set or no
 * node is remembered.
 */
using Lumora.Skills;
using CoinNode = System.Collections.Generic.LinkedListNode<Lumora.Base.ObjectPool.ObjectPoolItem>;

namespace GubboRun.Game;

/// <summary>Splits the coins ahead of the runner in two, one coin at a time, as they come within reach.</summary>
public class DoubleCoinsSkill : TimedPowerUpSkill
{
    const int MaxCoinsPerScan = 10000;
    const float MaxWaitSeconds = 0.5f;

    public static bool DoubleCoinsActive;

    /// <summary>Asks the scan to start again from the rearmost coin.</summary>
    public static bool ResetFirstItemRef;

    public Transform? Template;

    protected override bool Flag
    {
        get => DoubleCoinsActive;
        set => DoubleCoinsActive = value;
    }

    protected override string RefusalMessage => "Multiple double coins skills";

    protected override Enums.RunBonusType BonusType => Enums.RunBonusType.DoubleCoinsDuration;

    /// <summary>
    /// Scales with RangeFactor, which is at least 1: a speed-up of 1.5 makes the reach half as long
    /// again, and a slowdown leaves it unchanged.
    /// </summary>
    static float Reach => ResLoad.instance.GeneralConfigs.DoubleCoinsMaxDistance * RangeFactor;

    protected override Routine Run(SkillActivation activation)
    {
        ComputeDuration(activation);
        ResLoad.GetLaneObject(Enums.Site.None, Enums.LaneObjectType.Collectable_DoubleCoins, false, 0);
        yield return Wait.Frame;
        ShowIndicator();
        yield return Wait.Frame;
        Template = CoinPool.Prefab;
        yield return Wait.Frame;
        var coins = CoinPool.AliveObjects;
        yield return Wait.Frame;

        CoinNode? resumeAt = null;
        while (HasTimeLeft)
        {
            // The start node is chosen before the call clears ResetFirstItemRef, so a pending
            // request is honoured once and then forgotten.
            if (!TryFindCandidate(ResetFirstItemRef || resumeAt is null ? coins.First : resumeAt, out var candidate))
                yield break;
            resumeAt = null;

            if (candidate is not null)
            {
                var coin = candidate.Value.GetReference();
                var waited = 0f;
                // IsInPlay has to come before DistanceTo, which dereferences the item; the coin
                // can be collected in any frame of this wait.
                while (waited <= MaxWaitSeconds && IsInPlay(coin) && DistanceTo(coin) > Reach)
                {
                    Tick();
                    waited += Time.Delta;
                    yield return Wait.Frame;
                    if (!HasTimeLeft)
                        yield break;
                }

                // A nearer coin may have appeared during a long wait.
                if (waited > MaxWaitSeconds)
                    continue;

                if (IsInPlay(coin))
                {
                    // The length depends on the distance at this moment: a coin at full Reach gets
                    // twice the configured speed, one at half of Reach only 2 × 0.5^4, an eighth
                    // of it.
                    var split = new CoinSplit(coin, Duplicate(coin.Item!), SplitLength(coin), Player.Transform.Position.Z);
                    while (split.IsSpreading && HasTimeLeft)
                    {
                        split.Place();
                        yield return Wait.Frame;
                        split.Advance(Player.Transform.Position.Z);
                        Tick();
                    }
                    // Outside the loop, so that a split cut short by the end of the power-up is
                    // finished too.
                    split.Finish();
                    yield return Wait.Frame;
                    Tick();
                    // The twin may be the next node; its Doubled mark makes the scan pass over it.
                    resumeAt = coin.IsValid() ? candidate.Next : null;
                    continue;
                }

                if (coin.IsValid())
                    Log.WriteError("Coin destroyed before being pooled");
            }

            yield return Wait.Frame;
            Tick();
        }
    }

    static bool IsInPlay(ObjectPool.ItemReference coin) => coin.Item is { } item && item.MyTransform.Exists;

    static float DistanceTo(ObjectPool.ItemReference coin) => MathF.Abs(coin.Item!.MyTransform.Position.Z - Player.Transform.Position.Z);

    /// <summary>Far coins drift apart where the player can see it; near ones snap, so that the scan keeps up.</summary>
    static float SplitLength(ObjectPool.ItemReference coin) =>
        2f * ResLoad.instance.GeneralConfigs.DoubleCoinsSpawnAnimationSpeed * MathF.Pow(DistanceTo(coin) / Reach, 4f);

    /// <summary>Looks for the next single coin ahead. False when the list seems to have no end.</summary>
    static bool TryFindCandidate(CoinNode? start, out CoinNode? candidate)
    {
        ResetFirstItemRef = false;
        var player = Player.Transform.Position;
        var examined = 0;
        for (candidate = start; candidate is not null; candidate = candidate.Next)
        {
            // Exactly 10000 coins may be examined; the next one gives up, and the false result
            // ends the whole power-up through Run.
            if (++examined > MaxCoinsPerScan)
            {
                Log.WriteError("DoubleCoinsSkill endless loop");
                return false;
            }

            var item = candidate.Value;
            if (!item.MyTransform.Exists)
            {
                Log.WriteError($"null transform instanceId {item.InstanceId} id {item.Id}");
                // With no candidate, Run waits a frame and the next scan starts from the front
                // instead of going on past the broken entry.
                ResetFirstItemRef = true;
                candidate = null;
                break;
            }

            if (CanSplit(item, player))
                break;
        }
        return true;
    }

    static bool CanSplit(ObjectPool.ObjectPoolItem item, Vector3 player)
    {
        var coin = item.MyTransform;
        // A coin level with the runner still counts as ahead, since only a smaller Z is rejected.
        if (coin.Position.Z < player.Z || !IsOnPlayersRoad(coin.Position, player) || coin.Get<Collectable>()!.Doubled)
            return false;
        if (coin.Get<LaneObject>()!.MyBlock.Exists)
            return true;

        Log.WriteError($"Collectable with null MyBlock {Tools.getFullPath(coin)} id {item.Id} instanceId {item.InstanceId}");
        return false;
    }

    static ObjectPool.ItemReference Duplicate(ObjectPool.ObjectPoolItem item)
    {
        var source = item.MyTransform.Get<Collectable>()!;
        var block = source.Get<LaneObject>()!.MyBlock!;
        var reference = CoinPool.TakeItemReference(true);
        var twin = reference.Item!.MyTransform;

        var laneObject = twin.Get<LaneObject>()!;
        laneObject.SetupAsExtra(reference.Item);
        laneObject.MyBlock = block;
        // The block's list of extras is created with its first twin; blocks without a split coin
        // need none.
        block.ExtraCollectables ??= new(block.CountRegularCoins);
        block.ExtraCollectables.Add(reference);

        var collectable = twin.Get<Collectable>()!;
        source.Doubled = true;
        collectable.Doubled = true;
        collectable.SetMaterial(source.overrideMaterial.Exists ? source.overrideMaterial : Level.CoinMaterial);

        twin.Position = source.Transform.Position;
        twin.SetParent(source.Transform.Parent);
        twin.LocalRotation = Quaternion.Identity;
        // Comes after the move because it takes the twin's new position; MagnetSkill stops its
        // scan early on the strength of the list's Z order.
        CoinPool.FixItemPositiondInList(reference.Item, twin.Position);
        return reference;
    }
}
