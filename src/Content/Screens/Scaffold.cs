namespace GubboRun.Content;

/// <summary>The frame of every screen's template: its canvas, its screen component and the settings that its kind needs.</summary>
public static class Scaffold
{
    /// <summary>How much of the top of every screen the top bar takes.</summary>
    public const float TopBarHeight = 170f;

    const string Folder = "Prefabs/Menu/Menu_Panels/";

    public static void Screen(this ContentRegistry registry, GUIPANEL id, Func<GUIPanel> recipe) =>
        registry.Template(Folder + id, () => recipe().SceneObject);

    /// <summary>A screen that closes all others. Without a backdrop the scene shows through it.</summary>
    public static T Full<T>(GUIPANEL id, Tone? backdrop = null) where T : GUIPanel, new()
    {
        var screen = Create<T>(id);
        if (backdrop is { } tone)
            screen.AddBackdrop(tone);
        screen.ResizableContent = screen.AddNode("Content").FadingIn();
        return screen;
    }

    /// <summary>A screen over the others, on a darkening that swallows the taps beside it.</summary>
    public static T Dialog<T>(GUIPANEL id) where T : GUIPanel, new()
    {
        var screen = Create<T>(id);
        screen.dialogPanel = screen.manualBackgroundClose = true;
        screen.AddDim();
        screen.ResizableContent = screen.AddNode("Content");
        return screen;
    }

    /// <summary>A screen over a running game. It takes no touches and holds no command back.</summary>
    public static T Overlay<T>(GUIPANEL id) where T : GUIPanel, new()
    {
        var screen = Create<T>(id);
        screen.dialogPanel = screen.manualBackgroundClose = true;
        screen.disableInputsWhenOpened = false;
        screen.ResizableContent = screen.AddNode("Content");
        return screen;
    }

    extension(GUIPanel screen)
    {
        /// <summary>Where the screen's widgets go.</summary>
        public RectTransform Content => screen.ResizableContent!;

        /// <summary>The red cross of a full screen, in the free corner of the top bar.</summary>
        public InputListener AddCornerClose(Loc.ID command, string argument = "") =>
            screen.Content.AddIconButton(Symbols.Cross, Tone.Danger, command, argument).At(Anchor.TopRight, -98f, -92f);
    }

    static T Create<T>(GUIPANEL id) where T : GUIPanel, new() => Widgets.ScreenRoot(id.ToString()).SceneObject.Add<T>(screen =>
    {
        screen.panelType = id;
        screen.disableInputsWhenOpened = true;
    });
}
