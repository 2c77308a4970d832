/*
 * Shows the marks on the home buttons and at most one hand hint at a time. Each check tests its
 * own condition and then goes through RequestHint, where hintActive lets the first request win, so
 * the order of the calls is the order of priority: leaderboard, wheel, shop. The leaderboard's
 * hint is also kept in LeaderboardHint, so that LeaderboardShown can remove it and free the place
 * for another.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Home
{
    public Image CharacterNotificationImage = null!;
    public Image WheelOfFortuneNotificationImage = null!;
    public Image FreeRunNotificationImage = null!;
    public Image ShopNotificationIcon = null!;
    public Image LeaderboardsNotificationIcon = null!;
    public RectTransform WoF_Hint_Positioner = null!;
    public RectTransform ShopHintPositioner = null!;
    public RectTransform LeaderboardsHintPositioner = null!;

    /// <summary>
    /// Set as soon as a hint is requested, before it has loaded, so a second check in the same pass
    /// can't request another.
    /// </summary>
    bool hintActive;
    Transform? LeaderboardHint;

    public void CheckHints()
    {
        CheckWheelHint();
        CheckShopMark();
    }

    /// <summary>
    /// Runs once the hand has been created, and removes an earlier one before keeping the new.
    /// </summary>
    public void LeaderboardHintSet(Transform? hint)
    {
        if (!hint.Exists)
            return;
        LeaderboardHint.DestroyObject();
        LeaderboardHint = hint;
    }

    public void LeaderboardShown()
    {
        LeaderboardsNotificationIcon.Hide();
        if (!LeaderboardHint.Exists)
            return;
        LeaderboardHint.DestroyObject();
        LeaderboardHint = null;
        // Cleared only when a leaderboard hint was really there; a wheel or shop hint keeps its
        // claim.
        hintActive = false;
    }

    void ShowMarksAndHints()
    {
        CheckLeaderboardMark();
        if (Data.GetCompletedMissionsCount() < MissionsBeforeWheel)
            WheelOfFortuneButton.Hide();
        else
            CheckWheelHint();
        CheckShopMark();

        if (CanAffordStuntUpgrade(Data.SelectedCharacter))
            CharacterNotificationImage.Show();
        FreeRunNotificationImage.SetShown(Data.GetEnergyAmount() < 1);
        Data.CheckFreeSpinTimer();
        WheelOfFortuneNotificationImage.SetShown(Data.GetWheelOfFortuneSpinsLeft() > 0);
    }

    void CheckLeaderboardMark()
    {
        if (OpensLeaderboardAtStart || !Data.IsStuntsAvailable() || !Data.Leaderboard_HaveChallengeEnded())
            return;
        LeaderboardsNotificationIcon.Show();
        RequestHint(IntValues.Hint_Leaderboard_Seen_Count, LeaderboardsHintPositioner, LeaderboardHintSet);
    }

    void CheckWheelHint()
    {
        if (Data.GetWheelOfFortuneSpinsLeft() > 0)
            RequestHint(IntValues.Hint_WoF_Seen_Count, WoF_Hint_Positioner);
    }

    void CheckShopMark()
    {
        if (SecondsToFreeShopItem > 0)
            return;
        ShopNotificationIcon.Show();
        RequestHint(IntValues.Hint_Shop_Seen_Count, ShopHintPositioner);
    }

    /// <summary>
    /// With Config.ShowHintsCount at 3, a seen count of 2 still gets a hint and 3 doesn't.
    /// </summary>
    void RequestHint(IntValues seenCount, RectTransform positioner, Action<Transform>? created = null)
    {
        if (hintActive || Saved.getInt(seenCount) >= Config.ShowHintsCount)
            return;
        hintActive = true;
        LoadHandHint(positioner, Vector3.One, created);
    }
}
