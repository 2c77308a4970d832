/*
 * Keeps five arrays of numbers addressed by enumeration, and counts the changes to them. A typed
 * set or modify first checks the index with Has, then passes the value through Limits, then writes
 * it with Store, which raises generationCount. Flags are single bits inside the int array and go
 * to Store without a limit check, while statistics are written directly to their own array.
 * Loading a blob compares its generation with generationCountLoaded and refuses one that is not
 * newer.
 */
namespace GubboRun.Game;

/// <summary>
/// All saved progress as numbered values. Every accepted write raises the generation, which decides what needs saving and which
/// of two copies is newer.
/// </summary>
public partial class UserDataBase
{
    const int FlagsPerWord = 32;

    public int generationCount;
    /// <summary>
    /// Set to generationCount when a blob is generated, and to the blob's own count when one is
    /// loaded. LoadSave refuses a count that is not above it.
    /// </summary>
    public int generationCountLoaded;
    /// <summary>
    /// While false, Store still writes values but leaves generationCount alone.
    /// </summary>
    public bool recordChanges = true;
    public string guidString = "";

    // Slot 0 of each array is stored like the others, but it is the enumerations' None and cannot be addressed.
    readonly int[] _intValues = new int[(int)IntValues.MAX];
    readonly float[] _floatValues = new float[(int)FloatValues.MAX];
    readonly double[] _doubleValues = new double[(int)DoubleValues.MAX];
    readonly long[] _longValues = new long[(int)LongValues.MAX];
    readonly long[] _statValues = new long[(int)RUNTIMESTAT.MAX];

    static SaveValueLimitsAsset Limits => ResLoadBase._instance.saveValueLimitsAsset;

    public void init()
    {
    }

    public int getInt(IntValues index) => Has(_intValues, (int)index, "int value oob ") ? _intValues[(int)index] : 0;

    public void setInt(IntValues index, int value)
    {
        if (Has(_intValues, (int)index, "int value oob "))
            Store(_intValues, (int)index, Limits.checkInt((int)index, value));
    }

    public int modifyInt(IntValues index, int change)
    {
        int i = (int)index;
        // The limit applies to the sum, not to the change: 90 plus 20 with a clamping maximum of
        // 100 stores and returns 100. A bad index returns 0 and stores nothing.
        return Has(_intValues, i, "int value oob ") ? Store(_intValues, i, Limits.checkInt(i, _intValues[i] + change)) : 0;
    }

    public long getLong(LongValues index) => Has(_longValues, (int)index, "long value oob ") ? _longValues[(int)index] : 0;

    public void setLong(LongValues index, long value)
    {
        if (Has(_longValues, (int)index, "long value oob "))
            Store(_longValues, (int)index, Limits.checkLong((int)index, value));
    }

    public long modifyLong(LongValues index, long change)
    {
        int i = (int)index;
        return Has(_longValues, i, "long value oob ") ? Store(_longValues, i, Limits.checkLong(i, _longValues[i] + change)) : 0;
    }

    public float getFloat(FloatValues index) => Has(_floatValues, (int)index, "float value oob ") ? _floatValues[(int)index] : 0;

    public void setFloat(FloatValues index, float value)
    {
        if (Has(_floatValues, (int)index, "float value oob "))
            Store(_floatValues, (int)index, Limits.checkFloat((int)index, value));
    }

    public float modifyFloat(FloatValues index, float change)
    {
        int i = (int)index;
        return Has(_floatValues, i, "float value oob ") ? Store(_floatValues, i, Limits.checkFloat(i, _floatValues[i] + change)) : 0;
    }

    public double getDouble(DoubleValues index) => Has(_doubleValues, (int)index, "double value oob ") ? _doubleValues[(int)index] : 0;

    public void setDouble(DoubleValues index, double value)
    {
        if (Has(_doubleValues, (int)index, "double value oob "))
            Store(_doubleValues, (int)index, Limits.checkDouble((int)index, value));
    }

    public double modifyDouble(DoubleValues index, double change)
    {
        int i = (int)index;
        return Has(_doubleValues, i, "double value oob ") ? Store(_doubleValues, i, Limits.checkDouble(i, _doubleValues[i] + change)) : 0;
    }

    /// <summary>
    /// Tests for non-zero, not for greater than zero, because a flag in bit 31 makes the masked int
    /// negative.
    /// </summary>
    public bool getIntFlag(IntValueFlag flag) =>
        TryFindFlagWord(flag, "getIntFlag flag oob ", "getIntFlag index oob ", out int word) && (_intValues[word] & MaskOf(flag)) != 0;

    public void setIntFlag(IntValueFlag flag, bool set)
    {
        // OR with the mask sets one bit and AND with its complement clears it, so the other 31
        // bits of the word stay as they were.
        if (TryFindFlagWord(flag, "setIntFlag flag oob ", "setIntFlag index oob ", out int word))
            Store(_intValues, word, set ? _intValues[word] | MaskOf(flag) : _intValues[word] & ~MaskOf(flag));
    }

    public long getStat(RUNTIMESTAT statistic) => HasStat(statistic) ? _statValues[(int)statistic] : 0;

    public void setStat(RUNTIMESTAT statistic, long value)
    {
        if (!HasStat(statistic))
            return;

        _statValues[(int)statistic] = value;
        // Raised here because this write does not go through Store; recordChanges has no say in
        // it.
        generationCount++;
    }

    /// <summary>Adds a run's counters to the lifetime statistics, or takes them out again with a multiplier of -1.</summary>
    public void AddStats(RuntimeStatisticsBase statistics, int multiplier)
    {
        // Slot 0 belongs to None, so the sum starts at 1.
        for (int i = 1; i < _statValues.Length; i++)
            _statValues[i] += statistics.GetValue((RUNTIMESTAT)i) * multiplier;
        // One step for the whole batch, however many counters moved.
        generationCount++;
    }

    T Store<T>(T[] values, int index, T value)
    {
        values[index] = value;
        if (recordChanges)
            generationCount++;
        return value;
    }

    static bool Has<T>(T[] values, int index, string error)
    {
        if (index >= 1 && index < values.Length)
            return true;

        Log.WriteError(FormattableString.Invariant($"{error}{index}"));
        return false;
    }

    bool HasStat(RUNTIMESTAT statistic)
    {
        if (statistic > RUNTIMESTAT.None && (int)statistic < _statValues.Length)
            return true;

        Log.WriteError($"getStat value oob {statistic:D} {statistic}");
        return false;
    }

    bool TryFindFlagWord(IntValueFlag flag, string flagError, string indexError, out int word)
    {
        // Flag 33 falls in the word after BooleanFlags1, as 33 / 32 is 1, and its mask is 1 << 1.
        // The word is computed before the flag is checked, so a caller may use it only when the
        // answer is true.
        word = (int)IntValues.BooleanFlags1 + (int)flag / FlagsPerWord;
        if (flag is > IntValueFlag.None and <= IntValueFlag.LAST)
            return Has(_intValues, word, indexError);

        Log.WriteError($"{flagError}{flag:D} {flag}");
        return false;
    }

    static int MaskOf(IntValueFlag flag) => 1 << ((int)flag % FlagsPerWord);
}
