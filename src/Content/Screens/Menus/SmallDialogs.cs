/*
 * Builds two dialogs whose texts and pictures are all fixed, so neither method sets a field of its
 * screen. Their buttons act only through the commands they raise.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>The dialogs that hold nothing for code to fill in.</summary>
static class SmallDialogs
{
    public static UiCanvas_RateMe RateMe()
    {
        var screen = Scaffold.Dialog<UiCanvas_RateMe>(GUIPANEL.UiCanvas_RateMe);
        var panel = screen.Content.AddDialog("HAVING FUN?", 860f, 1000f);
        panel.AddIcon(Images.Emoji_Gubbo_Face_Excited, 290f).At(Anchor.Top, 0f, -255f);
        var stars = panel.AddLine(740f, 120f, 12f).At(Anchor.Top, 0f, -475f);
        // Five stars of 120 with gaps of 12 take 648 of the 740 available. They are given no
        // command, so a tap on a star gives no rating.
        for (int i = 0; i < 5; i++)
            stars.AddIcon(Images.Icon_Star, 120f);
        panel.AddInkText("Tell us what you think\nof Gubbo Run!", 50f, 740f).At(Anchor.Bottom, 0f, 350f);
        panel.AddButton("RATE", Tone.Go, 520f, Skins.ButtonHeight, Loc.ID.Button_RateMeYes).At(Anchor.Bottom, 0f, 150f);
        panel.AddCloseButton(Loc.ID.Button_RateMeNo);
        return screen;
    }

    public static UICanvas_SpecialOffer SpecialOffer()
    {
        var screen = Scaffold.Dialog<UICanvas_SpecialOffer>(GUIPANEL.UICanvas_SpecialOffer);
        var panel = screen.Content.AddDialog("SPECIAL OFFER", 860f, 900f);
        panel.AddImage(Skins.Disc, 350f, 350f).Tinted(Palette.PaperShade).At(Anchor.Top, 0f, -290f).AddIcon(Images.Chest_02_Closed, 280f);
        panel.AddInkText("Nothing on offer\nright now.", 50f, 740f).At(Anchor.Bottom, 0f, 340f);
        // The button and the cross raise the same command, as there is nothing to accept or
        // decline.
        panel.AddButton("OK", Tone.Go, 520f, Skins.ButtonHeight, Loc.ID.Button_ClosePanel).At(Anchor.Bottom, 0f, 150f);
        panel.AddCloseButton(Loc.ID.Button_ClosePanel);
        return screen;
    }
}
