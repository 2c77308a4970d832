namespace GubboRun.Content;

/// <summary>Pieces that several menu screens share.</summary>
static class MenuParts
{
    /// <summary>From the top of the screen to the middle of the resource bar's counters.</summary>
    const float TopBarY = -96f;

    const float TitleY = -250f;

    public static T Full<T>(GUIPANEL id, Tone? backdrop) where T : GUIPanel, new()
    {
        var root = Widgets.ScreenRoot(id.ToString());
        var screen = root.SceneObject.Add<T>();
        (screen.panelType, screen.disableInputsWhenOpened) = (id, true);
        if (backdrop is { } tone)
            root.AddBackdrop(tone);
        screen.ResizableContent = root.AddNode("Content").FadingIn();
        return screen;
    }

    public static T Dialog<T>(GUIPANEL id) where T : GUIPanel, new()
    {
        var root = Widgets.ScreenRoot(id.ToString());
        var screen = root.SceneObject.Add<T>();
        (screen.panelType, screen.disableInputsWhenOpened, screen.dialogPanel, screen.manualBackgroundClose) = (id, true, true, true);
        root.AddDim();
        screen.ResizableContent = root.AddNode("Content");
        return screen;
    }

    extension(Component parent)
    {
        /// <summary>The title of a full screen, just below the resource bar.</summary>
        public Label AddHeading(string title) => parent.AddRibbon(title, 760f).With(label => label.Holder().At(Anchor.Top, 0f, TitleY));

        /// <summary>A button in the corner that the resource bar leaves free.</summary>
        public InputListener AddCornerButton(Sprite symbol, Tone tone, Loc.ID command, string argument = "") =>
            parent.AddIconButton(symbol, tone, command, argument).At(Anchor.TopRight, -100f, TopBarY);

        public InputListener AddCornerClose(Loc.ID command = Loc.ID.Button_Panel_CloseButton_Clicked, string argument = "") =>
            parent.AddCornerButton(Symbols.Cross, Tone.Danger, command, argument);
    }

    /// <summary>Gives a widget one clip that code plays.</summary>
    public static ClipPlayer Playing(this Component widget, AnimationClip clip) => widget.SceneObject.Add<ClipPlayer>(player => player.Add(clip));

    public static AnimationClip Bounce(string name) => new ClipBuilder(name, 0.35f).Scale("", (0f, 1f), (0.12f, 1.14f), (0.35f, 1f));

    public static AnimationClip Throb(string name, float size) => new ClipBuilder(name, 1f, loops: true).Scale("", (0f, 1f), (0.5f, size), (1f, 1f));

    public static string Argument(this GUIPANEL screen) => $"{(int)screen}";
}
