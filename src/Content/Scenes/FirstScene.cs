/*
 * Assembles the start-up scene in a single pass. Build makes a camera and a sound listener, then a
 * canvas of pictures, and gives the Loading component references to the logo's object and the
 * progress slider. AddLogo gathers a head and two words under one node and attaches a clip that
 * finds them by name. AddWord draws each word as stacked, tinted copies of its letters, and
 * AddProgressBar nests the slider's fill so that it keeps its round end.
 */
namespace GubboRun.Content;

/// <summary>What the player sees while the game starts: the logo over a sunny street, and a progress bar.</summary>
static class FirstScene
{
    public static void Build(SceneBuilder scene)
    {
        var holder = scene.Add("Loader");
        holder.Tag = Camera.MainTag;
        var camera = holder.Add<Camera>();
        camera.Depth = -100f;
        // With an empty mask the camera draws no objects and just clears the screen to ink; its
        // low depth puts it behind cameras of higher depth.
        camera.CullingMask = 0;
        camera.BackgroundColor = Palette.Ink;

        var ears = holder.AddChild("AudioHandler");
        ears.Add<AudioHandler>().FollowOffset = new Vector3(0f, 2f, -4f);
        ears.Add<SoundListener>();

        // This is 30001, one above the fade between scenes, so the loader stays in front of that
        // cover.
        var canvas = Widgets.ScreenRoot("LoaderCanvas", LoadingOverlay.SortOrder + 1);
        scene.Add(canvas.SceneObject);
        var panel = canvas.AddImage(Catalog.Sprite("Loader_Sky"), 0f, 0f).Stretched().With(sky => sky.IsHitTarget = true);
        panel.AddRays(1900f, Palette.White.Alpha(0.4f)).At(0f, 330f);
        panel.AddImage(Catalog.Sprite("Loader_Street"), 0f, 0f).Stretched();

        var loader = holder.Add<Loading>();
        loader.logos = AddLogo(panel).At(0f, 190f).SceneObject;
        loader.LoadingSlider = AddProgressBar(panel).At(Anchor.Bottom, 0f, 230f);
        panel.AddText("LOADING...", 50f, 600f).At(Anchor.Bottom, 0f, 135f);
    }

    static RectTransform AddLogo(Component panel)
    {
        var logo = panel.AddNode("Logo", 1000f, 1000f);
        logo.AddIcon(Catalog.Sprite("Loader_Gubbo"), 640f).At(0f, 340f).Turned(4f).Named("Head");
        AddWord(logo, "GUBBO", [180f, 180f, 166f, 166f, 184f], 226f, Tone.Coin).At(0f, -10f).Turned(4f);
        AddWord(logo, "RUN", [154f, 172f, 190f], 216f, new Tone(Palette.White, Palette.Energy.Darker(0.12f))).At(30f, -222f).Turned(4f);

        // The logo is whole from the first frame: a quick start must not cut it off half drawn.
        logo.SceneObject.Add<ClipPlayer>(player => player.UseUnscaledTime = true).Add(new ClipBuilder("Logo", 1.5f)
            .Move("Head", (0f, 0f, -40f, 0f), (0.35f, 0f, 26f, 0f), (0.7f, 0f, -8f, 0f), (1f, 0f, 0f, 0f))
            .Turn("Head", (0f, 0f, 0f, 0f), (0.5f, 0f, 0f, -7f), (1f, 0f, 0f, 4f), (1.5f, 0f, 0f, 0f))
            .Scale("GUBBO", (0f, 0.88f), (0.25f, 1.06f), (0.5f, 1f))
            .Scale("RUN", (0f, 0.88f), (0.2f, 0.88f), (0.45f, 1.1f), (0.7f, 1f)));
        return logo;
    }

    /// <summary>Chunky letters on an arc, each with a lip, all inside one ink outline.</summary>
    static RectTransform AddWord(Component logo, string word, float[] widths, float size, Tone tone)
    {
        const float ArcRadius = 2100f;
        // There must be a width for each letter, or widths[i] throws. GUBBO's five add up to 876.
        var total = widths.Sum();
        // The node is named after the word, and the logo's clip scales "GUBBO" and "RUN" by those
        // names, so a changed word needs a changed track.
        var holder = logo.AddNode(word, total, size);
        (Color Color, float Outline, float Drop)[] layers =
            [(Palette.Ink, 0.14f, 26f), (Palette.Ink, 0.14f, 0f), (tone.Shade, 0.028f, 18f), (tone.Shade, 0.028f, 9f), (tone.Face, 0.028f, 0f)];
        // Layers run outside and letters inside, so a whole word of ink lies behind the first
        // shade. The other way round, a letter's thick outline would cover the face of the letter
        // before it.
        foreach (var (color, outline, drop) in layers)
        {
            for (var i = 0; i < word.Length; i++)
            {
                // The letter's centre, measured from the middle of the word: for GUBBO the first
                // is (180 - 876) / 2 = -348 and the last is 692 + (184 - 876) / 2 = 346.
                var x = widths[..i].Sum() + (widths[i] - total) / 2f;
                var letter = holder.AddInkText(word[i].ToString(), size, size * 1.5f).Tinted(color);
                (letter.OutlineWidth, letter.OutlineColor) = (outline, color);
                // A parabola stands in for the arc, which is close enough while x is small beside
                // the radius. At x = -348 the letter sinks by about 29 and turns by about 9.5
                // degrees.
                letter.At(x, -x * x / (2f * ArcRadius) - drop).Turned(-x / ArcRadius * Maths.RadToDeg);
            }
        }

        return holder;
    }

    static Slider AddProgressBar(Component panel)
    {
        var frame = panel.AddImage(Skins.Outlined(Palette.Paper, 42f), 820f, 84f).Named("LoadingSlider");
        var trough = frame.AddImage(Skins.Rounded(26f), 0f, 0f).Stretched(16f).Tinted(Palette.Ink.Lighter(0.12f));

        // The fill reaches back past its track by its own height, so an empty bar still shows a round end.
        var track = trough.AddNode("Track").Stretched(52f, 0f, 0f, 0f);
        // The slider sizes this node, not the visible bar. The trough is 84 - 2 * 16 = 52 high, so
        // at zero the fill has no width and the bar is a 52 by 52 circle with corners of 26.
        var fill = track.AddNode("Fill");
        var bar = fill.AddImage(Skins.Rounded(26f), 0f, 0f).Stretched(-52f, 0f, 0f, 0f).Tinted(Palette.Go);
        bar.AddImage(Skins.Rounded(7f), 0f, 0f).Stretched(18f, 8f, 18f, 30f).Tinted(Palette.White.Alpha(0.4f));

        var slider = frame.SceneObject.Add<Slider>();
        slider.Fill = fill;
        slider.Max = 1f;
        return slider;
    }
}
