/*
 * Presses the back key on one screen after another and checks which panel is on top afterwards.
 * The first test goes through the menu from a table of screens, each with its arguments and the
 * number of presses that should lead Home. The second follows one run in order, from the mission
 * card through pause, overlays, death and results back to Home, and each stage starts from the
 * state that the last one left. Most presses go through Back, which lets time pass afterwards.
 * Where a screen should stay, the test presses directly and steps a few frames.
 */
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>The back key on the screens of the menu and of a run.</summary>
public class BackKeyTests
{
    [Fact]
    public void ItLeadsFromEveryMenuScreenToAHomeThatWorks() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(12);
        var (home, gubbo) = ((int)GUIPANEL.UiCanvas_Home, (int)Enums.Character.Gubbo);
        // Taken from the asset, so the stunt screen is opened with a stunt that this character
        // has.
        var stunt = (int)Loader.characterInfoAsset.GetCharacterStunts(Enums.Character.Gubbo)[0].StuntType;
        var chest = UiCanvas_MissionRewards.GetArgs(
            UiCanvas_MissionRewards.ChestClaimType.ExtraChest, GLOBALTYPE.Chest_Good, [new(GLOBALTYPE.Currency_Coins, 5)]);
        (GUIPANEL Screen, object?[]? Args, int Presses)[] screens =
        [
            (GUIPANEL.UiCanvas_Settings, null, 1),
            (GUIPANEL.UiCanvas_MissionRewards, chest, 2),
            (GUIPANEL.UiCanvas_AvailableChests, null, 1),
            (GUIPANEL.UiCanvas_RateMe, null, 1),
            (GUIPANEL.UiCanvas_SingleRunUnlock, [home, 0, (int)Enums.Character.WireKid], 1),
            (GUIPANEL.UiCanvas_IntroComic, null, 4),
            (GUIPANEL.UiCanvas_LoginCalendar, null, 1),
            (GUIPANEL.UiCanvas_CharacterSelect, [home, 0, false], 1),
            (GUIPANEL.UiCanvas_CharacterUpgrade, [gubbo, home, 0], 1),
            (GUIPANEL.UiCanvas_StuntUpgrade, [gubbo, stunt, 0], 2),
            (GUIPANEL.UiCanvas_WheelOfFortune, null, 1),
            (GUIPANEL.UiCanvas_Leaderboards, null, 1),
            (GUIPANEL.UiCanvas_Shop, null, 1),
            (GUIPANEL.UICanvas_SpecialOffer, null, 1),
        ];
        // The number of presses is exact. For the comic's 4, Home must not be on top before any of
        // the four presses, and must be the only panel after the last.
        foreach (var (screen, args, presses) in screens)
        {
            game.JumpTo(screen, args);
            for (var press = 0; press < presses; press++)
            {
                Assert.True(game.TopScreen != GUIPANEL.UiCanvas_Home, $"{screen} was left after {press} presses");
                Back(game);
            }

            // The screen stands on both sides only so that a failure names it. The panel text must
            // be Home alone, so a panel left open beneath or above it fails too.
            Assert.Equal((screen, "UiCanvas_Home"), (screen, Panels.ActivePanelsDebug()));
            // Being on top isn't enough: Home must also offer its mission button and show the
            // energy again, which other screens may have changed.
            Assert.True(game.FindButton(Loc.ID.Button_Menu_Mission) is not null, $"Home takes no taps after {screen}");
            Assert.True(TopBar.EnergyHolder.SceneObject.ActiveInHierarchy, $"the energy is hidden after {screen}");
        }
    });

    [Fact]
    public void InARunItLeavesCardsAndBannersAloneAndDeclinesTheContinue() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.Tap(Loc.ID.Button_Menu_Mission);
        // Waits for the level as well as the card, so that the key is pressed in a run that is
        // ready.
        game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetInfo) && LevelController.instance.InitializeDone);
        Back(game);
        Assert.Equal(GUIPANEL.UiCanvas_PauseMenu, game.TopScreen);
        Back(game);
        Back(game);
        game.AssertRunning();
        // Waits until one panel is left, so the overlays below are opened without the mission
        // card.
        game.WaitUntil(() => Panels.activePanelCount == 1);

        foreach (var overlay in (GUIPANEL[])[GUIPANEL.UiCanvas_MissionTargetReched, GUIPANEL.UiCanvas_Tutorial])
        {
            game.JumpTo(overlay);
            game.PressBack();
            // Five frames are enough for the key to act, and few enough that the check is about
            // the key and not about time passing.
            game.StepFrames(5);
            Assert.Equal(overlay, game.TopScreen);
            // The key has left the overlay open, so it is closed by hand before the next one is
            // opened.
            Panels.CloseGUIPanel(overlay);
        }

        // With a run bonus at stake the first press only asks.
        RunStats.CurrentRunBonus = new() { RunBounusType = Enums.RunBonusType.Coins, RunBonusValue = 2 };
        game.Die();
        Back(game);
        Assert.Equal(GUIPANEL.UiCanvas_Popup, game.TopScreen);
        // The second press answers the popup and gives up the continue, which ends the run.
        Back(game);
        game.WaitFor(GUIPANEL.UiCanvas_GameOver);

        game.JumpTo(GUIPANEL.UiCanvas_MissionCompleted);
        game.PressBack();
        game.StepFrames(5);
        // The first press brings up this part of the results and stays on the screen. Only the
        // second goes on to the journal.
        Assert.True(Panels.GetInstance<UiCanvas_MissionCompleted>()!.GoodJobHolder.SceneObject.ActiveSelf);
        game.PressBack();
        game.WaitFor(GUIPANEL.UiCanvas_MissionJournal);
        Back(game);
        game.ReachHome();
    });

    static void Back(GameSession game)
    {
        game.PressBack();
        // Gives the panels 1.5 seconds to open and close, so that callers check a settled screen
        // and not one on its way out.
        game.StepSeconds(1.5f);
    }
}
