/*
 * Pins down how screens are stacked, loaded and closed, how commands are routed to them, and how
 * notifications turn into badges. Most tests call Panels, EventHandler.instance or
 * NotificationSystem.instance directly instead of tapping, which lets them check states that exist
 * between frames, such as a queued panel or a closed gate. Settle, Step and WaitUntil then move
 * the game on so that the outcome can be compared. Every session starts on Home, which is
 * therefore the bottom entry of the panel list.
 */
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>The panel manager, the command router and the badges.</summary>
public class PanelManagerTests
{
    const GUIPANEL Home = GUIPANEL.UiCanvas_Home, Dailies = GUIPANEL.UiCanvas_DailyMissions, Quit = GUIPANEL.UiCanvas_QuitMenu;

    [Fact]
    public void ScreensOpenInOrderAndOnlyTheNewestTakesTouches() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        // No frame passes between the calls, so the first panel is loading while the other two
        // queue behind it. Ids are handed out at the call and run in sequence even for queued
        // panels.
        int[] ids = [Panels.ShowGuiPanelAsync(Dailies), Panels.ShowGuiPanelAsync(Quit), Panels.ShowGuiPanelAsync(Quit)];
        Assert.Equal([ids[0], ids[0] + 1, ids[0] + 2], ids);
        Assert.Equal($"{Home}, {Dailies}(loading), {Quit}(queued), {Quit}(queued)", Panels.ActivePanelsDebug());
        // A queued panel already counts as active or loading, but not yet as active.
        Assert.True(Panels.isPanelActiveOrLoading(ids[2]) && !Panels.isPanelActive(ids[2]));

        game.WaitUntil(() => Panels.loadingPanelsCount == 0);
        Assert.Equal([false, false, false, true], TakingTouches());
        // Two quit menus are open, and closing by type removes the newer one, so the one with
        // ids[1] remains and takes touches again.
        Panels.CloseGUIPanel(Quit);
        Assert.Equal(ids[1], Panels.GetInstance(Quit)!.id);
        Assert.Equal([false, false, true], TakingTouches());

        // Unlike the async call, which adds to the list, this one replaces everything that was
        // open.
        Panels.ShowGUIPanel(GUIPANEL.UiCanvas_Settings);
        Assert.Equal($"{GUIPANEL.UiCanvas_Settings}", Panels.ActivePanelsDebug());

        game.ExpectError("ShowGuiPanelAsync invalid panel");
        // None and COUNT are not real panels, so both calls return 0 instead of an id.
        Assert.Equal((0, 0), (Panels.ShowGuiPanelAsync(GUIPANEL.None), Panels.ShowGuiPanelAsync(GUIPANEL.COUNT)));

