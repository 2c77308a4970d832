namespace GubboRun.Game;

public partial class Main
{
    /// <summary>The notice that is opening, or 0. The player counts as told only once it is on the screen.</summary>
    int saveNoticeId;

    /// <summary>Progress that cannot be written is told on Home, the screen that every way through the menu comes back to.</summary>
    void TellOfFailedSave()
    {
        if (saveNoticeId != 0)
        {
            FollowSaveNotice();
            return;
        }

        if (quitting || menuIsLoading || RuntimeStatisticsValues.GameState != GAMESTATE.MainMenu || !IsHomeOnTop())
            return;
        if (SaveOutcome.TryPeekUntold(out string reason))
            saveNoticeId = GUIPanels.instance.ShowGUIPopupAsync(Enums.PopupType.SaveFailed, "", SaveFailedText(reason), "");
    }

    public static string SaveFailedText(string reason) =>
        $"Your progress is not being saved: {reason}.\nYou can play on, but what you win now is lost when you quit. What was saved before is safe.";

    // A menu load can drop a screen that was still opening; the notice is then opened anew, the next time Home is up.
    void FollowSaveNotice()
    {
        var panels = GUIPanels.instance;
        if (panels.Exists && panels.isPanelActive(saveNoticeId))
            SaveOutcome.Told();
        else if (panels.Exists && panels.isPanelActiveOrLoading(saveNoticeId))
            return;
        saveNoticeId = 0;
    }

    static bool IsHomeOnTop()
    {
        var panels = GUIPanels.instance;
        return panels.Exists && panels.loadingPanelsCount == 0 && panels.panelsList is [.., { panelType: GUIPANEL.UiCanvas_Home }];
    }
}
