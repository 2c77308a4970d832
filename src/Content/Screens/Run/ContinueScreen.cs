/*
 * Builds the dialog that offers to go on with a run: a countdown dial, two continue buttons in one
 * place and a large digit for the timer. It sets the duration and hands the parts to the screen,
 * but runs no countdown itself.
 */
namespace GubboRun.Content;

/// <summary>The offer to keep running, with its draining ring.</summary>
static class ContinueScreen
{
    const float RingSize = 420f;

    public static UiCanvas_ContinueRun Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_ContinueRun>(GUIPANEL.UiCanvas_ContinueRun);
        screen.TimerDuration = 5f;
        screen.GrayscaleMat = UiMaterials.Greyscale;
        // Added before the dialog, so it lies behind it and does not cover the buttons. It starts
        // disabled.
        screen.ClosePanelArea = screen.Content.AddTapArea(Loc.ID.Button_ContinueRun_Close, kind: TapAnywhere.Countdown).Disabled();

        var panel = screen.Content.AddDialog("KEEP RUNNING?", 840f, 900f);
        screen.ContinueLayout = panel.Rect();
        panel.AddCloseButton(Loc.ID.Button_ContinueRun_Close);

        var dial = panel.AddImage(Skins.Disc, RingSize, RingSize).Tinted(Palette.Ink).At(0f, 110f);
        // Leaves a dark rim 58 wide, (420 - 304) / 2, as the track for the ring.
        dial.AddImage(Skins.Disc, RingSize - 116f, RingSize - 116f).Tinted(Palette.Action.Lighter(0.55f));
        screen.TimerFillImage = dial.AddImage(Skins.Ring, RingSize - 12f, RingSize - 12f).Tinted(Palette.Coin);
        (screen.TimerFillImage.Fill, screen.TimerFillImage.Material) = (FillMode.Radial, UiMaterials.Fill());
        dial.AddIcon(ResLoad.Images.Troubled_Gubbo, 250f);

        // Both buttons are placed at (0, -260). The ad button is the one visible at first, and
        // only one should be shown at a time.
        screen.ContinueRun_AdButton = AddButton(panel, Symbols.Video, Tone.Coin, Loc.ID.Button_ContinueRun_AdButton);
        screen.ContinueRunButton = AddButton(panel, Symbols.Play, Tone.Go, Loc.ID.Button_ContinueRun).Hidden();
        screen.ContinueRunTimerText = screen.Content.AddCountdownDigit();
        // Counts on AddCountdownDigit to put a clip player on the text.
        screen.ContinueRunTimerAnim = screen.ContinueRunTimerText.Get<ClipPlayer>()!;
        return screen;
    }

    static Image AddButton(Image panel, Sprite symbol, Tone tone, Loc.ID command)
    {
        var button = panel.AddButton(tone, 660f, 180f, command).At(0f, -260f).With(button => button.AddCaption(symbol, "CONTINUE", 68f));
        button.tapAnywhere = TapAnywhere.MainButton;
        return button.Get<Image>()!;
    }
}
