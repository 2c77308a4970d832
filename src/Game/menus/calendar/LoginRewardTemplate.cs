namespace GubboRun.Game;

/// <summary>One day of the login calendar.</summary>
public class LoginRewardTemplate : Component
{
    public Label DayNumberText = null!;
    public Image BGImage = null!;
    public Image RewardIcon = null!;
    public Label RewardSumText = null!;

    /// <summary>Starts disabled, and plays when it is enabled.</summary>
    public ClipPlayer CollectAnim = null!;

    public Image CollectedImage = null!;
}
