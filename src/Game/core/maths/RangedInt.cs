namespace GubboRun.Game;

/// <summary>A range of integers; draws exclude the maximum.</summary>
public struct RangedInt(int minValue, int maxValue)
{
    public int MinValue = minValue;
    public int MaxValue = maxValue;

    public int Range
    {
        readonly get => MaxValue - MinValue;
        set => MaxValue = MinValue + value;
    }

    public readonly int GetRandomValue() => Rng.Range(MinValue, MaxValue);
}
