/*
 * Builds the comic as a page of rounded frames with one picture over each. The captions drive it:
 * their number sets how many frames and pictures there are, and a caption's index picks the scene
 * and the place on the page. Pictures start hidden and are handed to the screen in reading order
 * through ComicImages.
 */
namespace GubboRun.Content;

/// <summary>The opening comic: four pictures down one page.</summary>
static class ComicScreen
{
    const float Width = 960f;
    const float Height = 390f;
    /// <summary>
    /// The pictures' centres come to 690, 260, -170 and -600, which leaves a gap of 40 between
    /// them.
    /// </summary>
    const float Step = 430f;
    const float TopY = 690f;

    /// <summary>
    /// A fifth caption would also need a '#scene5' in the drawing.
    /// </summary>
    static readonly string[] Captions =
    [
        "Life was sweet in Gubville...",
        "...until the Spider came to town!",
        "The house was left in pieces.",
        "Run, Gubbo! Put it all right!",
    ];

    public static UiCanvas_IntroComic Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_IntroComic>(GUIPANEL.UiCanvas_IntroComic);

        // The page covers the top bar too.
        screen.Get<Canvas>()!.SortOrder = TopBar.SortOrder + 1;
        screen.Content.AddBackdrop(ScreenArt.Night).FadingIn();
        for (var i = 0; i < Captions.Length; i++)
            screen.Content.AddImage(Skins.Rounded(40f), Width, Height).Tinted(Palette.Ink.Alpha(0.3f)).At(0f, TopY - (i * Step));
        screen.ComicImages = [.. Captions.Select((caption, i) => AddPicture(screen.Content, i, caption))];
        screen.Content.AddText("Tap to continue", 46f).At(Anchor.Bottom, 0f, 84f).Pulsing(0.06f);
        screen.Content.AddTapArea(Loc.ID.Event_ComicIntroPanelClicked);
        return screen;
    }

    static SceneObject AddPicture(RectTransform page, int index, string caption)
    {
        // One drawing holds the cast and all four scenes, and shows the first of them.
        var drawing = EmbeddedFiles.ReadText("Sprites/Screens/Comic.svg")
            .Replace("\"#scene1\"", $"\"#scene{index + 1}\"", StringComparison.Ordinal);
        var picture = page.AddImage(SvgSprites.Render($"Comic{index + 1}", drawing), Width, Height).At(0f, TopY - (index * Step));
        picture.Material = UiMaterials.RoundedOutlined;

        // The first and third captions hang over the left corner, the others over the right.
        var onLeft = index % 2 == 0;
        var box = picture.AddImage(Skins.Outlined(Palette.Paper, 22f), 640f, 76f)
            .Docked(onLeft ? Anchor.TopLeft : Anchor.TopRight, onLeft ? -14f : 14f, 22f);
        box.AddInkText(caption, 36f, 600f);
        return picture.PoppingIn().Hidden().SceneObject;
    }
}
