namespace Enums;

/// <summary>The areas that a run passes through. The names are asset folders.</summary>
public enum Site : byte
{
    None = 0,
    Gubville_Streets = 1,
    Gubville_Rooftops = 2,
    Gubville_StormDrain = 3,
    Gubville_Fruitmarket = 4,
    Gubville_SpiderLair = 5,
    Highway_RobotFactory = 6,
    Highway_MagicForest = 7,
    Highway_Reserved_2 = 8,
    Highway_Reserved_3 = 9,
    Highway_Reserved_4 = 10,
    Mountains_Mountaintop = 11,
    Mountains_Canyon = 12,
    Mountains_LavaCaves = 13,
    COUNT = 14,
}
