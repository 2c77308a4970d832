namespace GubboRun.Content;

/// <summary>The game's colours. Each face colour has the shade that goes with it.</summary>
public static class Palette
{
    public static readonly Color White = Color.Hex("#ffffff");
    public static readonly Color Ink = Color.Hex("#2b1e4a");
    public static readonly Color Paper = Color.Hex("#fff6e3"), PaperShade = Color.Hex("#f3e2c3");
    public static readonly Color Go = Color.Hex("#5fd35a"), GoShade = Color.Hex("#2f9a3d");
    public static readonly Color Action = Color.Hex("#3fb4ff"), ActionShade = Color.Hex("#1f73cf");
    public static readonly Color Coin = Color.Hex("#ffc93c"), CoinShade = Color.Hex("#e08a12");
    public static readonly Color Danger = Color.Hex("#ff5f6d"), DangerShade = Color.Hex("#c92f55");
    public static readonly Color Title = Color.Hex("#9a7bff"), TitleShade = Color.Hex("#6446d1");
    public static readonly Color Locked = Color.Hex("#b9b4c9"), LockedShade = Color.Hex("#837d9a");
    public static readonly Color Energy = Color.Hex("#4be0ff");

    public static Color Mix(this Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public static Color Lighter(this Color color, float share = 0.25f) => color.Mix(White.Alpha(color.A), share);

    /// <summary>Shades towards the ink's violet, which keeps dark tones from turning muddy.</summary>
    public static Color Darker(this Color color, float share = 0.25f) => color.Mix(Ink.Alpha(color.A), share);

    public static Color Alpha(this Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    /// <summary>A colour that an opaque lit material shows at full brightness, for lamps and screens.</summary>
    public static Color Glowing(this Color color) => color.Alpha(0f);
}
