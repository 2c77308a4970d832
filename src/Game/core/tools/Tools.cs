namespace GubboRun.Game;

/// <summary>Small helpers that the whole game shares, in one file for each subject.</summary>
public static partial class Tools
{
    /// <summary>Whether all bits of the flag are set.</summary>
    public static bool flagCheck(int val, int flag) => (val & flag) == flag;

    /// <summary>Whether any bit of the flag is set.</summary>
    public static bool flagContains(int val, int flag) => (val & flag) != 0;

    public static int flagSet(int val, int flag) => val | flag;

    public static int flagClear(int val, int flag) => val & ~flag;

    public static int intToFlag(int val) => 1 << val;

    public static int IndexToNegativeInt(int index) => ~index;

    public static void RemoveElementFromArrayIndex<T>(int indexToRemove, ref T[] array) =>
        array = [.. array.AsSpan(0, indexToRemove), .. array.AsSpan(indexToRemove + 1)];

    public static string getPersistentDataPath() => Device.DataFolder;
}
