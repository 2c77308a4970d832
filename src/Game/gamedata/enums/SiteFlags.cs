namespace Enums;

/// <summary>A set of sites: each site has the bit of its own value.</summary>
[Flags]
public enum SiteFlags
{
    Any = -1,
    None = 0,
    Gubville_Streets = 1 << 1,
    Gubville_Rooftops = 1 << 2,
    Gubville_StormDrain = 1 << 3,
    Gubville_Fruitmarket = 1 << 4,
    Gubville_SpiderLair = 1 << 5,
    Highway_RobotFactory = 1 << 6,
    Highway_MagicForest = 1 << 7,
}
