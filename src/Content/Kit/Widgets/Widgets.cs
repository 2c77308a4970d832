namespace GubboRun.Content;

/// <summary>
/// The pieces that every screen is built from. Each is added as the last child of any widget, in its middle, and is then moved with
/// <see cref="Placement"/>. Only buttons, tap areas, dims, backdrops and lists take touches.
/// </summary>
public static partial class Widgets
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;
    public const float SmallestText = 30f;

    const float TextOutline = 0.14f;

    /// <summary>The root of a template that is a layer of UI by itself.</summary>
    public static RectTransform ScreenRoot(string name, int sortOrder = 0)
    {
        var root = Root(name, ScreenWidth, ScreenHeight);
        root.SceneObject.Add<Canvas>().SortOrder = sortOrder;
        root.SceneObject.Add<Raycaster>();
        return root;
    }

    /// <summary>The root of a template that code puts inside a screen.</summary>
    public static RectTransform Root(string name, float width, float height) =>
        Template.Create<RectTransform>(name).Transform.Rect().Sized(width, height);

    extension(Component parent)
    {
        /// <summary>An empty rectangle that covers its parent.</summary>
        public RectTransform AddNode(string name) => parent.AddNode(name, 0f, 0f).Stretched();

        public RectTransform AddNode(string name, float width, float height) =>
            parent.SceneObject.AddChild<RectTransform>(name).Transform.Rect().Sized(width, height);

        /// <summary>White outlined text, for colour and scenery. It shrinks to fit; its width is the parent's unless given.</summary>
        public Label AddText(string text, float size, float width = 0f)
        {
            var label = parent.AddInkText(text, size, width).Tinted(Palette.White);
            label.OutlineWidth = TextOutline;
            label.OutlineColor = Palette.Ink;
            return label;
        }

        /// <summary>Ink text, for paper.</summary>
        public Label AddInkText(string text, float size, float width = 0f)
        {
            var label = parent.AddNode("Text", 0f, 0f).SceneObject.Add<Label>().Tinted(Palette.Ink);
            label.Text = text;
            label.FontSize = size;
            label.MinFontSize = MathF.Min(size, SmallestText);
            return label.Sized(width > 0f ? width : parent.Rect().Size.X, size * label.LineHeight * (text.Count('\n') + 1));
        }

        /// <summary>A sprite stretched, or nine-sliced, over the given size.</summary>
        public Image AddImage(Sprite? sprite, float width, float height) =>
            parent.AddNode(sprite?.Name ?? "Image", width, height).SceneObject.Add<Image>(image => image.Sprite = sprite);

        /// <summary>A sprite fitted into a square. Give null for one that code fills in.</summary>
        public Image AddIcon(Sprite? sprite, float size) => parent.AddImage(sprite, size, size).With(icon => icon.KeepAspect = true);

        public Image AddIcon(ResLoad.Images image, float size) => parent.AddIcon(Catalog.Sprite(image), size);

        /// <summary>A plain colour over the whole parent.</summary>
        public Image AddColor(string name, Color color) =>
            parent.AddNode(name).SceneObject.Add<Image>(image => image.IsSolid = true).Tinted(color);
    }
}
