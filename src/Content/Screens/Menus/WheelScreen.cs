/*
 * Builds the prize wheel and the animator that turns it. The number of configured prizes decides
 * the painted sectors, the labels and the spin states alike, so an index means the same prize in
 * all three. The wheel carries its labels round, while hub and pointer hang on the stand and keep
 * still. A spin starts when the Play trigger fires with SpinID set to a prize index, and it ends
 * with that prize at the top.
 */
using SkiaSharp;
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>The wheel, painted from the configured prizes. They follow one another clockwise from the top.</summary>
static class WheelScreen
{
    const int WheelSize = 960;
    /// <summary>
    /// The bright part of a sector ends 18 further in, at 400. The prize icons, 130 wide and
    /// centred at 332, reach 397, so a smaller radius needs new offsets in AddWheel.
    /// </summary>
    const float FaceRadius = 418f;
    const float SpinSeconds = 2.9f;
    const int FullTurns = 4;
    const string SpinId = "SpinID", Play = "Play";

    /// <summary>The first, pale one is the top prize, whose amount is written in red.</summary>
    static readonly Color[] SegmentColors =
        [Palette.Paper, Palette.Action, Palette.Title, Palette.Danger, Palette.Go, Palette.Title, Palette.Action, Palette.Danger];

    public static UiCanvas_WheelOfFortune Build()
    {
        var screen = Scaffold.Full<UiCanvas_WheelOfFortune>(GUIPANEL.UiCanvas_WheelOfFortune, Tone.Title);
        var content = screen.Content;
        content.AddHeading("LUCKY WHEEL");
        AddWheel(screen, content.AddNode("Stand", WheelSize, WheelSize).At(0f, 20f).PoppingIn());
        AddSpinButton(screen, content);
        screen.freeSpinTimerText = content.AddText("", 46f).At(Anchor.Bottom, 0f, 130f);
        screen.AddOwnCloseButton();
        return screen;
    }

    static void AddWheel(UiCanvas_WheelOfFortune screen, RectTransform stand)
    {
        var prizes = Catalog.Data<GeneralConfigsAsset>(DataPaths.GeneralConfigs).WheelOfFortune.rewards;
        var wheel = screen.wheelToSpin = stand.AddImage(PaintWheel(prizes.Length), WheelSize, WheelSize).Rect();
        screen.wheelAnimator = wheel.SceneObject.Add<Animator>(animator => animator.Controller = Spins(prizes.Length));
        screen.WheelTextsHolder = wheel.AddNode("Prizes");
        foreach (var (index, prize) in prizes.Index())
        {
            // A negative angle turns clockwise. With eight prizes, index 2 is turned by -90 and
            // sits on the right.
            var segment = screen.WheelTextsHolder.AddNode($"Prize{index}", 0f, 0f).Turned(-360f / prizes.Length * index);
            segment.AddText("", 58f, 170f).At(0f, 228f).OutlineColor = index == 0 ? Palette.White : Palette.Ink;
            segment.AddIcon(PictureOf(prize), 130f).At(0f, 332f);
        }

        stand.AddImage(Skins.Outlined(Palette.Coin, 84f), 172f, 172f).AddIcon(Images.Emoji_Gubbo_Face_Excited, 132f).At(0f, 6f);
        stand.AddIcon(Catalog.Sprite("Menu_WheelPointer"), 160f).At(Anchor.Top, 0f, -6f);
    }

    /// <summary>
    /// The order of the cases matters: energy is picked out before the amount is looked at, and the
    /// amounts run from high to low. Without energy, 999 gives Icon_Coins_02 and 99 gives
    /// Icon_Coin.
    /// </summary>
    static Images PictureOf(GeneralConfigsAsset.WheelOfFortuneReward prize) => prize switch
    {
        { type: GLOBALTYPE.Currency_Energy } => Images.Icon_Energy,
        { amount: >= 1000 } => Images.Icon_Coins_03,
        { amount: >= 250 } => Images.Icon_Coins_02,
        { amount: >= 100 } => Images.Icon_Coins,
        _ => Images.Icon_Coin,
    };

