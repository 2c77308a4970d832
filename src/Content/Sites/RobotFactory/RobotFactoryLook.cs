using Enums;

namespace GubboRun.Content;

/// <summary>Steel blue and hazard yellow.</summary>
public sealed class RobotFactoryLook : PlainLook
{
    public override Site Site => Site.Highway_RobotFactory;

    public override SiteColours Colours { get; } = new(fog: "#8fb0d1", zenith: "#3d5f94", floor: "#5f7599", wall: "#7d9bc2", trim: "#c9d9ed", accent: "#ffc93c");
}
