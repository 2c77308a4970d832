namespace GubboRun.Content;

public static partial class Widgets
{
    public const float PillHeight = 84f;

    static readonly Color Trough = Palette.Ink.Alpha(0.82f);

    extension(Component parent)
    {
        /// <summary>A progress bar. Returns the fill, whose material has "_fillAmount"; the trough is its parent, so place that.</summary>
        public Image AddBar(float width, float height, Color color, float amount = 0f)
        {
            const float Rim = 6f;
            var trough = parent.AddImage(Skins.Rounded(height / 2f), width, height).Tinted(Trough).Named("Bar");
            var fill = trough.AddImage(Skins.Rounded(height / 2f - Rim), 0f, 0f).Stretched(Rim).Tinted(color).Named("Fill");
            fill.Material = UiMaterials.Fill(amount);
            return fill;
        }

        /// <summary>A dark counter with an icon over its left end (child 0). Returns the label; the pill is its parent, so place that.</summary>
        public Label AddPill(Sprite? icon, string text, float width = 300f)
        {
            var pill = parent.AddImage(Skins.Rounded(PillHeight / 2f), width, PillHeight).Tinted(Trough).Named("Pill");
            pill.AddIcon(icon, PillHeight * 1.25f).At(Anchor.Left, 22f, 0f);
            return pill.AddText(text, 48f).Stretched(80f, 0f, 22f, 0f);
        }

        /// <summary>A red "!" that throbs on the parent's top right corner.</summary>
        public Image AddBadge(float size = 62f) => parent.AddBlankBadge(size).With(badge => badge.AddIcon(Symbols.Mark, size * 0.7f)).Pulsing();

        /// <summary>A red disc on the parent's top right corner, for a number.</summary>
        public Image AddBlankBadge(float size = 62f) =>
            parent.AddImage(Skins.Outlined(Palette.Danger, size / 2f), size, size).At(Anchor.TopRight, -10f, -10f).Named("Badge");

        /// <summary>An icon and outlined text that stay centred together. Returns the label; the pair is its parent, so place that.</summary>
        public Label AddIconText(Sprite? icon, string text, float size)
        {
            var pair = parent.AddLine(parent.Rect().Size.X, size * 1.3f, size * 0.22f).Named("IconText");
            pair.AddIcon(icon, size * 1.3f);
            return pair.AddText(text, size).Hugging();
        }
    }

    /// <summary>Makes a label as wide as its text, for use in a line.</summary>
    public static Label Hugging(this Label label) => label.With(it => it.SceneObject.Add<SizeFitter>(fitter => fitter.FitsWidth = true));

    /// <summary>The rectangle around a bar's fill, or around the label of a pill, a ribbon or an icon text.</summary>
    public static RectTransform Holder(this Component part) => part.Transform.Parent!.Rect();
}