    static void AddSpinButton(UiCanvas_WheelOfFortune screen, RectTransform content)
    {
        var button = screen.spinButton = content.AddButton(Tone.Go, 620f, 210f, Loc.ID.Button_SpinWheelOfFortune).At(Anchor.Bottom, 0f, 310f);
        screen.spinButtonImage = button.Get<Image>()!;
        screen.Grayscale = UiMaterials.Greyscale;
        screen.freeSpinText = button.AddCaption("SPIN", 96f);
        screen.adSpinText = button.AddCaption("MORE SPINS", 62f).Sized(420f, 100f).At(56f, button.FaceY).Hidden();
        screen.adSpinText.AddIcon(Symbols.Video, 100f).At(Anchor.Left, -48f, 0f);
        screen.spinCountText = button.AddBlankBadge(92f).AddText("", 52f);
    }

    static Sprite PaintWheel(int segments) => Painting.Paint("Wheel", WheelSize, WheelSize, canvas =>
    {
        const float Radius = WheelSize / 2f - 2f;
        float sweep = 360f / segments;
        canvas.Translate(WheelSize / 2f, WheelSize / 2f);
        canvas.FillCircle(0f, 0f, Radius, Palette.Ink);
        canvas.FillCircle(0f, 0f, Radius - 10f, Palette.CoinShade);
        canvas.FillCircle(0f, 0f, Radius - 20f, Palette.Coin);
        canvas.FillCircle(0f, 0f, FaceRadius + 8f, Palette.Ink);
        for (int i = 0; i < segments; i++)
        {
            var color = SegmentColors[i % SegmentColors.Length];
            FillSector(canvas, FaceRadius, sweep, color.Darker(0.16f));
            FillSector(canvas, FaceRadius - 18f, sweep, color);
            // Each sector is drawn at the top and the canvas is then turned by one sweep. After
            // the last one it has turned 360 degrees, so the next loop starts upright again.
            canvas.RotateDegrees(sweep);
        }

        for (int i = 0; i < segments * 2; i++)
        {
            // Turning by half a sweep first puts even rounds on the borders between sectors and
            // odd rounds on their middles. Eight prizes give 16 dots, 22.5 degrees apart, and 8
            // dividing lines.
            canvas.RotateDegrees(sweep / 2f);
            if (i % 2 == 0)
                canvas.StrokePath($"M0 0V{-FaceRadius}", 7f, Palette.Ink);
            canvas.FillCircle(0f, 34f - Radius, 13f, Palette.CoinShade);
            canvas.FillCircle(0f, 34f - Radius, 10f, Palette.White);
        }
    });

    static void FillSector(SKCanvas canvas, float radius, float sweep, Color color)
    {
        const float Top = -90f;
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        // Skia counts angles clockwise from the right, so -90 is the top. Starting half a sweep
        // earlier centres the sector there: for 45 degrees it runs from -112.5 to -67.5.
        canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), Top - sweep / 2f, sweep, true, paint);
    }

    static AnimatorController Spins(int segments)
    {
        var controller = new AnimatorController("Wheel").Ints(SpinId).Triggers(Play);
        controller.State("Rest", new ClipBuilder("wheel_rest", 0.1f).Rotation("", (0f, 0f, 0f, 0f)));
        // No prize has the index -1, so it can stand for the return to rest. SpinID has to be set
        // before Play fires, because the transition needs both.
        controller.FromAny("Rest", 0.4f, Play, Condition.Is(SpinId, -1));
        for (int i = 0; i < segments; i++)
        {
            controller.State($"Spin{i}", SpinTo($"wheel_spin_{i}", 360f / segments * i));
            controller.FromAny($"Spin{i}", 0f, Play, Condition.Is(SpinId, i));
        }

        return controller;
    }

    /// <summary>Clockwise, fast at first and creeping at the end.</summary>
    static AnimationClip SpinTo(string name, float degrees)
    {
        const int Steps = 60;
        // The cubic curve covers 87.5 percent of the way in half the time, and sixty straight
        // steps follow it closely. For index 3 of eight prizes the end is 135 - 1440 = -1305
        // degrees, which cancels the -135 of its label and brings it to the top.
        var keys = Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps)
            .Select(progress => (progress * SpinSeconds, 0f, 0f, (degrees - FullTurns * 360f) * (1f - MathF.Pow(1f - progress, 3f))));
        return new ClipBuilder(name, SpinSeconds).Linear().Rotation("", [.. keys]);
    }
}
