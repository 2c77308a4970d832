namespace GubboRun.Content;

public static partial class Widgets
{
    public const float RoundButtonSize = 124f;

    const float CaptionInset = 30f;

    extension(Component parent)
    {
        /// <summary>A button that dips when pressed and raises a command. Its image is on the same object.</summary>
        public InputListener AddButton(Tone tone, float width, float height, Loc.ID command, string argument = "") =>
            parent.AddImage(Skins.Button(tone, height), width, height).Raises(command, argument).With(button => button.isButton = true);

        /// <summary>A button with a caption, which is its child 0.</summary>
        public InputListener AddButton(string caption, Tone tone, float width, float height, Loc.ID command, string argument = "") =>
            parent.AddButton(tone, width, height, command, argument).With(button => button.AddCaption(caption));

        /// <summary>A square button with one of the <see cref="Symbols"/> or an icon.</summary>
        public InputListener AddIconButton(Sprite? icon, Tone tone, Loc.ID command, string argument = "", float size = RoundButtonSize) =>
            parent.AddButton(tone, size, size, command, argument).With(button => button.AddIcon(icon, size * 0.68f).At(0f, button.FaceY));

        /// <summary>The red cross, over the top right corner of a panel.</summary>
        public InputListener AddCloseButton(Loc.ID command, string argument = "") =>
            parent.AddIconButton(Symbols.Cross, Tone.Danger, command, argument, 112f).At(Anchor.TopRight, -8f, 64f);

        /// <summary>An invisible area over the whole parent that raises a command: a card that a tap anywhere passes, unless told otherwise.</summary>
        public InputListener AddTapArea(Loc.ID command, string argument = "", TapAnywhere kind = TapAnywhere.Card) =>
            parent.AddColor("", Color.Clear).Raises(command, argument).With(area => area.tapAnywhere = kind);
    }

    extension(InputListener button)
    {
        /// <summary>The height of the middle of the button's face, above its lip.</summary>
        public float FaceY => Skins.LipOf(button.Rect().Size.Y) / 2f;

        /// <summary>Text on a button's face, sized by the button unless a size is given.</summary>
        public Label AddCaption(string caption, float size = 0f)
        {
            var area = button.Rect().Size;
            float fontSize = size > 0f ? size : Math.Clamp(area.Y * 0.4f, 36f, 84f);
            return button.AddText(caption, fontSize).Sized(area.X - CaptionInset * 2f, area.Y - CaptionInset).At(0f, button.FaceY);
        }

        /// <summary>An icon and a text, centred together on a button's face.</summary>
        public Label AddCaption(Sprite? icon, string caption, float size) =>
            button.AddIconText(icon, caption, size).With(label => label.Transform.Parent!.At(0f, button.FaceY));
    }

    /// <summary>Makes any graphic take touches and raise a command, and names its object after that.</summary>
    public static InputListener Raises(this Graphic graphic, Loc.ID command, string argument = "")
    {
        graphic.IsHitTarget = true;
        graphic.Name = command + argument;
        return graphic.SceneObject.Add<InputListener>(listener => listener.SetArgs(argument, command));
    }
}
