using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>Short cuts to the places in the game where the screen tests begin.</summary>
static class Journeys
{
    public static UiCanvas_GamePlay Hud => Panels.GetInstance<UiCanvas_GamePlay>()!;

    public static GameSession NewPlayer() => GameSession.Start();

    /// <summary>On Home, with every lesson learnt and the first missions completed and claimed.</summary>
    public static GameSession Veteran(int missionsDone = 1)
    {
        var game = NewPlayer();
        game.SkipAhead(missionsDone);
        return game;
    }

    extension(GameSession game)
    {
        public void StartRun(Loc.ID button = Loc.ID.Button_Menu_Mission)
        {
            game.Tap(button);
            game.WaitForNewRun();
        }

        public void WaitForNewRun()
        {
            game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetInfo));
            game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_MissionTargetInfo));
        }

        /// <summary>Plays on, and taps away any card that stops the run.</summary>
        public void PlayUntil(Func<bool> condition, float seconds = 120f)
        {
            var pilot = new Pilot(game);
            while (!condition())
            {
                pilot.RunUntil(() => condition() || TutorialSystem.instance is { waitForTutorialPanel: true }, seconds);
                if (condition())
                    return;

                game.Settle();
                game.TryTap(Loc.ID.Button_ClosePanel);
            }
        }

        /// <summary>Crashes with no power left, and dies as such a crash kills him in play, whatever he was doing.</summary>
        public void Die()
        {
            // A power of 0 is still alive: the crash takes the last of it.
            LevelController.instance.energyController.SetEnergyValue(Enums.EnergyType.Power, -1);
            Assert.True(Player!.ActiveController.CheckCollisionEnergyDeath(), "the crash did not kill him");
            game.WaitFor(GUIPANEL.UiCanvas_ContinueRun);
        }

        public void Lose()
        {
            game.Die();
            game.Tap(Loc.ID.Button_ContinueRun_Close);
            game.WaitFor(GUIPANEL.UiCanvas_GameOver);
        }

        public void WatchVideo(Loc.ID button)
        {
            game.Tap(button);
            game.WaitUntil(() => game.Video.IsShowing, 1f);
            game.WaitUntil(() => !game.Video.IsShowing);
            game.StepFrames(5);
        }

        public void GiveUp()
        {
            game.Tap(Loc.ID.Button_ShowPauseMenu);
            game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
            game.Tap(Loc.ID.Button_Menu);
            game.ReachHome();
        }

        public void WaitForText(string text, float seconds = 10f) => game.WaitUntil(() => game.VisibleTexts().Contains(text), seconds, text);

        public void AssertRunning()
        {
            game.WaitUntil(() => Time.Scale == 1f, 5f);
            var from = Player!.Transform.Position.Z;
            game.WaitUntil(() => Player.Transform.Position.Z > from + 2f, 5f);
        }
    }
}
