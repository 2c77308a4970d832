namespace GubboRun.Game;

public partial class Main
{
    /// <summary>Progress that cannot be written is told on Home, the screen that every way through the menu comes back to.</summary>
    void TellOfFailedSave()
    {
        if (quitting || menuIsLoading || RuntimeStatisticsValues.GameState != GAMESTATE.MainMenu || !IsHomeOnTop())
            return;
        if (SaveOutcome.TryTakeUntold(out string reason))
            GUIPanels.instance.ShowGUIPopupAsync(Enums.PopupType.SaveFailed, "", SaveFailedText(reason), "");
    }

    public static string SaveFailedText(string reason) =>
        $"Your progress is not being saved: {reason}.\nYou can play on, but what you win now is lost when you quit. What was saved before is safe.";

    static bool IsHomeOnTop()
    {
        var panels = GUIPanels.instance;
        return panels.Exists && panels.loadingPanelsCount == 0 && panels.panelsList is [.., { panelType: GUIPANEL.UiCanvas_Home }];
    }
}
