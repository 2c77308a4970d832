using Enums;

namespace GubboRun.Content;

/// <summary>An orange sunset, with the city far below.</summary>
public sealed class RooftopsLook : PlainLook
{
    public override Site Site => Site.Gubville_Rooftops;

    public override int Altitude => 8;

    public override SiteColours Colours { get; } = new(fog: "#ffc08a", zenith: "#8a6bd1", floor: "#a8707a", wall: "#c9806b", trim: "#ffe0c2", accent: "#3fb4ff");
}
