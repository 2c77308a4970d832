namespace GubboRun.Game;

/// <summary>In-place clamps.</summary>
public static class Int32Extensions
{
    /// <summary>Raises the value to at least <paramref name="v"/>.</summary>
    public static void SetMax(this ref int me, int v) => me = Math.Max(me, v);

    /// <summary>Lowers the value to at most <paramref name="v"/>.</summary>
    public static void SetMin(this ref int me, int v) => me = Math.Min(me, v);
}
