/*
 * Builds the full screen that offers a character, with a 3D stage behind two alternative sets of
 * buttons. Build stores the stage's cameras and holder in the screen and lays out the name and
 * bonus, while AddButtons fills the column with the two ways to get the character. The column is
 * visible at first and the RUN button hidden.
 */
namespace GubboRun.Content;

/// <summary>The offer of a locked character, who stands on a podium above the buttons.</summary>
static class SingleRunScreen
{
    /// <summary>
    /// Places both the model's stage and the dark disc under it, so the two move together.
    /// </summary>
    const float FootY = -130f;
    const float ButtonWidth = 820f;

    public static UiCanvas_SingleRunUnlock Build()
    {
        var screen = Scaffold.Full<UiCanvas_SingleRunUnlock>(GUIPANEL.UiCanvas_SingleRunUnlock, Tone.Action);
        var content = screen.Content;
        var stage = ModelStage.AddTo(screen, FootY, unitsPerMetre: 320f);
        (screen.PanelCamera, screen.ModelCamera, screen.ModelHolder) = (stage.PanelCamera.Transform, stage.ModelCamera.Transform, stage.Holder);
        screen.Grayscale = UiMaterials.Greyscale;
        screen.closeButton = screen.AddCornerClose(Loc.ID.Button_Panel_CloseButton_Clicked);

        content.AddRays(1200f, Palette.White.Alpha(0.35f)).At(0f, 200f);
        content.AddImage(Skins.Disc, 560f, 130f).Tinted(Palette.Ink.Alpha(0.3f)).At(0f, FootY);
        screen.CharacterNameText = content.AddRibbon("", 720f);
        screen.CharacterNameText.Holder().At(Anchor.Top, 0f, -290f);

        screen.SingleRunBonusText = content.AddPill(Catalog.Sprite(ResLoad.Images.Icon_Coin), "", 600f);
        screen.SingleRunBonusLayout = screen.SingleRunBonusText.Holder().At(0f, -280f).Hidden();
        AddButtons(screen, screen.BuyButtonsLayout = content.AddColumn(ButtonWidth, 480f, 18f).At(Anchor.Bottom, 0f, 350f));

        // Has the same anchor and offset as the column of buy buttons, so only one of the two
        // should be visible at a time.
        var run = content.AddButton(Tone.Go, ButtonWidth, 200f, Loc.ID.Button_RunClicked).At(Anchor.Bottom, 0f, 350f).Hidden();
        run.AddCaption(Symbols.Play, "RUN", 84f);
        screen.StartRunButton = run.Rect();
        return screen;
    }

    static void AddButtons(UiCanvas_SingleRunUnlock screen, RectTransform column)
    {
        screen.GetForNextRunButton = column.AddButton(Tone.Coin, ButtonWidth, 180f, Loc.ID.Button_GetForOneRun);
        screen.GetForNextRunButton.AddCaption(Symbols.Video, "TRY FOR ONE RUN", 58f);
        screen.OrText = column.AddText("or", 48f);
        screen.BuyButton = column.AddButton(Tone.Go, ButtonWidth, 180f, Loc.ID.Button_UnlockCharacter);
        screen.BuyButtonPriceText = screen.BuyButton.AddCaption(Catalog.Sprite(ResLoad.Images.Icon_Coin), "Unlock", 52f);
        // The icon is child 0 only until the next line, which moves it behind the word so that the
        // button reads "Unlock" and then the coin. The lookup has to come first.
        screen.BuyButtonCoinImage = screen.BuyButtonPriceText.Holder().GetChild(0).Get<Image>()!;
        screen.BuyButtonCoinImage.Transform.SiblingIndex = 1;
    }
}
