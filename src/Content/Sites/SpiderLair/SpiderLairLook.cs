using Enums;

namespace GubboRun.Content;

/// <summary>A purple cave with a green glow.</summary>
public sealed class SpiderLairLook : PlainLook
{
    public override Site Site => Site.Gubville_SpiderLair;

    public override int Altitude => -8;

    public override SiteColours Colours { get; } = new(fog: "#35205c", zenith: "#1d1238", floor: "#5d4691", wall: "#4d3780", trim: "#8a6fc9", accent: "#7dff6b");
}
