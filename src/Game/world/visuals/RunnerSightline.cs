namespace GubboRun.Game;

/// <summary>
/// Keeps the line from the camera to the runner clear. A coin that he has left hanging over an obstacle that he smashed, one that a
/// magnet pulls in from behind, or one of a spray, is drawn smaller the nearer it comes to the camera past his middle: whole from a
/// little beyond him, gone a little in front of him. Knocked-away obstacles and the bursts that he runs through ask the same of it.
/// </summary>
[StepOrder(StepOrders.CameraBrain + 50)]
public class RunnerSightline : Component
{
    /// <summary>How far beyond the runner's middle, seen from the camera, a thing still has its whole size.</summary>
    public const float WholeBeyond = 1.5f;

    /// <summary>How far in front of the runner's middle, towards the camera, it has shrunk to nothing.</summary>
    public const float GoneInFront = 1.5f;

    /// <summary>The middle of the runner's body, above his feet.</summary>
    const float RunnerMiddle = 1f;

    [NotCopied]
    readonly List<LaneObject> shrunkCoins = [];

    /// <summary>The share of its size that a thing at this point keeps in the present view.</summary>
    public static float ShareShown(Vector3 point) =>
        TryGetView(out var runner, out var forward) ? ShareShown(point, runner, forward) : 1f;

    public static float ShareShown(Vector3 point, Vector3 runner, Vector3 forward)
    {
        var beyond = Vector3.Dot(point - runner, forward);
        return Maths.Clamp01((beyond + GoneInFront) / (GoneInFront + WholeBeyond));
    }

    protected override void OnAfterFrame()
    {
        if (LevelController.instance is { Exists: true } level && TryGetView(out var runner, out var forward)
            && level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin) is { } coins)
        {
            foreach (var item in coins.AliveObjects)
            {
                if (item.MyTransform.Exists && item.MyTransform.Get<LaneObject>() is { } coin && coin.LaneObjectGraphics.Exists)
                    Show(coin, ShareShown(coin.LaneObjectGraphics.Position, runner, forward));
            }
        }

        // A coin that has gone back to its pool is shown whole when it is next placed.
        for (var i = shrunkCoins.Count - 1; i >= 0; i--)
        {
            var coin = shrunkCoins[i];
            if (!coin.Exists || !coin.SceneObject.ActiveInHierarchy || !coin.IsShrunkInView)
            {
                if (coin.Exists)
                    coin.ShowWholly();
                shrunkCoins.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var coin in shrunkCoins)
        {
            if (coin.Exists)
                coin.ShowWholly();
        }
        shrunkCoins.Clear();
    }

    void Show(LaneObject coin, float share)
    {
        if (share < 1f && !coin.IsShrunkInView)
            shrunkCoins.Add(coin);
        coin.ShowAtShare(share);
    }

    static bool TryGetView(out Vector3 runner, out Vector3 forward)
    {
        var camera = MainBase.ActiveCamera;
        var level = LevelController.instance;
        if (!camera.Exists || !level.Exists || !level.MainCharacterController.Exists)
        {
            (runner, forward) = (default, default);
            return false;
        }

        runner = level.MainCharacterController.Transform.Position + Vector3.Up * RunnerMiddle;
        forward = camera.Transform.Forward;
        return true;
    }
}
