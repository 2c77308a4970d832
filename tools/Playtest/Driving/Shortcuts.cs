namespace GubboRun.Playtest;

/// <summary>Ways to a point in the game that no player has. For pictures, measurements and tests; the bot never uses them.</summary>
public static class Shortcuts
{
    static UserData Saved => MainBase.UserDataInstance;

    public static void OpenAllSites() => SetSitesOpen(true);

    /// <summary>The Streets are always open.</summary>
    public static void SetSitesOpen(bool open)
    {
        for (var flag = IntValueFlag.Site_Gubville_Streets_Unlocked + 1; flag <= IntValueFlag.Site_Highway_MagicForest_Unlocked; flag++)
            Saved.setIntFlag(flag, open);
    }

    extension(GameSession game)
    {
        /// <summary>Opens a screen without its button.</summary>
        public void JumpTo(GUIPANEL screen, object?[]? args = null)
        {
            var id = GUIPanels.instance.ShowGuiPanelAsync(screen, args);
            game.WaitUntil(() => GUIPanels.instance.isPanelActive(id));
            game.Settle();
        }

        /// <summary>Ends on Home, with every lesson learnt and the first missions completed and claimed.</summary>
        public void SkipAhead(int missionsDone)
        {
            game.ReachHome();
            TutorialSystem.instance?.Done();
            foreach (var lesson in (IntValueFlag[])[IntValueFlag.TutorialDone, IntValueFlag.FirstCollisionDone,
                IntValueFlag.GlideTutorialDone, IntValueFlag.StuntTutorialDone])
            {
                Saved.setIntFlag(lesson, true);
            }
            for (var mission = 0; mission < missionsDone; mission++)
            {
                DataHandler.instance.TryCompleteMission(mission);
                DataHandler.instance.TryClaimMission(mission, true);
            }
            Saved.setIntFlag(IntValueFlag.ShowRateMe, false);
            DataHandler.instance.SelectedMissionIndex = missionsDone;
            game.JumpTo(GUIPANEL.UiCanvas_Home);
            game.ReachHome();
        }
    }
}
