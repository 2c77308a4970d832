namespace Enums;

/// <summary>The kinds of banner that the HUD queues during a run.</summary>
public enum RewardQueueItemType : byte
{
    None = 0,
    OldRewardQueueItem = 1,
    NearMissPoints = 2,
    StuntPoints = 3,
    Stars = 4,
    StuntFailed = 5,
}
