/*
 * Shows a single stunt and sells its next level. init unpacks the character, stunt and mission
 * type, then UpdateStuntData draws everything from the saved level; a successful UpgradeStunt
 * draws it again and plays the clip. Closing leads back to the character screen with the same
 * character. The mission type is not used here, only carried there and back.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>One stunt of one character, with its level, its score and a button that buys the next level.</summary>
public class UiCanvas_StuntUpgrade : GUIPanel
{
    public Label StuntNameText = null!;
    public Image StuntImage = null!;
    public Image StuntLevelFillImage = null!;
    public Label StuntLevelText = null!;
    public Label StuntMaxPointText = null!;
    public Label StuntPriceText = null!;
    public InputListener UpgradeStuntButton = null!;
    public Image UpgradeStuntButtonNotificationIcon = null!;
    public ClipPlayer StuntUpgradeAnimation = null!;
    public Sprite? GreenButton;
    public Sprite? GrayButton;

    Enums.Character currentCharacter = Enums.Character.Gubbo;
    Enums.StuntType currentStuntType;
    Enums.MissionType currentMissionType;

    public static object?[] GetArgs(int character, int stuntType, int missionType) => [character, stuntType, missionType];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // Without exactly three arguments nothing is filled in. The casts below unbox ints in the
        // order in which GetArgs packs them.
        if (args is not { Length: 3 })
            return;

        currentCharacter = (Enums.Character)(int)args[0]!;
        currentStuntType = (Enums.StuntType)(int)args[1]!;
        currentMissionType = (Enums.MissionType)(int)args[2]!;
        StuntLevelFillImage.OwnMaterial();
        UpdateStuntData(upgraded: false);
    }

    public void UpgradeStunt()
    {
        // A refused purchase leaves the screen as it is, without a redraw or a clip.
        if (!Data.TryUpgradeStunt(currentCharacter, currentStuntType))
            return;
        UpdateStuntData(upgraded: true);
        StuntUpgradeAnimation.Play();
    }

    public override void closeButton_Clicked()
    {
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_StuntUpgrade);
        // Naming this screen as the origin tells the character screen to keep its earlier
        // previousPanel, so its own close button still leads to where the player first came from.
        var args = UiCanvas_CharacterUpgrade.GetArgs((int)currentCharacter, (int)GUIPANEL.UiCanvas_StuntUpgrade, (int)currentMissionType);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_CharacterUpgrade, args);
    }

    void UpdateStuntData(bool upgraded)
    {
        var stunt = Characters.GetCharacterStunt(currentCharacter, currentStuntType);
        // A result of type None means there is no such stunt to show, so the labels keep their
        // content.
        if (stunt.StuntType == Enums.StuntType.None)
            return;

        int level = Data.GetCharacterStuntLevel(currentCharacter, currentStuntType);
        int topLevel = stunt.StuntLevels.Length - 1;
        bool isOwned = Data.IsCharacterUnlocked(currentCharacter);
        StuntNameText.Text = stunt.StuntName;
        StuntImage.Sprite = ResLoad.GetImage(stunt.StuntImage);
        // The cast keeps the division from being done in whole numbers. With six entries the top
        // level is 5: level 3 fills 0.6 of the bar, while level 0 leaves it empty although the
        // text below reads "Level 1/5".
        StuntLevelFillImage.SetFill((float)level / topLevel);
        StuntLevelText.Text = $"Level {Math.Max(1, level)}/{topLevel}";
        StuntMaxPointText.Text = level <= 0 ? $"Max Points X/{ScoreAt(topLevel)}" : $"Max Points {ScoreAt(level)}/{ScoreAt(topLevel)}";
        ShowButton(level, topLevel, isOwned);

        // The showing is reported when the screen opens, not again for the redraw after each
        // upgrade.
        if (upgraded)
            return;
        string character = Data.GetCharacterString(currentCharacter, Enums.AccessoryType.None);
        Analytics.Instance.CharacterStuntShown(character, isOwned, currentStuntType.ToString(), level);
    }

    int ScoreAt(int level) => Characters.GetCharacterStuntScore(currentCharacter, currentStuntType, level);

    void ShowButton(int level, int topLevel, bool isOwned)
    {
        // Only an owned character's finished stunt loses the button. For a character not yet owned
        // the price stays visible, on a gray button that cannot be pressed.
        if (isOwned && level >= topLevel)
        {
            UpgradeStuntButton.Hide();
            return;
        }

        int price = Characters.GetCharacterStuntNextLevelUpgradePrice(currentCharacter, currentStuntType, level);
        StuntPriceText.Text = level <= 0 ? $"Unlock {price}" : $"Upgrade {price}";
        UpgradeStuntButton.SetSprite(isOwned ? GreenButton : GrayButton);
        UpgradeStuntButton.Enabled = isOwned;
        if (isOwned && Data.IsStuntsAvailable() && Data.CurrentCoinAmount >= price)
            UpgradeStuntButtonNotificationIcon.Show();
    }
}
