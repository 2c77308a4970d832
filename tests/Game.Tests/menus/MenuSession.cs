/*
 * Starts sessions and drives them by taps, for tests that import these members statically. Resume
 * waits until home is up and its stage takes input, and StartLate builds on it by completing and
 * claiming missions. The shortcuts read the game's static instances, so they need a session that
 * is already running.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>Brings a session to the point that a menu test starts from.</summary>
static class MenuSession
{
    public const int LateMissions = 12;

    public static DataHandler Data => DataHandler.instance;
    public static UserData Saved => MainBase.UserDataInstance;
    public static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;
    public static MenuCharController Stage => MainMenuCamera.instance.MenuCharacterController;
    public static int Coins => Data.CurrentCoinAmount;

    /// <summary>Home, for a player who has played enough to have every button.</summary>
    public static GameSession StartLate(string? dataFolder = null, int coins = 0)
    {
        var game = Resume(dataFolder);
        for (int mission = 0; mission < LateMissions; mission++)
        {
            Data.TryCompleteMission(mission);
            Data.TryClaimMission(mission, true);
        }

        Saved.setIntFlag(IntValueFlag.ShowRateMe, false);
        // Set after the loop, so that whatever the claims paid is overwritten and the test starts
        // with exactly this balance.
        Saved.setInt(IntValues.Coins, coins);
        // Resume has already shown home with the earlier state, so it is opened again to show the
        // new one.
        game.ReopenHome();
        return game;
    }

    public static GameSession Resume(string? dataFolder = null, Func<PlatformServices, PlatformServices>? services = null)
    {
        var game = GameSession.Start(new SessionOptions { DataFolder = dataFolder, Services = services });
        game.ReachHome();
        game.WaitUntil(() => Stage.AllowInput);
        return game;
    }

    /// <summary>
    /// The result can be null despite the return type when no such screen exists, so test for null
    /// where that may happen.
    /// </summary>
    public static T Screen<T>() where T : GUIPanelBase => GUIPanels.instance.GetInstance<T>()!;

    extension(GameSession game)
    {
        public void ReopenHome() => game.JumpTo(GUIPANEL.UiCanvas_Home);

        public void Open(GUIPANEL screen)
        {
            // The button is told from others with the same command by its argument, the panel's
            // number as text.
            game.Tap(Loc.ID.Event_OpenPanel, $"{(int)screen}");
            game.WaitFor(screen);
        }

        public void OpenHero()
        {
            game.Press(Loc.ID.Button_Character, $"{(int)Data.SelectedCharacter}");
            game.WaitFor(GUIPANEL.UiCanvas_CharacterUpgrade);
        }

        public void Press(Loc.ID command, string? argument = null)
        {
            game.Tap(command, argument);
            game.Settle();
        }

        /// <summary>Taps a button, and goes on tapping that spot as fast as a finger can.</summary>
        public void Hammer(Loc.ID command)
        {
            game.WaitUntil(() => game.FindButton(command) is not null);
            // The spot is looked up once. Later taps land there even when the button has gone or
            // something else has taken its place.
            var point = game.FindButton(command)!.Value;
            for (int i = 0; i < 6; i++)
                game.Tap(point);
        }

        public void CloseToHome()
        {
            game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
            game.ReachHome();
            game.WaitUntil(() => Stage.AllowInput);
        }

        public void ConfirmPopup(string shownText)
        {
            game.WaitFor(GUIPANEL.UiCanvas_Popup);
            // Read before the press, which closes the popup and its text with it.
            Assert.Contains(shownText, game.VisibleTexts());
            game.Press(Loc.ID.Button_Popup_OK);
        }

        public void WatchVideo()
        {
            // Waiting only for the end would succeed at once if the video had not started yet.
            game.WaitUntil(() => game.Video.IsShowing);
            game.WaitUntil(() => !game.Video.IsShowing);
            game.Settle();
        }
    }
}
