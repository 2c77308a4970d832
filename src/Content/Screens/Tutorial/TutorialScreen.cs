/*
 * Builds the hints and cards up front, hidden, and stores each in a field of the screen. Swipes
 * and the glide hold share AddHint for the caption plate and key line, then add a looping gesture
 * of their own; cards come from AddCard, with a tap area that carries the close command. Clips
 * find their targets by node name and the letter is found by child index, so names and the order
 * of the Add calls matter.
 */
namespace GubboRun.Content;

/// <summary>The tutorial's gesture hints, which let every touch through, and its cards, which close at a tap.</summary>
static class TutorialScreen
{
    const float HintY = 250f;
    /// <summary>
    /// Half of the finger's path: it runs from 150 behind the centre to 150 beyond it.
    /// </summary>
    const float Stroke = 150f;
    const float CardWidth = 860f;
    const float PictureY = 150f;

    public static UiCanvas_Tutorial Build()
    {
        var screen = Scaffold.Overlay<UiCanvas_Tutorial>(GUIPANEL.UiCanvas_Tutorial);
        var content = screen.Content;

        // A star banner that opens over a card stays for as long as time is frozen, so the card must still take its tap.
        screen.rayCastAlwaysEnabled = true;
        screen.PanelDarken = content.AddColor("PanelDarken", Palette.Ink.Alpha(0.6f)).FadingIn().Hidden();
        screen.SwipeRight = AddSwipe(content, "Swipe right", 0f);
        screen.SwipeUp = AddSwipe(content, "Swipe up to jump", 90f);
        screen.SwipeLeft = AddSwipe(content, "Swipe left", 180f);
        screen.SwipeDown = AddSwipe(content, "Swipe down to slide", 270f);
        // Index 0 puts this line before the plate and the gesture, which move up to 1 and 2.
        screen.SwipeUp.AddText("Time it right for a stunt!", 54f, 900f).At(0f, 440f).Hidden().Transform.SiblingIndex = 0;
        screen.GlideInfo = AddHold(content);

        screen.GloveInfo = AddCard(
            content, "POWER GLOVES", "A glove smashes one obstacle.\nCrash without one\nand the run is over!", ScreenArt.Glove);
        screen.CollectableInfo = AddCard(
            content, "MISSION ITEMS", "Grab these as you run.\nCollect enough of them\nto earn a star!",
            Catalog.Sprite(ResLoad.Images.Icon_Sledgehammer));
        screen.StuntInfo = AddCard(
            content, "STUNT TIME", "Ramps score stunt points.\nSwipe left and right in the air\nto catch the coins!",
            Catalog.Sprite(ResLoad.Images.Icon_Trick));
        // No picture: the letter tile added below takes its place at the same height.
        screen.LetterInfo = AddCard(content, "LETTERS", "Pick up letters as you run.\nSpell the whole word\nto earn a star!", null);

        // The screen writes the letter into child 1 of child 2.
        var tile = screen.LetterInfo.AddTile(Tone.Coin, 230f, 250f).At(0f, PictureY);
        // The card's tap area and panel come first, which makes the tile child 2. This highlight
        // must likewise come before the letter, or the letter would not be child 1.
        tile.AddImage(Skins.Rounded(26f), 190f, 70f).Tinted(Palette.White.Alpha(0.3f)).At(0f, 72f);
        tile.AddText("A", 160f).At(0f, 8f);

        var hand = content.AddNode("Hand", 0f, 0f).With(holder => holder.AddIcon(ScreenArt.Hand, 220f)).Hidden();
        screen.TutorialHand = hand.SceneObject.Add<Animator>();
        screen.panelAnimator = screen.SceneObject.Add<UIPanelAnimatorHelper>(helper => helper.animator = screen.SceneObject.Add<Animator>());
        return screen;
    }

    /// <summary>
    /// Makes the part that hints share and returns it hidden. The caller fills keyLine, an empty
    /// row on the plate, and hangs a gesture on the hint.
    /// </summary>
    static RectTransform AddHint(RectTransform content, string caption, out RectTransform keyLine)
    {
        var hint = content.AddNode(caption, 1000f, 760f).At(0f, HintY).PoppingIn().Hidden();
        var plate = hint.AddImage(Skins.Rounded(60f), 860f, 250f).Tinted(Palette.Ink.Lighter(0.06f)).At(0f, 240f);
        plate.AddText(caption, 72f, 800f).At(0f, 56f);
        keyLine = plate.AddLine(800f, 96f, 20f).At(0f, -54f);
        return hint;
    }

