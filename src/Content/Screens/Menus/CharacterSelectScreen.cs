/*
 * Builds the character selection screen: a line for bonus characters, a scrolling grid for the
 * others, three hidden tile templates and the run button. All three templates come from Tile,
 * which calls AddTileButtons for the buttons at the foot; WithEnvelope then extends the bonus one,
 * and Build strips the coming-soon one of its select button. The code sets up parts, starting
 * visibility and commands, and leaves names, prices and pictures empty for the screen to fill in.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>Three bonus characters with their envelopes, a scrolling grid of the others, and the run button.</summary>
static class CharacterSelectScreen
{
    const float TileButtonWidth = 256f, TileButtonHeight = 92f;
    const float Spacing = 20f;

    /// <summary>
    /// Three tiles and two gaps take 3 * 300 + 2 * 20 = 940, which fits the 1000 wide bonus line
    /// and the list's 976 between its paddings. A wider tile has to respect both.
    /// </summary>
    static readonly Vector2 TileSize = new(300f, 380f);

    public static UiCanvas_CharacterSelect Build()
    {
        var screen = Scaffold.Full<UiCanvas_CharacterSelect>(GUIPANEL.UiCanvas_CharacterSelect, Tone.Action);
        var content = screen.Content;
        content.AddHeading("PICK A RUNNER");
        screen.BonusCharactersLayout = content.AddLine(1000f, TileSize.Y, Spacing).At(Anchor.Top, 0f, -690f);

        var well = content.AddImage(Skins.Rounded(48f), 1000f, 760f).Tinted(Palette.Ink.Alpha(0.35f)).Docked(Anchor.Top, 0f, -910f);
        screen.AllCharactersLayout = well.AddList(1000f, 730f, 0f, padding: 12f).Content.AddGrid(3, 1, TileSize, Spacing);
        screen.BonusCharacterTemplate = WithEnvelope(Tile(content, Tone.Coin));
        screen.CharacterTemplate = Tile(content, Tone.Paper);
        screen.CharacterComingSoonTemplate = Tile(content, Tone.Locked);
        // The other two buttons already start hidden, so this leaves the foot of the tile free for
        // the text below.
        screen.CharacterComingSoonTemplate.CharacterSelectButton.Hidden();
        screen.CharacterComingSoonTemplate.AddText("Coming soon", 38f).At(Anchor.Bottom, 0f, 74f);
        screen.ComingSoonCharacters = [Catalog.Sprite(Images.Character_Mystery_Random)];
        // Made at the height of the tile's buttons, so that it can replace the select button's
        // sprite without being stretched.
        screen.GreenCharacterButtonSprite = Skins.Button(Tone.Go, TileButtonHeight);

        AddRunButton(screen, content);
        screen.AddCornerClose(Loc.ID.Button_CharacterSelect_CloseButton);
        return screen;
    }

    /// <summary>Grey until a character is chosen, but a tap on it still brings up the hint.</summary>
    static void AddRunButton(UiCanvas_CharacterSelect screen, RectTransform content)
    {
        // Both captions placed on this button start hidden, so it is blank until one of them is
        // shown. They share the same face and are meant to take turns.
        screen.RunButton = content.AddButton(Tone.Locked, 660f, Skins.ButtonHeight, Loc.ID.Button_RunClicked).At(Anchor.Bottom, 0f, 130f);
        screen.GreenRunButtonSprite = Skins.Button(Tone.Go);
        screen.FreeRunButtonLayout = screen.RunButton.AddCaption("FREE RUN").Rect().Hidden();
        screen.MissionNumberText = screen.RunButton.AddCaption(Catalog.Sprite(Images.Icon_Energy), "", 68f);
        // The label alone would leave the energy icon behind; its holder contains both, so that is
        // what gets switched.
        screen.MissionButtonLayout = screen.MissionNumberText.Holder().Hidden();
    }

    static CharacterTemplate Tile(RectTransform content, Tone tone)
    {
        var tile = content.AddNode("Character", TileSize.X, TileSize.Y).SceneObject.Add<CharacterTemplate>();
        // Added before the tile's face and thus behind it. The negative inset reaches 13 past each
        // edge, 326 by 406 in all, so that just a green rim shows when the tile is selected.
        tile.SelectedImage = tile.AddImage(Skins.Outlined(Palette.Go, 50f), 0f, 0f).Stretched(-13f).Hidden();
        tile.CharacterButton = tile.AddTile(tone, TileSize.X, TileSize.Y).Raises(Loc.ID.Button_Character);
        tile.CharacterImage = tile.AddIcon(null, 240f).At(0f, 54f);
        tile.CharacterSelectedAnimation = tile.CharacterImage.Playing(MenuParts.Bounce("character_selected"));
        tile.CharacterSelectedText = tile.AddText("Selected", 36f).At(Anchor.Top, 0f, -36f).Hidden();
        tile.NewStamp = tile.AddImage(Skins.Outlined(Palette.Danger, 24f), 116f, 56f).At(Anchor.TopLeft, 56f, -34f).Turned(14f).Hidden();
        tile.NewStamp.AddText("NEW", 32f);
        tile.CharacterNotificationIcon = tile.AddBadge(54f).At(Anchor.TopRight, -28f, -28f).Hidden();
        AddTileButtons(tile);
        // A node without size: it marks the place where a hint appears, just over the buttons.
        tile.SelectButtonClickNotificationHolder = tile.AddNode("Hint", 0f, 0f).At(Anchor.Bottom, 0f, 60f);
        tile.ClickNotificationVisibleTime = 3f;
        // Hidden because it is a template; a copy has to be switched on before it can be seen.
        return tile.Hidden();
    }

    static void AddTileButtons(CharacterTemplate tile)
    {
        // The three buttons lie on the same spot, so one at most should be visible. Select is the
        // one that starts so.
        tile.CharacterSelectButton = Button(Tone.Action, Loc.ID.Button_SelectCharacter);
        // The image must sit on the button's own object. The "!" merely silences the compiler, so
        // without an image a null would be stored here and fail later.
        tile.CharacterSelectButtonImage = tile.CharacterSelectButton.Get<Image>()!;
        tile.CharacterSelectButtonText = tile.CharacterSelectButton.AddCaption("Select", 40f);
        tile.UnlockButton = Button(Tone.Go, Loc.ID.Button_UnlockCharacter).Hidden();
        tile.UnlockButton.AddCaption("Unlock", 40f);
        // It raises the same command as the unlock button, so whoever handles the command cannot
        // tell from it which of the two was tapped.
        tile.NotEnoughCoinsButton = Button(Tone.Locked, Loc.ID.Button_UnlockCharacter).Hidden();
        tile.NotEnoughCoinsText = tile.NotEnoughCoinsButton.AddCaption("", 38f);
        tile.NotEnoughCurrencyImage = tile.NotEnoughCoinsButton.AddIcon(Images.Icon_Coin, 56f).At(Anchor.Left, 52f, 4f);

        InputListener Button(Tone tone, Loc.ID command) =>
            tile.AddButton(tone, TileButtonWidth, TileButtonHeight, command).At(Anchor.Bottom, 0f, 76f);
    }

    /// <summary>
    /// Extends the given tile in place and returns the same object. The envelope comes last, so it
    /// lies in front of the tile, and it straddles the top edge with its centre 80 above it.
    /// </summary>
    static CharacterTemplate WithEnvelope(CharacterTemplate tile)
    {
        var envelope = tile.AddIcon(Images.Icon_Message, 150f).At(Anchor.Top, 0f, 80f);
        envelope.Raises(Loc.ID.Button_OpenRuntimeBonus);
        tile.HiddenBonusGameObject = envelope.SceneObject;
        tile.EnvelopeOpenAnimation = envelope.Playing(new ClipBuilder("character_bonus_letter_Open", 0.5f)
            .Scale("", (0f, 1f), (0.25f, 1.25f), (0.5f, 0f))
            .Turn("", (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 12f), (0.25f, 0f, 0f, -12f), (0.5f, 0f, 0f, 0f)));
        // It shares the envelope's place. The opening clip ends at size 0 after 0.5 s, which
        // leaves the spot clear for this text.
        tile.BonusText = tile.AddText("", 42f).Sized(TileSize.X, 110f).Tinted(Palette.Coin).At(Anchor.Top, 0f, 80f).Hidden();
        return tile;
    }
}
