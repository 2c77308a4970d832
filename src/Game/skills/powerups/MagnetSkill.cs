using Lumora.Skills;

namespace GubboRun.Game;

/// <summary>Hangs a magnet on the runner's back and pulls the coins in range to him, starting one pull a frame.</summary>
public class MagnetSkill : TimedPowerUpSkill
{
    public static bool MagnetActive;

    protected override bool Flag
    {
        get => MagnetActive;
        set => MagnetActive = value;
    }

    protected override string RefusalMessage => "Multiple magnet activations";

    protected override Enums.RunBonusType BonusType => Enums.RunBonusType.MagnetDuration;

    protected override Routine Run(SkillActivation activation)
    {
        ComputeDuration(activation);
        var load = ResLoad.GetLaneObjectAsync(Enums.Site.None, Enums.LaneObjectType.Collectable_Magnet3D, false, 0);
        while (load is { isDone: false })
            yield return Wait.Frame;

        if (load?.transform is not { } magnet)
        {
            Log.WriteError("Magnet3D not found");
            yield break;
        }

        activation.Instance = Wear(magnet.GetChild(0));
        ShowIndicator();
        yield return Wait.Frame;

        var coins = CoinPool.AliveObjects;
        LinkedListNode<ObjectPool.ObjectPoolItem>? resumeAt = null;
        while (HasTimeLeft)
        {
            // The coin that the scan was to go on from may have been collected since the last frame.
            resumeAt = PullNextCoin(resumeAt?.List is null ? coins.First : resumeAt);
            yield return Wait.Frame;
            Tick();
        }
    }

    static Transform Wear(Transform model)
    {
        var worn = Template.Copy(model, Player.BackpackBone);
        worn.LocalRotation = Quaternion.Euler(0f, 90f, 90f);
        worn.LocalPosition = Vector3.Zero;
        return worn;
    }

    /// <summary>Pulls the first resting coin in range. Returns the coin after it, or null when the scan has ended.</summary>
    static LinkedListNode<ObjectPool.ObjectPoolItem>? PullNextCoin(LinkedListNode<ObjectPool.ObjectPoolItem>? node)
    {
        var configs = ResLoad.instance.GeneralConfigs;
        var player = Player.Transform.Position;
        var range = configs.MagnetPullRange * RangeFactor;

        while (node is not null)
        {
            var coin = node.Value.MyTransform;
            node = node.Next;
            if (!coin.Exists || !IsOnPlayersRoad(coin.Position, player))
                continue;

            var offset = (coin.Position - player) with { Y = 0f };
            if (offset.LengthSquared() > range * range)
            {
                // The list is ordered by Z, so every coin after this one is out of range too.
                if (offset.Z > 0f)
                    return null;
                continue;
            }

            var mover = coin.Get<LaneObject>()!.moveTowardsTarget ??= new MoveTowardsTarget(coin);
            if (mover.isMovingTowardsTarget)
                continue;

            mover.PerformMoveTowardsTarget(Player.Transform, Player.GetMovementSpeed() + configs.MagnetPullSpeedMoreThanPlayerSpeed, 1f);
            return node;
        }
        return null;
    }
}
