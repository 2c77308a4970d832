using Enums;

namespace GubboRun.Content;

/// <summary>A warm noon between stalls and bunting.</summary>
public sealed class FruitmarketLook : PlainLook
{
    public override Site Site => Site.Gubville_Fruitmarket;

    public override SiteColours Colours { get; } = new(fog: "#fff0c9", zenith: "#5cc2f2", floor: "#d9a877", wall: "#ffd9a0", trim: "#fff6e3", accent: "#ff5f6d");
}
