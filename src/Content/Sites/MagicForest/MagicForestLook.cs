using Enums;

namespace GubboRun.Content;

/// <summary>A deep green dusk with fireflies.</summary>
public sealed class MagicForestLook : PlainLook
{
    public override Site Site => Site.Highway_MagicForest;

    public override SiteColours Colours { get; } = new(fog: "#3f8f86", zenith: "#23285e", floor: "#7d6b63", wall: "#2f7359", trim: "#5fb36b", accent: "#ff8ad1");
}
