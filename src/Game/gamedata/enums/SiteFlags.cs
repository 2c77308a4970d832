namespace Enums;

/// <summary>A set of sites: the bit number is the value of the site.</summary>
[Flags]
public enum SiteFlags
{
    None = 0,
    Gubville_Streets = 1 << 1,
    Gubville_Rooftops = 1 << 2,
    Gubville_StormDrain = 1 << 3,
    Gubville_Fruitmarket = 1 << 4,
    Gubville_SpiderLair = 1 << 5,
    Highway_RobotFactory = 1 << 6,
    Highway_MagicForest = 1 << 7,
    Highway_Reserved_2 = 1 << 8,
    Highway_Reserved_3 = 1 << 9,
    Highway_Reserved_4 = 1 << 10,
    Mountains_Mountaintop = 1 << 11,
    Mountains_Canyon = 1 << 12,
    Mountains_LavaCaves = 1 << 13,
    Any = -1,
}
