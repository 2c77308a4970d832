namespace GubboRun.Content;

public static partial class Widgets
{
    public const float RibbonHeight = 160f;

    const float DimAlpha = 0.72f;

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

        /// <summary>Slowly turning light, to go behind a reward.</summary>
        public Image AddRays(float size, Color color) => parent.AddImage(Skins.Rays, size, size).Tinted(color).Spinning(-18f);
    }
}
