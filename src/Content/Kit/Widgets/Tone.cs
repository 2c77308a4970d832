namespace GubboRun.Content;

/// <summary>A face colour with the shade of the lip below it.</summary>
public readonly record struct Tone(Color Face, Color Shade)
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly Tone Go = new(Palette.Go, Palette.GoShade);

    public static readonly Tone Action = new(Palette.Action, Palette.ActionShade);
    public static readonly Tone Coin = new(Palette.Coin, Palette.CoinShade);
    public static readonly Tone Danger = new(Palette.Danger, Palette.DangerShade);
    public static readonly Tone Title = new(Palette.Title, Palette.TitleShade);
    public static readonly Tone Locked = new(Palette.Locked, Palette.LockedShade);
    public static readonly Tone Paper = new(Palette.Paper, Color.Hex("#e6d2ab"));

    /// <summary>For a skin that code tints.</summary>
    public static readonly Tone Plain = new(Palette.White, Color.Hex("#bdb8cc"));
}
