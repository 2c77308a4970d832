/*
 * Follows a new player in one long session, from the comic through the taught moves and the first
 * mission to its claim in the journal. The steps share one game and depend on their order, since
 * each leaves the screen on which the next begins. ReadComic, FollowHint and ClaimInJournal handle
 * the stages that need their own checks, and Data and Saved show what the game recorded.
 */
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class NewPlayerTests
{
    [Fact]
    public void ANewPlayerIsTaughtWinsTheFirstMissionAndClaimsIt() => Isolated.Run(static () =>
    {
        using var game = Journeys.NewPlayer();
        ReadComic(game);
        Assert.Null(game.FindButton(Loc.ID.Event_OpenPanel, "11"));

        var energy = Data.GetEnergyAmount();
        game.Tap(Loc.ID.Button_Menu_Mission);
        // The energy is taken at the tap itself, before the run has begun.
        Assert.Equal(energy - 1, Data.GetEnergyAmount());
        game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetInfo));
        game.WaitForText("Mission 1");
        game.WaitForText($"{StoryMissions[0].targetMax[0]}m");

        // The hints are expected in this order, and each wrong swipe is one the player might
        // plausibly try, to show that it does not count.
        FollowHint(game, "Swipe left", Swipe.Left, wrong: Swipe.Up);
        FollowHint(game, "Swipe right", Swipe.Right, wrong: Swipe.Down);
        FollowHint(game, "Swipe up to jump", Swipe.Up, wrong: Swipe.Left);
        FollowHint(game, "Swipe down to slide", Swipe.Down, wrong: Swipe.Right);
        game.WaitUntil(() => Saved.getIntFlag(IntValueFlag.TutorialDone));
        Assert.False(Saved.getIntFlag(IntValueFlag.FirstCollisionDone), "A taught move did not clear its obstacle");

        game.PlayUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetReched));
        // The mission counts as completed at its first target, yet the run goes on until the game
        // over screen, where completion has reached 3.
        Assert.Equal(1, Data.GetCompletedMissionsCount());
        Assert.Contains("Next target", game.VisibleTexts());
        game.PlayUntil(() => game.IsOpen(GUIPANEL.UiCanvas_GameOver));
        game.WaitForText("MISSION 1 COMPLETE");
        Assert.Equal(3, StoryMissions[0].completion);
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_GamePlay));

        // The tap below goes to a bare screen point rather than a button, so the area must be
        // enabled first or the press would do nothing.
        game.WaitUntil(() => Panels.GetInstance<UiCanvas_GameOver>()!.ClickToContinueRect.Enabled);
        game.Tap(new Vector2(540f, 1850f));
        ClaimInJournal(game);

        game.Tap(Loc.ID.Button_CloseJournal);
        game.WaitFor(GUIPANEL.UiCanvas_Home);
        Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
        Assert.NotNull(game.FindButton(Loc.ID.Event_OpenPanel, "11"));
        Assert.Null(game.FindButton(Loc.ID.Event_OpenPanel, "25"));
        Assert.Equal(1, Data.SelectedMissionIndex);
    });

    static void ReadComic(GameSession game)
    {
        game.WaitFor(GUIPANEL.UiCanvas_IntroComic);
        var comic = Panels.GetInstance<UiCanvas_IntroComic>()!;
        for (var shown = 1; shown <= 4; shown++)
        {
            // Each tap adds a picture: one shows before the first tap and four before the fourth,
            // which leaves for Home.
            Assert.Equal(shown, comic.ComicImages.Count(picture => picture.ActiveSelf));
            game.Tap(Loc.ID.Event_ComicIntroPanelClicked);
            game.Settle();
        }

        Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
    }

    static void FollowHint(GameSession game, string caption, Swipe taught, Swipe wrong)
    {
        game.WaitFor(GUIPANEL.UiCanvas_Tutorial);
        Assert.Contains(caption, game.VisibleTexts());
        // The run stands still while a hint is open, so after a wrong swipe the position must be
        // exactly equal.
        var frozenAt = Player!.Transform.Position;
        game.Swipe(wrong);
        game.Settle();
        Assert.True(game.IsOpen(GUIPANEL.UiCanvas_Tutorial));
        Assert.Equal(frozenAt, Player.Transform.Position);

        game.Swipe(taught);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_Tutorial), 0.5f);
        Assert.Equal(1f, Time.Scale);
    }

    static void ClaimInJournal(GameSession game)
    {
        game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionJournal));
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_Home));
        // Read before the popup appears, since the claim pays out by then. A balance going from
        // 100 to 150 must be announced as x50.
        var coins = Data.CurrentCoinAmount;
        game.WaitFor(GUIPANEL.UiCanvas_Popup);
        Assert.Equal(1, Data.GetClaimedMissionsCount());
        Assert.Contains($"x{Data.CurrentCoinAmount - coins}", game.VisibleTexts());
        game.Tap(Loc.ID.Button_Popup_OK);
        game.Settle();
    }
}