        static IEnumerable<bool> TakingTouches() => Panels.panelsList.Select(screen => screen.Get<Raycaster>()!.Enabled);
    });

    [Fact]
    public void ACloseAnimationKeepsTheScreenUntilItEndsEvenWhileTimeStandsStill() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var controller = new AnimatorController().Triggers("CloseTrigger").Ints("PanelAnimation", "CloseAnimation");
        controller.State("Open").To("Close", 0f, "CloseTrigger");
        controller.State("Close", new ClipBuilder("Close", 0.5f)).Then("Closed");
        // The callback sits on the state after the half-second clip, so it cannot fire before the
        // animation has played out.
        UiPanelAnimatorStateCallback.PlaceOn(controller.State("Closed"));
        // Game time stops here, so the close can finish only on unscaled time, which the animator
        // below is told to use.
        Time.Scale = 0f;

        // The first round closes through the animator alone, the second with a half-second
        // sequence player attached.
        foreach (var bySequence in new[] { false, true })
        {
            var screen = Panels.ShowGUIPanel(Quit);
            var helper = screen.SceneObject.Add<UIPanelAnimatorHelper>();
            helper.animator = screen.SceneObject.Add<Animator>(animator => (animator.Controller, animator.UseUnscaledTime) = (controller, true));
            helper.closeAnimations = [1];
            helper.SequencePlayer = bySequence ? screen.SceneObject.Add<SequencePlayer>(player => player.Sequence = new Sequence(0.5f)) : null;

            Panels.CloseGUIPanel(Quit);
            game.StepSeconds(0.3f);
            // At 0.3 of 0.5 seconds the screen still exists but no longer counts as active. The
            // remaining 0.2 seconds fit within the 0.4 allowed below.
            Assert.True(screen.Exists && !Panels.isPanelActive(Quit));
            game.WaitUntil(() => !screen.Exists, 0.4f);
        }
    });

    [Fact]
    public void TheRouterDropsCommandsBehindItsGateAndReportsBadOnes() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var router = EventHandler.instance;
        Panels.ShowGUIPanel(Quit);
        // Sent right after a panel opened, the command is dropped and the quit menu stays. The
        // same command works once the game has settled.
        router.eventReceived(Loc.ID.Event_ClosePanel, "10");
        Assert.True(Panels.isPanelActive(Quit));
        game.Settle();
        router.eventReceived(Loc.ID.Event_ClosePanel, "10");
        Assert.False(Panels.isPanelActive(Quit));

        (Loc.ID Command, string Argument, string Error)[] bad =
        [
            (Loc.ID.ButtonClose_UICanvas, "", "handler is null ButtonClose_UICanvas"),
            (Loc.ID.LAST, "", "Loc.ID oob 110"),
            (Loc.ID.Event_ClosePanel, "x", "Event_ClosePanel int parse failed 'x'"),
            (Loc.ID.Event_MainMenuCharacterClicked, "1,2,3", "Invalid arguments '1,2,3'"),
            (Loc.ID.Button_BuyResources, $"{(int)GLOBALTYPE.Resource_Electronics}", "Button_BuyResources error"),
            (Loc.ID.Button_ClosePanel, "", "All panels closed. Showing home for safety"),
        ];
        // The order of the rows matters: the last one closes the remaining panel and makes the
        // router bring Home back, while each row needs an open Home as its target.
        foreach (var (command, argument, error) in bad)
        {
            game.ExpectError(error);
            router.eventReceivedTarget(command, argument, Panels.GetInstance(Home)!.Transform);
            game.Step();
            Assert.Contains(game.SeenErrors, seen => seen.Contains(error));
        }

        Assert.Equal(Home, game.TopScreen);
    });

    /// <summary>
    /// Back does not simply return to the previous screen: the daily missions and the journal lead
    /// to Home, while the mission area, like Home itself, leads to the quit menu.
    /// </summary>
    [Theory]
    [InlineData(Home, Quit)]
    [InlineData(Quit, Home)]
    [InlineData(Dailies, Home)]
    [InlineData(GUIPANEL.UiCanvas_MissionJournal, Home)]
    [InlineData(GUIPANEL.UiCanvas_MissionArea, Quit)]
    public void EscapeStepsBackFromAMenuScreen(GUIPANEL from, GUIPANEL to) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran();
        game.JumpTo(from);
        game.PressBack();
        game.Settle();
        Assert.Equal(to, game.TopScreen);
    });

    [Fact]
    public void ANotificationWaitsForItsListenerAndDrawsOneBadge() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var system = NotificationSystem.instance!;
        system.registerNotificationEvent(Loc.ID.Button_Chests, false, "a", "2", true);
        // The same command and argument replace the waiting entry instead of adding a second one.
        system.registerNotificationEvent(Loc.ID.Button_Chests, false, "a", "3", true);
        Assert.Single(system.notificationList);

        // Hidden until the listener has its command, argument and type; showing it then collects
        // the waiting notification and empties the list.
        var button = Panels.GetInstance(Home)!.AddNode("Button", 100f, 100f).Hidden();
        var listener = button.SceneObject.Add<NotificationListener>();
        (listener.notificationEventToListen, listener.arg) = (Loc.ID.Button_Chests, "a");
        listener.notificationType = NOTIFICATION_TYPE.AVAILABLE_COUNT;
        button.Show();
        Assert.Empty(system.notificationList);

        // Counts and other text are shown as they are, while 0 removes the badge. Comparing whole
        // lists also catches an old badge left beside a new one.
        foreach (var (count, badge) in new (string, string[])[] { ("3", ["3"]), ("!", ["!"]), ("0", []) })
        {
            system.registerNotificationEvent(Loc.ID.Button_Chests, false, "a", count, false);
            game.Step();
            Assert.Equal(badge, button.GetAllInChildren<Label>().Select(label => label.Text));
        }
    });
}
