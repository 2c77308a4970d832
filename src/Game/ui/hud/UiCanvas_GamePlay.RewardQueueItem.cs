namespace GubboRun.Game;

public partial class UiCanvas_GamePlay
{
    /// <summary>A banner that waits for its turn. Its times are in seconds and come from the tuning when it is queued.</summary>
    public class RewardQueueItem(Enums.RewardQueueItemType itemType)
    {
        public Enums.RewardQueueItemType itemType = itemType;
        public float displayTime;
        public float minDisplayTime;
    }

    /// <summary>An icon and a short text: the progress or a reward of a daily mission.</summary>
    public class RewardQueueItem_OldItem() : RewardQueueItem(Enums.RewardQueueItemType.OldRewardQueueItem)
    {
        public string text = "";
        public ResLoad.Images image;
        public byte showOkMark;
        public byte showGlow;
    }

    public class RewardQueueItem_NearMiss() : RewardQueueItem(Enums.RewardQueueItemType.NearMissPoints)
    {
        public string nameText = "";
        public Color32 nameTextColor;
        public string scoreText = "";
        public Transform? copyInstance;
    }

    public class RewardQueueItem_Stunt() : RewardQueueItem(Enums.RewardQueueItemType.StuntPoints)
    {
        public string nameText = "";
        public Color32 nameTextColor;
        public int score;
        public int maxScore;
        public ResLoad.EffectPrefabs performedEffectType;
        public EffectPlayer? performedEffect;
        public bool scoreShown;
        public bool validTiming;
        public Transform? copyInstance;
        public float waitBeforeScore;
    }

    /// <summary>A won star: what the star banner's screen is opened with.</summary>
    public class RewardQueueItem_Stars() : RewardQueueItem(Enums.RewardQueueItemType.Stars)
    {
        public AsyncLoad?[]? linkedLoads;
        public object?[]? args;
    }
}
