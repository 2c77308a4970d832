namespace GubboRun.Game;

/// <summary>A speaker's picture beside a row of emojis.</summary>
public class SpeechBubble : Component
{
    public Image CallerImage = null!;
    public Transform EmojiHolder = null!;
    public Emoji EmojiTemplate = null!;

    public void SetupBubble(ResLoad.Images caller, ResLoad.Images[] emojis, string[] texts)
    {
        if (emojis.Length != texts.Length)
        {
            Log.WriteError("Mismatch between emojis and texts length!");
            return;
        }

        CallerImage.Sprite = ResLoad.GetImage(caller);
        for (var i = 0; i < emojis.Length; i++)
        {
            var emoji = EmojiTemplate.CopyUnder(EmojiHolder);
            emoji.SetupEmoji(emojis[i], texts[i]);
            emoji.Show();
        }
    }
}
