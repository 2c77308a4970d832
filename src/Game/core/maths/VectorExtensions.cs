/*
 * Bounds single components of a vector in place and formats a Vector3 as text. The clamps take
 * their receiver by reference, so they change the caller's variable and cannot be called on a
 * property's result.
 */
using System.Globalization;
using System.Text;

namespace GubboRun.Game;

/// <summary>In-place clamps of one component.</summary>
public static class Vector2Extensions
{
    /// <summary>
    /// Keeps the larger value, so v acts as a lower bound: a component of 2 with v = 5 becomes 5.
    /// </summary>
    public static void SetMax(this ref Vector2 me, int index, float v) => me[index] = Math.Max(me[index], v);

    public static void SetMin(this ref Vector2 me, int index, float v) => me[index] = Math.Min(me[index], v);
}

/// <summary>In-place clamps of one component, and text at full precision.</summary>
public static class Vector3Extensions
{
    public static void SetMax(this ref Vector3 me, int index, float v) => me[index] = Math.Max(me[index], v);

    public static void SetMin(this ref Vector3 me, int index, float v) => me[index] = Math.Min(me[index], v);

    /// <summary>
    /// Text already in sb comes first in the result. The invariant culture keeps the decimal mark a
    /// dot, so commas only separate components.
    /// </summary>
    public static string ToStringFull(this Vector3 me, StringBuilder sb) =>
        sb.Append(CultureInfo.InvariantCulture, $"({me.X}, {me.Y}, {me.Z})").ToStringAndClear();
}

/// <summary>In-place clamps of one component.</summary>
public static class Vector4Extensions
{
    public static void SetMax(this ref Vector4 me, int index, float v) => me[index] = Math.Max(me[index], v);

    public static void SetMin(this ref Vector4 me, int index, float v) => me[index] = Math.Min(me[index], v);
}
