namespace GubboRun.Game;

/// <summary>One tile of the shop.</summary>
public class ShopItemTemplate : Component
{
    public Label ItemNameText = null!;
    public Label AmountText = null!;
    public Image Image = null!;
    public InputListener BuyButton = null!;
    public Label BuyButtonText = null!;

    /// <summary>The sign of a video, on the button.</summary>
    public Image BuyButtonItemImage = null!;

    public RectTransform ItemTimerLayout = null!;
    public Label TimerLayoutText = null!;
    public ClipPlayer? BuyButtonAnim;
    public bool freeItem;
}
