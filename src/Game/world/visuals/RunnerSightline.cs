namespace GubboRun.Game;

/// <summary>
/// Keeps the line from the camera to the runner clear. A coin on that line, left hanging over an obstacle that he smashed, pulled in
/// from behind by a magnet, or flung by a spray, is drawn smaller the nearer it comes to the camera past his middle: whole from a
/// little beyond him, gone a little in front of him. Off the line, as in another lane, it keeps its size. Knocked-away obstacles and
/// the bursts that he runs through ask the same of it. What is between them is the <see cref="Sightline"/>'s to say.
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

    [NotCopied]
    readonly List<LaneObject> shrunkCoins = [];

    /// <summary>The share of its size that a thing at this point keeps in the present view.</summary>
    public static float ShareShown(Vector3 point) => Sightline.TryGetCurrent(out var sightline) ? ShareShown(point, sightline) : 1f;

    public static float ShareShown(Vector3 point, in Sightline sightline)
    {
        var byDepth = Maths.Clamp01((sightline.Beyond(point) + GoneInFront) / (GoneInFront + WholeBeyond));
        var offLine = Maths.Clamp01((sightline.FromLine(point) - OnTheLine) / (OffTheLine - OnTheLine));
        return Maths.Lerp(byDepth, 1f, offLine);
    }

    protected override void OnAfterFrame()
    {
        if (LevelController.instance is { Exists: true } level && Sightline.TryGetCurrent(out var sightline)
            && level.DictObjectPools.Get((short)Enums.LaneObjectType.Collectable_Coin) is { } coins)
        {
            foreach (var item in coins.AliveObjects)
            {
                if (item.MyTransform.Exists && item.MyTransform.Get<LaneObject>() is { } coin && coin.LaneObjectGraphics.Exists)
                    Show(coin, ShareShown(coin.LaneObjectGraphics.Position, sightline));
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
}
