namespace GubboRun.Content;

public static partial class Widgets
{
    public const float RibbonHeight = 160f;

    const float DimAlpha = 0.72f;

    /// <summary>
    /// The least room that a dialog that grows for its wording leaves between its ribbon, or its bottom, and the screen's edge: the
    /// top bar, which is drawn over every screen, and a little more.
    /// </summary>
    const float DialogMargin = Scaffold.TopBarHeight + 10f;

    /// <summary>How far a dialog's wording shrinks once the dialog can grow no more: smaller than other text, and still readable.</summary>
    const float SmallestBodyText = 22f;

    extension(Component parent)
    {
        /// <summary>A sheet of paper.</summary>
        public Image AddPanel(float width, float height) => parent.AddImage(Skins.Panel(Tone.Paper), width, height).Named("Panel");

        /// <summary>A small outlined card.</summary>
        public Image AddTile(Tone tone, float width, float height) => parent.AddImage(Skins.Panel(tone, 40f), width, height).Named("Tile");

        /// <summary>A flat strip on paper, for one line of a table.</summary>
        public Image AddRow(float width, float height = 124f) =>
            parent.AddImage(Skins.Rounded(), width, height).Tinted(Palette.PaperShade).Named("Row");

        /// <summary>A violet title bar that sits on the parent's top edge. Returns its label; the bar is the label's parent.</summary>
        public Label AddRibbon(string title, float width = 0f)
        {
            width = width > 0f ? width : parent.Rect().Size.X + 80f;
            var bar = parent.AddImage(Skins.Button(Tone.Title, RibbonHeight), width, RibbonHeight).At(Anchor.Top, 0f, 0f).Named("Ribbon");
            return bar.AddText(title, 72f, width - 220f).At(0f, Skins.LipOf(RibbonHeight) / 2f);
        }

        /// <summary>Darkens everything behind a dialog, and takes the touches that miss it. Add it first.</summary>
        public Image AddDim() => parent.AddColor("Darkening", Palette.Ink.Alpha(DimAlpha)).With(dim => dim.IsHitTarget = true).FadingIn();

        /// <summary>The opaque background of a full screen.</summary>
        public Image AddBackdrop(Tone tone) =>
            parent.AddImage(Skins.Backdrop(tone), 0f, 0f).Stretched().With(backdrop => backdrop.IsHitTarget = true);

        /// <summary>A panel under a ribbon that pops in. The ribbon covers the top 80 units of the panel.</summary>
        public Image AddDialog(string title, float width, float height) => parent.AddDialog(title, width, height, out _);

        public Image AddDialog(string title, float width, float height, out Label titleLabel)
        {
            var panel = parent.AddPanel(width, height).PoppingIn();
            titleLabel = panel.AddRibbon(title);
            return panel;
        }

        /// <summary>
        /// A dialog's wrapped wording, <paramref name="top"/> below the panel's top edge and <paramref name="bottom"/> above its bottom
        /// edge, where its buttons are. The panel grows, from where it stands, to give the wording every line that it would like, as
        /// far as the screen has room for the panel and its ribbon; a wording that needs more than that shrinks until it fits.
        /// </summary>
        public Label AddBodyText(float size, float width, float top, float bottom)
        {
            var panel = parent.Rect();
            float side = (panel.Size.X - width) / 2f;
            var label = parent.AddInkText("", size, width).Wrapped().Stretched(side, top, side, bottom);
            label.MinFontSize = MathF.Min(size, SmallestBodyText);
            float lift = MathF.Abs(panel.LocalPosition.Y);
            parent.SceneObject.Add<TextRoom>(room => (room.Text, room.LeastHeight, room.MostHeight) =
                (label, panel.Size.Y, ScreenHeight - 2f * (lift + RibbonHeight / 2f + DialogMargin)));
            return label;
        }

        /// <summary>Slowly turning light, to go behind a reward.</summary>
        public Image AddRays(float size, Color color) => parent.AddImage(Skins.Rays, size, size).Tinted(color).Spinning(-18f);
    }
}
