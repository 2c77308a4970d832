/*
 * Turns a short list of index ranges into the full limit arrays of SaveValueLimitsAsset, with one
 * element for each index from 0 up to MAX, which is left out.
 */
using static GubboRun.Game.SaveValueLimitsAsset;

namespace GubboRun.Content;

/// <summary>The saved values that count something and so share one limit. All others may hold anything, negative numbers too.</summary>
sealed class SaveLimitRanges
{
    public IntValueLimit limit = new();
    public IndexRange[] ranges = [];

    public SaveValueLimitsAsset ToAsset() => new()
    {
        intLimits = [.. Enumerable.Range(0, (int)IntValues.MAX).Select(i => IsLimited((IntValues)i) ? limit : new())],
        longLimits = Unlimited<LongValueLimit>((int)LongValues.MAX),
        floatLimits = Unlimited<FloatValueLimit>((int)FloatValues.MAX),
        doubleLimits = Unlimited<DoubleValueLimit>((int)DoubleValues.MAX),
    };

    /// <summary>
    /// Both ends belong to the range, and overlapping ranges do no harm. With no ranges, or with
    /// first above last, nothing is limited.
    /// </summary>
    bool IsLimited(IntValues index) => ranges.Any(range => index >= range.first && index <= range.last);

    static T[] Unlimited<T>(int count) where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];

    public sealed class IndexRange
    {
        public IntValues first = IntValues.None;
        public IntValues last = IntValues.None;
    }
}
