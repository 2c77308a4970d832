/*
 * Blends the slopes hashed for a cell's four corners, with no stored state, so equal inputs give
 * equal noise.
 */
namespace GubboRun.Engine;

public static partial class Maths
{
    /// <summary>Smooth 2D gradient noise in 0..1, with features about one unit across.</summary>
    public static float Noise(float x, float y)
    {
        // Flooring keeps u and v in 0..1 below zero too: -0.25 lies in cell -1 at 0.75.
        var (cellX, cellY) = (FloorToInt(x), FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var low = LerpUnclamped(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Fade(u));
        var high = LerpUnclamped(Slope(cellX, cellY + 1, u, v - 1f), Slope(cellX + 1, cellY + 1, u - 1f, v - 1f), Fade(u));
        // The blend stays within about 0.707 either way, which the division brings to 0.5.
        return Clamp01(0.5f + LerpUnclamped(low, high, Fade(v)) / MathF.Sqrt(2f));

        static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
    }

    static float Slope(int cornerX, int cornerY, float offsetX, float offsetY)
    {
        var hash = (uint)cornerX * 0x9E3779B1u ^ (uint)cornerY * 0x85EBCA77u ^ 0x27D4EB2Fu;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * offsetX + sin * offsetY;
    }
}
