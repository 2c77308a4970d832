namespace GubboRun.Game;

/// <summary>One stunt's row on the upgrade screen.</summary>
public class StuntTemplate : Component
{
    public InputListener UpgradeStuntButton = null!;
    public Image StuntImage = null!;
    public Label StuntLevelText = null!;
    public Image NotificationIcon = null!;
    public Image LockedIcon = null!;
    public RectTransform StuntLevelIndicatorsHolder = null!;
    public Image[] StuntLevelIndicators = [];
    public RectTransform StuntPriceLayout = null!;
    public Label StuntPriceText = null!;
    public InputListener StuntBuyButton = null!;
    public Label StuntBuyButtonText = null!;

    /// <summary>Optional: a row may show the stunt by its picture alone.</summary>
    public Label? StuntNameText;

    public Enums.Character StuntCharacter;
    public Enums.StuntType StuntType;
}
