/*
 * Fills the stunt list of the character screen with a row per stunt and handles the upgrade clicks
 * from those rows. PopulateStunts rebuilds the list for a character and keeps its rows in
 * stuntRows, so that UpdateStuntUpgradeButtons can later redraw them in place. Both routes go
 * through ShowLevelAndPrice, which reads level, prices and coins afresh for the character and
 * stunt stored on the row.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_CharacterUpgrade
{
    public Sprite? StuntIndicator_ON;
    public Sprite? StuntIndicator_OFF;
    public Sprite? GreenButton;
    public Sprite? GrayButton;
    public RectTransform StuntLayout = null!;
    public StuntTemplate StuntTemplate = null!;

    readonly List<StuntTemplate> stuntRows = [];

    public void UpgradeStuntClicked(string? arg)
    {
        // The argument is the stunt's number as text, as AddStuntRow sets it. Text that is not a
        // number, zero, negatives and values from COUNT up are ignored.
        bool isStunt = TryParse(arg, out int number) && number is > 0 and < (int)Enums.StuntType.COUNT;
        if (isStunt && Data.TryUpgradeStunt(currentCharacter, (Enums.StuntType)number))
            UpdateStuntUpgradeButtons();
    }

    /// <summary>
    /// Redraws the whole list, because coins spent on one stunt can put the others out of reach.
    /// </summary>
    public void UpdateStuntUpgradeButtons()
    {
        foreach (var row in stuntRows)
            ShowLevelAndPrice(row);
    }

    void PopulateStunts(Enums.Character character)
    {
        Tools.destroyChildren(StuntLayout);
        stuntRows.Clear();
        foreach (var stunt in Characters.GetCharacterStunts(character))
            stuntRows.Add(AddStuntRow(character, stunt));
    }

    StuntTemplate AddStuntRow(Enums.Character character, CharacterInfoAsset.Stunt stunt)
    {
        var row = StuntTemplate.CopyUnder(StuntLayout);
        (row.StuntCharacter, row.StuntType) = (character, stunt.StuntType);
        row.UpgradeStuntButton.SetArg1(Number((int)stunt.StuntType));
        row.StuntBuyButton.SetArg1(Number((int)stunt.StuntType));
        row.StuntImage.Sprite = ResLoad.GetImage(stunt.StuntImage);
        row.StuntNameText?.Text = stunt.StuntName;
        ShowLevelAndPrice(row);

        // What follows must come after ShowLevelAndPrice, which sets the same button text, price
        // and icon from level and coins alone and would overwrite it.
        bool isOwned = Data.IsCharacterUnlocked(character);
        bool isLocked = Data.GetCharacterStuntLevel(character, stunt.StuntType) <= 0;
        row.StuntBuyButton.SetShown(isOwned);
        row.StuntLevelIndicatorsHolder.SetShown(isOwned);
        row.LockedIcon.SetShown(isLocked);
        if (isLocked)
            row.StuntBuyButtonText.Text = "Unlock";
        if (isLocked || !isOwned)
            row.NotificationIcon.Hide();
        if (!isOwned)
            row.StuntPriceLayout.Hide();
        row.Show();
        return row;
    }

    void ShowLevelAndPrice(StuntTemplate row)
    {
        var levels = Characters.GetCharacterStunt(row.StuntCharacter, row.StuntType).StuntLevels;
        int level = Data.GetCharacterStuntLevel(row.StuntCharacter, row.StuntType);
        int topLevel = levels.Length - 1;
        row.StuntLevelText.Text = Number(Math.Max(1, level));
        for (int pip = 0; pip < Math.Min(topLevel, row.StuntLevelIndicators.Length); pip++)
            row.StuntLevelIndicators[pip].Sprite = pip < level ? StuntIndicator_ON : StuntIndicator_OFF;

        // An entry's price is what it costs to leave that level. With four entries the top level
        // is 3, so level 2 pays levels[2] and level 3 has nothing left to buy.
        bool canRise = level < topLevel;
        bool canAfford = canRise && Data.CurrentCoinAmount >= levels[level].UpgradePrice;
        if (canRise)
            row.StuntPriceText.Text = Number(levels[level].UpgradePrice);
        row.StuntPriceLayout.SetShown(canRise);
        row.StuntBuyButtonText.Text = canRise ? "Upgrade" : "Maxed";
        row.StuntBuyButton.SetSprite(canAfford ? GreenButton : GrayButton);
        row.NotificationIcon.SetShown(canAfford);
    }
}
