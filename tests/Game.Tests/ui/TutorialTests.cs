using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class TutorialTests
{
    public enum Moment
    {
        Hint,
        Card,
        StarBanner,
        ScreenLoad,
    }

    [Theory]
    [InlineData(Moment.Hint)]
    [InlineData(Moment.Card)]
    [InlineData(Moment.StarBanner)]
    [InlineData(Moment.ScreenLoad)]
    public void Leaving_for_the_menu_at_an_awkward_moment_leaves_nothing_frozen(Moment moment) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        if (moment == Moment.Hint)
            TutorialSystem.GetOrCreateInstance().StartWaitingForInput(GLOBALTYPE.WaitForSwipeLeftTrigger, false);
        else if (moment == Moment.Card)
            TutorialSystem.GetOrCreateInstance().ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
        else if (moment == Moment.StarBanner)
            Journeys.Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars());

        if (moment == Moment.ScreenLoad)
        {
            var slowLoad = new AsyncLoad("", 1);
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Tutorial, linkedLoads: [slowLoad]);
            EventHandler.instance.eventReceived(Loc.ID.Button_Menu, "");
            game.StepSeconds(2f);
            slowLoad.started = 2;
            game.ReachHome();
        }
        else
        {
            game.Settle();
            game.GiveUp();
        }

        Assert.Equal((1, 1f), (Panels.activePanelCount, Time.Scale));
        game.StartRun();
        game.AssertRunning();
    });

    [Theory]
    [InlineData(1, "MISSION ITEMS")]
    [InlineData(3, "LETTERS")]
    public void A_card_stops_the_run_until_it_is_tapped_even_if_the_first_item_is_in_hand(int mission, string title) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(mission);
        game.StartRun();
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountMissionItemCollected, 1);
        game.WaitForText(title);
        game.Settle();
        Assert.Equal(0f, Time.Scale);
        game.Tap(Loc.ID.Button_ClosePanel);
        game.AssertRunning();
    });

    [Fact]
    public void A_hint_ignores_swipes_while_paused_and_a_card_can_be_tapped_under_a_banner() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        var lessons = TutorialSystem.GetOrCreateInstance();
        lessons.StartWaitingForInput(GLOBALTYPE.WaitForSwipeLeftTrigger, false);
        game.Settle();
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.Settle();
        game.Swipe(Swipe.Left);
        game.Settle();
        Assert.Equal(Enums.SWIPETYPE.Left, lessons.waitForSwipe);
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        game.Settle();
        game.Swipe(Swipe.Left);
        game.AssertRunning();

        lessons.ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
        Journeys.Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars());
        game.WaitFor(GUIPANEL.UiCanvas_MissionTargetReched);
        game.Tap(Loc.ID.Button_ClosePanel);
        game.AssertRunning();
    });

    [Fact]
    public void The_glide_lesson_asks_for_a_jump_and_then_a_hold() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        Saved.setIntFlag(IntValueFlag.GlideTutorialDone, false);
        Data.SelectedCharacter = Enums.Character.Tindra;
        Main.instance.loadMenu("1", GAMESTATE.Game);
        game.WaitForText("Swipe up to jump", 30f);
        game.Settle();
        game.Swipe(Swipe.Up);
        game.WaitForText("Hold to glide");
        game.Settle();
        game.Hold(true);
        game.WaitUntil(() => Saved.getIntFlag(IntValueFlag.GlideTutorialDone), 2f);
        game.Hold(false);
        game.AssertRunning();
        Assert.Null(TutorialSystem.instance);
    });

    [Fact]
    public void The_first_stunt_shows_its_card_and_leads_to_the_coins() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(2);
        Saved.setIntFlag(IntValueFlag.StuntTutorialDone, false);
        game.StartRun();
        game.PlayUntil(() => game.IsOpen(GUIPANEL.UiCanvas_Tutorial), 200f);
        Assert.Contains("STUNT TIME", game.VisibleTexts());

        var hints = 0;
        for (; hints < 30; hints++)
        {
            game.WaitUntil(() => TutorialSystem.instance is not { waitForSwipe: Enums.SWIPETYPE.None });
            if (TutorialSystem.instance is not { } lesson)
                break;

            game.Settle();
            game.Swipe(lesson.waitForSwipe == Enums.SWIPETYPE.Left ? Swipe.Left : Swipe.Right);
            game.WaitUntil(() => lesson.waitForSwipe == Enums.SWIPETYPE.None, 1f);
        }

        Assert.InRange(hints, 1, 29);
        Assert.True(Data.IsStuntTutorialDone());
        game.AssertRunning();
    });
}
