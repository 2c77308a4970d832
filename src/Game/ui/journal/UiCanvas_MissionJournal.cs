/*
 * Builds the mission list, places it on the selected cell and handles clicks. init reads the
 * counts and starts PopulateJournal, which loads the chapter template, adds chapters and cells,
 * and ends in FinishPopulating, where the list is scrolled and pending claims begin. The claimed
 * and completed counts double as indexes: each is also the index of the first mission not yet
 * claimed or completed. The other parts of the class draw the cells, claim the missions and show
 * popups from this shared state.
 */
using System.Globalization;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Lists the story missions from the bottom up, claims the ones just completed and lets the player pick one to replay.</summary>
public partial class UiCanvas_MissionJournal : GUIPanel
{
    public const int missionsPerChapterCount = 10;
    const string ChapterPath = "Prefabs/Menu/Templates/ChapterTemplate";

    public RectTransform MissionElementDefault = null!;
    public RectTransform MissionElementLarge = null!;
    public ScrollView ScrollRect = null!;
    public RectTransform MissionsLayout = null!;

    /// <summary>
    /// Indexed by mission. An entry is null until AddCell fills it, so lookups go through Cell.
    /// </summary>
    [NotCopied]
    public MissionElementTemplate?[] missionElements = [];

    Mission[] missions = [];
    int missionsCompletedCount;
    int missionsClaimedCount;
    /// <summary>
    /// The claimed count when the journal opened, from which ClaimRewards tells how far the list
    /// has moved.
    /// </summary>
    int startingClaimIndex;
    int selectedMissionIndex;
    /// <summary>
    /// How many cells exist, and so also the index of the next one to add.
    /// </summary>
    int populatedCount;
    RoutineHandle PopulateHandle;

