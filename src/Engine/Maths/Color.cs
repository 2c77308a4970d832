/*
 * Holds a colour as four floats that arithmetic may carry outside 0..1; only the conversions to
 * bytes clamp them. Hex text is read through TryParseHex and FromBytes, and written through
 * ToByte, which Packed shares.
 */
using System.Globalization;

namespace GubboRun.Engine;

/// <summary>Red, green, blue and opacity, each nominally in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R, G = G, B = B, A = A;

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>
    /// All four channels are 0, so it is black as well as transparent.
    /// </summary>
    public static Color Clear => default;

    public Color(Vector4 rgba) : this(rgba.X, rgba.Y, rgba.Z, rgba.W)
    {
    }

    /// <summary>The four channels as bytes, red in the lowest.</summary>
    public readonly uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) => TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // Strips any number of leading marks, so text without one is read too.
        var digits = text.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits carry no opacity, so it is filled in as full: FF8000 becomes FF8000FF.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        // Red comes from the highest byte here, the reverse of the order in Packed.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// Only t is clamped, so channels beyond 1 blend as they are.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => new(a.ToVector4() * b.ToVector4());

    /// <summary>
    /// Scales the opacity along with the colour; follow it with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color color, float factor) => new(color.ToVector4() * factor);

    public static Color operator +(Color a, Color b) => new(a.ToVector4() + b.ToVector4());

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"RRGGBB" or "RRGGBBAA", without the leading mark.</summary>
    public readonly string ToHex(bool withAlpha = false) => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    /// <summary>
    /// Adding 0.5 before the cast cuts off the fraction rounds to the nearest byte: 0.5 gives
    /// 127.5, then 128. Bytes taken in by FromBytes therefore come back unchanged.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
