namespace Enums;

/// <summary>The building stages of the town. The names are the stages' template names.</summary>
public enum RepairableType : byte
{
    None = 0,
    Stage_1_House_Clean_Up = 1,
    Stage_2_House_Base = 2,
    Stage_3_House_Frames = 3,
    Stage_4_House_Walls = 4,
    Stage_5_House_Roof_and_Windows = 5,
    Stage_6_House_Satellite_Dish = 6,
    Stage_7_House_Antenna = 7,
    Stage_8_House_Telescope = 8,
    Stage_9_Computer_Motherboard = 9,
    Stage_10_Computer_Fatherboard = 10,
    Stage_11_Computer_Ocular_Unit = 11,
    Stage_12_Computer_Indicatory_Unit = 12,
    Stage_13_Computer_CPU = 13,
    Stage_14_Computer_Generator_and_Wiring = 14,
    Stage_15_All_Power_Up = 15,
    COUNT = 16,
}
