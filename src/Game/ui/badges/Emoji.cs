namespace GubboRun.Game;

/// <summary>A picture and a word in a speech bubble. Either may be left out.</summary>
public class Emoji : Component
{
    public Image EmojiImage = null!;
    public Label EmojiText = null!;

    public void SetupEmoji(ResLoad.Images image, string text)
    {
        EmojiImage.Enabled = image != ResLoad.Images.None;
        if (EmojiImage.Enabled)
            EmojiImage.Sprite = ResLoad.GetImage(image);

        EmojiText.Text = text;
        EmojiText.SetShown(text.Length > 0);
    }
}
