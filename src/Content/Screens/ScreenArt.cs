namespace GubboRun.Content;

/// <summary>Pictures and small parts that several of the run and mission screens share.</summary>
static class ScreenArt
{
    /// <summary>The deep violet behind results and chests.</summary>
    public static readonly Tone Night = new(Color.Hex("#5b4aa8"), Color.Hex("#3a2c78"));

    public static Sprite FullStar => Catalog.Sprite("Star_Full")!;
    public static Sprite EmptyStar => Catalog.Sprite("Star_Empty")!;
    public static Sprite Glove => Catalog.Sprite("Power_Glove")!;
    public static Sprite Hand => Catalog.Sprite("Hint_Hand")!;

    extension(Component parent)
    {
        /// <summary>A green disc with a tick.</summary>
        public Image AddDoneMark(float size) => parent.AddImage(Skins.Outlined(Palette.Go, size / 2f), size, size).Named("Done")
            .With(mark => mark.AddIcon(Symbols.Tick, size * 0.7f));

        /// <summary>The hidden template of a letter's box, with its label as child 0.</summary>
        public Image AddLetterBox(Sprite skin, float size) =>
            parent.AddImage(skin, size, size * 1.12f).Named("LetterBox").With(box => box.AddText("", size * 0.66f).At(0f, size * 0.07f)).Hidden();

        /// <summary>The hidden, large digit of a countdown. Its clip lasts the second for which each digit stands.</summary>
        public Label AddCountdownDigit()
        {
            var digit = parent.AddText("3", 380f, 600f).Named("Countdown").Hidden();
            digit.SceneObject.Add<ClipPlayer>().Clip = new ClipBuilder("appear_timer", 1f)
                .Scale("", (0f, 0.3f), (0.15f, 1.2f), (0.28f, 1f), (0.8f, 0.92f), (1f, 0.6f))
                .Fade("", (0f, 0f), (0.08f, 1f), (0.8f, 1f), (1f, 0f));
            return digit;
        }

        /// <summary>The hidden template of a reward's tile.</summary>
        public RewardTemplate AddRewardTile(Vector2 size)
        {
            var tile = parent.AddTile(Tone.Paper, size.X, size.Y).PoppingIn().Hidden();
            return tile.SceneObject.Add<RewardTemplate>(reward =>
            {
                reward.RewardImage = tile.AddIcon(null, size.X * 0.66f).At(0f, size.Y * 0.14f);
                reward.RewardAmountText = tile.AddInkText("", 48f, size.X - 36f).At(Anchor.Bottom, 0f, 60f);
            });
        }
    }

    /// <summary>Plays a clip on the widget, in real time, whenever it is shown.</summary>
    public static T Showing<T>(this T widget, AnimationClip clip) where T : Component =>
        widget.With(it => it.SceneObject.Add<ClipPlayer>(
            player => (player.Clip, player.PlaysOnEnable, player.UseUnscaledTime) = (clip, true, true)));
}
