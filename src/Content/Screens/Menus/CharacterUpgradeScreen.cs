/*
 * Builds the screen for one character: a model stage, arrows to change the character, a way to
 * unlock it, a sheet of stunts and the mission button. AddStunts prepares the sheet's column, the
 * sprites that the screen swaps in, and one hidden row from StuntRow that serves as the template.
 * Several parts share a place and rely on one covering the other or on being hidden, so position,
 * order of creation and starting visibility belong together.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>A character's model over the backdrop, its stunts on a sheet below, and the mission button.</summary>
static class CharacterUpgradeScreen
{
    const float FeetY = 125f;
    const float BuyHeight = 136f;
    /// <summary>
    /// The pips also cover the "Runner locked" note, so fewer of them would uncover it: four give a
    /// line of 4 * 78 = 312, less than the note's 380.
    /// </summary>
    const int PipCount = 5;

    public static UiCanvas_CharacterUpgrade Build()
    {
        var screen = Scaffold.Full<UiCanvas_CharacterUpgrade>(GUIPANEL.UiCanvas_CharacterUpgrade, Tone.Action);
        var content = screen.Content;
        var stage = ModelStage.AddTo(screen, FeetY, unitsPerMetre: 215f);
        (screen.PanelCamera, screen.ModelCamera, screen.ModelHolder) = (stage.PanelCamera.Transform, stage.ModelCamera.Transform, stage.Holder);
        // The disc uses the same height as the model's feet, so it stays under them when FeetY
        // changes.
        content.AddImage(Skins.Disc, 430f, 110f).Tinted(Palette.Ink.Alpha(0.35f)).At(0f, FeetY);
        screen.CharacterNameText = content.AddHeading("");
        // Both arrows raise one command; the text argument, "-1" or "1", carries the direction.
        content.AddIconButton(Symbols.Left, Tone.Title, Loc.ID.Button_ChangeCharacter, "-1", 140f).At(-410f, 350f);
        content.AddIconButton(Symbols.Right, Tone.Title, Loc.ID.Button_ChangeCharacter, "1", 140f).At(410f, 350f);

        screen.CharacterBuyButton = content.AddButton(Tone.Coin, 560f, 130f, Loc.ID.Button_UnlockCharacter).At(0f, 5f).Hidden();
        screen.CharacterBuyButtonText = screen.CharacterBuyButton.AddCaption(Catalog.Sprite(Images.Icon_Coin), "", 52f);
        // This lies exactly where the buy button does, and both start hidden, so no more than one
        // of them should be shown.
        screen.CharacterUnlocksText = content.AddText("", 48f).Sized(900f, 120f).At(0f, 5f).Hidden();
        AddStunts(screen, content.AddPanel(1000f, 640f).At(0f, -395f));

        screen.StartMissionButton = content.AddButton(Tone.Go, 660f, Skins.ButtonHeight, Loc.ID.Button_RunClicked).At(Anchor.Bottom, 0f, 130f);
        screen.StartMissionButtonMissionNumberText = screen.StartMissionButton.AddCaption(Catalog.Sprite(Images.Icon_Energy), "", 68f);
        screen.AddOwnCloseButton();
        return screen;
    }

    static void AddStunts(UiCanvas_CharacterUpgrade screen, Image sheet)
    {
        // Room for three rows: 3 * 176 + 2 * 14 = 556 of the 560. A taller row or a fourth stunt
        // needs a new height.
        screen.StuntLayout = sheet.AddColumn(930f, 560f, 14f).At(0f, 10f);
        screen.StuntTemplate = StuntRow(sheet);
        screen.StuntIndicator_ON = Skins.Outlined(Palette.Go, 16f);
        screen.StuntIndicator_OFF = Skins.Outlined(Palette.Paper, 16f);
        // Both sprites are made for BuyHeight, the height of the row's buy button, so a swap keeps
        // its shape.
        screen.GreenButton = Skins.Button(Tone.Go, BuyHeight);
        screen.GrayButton = Skins.Button(Tone.Locked, BuyHeight);
    }

    static StuntTemplate StuntRow(Image sheet)
    {
        var strip = sheet.AddRow(930f, 176f);
        var row = strip.SceneObject.Add<StuntTemplate>();
        row.StuntImage = strip.AddIcon(null, 156f).At(Anchor.Left, 90f, 0f);
        // The level badge and the lock hang on the picture and not on the row, so they move with
        // it.
        row.StuntLevelText = row.StuntImage.AddImage(Skins.Outlined(Palette.Title, 27f), 56f, 56f).At(Anchor.TopLeft, 18f, -18f).AddText("", 32f);
        row.LockedIcon = row.StuntImage.AddIcon(Images.Icon_Lock, 76f).At(Anchor.BottomRight, -22f, 30f).Hidden();
        row.StuntNameText = strip.AddInkText("", 44f, 440f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 190f, 34f);

        // The pips cover this note, and only an owned character has pips.
        strip.AddInkText("Runner locked", 34f, 380f).Tinted(Palette.LockedShade).Aligned(TextAlignment.Left).Docked(Anchor.Left, 190f, -34f);
        row.StuntLevelIndicatorsHolder = strip.AddLine(PipCount * 78f, 44f, 8f).Docked(Anchor.Left, 186f, -34f).Hidden();
        // The solid cover spans 186 to 576, a little more than the note's 190 to 570. The pips
        // have gaps between them and could not hide the text without it.
        row.StuntLevelIndicatorsHolder.SceneObject.Add<Image>(cover => (cover.IsSolid, cover.Color) = (true, Palette.PaperShade));
        // The array keeps the order of creation, so index 0 is the first pip in the line. They
        // have no sprite until the screen gives them the on or the off one.
        row.StuntLevelIndicators = [.. Enumerable.Range(0, PipCount).Select(_ => row.StuntLevelIndicatorsHolder.AddImage(null, 70f, 40f))];

        // The command buys at once, so nothing but the buy button may raise it.
        row.UpgradeStuntButton = row.StuntBuyButton =
            strip.AddButton(Tone.Go, 264f, BuyHeight, Loc.ID.Button_ViewStunt).At(Anchor.Right, -152f, 0f).Hidden();
        // Both button fields now refer to one object, so hiding or changing either affects the
        // other.
        var face = row.StuntBuyButton.AddColumn(240f, 110f, 0f).At(0f, row.StuntBuyButton.FaceY);
        row.StuntBuyButtonText = face.AddText("", 40f);
        row.StuntPriceText = face.AddIconText(Catalog.Sprite(Images.Icon_Coin), "", 36f);
        // The holder takes the coin along with the price, so an unpriced button can show its text
        // alone.
        row.StuntPriceLayout = row.StuntPriceText.Holder().Hidden();
        row.NotificationIcon = row.StuntBuyButton.AddBadge(50f).Hidden();
        return row.Hidden();
    }
}
