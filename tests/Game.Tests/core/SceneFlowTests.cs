/*
 * Plays through the changes between menu and level the way a player or the game's own code
 * triggers them. EnterLevel, WaitForMenu and GoBack trigger a change or wait it out, and the tests
 * then look at the state, the top screen or the object count. Loading takes several frames, so
 * reading these values without waiting would see a change half done.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class SceneFlowTests
{
    static SessionOptions WithoutTutorial => new() { SettingsJson = """{ "showTutorial": false }""" };

    static GAMESTATE State => Main.instance.RuntimeStatisticsValues.GameState;

    [Fact]
    public void TwentyTripsToTheLevelLeaveNoObjectsBehind() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start(WithoutTutorial);
        game.ReachHome();

        // A start in any site but the streets goes by teleport.
        MainBase.UserDataInstance.setIntFlag(IntValueFlag.Site_Gubville_Rooftops_Unlocked, true);
        var (counts, starts) = (new List<int>(), new HashSet<Enums.LevelStartType>());
        for (var trip = 0; trip < 20; trip++)
        {
            // Play time varies between 0.5, 1.5 and 2.5 seconds, so the level is left at different
            // stages.
            EnterLevel(game);
            starts.Add(Main.instance.RuntimeStatisticsValues.levelStartType);
            game.StepSeconds(0.5f + trip % 3);
            game.PressBack();
            game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
            game.Tap(Loc.ID.Button_Menu);
            game.ReachHome();
            // Gives the menu time to settle, so that objects on their way out are not counted.
            game.StepSeconds(3f);
            Assert.False(LoadingScreenBase._instance.transparentLoadingScreenVisible);
            counts.Add(CountObjects());
        }

        // Makes sure that both kinds of start were covered; otherwise equal counts would prove
        // less.
        Assert.Equal(2, starts.Count);
        // The first trip's count is the baseline, so objects created once and then kept are not
        // taken for leaks.
        Assert.Equal(Enumerable.Repeat(counts[0], counts.Count), counts);
    });

    [Fact]
    public void AMenuLoadEndsOnWhatItWasAskedFor() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();

        Main.instance.loadMenuMissionCompleted();
        WaitForMenu(game);
        Assert.Equal((GUIPANEL.UiCanvas_MissionJournal, false), (game.TopScreen, game.IsOpen(GUIPANEL.UiCanvas_Home)));

        Main.instance.loadMenu("", GAMESTATE.RestartMission);
        WaitForMenu(game);
        Assert.Equal(GUIPANEL.UiCanvas_CharacterSelect, game.TopScreen);

        // The argument names no screen this load can open, so it must report one error and fall
        // back to the home screen.
        game.ExpectError("Invalid override argument on menu loaded. Arg was: '29'");
        Main.instance.loadMenu("29", GAMESTATE.MenuWithoutHome);
        WaitForMenu(game);
        Assert.True(game.IsOpen(GUIPANEL.UiCanvas_Home));
        Assert.Single(game.SeenErrors);

        // Here the menu is only a stop on the way into the level, so the test waits for the state
        // instead of the menu.
        Main.instance.loadMenu("1", GAMESTATE.Game);
        game.WaitUntil(() => State == GAMESTATE.Game);
        game.ExpectError("Bad GameState to enter level 4 Game");
        // A level cannot be entered from a running level: the call logs an error and the state
        // stays Game. The override is back at MainMenu, so the next menu load is an ordinary one.
        Main.instance.loadLevel();
        game.StepSeconds(1f);
        Assert.Equal((GAMESTATE.Game, GAMESTATE.MainMenu), (State, Main.instance.OverrideGameStateOnMenuLoaded));
    });

    [Fact]
    public void TheBackKeyAsksBeforeQuittingAndTogglesThePauseMenu() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start(WithoutTutorial);
        game.ReachHome();
        Assert.Equal(GUIPANEL.UiCanvas_QuitMenu, GoBack(game));
        Assert.Equal(GUIPANEL.UiCanvas_Home, GoBack(game));

        EnterLevel(game);
        game.StepSeconds(2f);
        Assert.Equal((GUIPANEL.UiCanvas_PauseMenu, 0f), (GoBack(game), Time.Scale));
        GoBack(game);
        // Closing the panel and restoring the time scale may take some frames, so both are
        // awaited, for up to 5 seconds.
        game.WaitUntil(() => Time.Scale == 1f && !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu), 5f);
    });

    /// <summary>The menu draws its line-up anew each time, so a character counts as one whatever it is made of.</summary>
    static int CountObjects() => SceneObject.FindComponents<Transform>(includeInactive: true)
        .Count(part => part.Parent?.GetInParent<MainCharacterController>(includeInactive: true) is null);

    static GUIPANEL GoBack(GameSession game)
    {
        // Settling first matters, because the top screen can still be the old one right after the
        // key press.
        game.PressBack();
        game.Settle();
        return game.TopScreen;
    }

    static void EnterLevel(GameSession game)
    {
        EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, "1");
        // The state is tested first, so the level controller is not touched before the game is in
        // a level. All three conditions must hold, as the state can change before the level is
        // ready to play.
        game.WaitUntil(() => State == GAMESTATE.Game && LevelController.instance.InitializeDone && game.IsOpen(GUIPANEL.UiCanvas_GamePlay));
    }

    static void WaitForMenu(GameSession game)
    {
        game.WaitUntil(() => !Main.instance.menuIsLoading);
        game.Settle();
    }
}
