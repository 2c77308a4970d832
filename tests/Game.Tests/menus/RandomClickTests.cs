/*
 * Plays the menus at random to find states that throw, lose the way home or push a balance below
 * zero. ClickAround picks among the buttons that can be reached at that moment and checks the
 * balances after each click. FindHome then tries to get back from wherever that ended, and fails
 * with a description of the session if it can't.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class RandomClickTests
{
    const int Clicks = 2500;

    /// <summary>Clicking these would spend most of the test in runs.</summary>
    static readonly Loc.ID[] RunStarters = [Loc.ID.Button_Menu_Mission, Loc.ID.Button_Menu_FreeRun, Loc.ID.Button_RunClicked];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RandomClicksBreakNothingAndHomeStaysWithinReach(bool isLateSave) => Isolated.Run(() =>
    {
        using var game = isLateSave ? StartLate(coins: 20_000) : Resume();
        ClickAround(game, seed: 1, Clicks);
        FindHome(game);
    });

    internal static void ClickAround(GameSession game, int seed, int clicks)
    {
        // A fixed seed repeats the same draws, so a failure can be run again.
        var random = new Random(seed);
        for (int click = 0; click < clicks; click++)
        {
            // The application's close button is left out, and a button that starts a run is kept
            // about once in twenty times.
            var buttons = game.ReachableButtons().FindAll(found =>
                found.Button.arg2 != Loc.ID.Button_CloseApplication && (!RunStarters.Contains(found.Button.arg2) || random.Next(20) == 0));
            // Back is also pressed about once in eight clicks when there are buttons to choose
            // from.
            if (buttons.Count == 0 || random.Next(8) == 0)
                game.PressBack();
            else
                game.Tap(buttons[random.Next(buttons.Count)].Point);
            // Zero to seven frames, so some clicks follow the last with no frame in between.
            game.StepFrames(random.Next(8));

            // The window gives the game no input while a video plays.
            if (game.Video.IsShowing && random.Next(4) == 0)
                game.Video.Skip();
            game.WaitUntil(() => !game.Video.IsShowing);
            int[] balances = [Coins, Data.GetEnergyAmount(), Data.GetWheelOfFortuneSpinsLeft()];
            Assert.True(balances.Min() >= 0, $"A balance is negative after click {click}");
        }
    }

    internal static void FindHome(GameSession game)
    {
        Loc.ID[] waysOut = [Loc.ID.Button_Menu, Loc.ID.Button_Popup_OK, Loc.ID.Button_ClosePanel, Loc.ID.Button_RestartRunCloseClicked];
        for (int tries = 0; tries < 100; tries++)
        {
            game.StepSeconds(2f);
            if (game.TopScreen == GUIPANEL.UiCanvas_Home)
                return;
            // Any stops at the first command that could be tapped, so the order of waysOut
            // matters. Back is the last resort. The "D" format gives the panel's number, the form
            // in which Open passes it.
            if (!waysOut.Any(command => game.TryTap(command)) && !game.TryTap(Loc.ID.Event_OpenPanel, GUIPANEL.UiCanvas_Home.ToString("D")))
                game.PressBack();
        }

        Assert.Fail($"Home is out of reach; {game.Describe()}");
    }
}
