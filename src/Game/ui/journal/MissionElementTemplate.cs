namespace GubboRun.Game;

/// <summary>One mission's cell in the journal. Its reward is the one for reaching the mission, not for finishing it.</summary>
public class MissionElementTemplate : Component
{
    public Image SelectedGlow = null!;
    public InputListener MissionButton = null!;
    public Image BGImage = null!;
    public Image MissionNumberBGImage = null!;
    public Label MissionNumberText = null!;
    public Image MissionClaimedImage = null!;
    public Label MissionDescText = null!;
    public RectTransform StarsLayout = null!;
    public Image RewardImage = null!;
    public Label RewardText = null!;
    public Image RewardGlow = null!;
    public ClipPlayer? RewardAnimation;
    public ClipPlayer CurrentElementAnimation = null!;

    public int missionIndex;
    public bool largeElement;
    public GLOBALTYPE rewardType;
    public int rewardValue;
    public ChapterTemplate? parentChapter;

    /// <summary>The reward is a character that the player already has, so it is neither drawn nor announced.</summary>
    public bool skipReward;

    public Enums.Site Site => (Enums.Site)(byte)rewardValue;

    public Enums.Character Character => (Enums.Character)(byte)rewardValue;

    public void SetRewardShown(bool shown)
    {
        RewardImage.SetShown(shown);
        RewardGlow.SetShown(shown);
    }

    public void ResetLook()
    {
        SelectedGlow.Enabled = false;
        CurrentElementAnimation.Enabled = true;
        Transform.LocalScale = Vector3.One;
    }
}
