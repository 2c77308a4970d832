/*
 * Advance turns the player's movement into progress, and Place or Finish sets both coins from it.
 * The values change in place, so Advance must be called on the stored struct, not on a copy.
 */
namespace GubboRun.Game;

/// <summary>A coin and its twin drifting apart. They move with the distance that the player runs, not with time.</summary>
struct CoinSplit(ObjectPool.ItemReference coin, ObjectPool.ItemReference twin, float length, float playerZ)
{
    const float MinLength = 0.01f;

    static readonly Vector3 CoinOffset = new(-0.4f, 0f, 0f);
    static readonly Vector3 TwinOffset = new(0.4f, 0f, -0.8f);

    readonly Vector3 start = coin.Item!.MyTransform.LocalPosition;
    float progress;
    float lastPlayerZ = playerZ;

    /// <summary>
    /// Also false for a length near zero, which Place could not divide by.
    /// </summary>
    public readonly bool IsSpreading => length > MinLength && progress < length;

    public void Advance(float newPlayerZ)
    {
        progress = MathF.Min(length, progress + MathF.Abs(newPlayerZ - lastPlayerZ));
        lastPlayerZ = newPlayerZ;
    }

    public readonly void Place() => PlaceAt(progress / length);

    public readonly void Finish() => PlaceAt(1f);

    /// <summary>
    /// Both coins start from the first coin's position. A share of 0.25 moves them 0.1 to either
    /// side and the twin 0.2 back.
    /// </summary>
    readonly void PlaceAt(float share)
    {
        Move(coin, start + CoinOffset * share);
        Move(twin, start + TwinOffset * share);
    }

    static void Move(ObjectPool.ItemReference reference, Vector3 localPosition)
    {
        if (reference.Item is { } item && item.MyTransform.Exists)
            item.MyTransform.LocalPosition = localPosition;
    }
}
