namespace GubboRun.Content;

/// <summary>Pieces that several menu screens share.</summary>
static class MenuParts
{
    /// <summary>The title of a full screen, just below the top bar.</summary>
    public static Label AddHeading(this Component parent, string title) =>
        parent.AddRibbon(title, 760f).With(label => label.Holder().At(Anchor.Top, 0f, -Scaffold.TopBarHeight - Widgets.RibbonHeight / 2f));

    /// <summary>The corner cross, for a screen that handles its own closing.</summary>
    public static void AddOwnCloseButton(this GUIPanel screen) => screen.closeButton = screen.AddCornerClose(Loc.ID.Button_Panel_CloseButton_Clicked);

    /// <summary>Gives a widget one clip that code plays.</summary>
    public static ClipPlayer Playing(this Component widget, AnimationClip clip) => widget.SceneObject.Add<ClipPlayer>(player => player.Add(clip));

    public static AnimationClip Bounce(string name) => new ClipBuilder(name, 0.35f).Scale("", (0f, 1f), (0.12f, 1.14f), (0.35f, 1f));

    public static AnimationClip Throb(string name, float size) => new ClipBuilder(name, 1f, loops: true).Scale("", (0f, 1f), (0.5f, size), (1f, 1f));

    public static string Argument(this GUIPANEL screen) => $"{(int)screen}";
}