    /// <summary>A finger that draws an arrow, turned anticlockwise from pointing right, and the key that does the same.</summary>
    static RectTransform AddSwipe(RectTransform content, string caption, float degrees)
    {
        var hint = AddHint(content, caption, out var keyLine);
        keyLine.AddText("or press", 44f).Hugging();
        keyLine.AddTile(Tone.Paper, 100f, 100f).AddIcon(Catalog.Sprite("Hint_KeyArrow"), 52f).At(0f, 7f).Turned(degrees);

        // Below or beside the runner, so that the obstacle stays in view.
        var isSideways = degrees % 180f == 0f;
        // At 0 and 180 degrees the remainder is 0, so those gestures go below, at (0, -950); 90
        // and 270 leave 90 and go beside, at (330, -640).
        var gesture = hint.AddNode("Gesture", 0f, 0f).At(isSideways ? 0f : 330f, isSideways ? -950f : -640f);
        gesture.AddIcon(Catalog.Sprite("Hint_Arrow"), 420f).Turned(degrees);
        AddFinger(gesture);

        // SinCos gives the sine first, hence (y, x). At 90 degrees that is (1, 0), so the finger
        // ends at (0, 150) and starts at (0, -150).
        var (y, x) = MathF.SinCos(degrees * Maths.DegToRad);
        var (endX, endY) = (x * Stroke, y * Stroke);
        // The finger waits until 0.25, while the hand fades in, and slides until 0.75. The hand is
        // gone by 1.1, so the jump back to the start of the loop isn't seen.
        gesture.Showing(new ClipBuilder("Swipe", 1.2f, loops: true)
            .Move("Finger", (0f, -endX, -endY, 0f), (0.25f, -endX, -endY, 0f), (0.75f, endX, endY, 0f), (1.19f, endX, endY, 0f))
            .Fade("Finger/Hand", (0f, 0f), (0.15f, 1f), (0.9f, 1f), (1.1f, 0f), (1.2f, 0f)));
        return hint;
    }

    static RectTransform AddHold(RectTransform content)
    {
        var hint = AddHint(content, "Hold to glide", out var keyLine);
        keyLine.AddText("or hold", 44f).Hugging();
        keyLine.AddTile(Tone.Paper, 260f, 100f).AddInkText("SPACE", 40f).At(0f, 7f);

        var gesture = hint.AddNode("Gesture", 0f, 0f).At(0f, -640f);
        gesture.AddImage(Skins.Ring, 240f, 240f).Tinted(Palette.Coin).Named("Ripple");
        AddFinger(gesture);
        // Scaling 'Finger' rather than the hand inside it shrinks towards the fingertip, which
        // stays at the ripple's centre. The ripple has faded out by 1.19, just before it restarts
        // small.
        gesture.Showing(new ClipBuilder("Hold", 1.2f, loops: true)
            .Scale("Ripple", (0f, 0.2f), (1.19f, 1.2f))
            .Fade("Ripple", (0f, 1f), (0.7f, 1f), (1.19f, 0f))
            .Scale("Finger", (0f, 1f), (0.2f, 0.9f), (1f, 0.9f), (1.2f, 1f)));
        return hint;
    }

    /// <summary>A hand whose fingertip is at the origin.</summary>
    static void AddFinger(RectTransform gesture) => gesture.AddNode("Finger", 0f, 0f).AddIcon(ScreenArt.Hand, 230f).At(24f, -100f).Named("Hand");

    static RectTransform AddCard(RectTransform content, string title, string text, Sprite? picture)
    {
        var card = content.AddNode(title).PoppingIn().Hidden();
        card.AddTapArea(Loc.ID.Button_ClosePanel);
        var panel = card.AddPanel(CardWidth, 840f);
        panel.AddRibbon(title);
        panel.AddRays(460f, Palette.Coin).At(0f, PictureY);
        // Null leaves only the rays, for a caller that adds its own picture.
        if (picture is not null)
            panel.AddIcon(picture, 280f).At(0f, PictureY);
        panel.AddInkText(text, 46f, CardWidth - 70f).At(0f, -130f);
        panel.AddInkText("Tap to continue", 40f).Tinted(Palette.TitleShade).At(0f, -310f).Pulsing(0.06f);
        return card;
    }
}
