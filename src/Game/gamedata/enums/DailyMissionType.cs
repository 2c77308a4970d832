namespace Enums;

/// <summary>The kinds of daily mission, one bit each so that a run can track a set of them.</summary>
public enum DailyMissionType
{
    None = 0,
    Collect_Collectable = 2,
    Collect_PowerUp = 4,
    JumpOver_LaneObject = 8,
    JumpOver_LaneObjectH1 = 16,
    JumpOver_LaneObjectH2 = 32,
    SlideUnder_LaneObject = 64,
    Glide_Distance = 128,
    Glide_Time = 256,
    Punch_LaneObject = 512,
    Run_Distance = 1024,
    Run_Time = 2048,
    Get_StuntPoints = 4096,
    COUNT = 4097,
}
