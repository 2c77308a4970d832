using Enums;

namespace GubboRun.Content;

/// <summary>Teal concrete, lamps and a water channel.</summary>
public sealed class StormDrainLook : PlainLook
{
    public override Site Site => Site.Gubville_StormDrain;

    public override int Altitude => -8;

    public override bool HasSky => false;

    public override SiteColours Colours { get; } = new(fog: "#17505c", zenith: "#17505c", floor: "#4f8f94", wall: "#3f8a8c", trim: "#8fd0c6", accent: "#ffc93c");
}
