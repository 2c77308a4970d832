/*
 * Claims completed missions one after another and announces what each newly reached mission gives.
 * CheckClaimedCount starts the ClaimRewards routine when claims are pending; each round animates
 * the old and new cells, claims through ClaimAndMoveOn and may open a popup. The next round then
 * waits on rewardsWindowOpen, which the popup or chest screen must clear when it closes.
 * SkipRewardsClaiming stops the routine and finishes the rest at once.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_MissionJournal
{
    const float FirstClaimDelay = 0.25f;
    const float PlainRewardDelay = 0.2f;
    const int ClaimsInView = 3;

    /// <summary>
    /// While this is set, a click on a mission skips the sequence instead of selecting a cell.
    /// </summary>
    public bool claimingRewards;

    /// <summary>A reward popup or its chest screen is up, and the next claim waits for it.</summary>
    public bool rewardsWindowOpen;

    /// <summary>What the last claim found in its chest. The claim has already granted it.</summary>
    public Structs.Value[] previousClaimRewards = [];

    /// <summary>
    /// Set by a successful claim and cleared by ShowClaimedRewardPopup, so it tells whether a claim
    /// still has to be announced.
    /// </summary>
    bool somethingClaimed;
    bool hasClaimBegun;
    RoutineHandle ClaimRewardsHandle;

    /// <summary>Until the first claim of the sequence is made, the rows are about to change.</summary>
    public override bool IsComingIn => base.IsComingIn || (claimingRewards && !hasClaimBegun);

    /// <summary>The cell of the first mission that is not claimed yet.</summary>
    MissionElementTemplate? CurrentCell => Cell(missionsClaimedCount);

    public void SetPreviousClaimRewards(Structs.Value[] rewards) => previousClaimRewards = rewards;

    public void ChestOpeningClosed() => rewardsWindowOpen = false;

    public void CheckClaimedCount()
    {
        if (missionsClaimedCount < missionsCompletedCount)
            ClaimRewardsHandle = Scheduler.Shared.Run(ClaimRewards());
    }

    public Routine ClaimRewards()
    {
        (claimingRewards, hasClaimBegun) = (true, false);
        yield return Wait.Seconds(FirstClaimDelay);

        hasClaimBegun = true;
        if (CurrentCell is { } first)
        {
            first.CurrentElementAnimation.Enabled = true;
            first.Transform.LocalScale = Vector3.One;
        }

        // The number of rounds is fixed up front: 5 completed and 3 claimed give 2. A refused
        // claim uses up its round, so the loop still ends.
        for (var rounds = missionsCompletedCount - missionsClaimedCount; rounds > 0; rounds--)
        {
            while (rewardsWindowOpen)
                yield return Wait.Frame;

            // The claim between the two calls moves missionsClaimedCount, so the first clip plays
            // on the cell left behind and the second on the new one. Both run together, and the
            // wait lasts as long as the longer.
            var leaving = PlayMissionElementAnimation(missionsClaimedCount, CellAnimation.DeactivateCell);
            var claimed = ClaimAndMoveOn();
            var arriving = PlayMissionElementAnimation(missionsClaimedCount, CellAnimation.ActivateCell);
            yield return Wait.Seconds(MathF.Max(leaving, arriving));

            if (claimed && CurrentCell is { rewardType: not GLOBALTYPE.None, skipReward: false } cell)
            {
                cell.RewardAnimation?.Play();
                yield return Wait.Seconds(cell.RewardAnimation?.Length() ?? PlainRewardDelay);
                ShowClaimedRewardPopup(missionsClaimedCount);
            }

            // Starting from 4 claimed missions, the list first scrolls when the count reaches 8.
            if (missionsClaimedCount - startingClaimIndex > ClaimsInView)
                SnapScrollviewToElement(CellOrLast(missionsClaimedCount));
        }

        claimingRewards = false;
    }

    /// <summary>Claims everything that is pending at once. Unless the journal is closing, the last reward is announced.</summary>
    public void SkipRewardsClaiming(bool close)
    {
        if (claimingRewards)
        {
            // The routine has to stop before the loop below, or both would claim the same
            // missions.
            ClaimRewardsHandle.Kill();
            claimingRewards = false;
            CheckReached();
        }

        var pending = missionsCompletedCount - missionsClaimedCount;
        if (pending > 0)
            SetMissionElementStatus(CurrentCell, MissionElementStatus.Default, false);
        for (; pending > 0; pending--)
        {
            somethingClaimed |= Data.TryClaimMission(missionsClaimedCount, true);
            SetMissionElementStatus(CurrentCell, MissionElementStatus.Claimed, false);
            CheckReached();
        }

        if (somethingClaimed && missionsClaimedCount < missionsCount && !close)
            ShowClaimedRewardPopup(missionsClaimedCount);
    }

    /// <summary>
    /// Reads the count back from the player's data. Once all 20 of 20 missions are claimed, no cell
    /// has index 20, so the last one is drawn instead.
    /// </summary>
    public void CheckReached()
    {
        CurrentCell?.SetRewardShown(false);
        missionsClaimedCount = Data.GetClaimedMissionsCount();
        SetMissionElementStatus(CellOrLast(missionsClaimedCount), MissionElementStatus.ReachedAndSelected, false);
    }

    public void ClaimRewardPopupClosed()
    {
        if (CurrentCell is { } cell && IsChest(cell.rewardType) && previousClaimRewards is { Length: > 0 })
        {
            // rewardsWindowOpen stays set while the chest screen is up; ChestOpeningClosed clears
            // it.
            var args = UiCanvas_MissionRewards.GetArgs(UiCanvas_MissionRewards.ChestClaimType.ExtraChest, cell.rewardType, previousClaimRewards);
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_MissionRewards, args);
        }
        else
        {
            rewardsWindowOpen = false;
        }

        previousClaimRewards = [];
    }

    bool ClaimAndMoveOn()
    {
        if (!Data.TryClaimMission(missionsClaimedCount, true))
            return false;

        somethingClaimed = true;
        // Must come before the count changes, since CurrentCell follows it. The new count is
        // capped at the last index, so a cell remains to be drawn after the final claim.
        SetMissionElementStatus(CurrentCell, MissionElementStatus.Claimed, true);
        missionsClaimedCount = Math.Min(Data.GetClaimedMissionsCount(), missionsCount - 1);
        SetMissionElementStatus(CurrentCell, MissionElementStatus.ReachedAndSelected, true);
        return true;
    }
}
