/*
 * Holds the parts of a character tile and runs the life of the hint hand on it. The select screen
 * binds a character, clears the offers and then shows the one that applies. The hand is loaded
 * elsewhere and handed in; from then on the tile moves it along each frame, counts down its time
 * and removes it, at once or after its closing clip.
 */
namespace GubboRun.Game;

/// <summary>One character's tile on the select screen, with the hand that may point at it.</summary>
public class CharacterTemplate : Component
{
    const string DisappearTrigger = "Disappear";
    const string DisappearClip = "tutorial_hand_Click-Here_Disappear";

    /// <summary>The closed envelope. Only bonus tiles have it, and the text that it hides.</summary>
    public SceneObject? HiddenBonusGameObject;

    public Label? BonusText;
    public ClipPlayer? EnvelopeOpenAnimation;
    public InputListener CharacterButton = null!;
    public InputListener CharacterSelectButton = null!;
    public Image CharacterSelectButtonImage = null!;
    public Label CharacterSelectButtonText = null!;
    public InputListener UnlockButton = null!;
    public InputListener NotEnoughCoinsButton = null!;
    public Label NotEnoughCoinsText = null!;
    public Image NotEnoughCurrencyImage = null!;
    public Image CharacterImage = null!;
    public Image SelectedImage = null!;
    public Label CharacterSelectedText = null!;
    public Image CharacterNotificationIcon = null!;
    public Image NewStamp = null!;
    public RectTransform? SelectButtonClickNotificationHolder;
    public float ClickNotificationVisibleTime;
    public ClipPlayer CharacterSelectedAnimation = null!;

    public Enums.Character character;
    public bool ComingSoonCharacter;
    public bool BonusOpening;
    public Transform? ClickNotification;
    /// <summary>
    /// True from the moment a hand is requested, before it exists, until it is removed. This stops
    /// a second one from being requested meanwhile.
    /// </summary>
    public bool ClickNotificationActiveOrLoading;

    float clickNotificationTimer;

    public void SetClickNotificationTransform(Transform hand)
    {
        ClickNotification = hand;
        clickNotificationTimer = ClickNotificationVisibleTime;
    }

    /// <summary>
    /// A hand with an animator plays its closing clip first and is destroyed after the clip's
    /// length. With no hand or no animator, the clean-up runs at once.
    /// </summary>
    public void DestroyClickNotification()
    {
        if (!ClickNotification.Exists || ClickNotification.Get<Animator>() is not { } animator)
        {
            ClickNotificationDestoyed();
            return;
        }

        animator.SetTrigger(DisappearTrigger);
        CallLater(nameof(ClickNotificationDestoyed), animator.Controller?.ClipLength(DisappearClip) ?? 0f);
    }

    /// <summary>
    /// Reached by name through the delayed call as well as directly from the screen. Clearing both
    /// fields lets the tile take a new hand later.
    /// </summary>
    public void ClickNotificationDestoyed()
    {
        ClickNotification.DestroyObject();
        ClickNotification = null;
        ClickNotificationActiveOrLoading = false;
    }

    /// <summary>
    /// The buttons carry the character's number as text, which the screen's click handlers parse
    /// back.
    /// </summary>
    internal void Bind(Enums.Character shown)
    {
        character = shown;
        foreach (var button in (ReadOnlySpan<InputListener>)[CharacterButton, CharacterSelectButton, UnlockButton, NotEnoughCoinsButton])
            button.SetArg1(UiContext.Number((int)shown));
    }

    /// <summary>
    /// Call this before showing an offer, or a button from the previous state stays visible beside
    /// the new one.
    /// </summary>
    internal void ResetOffers()
    {
        SelectedImage.Hide();
        CharacterSelectedText.Hide();
        CharacterSelectButton.Hide();
        UnlockButton.Hide();
        NotEnoughCoinsButton.Hide();
        NotEnoughCurrencyImage.Show();
    }

    internal void ShowCondition(string condition, bool isPrice)
    {
        NotEnoughCurrencyImage.SetShown(isPrice);
        NotEnoughCoinsText.Text = condition;
        NotEnoughCoinsText.Alignment = isPrice ? TextAlignment.Right : TextAlignment.Center;
        NotEnoughCoinsButton.Show();
    }

    protected override void OnAfterFrame()
    {
        if (!ClickNotification.Exists || !SelectButtonClickNotificationHolder.Exists)
            return;

        // The hand is not parented to this tile, so its position is copied each frame to follow
        // scrolling and layout changes.
        ClickNotification.Position = SelectButtonClickNotificationHolder.Position;
        // A visible time of zero never starts the countdown, and the hand then stays until
        // something else removes it.
        if (clickNotificationTimer <= 0f)
            return;
        clickNotificationTimer -= Time.Delta;
        if (clickNotificationTimer <= 0f)
            DestroyClickNotification();
    }
}
