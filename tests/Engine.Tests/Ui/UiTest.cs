/*
 * Sets up what the UI tests share and offers helpers to build widgets, draw them and compare their
 * boxes. The constructor replaces the static Font.Default and UiEvents.Current, and as xUnit makes
 * a new instance for each test, no test sees the font or events of the one before. Root is a
 * canvas ready for use.
 */
namespace GubboRun.Engine.Tests;

/// <summary>A canvas, an event system and a font in which every character is half an em wide.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        // The 95 characters from the space to the tilde have a glyph. The space moves on by half
        // an em like the others but has an empty box.
        var glyphs = Enumerable.Range(' ', 95).ToDictionary(
            code => (char)code, code => new Glyph(0.5f, code == ' ' ? default : new Box(Vector2.Zero, new Vector2(0.5f, 0.8f)), Box.WholeUv));
        Font.Default = new Font(glyphs, capHeight: 0.8f, spread: 0.2f, () => new Texture(1, 1));
        Events = UiEvents.Current = new SceneObject("Events").Add<UiEvents>();
        Root = NewCanvas();
    }

    protected UiEvents Events { get; }
    protected RectTransform Root { get; }

    protected static RectTransform NewCanvas(int sortOrder = 0)
    {
        var root = SceneObject.Create<RectTransform>("Canvas");
        root.Add<Canvas>(canvas => canvas.SortOrder = sortOrder);
        // A canvas takes part in raycasts only while it has an enabled Raycaster.
        root.Add<Raycaster>();
        return (RectTransform)root.Transform;
    }

    protected static RectTransform Child(Transform parent, float width, float height, string name = "Child")
    {
        var rect = (RectTransform)parent.SceneObject.AddChild<RectTransform>(name).Transform;
        rect.Size = new Vector2(width, height);
        return rect;
    }

    protected static Image Solid(RectTransform rect) => rect.SceneObject.Add<Image>(image => (image.IsSolid, image.IsHitTarget) = (true, true));

    protected static void AssertBox(float left, float bottom, float right, float top, RectTransform rect)
    {
        AssertNear(new Vector3(left, bottom, 0f), new Vector3(rect.ScreenBox.Min, 0f), 0.01f);
        AssertNear(new Vector3(right, top, 0f), new Vector3(rect.ScreenBox.Max, 0f), 0.01f);
    }

    protected static UiDrawList Draw(UiDrawList? list = null, Camera? camera = null)
    {
        list ??= new UiDrawList();
        // A list passed in is emptied but kept, so a test can draw into it again and reuse its
        // buffers.
        list.Clear();
        list.AddCanvases(camera);
        return list;
    }
}
