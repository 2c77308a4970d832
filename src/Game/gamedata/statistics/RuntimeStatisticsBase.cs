namespace GubboRun.Game;

/// <summary>The game state, and the counters of the current run until they are folded into the saved lifetime statistics.</summary>
public class RuntimeStatisticsBase
{
    public GAMESTATE GameState;
    public int[] Values = new int[(int)RUNTIMESTAT.MAX];

    static RuntimeStatisticsBase Current => MainBase._instance.RuntimeStatisticsBaseValues;

    public static void Add(RUNTIMESTAT s, int v) => Current.AddValue(s, v);

    public static void Set(RUNTIMESTAT s, int v) => Current.SetValue(s, v);

    public static int Get(RUNTIMESTAT s) => Current.GetValue(s);

    public static void Reset(RUNTIMESTAT s) => Current.ResetValue(s);

    public void AddValue(RUNTIMESTAT s, int v)
    {
        if (IsCounter(s))
            Values[(int)s] += v;
    }

    public void SetValue(RUNTIMESTAT s, int v)
    {
        if (IsCounter(s))
            Values[(int)s] = v;
    }

    public int GetValue(RUNTIMESTAT s) => IsCounter(s) ? Values[(int)s] : 0;

    public void ResetValue(RUNTIMESTAT s) => SetValue(s, 0);

    /// <summary>
    /// Folds the counters into the saved statistics. A pause folds without clearing, in case the process never comes back, and the
    /// resume takes them out again.
    /// </summary>
    public virtual void SaveAndClearRuntimeStatistics(bool clear, bool negateFromSave)
    {
        MainBase.UserDataInstance.AddStats(this, negateFromSave ? -1 : 1);
        if (clear)
            Array.Clear(Values);
    }

    static bool IsCounter(RUNTIMESTAT s)
    {
        if (s is > RUNTIMESTAT.None and < RUNTIMESTAT.MAX)
            return true;

        Log.WriteError($"Stat type oob {s:D} {s}");
        return false;
    }
}
