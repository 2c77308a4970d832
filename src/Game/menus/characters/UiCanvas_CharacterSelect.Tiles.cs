/*
 * Builds the two groups of tiles and decides what each one offers. Bonus tiles are made from the
 * current slots, in slot order, and the grid takes the remaining characters followed by the
 * coming-soon pictures. A shared refresh then goes over both groups: characters that can be picked
 * get a select button, locked ones in the grid get their condition or an unlock button. It runs
 * after each group is built and again after a click, so it has to give the right result on tiles
 * that were already set up.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_CharacterSelect
{
    /// <summary>For a tile's select button, when there is something to buy or upgrade.</summary>
    public Sprite? GreenCharacterButtonSprite;

    public CharacterTemplate BonusCharacterTemplate = null!;
    public CharacterTemplate CharacterTemplate = null!;
    public CharacterTemplate CharacterComingSoonTemplate = null!;
    public RectTransform BonusCharactersLayout = null!;
    public RectTransform AllCharactersLayout = null!;
    public Sprite?[] ComingSoonCharacters = [];

    CharacterTemplate[] BonusTiles => TilesOf(BonusCharactersLayout);

    /// <summary>
    /// The tiles are read from the layout on each call, in child order, and children without the
    /// component are skipped. Keep the result in a local when it is used repeatedly.
    /// </summary>
    static CharacterTemplate[] TilesOf(Transform layout) =>
        [.. layout.Children.ToArray().Select(child => child.Get<CharacterTemplate>()).OfType<CharacterTemplate>()];

    static CharacterTemplate AddTile(CharacterTemplate template, Transform layout, Enums.Character character)
    {
        var tile = template.CopyUnder(layout);
        tile.Bind(character);
        tile.CharacterImage.Sprite = Characters.GetCharacterIcon(character);
        tile.Show();
        return tile;
    }

    Routine PopulateBonusCharacters()
    {
        // This call comes first because the slots read below are those it leaves in Main.
        Main.instance.CheckBonusCharacters(missionType);
        if (currentBonuses is null)
            yield break;

        for (int slot = 0; slot < Slots.Length; slot++)
        {
            // Building stops at the first empty slot instead of skipping it, which keeps a tile's
            // index equal to its slot number.
            if (Slots[slot].BonusCharacter == Enums.Character.None)
                yield break;
            AddBonusTile(slot);
        }

        CheckCharacterAvailabilityAndSelection(false);
        // The hand is offered unasked only once; the saved flag keeps it from returning on later
        // visits.
        if (!Saved.getIntFlag(IntValueFlag.CharacterSelectionHintShowed))
        {
            RunClicked_CharacterNotSelected();
            Saved.setIntFlag(IntValueFlag.CharacterSelectionHintShowed, true);
        }

        yield return Wait.Frame;
    }

    void AddBonusTile(int slot)
    {
        var character = Slots[slot].BonusCharacter;
        var tile = AddTile(BonusCharacterTemplate, BonusCharactersLayout, character);
        // The envelope carries the slot number, not the character's number as the other buttons
        // do.
        tile.HiddenBonusGameObject!.Get<InputListener>()!.SetArg1(Number(slot));
        // A character that is owned or lent for this run can be picked right away, so it gets no
        // stamp and no unlock text.
        if (Data.IsCharacterUnlocked(character) || Slots[slot].CharacterUnlockedForRun)
            return;

        tile.NewStamp.Show();
        tile.CharacterSelectButtonText.Text = "Unlock";
        if (Data.CurrentCoinAmount >= Characters.GetCharacterUnlockPrice(character))
            tile.CharacterSelectButtonImage.Sprite = GreenCharacterButtonSprite;
    }

    Routine PopulateAllCharacters()
    {
        Tools.destroyChildren(AllCharactersLayout);
        // Character numbers start at one, so the loop runs up to and including the length.
        for (int number = 1; number <= Characters.Characters.Length; number++)
        {
            var character = (Enums.Character)number;
            if (!Slots.Any(slot => slot.BonusCharacter == character))
                AddTile(CharacterTemplate, AllCharactersLayout, character);
        }

        foreach (var picture in ComingSoonCharacters)
        {
            var tile = CharacterComingSoonTemplate.CopyUnder(AllCharactersLayout);
            tile.CharacterImage.Sprite = picture;
            // These tiles stand for no character; the flag makes the refresh pass over them.
            tile.ComingSoonCharacter = true;
            tile.CharacterButton.Enabled = false;
            tile.Enabled = false;
            tile.Show();
        }

        CheckCharacterAvailabilityAndSelection(false);
        yield return Wait.Frame;
    }

    /// <summary>
    /// The argument is true only after a click on a select button, and lets the chosen tile play
    /// its animation. When the screen is being built it is false.
    /// </summary>
    void CheckCharacterAvailabilityAndSelection(bool characterSelectionChanged)
    {
        foreach (var (slot, tile) in BonusTiles.Index())
        {
            ShowChoice(tile, characterSelectionChanged);
            // An envelope that was opened earlier is revealed without a clip. One that is still
            // opening is left to the delayed text check.
            if (Slots[slot].Open && !tile.BonusOpening)
                RevealBonus(tile, slot);
        }

        foreach (var (index, tile) in TilesOf(AllCharactersLayout).Index())
        {
            if (tile.ComingSoonCharacter)
                continue;

            // A character may have been unlocked since the last pass, so old offers are cleared
            // before the current one is shown.
            tile.ResetOffers();
            if (Data.IsCharacterUnlocked(tile.character))
                ShowChoice(tile, characterSelectionChanged);
            else
                ShowUnlockCondition(tile, index);
        }

        resizeGridLayout();
    }

    void ShowChoice(CharacterTemplate tile, bool selectionChanged)
    {
        // The saved selection alone is not enough: until a choice is made for this run, no tile is
        // marked.
        bool isChosen = characterSelected && tile.character == Data.SelectedCharacter;
        tile.SelectedImage.SetShown(isChosen);
        tile.CharacterSelectButton.Show();
        if (isChosen && selectionChanged)
            tile.CharacterSelectedAnimation.Play();
        // Once a character is chosen, all bonuses are revealed. Repeating this on each refresh is
        // harmless, since a slot that is open starts no clip.
        if (isChosen)
            OpenRuntimeBonus("", true);

        // The green button here points to an affordable upgrade, and only for characters the
        // player owns; one lent for the run gets no such hint.
        if (Data.IsCharacterUnlocked(tile.character) && CanAffordStuntUpgrade(tile.character))
        {
            tile.CharacterNotificationIcon.Show();
            tile.CharacterSelectButtonImage.Sprite = GreenCharacterButtonSprite;
        }
    }

    static void ShowUnlockCondition(CharacterTemplate tile, int index)
    {
        // The unlock table starts at zero while character numbers start at one, hence the
        // subtraction.
        var unlock = Config.characterUnlocks.unlockValues[(int)tile.character - 1];
        int price = Characters.GetCharacterUnlockPrice(tile.character);
        // The order of the cases matters. Time still to run and missing coins are caught first,
        // with their condition shown; what is left of those two types can be unlocked now. With a
        // price of 500, 499 coins show the price and 500 coins show the unlock button.
        switch (unlock.UnlockType)
        {
            case Enums.UnlockType.TimeInSeconds when SecondsUntilUnlock(tile.character) is > 0 and int seconds:
                tile.ShowCondition(Countdown(seconds), isPrice: false);
                break;
            case Enums.UnlockType.CompleteMissions:
                // The stored mission counts from zero and the player sees it from one, so 4 reads
                // as Mission 5.
                tile.ShowCondition($"Mission {unlock.UnlockPriceRuntime + 1}", isPrice: false);
                break;
            case Enums.UnlockType.Coins when Data.CurrentCoinAmount < price:
                tile.ShowCondition(Number(price), isPrice: true);
                break;
            case Enums.UnlockType.TimeInSeconds or Enums.UnlockType.Coins:
                tile.UnlockButton.Show();
                break;
            default:
                Log.WriteError($"Unhandled unlock type {(int)unlock.UnlockType} {unlock.UnlockType} index {index}");
                break;
        }
    }

    void resizeGridLayout()
    {
        var grid = AllCharactersLayout.Get<GridLayout>()!;
        // Part rows count as full ones: 7 tiles in 3 columns give 2.33, rounded up to 3 rows. The
        // cast keeps the fraction that the rounding needs.
        int rows = Maths.CeilToInt((float)AllCharactersLayout.ChildCount / grid.Columns);
        // An empty grid keeps the height it had.
        if (rows > 0)
            AllCharactersLayout.SetSize(Axis.Vertical, (grid.CellSize.Y + grid.Spacing.Y) * rows);
    }
}
