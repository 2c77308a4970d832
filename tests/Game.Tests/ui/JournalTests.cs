/*
 * Checks the mission journal, which claims completed missions one after another and announces
 * rewards in popups. WithPendingClaims completes missions without claiming them and opens the
 * journal, after which the claims proceed without a further tap. The tests follow progress through
 * Data.GetClaimedMissionsCount and confirm, interrupt or spoil the sequence. OpenChest plays
 * through the reward screen that comes up between two popups.
 */
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class JournalTests
{
    static UiCanvas_MissionJournal Journal => Panels.GetInstance<UiCanvas_MissionJournal>()!;

    [Fact]
    public void PendingClaimsWaitForEachPopupAndChestInTurn() => Isolated.Run(static () =>
    {
        using var game = WithPendingClaims(claimed: 3, pending: 4);
        string[] headers = ["Character unlocked", "Site unlocked", "Collect reward", "Collect reward"];
        for (var round = 0; round < headers.Length; round++)
        {
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            game.Settle();
            Assert.Contains(headers[round], game.VisibleTexts());
            // A claim counts before its popup is confirmed: with 3 claimed at the start, round 0
            // reads 4 and round 3 reads 7.
            Assert.Equal(4 + round, Data.GetClaimedMissionsCount());
            game.Tap(Loc.ID.Button_Popup_OK);
            // The third popup leads to a chest, which has to be opened and left before the fourth
            // popup can appear.
            if (round == 2)
                OpenChest(game);
        }

        Assert.Equal((Enums.Character.Tindra, 7), (Data.SelectedCharacter, Data.SelectedMissionIndex));
        game.PressBack();
        game.PressBack();
        game.ReachHome();
    });

    [Fact]
    public void ClosingInMidSequenceClaimsTheRestWithoutAPopup() => Isolated.Run(static () =>
    {
        using var game = WithPendingClaims(claimed: 1, pending: 3);
        game.WaitUntil(() => Data.GetClaimedMissionsCount() == 2);
        Journal.PanelCloseButtonClicked();
        // Checked without stepping the game, so closing must claim the remaining two at once: 2 +
        // 2 = 4.
        Assert.Equal(4, Data.GetClaimedMissionsCount());
        Assert.False(game.TryWaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_Popup), 2f));
    });

    [Fact]
    public void ARefusedClaimAnnouncesNoReward() => Isolated.Run(static () =>
    {
        using var game = WithPendingClaims(claimed: 1, pending: 1);
        // Claiming the mission directly, before the journal gets to it, makes the journal's own
        // claim the refused one.
        StoryMissions[1].claimMissionTarget();
        game.ExpectError("laim");
        Assert.False(game.TryWaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_Popup), 3f));
        Assert.NotEmpty(game.SeenErrors);
        Assert.False(Journal.claimingRewards);
    });

    [Fact]
    public void EveryChapterFitsItsCellsAndOnlyReachedMissionsCanBePicked() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(5);
        // With 25 missions the chapters hold 10, 10 and 5, listed newest first.
        Loader.missionsAsset.Missions = StoryMissions[..25];
        game.Tap(Loc.ID.Event_OpenPanel, "11");
        game.WaitFor(GUIPANEL.UiCanvas_MissionJournal);
        var chapters = Journal.GetAllInChildren<ChapterTemplate>();
        Assert.Equal(
            [("Chapter 3", 5), ("Chapter 2", 10), ("Chapter 1", 10)],
            chapters.Select(chapter => (chapter.ChapterNumberText.Text, chapter.GetAllInChildren<MissionElementTemplate>().Count())));
        Assert.All(chapters, chapter => Assert.Equal(chapter.MissionElementsLayout.Size.Y, ((RectTransform)chapter.Transform).Size.Y));

        game.Tap(Loc.ID.Button_Joural_MissionClicked, "3");
        game.Settle();
        // Five missions are done, so index 3 can be picked but index 7 is out of reach. The popup
        // counts from one and says MISSION 8, and the selection stays at 3.
        game.Tap(Loc.ID.Button_Joural_MissionClicked, "7");
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        Assert.Contains("MISSION 8", game.VisibleTexts());
        Assert.Equal(3, Data.SelectedMissionIndex);
    });

    static GameSession WithPendingClaims(int claimed, int pending)
    {
        var game = Journeys.Veteran(claimed);
        // Veteran has already claimed the missions below this index. With claimed 3 and pending 4,
        // the loop completes indexes 3 to 6.
        for (var mission = claimed; mission < claimed + pending; mission++)
            Data.TryCompleteMission(mission);
        game.Tap(Loc.ID.Event_OpenPanel, "11");
        game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionJournal));
        return game;
    }

    static void OpenChest(GameSession game)
    {
        game.WaitFor(GUIPANEL.UiCanvas_MissionRewards);
        var screen = Panels.GetInstance<UiCanvas_MissionRewards>()!;
        // Read once the reward screen is up, because opening the chest must leave the balance
        // unchanged.
        var coins = Data.CurrentCoinAmount;
        game.Tap(Loc.ID.Button_Chests);
        game.WaitUntil(() => screen.ChestOpen, 2f);
        game.Settle();
        Assert.NotEqual(0, screen.Rewards.ChildCount);
        Assert.Equal(coins, Data.CurrentCoinAmount);
        game.Tap(Loc.ID.Button_Chests);
    }
}
