namespace GubboRun.Content;

/// <summary>The fade between scenes, and the badge that shows while a running level waits for its road.</summary>
static class LoadingOverlay
{
    /// <summary>In front of every screen, the top bar and the video card.</summary>
    public const int SortOrder = 30000;

    public static void Build(SceneObject main)
    {
        var overlay = main.AddChild("LoadingScreen").Add<LoadingScreen>();

        var cover = AddCanvas(overlay, "LoadingCanvas").Hidden();
        overlay.LoadingCanvas = cover.SceneObject;
        overlay.darkenLerpImage = cover.AddColor("Darkness", Color.Black);

        var busy = AddCanvas(overlay, "BusyCanvas").AddImage(Skins.Disc, 250f, 250f).Tinted(Palette.Ink.Alpha(0.8f)).Named("Busy").Hidden();
        var arc = busy.AddImage(Skins.Ring, 230f, 230f).Tinted(Palette.Energy).Spinning(-360f);
        (arc.Fill, arc.FillAmount) = (FillMode.Radial, 0.7f);
        busy.AddIcon(Catalog.Sprite("Loader_Gubbo"), 150f).At(0f, 4f);
        overlay.transparentLoadingScreen = busy.Rect();
    }

    static RectTransform AddCanvas(Component overlay, string name)
    {
        var canvas = Widgets.ScreenRoot(name, SortOrder);
        canvas.SetParent(overlay.Transform, keepWorldPose: false);
        return canvas;
    }
}
