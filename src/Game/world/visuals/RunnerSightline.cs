namespace GubboRun.Game;

/// <summary>
/// Keeps the line from the camera to the runner clear. A coin on that line, left hanging over an obstacle that he smashed, pulled in
/// from behind by a magnet, or flung by a spray, is drawn smaller the nearer it comes to the camera past his middle: whole from a
/// little beyond him, gone a little in front of him. Off the line, as in another lane, it keeps its size. Knocked-away obstacles and
/// the bursts that he runs through ask the same of it.
/// </summary>
[StepOrder(StepOrders.CameraBrain + 50)]
public class RunnerSightline : Component
{
    /// <summary>How far beyond the runner's middle, seen from the camera, a thing still has its whole size.</summary>
    public const float WholeBeyond = 1.5f;

    /// <summary>How far in front of the runner's middle, towards the camera, it has shrunk to nothing.</summary>
    public const float GoneInFront = 1.5f;

    /// <summary>How far from the line a thing may be, and still be shrunk as if it were on it: about the runner's width and more.</summary>
    public const float OnTheLine = 1.25f;

    /// <summary>How far from the line a thing keeps its whole size, wherever it is.</summary>
    public const float OffTheLine = 2f;

    /// <summary>The middle of the runner's body, above his feet.</summary>
    public const float RunnerMiddle = 1f;

    [NotCopied]
    readonly List<LaneObject> shrunkCoins = [];

    /// <summary>The share of its size that a thing at this point keeps in the present view.</summary>
    public static float ShareShown(Vector3 point) =>
        TryGetView(out var eye, out var runner, out var forward) ? ShareShown(point, eye, runner, forward) : 1f;

    public static float ShareShown(Vector3 point, Vector3 eye, Vector3 runner, Vector3 forward)
    {
        var beyond = Vector3.Dot(point - runner, forward);
        var byDepth = Maths.Clamp01((beyond + GoneInFront) / (GoneInFront + WholeBeyond));
        var offLine = Maths.Clamp01((DistanceFromLine(point, eye, runner) - OnTheLine) / (OffTheLine - OnTheLine));
        return Maths.Lerp(byDepth, 1f, offLine);
    }

    static float DistanceFromLine(Vector3 point, Vector3 eye, Vector3 runner)
    {
        var along = (runner - eye).Normalized;
        var fromEye = point - eye;
        return (fromEye - along * Vector3.Dot(fromEye, along)).Length();
    }

    protected override void OnAfterFrame()
    {
        if (LevelController.instance is { Exists: true } level && TryGetView(out var eye, out var runner, out var forward)
            && level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin) is { } coins)
        {
            foreach (var item in coins.AliveObjects)
            {
                if (item.MyTransform.Exists && item.MyTransform.Get<LaneObject>() is { } coin && coin.LaneObjectGraphics.Exists)
                    Show(coin, ShareShown(coin.LaneObjectGraphics.Position, eye, runner, forward));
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

    static bool TryGetView(out Vector3 eye, out Vector3 runner, out Vector3 forward)
    {
        var camera = MainBase.ActiveCamera;
        var level = LevelController.instance;
        if (!camera.Exists || !level.Exists || !level.MainCharacterController.Exists)
        {
            (eye, runner, forward) = (default, default, default);
            return false;
        }

        eye = camera.Transform.Position;
        runner = level.MainCharacterController.Transform.Position + Vector3.Up * RunnerMiddle;
        forward = camera.Transform.Forward;
        return true;
    }
}
