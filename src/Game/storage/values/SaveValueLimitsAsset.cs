/*
 * Holds a range and an action for each numbered value, and answers what should be stored in place
 * of a proposed one. The four typed methods hand their own table to the shared Check, which
 * returns the value untouched when it fits and otherwise follows the entry's action. Nothing is
 * stored here: the caller must keep the returned value.
 */
namespace GubboRun.Game;

/// <summary>The permitted range of every saved value, by its index. Each write passes through here before it is stored.</summary>
public class SaveValueLimitsAsset : DataAsset
{
    public IntValueLimit[] intLimits = [];
    public LongValueLimit[] longLimits = [];
    public FloatValueLimit[] floatLimits = [];
    public DoubleValueLimit[] doubleLimits = [];

    public int checkInt(int index, int value) => Check(intLimits, index, value, "int");

    public long checkLong(int index, long value) => Check(longLimits, index, value, "long");

    public float checkFloat(int index, float value) => Check(floatLimits, index, value, "float");

    public double checkDouble(int index, double value) => Check(doubleLimits, index, value, "double");

    /// <summary>
    /// Reads the table directly, so an index outside it throws instead of being logged.
    /// </summary>
    public int getMaxInt(int index) => intLimits[index].maxValue;

    static T Check<T>(ValueLimit<T>[] limits, int index, T value, string kind) where T : struct, INumber<T>
    {
        // Slot 0 is never checked. An index with no entry, as with an empty table, is logged and
        // its value passes unlimited.
        if (index < 1 || index >= limits.Length)
        {
            Log.WriteError(FormattableString.Invariant($"SaveValueLimitsAsset {kind} index oob {index}"));
            return value;
        }

        // Written so that not-a-number is out of range, and clamps to the minimum.
        var limit = limits[index];
        bool reachesMinimum = value >= limit.minValue;
        if (reachesMinimum && value <= limit.maxValue)
            return value;

        switch (limit.action)
        {
            case ValueOverLimitAction.SetToValue:
                Log.WriteError(Describe("Setting", limit, index, value, kind) + FormattableString.Invariant($" to {limit.setToValue}"));
                return limit.setToValue;
            case ValueOverLimitAction.Clamp:
                Log.WriteError(Describe("Clamping", limit, index, value, kind));
                // The value failed one bound, and reachesMinimum tells which: with a range of 0 to
                // 100, 130 gives 100 and -5 gives 0.
                return reachesMinimum ? limit.maxValue : limit.minValue;
            case ValueOverLimitAction.Zero:
                Log.WriteError(Describe("Zeroing", limit, index, value, kind));
                return T.Zero;
            // None lets the value through without a log line.
            default:
                return value;
        }
    }

    static string Describe<T>(string action, ValueLimit<T> limit, int index, T value, string kind) where T : struct =>
        FormattableString.Invariant(
            $"Save value {kind} limit enforced. {action} index {index} val {value} min {limit.minValue} max {limit.maxValue}");

    public abstract class ValueLimit<T> where T : struct
    {
        public T minValue;
        public T maxValue;
        public T setToValue;
        public ValueOverLimitAction action;
    }

    public class IntValueLimit : ValueLimit<int>;

    public class LongValueLimit : ValueLimit<long>;

    public class FloatValueLimit : ValueLimit<float>;

    public class DoubleValueLimit : ValueLimit<double>;
}
