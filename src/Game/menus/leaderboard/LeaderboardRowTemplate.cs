/*
 * Holds the parts of one row, which UiCanvas_Leaderboards copies and fills.
 */
namespace GubboRun.Game;

/// <summary>One place on the leaderboard.</summary>
public class LeaderboardRowTemplate : Component
{
    public Image RowNumberBGImage = null!;
    public Label RowNumberText = null!;
    public Image UserNameBGImage = null!;
    public Image UserAvatarImage = null!;
    public Label UserNameText = null!;
    public Image UserScoreBG = null!;
    public Label UserScoreText = null!;
    public Image RewardBG = null!;
    public Label RewardAmountText = null!;
    public Image RewardImage = null!;
    /// <summary>
    /// The score the row was added with; counting up changes only the text.
    /// </summary>
    public int UserScore;
    /// <summary>
    /// Gives the row the player's colour.
    /// </summary>
    public bool player;
}
