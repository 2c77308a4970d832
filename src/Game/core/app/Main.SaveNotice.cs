namespace GubboRun.Game;

public partial class Main
{
    public const string SaveFailedTitle = "NOT SAVED", SaveRefusedTitle = "SAVE NOT USED";

    /// <summary>The notice that is opening, or 0. The player counts as told only once it is on the screen.</summary>
    int saveNoticeId;

    /// <summary>What marks the opening notice as read.</summary>
    Action saveNoticeTold = SaveOutcome.Told;

    /// <summary>
    /// Progress that cannot be written, or a stored save that could not be used, is told on Home, the screen that every way through
    /// the menu comes back to. A refusal comes first: it happened at the start, before any save that failed.
    /// </summary>
    void TellOfFailedSave()
    {
        if (saveNoticeId != 0)
        {
            FollowSaveNotice();
            return;
        }

        if (quitting || menuIsLoading || RuntimeStatisticsValues.GameState != GAMESTATE.MainMenu || !IsHomeOnTop())
            return;
        if (SaveOutcome.TryPeekUntoldRefusal(out var refusal))
            ShowSaveNotice(SaveRefusedTitle, SaveRefusedText(refusal.Why, refusal.Copy, refusal.StartedAfresh, refusal.Unfinished), SaveOutcome.ToldRefusal);
        else if (SaveOutcome.TryPeekUntold(out string reason))
            ShowSaveNotice(SaveFailedTitle, SaveFailedText(reason, SaveOutcome.Stored, SaveOutcome.KeptAs), SaveOutcome.Told);
    }

    public static string SaveFailedText(string reason, StoredSave stored = StoredSave.Safe, string? keptAs = null) => keptAs is null
        ? $"Your progress is not being saved: {reason}.\nYou can play on, but what you win now is lost when you quit. {WhatOfTheStoredSave(stored)}"
        : $"Your progress is not being saved: {reason}.\nYou can play on: at each save, your progress is kept beside the save instead, as {Path.GetFileName(keptAs)}. {WhatOfTheStoredSave(stored)}";

    /// <summary>The last words of a failed save's notice, and of the line at the quit.</summary>
    public static string WhatOfTheStoredSave(StoredSave stored) => stored switch
    {
        StoredSave.Safe => "What was saved before is safe.",
        StoredSave.Overtaken => "The save file holds the other copy's newer progress, which went on from what was saved before.",
        _ => "The save file no longer holds what was saved before.",
    };

    /// <summary>
    /// What the quit menu says of the progress. It is saved only while the newest save was written; after a failure the quit's own
    /// save would most likely fail as well. Before the first save, nothing is promised: the file may hold another copy's newer save.
    /// </summary>
    public static string QuitMenuText((string? Failure, StoredSave Stored, string? KeptAs, bool Written) newest) => newest switch
    {
        { Failure: { } reason } =>
            $"Leaving so soon?\nYour progress is not being saved: {reason}. {KeptBeside(newest.KeptAs)}{WhatOfTheStoredSave(newest.Stored)}",
        { Written: true } => "Leaving so soon?\nYour progress is saved.",
        _ => NothingSavedYet,
    };

    public const string NothingSavedYet = "Leaving so soon?\nNothing has been saved since the game started: your progress is saved as you quit.";

    /// <summary>Where the progress that could not be saved is kept instead, as the quit menu and the exit say it.</summary>
    public static string KeptBeside(string? keptAs) => keptAs is null ? "" : $"It is kept beside the save, as {Path.GetFileName(keptAs)}. ";

    public static string SaveRefusedText(string why, string? copy, bool startedAfresh = true, bool unfinished = false) => (copy, startedAfresh, unfinished) switch
    {
        (null, _, _) => $"Your saved progress could not be used: {why}.\nThe game has started afresh. If you kept a copy of {DatabaseBase.FileName}, quit, and put it back in place of the new one.",
        (_, true, false) => $"Your saved progress could not be used: {why}.\nThe game has started afresh. The old save is kept beside the new one, as {copy}.",
        (_, true, true) => $"Your saved progress could not be used: {why}.\nThe game has started afresh. What was written of the unfinished file is kept beside the new one, as {copy}.",
        _ => $"A save file could not be used: {why}.\nThe game goes on with the save in {DatabaseBase.FileName}. The other file is kept beside it, as {copy}.",
    };

    void ShowSaveNotice(string title, string text, Action told)
    {
        saveNoticeTold = told;
        saveNoticeId = GUIPanels.instance.ShowGUIPopupAsync(Enums.PopupType.SaveFailed, title, text, "");
    }

    // A menu load can drop a screen that was still opening; the notice is then opened anew, the next time Home is up.
    void FollowSaveNotice()
    {
        var panels = GUIPanels.instance;
        if (panels.Exists && panels.isPanelActive(saveNoticeId))
            saveNoticeTold();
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
