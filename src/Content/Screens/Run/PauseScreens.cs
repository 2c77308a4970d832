namespace GubboRun.Content;

/// <summary>The pause menu and the quit menu, which share one screen class.</summary>
static class PauseScreens
{
    const float Width = 820f;
    const float ButtonWidth = 640f;
    const float CardsCoveredLift = 170f;
    const float QuitTextTop = 132.5f, QuitButtonsRoom = 272.5f, QuitButtonY = 160f;

    public static UiCanvas_PauseMenu Pause()
    {
        const Loc.ID Resume = Loc.ID.Button_Panel_CloseButton_Clicked;
        var screen = Create(GUIPANEL.UiCanvas_PauseMenu, "PAUSED", 900f);
        var panel = screen.PauseLayout;

        // High enough that its ribbon covers the cards of the run's start and of a star won, which stay open under it.
        panel.At(0f, CardsCoveredLift);
        panel.AddIcon(Catalog.Sprite("Loader_Gubbo"), 320f).At(0f, 190f);
        screen.closeButton = panel.AddButton(Tone.Go, ButtonWidth, 180f, Resume, "9").At(0f, -90f);
        screen.closeButton.AddCaption(Symbols.Play, "RESUME", 72f);
        panel.AddButton(Tone.Danger, ButtonWidth, 150f, Loc.ID.Button_Menu).At(0f, -285f).AddCaption(Symbols.Home, "GIVE UP", 56f);
        return screen;
    }

    public static UiCanvas_PauseMenu Quit()
    {
        var screen = Create(GUIPANEL.UiCanvas_QuitMenu, "QUIT GAME?", 620f);
        var panel = screen.PauseLayout;
        // The words follow the save's outcome while the menu is open; the menu grows for the reason when progress is not being saved.
        screen.ProgressText = panel.AddBodyText(52f, Width - 100f, QuitTextTop, QuitButtonsRoom);
        panel.AddButton("QUIT", Tone.Danger, 330f, 160f, Loc.ID.Button_CloseApplication).At(Anchor.Bottom, -182f, QuitButtonY);
        panel.AddButton("STAY", Tone.Go, 330f, 160f, Loc.ID.Button_ClosePanel).At(Anchor.Bottom, 182f, QuitButtonY);
        return screen;
    }

    static UiCanvas_PauseMenu Create(GUIPANEL id, string title, float height)
    {
        var screen = Scaffold.Dialog<UiCanvas_PauseMenu>(id);
        screen.SkipTimerRect = screen.Content.AddTapArea(Loc.ID.Button_Panel_CloseButton_Clicked, "9", TapAnywhere.Countdown).Disabled();
        screen.PauseLayout = screen.Content.AddPanel(Width, height).Rect();
        screen.PauseLayout.AddRibbon(title);
        screen.ContinueRunTimerText = screen.Content.AddCountdownDigit();
        screen.ContinueRunTimerAnim = screen.ContinueRunTimerText.Get<ClipPlayer>()!;

        var controller = new AnimatorController("Menu");
        controller.State("Open", new ClipBuilder("Open", 0.2f).Scale("Panel", (0f, 0.75f), (0.13f, 1.04f), (0.2f, 1f)));
        screen.Content.SceneObject.Add<Animator>().Controller = controller;
        return screen;
    }
}
