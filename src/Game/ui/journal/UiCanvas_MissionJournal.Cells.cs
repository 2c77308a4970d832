/*
 * Draws the cells of the journal and plays their clips. SetMissionElementStatus is the way in: it
 * picks one of three drawing methods, which share DrawBackground, DrawStars and DrawSite. They
 * read the cell's index, reward and size, so those must be filled in first. Drawing a cell as
 * selected also stores the selection, both in the panel and in the player's data.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_MissionJournal
{
    static readonly Color White = new(1f, 1f, 1f, 1f);
    static readonly Color ReachedNumberColor = new(0f, 1f, 0f, 1f);

    public Material GrayscaleMat = null!;
    public Material JournalLargeItemRounder = null!;
    public Material JournalLargeItemRounderNoOutline = null!;
    public Material RoundAndGrayscaleMat = null!;
    public Sprite StarImage = null!;
    public Sprite PurpleRewardImage = null!;
    public Sprite GreenRewardImage = null!;
    public Color DefaultElementColor;
    public Color CurrentElementColor;
    public Color ClaimedElementColor;
    public Color ReachedColor;
    public CellAnimations[] defaultTemplateClips = [];
    public CellAnimations[] largeTemplateClips = [];

    /// <summary>
    /// Taken from the small cell's prefab in init, before any cell is drawn. DrawBackground uses it
    /// to replace the purple or green reward background once a small cell is reached or claimed.
    /// </summary>
    Sprite? DefaultBGImage;

    /// <summary>
    /// Reached is the first unclaimed mission while another one is picked, Selected is an earlier
    /// mission picked for replay, and ReachedAndSelected is the first unclaimed mission when it is
    /// itself the pick.
    /// </summary>
    public enum MissionElementStatus
    {
        Default = 0,
        Claimed = 1,
        Reached = 2,
        Selected = 3,
        ReachedAndSelected = 4,
    }

    /// <summary>
    /// The values serve as indexes into the two clip arrays, so each array must list its activate
    /// clip first and its deactivate clip second.
    /// </summary>
    public enum CellAnimation
    {
        ActivateCell = 0,
        DeactivateCell = 1,
    }

    public readonly record struct CellAnimations(CellAnimation cellAnimation, AnimationClip cellAnimationClip);

    /// <summary>
    /// Accepts null so that callers can pass the result of a lookup that found no cell. Only the
    /// reached and selected looks use statusChanged, which is true when a claim has just moved the
    /// journal on to this cell.
    /// </summary>
    public void SetMissionElementStatus(MissionElementTemplate? cell, MissionElementStatus status, bool statusChanged)
    {
        if (cell is null)
            return;

        switch (status)
        {
            case MissionElementStatus.Default:
                DrawUnreached(cell);
                break;
            case MissionElementStatus.Claimed:
                DrawClaimed(cell);
                break;
            case MissionElementStatus.Reached or MissionElementStatus.Selected or MissionElementStatus.ReachedAndSelected:
                DrawCurrent(cell, status, statusChanged);
                break;
            default:
                Log.WriteError("Unknown mission element status");
                break;
        }
    }

    /// <summary>Plays a cell's clip and returns its length in seconds.</summary>
    public float PlayMissionElementAnimation(int index, CellAnimation animation)
    {
        // A missing cell counts as a clip of no length, so a caller that waits for the result
        // doesn't wait for it.
        if (Cell(index) is not { } cell)
            return 0f;

        var clip = (cell.largeElement ? largeTemplateClips : defaultTemplateClips)[(int)animation].cellAnimationClip;
        cell.CurrentElementAnimation.Clip = clip;
        cell.CurrentElementAnimation.Restart();
        return clip.Length;
    }

    static bool IsChest(GLOBALTYPE type) => Loader.currenciesAsset.IsChest(type);

    static void DrawSite(MissionElementTemplate cell)
    {
        var themes = Loader.themeInfoAsset;
        UiAssets.ShowWhenLoaded(themes.GetSitePreviewImageAsync(cell.Site), cell.BGImage, cell.BGImage);
        UiAssets.ShowWhenLoaded(themes.GetSiteIconAsync(cell.Site), cell.RewardImage, cell.RewardImage);
        cell.RewardText.Text = themes.GetSiteName(cell.Site);
    }

    /// <summary>
    /// Without a picture the reward image is shown with the sprite it already has, which is how
    /// coins are drawn.
    /// </summary>
    static void DrawReward(MissionElementTemplate cell, Sprite background, AsyncLoad? picture)
    {
        cell.BGImage.Sprite = background;
        cell.BGImage.Color = White;
        cell.RewardGlow.Show();
        if (picture is null)
            cell.RewardImage.Show();
        else
            UiAssets.ShowWhenLoaded(picture, cell.RewardImage, cell.RewardImage);
    }

    /// <summary>
    /// Indexes start at 0 and titles at 1, so index 4 reads "Mission 5".
    /// </summary>
    static string Title(MissionElementTemplate cell) => "Mission " + (cell.missionIndex + 1);

    string GoalText(MissionElementTemplate cell) => Loader.missionsInfoAsset.GetMissionTypeDescription(missions[cell.missionIndex].MissionGoal);

    void DrawUnreached(MissionElementTemplate cell)
    {
        cell.MissionDescText.Text = GoalText(cell);
        // The large layout can only show a site. Any other reward in it is logged and left
        // undrawn, apart from the goal text set above.
        if (cell.largeElement && cell.rewardType != GLOBALTYPE.Reward_UnlockSite)
        {
            Log.WriteError("Larger element in use without need.");
            return;
        }

        cell.ResetLook();
        if (cell.largeElement)
        {
            DrawSite(cell);
            return;
        }

        cell.BGImage.Color = DefaultElementColor;
        // Marking the cell here keeps ClaimRewards from playing the reward animation and
        // AnnounceReward from opening a popup for this character.
        if (cell.rewardType == GLOBALTYPE.Reward_UnlockCharacter && Data.IsCharacterUnlocked(cell.Character))
            cell.skipReward = true;
        else if (cell.rewardType == GLOBALTYPE.Reward_UnlockCharacter)
            DrawReward(cell, PurpleRewardImage, Loader.characterInfoAsset.GetCharacterIconAsync(cell.Character));
        else if (IsChest(cell.rewardType))
            DrawReward(cell, GreenRewardImage, ResLoad.GetImageWithGlobalTypeAsync(cell.rewardType));
        else if (cell.rewardType == GLOBALTYPE.Currency_Coins)
            DrawReward(cell, GreenRewardImage, null);
    }

    void DrawClaimed(MissionElementTemplate cell)
    {
        cell.ResetLook();
        DrawBackground(cell, RoundAndGrayscaleMat, ClaimedElementColor);
        DrawStars(cell);
        cell.MissionNumberBGImage.Material = GrayscaleMat;
        cell.MissionClaimedImage.Show();
        cell.MissionNumberText.Text = "";
        cell.MissionDescText.Text = Title(cell);
    }

    void DrawCurrent(MissionElementTemplate cell, MissionElementStatus status, bool statusChanged)
    {
        // Selected and ReachedAndSelected both get the glow and the look without an outline; only
        // Selected, a replay, shows the title instead of the goal.
        var selected = status != MissionElementStatus.Reached;
        var replay = status == MissionElementStatus.Selected;
        DrawBackground(cell, selected ? JournalLargeItemRounderNoOutline : JournalLargeItemRounder, replay ? CurrentElementColor : ReachedColor);
        DrawStars(cell);
        cell.SelectedGlow.Enabled = selected;
        cell.SelectedGlow.Color = White;
        cell.MissionNumberBGImage.Color = ReachedNumberColor;
        // Removes the grayscale that DrawClaimed puts on the number's background, since a claimed
        // cell can be picked again.
        cell.MissionNumberBGImage.Material = null;
        cell.MissionDescText.Text = replay ? Title(cell) : GoalText(cell);
        cell.Show();
        // After a claim the reward stays visible, because ClaimRewards still has to animate it;
        // ShowClaimedRewardPopup hides it later. Large cells keep theirs, as it is the site's
        // icon.
        if (!statusChanged && !cell.largeElement)
            cell.SetRewardShown(false);
        // Both copies are written together, so the mission the journal treats as selected and the
        // one in the player's data agree.
        if (selected)
            Data.SelectedMissionIndex = selectedMissionIndex = cell.missionIndex;
    }

    /// <summary>A large cell shows its site through a material; a small one is a plain tinted tile.</summary>
    void DrawBackground(MissionElementTemplate cell, Material siteLook, Color tileTint)
    {
        if (cell.largeElement)
        {
            DrawSite(cell);
            cell.BGImage.Material = siteLook;
            cell.BGImage.Color = White;
        }
        else
        {
            cell.BGImage.Sprite = DefaultBGImage;
            cell.BGImage.Color = tileTint;
        }
    }

    void DrawStars(MissionElementTemplate cell)
    {
        var slots = cell.StarsLayout.ChildCount;
        int won = missions[cell.missionIndex].completion;
        // With one-star missions any completion fills the whole row: with three slots, a
        // completion of 1 lights all three instead of one.
        if (won > 0 && Flag(GeneralConfigsAsset.BOOLEANFLAGS.UseOneStarMissions))
            won = slots;
        // The smaller number is the limit, so a completion above the number of slots can't reach
        // past the last child. Stars are only added here, never taken away.
        for (var i = 0; i < Math.Min(won, slots); i++)
            cell.StarsLayout.GetChild(i).Get<Image>()!.Sprite = StarImage;
    }
}