    int missionsCount => missions.Length;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        TopBar.EnableDisableTopBarBackground(true, true);
        missions = StoryMissions;
        missionElements = new MissionElementTemplate?[missionsCount];
        missionsCompletedCount = Data.GetCompletedMissionsCount();
        missionsClaimedCount = startingClaimIndex = Data.GetClaimedMissionsCount();
        // Pending claims take precedence: with 3 claimed and 5 completed, index 3 is selected,
        // where the claims start. With 5 and 5, the saved selection is used.
        selectedMissionIndex = missionsClaimedCount != missionsCompletedCount ? missionsClaimedCount : Data.SelectedMissionIndex;
        DefaultBGImage = MissionElementDefault.Get<MissionElementTemplate>()!.BGImage.Sprite;
        // Started last, because the routine relies on the fields set above.
        PopulateHandle = Scheduler.Shared.Run(PopulateJournal(missionsCount));
    }

    public override void show()
    {
        TopBar.EnableDisableResources(true);
        TopBar.SetEnergyVisible(true);
    }

    public void PanelCloseButtonClicked()
    {
        if (isClosing)
            return;

        // Makes the outstanding claims before leaving; passing true keeps a reward popup from
        // opening over the closing panel.
        if (claimingRewards)
            SkipRewardsClaiming(true);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionJournal);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home);
        if (TakeRateMeRequest())
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_RateMe);
    }

    /// <summary>
    /// The argument is the index from 0 that AddCell gave the button. Text that is no number, or an
    /// index without a cell, does nothing.
    /// </summary>
    public void MissionClicked(string arg)
    {
        if (isClosing)
            return;

        if (claimingRewards)
        {
            SkipRewardsClaiming(false);
        }
        else if (int.TryParse(arg, CultureInfo.InvariantCulture, out var index) && Cell(index) is { } cell)
        {
            // With 5 completed, indexes 0 to 5 can be selected, as 5 is the next mission to play;
            // 6 and above only show their reward.
            if (index > missionsCompletedCount)
                ShowRewardInfo(cell);
            else
                Select(cell);
        }
    }

    public Routine PopulateJournal(int populateCount)
    {
        if (populatedCount >= missionsCount)
            yield break;

        // Scrolling is clamped while the list grows and becomes elastic again in FinishPopulating.
        ScrollRect.Movement = ScrollMovement.Clamped;
        var load = UiAssets.LoadAsync(ChapterPath);
        while (!load.isDone)
            yield return Wait.Frame;

        if (load.transform?.Get<ChapterTemplate>() is not { } template)
        {
            Log.WriteError("ChapterInstance was null");
            yield break;
        }

        var firstChapter = AddChapter(template);
        yield return Wait.Frame;

        // Comes before AddCells, so it can only remove children that the chapter was copied with,
        // not mission cells.
        Tools.destroyChildrenExceptAmountFromEnd(firstChapter.MissionElementsLayout, 1);
        if (!AddCells(template, firstChapter, populateCount))
            yield break;

        yield return Wait.Frame;
        FinishPopulating();
    }

    /// <summary>Scrolls so that the cell's lower edge lies on the scroll view's origin, as far as the list reaches.</summary>
    public void SnapScrollviewToElement(MissionElementTemplate? cell)
    {
        if ((cell ?? Cell(populatedCount))?.Transform is not RectTransform target)
            return;

        // The positions read below are only right once the layout has caught up with newly added
        // or resized cells.
        UiLayout.RebuildAll();
        var view = ScrollRect.Transform;
        // Both points are taken into the view's space. If the layout lies at Y 0 and the cell at
        // -300 with a height of 100, the list moves to 300 + 100 = 400; the clamp below then pulls
        // it back if that is past either end.
        var offset = view.InverseTransformPoint(MissionsLayout.Position) - view.InverseTransformPoint(target.Position);
        MissionsLayout.AnchoredPosition = new Vector2(offset.X, offset.Y + target.Size.Y);
        ScrollRect.VerticalPosition = Maths.Clamp01(ScrollRect.VerticalPosition);
    }

    protected override void closing()
    {
        // Both routines run on the shared scheduler and work on this panel's cells, so they are
        // stopped with it.
        PopulateHandle.Kill();
        ClaimRewardsHandle.Kill();
    }

    protected override void destroyed()
    {
        if (TopBar.Exists)
            TopBar.EnableDisableTopBarBackground(false, false);
    }

    /// <summary>A site unlock is shown before anything else; without one, the last reward listed.</summary>
    static (GLOBALTYPE Type, int Value) HeadlineReward(Mission mission)
    {
        (GLOBALTYPE Type, int Value) headline = default;
        // Coins, a site and a chest give the site; coins and a chest give the chest. With no
        // rewards the default pair remains.
        foreach (var reward in mission.MissionReachedRewards.SelectMany(static group => group.TargetRewards))
        {
            headline = (reward.RewardType, reward.RewardValue);
            if (headline.Type == GLOBALTYPE.Reward_UnlockSite)
                break;
        }

        return headline;
    }

    MissionElementTemplate? Cell(int index) => index >= 0 && index < missionElements.Length ? missionElements[index] : null;

    /// <summary>
    /// An index past the end gives the last cell, and an empty list gives null, because Cell
    /// refuses -1.
    /// </summary>
    MissionElementTemplate? CellOrLast(int index) => Cell(Math.Min(index, missionsCount - 1));

    ChapterTemplate AddChapter(ChapterTemplate template)
    {
        var chapter = template.CopyUnder(MissionsLayout);
        // Relies on populatedCount being the index of the chapter's first mission: 0 gives chapter
        // 1 and 10 gives chapter 2.
        chapter.ChapterNumberText.Text = "Chapter " + ((populatedCount / missionsPerChapterCount) + 1);
        // Each new chapter becomes the first child, as each new cell does in its chapter, which
        // puts later missions ahead of earlier ones.
        chapter.Transform.SiblingIndex = 0;
        return chapter;
    }

    bool AddCells(ChapterTemplate template, ChapterTemplate chapter, int populateCount)
    {
        while (populatedCount < populateCount)
        {
            if (populatedCount >= missionsCount)
            {
                Log.WriteError("Tried to populate too many missions!");
                return false;
            }

            AddCell(chapter, populatedCount++);
            // A new chapter is opened only if a cell will follow, so 20 missions make two chapters
            // and not an empty third.
            if (populatedCount % missionsPerChapterCount == 0 && populatedCount < populateCount)
                chapter = AddChapter(template);
        }

        return true;
    }

    void AddCell(ChapterTemplate chapter, int index)
    {
        var (type, value) = HeadlineReward(missions[index]);
        var large = type == GLOBALTYPE.Reward_UnlockSite;
        var cell = (large ? MissionElementLarge : MissionElementDefault).CopyUnder(chapter.MissionElementsLayout).Get<MissionElementTemplate>()!;
        cell.Transform.SiblingIndex = 0;
        cell.parentChapter = chapter;
        cell.rewardType = type;
        cell.rewardValue = value;
        cell.largeElement = large;
        cell.missionIndex = index;
        cell.MissionNumberText.Text = Number(index + 1);
        cell.MissionButton.SetArg1(Number(index));
        missionElements[index] = cell;
        // Drawn only after the fields above are set, since the drawing code reads them.
        SetMissionElementStatus(cell, InitialStatus(index), false);
        cell.Show();
    }

    /// <summary>
    /// With 5 claimed and index 2 selected, 2 is Selected, 5 is Reached, 0, 1, 3 and 4 are Claimed,
    /// and the rest are Default.
    /// </summary>
    MissionElementStatus InitialStatus(int index)
    {
        if (index == selectedMissionIndex)
            return index == missionsClaimedCount ? MissionElementStatus.ReachedAndSelected : MissionElementStatus.Selected;
        if (index == missionsClaimedCount)
            return MissionElementStatus.Reached;
        return index < missionsClaimedCount ? MissionElementStatus.Claimed : MissionElementStatus.Default;
    }

    void FinishPopulating()
    {
        // The chapters take their heights from the laid-out cells, so this has to come before
        // ReCalcYourself, and both before the scroll.
        UiLayout.RebuildAll();
        foreach (var chapter in MissionsLayout.GetAllInChildren<ChapterTemplate>())
            chapter.ReCalcYourself();

        SnapScrollviewToElement(CellOrLast(selectedMissionIndex));
        CheckClaimedCount();
        ((RectTransform)MissionsLayout.Parent!.Parent!).AnchoredPosition = Vector2.Zero;
        ScrollRect.Movement = ScrollMovement.Elastic;
        PlayMissionElementAnimation(selectedMissionIndex, CellAnimation.ActivateCell);
    }

    void Select(MissionElementTemplate cell)
    {
        // Kept in a local because drawing the new cell overwrites selectedMissionIndex. Going from
        // 5, the next mission, to 2 turns 5 into Reached and 2 into Selected.
        var previous = selectedMissionIndex;
        var wasNext = previous == missionsClaimedCount;
        SetMissionElementStatus(Cell(previous), wasNext ? MissionElementStatus.Reached : MissionElementStatus.Claimed, false);
        PlayMissionElementAnimation(previous, CellAnimation.DeactivateCell);

        var isNext = cell.missionIndex == missionsCompletedCount;
        SetMissionElementStatus(cell, isNext ? MissionElementStatus.ReachedAndSelected : MissionElementStatus.Selected, false);
        PlayMissionElementAnimation(cell.missionIndex, CellAnimation.ActivateCell);
    }
}
