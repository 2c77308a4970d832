/*
 * Stores two ends and draws a random value between them; setting Range moves MaxValue and keeps
 * MinValue fixed.
 */
namespace GubboRun.Game;

/// <summary>A range of floats, both ends included.</summary>
public struct RangedFloat(float minValue, float maxValue)
{
    public float MinValue = minValue;
    public float MaxValue = maxValue;

    public float Range
    {
        readonly get => MaxValue - MinValue;
        set => MaxValue = MinValue + value;
    }

    public readonly float GetRandomValue() => Rng.Range(MinValue, MaxValue);
}
