using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// How each kind of banner appears and goes.
public partial class UiCanvas_GamePlay
{
    public RectTransform RewardQueueTemplate = null!;
    public Image RewardQueueGlow = null!;
    public Image RewardQueueIcon = null!;
    public Label RewardQueueText = null!;
    public Image RewardQueueCheckmark = null!;
    public ClipPlayer RewardQueueAnimation = null!;

    static IEnumerable<Wait> ShowStars(RewardQueueItem_Stars item)
    {
        // A star reached as the game pauses waits for the pause to end: opened over the pause menu, it would cover its buttons and,
        // with the clock stopped, never go.
        while (Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu))
            yield return Wait.Frame;

        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_MissionTargetReched, item.args, null, item.linkedLoads);
        while (!Panels.isPanelActive(GUIPANEL.UiCanvas_MissionTargetReched))
            yield return Wait.Frame;
    }

    /// <summary>Text that takes its room without being seen, so that a rolling number does not shift about.</summary>
    static string Invisible(string text) => "<color=#FFFFFF00>" + text + "</color>";

    static string PadToWidthOf(string finalScore, int value)
    {
        var digits = Number(value);
        return digits.Length < finalScore.Length ? Invisible(new string('0', finalScore.Length - digits.Length)) + digits : digits;
    }

    /// <summary>The corner ignores new points during a flip, and a short banner can be over before its own flip is.</summary>
    static Routine RollCornerAfterFlip()
    {
        while (TopBar.topLeftResourceFlipOnGoing)
            yield return Wait.Frame;
        TopBar.UpdateStuntPointsText();
    }

    IEnumerable<Wait> ShowBanner(RewardQueueItem item)
    {
        switch (item)
        {
            case RewardQueueItem_OldItem daily:
                return ShowIconBanner(daily);
            case RewardQueueItem_Stars stars:
                return ShowStars(stars);
            case RewardQueueItem_Stunt stunt:
                return ShowStunt(stunt);
            case RewardQueueItem_NearMiss nearMiss:
                ShowNearMiss(nearMiss);
                break;
        }

        return [];
    }

    void HideBanner(RewardQueueItem item)
    {
        switch (item)
        {
            case RewardQueueItem_OldItem:
                RewardQueueTemplate.Hide();
                break;
            case RewardQueueItem_Stars:
                Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetReched);
                break;
            case RewardQueueItem_Stunt stunt:
                HideScore(item, stunt.copyInstance);
                break;
            case RewardQueueItem_NearMiss nearMiss:
                HideScore(item, nearMiss.copyInstance);
                break;
        }
    }

    void HideScore(RewardQueueItem item, Transform? copy)
    {
        if (copy.Exists)
            Scheduler.Shared.Run(FadeOutGraphics(copy!, TimesOf(item).fadeDurationOutSeconds, true), Phase.AfterFrame);
        Scheduler.Shared.Run(RollCornerAfterFlip());
    }

    IEnumerable<Wait> ShowIconBanner(RewardQueueItem_OldItem item)
    {
        var load = item.image == ResLoad.Images.None ? null : ResLoad.GetImageAsync(item.image);
        while (load is { isDone: false })
            yield return Wait.Frame;

        RewardQueueIcon.Sprite = load?.asset as Sprite;
        RewardQueueIcon.Enabled = RewardQueueIcon.Sprite is not null;
        if (item.image != ResLoad.Images.None && !RewardQueueIcon.Enabled)
        {
            Log.WriteError($"Image not found {item.image}");
            yield break;
        }

        RewardQueueText.Text = item.text;
        RewardQueueText.Enabled = item.text.Length > 0;
        RewardQueueGlow.Enabled = item.showGlow == 1;
        RewardQueueCheckmark.Enabled = item.showOkMark == 1;
        RewardQueueTemplate.Show();
        RewardQueueAnimation.Play();
    }

    void ShowNearMiss(RewardQueueItem_NearMiss item)
    {
        stuntTextHolder.Show();
        stuntScoreText.Text = item.scoreText;
        if (!Flag(GeneralConfigsAsset.BOOLEANFLAGS.HideNearMissText))
        {
            stuntNameText.Text = item.nameText;
            stuntNameText.Color = item.nameTextColor;
            stuntNameText.Enabled = true;
        }

        TopBar.Tween_FlipTopLeftResource(UIController.TopLeftResource.Stunts);
        item.copyInstance = FloatStuntView();
    }

    IEnumerable<Wait> ShowStunt(RewardQueueItem_Stunt item)
    {
        stuntNameText.Text = item.nameText;
        stuntNameText.Color = item.nameTextColor;
        if (item.score > 0 && item.performedEffectType != ResLoad.EffectPrefabs.None)
        {
            item.performedEffect = PlayOnCharacter(item.performedEffectType, 0f);
            yield return Wait.Frame;
        }

        ChooseStuntTexts(item);
        item.copyInstance = FloatStuntView();
        stuntJudgmentText.Enabled = false;

        var label = item.copyInstance.GetChild(2).GetChild(0).Get<Label>()!;
        var finalScore = Number(item.score);
        label.Text = Invisible(finalScore);
        while (bannerAge < item.waitBeforeScore)
        {
            yield return Wait.Frame;
            bannerAge += Time.Delta;
        }

        var roll = new ScoreRoll(0, item.score, item.maxScore);
        var rollStart = bannerAge;
        while (roll.IsRunningAt(bannerAge - rollStart))
        {
            label.Text = PadToWidthOf(finalScore, roll.ValueAt(bannerAge - rollStart));
            yield return Wait.Frame;
            bannerAge += Time.Delta;
        }

        label.Text = finalScore;
        item.scoreShown = true;
    }

    void ChooseStuntTexts(RewardQueueItem_Stunt item)
    {
        var showName = item.validTiming || Flag(GeneralConfigsAsset.BOOLEANFLAGS.ShowStuntFailText);
        var showScore = item.validTiming || Flag(GeneralConfigsAsset.BOOLEANFLAGS.ShowStuntFailScore);
        stuntNameText.Enabled = showName;
        stuntTextHolder.SetShown(showScore);
        if (!showScore)
            item.waitBeforeScore = 0f;
        if (!showScore && !showName)
            item.displayTime = item.minDisplayTime = 0f;
    }

    /// <summary>Sends a copy of the stunt view floating up, and clears the view itself for the next banner.</summary>
    Transform FloatStuntView()
    {
        var copy = Template.Copy(stuntView, stuntView.Parent);
        var corner = TopBar.UIResourceCanvas.FlyTarget_Currency;
        FlyObjectToPosition(copy, corner, false, false, Vector3.Zero, 0f, Enums.FlightAnimationCurves.NearMissAppearAndFloat, false, false);
        stuntTextHolder.Hide();
        stuntNameText.Enabled = false;
        return copy;
    }
}
