/*
 * Fills a popup's content from the values given to UiCanvas_Popup, leaving out whatever the
 * template hasn't wired.
 */
namespace GubboRun.Game;

/// <summary>The content of one kind of popup. A template wires only the parts that it has.</summary>
public class PopupAddon : Component
{
    public Label? HeaderText;
    public Label? UpperText;
    public Image? PopupImage;
    public Image? SecondPopupImage;
    public Image? ThirdPopupImage;
    public Label? BottomText;
    public InputListener? OKButton;
    public InputListener? CancelButton;
    public SequencePlayer? TimelineClip;
    public SceneObject? ExtraGameObject;
    public bool DisablePopupDarken;

    public void Setup(
        Enums.PopupType popupType, string headerText, string upperText, Sprite?[] popupImages, string bottomText, bool disableExtraGameObject)
    {
        HeaderText?.Text = headerText;
        UpperText?.Text = upperText;
        BottomText?.Text = bottomText;
        // Zip stops at the shorter side: with one sprite only PopupImage changes, and the other
        // two keep what the template gave them.
        foreach (var (image, sprite) in new[] { PopupImage, SecondPopupImage, ThirdPopupImage }.Zip(popupImages))
        {
            image?.Sprite = sprite;
            image?.Show();
        }

        if (disableExtraGameObject)
            ExtraGameObject?.SetActive(false);
        // Shown last, so the template's placeholder texts are never seen.
        this.Show();
    }
}
