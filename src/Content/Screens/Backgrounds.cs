/*
 * Registers a template for each of four shared backgrounds, keyed by folder and enum name. The
 * recipes run when the registry calls them, not during Register. Picture and TownView both start
 * from Create, which makes the root, a canvas behind the screens and a hidden panel camera;
 * Picture then fills the canvas, while TownView adds a second camera.
 */
namespace GubboRun.Content;

/// <summary>The backgrounds that screens share.</summary>
public sealed class Backgrounds : IContentModule
{
    const string Folder = "Prefabs/Menu/Menu_Backgrounds/";
    const int BehindScreens = -10;
    const float CameraDepth = 10f;

    /// <summary>The results let a little of the level show through.</summary>
    const float ResultsOpacity = 0.84f;

    public void Register(ContentRegistry registry)
    {
        Add(Enums.GUIBACKGROUND.UIBackground_Default, () => Picture(ScreenArt.Night, ResultsOpacity));
        Add(Enums.GUIBACKGROUND.UIBackground_BlueTint, () => Picture(Tone.Action, 1f));
        Add(Enums.GUIBACKGROUND.UIBackground_PurpleTint, () => Picture(Tone.Title, 1f));
        Add(Enums.GUIBACKGROUND.UIBackground_SolidLightBlue, TownView);

        // The enum's name is both the end of the path and the object's name, as in
        // "Prefabs/Menu/Menu_Backgrounds/UIBackground_Default", so renaming a member changes the
        // key.
        void Add(Enums.GUIBACKGROUND kind, Func<UIBackground> recipe) =>
            registry.Template(Folder + kind, () => recipe().Named(kind.ToString()).SceneObject);
    }

    static UIBackground Create(out RectTransform canvas)
    {
        var root = Template.Create("Background");
        canvas = Widgets.ScreenRoot("Canvas", BehindScreens);
        canvas.SetParent(root.Transform, keepWorldPose: false);
        // The mask of 0 means that this camera draws no scene objects, and it starts hidden.
        var camera = root.AddChild("PanelCamera").Add<Camera>(it => (it.Depth, it.CullingMask) = (CameraDepth, 0)).Hidden();
        return root.Add<UIBackground>(background => background.PanelCamera = camera.Transform);
    }

    static UIBackground Picture(Tone tone, float opacity)
    {
        var background = Create(out var canvas);
        // Opacity goes into the tint's alpha: at 0.84 the picture lets 16% of what lies behind it
        // through, at 1 nothing.
        canvas.AddImage(Skins.Backdrop(tone), 0f, 0f).Stretched().Tinted(Palette.White.Alpha(opacity));
        return background;
    }

    /// <summary>The town's camera belongs here and not to its screen, because the screen is hidden while a repair plays.</summary>
    static UIBackground TownView()
    {
        // The canvas is left empty on purpose, as a picture on it would cover the town.
        var background = Create(out _);
        var camera = background.SceneObject.AddChild("TownCamera").Add<Camera>();
        (camera.Depth, camera.BackgroundColor) = (CameraDepth, Color.Hex("#a8dcff"));
        Town.Aim(camera);
        return background;
    }
}
